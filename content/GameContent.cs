using Wendlestrut.Content.Hub;

namespace Wendlestrut.Content;

/// <summary>Everything authored, by path and by scene index. Registering builds nothing.</summary>
public static class GameContent
{
    // Content is the process's, registered once for every game in it, however many start at once.
    static readonly Lazy<bool> FirstSceneRegistered = new(RegisterFirstSceneOnce);
    static readonly Lazy<bool> RestRegistered = new(RegisterTheRestOnce);

    /// <summary>The scene that a host loads first: the hub's, which shows the maker's splash and hands over.</summary>
    public const int FirstScene = HubScene.Index;

    /// <summary>The scene in which the game takes place, loaded once by the hub's hand-over.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>
    /// Sets other threads building what the first picture shows, the splash, and the font that the hub writes with
    /// just after it.
    /// </summary>
    public static void BuildFirstSceneAhead(Engine.Stage stage)
    {
        HubScene.BuildAhead(stage);
        _ = stage.PCFFont;
    }

    /// <summary>Sets other threads building what the game's scene will ask for when the hub hands over.</summary>
    public static void BuildAhead(Engine.Stage stage)
    {
        foreach (WorldType type in Enum.GetValues<WorldType>())
            stage.Assets.LoadInBackground<World>(World.PathFor(type));
        stage.Assets.LoadInBackground<CharacterBadgeProperty>(CharacterBadgeProperty.ResourcePath);

        var lastPlayed = (WorldType)stage.Preferences.GetInt(nameof(Inventory.SelectedWorldType));
        stage.Assets.LoadInBackground<SceneObject>(WorldPlan.OpeningPathFor(lastPlayed));
        stage.Assets.LoadInBackground<Mesh>(Horizon.PathFor(lastPlayed));
    }

    /// <summary>Registers everything, unless that has been done.</summary>
    public static void Register()
    {
        RegisterFirstScene();
        RegisterTheRest();
    }

    /// <summary>
    /// What the first scene's first frame asks for: the hub's scene with its splash, and the texts; unless that has been
    /// registered.
    /// </summary>
    public static void RegisterFirstScene() => _ = FirstSceneRegistered.Value;

    /// <summary>The game's content, some of which reads its tables as it registers; unless that has been registered.</summary>
    public static void RegisterTheRest() => _ = RestRegistered.Value;

    static bool RegisterFirstSceneOnce()
    {
        HubScene.Register();
        ContentCatalogue.Shared.RegisterScene(GameSceneIndex, "Game", GameScene.Build);
        TextContent.Register();
        return true;
    }

    static bool RegisterTheRestOnce()
    {
        ContentCatalogue.Shared.Register(GlobalReferences.ResourcePath, References.Build);
        CastContent.Register();
        CustomisationContent.Register();
        ProgressionContent.Register();
        ScreensContent.Register();
        WorldsContent.Register();
        ContentCatalogue.Shared.Register(WorldPlan.MarkerPath, CheckpointMarker.Template);
        HazardContent.Register();
        Cars.Register();
        return true;
    }
}
