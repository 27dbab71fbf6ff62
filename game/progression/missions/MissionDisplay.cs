/*
 * Runs the mission toast from one countdown, cooldownTime, which DesiredScale turns into a size.
 * Each late frame follows one of three paths: Track while a mission is active, UpdateCompletion
 * after TriggerCompleted, and otherwise Clear. Mission calls TriggerCompleted and then drops its
 * controller, so the next late frame moves from tracking to the completion sequence. That sequence
 * shows the tick, pays the reward once and ends by itself.
 */
namespace Wendlestrut.Progression;

/// <summary>The toast that reminds the player of the mission, ticks it off and pays for it.</summary>
public class MissionDisplay : Component
{
    // Points of a showing, as the fraction of its time that is left.
    const float GrowsFrom = 0.9f;
    const float FullyShownAt = 0.8f;
    const float ShrinksFrom = 0.2f;
    /// <summary>
    /// A fraction of OnScreenCompleteTime, unlike the three above, which DesiredScale applies to
    /// OnScreenTime. With the defaults the coins come at 0.45 seconds left.
    /// </summary>
    const float PaysAt = 0.3f;

    const float CoinDistanceFromCamera = 4.3f;

    bool trackingMission;
    bool showCompleted;
    bool shownAfterStep;

    public FontRendererExtended ToastBody { get; set; } = null!;
    public NumericCounter Counter { get; set; } = null!;
    public TranslationReference CounterTranslation { get; set; } = TranslationReference.Empty;
    public FontRenderer PreCounter { get; set; } = null!;
    public FontRenderer PostCounter { get; set; } = null!;
    public SceneObject CounterContainer { get; set; } = null!;
    public FontRenderer WrongWorld { get; set; } = null!;
    public Transform QuestTick { get; set; } = null!;
    Colour toastColour;
    public Colour CompletedColour { get; set; }
    public AudioSource ToastNormalAudio { get; set; } = null!;
    public AudioSource ToastCompleteAudio { get; set; } = null!;
    public MeshButton CancelQuestButton { get; set; } = null!;

    public float TickSize { get; set; } = 0.1f;
    public float TickTimeStart { get; set; } = 0.65f;
    public float TickTimeFull { get; set; } = 0.55f;
    int lastUpdateIndex = -1;
    /// <summary>
    /// The update index when progress was last announced, whereas lastUpdateIndex is the one seen
    /// on the previous frame.
    /// </summary>
    int lastUpdateCheckPointIndex = -1;
    public float MinSecToWaitForProgress { get; set; } = 20;
    public float MaxSecToWaitForToast { get; set; } = 120;
    public float OnScreenTime { get; set; } = 2.75f;
    public float OnScreenCompleteTime { get; set; } = 1.5f;

    /// <summary>Change of scale per frame.</summary>
    public float ZoomSpeed { get; set; } = 1f / 15;

    float cooldownTime;
    float currScale;
    float tickScale;
    DateTime lastShownProgress;
    DateTime lastShownToast;
    bool reShowDisplay;
    int completedReward;
    string? counterText;

    public bool IsOnScreen => currScale > 0;

    /// <summary>
    /// Lies on the line from the camera through the tick but at a fixed distance, so the coins
    /// start at the same depth wherever the toast hangs.
    /// </summary>
    public Vector3 CoinSpawnPoint =>
        Stage.MainCameraState.InstancePos
        + (QuestTick.Position - Stage.MainCameraState.InstancePos).Normalized * CoinDistanceFromCamera;

    protected override void OnCreate() => toastColour = ToastBody.Color;

    /// <summary>
    /// Track no longer runs once the mission is gone, so the counter and the wrong-world label have
    /// to be hidden here. The default 1.5 seconds is about 0.55 of OnScreenTime, which DesiredScale
    /// already treats as fully shown, so there is no growing phase to wait for.
    /// </summary>
    public void TriggerCompleted(int reward)
    {
        cooldownTime = OnScreenCompleteTime;
        CounterContainer.SetActive(false);
        WrongWorld.Owner.SetActive(false);
        completedReward = reward;
        showCompleted = true;
        tickScale = 0;
    }

    /// <summary>
    /// TriggerCompleted is not called, so giving up a mission brings neither tick nor reward.
    /// </summary>
    public void CancelQuest() => Stage.Mission.CancelActiveMission();

    protected override void OnLateFrame()
    {
        if (Stage.Mission.ActiveMission is { } mission)
            Track(mission);
        else if (showCompleted)
            UpdateCompletion();
        else
            Clear();

        currScale = Maths.MoveTowards(currScale, DesiredScale(), ZoomSpeed);
        Transform.LocalScale = MainButtons.GetScaleForInAmount(Stage, currScale);
    }

    float DesiredScale()
    {
        var game = Stage.Game;
        if (game.InGameMenuState != InGameMenuState.None || !(game.IsInGameplay || game.IsPaused))
            return 0;

        float timeLeft = cooldownTime / OnScreenTime;
        // With the default points, a fraction left of 1 gives -1, clamped to 0, so the toast waits
        // before it grows. 0.85 gives 0.5, 0.8 gives 1, the middle clamps to 1, and 0.1 gives 0.5
        // on the way out.
        return Maths.Clamp01(
            timeLeft > ShrinksFrom ? (timeLeft - GrowsFrom) / (FullyShownAt - GrowsFrom) : timeLeft / ShrinksFrom
        );
    }

    void Clear()
    {
        trackingMission = false;
        lastUpdateIndex = -1;
        cooldownTime = 0;
        // Hides the toast at once instead of letting it shrink.
        currScale = 0;
        CancelQuestButton.Owner.SetActive(false);
    }

    void Track(MissionController mission)
    {
        bool countsHere = mission.IsWorldMatch && !mission.IsWorldExcluded;
        Counter.DesiredValue = mission.Remaining;
        CounterContainer.SetActive(countsHere && mission.ShowProgress);
        WrongWorld.Owner.SetActive(!countsHere);

        // Also runs when the counter's translation changes, so a switch of language rebuilds the
        // words and shows the toast again.
        if (!trackingMission || counterText != CounterTranslation.TranslationIn(Stage))
            SetUp(mission);

        int updateIndex = Stage.Mission.LastMissionUpdateIndex;
        // The body text has the mission inserted into it, so it must be formatted again whenever
        // progress changes.
        if (updateIndex != lastUpdateIndex)
            ToastBody.SetDirty = true;

        var game = Stage.Game;
        // Death is tested first so that it wins over the other two states. In any other state the
        // countdown stands still.
        if (game.PlayerHasDiedThisRound)
            UpdateDead();
        else if (game.IsPaused)
            UpdatePaused();
        else if (game.IsInGameplay)
            UpdateInGame(updateIndex);
        lastUpdateIndex = updateIndex;
    }

    void SetUp(MissionController mission)
    {
        ToastBody.TranslationKey = mission.Mission?.StartStr;
        ToastBody.ObjectToInsert = mission;
        ToastBody.FormatProvider = Stage.MissionFormatProvider;
        ToastBody.Color = toastColour;
        Counter.Reset();

        counterText = CounterTranslation.TranslationIn(Stage);
        // "Collect {0} coins" gives "Collect " and " coins", "{0} left" gives nothing and " left",
        // and a text without a number goes wholly before the counter.
        var (before, after) = WordsAroundNumber(counterText);
        ShowWords(PreCounter, before);
        ShowWords(PostCounter, after);

        trackingMission = true;
        lastUpdateIndex = -1;
        lastUpdateCheckPointIndex = -1;
        cooldownTime = OnScreenTime;
        shownAfterStep = false;
        // The earliest date makes both waits in RemindIfDue count as over, so the first reminder
        // is due at once. The countdown is already running by then, so that reminder plays no
        // sound.
        lastShownProgress = DateTime.MinValue;
        lastShownToast = DateTime.MinValue;
    }

    /// <summary>Splits a text at its "{0}", so that a rolling counter can stand in the gap.</summary>
    public static (string Before, string After) WordsAroundNumber(string text) =>
        text.Split(['{', '}'], StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var before, _, var after] => (before, after),
            ["0", var after, ..] => ("", after),
            [] or ["0"] => ("", ""),
            [var before, ..] => (before, ""),
        };

    static void ShowWords(FontRenderer label, string words)
    {
        label.SetActualText(words);
        label.Owner.SetActive(words.Length > 0);
    }

    void ShowControls(bool cancel)
    {
        CancelQuestButton.Owner.SetActive(cancel);
        QuestTick.Owner.SetActive(false);
    }

    void UpdateDead()
    {
        ShowControls(cancel: false);

        // A toast cut short by a fall comes back in the next life, but never twice running.
        if (cooldownTime > 0)
            reShowDisplay = !reShowDisplay && cooldownTime / OnScreenTime > 0.5f;
        // Clearing the time lets the test above pass only once per fall; otherwise reShowDisplay
        // would flip on every frame spent dead.
        cooldownTime = 0;
        shownAfterStep = false;
    }

    void UpdatePaused()
    {
        ShowControls(cancel: true);
        // Set again on each paused frame, which holds the toast at full size. After resuming it
        // has 0.8 * 2.75 = 2.2 seconds left.
        cooldownTime = FullyShownAt * OnScreenTime;
    }

    void UpdateInGame(int updateIndex)
    {
        ShowControls(cancel: false);
        // A reminder is considered once per life, on the first frame of play, since UpdateDead
        // resets the flag. A loaded challenge skips it.
        if (!shownAfterStep)
        {
            shownAfterStep = true;
            if (!Stage.Game.IsChallengeLoaded)
                RemindIfDue(updateIndex);
        }
        CountDown();
    }

    void RemindIfDue(int updateIndex)
    {
        var now = WallClock.Now;
        bool progressed =
            (now - lastShownProgress).TotalSeconds > MinSecToWaitForProgress
            && lastUpdateCheckPointIndex != updateIndex;
        bool hasNews = progressed || reShowDisplay;
        // With the defaults, new progress is announced once more than 20 seconds have passed since
        // the last such showing. Without news the toast returns only after more than 120 seconds.
        if (!hasNews && (now - lastShownToast).TotalSeconds <= MaxSecToWaitForToast)
            return;

        lastShownToast = now;
        if (hasNews)
        {
            reShowDisplay = false;
            lastShownProgress = now;
            lastUpdateCheckPointIndex = updateIndex;
        }
        // A toast already on screen is neither restarted nor given its sound again.
        if (cooldownTime <= 0)
        {
            cooldownTime = OnScreenTime;
            ToastNormalAudio.Play();
        }
    }

    // A fixed amount per frame, so that slow motion does not hold the toast on screen.
    void CountDown() => cooldownTime = Math.Max(0, cooldownTime - Clock.FixedDelta);

    void UpdateCompletion()
    {
        CountDown();
        float timeLeft = cooldownTime / OnScreenCompleteTime;

        bool wasHidden = tickScale <= 0;
        // Start is larger than full because time left counts down. With the defaults 0.65 gives 0,
        // 0.6 gives 0.5, and 0.55 or less gives 1.
        float desiredTick = Maths.Clamp01(Utils.SafeRatio0(timeLeft - TickTimeStart, TickTimeFull - TickTimeStart));
        tickScale = Maths.MoveTowards(tickScale, desiredTick, ZoomSpeed);
        // True on one frame per completion, as TriggerCompleted resets the tick to 0 and it only
        // grows afterwards.
        if (wasHidden && tickScale > 0)
        {
            Stage.MainCameraState.AddCameraShake(0.02f, 0.02f, 0.4f);
            ToastBody.Color = CompletedColour;
            ToastCompleteAudio.Play();
        }

        // Does not depend on the toast being visible, so the reward is paid even if a menu hides
        // it. Zeroing the reward afterwards keeps it from being paid again on the next frame.
        if (timeLeft <= PaysAt && completedReward > 0)
        {
            Stage.Game.AddCollectedCoinsMixed(
                completedReward,
                CoinSpawnPoint,
                Quaternion.Identity,
                CoinDestination.CoinCounterMainMenu,
                1,
                0.075f,
                upOnly: false,
                forwardsOnly: false
            );
            completedReward = 0;
        }

        showCompleted = cooldownTime > 0 || completedReward > 0;
        QuestTick.Owner.SetActive(showCompleted);
        QuestTick.LocalScale = MainButtons.GetScaleForInAmount(Stage, tickScale) * TickSize;
    }
}
