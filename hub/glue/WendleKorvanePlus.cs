using System.Globalization;

namespace Wendlestrut.Hub;

/// <summary>
/// Marks where on a game screen the hub's profile and inbox buttons go. Of the screens shown, the one nearest the
/// top-right corner of the view carries them.
/// </summary>
public class WendleKorvanePlus : Component
{
    /// <summary>Where the profile button goes; none for no profile button here.</summary>
    public SceneObject? ProfileButton { get; set; }

    /// <summary>Where the inbox button goes; none for no inbox button here.</summary>
    public SceneObject? InboxButton { get; set; }

    /// <summary>The placement that this screen is, such as "MainMenu" or "LevelEnd"; empty for none.</summary>
    public string Placement { get; set; } = "";

    public (SceneObject? Profile, SceneObject? Inbox) Buttons => (ProfileButton, InboxButton);

    /// <summary>Whether the hub stands in front of the game.</summary>
    public static bool IsScreenUp(Stage stage) =>
        stage.KorvanePlusSystem is { } hub && (hub.Screens.IsAnyScreenActive() || hub.Screens.IsOverlayUp);

    /// <summary>Whether play may go on: the hub has started, shows nothing, and time runs.</summary>
    public static bool CanPlayGame(Stage stage) =>
        stage.KorvanePlusSystem is { StartUp.IsInit: true } hub
        && !hub.Screens.IsAnyScreenActive()
        && !hub.Screens.IsOverlayUp
        && stage.Clock.Scale > 0;

    public static void ShowSignup(Stage stage)
    {
        if (stage.KorvanePlusSystem is not { } hub)
            return;
        hub.Analytics.SendInteractionAnalyticsButton("goto_profile");
        if (hub.Accounts.IsSignedIn())
            hub.Menu?.ToLogoutScreen();
        else
            hub.Menu?.ToLandingScreen();
    }

    public static void SetCustomValue(Stage stage, string key, int value) =>
        stage.KorvanePlusSystem?.SetCustomValue(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Moves the hub's buttons to the container nearest the top-right corner, one step at a time.</summary>
    public static void UpdateAll(Stage stage)
    {
        if (!CanPlayGame(stage) || stage.Services.Find<Places>() is not { } places)
            return;

        List<WendleKorvanePlus> containers = places.Shown;

        WendleKorvanePlus? candidate = containers.Count > 0 ? containers[0] : null;
        if (containers.Count > 1 && stage.Graphics.MainCamera is { } camera)
        {
            float nearest = float.MaxValue;
            foreach (WendleKorvanePlus container in containers)
            {
                Vector3 view = camera.WorldToViewport(container.Transform.Position);
                float distance = MathF.Max(MathF.Abs(view.X - 1), MathF.Abs(view.Y - 1));
                if (distance < nearest)
                    (candidate, nearest) = (container, distance);
            }
        }

        if (candidate == places.Current)
            return;
        // A move from one screen to another passes through a step without buttons.
        if (candidate is not null && places.Current is not null)
            candidate = null;
        places.Current = candidate;
        // The game has no hub handed to it: it finds the hub, and reaches the rest through it.
        KorvanePlusSystem? hub = stage.KorvanePlusSystem;
        if (candidate is { Placement.Length: > 0 })
            hub?.RichInbox.OnPlacement(candidate.Placement);
        hub?.Screens.SetProfileButtonActive(candidate?.ProfileButton, candidate?.InboxButton);
    }

    protected override void OnEnable()
    {
        if (Stage.Services.Find<Places>() is not { } places)
        {
            var step = new SceneObject(Stage, "UpdateButtons");
            step.KeepAcrossScenes();
            step.Add<ButtonStep>();
            places = Stage.Services.Add(new Places());
        }
        places.Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Stage.Services.Find<Places>()?.Shown.Remove(this);
    }

    /// <summary>The game's screens that are shown and could carry the buttons, and the one that carries them.</summary>
    sealed class Places
    {
        public List<WendleKorvanePlus> Shown { get; } = [];
        public WendleKorvanePlus? Current { get; set; }
    }

    /// <summary>Places the buttons every frame, before any other component's frame step.</summary>
    sealed class ButtonStep : Component
    {
        public override int Order => int.MinValue;

        protected override void OnFrame() => UpdateAll(Stage);
    }
}

/// <summary>
/// Makes the hub's profile button on a game screen open the sign-up, or the profile of whoever is signed in, in the
/// game of that copy: a template's press handler is shared by all its copies and knows none.
/// </summary>
public sealed class ProfileButtonPress : Component
{
    protected override void OnCreate()
    {
        if (GetInChildren<MeshButton>(includeInactive: true) is { } button)
            button.OnClick = () => WendleKorvanePlus.ShowSignup(Stage);
    }
}
