namespace Wendlestrut.Hub;

/// <summary>
/// The busy wheel's turning, about its own forward axis. It turns on the unscaled clock: the wheel shows while a hub
/// screen has stopped the game, and a wheel that stood still then would say that nothing is happening.
/// </summary>
public sealed class SpinningWheelScript : Component
{
    /// <summary>Degrees a second; a negative speed turns it clockwise as seen on the screen.</summary>
    public float RotationSpeed { get; set; } = 900;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.AngleAxis(RotationSpeed * Clock.UnscaledDelta, Vector3.Forward);
}

/// <summary>The three marks of one input field: invalid, valid, and the red error mark.</summary>
public sealed class ConditionCheck : Component
{
    public SceneObject? Wrong { get; set; }
    public SceneObject? Well { get; set; }
    public SceneObject? ErrorRed { get; set; }

    public void SetCondition(bool condition)
    {
        Wrong?.SetActive(!condition);
        Well?.SetActive(condition);
        ErrorRed?.SetActive(false);
    }

    public void SetError()
    {
        Wrong?.SetActive(false);
        Well?.SetActive(false);
        ErrorRed?.SetActive(true);
    }
}

/// <summary>Holds the inbox and profile objects of a button group for the layout.</summary>
public sealed class SetProfileButton : Component
{
    public SceneObject? Inbox { get; set; }
    public SceneObject? Profile { get; set; }
}

/// <summary>The credits, scrolling up by themselves and held still while a finger is down.</summary>
public sealed class CreditsScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public Button? BackButton { get; set; }
    public required UIRect ScrollContent { get; set; }

    /// <summary>How far the credits move up each frame, in canvas units.</summary>
    public float ScrollSpeed { get; set; } = 0.5f;

    public void CloseScreen() => Hub.Screens.PopScreen();

    protected override void OnCreate() => ScreenParts.Bind(BackButton, CloseScreen);

    protected override void OnFrame()
    {
        if (Input.Touches.Count == 0 && !Input.IsHeld(MouseButton.Left))
            ScrollContent.AnchoredPosition += new Vector2(0, ScrollSpeed);
        if (ScreenParts.BackPressed(Stage))
            CloseScreen();
    }
}

/// <summary>The help button with the version line under it.</summary>
public sealed class CustomerSupportButton : Component
{
    /// <summary>The hub whose help this opens.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required Button Button { get; set; }
    public TextLabel? VersionNumber { get; set; }

    public void OpenCustomerSupport()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_customer_support");
        ScreenProfile.OpenSupport(Hub);
    }

    protected override void OnCreate()
    {
        Button.OnClick += OpenCustomerSupport;
        VersionNumber?.Text = ScreenProfile.VersionLine;
    }
}
