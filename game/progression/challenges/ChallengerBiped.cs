/*
 * Keeps one opponent's character in existence and makes it walk, either from the challenge's
 * recorded input or by holding and releasing a simulated button. OnFrame creates, rebuilds or
 * removes the character and updates it; OnPhysicsStep supplies its input and then advances it. No
 * input is given before the player has started stepping. For a computer-driven walker,
 * PressLikeAPlayer alternates holds and pauses, with stepTimer and nextPointToLandAt carrying the
 * state from one physics step to the next.
 */
namespace Wendlestrut.Progression;

/// <summary>An opponent in the next lane: a replayed run in a challenge, a computer-driven rival on the race track.</summary>
public partial class ChallengerBiped : Component
{
    /// <summary>
    /// Marks that no target has been chosen for the current step; ShouldPutFootDown treats any
    /// value at or below it that way.
    /// </summary>
    const float NoLandingPoint = -100;
    const float ShortestStride = 0.5f;
    const float LongestStride = 1.4f;
    const float FootClearance = 0.6f;
    const float ChanceToMindTheCracks = 0.8f;
    const float LongestHold = 2;

    public int CurrentScore { get; set; }
    public int OpponentIndex { get; set; }
    public bool NeedReset { get; set; }
    public bool AllowAutoStep { get; set; } = true;
    public Vector3 SpawnedPos { get; set; }
    WholeCharacter? character;
    float nextPointToLandAt = NoLandingPoint;

    /// <summary>Counts up while the button is held, and down to the next press while it is not.</summary>
    float stepTimer;

    public HeadSlice? Head => character?.Head;
    public BodySlice? Body => character?.Body;
    public BiPed? Legs => character?.Legs;

    public bool IsControlledByAI => !Stage.Game.IsChallengeLoaded;
    public InputRecording? DesiredInputRecording => Opponent.RecordedInput;

    /// <summary>In the score counter's units: points, or tenths of a second.</summary>
    public int BestScore =>
        (int)(Math.Max(0, Opponent.BestScoreValue) * (Stage.WendleChallenges.CurrentChallengeInfo.IsTimed ? 10 : 1));

    public bool CanSpawn =>
        Stage.Game.LevelChunks.AllChunksAreLoaded && IsWanted && (IsControlledByAI || DesiredInputRecording != null);

    WendleChallenges.ChallengeInfo.Opponent Opponent =>
        Stage.WendleChallenges.CurrentChallengeInfo.OpponentAt(OpponentIndex);

    bool IsWanted => OpponentIndex < Stage.WendleChallenges.DesiredOpponentCount;

    public void SpawnBiped()
    {
        // OnFrame calls this on each frame, so it must do nothing once a character exists, and it
        // simply tries again later while spawning is not yet possible.
        if (character != null || !CanSpawn)
            return;

        CurrentScore = 0;
        nextPointToLandAt = NoLandingPoint;
        stepTimer = 0;

        var look = Opponent.CharacterCustomization;
        character = WholeCharacter.Create(
            Stage,
            look.Legs,
            look.Body,
            look.Head,
            look.BeFemale != 0,
            CharacterType.ChallengeOpponent
        );
        Legs?.OpponentIndex = OpponentIndex;
        // Copied at spawn, while the property follows the game: a walker keeps its kind of control
        // until it is respawned, even if a challenge loads meanwhile.
        Legs?.IsControlledByAI = IsControlledByAI;
        SpawnedPos = Transform.Position.WithX(-Stage.World.OpponentPlayerOffset * (OpponentIndex + 1));
    }

    public void DestroyCharacter()
    {
        character?.Destroy();
        character = null;
        DestroyScoreDisplay();
    }

    protected override void OnFrame()
    {
        if (!IsWanted)
        {
            DestroyCharacter();
            return;
        }

        SpawnBiped();
        // The rebuild waits for the prepare phase, so a walker is not swapped out in the middle of
        // a run.
        if (character != null && NeedReset && Stage.Game.IsInChallengePrepare)
        {
            NeedReset = false;
            DestroyCharacter();
            SpawnBiped();
        }

        character?.SetKinematic(feet: false, others: false);
        character?.AttemptCreation(SpawnedPos, Transform.Rotation, Transform.LocalScale);
        character?.Update();
    }

    protected override void OnPhysicsStep()
    {
        if (character == null)
            return;

        var game = Stage.Game;
        var walker = character.Legs;
        if (game.HasPlayerStartedStepping)
        {
            if (walker.IsControlledByAI)
            {
                PressLikeAPlayer(walker);
            }
            else if (walker.RecordedInput == null)
            {
                walker.RecordedInput = DesiredInputRecording;
                // A walker that has been given a recording is used up by this run, so it is marked
                // for replacement in the next prepare phase.
                NeedReset = true;
            }
        }

        bool isInterrupted = !game.IsInGameplay || game.MainButtons.DeliveryTruck is { StopDeepLink: true };
        // A replay still on its feet is made to fall when play stops; checking HasFallenOver keeps
        // this from repeating on later steps.
        if (isInterrupted && walker is { RecordedInput: not null, HasFallenOver: false })
            walker.FallOver(DeathType.Stretch, null, allowOnChallengeOpponent: true);

        character.FixedUpdate();
    }

    void PressLikeAPlayer(BiPed walker)
    {
        if (walker.HasFallenOver && walker.WillAutoRevive)
        {
            // This repeats on each physics step while the walker is down, drawing a new pause
            // every time, so the next press comes about 0.1 to 0.3 seconds after it is up again.
            Release(walker);
            nextPointToLandAt = NoLandingPoint;
        }
        else if (walker.AutoInputHeld)
        {
            stepTimer += Clock.FixedDelta;
            // The time limit ends a hold even when the foot never reaches its target.
            if (ShouldPutFootDown(walker) || stepTimer > LongestHold)
                Release(walker);
        }
        else
        {
            stepTimer -= Clock.FixedDelta;
            if (stepTimer > 0)
                return;

            // The timer now measures the hold instead of the pause, so it restarts at 0, and the
            // old target is dropped so that this step chooses its own.
            stepTimer = 0;
            walker.AutoInputHeld = true;
            nextPointToLandAt = NoLandingPoint;
        }
    }

    void Release(BiPed walker)
    {
        walker.AutoInputHeld = false;
        stepTimer = Dice.Range(0.1f, 0.3f);
    }

    bool ShouldPutFootDown(BiPed walker)
    {
        if (
            walker
            is not {
                HasLiftedCurrentFoot: true,
                DifferenceBetweenSoles: > 0,
                CurrentFoot: { } swinging,
                NextFoot: { } planted
            }
        )
            return false;

        // Drawn once per step and then kept: a new draw on each physics step would move the target
        // while the foot is swinging.
        if (nextPointToLandAt <= NoLandingPoint)
            nextPointToLandAt = ChooseLandingPoint(planted.SolePos.Z, walker.Ground);
        // Releases once the predicted landing has passed the target, or earlier if the legs are
        // stretched too far.
        return swinging.CalculateLanding().SolePos.Z > nextPointToLandAt || walker.HasStretchedToFar(false);
    }

    float ChooseLandingPoint(float plantedZ, Ground? ground)
    {
        // With the planted foot at 10, the target falls between 10.5 and 11.4.
        float nearest = plantedZ + ShortestStride;
        float furthest = plantedZ + LongestStride;
        float point = Dice.Range(nearest, furthest);
        // The chance is drawn before the ground is checked, so a random draw is used up even
        // without ground. The stride limits go along with the request for the shift.
        if (Utils.RandomBool(Stage, ChanceToMindTheCracks) && ground != null)
            point += ground.MovementNeededToAvoidAnyCracks(point, FootClearance, nearest, furthest);
        return point;
    }
}
