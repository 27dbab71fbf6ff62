namespace Wendlestrut.Engine;

/// <summary>Turns the cameras' draw lists into a picture. The host supplies one when somebody is looking.</summary>
public interface IRenderer
{
    /// <summary>Starts a picture of that many pixels.</summary>
    void BeginFrame(int width, int height);

    /// <summary>Draws one camera's list over the picture.</summary>
    void Draw(RenderPass pass);

    /// <summary>Finishes the picture.</summary>
    void EndFrame();

    /// <summary>Fills a texture with a part (0..1) of the picture as it stands.</summary>
    void ReadScreen(Texture into, Rect part);

    /// <summary>The same with transparency and without waiting: the pixels arrive within two frames.</summary>
    void ReadScreenSoon(Texture into, Rect part);
}
