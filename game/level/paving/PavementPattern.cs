namespace Wendlestrut.Level;

/// <summary>An authored run of hazards, laid over a stretch. Its pieces describe cracks and pavers in turn.</summary>
public sealed class PavementPattern : Asset
{
    public struct Piece()
    {
        // For a paver.
        public float chanceOfTimed;

        // For a crack.
        public float chanceOfExplosive;
        public float chanceOfFireball;
        public float timeOffset;
        public int indexOverride = -1;

        public void Clear() => this = new Piece();
    }

    const float BorderMargin = 0.25f;

    static readonly List<Crack> candidates = [];

    public bool startOnPaver;
    public Piece[] pieceList = [];

    /// <summary>The number of pavers in a row that the pattern needs.</summary>
    public int NumOfCracks
    {
        get
        {
            int halves = pieceList.Length / 2;
            if (pieceList.Length % 2 == 1)
                return halves + 1;
            return startOnPaver ? halves + 2 : halves;
        }
    }

    /// <summary>Lays the pattern somewhere along a chain; returns where it starts, or null when it does not fit.</summary>
    public Crack? PlacePattern(SeededRandom random, Crack first, Crack last)
    {
        FindCandidates(first, last);
        if (NumOfCracks >= candidates.Count)
            return null;

        int start = random.Next(candidates.Count - NumOfCracks + 1);
        int at = start;
        bool isPaverPiece = startOnPaver;
        foreach (Piece piece in pieceList)
        {
            if (isPaverPiece)
                ApplyToPaver(random, piece, candidates[at++]);
            else
                ApplyToGap(random, piece, candidates[at]);
            isPaverPiece = !isPaverPiece;
        }
        return candidates[start];
    }

    static void FindCandidates(Crack first, Crack last)
    {
        candidates.Clear();
        for (Crack? crack = first; crack is not null && crack != last; crack = crack.next)
        {
            float inChunk = crack.localStartPoint % Game.LengthPerChunk;
            if (inChunk < BorderMargin)
                continue;
            if (inChunk + crack.length > Game.LengthPerChunk - BorderMargin)
                break;
            candidates.Add(crack);
        }
    }

    static void ApplyToPaver(SeededRandom random, in Piece piece, Crack crack)
    {
        if (!Utils.NextBoolStrict(random, piece.chanceOfTimed))
            return;

        TimedPaverHelper[] sizes = GlobalReferences.Instance.timedPavementObject;
        crack.timedPaverIndex = 0;
        for (int i = 0; i < sizes.Length && crack.length <= sizes[i].lengthOfPaver + PavementPlacer.SizeTolerance; i++)
            crack.timedPaverIndex = i;
    }

    static void ApplyToGap(SeededRandom random, in Piece piece, Crack crack)
    {
        bool isExplosive = Utils.NextBoolStrict(random, piece.chanceOfExplosive);
        crack.crackType = isExplosive ? Crack.CrackType.EXPLOSIVE : Crack.CrackType.NORMAL;
        if (!Utils.NextBoolStrict(random, piece.chanceOfFireball))
            return;

        crack.crackType = Crack.CrackType.GEYSER;
        crack.obstacleTimeOffset = piece.timeOffset;
        crack.obstacleIndexOverride = piece.indexOverride;
    }
}
