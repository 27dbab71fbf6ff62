namespace Wendlestrut.Content;

/// <summary>Everything authored, by path and by scene index. Registering builds nothing.</summary>
public static class GameContent
{
    /// <summary>The scene that a host loads first.</summary>
    public const int FirstScene = 1;

    public static void Register()
    {
        Scenes.Register(FirstScene, GameScene.Build);
        Assets.Register(GlobalReferences.ResourcePath, References.Build);
        TextContent.Register();
        CastContent.Register();
        CustomisationContent.Register();
        ProgressionContent.Register();
        WorldsContent.Register();
        Assets.Register(WorldPlan.MarkerPath, CheckpointMarker.Template);
        HazardContent.Register();
        Cars.Register();
    }
}
