namespace Wendlestrut.Content.Screens;

/// <summary>A world's landscape behind a menu. It stands up out of the floor like the page of a pop-up book.</summary>
sealed class Backdrop : Component
{
    const int HorizonRepeats = 4;

    public Func<Game, WorldType> World { get; set; } = null!;
    public Func<Game, float> Raised { get; set; } = null!;

    /// <summary>Shrunk, the horizon looks the same but stands in front of more of the fog.</summary>
    public float HorizonScale { get; set; } = 0.5f;

    readonly Scene?[] scenes = new Scene?[Level.World.WorldsLength];

    protected override void OnLateFrame()
    {
        float amount = Raised(Stage.Game);
        if (amount <= 0)
            return;

        Scene scene = SceneOf(World(Stage.Game));
        float height = Game.GetDistanceForTimeHalfInverted(amount);
        Matrix4x4 page = Matrix4x4.CreateScale(1, height, 1).Then(Transform.LocalToWorld);
        Draw(scene.Wings.Result, page, castShadows: true);

        for (int repeat = -HorizonRepeats / 2; repeat < HorizonRepeats / 2; repeat++)
        {
            Matrix4x4 stretch = Matrix4x4
                .CreateTranslation(0, 0, repeat * Horizon.Length)
                .Then(Matrix4x4.CreateScale(HorizonScale));
            foreach (Mesh piece in scene.Horizon.Result ?? [])
                Draw(piece, stretch.Then(page), castShadows: false);
        }
    }

    // Its neighbours in the row are modelled on other threads meanwhile, so that scrolling to them does not stall.
    Scene SceneOf(WorldType type)
    {
        int last = Math.Min((int)type + 1, scenes.Length - 1);
        for (int i = Math.Max((int)type - 1, 0); i <= last; i++)
        {
            scenes[i] ??= new Scene(
                Assets.LoadInBackground<Mesh>(Wings.PathFor((WorldType)i)),
                Assets.LoadInBackground<Mesh[]>(Horizon.PathFor((WorldType)i))
            );
        }
        return scenes[(int)type]!;
    }

    void Draw(Mesh? mesh, in Matrix4x4 placement, bool castShadows) =>
        Stage.SceneRender.DrawMesh(mesh, placement, Materials.Painted, Layers.Default, castShadows: castShadows);

    sealed record Scene(AssetRequest<Mesh> Wings, AssetRequest<Mesh[]> Horizon);
}
