namespace Wendlestrut.Progression;

/// <summary>An opponent in the next lane: a replayed run in a challenge, a computer-driven rival on the race track.</summary>
public partial class ChallengerBiped : Component
{
    const float NoLandingPoint = -100;
    const float ShortestStride = 0.5f;
    const float LongestStride = 1.4f;
    const float FootClearance = 0.6f;
    const float ChanceToMindTheCracks = 0.8f;
    const float LongestHold = 2;

    public int currentScore;
    public int opponentIndex;
    public bool needReset;
    public bool allowAutoStep = true;
    public Vector3 spawnedPos;
    WholeCharacter? character;
    float nextPointToLandAt = NoLandingPoint;

    /// <summary>Counts up while the button is held, and down to the next press while it is not.</summary>
    float stepTimer;

    public HeadSlice? head => character?.head;
    public BodySlice? body => character?.body;
    public BiPed? legs => character?.legs;

    public bool IsControlledByAI => !Game.Instance.IsChallengeLoaded;
    public InputRecording? desiredInputRecording => Opponent.recordedInput;

    /// <summary>In the score counter's units: points, or tenths of a second.</summary>
    public int bestScore =>
        (int)(Math.Max(0, Opponent.bestScoreValue) * (WendleChallenges.currentChallengeInfo.IsTimed ? 10 : 1));

    public bool CanSpawn =>
        Game.Instance.levelChunks.allChunksAreLoaded && IsWanted && (IsControlledByAI || desiredInputRecording != null);

    WendleChallenges.ChallengeInfo.Opponent Opponent => WendleChallenges.currentChallengeInfo.OpponentAt(opponentIndex);

    bool IsWanted => opponentIndex < WendleChallenges.DesiredOpponentCount;

    public void SpawnBiped()
    {
        if (character != null || !CanSpawn)
            return;

        currentScore = 0;
        nextPointToLandAt = NoLandingPoint;
        stepTimer = 0;

        var look = Opponent.characterCustomization;
        character = WholeCharacter.Create(
            look.Legs,
            look.Body,
            look.Head,
            look.BeFemale != 0,
            CharacterType.ChallengeOpponent
        );
        legs?.opponentIndex = opponentIndex;
        legs?.isControlledByAI = IsControlledByAI;
        spawnedPos = Transform.Position.WithX(-World.Instance.opponentPlayerOffset * (opponentIndex + 1));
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
        if (character != null && needReset && Game.Instance.IsInChallengePrepare)
        {
            needReset = false;
            DestroyCharacter();
            SpawnBiped();
        }

        character?.SetKinematic(feet: false, others: false);
        character?.AttemptCreation(spawnedPos, Transform.Rotation, Transform.LocalScale);
        character?.Update();
    }

    protected override void OnPhysicsStep()
    {
        if (character == null)
            return;

        var game = Game.Instance;
        var walker = character.legs;
        if (game.HasPlayerStartedStepping)
        {
            if (walker.isControlledByAI)
            {
                PressLikeAPlayer(walker);
            }
            else if (walker.recordedInput == null)
            {
                walker.recordedInput = desiredInputRecording;
                needReset = true;
            }
        }

        bool isInterrupted = !game.IsInGameplay || game.mainButtons.deliveryTruck is { StopDeepLink: true };
        if (isInterrupted && walker is { recordedInput: not null, hasFallenOver: false })
            walker.FallOver(BiPed.DeathType.Stretch, null, allowOnChallengeOpponent: true);

        character.FixedUpdate();
    }

    void PressLikeAPlayer(BiPed walker)
    {
        if (walker.hasFallenOver && walker.WillAutoRevive)
        {
            Release(walker);
            nextPointToLandAt = NoLandingPoint;
        }
        else if (walker.autoInputHeld)
        {
            stepTimer += Clock.FixedDelta;
            if (ShouldPutFootDown(walker) || stepTimer > LongestHold)
                Release(walker);
        }
        else
        {
            stepTimer -= Clock.FixedDelta;
            if (stepTimer > 0)
                return;

            stepTimer = 0;
            walker.autoInputHeld = true;
            nextPointToLandAt = NoLandingPoint;
        }
    }

    void Release(BiPed walker)
    {
        walker.autoInputHeld = false;
        stepTimer = Dice.Range(0.1f, 0.3f);
    }

    bool ShouldPutFootDown(BiPed walker)
    {
        if (
            walker
            is not {
                hasLiftedCurrentFoot: true,
                differenceBetweenSoles: > 0,
                currentFoot: { } swinging,
                nextFoot: { } planted
            }
        )
            return false;

        if (nextPointToLandAt <= NoLandingPoint)
            nextPointToLandAt = ChooseLandingPoint(planted.solePos.Z, walker.ground);
        return swinging.CalculateLanding().solePos.Z > nextPointToLandAt || walker.hasStretchedToFar(false);
    }

    static float ChooseLandingPoint(float plantedZ, Ground? ground)
    {
        float nearest = plantedZ + ShortestStride;
        float furthest = plantedZ + LongestStride;
        float point = Dice.Range(nearest, furthest);
        if (Utils.RandomBool(ChanceToMindTheCracks) && ground != null)
            point += ground.MovementNeededToAvoidAnyCracks(point, FootClearance, nearest, furthest);
        return point;
    }
}
