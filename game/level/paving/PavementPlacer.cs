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

    static readonly List<Crack> presentCandidates = [];

    // Lengths include the paver's gap.
    public float minPavingLength;
    public float maxPavingLength;
    public float totalLength;
    public float width = 1;
    public float yScale = 1;
    public float chanceOfCoin = 0.05f;
    public float chanceOfTNT = 0.05f;
    public float chanceOfWeb;
    public float chanceOfSnow;
    public int minPresents;

    /// <summary>One more than the most presents on the stretch; 0 for none.</summary>
    public int maxPresents;
    public float distanceBetweenCracks = Crack.DefaultCrackSize;
    public bool fillInCheckpointCracks;
    public bool fillInZeroCracks;
    public bool allowObstaclesOnFirstCrack;
    public int pavementMeshIndex;

    /// <summary>
    /// The first crack after the stretch's first, counting from 0, that TNT may fill; the first one follows
    /// <see cref="allowObstaclesOnFirstCrack"/>. The draw is made either way, so that raising it changes no other
    /// part of the layout.
    /// </summary>
    public int firstCrackWithTNT = 1;

    /// <summary>Lays a fixed number of pavers instead of filling the stretch by length.</summary>
    public bool ensureConsistentNumberOfCracks;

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
        firstCrack = lastCrack = null;
        float meanLength = (minPavingLength + maxPavingLength) / 2;
        int count = ensureConsistentNumberOfCracks ? Utils.RoundToInt(totalLength / meanLength) : 0;
        float desiredLength = totalLength;
        float pos = 0;

        for (int laid = 0; count > 0 ? laid < count : pos == 0 || pos + minPavingLength < totalLength; laid++)
        {
            float length = DrawLength(random, rest: totalLength - pos);
            Crack crack = NewCrack(pos + startPos, xPos, ground, chunkTransform, length - distanceBetweenCracks);
            crack.hasCoin = Utils.NextBool(random, chanceOfCoin);

            if (lastCrack is not null)
            {
                crack.InsertAfterCrack(lastCrack);
                pos += DrawGapHazards(random, crack, mayExplode: laid >= firstCrackWithTNT);
                DrawIce(random, crack, lastCrack);
            }
            else if (allowObstaclesOnFirstCrack)
            {
                float widening = DrawGapHazards(random, crack, mayExplode: true);
                pos += widening;
                desiredLength -= widening;
            }

            firstCrack ??= crack;
            lastCrack = crack;
            pos += length;
        }

        StretchCracksToLengthAndAddToList(random, ground, firstCrack, xPos, desiredLength, distanceBetweenCracks);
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
        for (Crack? crack = firstCrack; crack is not null; crack = crack.next)
            paved += crack.length;
        float gaps = SpanOfChain(firstCrack) + lastcrackdist - paved;
        float factor = (desiredLength - gaps) / paved;

        presentCandidates.Clear();
        float shift = 0;
        for (Crack? crack = firstCrack, following; crack is not null; crack = following)
        {
            // Joining the ground's list breaks the chain.
            following = crack.next;
            crack.localStartPoint += shift;
            shift += crack.length * (factor - 1);
            SetLength(crack, crack.length * factor);
            Settle(crack, ground, mayCarryPresent: crack != firstCrack);
        }

        if (maxPresents >= 1)
            PlacePresents(random);
    }

    public virtual Crack NewCrack(float pos, float xPos, Ground ground, Transform chunkTransform, float length)
    {
        Crack crack = Crack.GetNewCrack();
        crack.ground = ground;
        crack.chunkTransform = chunkTransform;
        crack.localStartPoint = pos;
        crack.xPos = xPos;
        crack.length = length;
        crack.width = width;
        crack.scale = new Vector3(width, yScale * Crack.Height, length);
        return crack;
    }

    /// <summary>From the first crack line of a chain to the end of its last paver.</summary>
    protected static float SpanOfChain(Crack first)
    {
        Crack last = first;
        while (last.next is not null)
            last = last.next;
        return last.localStartPoint + last.length - first.localStartPoint;
    }

    protected static void SetLength(Crack crack, float length)
    {
        crack.length = length;
        crack.scale.Z = length;
    }

    /// <summary>Coins lie only on new ground, clear of the chunk's borders and of anything else on the paver.</summary>
    protected static void SettleCoin(Crack crack)
    {
        bool isOldGround = DistanceOf(crack) <= World.Instance.DistanceReached.Value;
        bool isAtBorder = Crack.IsCloseToChunkBorder(crack.minPos) || Crack.IsCloseToChunkBorder(crack.paverEnd);
        if (isOldGround || isAtBorder || crack.isSnowPaver || crack.isPresentPaver || crack.isSpeedupCrack)
            crack.hasCoin = false;

        // Not a seeded draw: whether a coin survives depends on the save, and the layout must not.
        crack.isCoinBag = crack.hasCoin && Dice.Value < ChanceOfBag;
    }

    protected static void AddObstacle(Crack crack, string name, SeededRandom random)
    {
        crack.obstacle = ObstacleObject.GetNewObstacle(name, random);
        crack.obstacle.parentCrack = crack;
    }

    static int DistanceOf(Crack crack) => Game.Instance.GetDistanceForWorldPosition(crack.minPos);

    static Crack.HalfPaverType DrawHalf(SeededRandom random) =>
        Utils.NextBool(random, 0.5f) ? Crack.HalfPaverType.LEFT : Crack.HalfPaverType.RIGHT;

    float DrawLength(SeededRandom random, float rest)
    {
        float shortest = minPavingLength;
        float longest = maxPavingLength;
        if (rest >= shortest && rest <= longest)
            shortest = longest = rest;
        else if (rest > 0)
            longest = MathF.Max(shortest, MathF.Min(rest - shortest, longest));
        return Maths.Lerp(shortest, longest, Utils.NextUnilateral(random));
    }

    /// <summary>Perhaps puts TNT or a web into a gap; returns by how much that widened it.</summary>
    float DrawGapHazards(SeededRandom random, Crack crack, bool mayExplode)
    {
        float widening = 0;
        if (Utils.NextBool(random, chanceOfTNT) && mayExplode)
        {
            crack.crackType = Crack.CrackType.EXPLOSIVE;
            widening += Crack.GeyserSize;
        }
        if (Utils.NextBoolStrict(random, chanceOfWeb))
        {
            crack.crackType = Crack.CrackType.WEB;
            widening += Crack.GeyserSize;
            AddObstacle(crack, "Web", random);
        }
        crack.localStartPoint += widening;
        return widening;
    }

    void DrawIce(SeededRandom random, Crack crack, Crack previous)
    {
        if (!Utils.NextBoolStrict(random, chanceOfSnow))
            return;

        // Ice alternates sides as feet do, so that a walker who is in step can go on.
        crack.snowType = previous.isSnowPaver ? Crack.Opposite(previous.snowType) : DrawHalf(random);
        crack.snowMeshIndex = random.Next(GlobalReferences.Instance.SnowMesh.Length);
    }

    void Settle(Crack crack, Ground ground, bool mayCarryPresent)
    {
        if (fillInCheckpointCracks && Crack.IsCloseToChunkBorder(crack.minPos))
            crack.crackType = Crack.CrackType.FILLED;

        if (Crack.IsCloseToChunkBorder(crack.paverEnd))
            crack.snowType = crack.presentType = Crack.HalfPaverType.NONE;
        else if (mayCarryPresent && !IsInPassedSection(crack))
            presentCandidates.Add(crack);

        SettleCoin(crack);
        ground.AddCrackToListInOrder(crack);
        if (fillInZeroCracks && MathF.Abs(crack.maxPos - crack.minPos) <= ZeroGap)
            crack.crackType = Crack.CrackType.FILLED;
    }

    static bool IsInPassedSection(Crack crack)
    {
        World world = World.Instance;
        int sectionLength = world.checkpointLength;
        return sectionLength != 0 && DistanceOf(crack) / sectionLength < world.DistanceReached.Value / sectionLength;
    }

    void PlacePresents(SeededRandom random)
    {
        for (int left = random.Next(minPresents, maxPresents); left > 0 && presentCandidates.Count > 0; left--)
        {
            int index = random.Next(presentCandidates.Count - 1);
            Crack crack = presentCandidates[index];
            presentCandidates.RemoveAt(index);

            crack.presentType = DrawPresentHalf(random, crack);
            crack.hasCoin = crack.isCoinBag = false;
        }
    }

    static Crack.HalfPaverType DrawPresentHalf(SeededRandom random, Crack crack)
    {
        if (crack.isSnowPaver)
            return Crack.Opposite(crack.snowType);

        Crack.HalfPaverType half = DrawHalf(random);
        if (crack.prevCrack is { isPresentPaver: true } previous && Utils.NextBool(random, ChanceOfAlternatingPresents))
            return Crack.Opposite(previous.presentType);
        return half;
    }
}
