namespace Wendlestrut.Level;

public sealed partial class TaggedAssets
{
    public readonly record struct PotentialTagMatch(float MatchChance, TaggedAsset Asset);

    /// <summary>The candidates of one draw with their weights. Reused, so that drawing makes no garbage.</summary>
    public sealed class PotentialTagMatches
    {
        public static PotentialTagMatches ReusableResult(Stage stage) =>
            stage.Services.GetOrAdd(static () => new ReusedForWalks()).Matches;

        readonly List<PotentialTagMatch> potentialAssets = [];

        public int Count => potentialAssets.Count;

        public float TotalChance
        {
            get
            {
                float total = 0;
                foreach (PotentialTagMatch match in potentialAssets)
                    total += match.MatchChance;
                return total;
            }
        }

        public void Reset(int ensureSize)
        {
            potentialAssets.Clear();
            potentialAssets.EnsureCapacity(ensureSize);
        }

        public void AddPossibleMatch(TaggedAsset? asset, float matchChance)
        {
            if (asset is not null && matchChance > 0)
                potentialAssets.Add(new PotentialTagMatch(matchChance, asset));
        }

        /// <summary>0 picks the first candidate and 1 the last; null when there is none.</summary>
        public TaggedAsset? PickRandom(float randUnilateral)
        {
            float target = TotalChance * randUnilateral;
            float passed = 0;
            foreach (PotentialTagMatch match in potentialAssets)
            {
                passed += match.MatchChance;
                if (target < passed)
                    return match.Asset;
            }
            return Count == 0 ? null : potentialAssets[^1].Asset;
        }
    }

    // Each game draws in its own, so that games on other threads never share one.
    sealed class ReusedForWalks
    {
        public PotentialTagMatches Matches { get; } = new();
    }
}
