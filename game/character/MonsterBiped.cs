/*
 * Runs a computer-controlled walker that chases the player in the Halloween world and ends the run
 * when it catches up. OnFrame makes sure that the character exists, then either holds it still
 * under a menu or lets it prowl, and removes it in any other world. Prowl chooses between
 * StandReady and Walk, and Walk hands over to Chase during gameplay. Chase steers only by pressing
 * and releasing AutoInputHeld, with one timer that measures both the wait and the hold. The
 * methods below OnFrame rely on SpawnBiped having run first.
 */
namespace Wendlestrut.Characters;

/// <summary>The monster that walks after the player at Halloween, on a button of its own.</summary>
public sealed class MonsterBiped : Component
{
    /// <summary>
    /// Marks that no landing point is chosen for the present hold.
    /// </summary>
    const float NoLandingPoint = -100;
    const float HeadStart = 0.8f;
    const float LongestHold = 2;
    const float ShortestStride = 0.5f;
    const float LongestStride = 1.4f;
    /// <summary>
    /// The length kept clear of cracks around a landing point, so it has to cover the sole and some
    /// margin.
    /// </summary>
    const float FootRoom = 0.6f;

    /// <summary>The monster lies slumped until the player is this close to the start line.</summary>
    const float WakingDistance = 2;

    /// <summary>Under a menu the monster backs away to this far behind the player.</summary>
    const float PoliteDistance = 3;
    /// <summary>
    /// A share of the gap for each frame: at a gap of 2 the monster moves back 0.2.
    /// </summary>
    const float BackingAwayRate = 0.1f;

    /// <summary>
    /// The order matters, as the first entry is the beginner's monster, and Halloween needs at
    /// least one entry.
    /// </summary>
    public CharacterProperties[] MonstersToCreate { get; set; } = [];

    /// <summary>Seconds to hold and to wait, over the gap to the player: at full speed, then as the chase starts.</summary>
    public Curve StepCurve { get; set; } = null!;
    public Curve WaitCurve { get; set; } = null!;
    public Curve StepCurveStart { get; set; } = null!;
    public Curve WaitCurveStart { get; set; } = null!;
    public int DistToStartChasing { get; set; }
    /// <summary>
    /// Measured from the start line. Speed divides by it, so it must be above 0.
    /// </summary>
    public float DistToFullSpeed { get; set; }

    /// <summary>How far to the side the monster lurks while the player is before the start line.</summary>
    public float TutorialXPos { get; set; }
    public AudioSource? StartChaseSFX { get; set; }
    public bool AllowAutoStep { get; set; } = true;

    WholeCharacter? character;
    /// <summary>
    /// Unscaled seconds since the last press or release, though some callers preset it to shorten
    /// or lengthen what follows.
    /// </summary>
    float timer;
    bool hasSteppedBefore;
    bool needReset;
    bool sfxHasBeenTriggered;
    float nextPointToLandAt = NoLandingPoint;
    Vector3 spawnedPos;
    float disallowWalkingUntilTime = -100;

    public BiPed? Legs => character?.Legs;

    float StartLine => Stage.Game.GetWorldFromDistance(DistToStartChasing);
    float Gap => Stage.PlayerPos.Z - Legs!.AverageFootPos.Z;
    float Speed => Maths.Clamp01((Stage.PlayerPos.Z - MathF.Max(StartLine, 0)) / DistToFullSpeed);
    float WaitLimit => Maths.Lerp(WaitCurveStart.Evaluate(Gap), WaitCurve.Evaluate(Gap), Speed);
    float StepLimit => Maths.Lerp(StepCurveStart.Evaluate(Gap), StepCurve.Evaluate(Gap), Speed);

    public void SpawnBiped()
    {
        if (Legs != null)
            return;

        character = WholeCharacter.Create(Stage, ChooseMonster(), isFemale: Dice.Value > 0.5f, CharacterType.Chaser);
        spawnedPos = Transform.Position;
        // Before the start line, the component's own z serves as an offset from that line instead
        // of a world position.
        if (Stage.PlayerPos.Z < StartLine)
            spawnedPos = new Vector3(TutorialXPos, spawnedPos.Y, StartLine + spawnedPos.Z);
        sfxHasBeenTriggered = false;
    }

    public void DestroyCharacter()
    {
        character?.Destroy();
        character = null;
    }

    protected override void OnFrame()
    {
        Game game = Stage.Game;
        if (game.CurrentWorldType != WorldType.Halloween)
        {
            DestroyCharacter();
            return;
        }

        SpawnBiped();
        if (game.LevelBackAmount >= 1 || game.InGameMenuState != InGameMenuState.None)
            WaitUnderMenu(game);
        else
            Prowl(game);

        character!.Update();
    }

    protected override void OnPhysicsStep()
    {
        if (Legs == null)
            return;

        if (Stage.PlayerPos.Z <= StartLine - WakingDistance)
            Legs.LegStrength = 0;
        character!.FixedUpdate();
    }

    /// <summary>The first monster for a beginner; after that, any that the player is not dressed as.</summary>
    CharacterProperties ChooseMonster()
    {
        World world = Stage.World;
        if (world.DistanceReached.Value <= world.CheckpointLength)
            return MonstersToCreate[0];

        // The search goes round from a random start, so with three monsters and a start of 2 it
        // tries 2, 0, 1. If the player matches them all, the starting one is used anyway.
        int start = Dice.Range(0, MonstersToCreate.Length);
        for (int i = 0; i < MonstersToCreate.Length; i++)
        {
            CharacterProperties candidate = MonstersToCreate[(start + i) % MonstersToCreate.Length];
            if (Stage.Player?.HasMatchingProperty(candidate, matchAll: false) != true)
                return candidate;
        }
        return MonstersToCreate[start];
    }

    void WaitUnderMenu(Game game)
    {
        character!.SetKinematic(feet: true, others: true);
        if (game.InGameMenuState != InGameMenuState.None && Gap < PoliteDistance)
            Legs!.MoveWholeBody(Vector3.Back * (BackingAwayRate * Gap));
        Legs!.AutoInputHeld = false;
        // This cancels the speed-dependent part of WaitLimit, so a full starting wait is left when
        // the menu closes. With curves at 1 and 0.4 and a speed of 0.5, the limit is 0.7 and the
        // timer -0.3, which leaves 1 second.
        timer = Speed * (WaitCurve.Evaluate(Gap) - WaitCurveStart.Evaluate(Gap));
    }

    void Prowl(Game game)
    {
        // A living monster's parts are set loose by its slices.
        if (Legs!.HasFallenOver)
            character!.SetKinematic(feet: false, others: false);

        // The deadline keeps moving until the player crosses the line, so the head start counts
        // from the crossing.
        if (Stage.PlayerPos.Z <= StartLine)
            disallowWalkingUntilTime = Stage.GameState.UnscaledTime + HeadStart;

        if (game.HasPlayerStartedStepping && AllowAutoStep && Stage.GameState.UnscaledTime > disallowWalkingUntilTime)
            Walk(game);
        else
            StandReady();

        // Cleared between holds, so that each new hold picks a fresh point.
        if (!Legs.AutoInputHeld)
            nextPointToLandAt = NoLandingPoint;
        character!.AttemptCreation(spawnedPos, Transform.Rotation, Transform.WorldScale);
    }

    void Walk(Game game)
    {
        BiPed player = Stage.Player!;
        if (game.IsInGameplay)
            Chase(player, Legs!);
        else if (!Legs!.AutoInputHeld)
            timer = 0;
        else if (timer > StepLimit)
            Release();

        // Only noted here: StandReady acts on it once walking stops, so the fallen monster stays
        // in view until then.
        needReset = player.HasFallenOver || Legs!.HasFallenOver;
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
        Legs!.AutoInputHeld = false;
        // Exceeds any wait, so the first step of a chase starts at once.
        timer = float.MaxValue;
    }

    void Chase(BiPed player, BiPed monster)
    {
        // Until its legs have loaded, the monster is nowhere.
        if (monster.GameObject == null)
            return;

        if (Gap <= 0)
        {
            player.FallOver(DeathType.CaughtPlayer, player.CurrentFoot);
            monster.FallOver(DeathType.CaughtPlayer);
        }

        timer += Stage.GameState.UnscaledDeltaTime;
        if (monster.AutoInputHeld)
        {
            if (HasSwungFarEnough(monster) || timer > LongestHold)
                Release();
        }
        else if (timer > WaitLimit)
        {
            // The first hold starts with time already on the clock and so reaches LongestHold
            // sooner: a curve value of 1 leaves at most 1.5 seconds.
            timer = hasSteppedBefore ? 0 : StepCurveStart.Evaluate(Gap) / 2;
            hasSteppedBefore = true;
            monster.AutoInputHeld = true;
        }

        // Sounds once for each spawned monster, as SpawnBiped clears the flag.
        if (!sfxHasBeenTriggered)
            StartChaseSFX?.Play();
        sfxHasBeenTriggered = true;
    }

    bool HasSwungFarEnough(BiPed monster)
    {
        if (!monster.HasLiftedCurrentFoot || monster.DifferenceBetweenSoles <= 0)
            return false;

        // Chosen once and kept for the hold; a new random target in each frame would make the
        // release erratic.
        if (nextPointToLandAt <= NoLandingPoint)
            nextPointToLandAt = ChooseLandingPoint(monster.NextFoot!.SolePos.Z);
        // The foot travels on after release, so its predicted landing is compared and not its
        // present place. Overstretching also ends the hold.
        return monster.CurrentFoot!.CalculateLanding().SolePos.Z > nextPointToLandAt
            || monster.HasStretchedToFar(deathCheck: false);
    }

    float ChooseLandingPoint(float standingZ)
    {
        float nearest = standingZ + ShortestStride;
        float furthest = standingZ + LongestStride;
        float point = Dice.Range(nearest, furthest);
        // From a standing foot at 10 the point falls between 10.5 and 11.4, and the same limits
        // are passed on for the shift away from cracks.
        return point + Stage.Game.MainPlayerGround.MovementNeededToAvoidAnyCracks(point, FootRoom, nearest, furthest);
    }

    void Release()
    {
        // The wait before the next step counts from this moment.
        timer = 0;
        Legs!.AutoInputHeld = false;
    }
}
