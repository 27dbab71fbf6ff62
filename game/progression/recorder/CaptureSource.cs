namespace Vimora;

/// <summary>A picture that the recorder can take a piece of.</summary>
public interface ICaptureSource
{
    /// <summary>Width over height.</summary>
    float Aspect { get; }

    /// <summary>Fills the slot with a part (0..1) of the picture.</summary>
    void CopyTo(RenderTarget slot, Rect part);
}

/// <summary>What the cameras have drawn so far this frame. It is blank when nobody is looking.</summary>
public sealed class ScreenSource(Stage stage) : ICaptureSource
{
    public float Aspect => stage.Screen.Aspect;

    public void CopyTo(RenderTarget slot, Rect part) => stage.Host.Renderer?.ReadScreenSoon(slot, part);
}
