namespace Wendlestrut.Level;

// What a chunk is depends on nothing but its index and the world, so every player walks the same street.
public sealed partial class PersistentLevelChunkPlacer
{
    /// <summary>A style of scenery. A world goes through its styles in turn.</summary>
    public sealed class EnvironmentType
    {
        const int ChunksPerCamera = 5;

        public string Name { get; set; } = "";
        public int[] PossibleCameras { get; set; } = [];
        public int ChunksRequiredBefore { get; set; } = 1;
        public int ChunksRequiredAfter { get; set; } = 1;

        /// <summary>Weighs the chunk that follows one of this style.</summary>
        public TagConditionsSerialized TagConditionsForStartOfChunk { get; set; } = new();

        /// <summary>Weighs a chunk of this style.</summary>
        public TagConditionsSerialized TagConditionsForEndOfChunk { get; set; } = new();

        /// <summary>Weighs a chunk of this style that follows another one.</summary>
        public TagConditionsSerialized TagConditionsForMiddleChunks { get; set; } = new();

        /// <summary>The variants that slots in this style keep to.</summary>
        public TagWithIdentifier[] RestrictTags { get; set; } = [];

        public int GetCameraIndexForChunk(Game game, int chunkIndex) =>
            PossibleCameras.Length > 0
                ? Utils.GetWrappedElementOrDefault(PossibleCameras, chunkIndex / ChunksPerCamera)
                : Utils.Mod(chunkIndex / ChunksPerCamera, game.GameplayCameraPositions.Length);
    }

    /// <summary>A stage of difficulty. The last one of a world never ends.</summary>
    public sealed class Difficulty
    {
        /// <summary>In chunks.</summary>
        public int Length { get; set; }
        public TagConditionsSerialized Tags { get; set; } = new();
    }

    public const int ChunksPerEnvironment = 10;

    TaggedAssets.PotentialTagMatches ReusableTagMatches => Stage.Services.GetOrAdd(static () => new Reused()).Matches;

    public static SeededRandom GetFreshRandForChunkIndex(int chunkIndex)
    {
        // Neighbouring seeds start out alike, so each discards a different number of draws.
        var rand = new SeededRandom(chunkIndex);
        for (int discard = chunkIndex % 31 - 1; discard >= 1; discard--)
            rand.Next(discard);
        return rand;
    }

    public EnvironmentType GetEnvironmentTypeForChunkIndex(int chunkIndex) =>
        Utils.GetWrappedElementOrDefault(Stage.World.Environments, Math.Max(chunkIndex, 0) / ChunksPerEnvironment)!;

    public Difficulty DifficultyForChunk(int chunkIndex)
    {
        Difficulty[] stages = Stage.World.Difficulties;
        int stageEnd = 0;
        foreach (Difficulty stage in stages)
        {
            stageEnd += stage.Length;
            if (chunkIndex <= 0 || chunkIndex < stageEnd)
                return stage;
        }
        return stages[^1];
    }

    public int GetGameplayCameraIndexForChunk(int chunkIndex) =>
        GetEnvironmentTypeForChunkIndex(chunkIndex).GetCameraIndexForChunk(Stage.Game, chunkIndex);

    /// <summary>Draws the template of a chunk; null when the catalogue has none that suits.</summary>
    public TaggedAsset? PickTemplate(int chunkIndex, SeededRandom rand)
    {
        EnvironmentType from = GetEnvironmentTypeForChunkIndex(chunkIndex - 1);
        EnvironmentType to = GetEnvironmentTypeForChunkIndex(chunkIndex);
        ReadOnlySpan<TagConditionsSerialized> conditions =
        [
            from.TagConditionsForStartOfChunk,
            to.TagConditionsForEndOfChunk,
            DifficultyForChunk(chunkIndex).Tags,
            from == to ? from.TagConditionsForMiddleChunks : TagConditionIfChunkEnvironmentsAreDifferent,
        ];

        List<TaggedAsset> catalogue = Stage.TaggedAssets.Assets;
        TaggedAssets.PotentialTagMatches matches = ReusableTagMatches;
        matches.Reset(catalogue.Count);
        foreach (TaggedAsset asset in catalogue)
            matches.AddPossibleMatch(asset, WeightOf(asset, conditions));
        return matches.PickRandom(Utils.NextUnilateral(rand));
    }

    static float WeightOf(TaggedAsset asset, ReadOnlySpan<TagConditionsSerialized> conditions)
    {
        float weight = 1;
        for (int i = 0; i < conditions.Length && weight > 0; i++)
            weight *= conditions[i].GetChanceForAssetOrOneIfInvalid(asset);
        return weight;
    }

    // Each game draws in its own, so that games on other threads never share one.
    sealed class Reused
    {
        public TaggedAssets.PotentialTagMatches Matches { get; } = new();
    }
}
