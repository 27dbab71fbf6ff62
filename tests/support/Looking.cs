namespace Wendlestrut.Tests;

/// <summary>Questions that only tests ask of a picture.</summary>
static class Looking
{
    /// <summary>Whether the camera saw the mesh.</summary>
    public static bool Shows(this RenderPass pass, Mesh mesh) =>
        pass.Draws.ToArray().Any(draw => draw.IsVisible && draw.Mesh == mesh);

    /// <summary>The colour of one pixel, counted from the lower left.</summary>
    public static Colour GetPixel(this Texture texture, int x, int y) =>
        texture.Pixels[y * texture.Width + x].ToColour();
}

/// <summary>
/// Draws nothing, but watches: the cameras build their lists only for a renderer, and a test that reads them hands its
/// host this one.
/// </summary>
sealed class ListsOnly : IRenderer
{
    public void BeginFrame(int width, int height) { }

    public void Draw(RenderPass pass) { }

    public void EndFrame() { }

    public void ReadScreen(Texture into, Rect part) { }

    public void ReadScreenSoon(Texture into, Rect part) { }
}
