namespace Wendlestrut.Content.Hub;

/// <summary>
/// Reads the game's font a little every frame while the hub's scene runs, as the game does once it has started, so
/// that the hub's own texts can be drawn before the game exists.
/// </summary>
sealed class FontLoading : Component
{
    protected override void OnFrame() => Stage.PCFFont.Update();
}
