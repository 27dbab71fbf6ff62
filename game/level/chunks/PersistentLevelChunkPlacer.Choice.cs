namespace Wendlestrut.Level;

// What a chunk is depends on nothing but its index and the world, so every player walks the same street.
public sealed partial class PersistentLevelChunkPlacer
{
    /// <summary>A style of scenery. A world goes through its styles in turn.</summary>
    public sealed class EnvironmentType
    {
        const int ChunksPerCamera = 5;

        public string name = "";
        public int[] possibleCameras = [];
        public int chunksRequiredBefore = 1;
        public int chunksRequiredAfter = 1;

        /// <summary>Weighs the chunk that follows one of this style.</summary>
        public TagConditionsSerialized tagConditionsForStartOfChunk = new();

        /// <summary>Weighs a chunk of this style.</summary>
        public TagConditionsSerialized tagConditionsForEndOfChunk = new();

        /// <summary>Weighs a chunk of this style that follows another one.</summary>
        public TagConditionsSerialized tagConditionsForMiddleChunks = new();

        /// <summary>The variants that slots in this style keep to.</summary>
        public TagWithIdentifier[] restrictTags = [];

        public int GetCameraIndexForChunk(int chunkIndex) =>
            possibleCameras.Length > 0
                ? Utils.GetWrappedElementOrDefault(possibleCameras, chunkIndex / ChunksPerCamera)
                : Utils.Mod(chunkIndex / ChunksPerCamera, Game.Instance.gameplayCameraPositions.Length);
    }

    /// <summary>A stage of difficulty. The last one of a world never ends.</summary>
    public sealed class Difficulty
    {
        /// <summary>In chunks.</summary>
        public int length;
        public TagConditionsSerialized tags = new();
    }

    public const int ChunksPerEnvironment = 10;

    static readonly TaggedAssets.PotentialTagMatches s_reusableTagMatches = new();

    public static SeededRandom GetFreshRandForChunkIndex(int chunkIndex)
    {
        // Neighbouring seeds start out alike, so each discards a different number of draws.
        var rand = new SeededRandom(chunkIndex);
        for (int discard = chunkIndex % 31 - 1; discard >= 1; discard--)
            rand.Next(discard);
        return rand;
    }

    public EnvironmentType GetEnvironmentTypeForChunkIndex(int chunkIndex) =>
        Utils.GetWrappedElementOrDefault(World.Instance.environments, Math.Max(chunkIndex, 0) / ChunksPerEnvironment)!;

    public Difficulty DifficultyForChunk(int chunkIndex)
    {
        Difficulty[] stages = World.Instance.difficulties;
        int stageEnd = 0;
        foreach (Difficulty stage in stages)
        {
            stageEnd += stage.length;
            if (chunkIndex <= 0 || chunkIndex < stageEnd)
                return stage;
        }
        return stages[^1];
    }

    public int GetGameplayCameraIndexForChunk(int chunkIndex) =>
        GetEnvironmentTypeForChunkIndex(chunkIndex).GetCameraIndexForChunk(chunkIndex);

    /// <summary>Draws the template of a chunk; null when the catalogue has none that suits.</summary>
    public TaggedAsset? PickTemplate(int chunkIndex, SeededRandom rand)
    {
        EnvironmentType from = GetEnvironmentTypeForChunkIndex(chunkIndex - 1);
        EnvironmentType to = GetEnvironmentTypeForChunkIndex(chunkIndex);
        ReadOnlySpan<TagConditionsSerialized> conditions =
        [
            from.tagConditionsForStartOfChunk,
            to.tagConditionsForEndOfChunk,
            DifficultyForChunk(chunkIndex).tags,
            from == to ? from.tagConditionsForMiddleChunks : tagConditionIfChunkEnvironmentsAreDifferent,
        ];

        List<TaggedAsset> catalogue = TaggedAssets.Instance.assets;
        s_reusableTagMatches.Reset(catalogue.Count);
        foreach (TaggedAsset asset in catalogue)
            s_reusableTagMatches.AddPossibleMatch(asset, WeightOf(asset, conditions));
        return s_reusableTagMatches.PickRandom(Utils.NextUnilateral(rand));
    }

    static float WeightOf(TaggedAsset asset, ReadOnlySpan<TagConditionsSerialized> conditions)
    {
        float weight = 1;
        for (int i = 0; i < conditions.Length && weight > 0; i++)
            weight *= conditions[i].GetChanceForAssetOrOneIfInvalid(asset);
        return weight;
    }
}
