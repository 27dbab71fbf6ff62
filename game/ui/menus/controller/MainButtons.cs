namespace Wendlestrut.UI;

/// <summary>The controller of every menu element over or beside the walking world.</summary>
/// <remarks>
/// An element named N is bound to the static members NShouldBeVisible, NAnimationSpeed,
/// NMinimalVisibilityTime and NButtonPressed, where they exist.
/// </remarks>
public sealed partial class MainButtons : Component
{
    const float SecondsThatSnap = 100;
    const float TopCountersRise = 7.5f;

    public delegate bool ShouldBeVisible();
    public delegate float MinimalVisibilityTime();
    public delegate void ButtonPressed();
    public delegate float AnimationSpeed(bool shouldBeVisible);

    public Curve scaleCurveX = Curve.Linear((0, 0), (1, 1));
    public Curve scaleCurveY = Curve.Linear((0, 0), (1, 1));
    public Curve positionOffsetCurve = Curve.Linear((0, 0), (1, 1));
    public UIRect? topCountersTransform;

    public readonly List<NamedUIElement> namedUIElements = [];
    public readonly List<ButtonState> buttonStates = [];

    public ButtonState? SetReminderMenuState;
    public ButtonState? ReviveMenuState;
    public ButtonState? DoubleCoinsMenuState;
    public ButtonState? BadgeUnlockMenuState;
    public ButtonState? UnpauseState;
    public ButtonState? LeaderboardsCanvasState;

    public static MainButtons Instance => Game.Instance.mainButtons;

    public static Game game => Game.Instance;

    static Inventory Saved => Inventory.Instance;

    /// <summary>The scale of anything that pops in, when it is that far in.</summary>
    public static Vector3 GetScaleForInAmount(float inAmount)
    {
        float across = Instance.scaleCurveX.Evaluate(inAmount);
        return new Vector3(across, Instance.scaleCurveY.Evaluate(inAmount), across);
    }

    public static float DefaultAnimationSpeed(bool shouldBeVisible) => shouldBeVisible ? 2 : 5;

    public static T? GetDelegateWithName<T>(string prefixName)
        where T : Delegate => Utils.GetStaticDelegateWithName<T>(typeof(MainButtons), prefixName + typeof(T).Name);

    public void UpdateUnscaled() => UpdateButtonStates(Game.unscaledDeltaTime);

    public void UpdateButtonStates(float dt)
    {
        using (ProfilerBlock.Start("UpdatingButtons"))
        {
            foreach (ButtonState state in buttonStates)
                state.Update(dt, positionOffsetCurve);
            if (LeaderboardsCanvasState is { changedThisFrame: true } leaderboards)
                RaiseTopCounters(leaderboards.visibility);
        }
        using (ProfilerBlock.Start("UpdatingEndGame"))
            UpdateEndGameButtons();
    }

    protected override void OnStart()
    {
        StartAdsAndOffers();
        foreach (NamedUIElement element in namedUIElements)
            Bind(element);
        UpdateButtonStates(SecondsThatSnap);
    }

    static bool IsShowing(ButtonState? state) => state?.visibility > 0;

    void Bind(NamedUIElement element)
    {
        string name = element.uiName;
        if (GetDelegateWithName<ButtonPressed>(name) is { } pressed)
            element.Get<MeshButton>()?.onClick += pressed.Invoke;
        if (GetDelegateWithName<ShouldBeVisible>(name) is not { } rule)
            return;

        var state = new ButtonState(element, rule)
        {
            minimalVisibilityTimeCheck = GetDelegateWithName<MinimalVisibilityTime>(name),
            animationSpeedCheck = GetDelegateWithName<AnimationSpeed>(name),
        };
        buttonStates.Add(state);
        KeepHandle(name, state);
    }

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
        float countersIn = Maths.InverseLerp(0.5f, 0, leaderboardsIn);
        topCountersTransform?.AnchoredPosition = new Vector2(
            0,
            TopCountersRise * (1 - scaleCurveY.Evaluate(countersIn))
        );
    }
}
