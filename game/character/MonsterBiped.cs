namespace Wendlestrut.Characters;

/// <summary>The monster that walks after the player at Halloween, on a button of its own.</summary>
public sealed class MonsterBiped : Component
{
    const float NoLandingPoint = -100;
    const float HeadStart = 0.8f;
    const float LongestHold = 2;
    const float ShortestStride = 0.5f;
    const float LongestStride = 1.4f;
    const float FootRoom = 0.6f;

    /// <summary>The monster lies slumped until the player is this close to the start line.</summary>
    const float WakingDistance = 2;

    /// <summary>Under a menu the monster backs away to this far behind the player.</summary>
    const float PoliteDistance = 3;
    const float BackingAwayRate = 0.1f;

    public CharacterProperties[] monstersToCreate = [];

    /// <summary>Seconds to hold and to wait, over the gap to the player: at full speed, then as the chase starts.</summary>
    public Curve stepCurve = null!;
    public Curve waitCurve = null!;
    public Curve stepCurveStart = null!;
    public Curve waitCurveStart = null!;
    public int distToStartChasing;
    public float distToFullSpeed;

    /// <summary>How far to the side the monster lurks while the player is before the start line.</summary>
    public float tutorialXPos;
    public AudioSource? startChaseSFX;
    public bool allowAutoStep = true;

    WholeCharacter? character;
    float timer;
    bool hasSteppedBefore;
    bool needReset;
    bool sfxHasBeenTriggered;
    float nextPointToLandAt = NoLandingPoint;
    Vector3 spawnedPos;
    float disallowWalkingUntilTime = -100;

    public BiPed? legs => character?.legs;

    float startLine => Game.Instance.GetWorldFromDistance(distToStartChasing);
    float gap => BiPed.InstancePos.Z - legs!.averageFootPos.Z;
    float speed => Maths.Clamp01((BiPed.InstancePos.Z - MathF.Max(startLine, 0)) / distToFullSpeed);
    float waitLimit => Maths.Lerp(waitCurveStart.Evaluate(gap), waitCurve.Evaluate(gap), speed);
    float stepLimit => Maths.Lerp(stepCurveStart.Evaluate(gap), stepCurve.Evaluate(gap), speed);

    public void SpawnBiped()
    {
        if (legs != null)
            return;

        character = WholeCharacter.Create(ChooseMonster(), isFemale: Dice.Value > 0.5f, CharacterType.Chaser);
        spawnedPos = Transform.Position;
        if (BiPed.InstancePos.Z < startLine)
            spawnedPos = new Vector3(tutorialXPos, spawnedPos.Y, startLine + spawnedPos.Z);
        sfxHasBeenTriggered = false;
    }

    public void DestroyCharacter()
    {
        character?.Destroy();
        character = null;
    }

    protected override void OnFrame()
    {
        Game game = Game.Instance;
        if (game.currentWorldType != WorldType.Halloween)
        {
            DestroyCharacter();
            return;
        }

        SpawnBiped();
        if (game.levelBackAmount >= 1 || game.inGameMenuState != InGameMenuState.None)
            WaitUnderMenu(game);
        else
            Prowl(game);

        character!.Update();
    }

    protected override void OnPhysicsStep()
    {
        if (legs == null)
            return;

        if (BiPed.InstancePos.Z <= startLine - WakingDistance)
            legs.legStrength = 0;
        character!.FixedUpdate();
    }

    /// <summary>The first monster for a beginner; after that, any that the player is not dressed as.</summary>
    CharacterProperties ChooseMonster()
    {
        World world = World.Instance;
        if (world.DistanceReached.Value <= world.checkpointLength)
            return monstersToCreate[0];

        int start = Dice.Range(0, monstersToCreate.Length);
        for (int i = 0; i < monstersToCreate.Length; i++)
        {
            CharacterProperties candidate = monstersToCreate[(start + i) % monstersToCreate.Length];
            if (BiPed.Instance?.HasMatchingProperty(candidate, matchAll: false) != true)
                return candidate;
        }
        return monstersToCreate[start];
    }

    void WaitUnderMenu(Game game)
    {
        character!.SetKinematic(feet: true, others: true);
        if (game.inGameMenuState != InGameMenuState.None && gap < PoliteDistance)
            legs!.MoveWholeBody(Vector3.Back * (BackingAwayRate * gap));
        legs!.autoInputHeld = false;
        timer = speed * (waitCurve.Evaluate(gap) - waitCurveStart.Evaluate(gap));
    }

    void Prowl(Game game)
    {
        // A living monster's parts are set loose by its slices.
        if (legs!.hasFallenOver)
            character!.SetKinematic(feet: false, others: false);

        if (BiPed.InstancePos.Z <= startLine)
            disallowWalkingUntilTime = Game.unscaledTime + HeadStart;

        if (game.HasPlayerStartedStepping && allowAutoStep && Game.unscaledTime > disallowWalkingUntilTime)
            Walk(game);
        else
            StandReady();

        if (!legs.autoInputHeld)
            nextPointToLandAt = NoLandingPoint;
        character!.AttemptCreation(spawnedPos, Transform.Rotation, Transform.WorldScale);
    }

    void Walk(Game game)
    {
        BiPed player = BiPed.Instance!;
        if (game.IsInGameplay)
            Chase(player, legs!);
        else if (!legs!.autoInputHeld)
            timer = 0;
        else if (timer > stepLimit)
            Release();

        needReset = player.hasFallenOver || legs!.hasFallenOver;
    }

    void StandReady()
    {
        if (needReset)
        {
            needReset = false;
            DestroyCharacter();
            SpawnBiped();
        }

        hasSteppedBefore = false;
        legs!.autoInputHeld = false;
        timer = float.MaxValue;
    }

    void Chase(BiPed player, BiPed monster)
    {
        // Until its legs have loaded, the monster is nowhere.
        if (monster.gameObject == null)
            return;

        if (gap <= 0)
        {
            player.FallOver(BiPed.DeathType.CaughtPlayer, player.currentFoot);
            monster.FallOver(BiPed.DeathType.CaughtPlayer);
        }

        timer += Game.unscaledDeltaTime;
        if (monster.autoInputHeld)
        {
            if (HasSwungFarEnough(monster) || timer > LongestHold)
                Release();
        }
        else if (timer > waitLimit)
        {
            timer = hasSteppedBefore ? 0 : stepCurveStart.Evaluate(gap) / 2;
            hasSteppedBefore = true;
            monster.autoInputHeld = true;
        }

        if (!sfxHasBeenTriggered)
            startChaseSFX?.Play();
        sfxHasBeenTriggered = true;
    }

    bool HasSwungFarEnough(BiPed monster)
    {
        if (!monster.hasLiftedCurrentFoot || monster.differenceBetweenSoles <= 0)
            return false;

        if (nextPointToLandAt <= NoLandingPoint)
            nextPointToLandAt = ChooseLandingPoint(monster.nextFoot!.solePos.Z);
        return monster.currentFoot!.CalculateLanding().solePos.Z > nextPointToLandAt
            || monster.hasStretchedToFar(deathCheck: false);
    }

    static float ChooseLandingPoint(float standingZ)
    {
        float nearest = standingZ + ShortestStride;
        float furthest = standingZ + LongestStride;
        float point = Dice.Range(nearest, furthest);
        return point
            + Game.Instance.mainPlayerGround.MovementNeededToAvoidAnyCracks(point, FootRoom, nearest, furthest);
    }

    void Release()
    {
        timer = 0;
        legs!.autoInputHeld = false;
    }
}
