namespace Wendlestrut.Content.Worlds;

/// <summary>The six worlds, the objects that stream them into the scene, and what their walkways share.</summary>
public static class WorldsContent
{
    /// <summary>One lane for the computer, or for each opponent of a challenge.</summary>
    const int OpponentLanes = 4;

    public static void Register()
    {
        Catalogue.Register();
        Catalogue.Add(WorldPlan.MarkerPath, 1, WorldDefaults.MarkerTag);

        UnlockStands.Register();
        CityWorld.Plan.Register();
        LavaWorld.Plan.Register();
        HalloweenWorld.Plan.Register();
        HolidayWorld.Plan.Register();
        CheckpointChallengeWorld.Register();
        RaceTrackWorld.Plan.Register();
    }

    public static void Build(Game game)
    {
        // The game needs every miniature as soon as it wakes; other threads can model them while the scene is built.
        for (int world = 0; world < World.WorldsLength; world++)
            game.Stage.Assets.LoadInBackground<Mesh>(Miniatures.PathFor((WorldType)world));

        var level = new SceneObject(game.Stage, "Level");
        level.Add<Horizon>();
        game.LevelChunks = level.AddChild("Chunks").Add<PersistentLevelChunkPlacer>();
        game.CarsRoot = level.AddChild("Cars").Transform;
        Cars.KeepWheelsToTheGround(game.Stage.Physics);
        game.MainPlayerGround = level.AddChild("Ground").Add(new Ground { AllowCoins = true });
        game.OpponentPlayerGrounds =
        [
            .. Enumerable
                .Range(1, OpponentLanes)
                .Select(lane => level.AddChild("OpponentGround").Add(new Ground { IsForOpponent = lane })),
        ];
    }

    public static void Fill(GlobalReferences references)
    {
        references.LevelMaterial = Materials.Scenery;
        HolidayPieces.Fill(references);
        references.CoinFlybackMaterial = Materials.Scenery;
        references.CoinMaterial = Materials.Painted;

        references.PavementMesh =
        [
            .. Enum.GetValues<PaverLook>().Select(look => Pavers.Of(look).ToMesh($"{look} paver")),
        ];

        // Entries 1 to 3 colour the pavers of the checkpoint challenge; a present shades its paver by that paver's look.
        references.PresentShadowColors =
        [
            Palette.Lemon,
            Palette.Blush,
            Palette.Butter,
            Palette.Mint.Lighter(0.4f),
            Palette.Lemon,
            Palette.Lemon,
            Palette.Lemon,
        ];

        references.CoinMesh = Pickups.Coin().ToMesh("Coin");
        references.CoinBagMesh = Pickups.CoinBag().ToMesh("Coin bag");
        references.CoffeeMesh = Pickups.Coffee().ToMesh("Coffee");
        references.ExplosionParticle = WalkwayEffects.Explosion();
        references.CoffeeCollectParticle = WalkwayEffects.CoffeeSplash();
    }
}
