namespace Wendlestrut.Level;

/// <summary>
/// Paves one straight stretch of a chunk with plain pavers, coins, TNT, webs, ice and presents.
/// A chunk must look the same on every run, so the order and number of the seeded draws must never change.
/// </summary>
public class PavementPlacer : Component
{
    public const float SizeTolerance = 0.125f;

    const float ChanceOfBag = 0.2f;
    const float ChanceOfAlternatingPresents = 0.75f;
    const float ZeroGap = 0.001f;

    // Room for one stretch's cracks while they are chosen from, in each game its own.
    static List<Crack> PresentCandidates(Stage stage) => stage.Services.GetOrAdd(static () => new Scratch()).Cracks;

    // Lengths include the paver's gap.
    public float MinPavingLength { get; set; }
    public float MaxPavingLength { get; set; }
    public float TotalLength { get; set; }
    public float Width { get; set; } = 1;
    public float YScale { get; set; } = 1;
    public float ChanceOfCoin { get; set; } = 0.05f;
    public float ChanceOfTNT { get; set; } = 0.05f;
    public float ChanceOfWeb { get; set; }
    public float ChanceOfSnow { get; set; }
    public int MinPresents { get; set; }

    /// <summary>One more than the most presents on the stretch; 0 for none.</summary>
    public int MaxPresents { get; set; }
    public float DistanceBetweenCracks { get; set; } = Crack.DefaultCrackSize;
    public bool FillInCheckpointCracks { get; set; }
    public bool FillInZeroCracks { get; set; }
    public bool AllowObstaclesOnFirstCrack { get; set; }
    public int PavementMeshIndex { get; set; }

    /// <summary>
    /// The first crack after the stretch's first, counting from 0, that TNT may fill; the first one follows
    /// <see cref="AllowObstaclesOnFirstCrack"/>. The draw is made either way, so that raising it changes no other
    /// part of the layout.
    /// </summary>
    public int FirstCrackWithTNT { get; set; } = 1;

    /// <summary>Lays a fixed number of pavers instead of filling the stretch by length.</summary>
    public bool EnsureConsistentNumberOfCracks { get; set; }

    /// <summary>Lays the stretch from <paramref name="startPos"/> in its chunk and adds it to the ground.</summary>
    public virtual void CreateCracks(
        SeededRandom random,
        Ground ground,
        Transform chunkTransform,
        float startPos,
        float xPos,
        out Crack? firstCrack,
        out Crack? lastCrack
    )
    {
        // Placers are content, which every game shares: the ground being paved says whose game it is.
        Stage stage = ground.Stage;
        firstCrack = lastCrack = null;
        float meanLength = (MinPavingLength + MaxPavingLength) / 2;
        int count = EnsureConsistentNumberOfCracks ? Utils.RoundToInt(TotalLength / meanLength) : 0;
        float desiredLength = TotalLength;
        float pos = 0;

        for (int laid = 0; count > 0 ? laid < count : pos == 0 || pos + MinPavingLength < TotalLength; laid++)
        {
            float length = DrawLength(random, rest: TotalLength - pos);
            Crack crack = NewCrack(pos + startPos, xPos, ground, chunkTransform, length - DistanceBetweenCracks);
            crack.HasCoin = Utils.NextBool(random, ChanceOfCoin);

            if (lastCrack is not null)
            {
                crack.InsertAfterCrack(lastCrack);
                pos += DrawGapHazards(stage, random, crack, mayExplode: laid >= FirstCrackWithTNT);
                DrawIce(stage, random, crack, lastCrack);
            }
            else if (AllowObstaclesOnFirstCrack)
            {
                float widening = DrawGapHazards(stage, random, crack, mayExplode: true);
                pos += widening;
                desiredLength -= widening;
            }

            firstCrack ??= crack;
            lastCrack = crack;
            pos += length;
        }

        StretchCracksToLengthAndAddToList(random, ground, firstCrack, xPos, desiredLength, DistanceBetweenCracks);
    }

    /// <summary>Scales a chain's pavers until it fills its stretch, settles what lies on them and adds them to the ground.</summary>
    public virtual void StretchCracksToLengthAndAddToList(
        SeededRandom random,
        Ground ground,
        Crack? firstCrack,
        float xPos,
        float desiredLength,
        float lastcrackdist
    )
    {
        if (firstCrack is null)
            return;

        float paved = 0;
        for (Crack? crack = firstCrack; crack is not null; crack = crack.Next)
            paved += crack.Length;
        float gaps = SpanOfChain(firstCrack) + lastcrackdist - paved;
        float factor = (desiredLength - gaps) / paved;

        List<Crack> candidates = PresentCandidates(ground.Stage);
        candidates.Clear();
        float shift = 0;
        for (Crack? crack = firstCrack, following; crack is not null; crack = following)
        {
            // Joining the ground's list breaks the chain.
            following = crack.Next;
            crack.LocalStartPoint += shift;
            shift += crack.Length * (factor - 1);
            SetLength(crack, crack.Length * factor);
            Settle(crack, ground, candidates, mayCarryPresent: crack != firstCrack);
        }

        if (MaxPresents >= 1)
            PlacePresents(random, candidates);
    }

    public virtual Crack NewCrack(float pos, float xPos, Ground ground, Transform chunkTransform, float length)
    {
        Crack crack = Crack.GetNewCrack(ground.Stage);
        crack.Ground = ground;
        crack.ChunkTransform = chunkTransform;
        crack.LocalStartPoint = pos;
        crack.XPos = xPos;
        crack.Length = length;
        crack.Width = Width;
        crack.Scale = new Vector3(Width, YScale * Crack.Height, length);
        return crack;
    }

    /// <summary>From the first crack line of a chain to the end of its last paver.</summary>
    protected static float SpanOfChain(Crack first)
    {
        Crack last = first;
        while (last.Next is not null)
            last = last.Next;
        return last.LocalStartPoint + last.Length - first.LocalStartPoint;
    }

    protected static void SetLength(Crack crack, float length)
    {
        crack.Length = length;
        crack.Scale = crack.Scale.WithZ(length);
    }

    /// <summary>Coins lie only on new ground, clear of the chunk's borders and of anything else on the paver.</summary>
    protected static void SettleCoin(Stage stage, Crack crack)
    {
        bool isOldGround = DistanceOf(stage, crack) <= stage.World.DistanceReached.Value;
        bool isAtBorder =
            Crack.IsCloseToChunkBorder(stage, crack.MinPos) || Crack.IsCloseToChunkBorder(stage, crack.PaverEnd);
        if (isOldGround || isAtBorder || crack.IsSnowPaver || crack.IsPresentPaver || crack.IsSpeedupCrack)
            crack.HasCoin = false;

        // Not a seeded draw: whether a coin survives depends on the save, and the layout must not.
        crack.IsCoinBag = crack.HasCoin && stage.Dice.Value < ChanceOfBag;
    }

    protected static void AddObstacle(Stage stage, Crack crack, string name, SeededRandom random)
    {
        crack.Obstacle = ObstacleObject.GetNewObstacle(stage, name, random);
        crack.Obstacle.ParentCrack = crack;
    }

    static int DistanceOf(Stage stage, Crack crack) => stage.Game.GetDistanceForWorldPosition(crack.MinPos);

    static Crack.HalfPaverType DrawHalf(SeededRandom random) =>
        Utils.NextBool(random, 0.5f) ? Crack.HalfPaverType.Left : Crack.HalfPaverType.Right;

    float DrawLength(SeededRandom random, float rest)
    {
        float shortest = MinPavingLength;
        float longest = MaxPavingLength;
        if (rest >= shortest && rest <= longest)
            shortest = longest = rest;
        else if (rest > 0)
            longest = MathF.Max(shortest, MathF.Min(rest - shortest, longest));
        return Maths.Lerp(shortest, longest, Utils.NextUnilateral(random));
    }

    /// <summary>Perhaps puts TNT or a web into a gap; returns by how much that widened it.</summary>
    float DrawGapHazards(Stage stage, SeededRandom random, Crack crack, bool mayExplode)
    {
        float widening = 0;
        if (Utils.NextBool(random, ChanceOfTNT) && mayExplode)
        {
            crack.CrackType = CrackType.Explosive;
            widening += Crack.GeyserSize;
        }
        if (Utils.NextBoolStrict(random, ChanceOfWeb))
        {
            crack.CrackType = CrackType.Web;
            widening += Crack.GeyserSize;
            AddObstacle(stage, crack, "Web", random);
        }
        crack.LocalStartPoint += widening;
        return widening;
    }

    void DrawIce(Stage stage, SeededRandom random, Crack crack, Crack previous)
    {
        if (!Utils.NextBoolStrict(random, ChanceOfSnow))
            return;

        // Ice alternates sides as feet do, so that a walker who is in step can go on.
        crack.SnowType = previous.IsSnowPaver ? Crack.Opposite(previous.SnowType) : DrawHalf(random);
        crack.SnowMeshIndex = random.Next(stage.References.SnowMesh.Length);
    }

    void Settle(Crack crack, Ground ground, List<Crack> presentCandidates, bool mayCarryPresent)
    {
        Stage stage = ground.Stage;
        if (FillInCheckpointCracks && Crack.IsCloseToChunkBorder(stage, crack.MinPos))
            crack.CrackType = CrackType.Filled;

        if (Crack.IsCloseToChunkBorder(stage, crack.PaverEnd))
            crack.SnowType = crack.PresentType = Crack.HalfPaverType.None;
        else if (mayCarryPresent && !IsInPassedSection(stage, crack))
            presentCandidates.Add(crack);

        SettleCoin(stage, crack);
        ground.AddCrackToListInOrder(crack);
        if (FillInZeroCracks && MathF.Abs(crack.MaxPos - crack.MinPos) <= ZeroGap)
            crack.CrackType = CrackType.Filled;
    }

    static bool IsInPassedSection(Stage stage, Crack crack)
    {
        World world = stage.World;
        int sectionLength = world.CheckpointLength;
        return sectionLength != 0
            && DistanceOf(stage, crack) / sectionLength < world.DistanceReached.Value / sectionLength;
    }

    void PlacePresents(SeededRandom random, List<Crack> candidates)
    {
        for (int left = random.Next(MinPresents, MaxPresents); left > 0 && candidates.Count > 0; left--)
        {
            int index = random.Next(candidates.Count - 1);
            Crack crack = candidates[index];
            candidates.RemoveAt(index);

            crack.PresentType = DrawPresentHalf(random, crack);
            crack.HasCoin = crack.IsCoinBag = false;
        }
    }

    static Crack.HalfPaverType DrawPresentHalf(SeededRandom random, Crack crack)
    {
        if (crack.IsSnowPaver)
            return Crack.Opposite(crack.SnowType);

        Crack.HalfPaverType half = DrawHalf(random);
        if (crack.PrevCrack is { IsPresentPaver: true } previous && Utils.NextBool(random, ChanceOfAlternatingPresents))
            return Crack.Opposite(previous.PresentType);
        return half;
    }

    sealed class Scratch
    {
        public List<Crack> Cracks { get; } = [];
    }
}
