namespace Wendlestrut.Level;

/// <summary>
/// One crack line and the paver after it. The gap runs from <see cref="minPos"/> to <see cref="maxPos"/>,
/// the paver on from there for <see cref="length"/>.
/// </summary>
public sealed partial class Crack
{
    public enum CrackType
    {
        NORMAL = 0,
        FILLED = 1,
        EXPLOSIVE = 2,
        GEYSER = 3,
        WEB = 4,
    }

    /// <summary>The half of a paver that carries ice or a present; left is -x.</summary>
    public enum HalfPaverType
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    /// <summary>The place of a collected present within its checkpoint section's set.</summary>
    public enum CollectComboState
    {
        NONE = 0,
        FIRST = 1,
        MID = 2,
        LAST = 3,
    }

    /// <summary>The height of the walking surface.</summary>
    public const float Height = Game.PavementHeight;
    public const float DefaultCrackSize = 0.0625f;

    /// <summary>The width of a geyser's gap, and what TNT or a web adds to an ordinary one.</summary>
    public const float GeyserSize = 0.65f;
    public const float ExplosiveSize = GeyserSize + DefaultCrackSize;

    /// <summary>Physics steps for which a web holds a foot.</summary>
    public const int WebStickTime = 33;

    /// <summary>Keeps the indices of cracks behind the start positive.</summary>
    public const int StartCrackIndexOffset = 1024;

    const float PickupHeight = 0.0875f;
    const float ChunkBorderMargin = 0.25f;

    // Where the paver lies.
    public Transform? chunkTransform;
    public float localStartPoint;
    public float xPos;
    public float length = 1;
    public float width = 1;
    public Vector3 scale = Vector3.One;

    // Its place in a list.
    public Crack? prev;
    public Crack? next;
    public Ground? ground;

    /// <summary>The position in the ground's numbering; -1 on a sentinel or a free record.</summary>
    public int crackIndex = -1;

    // What the gap holds.
    public CrackType crackType;
    public ObstacleObject? obstacle;
    public float obstacleTimeOffset;
    public int obstacleIndexOverride = -1;
    public float explosionStartedAtTime = -1;
    public bool hasSpawnedExplosionParticle;

    // What the paver is made of.
    public Transform? collision;
    public SceneObject? customObject;
    public PaverSoundTag? sfxTag;
    public int customPaverColorIndex = -1;
    public string missionTag = "";
    public bool allowMidgroundCharacters = true;
    public HalfPaverType snowType;
    public int snowMeshIndex = -1;

    /// <summary>Set by a revive: the paver neither collapses nor counts its ice.</summary>
    public bool isSafePaver;

    // A paver that gives way.
    public int timedPaverIndex = -1;
    public AudioSource? customSound;
    public bool timePaverSoundPlayed;
    public float collapsePaverAtTime;
    public Vector3 collapseShake;

    // What waits on the paver.
    public bool hasCoin;
    public bool isCoinBag;
    public bool isSpeedupCrack;
    public float collectedSpeedupAtTime = -1;
    public HalfPaverType presentType;
    public float presentCollectedAtTime = -1;
    public CollectComboState collectedComboState;
    public int collectedComboNumber = -1;
    public bool collectedComboFailed;
    public bool isFirstCrackOfCheckpoint;

    // What happened here in this run.
    /// <summary>Landings on this paver; -1 once a foot has died on it.</summary>
    public int stepCount;
    public bool steppedBetweenMeAndPrevious;
    public Foot? footThatSteppedOnMe;
    public float lastSteppedOnAtTime;
    public float firstSteppedOnAtTime;
    public float firstStartedLiftedNextFootAtTime;
    public float firstSteppedOnNextCrackAtTime;
    public int indexOfTheNextSteppedOnCrack;
    public float loseComboAtTime;
    public float cashInAtTime = float.MaxValue;

    public int comboCountOnStep { get; set; }

    public int comboIndexOnStep { get; set; }

    /// <summary>The crack line: the far edge of the gap and the start of the paver.</summary>
    public float maxPos
    {
        get => chunkTransform!.Position.Z + localStartPoint;
        set => localStartPoint = value - chunkTransform!.Position.Z;
    }

    /// <summary>The near edge of the gap, which spreads back over pavers that have fallen.</summary>
    public float minPos =>
        prevCrack switch
        {
            null => maxPos - DefaultCrackSize,
            { IsCollapsed: true } fallen => fallen.minPos,
            var standing => standing.paverEnd,
        };

    public float paverEnd => maxPos + length;

    public float paverMiddle => maxPos + length / 2;

    public Vector3 centerOfCrackHole => new(xPos, Height, (minPos + maxPos) / 2);

    public Vector3 coinPos => new(xPos, PickupHeight, paverMiddle);

    public Quaternion coinRotation => Quaternion.Identity;

    public Vector3 coffeePos => coinPos + Vector3.Up * (0.3f + 0.03125f * MathF.Cos(Clock.Time * MathF.PI));

    /// <summary>The paver's placement inside its chunk.</summary>
    public Matrix4x4 localChunkTransformMatrix =>
        Matrix4x4.Trs(new Vector3(xPos, Height, localStartPoint), Quaternion.Identity, scale);

    public Crack? prevCrack => prev is { crackIndex: >= 0 } ? prev : null;

    public Crack? nextCrack => next is { crackIndex: >= 0 } ? next : null;

    public bool isTimedPaver => timedPaverIndex >= 0;

    public bool isSelfDrawn => isTimedPaver;

    public bool isSnowPaver => snowType != HalfPaverType.NONE;

    public bool isPresentPaver => presentType != HalfPaverType.NONE;

    public bool IsCollapsed => collapsePaverAtTime > 0 && collapsePaverAtTime <= Clock.Time;

    /// <summary>The part of a foot's length, either side of its middle, that can touch this gap.</summary>
    public float OverlapLenience => crackType == CrackType.WEB ? 0.25f : 0.5f;

    /// <summary>The distance credited for standing on this paver.</summary>
    public int DistanceReachedForCrack
    {
        get
        {
            if (World.Instance.everIncreasingCheckpointSize)
                return crackIndex - StartCrackIndexOffset + 1;

            // Nudged past the line, so that rounding never leaves a checkpoint a hair short.
            float nextLine = nextCrack?.maxPos ?? paverEnd + DefaultCrackSize;
            return Game.Instance.GetDistanceForWorldPosition(nextLine + 0.05f);
        }
    }

    public BiPed? activeBiped => footThatSteppedOnMe?.biPed ?? ground?.activeBiPed ?? BiPed.Instance;

    /// <summary>Whether a foot of that length, centred at that z, touches the gap.</summary>
    public bool IsOverlapping(float pos, float width)
    {
        float reach = OverlapLenience * width;
        return pos - reach <= maxPos && pos + reach >= minPos;
    }

    public static bool IsCloseToChunkBorder(float position)
    {
        float chunks = position / Game.LengthPerChunk;
        float fraction = chunks - MathF.Floor(chunks);
        float margin = ChunkBorderMargin / Game.LengthPerChunk;
        return fraction > 1 - margin || fraction < margin;
    }

    public static HalfPaverType Opposite(HalfPaverType half) =>
        half == HalfPaverType.LEFT ? HalfPaverType.RIGHT : HalfPaverType.LEFT;

    static HalfPaverType HalfUnder(Foot foot) => foot.IsLeft ? HalfPaverType.LEFT : HalfPaverType.RIGHT;
}
