/*
 * Builds stretches of street in a driven game and reads back the pavers, gaps, boxes, props and
 * baked scenery that were laid. Several tests move the run with StartRunAt, which reloads the
 * scene at a chosen chunk, then follow the linked gaps that Cracks yields. Describe turns one
 * chunk into text so that two separately built games can be compared. Other tests call the pool or
 * the mesh grouping directly. Cracks reads the current scene, so it has to be called again after
 * each reload.
 */
using System.Globalization;
using Wendlestrut.Content.Modelling;
using Wendlestrut.Content.Worlds;

namespace Wendlestrut.Tests;

[Lasts(1)]
public class ChunkTests
{
    /// <summary>
    /// Distance covered by one chunk: chunk 26 is reached at 26 * 20 = 520.
    /// </summary>
    const int Length = 20;

    [Theory]
    [InlineData(WorldType.City)]
    [InlineData(WorldType.Lava)]
    [InlineData(WorldType.Holiday)]
    public void AChunkIsTheSameWhetherBuiltAtOnceOrStreamedInAnotherRun(WorldType world)
    {
        // One game starts at 520 with seed 1; the other starts at 20 with seed 2 and is then moved
        // to chunk 24, so that 26 is laid ahead of the player. Equal text shows that neither seed
        // nor route affects the layout.
        const int Chunk = 26;
        string builtAtOnce = BuiltAtOnce(world);
        string streamed = Streamed(world);

        Assert.Equal(builtAtOnce, streamed);

        static string BuiltAtOnce(WorldType world)
        {
            using var driver = new Driver(
                new Setup
                {
                    World = world,
                    Distance = Chunk * Length,
                    Seed = 1,
                }
            );
            driver.WaitUntil(() => driver.Game.LevelChunks.AllChunksAreLoaded);
            return Describe(driver, driver.Game.LevelChunks.GetChunkAtIndex(Chunk)!);
        }

        static string Streamed(WorldType world)
        {
            using var driver = new Driver(
                new Setup
                {
                    World = world,
                    Distance = Length,
                    Seed = 2,
                }
            );
            StartRunAt(driver, Chunk - 2);
            return Describe(driver, driver.Game.LevelChunks.GetChunkAtIndex(Chunk)!);
        }
    }

    [Fact]
    public void EveryChunkOfEveryWorldHasATemplateAndEveryTemplateBuilds()
    {
        using var driver = new Driver();
        foreach (World world in driver.Stage.Worlds)
        {
            // PickTemplate is given no world, so the game's current one has to be switched before
            // the 200 picks.
            driver.Game.CurrentWorldType = world.WorldType;
            // The index doubles as the seed, so a missing template can be reproduced from its
            // index alone.
            for (int index = 0; index < 200; index++)
                Assert.NotNull(driver.Game.LevelChunks.PickTemplate(index, new SeededRandom(index)));
        }
        Assert.All(driver.Stage.TaggedAssets.Assets, asset => Assert.NotNull(asset.LoadNow(driver.Stage)));
    }

    [Fact]
    public void CityHasRoomForAShoeOnEveryPaverAFlagAtEveryCheckpointAndHandsBackWhatItStreamsOut()
    {
        using var driver = new Driver(new Setup { Distance = Length });
        // The starts 3, 9 and so on up to 87 advance by the six chunks laid at a time, so each
        // round checks fresh street.
        for (int chunk = 3; chunk < 90; chunk += 6)
        {
            StartRunAt(driver, chunk);
            Crack[] cracks = [.. Cracks(driver)];

            Assert.All(cracks, crack => Assert.InRange(crack.Length, 0.55f, 1.6f));
            Assert.All(
                cracks,
                crack => Assert.InRange(crack.MaxPos - crack.MinPos, 0.06f, Crack.ExplosiveSize + 0.01f)
            );
            // Gap numbers must run on across chunk seams: three gaps starting at 40 have to be 40,
            // 41 and 42.
            Assert.Equal(
                Enumerable.Range(cracks[0].CrackIndex, cracks.Length),
                cracks.Select(crack => crack.CrackIndex)
            );
            Assert.Equal(6, cracks.Count(crack => crack.IsFirstCrackOfCheckpoint));

            List<PersistentLevelChunk> chunks = driver.Game.LevelChunks.Chunks;
            Assert.Equal(6, chunks.Count);
            // A chunk that left without returning its boxes would push BoxesInUse above the sum
            // over the six chunks still standing.
            Assert.Equal(chunks.Sum(each => each.Boxes.Children.Count), driver.Stage.BoxManager.BoxesInUse);
        }
    }

    [Fact]
    public void CitysEarlyTntKeepsOffThePaverAfterAFlag()
    {
        using var driver = new Driver(new Setup { Distance = Length });
        // Keeps the check in the loop from passing merely because no TNT was laid. Neighbouring
        // rounds overlap by a chunk and may count a gap twice, hence a lower bound and no exact
        // number.
        int explosives = 0;
        // The second and third stages, six chunks laid at a time.
        for (int chunk = 6; chunk <= 26; chunk += 5)
        {
            StartRunAt(driver, chunk);
            Crack[] cracks = [.. Cracks(driver)];
            explosives += cracks.Count(crack => crack.CrackType == CrackType.Explosive);
            // A crack is a gap followed by its paver, so the one after a checkpoint's first crack
            // is the gap met on leaving the flagged paver.
            Assert.All(
                cracks.Where(crack => crack.PrevCrack is { IsFirstCrackOfCheckpoint: true }),
                crack => Assert.NotEqual(CrackType.Explosive, crack.CrackType)
            );
        }
        Assert.True(explosives > 3);
    }

    [Theory]
    [InlineData(WorldType.Lava)]
    [InlineData(WorldType.Halloween)]
    [InlineData(WorldType.Holiday)]
    public void NoRunStartsOnACrack(WorldType world)
    {
        using var driver = new Driver(new Setup { World = world, Distance = Length });
        for (int chunk = 3; chunk < 90; chunk += 5)
        {
            StartRunAt(driver, chunk);
            // The gap at the head of the chain has no predecessor and is left out; other
            // checkpoint gaps must be narrow seams.
            Assert.All(
                Cracks(driver).Where(crack => crack is { IsFirstCrackOfCheckpoint: true, PrevCrack: not null }),
                crack => Assert.InRange(crack.MaxPos - crack.MinPos, 0.03f, 0.15f)
            );
            // An implication written as an "or": outside Lava it holds at once, while in Lava each
            // gap needs a timed paver or a custom object.
            Assert.All(
                Cracks(driver),
                crack => Assert.True(world != WorldType.Lava || crack.IsTimedPaver || crack.CustomObject != null)
            );
        }
    }

    [Theory]
    [InlineData(WorldType.City)]
    [InlineData(WorldType.Lava)]
    [InlineData(WorldType.Halloween)]
    [InlineData(WorldType.Holiday)]
    public void EveryStretchCanBePassedAndEveryCheckpointIsSafeToWaitAt(WorldType world)
    {
        using var driver = new Driver(new Setup { World = world, Distance = Length });

        // Six chunks are laid at a time, so these starts overlap and leave no seam out.
        for (int chunk = 2; chunk < 150; chunk += 5)
        {
            StartRunAt(driver, chunk);
            // Skipping the first gap guarantees that each one checked has a predecessor in the
            // chain, which the null-forgiving PrevCrack relies on.
            Assert.All(Cracks(driver).Skip(1), crack => AssertCanBeCrossed(crack.PrevCrack!, crack));
        }

        static void AssertCanBeCrossed(Crack from, Crack onto)
        {
            Assert.InRange(onto.Length, 0.6f, 1.6f);
            // Measured from the end of the earlier paver, so a seam between chunks counts too: a
            // paver ending at 19.9 before a MaxPos of 20 leaves 0.1.
            Assert.InRange(onto.MaxPos - from.PaverEnd, 0.03f, Crack.ExplosiveSize + 0.01f);
            Assert.False(onto.IsSnowPaver && onto.SnowType == from.SnowType);
            // A player may stand still at a checkpoint, so the paver before it must neither
            // crumble nor be icy, and its gap must hold no obstacle.
            if (onto.IsFirstCrackOfCheckpoint)
                Assert.False(from.IsTimedPaver || from.IsSnowPaver || onto.Obstacle is not null);
        }
    }

    [Fact]
    public void TheBoxOverATntGapLiesOnItBeyondTheBaseChunkToo()
    {
        using var driver = new Driver(new Setup { Distance = 45 * Length });
        // Beyond 20 a position within the chunk differs from one in the scene, so confusing the
        // two would show here but not in the first chunk.
        Crack gap = Cracks(driver).First(crack => crack is { CrackType: CrackType.Explosive, MaxPos: > Length });

        Assert.Contains(
            gap.ChunkTransform!.Find("Boxes")!.Owner.GetAllInChildren<BoxCollider>(),
            box => MathF.Abs(box.Transform.Position.Z - gap.CenterOfCrackHole.Z) < 0.001f
        );
    }

    [Fact]
    public void TheDevelopersChunkTestEndsAlthoughItsPropsAreNotLoadedYet()
    {
        using var driver = new Driver();
        driver.WaitUntilReady();
        int cracksBefore = Cracks(driver).Count();

        (driver.Game.RunTestStartIndex, driver.Game.RunTestEndIndex) = (30, 32);
        driver.Game.EnableChunkTest = true;
        // A single step has to finish the whole requested range and clear the flag, with no
        // waiting for props.
        driver.Step();

        Assert.False(driver.Game.EnableChunkTest);
        Assert.Contains("Chunk placed at index 31", driver.Host.Logged(LogLevel.Info));
        // The trial chunks must leave the gaps of the street being played as they were.
        Assert.Equal(cracksBefore, Cracks(driver).Count());
    }

    [Fact]
    public void ABystanderMovesWithItsChunkWhenTheSceneIsRebased()
    {
        static SpawnBystanderBiPed? Standing(Driver driver) =>
            driver
                .Stage.Scenes.FindAll<SpawnBystanderBiPed>()
                .FirstOrDefault(each => each.GetBiPed()?.Pelvis is not null);

        using var driver = new Driver(new Setup { Distance = 12 * Length });
        // Going past 20 takes the player out of the first chunk, so that the restart has a shift
        // to make.
        driver.WalkUntil(new Bot(driver), () => driver.Stage.PlayerPos.Z > Length && Standing(driver) is not null);
        driver.Fall();
        driver.Restart();
        driver.Wait(2);

        SpawnBystanderBiPed bystander = Standing(driver)!;
        // Offset of the body from its spawner. Had only one of them been shifted, the sideways
        // distance would far exceed 0.4.
        Vector3 hips = bystander.GetBiPed()!.PelvisCenter - bystander.Transform.Position;
        Assert.InRange(hips.WithY(0).Length(), 0, 0.4f);
        Assert.InRange(hips.Y, 0.7f, 1.4f);
    }

    [Fact]
    public void APooledCopyHandedOutAgainInTheFrameOfItsReleaseStaysWithItsNewUser()
    {
        using var host = new HeadlessHost();
        AssetPool pool = AssetPool.GetOrCreateAssetPoolForAsset(
            host.Stage,
            SceneObject.Template("Lamp").Add<PoolableAsset>()
        );
        PoolableAsset first = pool.InstantiateNewPoolableAsset();
        first.Owner.SetActive(true);
        // No step runs between this release and the next request, so whatever the release defers
        // is still pending when the copy is handed out again.
        Utils.DestroyObject(host.Stage, first.Owner, isSafeToChangeParents: false);

        PoolableAsset second = pool.InstantiateNewPoolableAsset();
        second.Owner.SetActive(true);
        host.Step();
        Assert.Same(first, second);
        Assert.True(second.Owner.IsActive);

        // Switching the copy off is enough to send it home: one step later it hangs under the
        // pool.
        second.Owner.SetActive(false);
        host.Step();
        Assert.Same(pool.Transform, second.Transform.Parent);
    }

    [Fact]
    public void SceneryIsGroupedByCellMaterialAndShadowsAndFarSceneryHasNoShadows()
    {
        using var driver = new Driver();
        GlobalReferences references = driver.Stage.References;
        Material level = references.LevelMaterial;
        var chunk = new PersistentLevelChunk(driver.Stage);

        PersistentLevelChunk.BakedMesh far = chunk.GetBakedMeshForPos(new(-13, 0, 9), level, false, false);
        // Both flags were passed as false, so it is the distance from the path that turns the
        // shadows off here.
        Assert.Equal((1, 2, true, true), (far.XPos, far.YPos, far.NoShadowsCast, far.NoShadowsRecieved));
        PersistentLevelChunk.BakedMesh beyond = chunk.GetBakedMeshForPos(new(3, 0, 25), level, false, false);
        Assert.Equal((0, 4, false, false), (beyond.XPos, beyond.YPos, beyond.NoShadowsCast, beyond.NoShadowsRecieved));

        // Beside the path only the walkway itself casts shadows.
        PersistentLevelChunk.BakedMesh beside = chunk.GetBakedMeshForPos(new(-5, 0, 0), level, false, false);
        Assert.Equal((true, false), (beside.NoShadowsCast, beside.NoShadowsRecieved));
        // This group already casts no shadows, so asking for none finds the same one. Refusing
        // received shadows, or using another material, calls for a separate group.
        Assert.Same(beside, chunk.GetBakedMeshForPos(new(-6, 0, 3), level, true, false));
        Assert.NotSame(beside, chunk.GetBakedMeshForPos(new(-6, 0, 3), level, true, true));
        Assert.NotSame(beside, chunk.GetBakedMeshForPos(new(-6, 0, 3), references.WebMaterial, true, false));

        Mesh paver = references.PavementMesh[0];
        // CharacterMaterial lands in the group that was requested with LevelMaterial, unlike
        // WebMaterial above.
        chunk.AddMesh(paver, Matrix4x4.CreateTranslation(-5, 0, 1), 0, references.CharacterMaterial, false, false);
        Assert.Single(beside.Meshes);
    }

    /// <remarks>It adds a family of props of its own to the content, which every game in a process shares, so it runs
    /// in a process of its own.</remarks>
    [Fact]
    public void SlotsKeepToOneVariantWhereAskedAndBakeThePlainerMeshFarFromThePath() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver();
            driver.WaitUntilReady();

            // A box has fewer corners than a ball, and each member is known by its height.
            var posts = new Props("Posts")
            {
                {
                    [1f, 2f, 3f, 4f],
                    height => Shapes.Sphere(height / 2, Colour.White),
                    height => Shapes.Block(1, height, 1, Colour.White)
                },
            };
            posts.Register();

            // Builds a chunk from a throwaway template and returns the distinct meshes baked into
            // it, so the array's length is the number of variants used. The fixed seed repeats the
            // same draws on each call.
            Mesh[] Baked(Action<Scenery> lay, params TagWithIdentifier[] keepsTo)
            {
                var chunk = new PersistentLevelChunk(driver.Stage);
                chunk.StartEnviron = chunk.EndEnviron = new() { RestrictTags = keepsTo };
                chunk.Init(
                    new SceneObject(driver.Stage, "Chunk").Transform,
                    Scenery.Template("Posts", lay).Transform,
                    new SeededRandom(1)
                );
                chunk.CreateAllItems();
                return [.. chunk.BakedMeshes.SelectMany(group => group.Meshes).Select(piece => piece.Mesh).Distinct()];
            }
            void Row(Scenery place, float x = -5) => place.Row(posts, x, from: 0, to: Length, count: 40);

            // Forty free slots draw all four heights, whereas Matching holds the chunk to a single
            // one.
            Assert.Equal(4, Baked(chunk => Row(chunk)).Length);
            Assert.Single(Baked(chunk => Row(chunk.Matching(posts))));

            // Member counts from zero, so member 2 is the post of height 3, which the bounds
            // confirm below.
            Mesh near = Assert.Single(Baked(chunk => Row(chunk), posts.Member(2)));
            Mesh far = Assert.Single(Baked(chunk => Row(chunk, x: -15), posts.Member(2)));
            Assert.Equal(3, far.Bounds.Size.Y, 2);
            Assert.True(far.VertexCount < near.VertexCount);
        });

    [Fact]
    public void BoatsLoadTheirOwnDecksAlikeOnEveryVisitAndHandTheLoadsBack()
    {
        const int Harbour = 33;
        using var driver = new Driver(new Setup { Distance = Length });

        PoolableAsset[] VisitHarbour()
        {
            StartRunAt(driver, Harbour);
            // Gives the decks time to load their props after the chunks themselves are ready.
            driver.Wait(1);
            return
            [
                .. driver
                    .Stage.Scenes.FindAll<TaggedAssetLoader>()
                    .Select(deck => deck.GetInChildren<PoolableAsset>()!),
            ];
        }

        PoolableAsset[] loads = VisitHarbour();
        Assert.NotEmpty(loads);
        // Pools are remembered instead of copies, because the second visit may be served by
        // different copies.
        AssetPool?[] kinds = [.. loads.Select(load => load.OwnerPool)];

        StartRunAt(driver, 3);
        Assert.All(loads, load => Assert.Same(load.OwnerPool!.Transform, load.Transform.Parent));
        // Sorting by pool compares how many loads came from each, whatever order the loaders are
        // found in.
        Assert.Equal(
            kinds.OrderBy(pool => pool!.Owner.Id),
            VisitHarbour().Select(load => load.OwnerPool).OrderBy(pool => pool!.Owner.Id)
        );
    }

    /// <summary>
    /// Sets the distance before reloading, because the reload lays the street from it: chunk 24
    /// gives 480. It returns once the chunks are loaded and one further step has run, so callers
    /// can inspect the scene at once.
    /// </summary>
    static void StartRunAt(Driver driver, int chunk)
    {
        driver.WaitUntilReady();
        driver.Stage.World.DistanceReached.Value = chunk * Length;
        driver.Game.ReloadScene();
        driver.WaitUntil(() => driver.Game.LevelChunks.AllChunksAreLoaded);
        driver.Step();
    }

    /// <summary>
    /// Yields lazily from the gap nearest the player onwards, leaving out those behind it. Copy the
    /// result if it has to outlast a reload.
    /// </summary>
    static IEnumerable<Crack> Cracks(Driver driver)
    {
        for (Crack? crack = driver.Game.MainPlayerGround.NearestCrack; crack is not null; crack = crack.NextCrack)
            yield return crack;
    }

    /// <summary>
    /// Lists a chunk's pavers by local position and then its scenery by vertex count and place, to
    /// three decimals, so where the chunk stands along the street does not alter the paver lines.
    /// </summary>
    static string Describe(Driver driver, PersistentLevelChunk chunk)
    {
        IEnumerable<FormattableString> pavers = Cracks(driver)
            .Where(crack => crack.ChunkTransform == chunk.BaseTransform)
            .Select(crack =>
                (FormattableString)
                    $"{crack.LocalStartPoint:F3} {crack.Length:F3} {crack.CrackType} {crack.SnowType} {crack.TimedPaverIndex}"
            );
        IEnumerable<FormattableString> scenery = chunk
            .BakedMeshes.SelectMany(group => group.Meshes)
            .Select(piece => (FormattableString)$"{piece.Mesh.VertexCount} at {piece.Matrix.Translation:F3}");
        // The queries above run only here, while the caller's driver is still alive. The invariant
        // culture keeps decimal points alike on any machine.
        return string.Join('\n', pavers.Concat(scenery).Select(line => line.ToString(CultureInfo.InvariantCulture)));
    }
}
