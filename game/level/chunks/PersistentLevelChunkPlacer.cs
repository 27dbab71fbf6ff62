/*
 * Keeps a list of chunks that follows the walker. Each frame drops the chunks made for another
 * world type, then goes through the window of indices around the walker: a missing chunk is begun
 * from a template, and one already in the list is built a few steps further. The window comes from
 * the needs of the environment at an index and at its two neighbours. Distance alone removes a
 * chunk only on a checkpoint change or a re-base. Template and contents are drawn from one
 * generator seeded per index, so an index gives the same draws each time.
 */
namespace Wendlestrut.Level;

/// <summary>
/// Keeps the chunks around the walker in existence. Chunk indices count from the start of the world, but the scene is
/// re-based between runs so that coordinates stay small: <see cref="BaseIndex"/> is the chunk at z 0.
/// </summary>
public sealed partial class PersistentLevelChunkPlacer : Component
{
    /// <summary>The chunk indices that must exist around one chunk.</summary>
    readonly record struct Window(int Min, int Max)
    {
        /// <summary>
        /// Both ends count, so a window whose Max is below its Min holds nothing; SetBaseChunkIndex
        /// uses that to clear the list.
        /// </summary>
        public bool Contains(int index) => index >= Min && index <= Max;
    }

    const int MostStepsPerChunkInAFrame = 12;

    /// <summary>
    /// Positions are worked out from this, but setting it moves nothing. SetBaseChunkIndex changes
    /// it and shifts the existing chunks together.
    /// </summary>
    public int BaseIndex { get; set; }

    [field: Transient]
    public List<PersistentLevelChunk> Chunks { get; } = [];
    public TagConditionsSerialized TagConditionIfChunkEnvironmentsAreDifferent { get; set; } = new();

    public bool AllChunksAreLoaded
    {
        get
        {
            // With a forced number of chunks the answer is about the base chunk, wherever the
            // walker is.
            Window window = WindowAround(Stage.World.ForceNumberOfChunksToLoad >= 1 ? BaseIndex : WalkerChunk);
            for (int index = window.Min; index <= window.Max; index++)
            {
                // A chunk of another world counts as missing, since the next OnFrame removes it.
                if (GetChunkAtIndex(index) is not { IsFullyCreatedWithMeshes: true } chunk || IsOfOtherWorld(chunk))
                    return false;
            }
            return true;
        }
    }

    /// <summary>After a death the level stays with the camera, wherever the body is thrown.</summary>
    int WalkerChunk =>
        NearestChunkTo(Stage.Game.PlayerHasDiedThisRound ? Stage.Game.MainMenuCameraZOffset : Stage.PlayerPos.Z);

    protected override void OnFrame()
    {
        if (Stage.Game.EnableChunkTest)
            RunTest();

        // This window takes in every index, so only the world type can remove a chunk here. Chunks
        // left behind stay until the next checkpoint or re-base.
        RemoveChunksOutside(new Window(int.MinValue, int.MaxValue));
        Window window = WindowAround(WalkerChunk);
        for (int index = window.Min; index <= window.Max; index++)
        {
            // A chunk begun in this frame gets its first building steps in a later one, as the
            // loop does not come back to its index.
            if (GetChunkAtIndex(index) is { } chunk)
                Advance(chunk);
            else
                TryCreateChunk(index);
        }
    }

    public void OnCheckpointChange() => RemoveChunksOutside(WindowAround(WalkerChunk));

    public void SetBaseChunkIndex(int newBaseIndex, bool forceDestroy)
    {
        BaseIndex = newBaseIndex;
        // BaseIndex has to be set first, because PlaceOfChunk reads it. With a chunk length of 50,
        // moving the base from 0 to 10 takes chunk 12 from z 600 to z 100; its index stays 12.
        foreach (PersistentLevelChunk chunk in Chunks)
            chunk.BaseTransform.LocalPosition = PlaceOfChunk(chunk.ChunkIndex);

        RemoveChunksOutside(forceDestroy ? new Window(Min: 0, Max: -1) : WindowAround(newBaseIndex));
    }

    /// <summary>
    /// Asks for less than AllChunksAreLoaded, which also wants the meshes. Where there is no chunk
    /// the answer is false.
    /// </summary>
    public bool IsChunkCompleteAtPos(float zPos) => GetChunkAtIndex(NearestChunkTo(zPos)) is { IsFullyCreated: true };

    public PersistentLevelChunk? GetChunkAtIndex(int index)
    {
        foreach (PersistentLevelChunk chunk in Chunks)
        {
            if (chunk.ChunkIndex == index)
                return chunk;
        }
        return null;
    }

    public int GetMinChunkToLoadForChunk(int chunkIndex) => WindowAround(chunkIndex).Min;

    public int GetMaxChunkToLoadForChunk(int chunkIndex) => WindowAround(chunkIndex).Max;

    /// <summary>The developer's test: builds and drops a range of chunks within one frame.</summary>
    public void RunTest()
    {
        Game game = Stage.Game;
        // The end index is left out: 3 to 5 tests chunks 3 and 4. They never enter Chunks, so they
        // must be destroyed here.
        for (int index = game.RunTestStartIndex; index < game.RunTestEndIndex; index++)
        {
            SeededRandom rand = GetFreshRandForChunkIndex(index);
            if (PickTemplate(index, rand)?.LoadNow(Stage) is not { } template)
                continue;

            Log.Info($"Chunk placed at index {index}");
            PersistentLevelChunk chunk = NewChunk(index, template);
            chunk.Init(chunk.BaseTransform, template.Transform, rand);
            chunk.CreateAllItems();
            chunk.Destroy();
            GC.Collect();
        }
        game.EnableChunkTest = false;
    }

    bool IsOfOtherWorld(PersistentLevelChunk chunk) => chunk.MadeForWorldType != Stage.Game.CurrentWorldType;

    static void Advance(PersistentLevelChunk chunk)
    {
        // At least one step is tried per frame. Building pauses after the first step that reports
        // costly work, when CreateNextItem returns false, or at the step limit.
        bool didCostlyWork = false;
        for (int step = 0; step < MostStepsPerChunkInAFrame && !didCostlyWork; step++)
        {
            if (!chunk.CreateNextItem(ref didCostlyWork))
                break;
        }
    }

    /// <summary>
    /// The inverse of PlaceOfChunk. Rounding makes a chunk reach half a length to either side of
    /// its position: with base 10 and length 50, z 120 gives 2.4, so chunk 12.
    /// </summary>
    int NearestChunkTo(float z) => BaseIndex + Utils.RoundToInt(z / Stage.World.ChunkLength);

    Vector3 PlaceOfChunk(int index) => Vector3.Forward * ((index - BaseIndex) * Stage.World.ChunkLength);

    Window WindowAround(int index)
    {
        if (Stage.World.ForceNumberOfChunksToLoad == 1)
            return new Window(Math.Max(index, 0), Math.Max(index, 0));

        // A neighbour's needs count too, so that the view is ready by the time the walker gets there.
        EnvironmentType behind = GetEnvironmentTypeForChunkIndex(index - 1);
        // Neighbours are asked for at the start of the world too, so
        // GetEnvironmentTypeForChunkIndex has to accept index -1.
        EnvironmentType here = GetEnvironmentTypeForChunkIndex(index);
        EnvironmentType ahead = GetEnvironmentTypeForChunkIndex(index + 1);
        // At index 5, with needs before of 1 here, 2 behind and 4 ahead, the largest of 1, 2 and 3
        // is 3, so the window starts at chunk 2.
        int before = Largest(here.ChunksRequiredBefore, behind.ChunksRequiredBefore, ahead.ChunksRequiredBefore - 1);
        int after = Largest(here.ChunksRequiredAfter, behind.ChunksRequiredAfter - 1, ahead.ChunksRequiredAfter);
        // No chunk lies before 0. For an index below 0 the window still holds at least chunk 0.
        return new Window(Math.Max(index - before, 0), Math.Max(index + after, 0));

        static int Largest(int a, int b, int c) => Math.Max(Math.Max(a, b), Math.Max(c, 0));
    }

    /// <summary>Also removes every chunk of another world.</summary>
    void RemoveChunksOutside(Window window)
    {
        // Runs backwards because RemoveAt shifts the later entries down; going forwards would skip
        // one after each removal.
        for (int i = Chunks.Count - 1; i >= 0; i--)
        {
            if (window.Contains(Chunks[i].ChunkIndex) && !IsOfOtherWorld(Chunks[i]))
                continue;

            Chunks[i].Destroy();
            Chunks.RemoveAt(i);
        }
    }

    /// <summary>While the template is still loading nothing happens; the next frame draws the same one again.</summary>
    void TryCreateChunk(int index)
    {
        // The template is picked before Init draws from the same generator. Another draw in
        // between would change the contents of every chunk, and RunTest keeps the same order.
        SeededRandom rand = GetFreshRandForChunkIndex(index);
        if (PickTemplate(index, rand)?.LoadedAsset(Stage) is not { } template)
            return;

        PersistentLevelChunk chunk = NewChunk(index, template);
        Chunks.Add(chunk);
        chunk.Init(chunk.BaseTransform, template.Transform, rand);
    }

    /// <summary>
    /// Only makes the object and its root; adding it to Chunks and calling Init is left to the
    /// caller. The start environment is that of the index before, so neighbouring chunks agree
    /// where they meet.
    /// </summary>
    PersistentLevelChunk NewChunk(int index, SceneObject template)
    {
        Transform root = Owner.AddChild(template.Name).Transform;
        root.LocalPosition = PlaceOfChunk(index);
        return new PersistentLevelChunk(Stage)
        {
            MadeForWorldType = Stage.Game.CurrentWorldType,
            ChunkIndex = index,
            StartEnviron = GetEnvironmentTypeForChunkIndex(index - 1),
            EndEnviron = GetEnvironmentTypeForChunkIndex(index),
            BaseTransform = root,
        };
    }
}
