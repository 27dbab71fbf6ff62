namespace Wendlestrut.Content.Worlds;

/// <summary>The description of a world, from which its definition and all its chunk templates are registered.</summary>
public sealed partial class WorldPlan(WorldType type)
{
    /// <summary>Where every world but the race track has its checkpoints, too.</summary>
    public const int UsualChunkLength = 20;

    /// <summary>The flag that stands at the checkpoints of every world.</summary>
    public const string MarkerPath = "Level/Checkpoint";

    public int ChunkLength { get; init; } = UsualChunkLength;

    /// <summary>Sets whatever differs from an endless walk for points with the usual camera.</summary>
    public Action<World>? Rules { get; init; }

    public required Style[] Styles { get; init; }

    /// <summary>In order, from chunk 1 on. The first one also paves chunk 0, where it is made harmless.</summary>
    public required Stage[] Stages { get; init; }

    /// <summary>Every family that the chunks' slots draw on.</summary>
    public Props[] Props { get; init; } = [];

    /// <summary>
    /// The scenery of chunk 0, and of the two lengths behind it, where no chunk ever comes. Without them the first
    /// chunk of the first style serves.
    /// </summary>
    public Action<Scenery>? Opening { get; init; }

    /// <inheritdoc cref="Opening"/>
    public Action<Scenery>? BehindOpening { get; init; }

    /// <summary>Far scenery that repeats every <see cref="Worlds.Horizon.Length"/>; keep it beyond x -35.</summary>
    public Func<Model>? Horizon { get; init; }

    /// <summary>The world in the world select: see <see cref="Miniatures"/>.</summary>
    public required Func<Model> Miniature { get; init; }

    /// <summary>What figures beside the path stand on, given its radius: see <see cref="Stands"/>.</summary>
    public required Func<float, Model> Stand { get; init; }

    /// <summary>How many chunks are kept behind and ahead of the walker's.</summary>
    public (int Behind, int Ahead) View { get; init; } = (2, 3);

    /// <summary>A run never leaves its chunk, so no other is loaded, and each must bring the scenery behind its own start.</summary>
    public bool IsSingleChunk { get; init; }

    public void Register()
    {
        ContentCatalogue.Shared.Register(World.PathFor(type), Define);
        ContentCatalogue.Shared.Register(
            Miniatures.PathFor(type),
            () => WorldSelectScreen.Display(Miniature()).ToMesh()
        );
        if (Horizon is not null)
            ContentCatalogue.Shared.Register(Worlds.Horizon.PathFor(type), () => Worlds.Horizon.Cut(Horizon()));
        foreach (Props family in Props)
            family.Register();
        RegisterChunks();
    }

    World Define()
    {
        World world = WorldDefaults.For(type);
        world.ChunkLength = world.CheckpointLength = ChunkLength;
        world.ForceNumberOfChunksToLoad = IsSingleChunk ? 1 : 0;
        world.Environments = [.. Styles.Select(EnvironmentOf)];
        world.Difficulties =
        [
            new() { Length = 1, Tags = Catalogue.Having(OpeningTag) },
            .. Stages.Select(
                (stage, index) =>
                    new PersistentLevelChunkPlacer.Difficulty
                    {
                        Length = stage.Chunks,
                        Tags = Catalogue.Having(StageTag(index)),
                    }
            ),
        ];
        world.MinimapMesh = ContentCatalogue.Shared.Load<Mesh>(Miniatures.PathFor(type));
        world.MinimapMeshOffset = WorldSelectScreen.MiniaturePlace;
        world.CharacterStandSmall = Stands.Template(Stand(Stands.SmallRadius));
        world.CharacterStandLarge = Stands.Template(Stand(Stands.LargeRadius));
        Rules?.Invoke(world);
        return world;
    }

    PersistentLevelChunkPlacer.EnvironmentType EnvironmentOf(Style style) =>
        new()
        {
            Name = style.Name,
            PossibleCameras = style.Cameras,
            RestrictTags = style.KeepsTo,
            ChunksRequiredBefore = View.Behind,
            ChunksRequiredAfter = View.Ahead,
            TagConditionsForEndOfChunk = Catalogue.Having(StyleTag(style)),
        };
}
