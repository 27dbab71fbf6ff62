namespace Wendlestrut.Content.Staging;

/// <summary>The one scene in which the whole game takes place.</summary>
public static class GameScene
{
    /// <summary>Nothing wakes until this returns, so each area may fill in the game's references in any order.</summary>
    public static void Build(Engine.Stage stage)
    {
        Game game = new SceneObject(stage, "Game").Add<Game>();
        game.RootTransform = new SceneObject(stage, "Root").Transform;

        CameraRig.Build(game);
        LightingContent.Build(game);
        WorldsContent.Build(game);
        SoundContent.Build(game);
        CastContent.Build(game);
        BootCard.Build(game);
        TitleLogo.Build(game);
        PreGamePlatform.Build(game);
        ScoreDisplay.Build(game);
        Announcements.Build(game);
        SaveNotice.Build(stage);
        ScreensContent.Build(game);
        CustomisationContent.Build(game);
        ProgressionContent.Build(game);
    }
}
