/*
 * Builds the chain of pavers for one stretch of ground and gives each its look, sound and geyser.
 * CreateCracks drives it: it fills the stretch with randomly drawn pavers, may lay a pattern over
 * them and fill again, has the chain fitted to the exact length, and only then furnishes it. Until
 * the fitting, lengths and positions are provisional, and pos carries the length laid so far, gaps
 * included, from step to step. Draws come from the one random source passed in, so adding,
 * dropping or reordering a draw changes what the later ones give.
 */
namespace Wendlestrut.Level;

/// <summary>Paves a stretch with authored pavers in size classes, geysers, crumbling pavers and patterns of them.</summary>
public sealed partial class PavementPlacerExtra : PavementPlacer
{
    /// <summary>The authored pavers of about one length.</summary>
    public sealed class ObjectSize
    {
        public float Length { get; set; }
        /// <summary>
        /// A weight against the other sizes that fit, not a probability, so the chances need not
        /// add up to 1.
        /// </summary>
        public float Chance { get; set; }
        public PaverInfo[] Pavers { get; set; } = [];

        public float Min => Length - SizeTolerance;

        public float Max => Length + SizeTolerance;

        public static int Compare(ObjectSize lhs, ObjectSize rhs) => lhs.Length.CompareTo(rhs.Length);
    }

    /// <summary>One of these must lie within the tolerance of <see cref="PavementPlacer.MinPavingLength"/>.</summary>
    public ObjectSize[] ObjectSizes { get; set; } = [];
    public float ChanceOfTimer { get; set; } = 0.05f;
    public float ChanceOfGeyser { get; set; } = 0.05f;
    public float DistanceBetweenCracksMax { get; set; } = Crack.DefaultCrackSize;
    public float ChanceOfPattern { get; set; }
    public PavementPattern[] PatternList { get; set; } = [];

    static TimedPaverHelper[] TimedSizes(Stage stage) => stage.References.TimedPavementObject;

    public static bool FitsInTolerance(float rhs, float lhs) => MathF.Abs(rhs - lhs) <= SizeTolerance;

    public override void CreateCracks(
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
        if (stage.Game.EnableChunkTest)
            stage.Log.Info($"Create Cracks for {Name}");

        // The order carries meaning: DrawSize and FitLength both rely on shorter sizes coming
        // first, and minIdx is an index into the sorted array.
        Array.Sort(ObjectSizes, ObjectSize.Compare);
        int minIdx = IndexOfSizeFitting(MinPavingLength);

        Crack? first = null;
        Crack? last = null;
        float pos = 0;
        void Fill() =>
            FillWithPavement(random, ground, chunkTransform, startPos, xPos, ref first, ref last, ref pos, minIdx);

        Fill();

        // A pattern can shorten the chain, leaving room for more.
        if (AttemptPattern(stage, random, first!, last!, ref pos))
            Fill();
        (firstCrack, lastCrack) = (first, last);

        // Where the first paver's MaxPos plus TotalLength falls on a multiple of CheckpointLength,
        // the closing gap is the smallest allowed and no random number is drawn for it.
        float pastCheckpoint = (firstCrack!.MaxPos + TotalLength) % stage.World.CheckpointLength;
        float lastGap = Utils.IsAbout(pastCheckpoint, 0, 0.001f) ? DistanceBetweenCracks : DrawGap(random);
        // Must come before Furnish, which chooses and scales a paver by its final length and
        // judges chunk borders by its final position.
        StretchCracksToLengthAndAddToList(random, ground, firstCrack, xPos, TotalLength, lastGap);

        // The chain is in the ground's list by now, so the walk ends at lastCrack instead of
        // relying on a null link.
        for (Crack? crack = firstCrack; crack is not null; crack = crack == lastCrack ? null : crack.NextCrack)
            Furnish(stage, random, crack);
    }

    /// <summary>Appends pavers to the chain until the stretch is full; <paramref name="pos"/> is the length laid so far.</summary>
    public void FillWithPavement(
        SeededRandom random,
        Ground ground,
        Transform chunkTransform,
        float startPos,
        float xPos,
        ref Crack? firstCrack,
        ref Crack? lastCrack,
        ref float pos,
        int minIdx
    )
    {
        Stage stage = ground.Stage;
        TimedPaverHelper[] timedSizes = TimedSizes(stage);
        // The least a further paver can take up: the shortest size at its lower limit and the
        // narrowest gap.
        float leastRoom = ObjectSizes[minIdx].Min + DistanceBetweenCracks;
        // Starts false on each call, so a geyser drawn after the last paver of one call is not
        // carried into the next.
        bool isGeyserBefore = false;
        int laid = 0;
        // An empty chain gets a paver even when there is no room for one, which is why
        // CreateCracks can count on a first crack. After that, with a TotalLength of 20 and a
        // leastRoom of 3, pavers are added while pos is below 17.
        for (; pos == 0 || pos + leastRoom < TotalLength; laid++)
        {
            // The geyser is drawn with the paver before it, because the gap has to be reserved
            // now, but it is recorded as the type of the crack that follows.
            bool isGeyserAfter = Utils.NextBoolStrict(random, ChanceOfGeyser);
            float gap = isGeyserAfter ? Crack.GeyserSize : DrawGap(random);
            // A wide gap can leave less room than the shortest size needs. DrawSize then still
            // returns a size, and FitLength later holds the paver's length to its limits.
            float room = MathF.Min(TotalLength - pos - gap, MaxPavingLength);

            bool isTimed = Utils.NextBoolStrict(random, ChanceOfTimer);
            int timedIndex = isTimed ? DrawTimedSize(timedSizes, random, room) : -1;
            float nominal = isTimed ? timedSizes[timedIndex].LengthOfPaver : DrawSize(random, room, minIdx).Length;
            float length = DrawLengthNear(random, nominal, room);

            Crack crack = NewCrack(pos + startPos, xPos, ground, chunkTransform, length);
            crack.HasCoin = Utils.NextBoolStrict(random, ChanceOfCoin);
            crack.CrackType = isGeyserBefore ? CrackType.Geyser : CrackType.Normal;
            crack.TimedPaverIndex = timedIndex;
            crack.InsertAfterCrack(lastCrack);
            firstCrack ??= crack;
            lastCrack = crack;
            // The gap after the paver counts as laid, so the next crack starts right at pos.
            pos += gap + length;

            // Nobody can wait for a geyser on a paver that crumbles.
            isGeyserBefore = isGeyserAfter && !isTimed;
        }

        if (stage.Game.EnableChunkTest)
            stage.Log.Info($"Adding {laid} Cracks");
    }

    /// <summary>Perhaps lays a pattern over the chain, moving the pavers after it to make room.</summary>
    public bool AttemptPattern(Stage stage, SeededRandom random, Crack firstCrack, Crack lastCrack, ref float pos)
    {
        // With no patterns nothing is drawn, so the random sequence stays as it was.
        if (PatternList.Length == 0 || !Utils.NextBoolStrict(random, ChanceOfPattern))
            return false;

        PavementPattern pattern = Utils.NextArray(random, PatternList);
        if (pattern.PlacePattern(stage, random, firstCrack, lastCrack) is not { } start)
            return false;

        // The growth so far, negative when pavers shrank. If the first reshaped paver loses 2,
        // every later one starts 2 earlier and pos drops by 2. Only the first NumOfCracks from the
        // start are reshaped; the rest just move.
        float shift = 0;
        int toReshape = pattern.NumOfCracks;
        for (Crack? crack = start; crack is not null; crack = crack.Next)
        {
            crack.LocalStartPoint += shift;
            if (toReshape-- > 0)
                shift += ReshapeForPattern(stage, random, crack);
        }
        pos += shift;

        if (stage.Game.EnableChunkTest)
            stage.Log.Info($"Adding {pattern.Name} Pattern");
        return true;
    }

    /// <summary>Returns by how much the crack and its paver grew.</summary>
    float ReshapeForPattern(Stage stage, SeededRandom random, Crack crack)
    {
        float growth = 0;
        if (crack.CrackType == CrackType.Geyser)
        {
            // Makes the gap before a geyser exactly GeyserSize. With the previous paver ending at
            // 10, a GeyserSize of 3 and a start of 11, growth is 2 and the crack moves to 13. The
            // previous paver must already be in its new place, which the front to back walk in
            // AttemptPattern ensures.
            if (crack.Prev is { } previous)
                growth = previous.LocalStartPoint + previous.Length + Crack.GeyserSize - crack.LocalStartPoint;
            else
                crack.CrackType = CrackType.Normal; // That gap belongs to the stretch before.
            crack.LocalStartPoint += growth;
        }

        // The length is drawn afresh to match the timed size the crack now carries. Ordinary
        // pavers keep theirs.
        if (crack.IsTimedPaver)
        {
            float length = DrawLengthNear(
                random,
                TimedSizes(stage)[crack.TimedPaverIndex].LengthOfPaver,
                MaxPavingLength
            );
            growth += length - crack.Length;
            SetLength(crack, length);
        }
        return growth;
    }

    float DrawGap(SeededRandom random) =>
        Maths.Lerp(DistanceBetweenCracks, DistanceBetweenCracksMax, Utils.NextUnilateral(random));

    /// <summary>
    /// The upper limit also bows to the room left. If room is below the lower limit, the result can
    /// be too short until FitLength corrects it.
    /// </summary>
    float DrawLengthNear(SeededRandom random, float nominal, float room)
    {
        float shortest = MathF.Max(MinPavingLength, nominal - SizeTolerance);
        float longest = MathF.Min(nominal + SizeTolerance, room);
        return Maths.Lerp(shortest, longest, Utils.NextUnilateral(random));
    }

    static int DrawTimedSize(TimedPaverHelper[] timedSizes, SeededRandom random, float room)
    {
        int longest = timedSizes.Length - 1;
        while (longest >= 0 && !FitsInTolerance(timedSizes[longest].LengthOfPaver, room))
            longest--;
        return random.Next(longest + 1);
    }

    /// <summary>
    /// A weighted draw among the sizes from minIdx up whose lower limit is below room. With chances
    /// 1, 2 and 1, of which only the first two fit, total is 3; a draw of 0.5 makes rest 1.5, which
    /// the first size cuts to 0.5 and the second takes below 0, so the second is returned.
    /// </summary>
    ObjectSize DrawSize(SeededRandom random, float room, int minIdx)
    {
        float total = 0;
        foreach (ObjectSize size in ObjectSizes.AsSpan(minIdx))
        {
            if (size.Min < room)
                total += size.Chance;
        }

        float rest = total * Utils.NextUnilateral(random);
        // Sizes that do not fit need no check here: they sort after those that do, and rest runs
        // out before them. When nothing fits, rest starts at 0 and the size at minIdx is returned.
        foreach (ObjectSize size in ObjectSizes.AsSpan(minIdx))
        {
            rest -= size.Chance;
            if (rest <= 0)
                return size;
        }
        return ObjectSizes[^1];
    }

    /// <summary>
    /// The first match wins where tolerances overlap. Furnish gives no authored paver to a length
    /// that yields -1, but CreateCracks needs a real index.
    /// </summary>
    int IndexOfSizeFitting(float length)
    {
        for (int i = 0; i < ObjectSizes.Length; i++)
        {
            if (FitsInTolerance(ObjectSizes[i].Length, length))
                return i;
        }
        return -1;
    }

    /// <summary>Gives a laid crack its geyser and its paver's look and sound.</summary>
    void Furnish(Stage stage, SeededRandom random, Crack crack)
    {
        // Runs start at chunk borders, so those are kept safe.
        float inChunk = crack.LocalStartPoint % stage.World.ChunkLength;
        // With a ChunkLength of 100 and a MinPavingLength of 3, a paver starting at 2 is made
        // plain, and so is one from 90 to 98, since it ends beyond 97.
        if (inChunk < MinPavingLength || inChunk + crack.Length > stage.World.ChunkLength - MinPavingLength)
        {
            crack.CrackType = CrackType.Normal;
            // Sends the paver down the ordinary branch below, where its size is looked up by
            // length.
            crack.TimedPaverIndex = -1;
        }
        else if (crack.CrackType == CrackType.Geyser)
        {
            AddObstacle(stage, crack, "Geyser", random);
        }

        if (crack.IsTimedPaver)
            FurnishTimed(stage, crack);
        else if (IndexOfSizeFitting(crack.Length) is >= 0 and var index)
            FurnishFromSize(random, crack, ObjectSizes[index]);
    }

    static void FurnishTimed(Stage stage, Crack crack)
    {
        TimedPaverHelper template = TimedSizes(stage)[crack.TimedPaverIndex];
        // The scale is the same on all axes: a paver of 6.3 from a template of 6 is enlarged by
        // 1.05 in width and height too.
        crack.Scale = new Vector3(crack.Length / template.LengthOfPaver);
        crack.AllowMidgroundCharacters = false;
        crack.MissionTag = "Timed";

        // Every timed template must have a child named Audio; without one this throws.
        SceneObject speaker = template.Transform.Find("Audio")!.Owner.CopyInto(stage);
        Utils.SetLocalTransformMatrix(speaker.Transform, Matrix4x4.CreateTranslation(0, 0, crack.PaverMiddle));
        crack.CustomSound = speaker.Get<AudioSource>();
    }

    static void FurnishFromSize(SeededRandom random, Crack crack, ObjectSize size)
    {
        PaverInfo paver = Utils.NextArray(random, size.Pavers);
        crack.CustomObject = paver.Owner;
        crack.SfxTag = paver.Get<PaverSoundTag>();
        // Measured against the length of the class and not the paver's own mesh, so the pavers of
        // a class have to be authored to that length.
        crack.Scale = new Vector3(crack.Length / size.Length);
        crack.AllowMidgroundCharacters = paver.AllowMidgroundCharacters;
        crack.MissionTag = paver.MissionTag;
    }
}
