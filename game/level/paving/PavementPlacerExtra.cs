namespace Wendlestrut.Level;

/// <summary>Paves a stretch with authored pavers in size classes, geysers, crumbling pavers and patterns of them.</summary>
public sealed partial class PavementPlacerExtra : PavementPlacer
{
    /// <summary>The authored pavers of about one length.</summary>
    public sealed class ObjectSize
    {
        public float length;
        public float chance;
        public PaverInfo[] pavers = [];

        public float Min => length - SizeTolerance;

        public float Max => length + SizeTolerance;

        public static int Compare(ObjectSize lhs, ObjectSize rhs) => lhs.length.CompareTo(rhs.length);
    }

    /// <summary>One of these must lie within the tolerance of <see cref="PavementPlacer.minPavingLength"/>.</summary>
    public ObjectSize[] objectSizes = [];
    public float chanceOfTimer = 0.05f;
    public float chanceOfGeyser = 0.05f;
    public float distanceBetweenCracksMax = Crack.DefaultCrackSize;
    public float chanceOfPattern;
    public PavementPattern[] patternList = [];

    static TimedPaverHelper[] timedSizes => GlobalReferences.Instance.timedPavementObject;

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
        if (Game.Instance.enableChunkTest)
            Log.Info($"Create Cracks for {Name}");

        Array.Sort(objectSizes, ObjectSize.Compare);
        int minIdx = IndexOfSizeFitting(minPavingLength);

        Crack? first = null;
        Crack? last = null;
        float pos = 0;
        void Fill() =>
            FillWithPavement(random, ground, chunkTransform, startPos, xPos, ref first, ref last, ref pos, minIdx);

        Fill();

        // A pattern can shorten the chain, leaving room for more.
        if (AttemptPattern(random, first!, last!, ref pos))
            Fill();
        (firstCrack, lastCrack) = (first, last);

        float pastCheckpoint = (firstCrack!.maxPos + totalLength) % World.Instance.checkpointLength;
        float lastGap = Utils.IsAbout(pastCheckpoint, 0, 0.001f) ? distanceBetweenCracks : DrawGap(random);
        StretchCracksToLengthAndAddToList(random, ground, firstCrack, xPos, totalLength, lastGap);

        for (Crack? crack = firstCrack; crack is not null; crack = crack == lastCrack ? null : crack.nextCrack)
            Furnish(random, crack);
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
        float leastRoom = objectSizes[minIdx].Min + distanceBetweenCracks;
        bool isGeyserBefore = false;
        int laid = 0;
        for (; pos == 0 || pos + leastRoom < totalLength; laid++)
        {
            bool isGeyserAfter = Utils.NextBoolStrict(random, chanceOfGeyser);
            float gap = isGeyserAfter ? Crack.GeyserSize : DrawGap(random);
            float room = MathF.Min(totalLength - pos - gap, maxPavingLength);

            bool isTimed = Utils.NextBoolStrict(random, chanceOfTimer);
            int timedIndex = isTimed ? DrawTimedSize(random, room) : -1;
            float nominal = isTimed ? timedSizes[timedIndex].lengthOfPaver : DrawSize(random, room, minIdx).length;
            float length = DrawLengthNear(random, nominal, room);

            Crack crack = NewCrack(pos + startPos, xPos, ground, chunkTransform, length);
            crack.hasCoin = Utils.NextBoolStrict(random, chanceOfCoin);
            crack.crackType = isGeyserBefore ? Crack.CrackType.GEYSER : Crack.CrackType.NORMAL;
            crack.timedPaverIndex = timedIndex;
            crack.InsertAfterCrack(lastCrack);
            firstCrack ??= crack;
            lastCrack = crack;
            pos += gap + length;

            // Nobody can wait for a geyser on a paver that crumbles.
            isGeyserBefore = isGeyserAfter && !isTimed;
        }

        if (Game.Instance.enableChunkTest)
            Log.Info($"Adding {laid} Cracks");
    }

    /// <summary>Perhaps lays a pattern over the chain, moving the pavers after it to make room.</summary>
    public bool AttemptPattern(SeededRandom random, Crack firstCrack, Crack lastCrack, ref float pos)
    {
        if (patternList.Length == 0 || !Utils.NextBoolStrict(random, chanceOfPattern))
            return false;

        PavementPattern pattern = Utils.NextArray(random, patternList);
        if (pattern.PlacePattern(random, firstCrack, lastCrack) is not { } start)
            return false;

        float shift = 0;
        int toReshape = pattern.NumOfCracks;
        for (Crack? crack = start; crack is not null; crack = crack.next)
        {
            crack.localStartPoint += shift;
            if (toReshape-- > 0)
                shift += ReshapeForPattern(random, crack);
        }
        pos += shift;

        if (Game.Instance.enableChunkTest)
            Log.Info($"Adding {pattern.Name} Pattern");
        return true;
    }

    /// <summary>Returns by how much the crack and its paver grew.</summary>
    float ReshapeForPattern(SeededRandom random, Crack crack)
    {
        float growth = 0;
        if (crack.crackType == Crack.CrackType.GEYSER)
        {
            if (crack.prev is { } previous)
                growth = previous.localStartPoint + previous.length + Crack.GeyserSize - crack.localStartPoint;
            else
                crack.crackType = Crack.CrackType.NORMAL; // That gap belongs to the stretch before.
            crack.localStartPoint += growth;
        }

        if (crack.isTimedPaver)
        {
            float length = DrawLengthNear(random, timedSizes[crack.timedPaverIndex].lengthOfPaver, maxPavingLength);
            growth += length - crack.length;
            SetLength(crack, length);
        }
        return growth;
    }

    float DrawGap(SeededRandom random) =>
        Maths.Lerp(distanceBetweenCracks, distanceBetweenCracksMax, Utils.NextUnilateral(random));

    float DrawLengthNear(SeededRandom random, float nominal, float room)
    {
        float shortest = MathF.Max(minPavingLength, nominal - SizeTolerance);
        float longest = MathF.Min(nominal + SizeTolerance, room);
        return Maths.Lerp(shortest, longest, Utils.NextUnilateral(random));
    }

    static int DrawTimedSize(SeededRandom random, float room)
    {
        int longest = timedSizes.Length - 1;
        while (longest >= 0 && !FitsInTolerance(timedSizes[longest].lengthOfPaver, room))
            longest--;
        return random.Next(longest + 1);
    }

    ObjectSize DrawSize(SeededRandom random, float room, int minIdx)
    {
        float total = 0;
        foreach (ObjectSize size in objectSizes.AsSpan(minIdx))
        {
            if (size.Min < room)
                total += size.chance;
        }

        float rest = total * Utils.NextUnilateral(random);
        foreach (ObjectSize size in objectSizes.AsSpan(minIdx))
        {
            rest -= size.chance;
            if (rest <= 0)
                return size;
        }
        return objectSizes[^1];
    }

    int IndexOfSizeFitting(float length)
    {
        for (int i = 0; i < objectSizes.Length; i++)
        {
            if (FitsInTolerance(objectSizes[i].length, length))
                return i;
        }
        return -1;
    }

    /// <summary>Gives a laid crack its geyser and its paver's look and sound.</summary>
    void Furnish(SeededRandom random, Crack crack)
    {
        // Runs start at chunk borders, so those are kept safe.
        float inChunk = crack.localStartPoint % Game.LengthPerChunk;
        if (inChunk < minPavingLength || inChunk + crack.length > Game.LengthPerChunk - minPavingLength)
        {
            crack.crackType = Crack.CrackType.NORMAL;
            crack.timedPaverIndex = -1;
        }
        else if (crack.crackType == Crack.CrackType.GEYSER)
        {
            AddObstacle(crack, "Geyser", random);
        }

        if (crack.isTimedPaver)
            FurnishTimed(crack);
        else if (IndexOfSizeFitting(crack.length) is >= 0 and var index)
            FurnishFromSize(random, crack, objectSizes[index]);
    }

    static void FurnishTimed(Crack crack)
    {
        TimedPaverHelper template = timedSizes[crack.timedPaverIndex];
        crack.scale = new Vector3(crack.length / template.lengthOfPaver);
        crack.allowMidgroundCharacters = false;
        crack.missionTag = "Timed";

        SceneObject speaker = template.Transform.Find("Audio")!.Owner.Copy(null);
        Utils.SetLocalTransformMatrix(speaker.Transform, Matrix4x4.CreateTranslation(0, 0, crack.paverMiddle));
        crack.customSound = speaker.Get<AudioSource>();
    }

    static void FurnishFromSize(SeededRandom random, Crack crack, ObjectSize size)
    {
        PaverInfo paver = Utils.NextArray(random, size.pavers);
        crack.customObject = paver.Owner;
        crack.sfxTag = paver.Get<PaverSoundTag>();
        crack.scale = new Vector3(crack.length / size.length);
        crack.allowMidgroundCharacters = paver.allowMidgroundCharacters;
        crack.missionTag = paver.missionTag;
    }
}
