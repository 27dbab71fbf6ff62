namespace Wendlestrut.Content.Staging;

/// <summary>The floor that is left when the level has gone to make room for a menu.</summary>
public static class PreGamePlatform
{
    const float Reach = 200;

    public static void Build(Game game)
    {
        var platform = new SceneObject("PreGamePlatform");
        platform.Add(
            new BoxCollider
            {
                Centre = new Vector3(0, Game.PavementHeight - 0.5f, 0),
                Size = new Vector3(Reach, 1, Reach),
            }
        );
        game.preGamePlatform = platform;
    }
}
