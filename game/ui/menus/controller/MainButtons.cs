/*
 * Binds scene elements to their rules by name at the start, then keeps their visibility up to
 * date. NamedUIElement objects enter themselves in NamedUIElements when created; OnStart gives
 * each its click handler and, if a visibility rule exists, a ButtonState. From then on
 * UpdateUnscaled passes the unscaled frame time to the states, and UpdateEndGameButtons follows.
 * Handles to a few states are kept, so that rules such as ShouldDarkenWorld can ask how visible a
 * panel is.
 */
namespace Wendlestrut.UI;

/// <summary>The controller of every menu element over or beside the walking world.</summary>
/// <remarks>
/// An element named N is bound to the static members NShouldBeVisible, NAnimationSpeed,
/// NMinimalVisibilityTime and NButtonPressed, where they exist. The rules that judge the game are handed the menus
/// that asked.
/// </remarks>
public sealed partial class MainButtons : Component
{
    const float SecondsThatSnap = 100;
    const float TopCountersRise = 7.5f;

    /// <summary>
    /// The names of these delegate types are part of the lookup: GetDelegateWithName appends them
    /// to the element's name, so ReviveMenu leads to ReviveMenuShouldBeVisible. Renaming a type
    /// unbinds the members that end in its name.
    /// </summary>
    public delegate bool ShouldBeVisible(MainButtons buttons);
    public delegate float MinimalVisibilityTime(MainButtons buttons);
    public delegate void ButtonPressed();
    public delegate float AnimationSpeed(bool shouldBeVisible);

    public Curve ScaleCurveX { get; set; } = Curve.Linear((0, 0), (1, 1));
    public Curve ScaleCurveY { get; set; } = Curve.Linear((0, 0), (1, 1));
    public Curve PositionOffsetCurve { get; set; } = Curve.Linear((0, 0), (1, 1));
    public UIRect? TopCountersTransform { get; set; }

    public List<NamedUIElement> NamedUIElements { get; } = [];
    public List<ButtonState> ButtonStates { get; } = [];

    public ButtonState? SetReminderMenuState { get; set; }
    public ButtonState? ReviveMenuState { get; set; }
    public ButtonState? DoubleCoinsMenuState { get; set; }
    public ButtonState? BadgeUnlockMenuState { get; set; }
    public ButtonState? UnpauseState { get; set; }
    public ButtonState? LeaderboardsCanvasState { get; set; }

    public Game Game => Stage.Game;

    Inventory Saved => Stage.Inventory;

    /// <summary>The scale of anything that pops in, when it is that far in.</summary>
    public static Vector3 GetScaleForInAmount(Stage stage, float inAmount)
    {
        MainButtons buttons = stage.MainButtons;
        float across = buttons.ScaleCurveX.Evaluate(inAmount);
        return new Vector3(across, buttons.ScaleCurveY.Evaluate(inAmount), across);
    }

    public static float DefaultAnimationSpeed(bool shouldBeVisible) => shouldBeVisible ? 2 : 5;

    public static T? GetDelegateWithName<T>(string prefixName)
        where T : Delegate => Utils.GetStaticDelegateWithName<T>(typeof(MainButtons), prefixName + typeof(T).Name);

    public void UpdateUnscaled() => UpdateButtonStates(Stage.GameState.UnscaledDeltaTime);

    public void UpdateButtonStates(float dt)
    {
        using (ProfilerBlock.Start("UpdatingButtons"))
        {
            foreach (ButtonState state in ButtonStates)
                state.Update(dt, PositionOffsetCurve);
            // Read after the loop, so that the counters follow this frame's visibility.
            if (LeaderboardsCanvasState is { ChangedThisFrame: true } leaderboards)
                RaiseTopCounters(leaderboards.Visibility);
        }
        using (ProfilerBlock.Start("UpdatingEndGame"))
            UpdateEndGameButtons();
    }

    protected override void OnStart()
    {
        StartAdsAndOffers();
        foreach (NamedUIElement element in NamedUIElements)
            Bind(element);
        // One step of 100 seconds carries the states through their fades, so the menus start out
        // settled.
        UpdateButtonStates(SecondsThatSnap);
    }

    /// <summary>
    /// Also true while a panel is fading out; one that was never bound counts as hidden.
    /// </summary>
    static bool IsShowing(ButtonState? state) => state?.Visibility > 0;

    void Bind(NamedUIElement element)
    {
        string name = element.UiName;
        // Clicks are bound even for an element without a visibility rule; such an element gets no
        // state, so the update loop does not show or hide it.
        if (GetDelegateWithName<ButtonPressed>(name) is { } pressed)
            element.Get<MeshButton>()?.OnClick += pressed.Invoke;
        if (GetDelegateWithName<ShouldBeVisible>(name) is not { } rule)
            return;

        var state = new ButtonState(this, element, rule)
        {
            MinimalVisibilityTimeCheck = GetDelegateWithName<MinimalVisibilityTime>(name),
            AnimationSpeedCheck = GetDelegateWithName<AnimationSpeed>(name),
        };
        ButtonStates.Add(state);
        KeepHandle(name, state);
    }

    /// <summary>
    /// The first element of a name keeps the handle; later ones of the same name are still updated
    /// through ButtonStates.
    /// </summary>
    void KeepHandle(string name, ButtonState state) =>
        _ = name switch
        {
            "SetReminderMenu" => SetReminderMenuState ??= state,
            "ReviveMenu" => ReviveMenuState ??= state,
            "DoubleCoinsMenu" => DoubleCoinsMenuState ??= state,
            "BadgeUnlockMenu" => BadgeUnlockMenuState ??= state,
            "Unpause" => UnpauseState ??= state,
            "LeaderboardsCanvas" => LeaderboardsCanvasState ??= state,
            _ => null,
        };

    // The counters make way for the leaderboards, and are gone by the time those are half in.
    void RaiseTopCounters(float leaderboardsIn)
    {
        // Leaderboards that are 0, 0.25 and 0.5 in give 1, 0.5 and 0 here; with the linear curve
        // the counters have then risen by 0, 3.75 and 7.5.
        float countersIn = Maths.InverseLerp(0.5f, 0, leaderboardsIn);
        TopCountersTransform?.AnchoredPosition = new Vector2(
            0,
            TopCountersRise * (1 - ScaleCurveY.Evaluate(countersIn))
        );
    }
}
