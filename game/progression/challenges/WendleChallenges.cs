/*
 * Stores a challenge, reloads the world behind the prepare screen and then enters play, in steps
 * that Update advances from the flags in Session. StartChallengePlaySession and
 * UnloadChallengeLevel can set those flags; UpdateTransition waits for the screen to come in,
 * reloads, and then waits for the level chunks. Update also creates missing challengers and holds
 * them at the spawn point, so it has to be called regularly. GameEnded closes a session, packs the
 * payload of a finished run and marks the challenge as performed.
 */
namespace Wendlestrut.Progression;

/// <summary>Leads the game into and out of a challenge, and keeps as many opponents on the pavement as it calls for.</summary>
public sealed partial class WendleChallenges(Stage stage)
{
    const float MinPrepareSeconds = 1;

    public ChallengerBiped?[] ChallenerBipeds
    {
        get => Now.ChallenerBipeds;
        set => Now.ChallenerBipeds = value;
    }
    public ChallengeInfo CurrentChallengeInfo
    {
        get => Now.CurrentChallengeInfo;
        set => Now.CurrentChallengeInfo = value;
    }

    // A challenge service would set these three.
    public bool DidBeginSession
    {
        get => Now.DidBeginSession;
        set => Now.DidBeginSession = value;
    }
    public bool IsUploadingPayload
    {
        get => Now.IsUploadingPayload;
        set => Now.IsUploadingPayload = value;
    }
    public bool GameShouldBePaused
    {
        get => Now.GameShouldBePaused;
        set => Now.GameShouldBePaused = value;
    }

    /// <summary>The last run made for a challenge service, ready to be sent.</summary>
    public byte[]? LastPayload
    {
        get => Now.LastPayload;
        private set => Now.LastPayload = value;
    }

    public int DesiredOpponentCount
    {
        get
        {
            if (stage.Game.IsChallengeLoaded)
                return CurrentChallengeInfo.Opponents?.Length ?? 0;
            return stage.World.WorldType == WorldType.RaceTrack ? 1 : 0;
        }
    }

    public void StartChallengePlaySession(ChallengeInfo challenge)
    {
        var opponents = challenge.Opponents ?? [];
        // The first opponent with a distance above 0 decides it for the challenge; with none, the
        // challenge's own value stands.
        int starter = Array.FindIndex(opponents, opponent => opponent.StartingDistance > 0);
        if (starter >= 0)
            challenge.StartingDistance = opponents[starter].StartingDistance;

        double best = double.MinValue;
        for (int i = 0; i < opponents.Length; i++)
        {
            // Fewer seconds are better in a timed world, so times are negated: 41.5 and 38 become
            // -41.5 and -38, and index 1 wins. The strict comparison below keeps the earlier of
            // two equals.
            double merit = challenge.IsTimed ? -opponents[i].BestScoreValue : opponents[i].BestScoreValue;
            if (merit > best)
                (best, challenge.BestOpponentIndex) = (merit, i);
        }

        CurrentChallengeInfo = challenge;
        Now.IsChallengeWaitingToLoad = true;
        Now.ChallengePrepareTimer = 0;
        ReloadBehindPrepareScreen();
    }

    public void UnloadChallengeLevel()
    {
        if (stage.World.IsUnlocked())
            ReloadBehindPrepareScreen();
        else
            stage.Game.IsInWorldSelect = true;
    }

    void ReloadBehindPrepareScreen()
    {
        Now.EnterGameWhenWorldIsLoaded = true;
        Now.WaitTillTransitionedOutAndReloadWorldForChallenge = true;
        stage.Game.IsInChallengePrepare = true;
    }

    public void Update()
    {
        UpdateTransition(stage.Game);

        int wanted = DesiredOpponentCount;
        // The array only grows here. Slots above the wanted count keep their challengers, but are
        // neither refilled nor moved.
        if (ChallenerBipeds.Length < wanted)
        {
            ChallengerBiped?[] grown = ChallenerBipeds;
            Array.Resize(ref grown, wanted);
            ChallenerBipeds = grown;
        }
        for (int i = 0; i < wanted; i++)
        {
            // The ref makes the assignment below land in the array itself, not in a local copy of
            // the slot.
            ref var challenger = ref ChallenerBipeds[i];
            if (!challenger.Exists())
                challenger = CreateChallenger(i);
            challenger.Transform.Position = stage.Game.CharacterSpawnOffset;
        }
    }

    void UpdateTransition(Game game)
    {
        if (Now.WaitTillTransitionedOutAndReloadWorldForChallenge)
        {
            game.IsInChallengePrepare = true;
            // The reload waits until the prepare screen is fully in, so the old world is not
            // swapped out in view.
            if (game.ChallengePrepareMenuAmount < 1)
                return;

            Now.WaitTillTransitionedOutAndReloadWorldForChallenge = false;
            game.ReloadScene();
            // Cleared after the reload, so that a GameEnded raised during it does not mark the new
            // challenge as performed. Entering play is the other branch, so it happens in a later
            // Update at the earliest.
            Now.IsChallengeWaitingToLoad = false;
        }
        else if (Now.EnterGameWhenWorldIsLoaded)
        {
            Now.ChallengePrepareTimer += stage.GameState.UnscaledDeltaTime;
            // Both must hold: more than 1 second counted and all chunks loaded. The count uses
            // unscaled time, so slowed or stopped game time does not hold it up.
            if (Now.ChallengePrepareTimer <= MinPrepareSeconds || !game.LevelChunks.AllChunksAreLoaded)
                return;

            game.MenuState = MenuState.Gameplay;
            Now.EnterGameWhenWorldIsLoaded = false;
        }
    }

    ChallengerBiped CreateChallenger(int index)
    {
        var holder = stage.Game.RootTransform.Owner.AddChild("ChallengerBiPed1");
        holder.Layer = Layers.PlayerOpponent.Index;
        // The index is set before Add, so the component has it by the time it is attached. The
        // holders share one name, and only this index tells them apart.
        return holder.Add(new ChallengerBiped { OpponentIndex = index });
    }

    public void ReloadScene()
    {
        // The array keeps its entries; Update makes a new challenger only where the old one no
        // longer exists.
        foreach (var challenger in ChallenerBipeds)
            challenger?.DestroyCharacter();
    }

    public void ClearChallengeIfHasBeenPerformedIn()
    {
        // The default value has no world and no opponents, so IsValidChallenge turns false.
        if (CurrentChallengeInfo.HasPerformedInChallenge)
            CurrentChallengeInfo = default;
    }

    public void GameStarted()
    {
        using var profile = ProfilerBlock.Start("WendleChallenges.GameStarted");
        // A session still open at this point is closed as cancelled, so no payload is built for
        // it.
        if (DidBeginSession)
            GameEnded(canceledGame: true);
    }

    public void GameEnded(bool canceledGame)
    {
        using var profile = ProfilerBlock.Start("WendleChallenges.GameEnded");
        if (DidBeginSession && !canceledGame && !IsUploadingPayload)
            LastPayload = BuildPayload();
        DidBeginSession = false;

        // The property hands out a copy of the struct, so the changed copy is assigned back. A
        // cancelled run counts as performed too.
        if (!Now.IsChallengeWaitingToLoad)
            CurrentChallengeInfo = CurrentChallengeInfo with { HasPerformedInChallenge = true };
    }

    // No challenge service is connected.

    public static bool IsSupported => false;

    public static bool IsOverlayUp => false;

    public static void Initialise() { }

    public static void StartQuickMatch(World? forWorld) { }

    public static void AnalyticsCustomEvent(string eventName, Dictionary<string, object>? args = null) { }

    public static void SetActiveSessionPaused(bool paused) { }

    Session Now { get; } = new();

    /// <summary>Where this game is in leading into and out of a challenge.</summary>
    sealed class Session
    {
        public bool EnterGameWhenWorldIsLoaded { get; set; }
        public bool WaitTillTransitionedOutAndReloadWorldForChallenge { get; set; }
        public ChallengerBiped?[] ChallenerBipeds { get; set; } = [];
        public float ChallengePrepareTimer { get; set; }
        public ChallengeInfo CurrentChallengeInfo { get; set; }
        public bool DidBeginSession { get; set; }
        public bool IsUploadingPayload { get; set; }
        public bool GameShouldBePaused { get; set; }

        /// <summary>The new challenge is stored, but the run on screen is still the one from before it.</summary>
        public bool IsChallengeWaitingToLoad { get; set; }
        public byte[]? LastPayload { get; set; }
    }
}
