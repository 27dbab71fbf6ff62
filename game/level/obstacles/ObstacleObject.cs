/*
 * Keeps each game's obstacles in two linked chains and runs the behaviour that an obstacle's crack
 * calls for. GetNewObstacle moves an instance from Spare to Alive, or makes one, and
 * ReleaseObstacle moves it back. Update gathers the visual's parts on its first full pass, then
 * goes by the crack's type to the geyser, the web or silence. Visual has to be in place by that
 * pass, since setup is tried once per Init.
 */
namespace Wendlestrut.Level;

/// <summary>The web or geyser in one crack. Instances are pooled, as the cracks are.</summary>
public sealed partial class ObstacleObject
{
    static Chains In(Stage stage) => stage.Services.GetOrAdd(static () => new Chains());

    // The game whose walkway the obstacle is in; its spares are that game's too.
    readonly Stage stage;
    ObstacleObject? next;
    public Obstacle? Info { get; set; }
    public Crack? ParentCrack { get; set; }
    public bool IsFilled { get; set; }
    public int StatsIndex { get; set; }
    public SceneObject? Visual { get; set; }

    ParticleSystem[] particleSystems = [];
    AudioSource[] audioSources = [];
    bool setup;
    Vector3 originalPosition;

    /// <summary>
    /// An override of 0 or more, as a pattern may set, picks from Custom; -1 falls back to the
    /// drawn StatsIndex. Info must not be null.
    /// </summary>
    public ObstacleStats Stats =>
        ParentCrack is { ObstacleIndexOverride: >= 0 and var index } ? Info!.Custom[index] : Info!.Stats[StatsIndex];

    ObstacleObject(Stage stage) => this.stage = stage;

    public static ObstacleObject GetNewObstacle(Stage stage, string obstacle, SeededRandom random)
    {
        Chains here = In(stage);
        ObstacleObject drawn = here.Spare ?? new ObstacleObject(stage);
        drawn.Init(Obstacle.GetLoadInfo(stage, obstacle));

        // No draw without a choice: one more would shift every later paver.
        drawn.StatsIndex = drawn.Info is { Stats.Length: > 1 and var count } ? random.Next(count) : 0;

        // Must run before next is relinked. A new instance has no next, and Spare was empty then,
        // so it stays empty.
        here.Spare = drawn.next;
        drawn.next = here.Alive;
        return here.Alive = drawn;
    }

    /// <summary>
    /// Null is ignored; anything else must be in the Alive chain, which is walked from its newest
    /// member to find the link before it.
    /// </summary>
    public static void ReleaseObstacle(ObstacleObject? obj)
    {
        if (obj is null)
            return;

        Chains here = In(obj.stage);
        if (here.Alive == obj)
            here.Alive = obj.next;
        else
        {
            ObstacleObject before = here.Alive!;
            while (before.next != obj)
                before = before.next!;
            before.next = obj.next;
        }

        (obj.Info, obj.ParentCrack, obj.Visual) = (null, null, null);
        obj.next = here.Spare;
        here.Spare = obj;
    }

    public void Init(Obstacle? obstacle)
    {
        Info = obstacle;
        BlockTimer = 0;
        setup = IsFilled = blockingLastFrame = false;
        Array.Clear(trackedFeet);
    }

    /// <summary>Makes it harmless for as long as its crack lasts.</summary>
    public void Fill() => IsFilled = true;

    public void Update()
    {
        if (Info is null || ParentCrack is null)
            return;
        if (!setup)
            Setup(ParentCrack);
        if (!Visual.Exists())
            return;

        switch (ParentCrack.CrackType)
        {
            case CrackType.Filled:
                Quieten();
                break;
            case CrackType.Geyser:
                UpdateGeyser(ParentCrack, Visual.Transform);
                break;
            case CrackType.Web:
                // Placed anew each frame, and before UpdateWeb, whose world positions for the
                // strands would be carried off by a later move.
                PlaceVisual(ParentCrack, Visual.Transform);
                UpdateWeb();
                break;
        }
    }

    void Setup(Crack crack)
    {
        // Set before the check, so a missing visual is logged once and not every frame.
        setup = true;
        if (!Visual.Exists())
        {
            stage.Log.Warning($"Crack, {Info!.Name} no longer has a visual");
            return;
        }

        particleSystems = [.. Visual.GetAllInChildren<ParticleSystem>()];
        audioSources = [.. Visual.GetAllInChildren<AudioSource>()];
        if (crack.CrackType == CrackType.Web)
            SetupWeb(Visual.Transform);
        PlaceVisual(crack, Visual.Transform);
    }

    void PlaceVisual(Crack crack, Transform placed)
    {
        // The gap lies before the paver, so its middle is half a gap back: a start of 10 and a gap
        // of 0.4 give 9.8.
        originalPosition = new Vector3(0, Crack.Height, crack.LocalStartPoint - (crack.MaxPos - crack.MinPos) / 2);
        placed.LocalPosition = originalPosition;
        placed.LocalRotation = Quaternion.Identity;
        placed.LocalScale = Vector3.One;
    }

    void Quieten()
    {
        foreach (ParticleSystem particles in particleSystems)
            particles.EmissionEnabled = false;
        foreach (AudioSource source in audioSources)
            source.Stop();
    }

    /// <summary>
    /// Gives null past the end, so a visual with fewer parts only lacks those effects.
    /// </summary>
    ParticleSystem? Particles(int index) => index < particleSystems.Length ? particleSystems[index] : null;

    AudioSource? Source(int index) => index < audioSources.Length ? audioSources[index] : null;

    // One game's obstacles: those free for use and those in use, each linked through their next.
    sealed class Chains
    {
        public ObstacleObject? Spare { get; set; }
        public ObstacleObject? Alive { get; set; }
    }
}
