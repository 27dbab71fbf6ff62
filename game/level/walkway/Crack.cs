namespace Wendlestrut.Level;

/// <summary>
/// One crack line and the paver after it. The gap runs from <see cref="MinPos"/> to <see cref="MaxPos"/>,
/// the paver on from there for <see cref="Length"/>.
/// </summary>
public sealed partial class Crack
{
    /// <summary>The half of a paver that carries ice or a present; left is -x.</summary>
    public enum HalfPaverType
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>The place of a collected present within its checkpoint section's set.</summary>
    public enum CollectComboState
    {
        None = 0,
        First = 1,
        Mid = 2,
        Last = 3,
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

    // The game whose walkway this record is part of; its spares are that game's too.
    readonly Stage stage;

    Crack(Stage stage) => this.stage = stage;

    // Where the paver lies.
    public Transform? ChunkTransform { get; set; }
    public float LocalStartPoint { get; set; }
    public float XPos { get; set; }
    public float Length { get; set; } = 1;
    public float Width { get; set; } = 1;
    public Vector3 Scale { get; set; } = Vector3.One;

    // Its place in a list.
    public Crack? Prev { get; set; }
    public Crack? Next { get; set; }
    public Ground? Ground { get; set; }

    /// <summary>The position in the ground's numbering; -1 on a sentinel or a free record.</summary>
    public int CrackIndex { get; set; } = -1;

    // What the gap holds.
    public CrackType CrackType { get; set; }
    public ObstacleObject? Obstacle { get; set; }
    public float ObstacleTimeOffset { get; set; }
    public int ObstacleIndexOverride { get; set; } = -1;
    public float ExplosionStartedAtTime { get; set; } = -1;
    public bool HasSpawnedExplosionParticle { get; set; }

    // What the paver is made of.
    public Transform? Collision { get; set; }
    public SceneObject? CustomObject { get; set; }
    public PaverSoundTag? SfxTag { get; set; }
    public int CustomPaverColorIndex { get; set; } = -1;
    public string MissionTag { get; set; } = "";
    public bool AllowMidgroundCharacters { get; set; } = true;
    public HalfPaverType SnowType { get; set; }
    public int SnowMeshIndex { get; set; } = -1;

    /// <summary>Set by a revive: the paver neither collapses nor counts its ice.</summary>
    public bool IsSafePaver { get; set; }

    // A paver that gives way.
    public int TimedPaverIndex { get; set; } = -1;
    public AudioSource? CustomSound { get; set; }
    public bool TimePaverSoundPlayed { get; set; }
    public float CollapsePaverAtTime { get; set; }
    public Vector3 CollapseShake { get; set; }

    // What waits on the paver.
    public bool HasCoin { get; set; }
    public bool IsCoinBag { get; set; }
    public bool IsSpeedupCrack { get; set; }
    public float CollectedSpeedupAtTime { get; set; } = -1;
    public HalfPaverType PresentType { get; set; }
    public float PresentCollectedAtTime { get; set; } = -1;
    public CollectComboState CollectedComboState { get; set; }
    public int CollectedComboNumber { get; set; } = -1;
    public bool CollectedComboFailed { get; set; }
    public bool IsFirstCrackOfCheckpoint { get; set; }

    // What happened here in this run.
    /// <summary>Landings on this paver; -1 once a foot has died on it.</summary>
    public int StepCount { get; set; }
    public bool SteppedBetweenMeAndPrevious { get; set; }
    public Foot? FootThatSteppedOnMe { get; set; }
    public float LastSteppedOnAtTime { get; set; }
    public float FirstSteppedOnAtTime { get; set; }
    public float FirstStartedLiftedNextFootAtTime { get; set; }
    public float FirstSteppedOnNextCrackAtTime { get; set; }
    public int IndexOfTheNextSteppedOnCrack { get; set; }
    public float LoseComboAtTime { get; set; }
    public float CashInAtTime { get; set; } = float.MaxValue;

    public int ComboCountOnStep { get; set; }

    public int ComboIndexOnStep { get; set; }

    /// <summary>The crack line: the far edge of the gap and the start of the paver.</summary>
    public float MaxPos
    {
        get => ChunkTransform!.Position.Z + LocalStartPoint;
        set => LocalStartPoint = value - ChunkTransform!.Position.Z;
    }

    /// <summary>The near edge of the gap, which spreads back over pavers that have fallen.</summary>
    public float MinPos =>
        PrevCrack switch
        {
            null => MaxPos - DefaultCrackSize,
            { IsCollapsed: true } fallen => fallen.MinPos,
            var standing => standing.PaverEnd,
        };

    public float PaverEnd => MaxPos + Length;

    public float PaverMiddle => MaxPos + Length / 2;

    public Vector3 CenterOfCrackHole => new(XPos, Height, (MinPos + MaxPos) / 2);

    public Vector3 CoinPos => new(XPos, PickupHeight, PaverMiddle);

    public Quaternion CoinRotation => Quaternion.Identity;

    public Vector3 CoffeePos => CoinPos + Vector3.Up * (0.3f + 0.03125f * MathF.Cos(stage.Clock.Time * MathF.PI));

    /// <summary>The paver's placement inside its chunk.</summary>
    public Matrix4x4 LocalChunkTransformMatrix =>
        Matrix4x4.Trs(new Vector3(XPos, Height, LocalStartPoint), Quaternion.Identity, Scale);

    public Crack? PrevCrack => Prev is { CrackIndex: >= 0 } ? Prev : null;

    public Crack? NextCrack => Next is { CrackIndex: >= 0 } ? Next : null;

    public bool IsTimedPaver => TimedPaverIndex >= 0;

    public bool IsSelfDrawn => IsTimedPaver;

    public bool IsSnowPaver => SnowType != HalfPaverType.None;

    public bool IsPresentPaver => PresentType != HalfPaverType.None;

    public bool IsCollapsed => CollapsePaverAtTime > 0 && CollapsePaverAtTime <= stage.Clock.Time;

    /// <summary>The part of a foot's length, either side of its middle, that can touch this gap.</summary>
    public float OverlapLenience => CrackType == CrackType.Web ? 0.25f : 0.5f;

    /// <summary>The distance credited for standing on this paver.</summary>
    public int DistanceReachedForCrack
    {
        get
        {
            if (stage.World.EverIncreasingCheckpointSize)
                return CrackIndex - StartCrackIndexOffset + 1;

            // Nudged past the line, so that rounding never leaves a checkpoint a hair short.
            float nextLine = NextCrack?.MaxPos ?? PaverEnd + DefaultCrackSize;
            return stage.Game.GetDistanceForWorldPosition(nextLine + 0.05f);
        }
    }

    public BiPed? ActiveBiped => FootThatSteppedOnMe?.BiPed ?? Ground?.ActiveBiPed ?? stage.Player;

    /// <summary>Whether a foot of that length, centred at that z, touches the gap.</summary>
    public bool IsOverlapping(float pos, float width)
    {
        float reach = OverlapLenience * width;
        return pos - reach <= MaxPos && pos + reach >= MinPos;
    }

    public static bool IsCloseToChunkBorder(Stage stage, float position)
    {
        int chunkLength = stage.World.ChunkLength;
        float chunks = position / chunkLength;
        float fraction = chunks - MathF.Floor(chunks);
        float margin = ChunkBorderMargin / chunkLength;
        return fraction > 1 - margin || fraction < margin;
    }

    public static HalfPaverType Opposite(HalfPaverType half) =>
        half == HalfPaverType.Left ? HalfPaverType.Right : HalfPaverType.Left;

    static HalfPaverType HalfUnder(Foot foot) => foot.IsLeft ? HalfPaverType.Left : HalfPaverType.Right;
}

public enum CrackType
{
    Normal = 0,
    Filled = 1,
    Explosive = 2,
    Geyser = 3,
    Web = 4,
}
