namespace Wendlestrut.Level;

/// <summary>An authored run of hazards, laid over a stretch. Its pieces describe cracks and pavers in turn.</summary>
public sealed class PavementPattern : Asset
{
    public struct Piece()
    {
        // For a paver.
        public float ChanceOfTimed { get; set; }

        // For a crack.
        public float ChanceOfExplosive { get; set; }
        public float ChanceOfFireball { get; set; }
        public float TimeOffset { get; set; }
        public int IndexOverride { get; set; } = -1;

        public void Clear() => this = new Piece();
    }

    const float BorderMargin = 0.25f;

    // Room for one stretch's cracks while they are chosen from, in each game its own.
    static List<Crack> CandidatesIn(Stage stage) => stage.Services.GetOrAdd(static () => new Scratch()).Cracks;

    public bool StartOnPaver { get; set; }
    public Piece[] PieceList { get; set; } = [];

    /// <summary>The number of pavers in a row that the pattern needs.</summary>
    public int NumOfCracks
    {
        get
        {
            int halves = PieceList.Length / 2;
            if (PieceList.Length % 2 == 1)
                return halves + 1;
            return StartOnPaver ? halves + 2 : halves;
        }
    }

    /// <summary>Lays the pattern somewhere along a chain; returns where it starts, or null when it does not fit.</summary>
    public Crack? PlacePattern(Stage stage, SeededRandom random, Crack first, Crack last)
    {
        List<Crack> candidates = CandidatesIn(stage);
        FindCandidates(stage, candidates, first, last);
        if (NumOfCracks >= candidates.Count)
            return null;

        int start = random.Next(candidates.Count - NumOfCracks + 1);
        int at = start;
        bool isPaverPiece = StartOnPaver;
        foreach (Piece piece in PieceList)
        {
            if (isPaverPiece)
                ApplyToPaver(stage, random, piece, candidates[at++]);
            else
                ApplyToGap(random, piece, candidates[at]);
            isPaverPiece = !isPaverPiece;
        }
        return candidates[start];
    }

    static void FindCandidates(Stage stage, List<Crack> candidates, Crack first, Crack last)
    {
        int chunkLength = stage.World.ChunkLength;
        candidates.Clear();
        for (Crack? crack = first; crack is not null && crack != last; crack = crack.Next)
        {
            float inChunk = crack.LocalStartPoint % chunkLength;
            if (inChunk < BorderMargin)
                continue;
            if (inChunk + crack.Length > chunkLength - BorderMargin)
                break;
            candidates.Add(crack);
        }
    }

    static void ApplyToPaver(Stage stage, SeededRandom random, in Piece piece, Crack crack)
    {
        if (!Utils.NextBoolStrict(random, piece.ChanceOfTimed))
            return;

        TimedPaverHelper[] sizes = stage.References.TimedPavementObject;
        crack.TimedPaverIndex = 0;
        for (int i = 0; i < sizes.Length && crack.Length <= sizes[i].LengthOfPaver + PavementPlacer.SizeTolerance; i++)
            crack.TimedPaverIndex = i;
    }

    static void ApplyToGap(SeededRandom random, in Piece piece, Crack crack)
    {
        bool isExplosive = Utils.NextBoolStrict(random, piece.ChanceOfExplosive);
        crack.CrackType = isExplosive ? CrackType.Explosive : CrackType.Normal;
        if (!Utils.NextBoolStrict(random, piece.ChanceOfFireball))
            return;

        crack.CrackType = CrackType.Geyser;
        crack.ObstacleTimeOffset = piece.TimeOffset;
        crack.ObstacleIndexOverride = piece.IndexOverride;
    }

    sealed class Scratch
    {
        public List<Crack> Cracks { get; } = [];
    }
}
