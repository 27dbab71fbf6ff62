namespace Wendlestrut.Progression;

/// <summary>Leads the game into and out of a challenge, and keeps as many opponents on the pavement as it calls for.</summary>
public static partial class WendleChallenges
{
    const float MinPrepareSeconds = 1;

    static bool enterGameWhenWorldIsLoaded;
    static bool waitTillTransitionedOutAndReloadWorldForChallenge;
    public static ChallengerBiped?[] challenerBipeds = [];
    static float challengePrepareTimer;
    public static ChallengeInfo currentChallengeInfo;

    // A challenge service would set these three.
    public static bool didBeginSession;
    public static bool isUploadingPayload;
    public static bool gameShouldBePaused;

    /// <summary>The new challenge is stored, but the run on screen is still the one from before it.</summary>
    static bool isChallengeWaitingToLoad;

    /// <summary>The last run made for a challenge service, ready to be sent.</summary>
    public static byte[]? LastPayload { get; private set; }

    public static int DesiredOpponentCount
    {
        get
        {
            if (Game.Instance.IsChallengeLoaded)
                return currentChallengeInfo.opponents?.Length ?? 0;
            return World.Instance.worldType == WorldType.RaceTrack ? 1 : 0;
        }
    }

    public static void StartChallengePlaySession(ChallengeInfo challenge)
    {
        var opponents = challenge.opponents ?? [];
        int starter = Array.FindIndex(opponents, opponent => opponent.startingDistance > 0);
        if (starter >= 0)
            challenge.startingDistance = opponents[starter].startingDistance;

        double best = double.MinValue;
        for (int i = 0; i < opponents.Length; i++)
        {
            double merit = challenge.IsTimed ? -opponents[i].bestScoreValue : opponents[i].bestScoreValue;
            if (merit > best)
                (best, challenge.bestOpponentIndex) = (merit, i);
        }

        currentChallengeInfo = challenge;
        isChallengeWaitingToLoad = true;
        challengePrepareTimer = 0;
        ReloadBehindPrepareScreen();
    }

    public static void UnloadChallengeLevel()
    {
        if (World.Instance.IsUnlocked())
            ReloadBehindPrepareScreen();
        else
            Game.Instance.IsInWorldSelect = true;
    }

    static void ReloadBehindPrepareScreen()
    {
        enterGameWhenWorldIsLoaded = true;
        waitTillTransitionedOutAndReloadWorldForChallenge = true;
        Game.Instance.IsInChallengePrepare = true;
    }

    public static void Update()
    {
        UpdateTransition(Game.Instance);

        int wanted = DesiredOpponentCount;
        if (challenerBipeds.Length < wanted)
            Array.Resize(ref challenerBipeds, wanted);
        for (int i = 0; i < wanted; i++)
        {
            ref var challenger = ref challenerBipeds[i];
            if (!challenger.Exists())
                challenger = CreateChallenger(i);
            challenger.Transform.Position = Game.Instance.characterSpawnOffset;
        }
    }

    static void UpdateTransition(Game game)
    {
        if (waitTillTransitionedOutAndReloadWorldForChallenge)
        {
            game.IsInChallengePrepare = true;
            if (game.challengePrepareMenuAmount < 1)
                return;

            waitTillTransitionedOutAndReloadWorldForChallenge = false;
            game.ReloadScene();
            isChallengeWaitingToLoad = false;
        }
        else if (enterGameWhenWorldIsLoaded)
        {
            challengePrepareTimer += Game.unscaledDeltaTime;
            if (challengePrepareTimer <= MinPrepareSeconds || !game.levelChunks.allChunksAreLoaded)
                return;

            game.menuState = MenuState.Gameplay;
            enterGameWhenWorldIsLoaded = false;
        }
    }

    static ChallengerBiped CreateChallenger(int index)
    {
        var holder = Game.Instance.rootTransform.Owner.AddChild("ChallengerBiPed1");
        holder.Layer = Layers.PlayerOpponent.Index;
        return holder.Add(new ChallengerBiped { opponentIndex = index });
    }

    public static void ReloadScene()
    {
        foreach (var challenger in challenerBipeds)
            challenger?.DestroyCharacter();
    }

    public static void ClearChallengeIfHasBeenPerformedIn()
    {
        if (currentChallengeInfo.hasPerformedInChallenge)
            currentChallengeInfo = default;
    }

    public static void GameStarted()
    {
        using var profile = ProfilerBlock.Start("WendleChallenges.GameStarted");
        if (didBeginSession)
            GameEnded(canceledGame: true);
    }

    public static void GameEnded(bool canceledGame)
    {
        using var profile = ProfilerBlock.Start("WendleChallenges.GameEnded");
        if (didBeginSession && !canceledGame && !isUploadingPayload)
            LastPayload = BuildPayload();
        didBeginSession = false;

        if (!isChallengeWaitingToLoad)
            currentChallengeInfo.hasPerformedInChallenge = true;
    }

    // No challenge service is connected.

    public static bool IsSupported => false;

    public static bool IsOverlayUp => false;

    public static void Initialise() { }

    public static void StartQuickMatch(World? forWorld) { }

    public static void AnalyticsCustomEvent(string eventName, Dictionary<string, object>? args = null) { }

    public static void SetActiveSessionPaused(bool paused) { }
}
