namespace Wendlestrut.Level;

/// <summary>The web or geyser in one crack. Instances are pooled, as the cracks are.</summary>
public sealed partial class ObstacleObject
{
    static ObstacleObject? pool;
    static ObstacleObject? alive;

    ObstacleObject? Next;
    public Obstacle? info;
    public Crack? parentCrack;
    public bool isFilled;
    public int statsIndex;
    public SceneObject? visual;

    ParticleSystem[] particleSystems = [];
    AudioSource[] audioSources = [];
    bool setup;
    Vector3 originalPosition;

    public Obstacle.Stats Stats =>
        parentCrack is { obstacleIndexOverride: >= 0 and var index } ? info!.custom[index] : info!.stats[statsIndex];

    public static ObstacleObject GetNewObstacle(string obstacle, SeededRandom random)
    {
        ObstacleObject drawn = pool ?? new ObstacleObject();
        drawn.Init(Obstacle.GetLoadInfo(obstacle));

        // No draw without a choice: one more would shift every later paver.
        drawn.statsIndex = drawn.info is { stats.Length: > 1 and var count } ? random.Next(count) : 0;

        pool = drawn.Next;
        drawn.Next = alive;
        return alive = drawn;
    }

    public static void ReleaseObstacle(ObstacleObject? obj)
    {
        if (obj is null)
            return;

        ref ObstacleObject? link = ref alive;
        while (link != obj)
            link = ref link!.Next;
        link = obj.Next;

        (obj.info, obj.parentCrack, obj.visual) = (null, null, null);
        obj.Next = pool;
        pool = obj;
    }

    public void Init(Obstacle? obstacle)
    {
        info = obstacle;
        blockTimer = 0;
        setup = isFilled = blockingLastFrame = false;
        Array.Clear(trackedFeet);
    }

    /// <summary>Makes it harmless for as long as its crack lasts.</summary>
    public void Fill() => isFilled = true;

    public void Update()
    {
        if (info is null || parentCrack is null)
            return;
        if (!setup)
            Setup(parentCrack);
        if (!visual.Exists())
            return;

        switch (parentCrack.crackType)
        {
            case Crack.CrackType.FILLED:
                Quieten();
                break;
            case Crack.CrackType.GEYSER:
                UpdateGeyser(parentCrack, visual.Transform);
                break;
            case Crack.CrackType.WEB:
                PlaceVisual(parentCrack, visual.Transform);
                UpdateWeb();
                break;
        }
    }

    void Setup(Crack crack)
    {
        setup = true;
        if (!visual.Exists())
        {
            Log.Warning($"Crack, {info!.Name} no longer has a visual");
            return;
        }

        particleSystems = [.. visual.GetAllInChildren<ParticleSystem>()];
        audioSources = [.. visual.GetAllInChildren<AudioSource>()];
        if (crack.crackType == Crack.CrackType.WEB)
            SetupWeb(visual.Transform);
        PlaceVisual(crack, visual.Transform);
    }

    void PlaceVisual(Crack crack, Transform placed)
    {
        originalPosition = new Vector3(0, Crack.Height, crack.localStartPoint - (crack.maxPos - crack.minPos) / 2);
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

    ParticleSystem? Particles(int index) => index < particleSystems.Length ? particleSystems[index] : null;

    AudioSource? Source(int index) => index < audioSources.Length ? audioSources[index] : null;
}
