/*
 * Draws one frame: cameras first, in order of depth, then the screen canvases, and last, if one
 * was asked for, a screenshot goes to disk. The state lives in Graphics, whose camera list is
 * rebuilt here each frame. Everything but the renderer's own calls runs without a renderer too.
 */
namespace Wendlestrut.Engine;

/// <summary>A game's drawing of one frame.</summary>
public sealed partial class Stage
{
    /// <summary>Lets every camera draw, then forgets the frame's draws.</summary>
    void RenderFrameGraphics()
    {
        Graphics state = Graphics;
        var renderer = Host.Renderer;
        var wanted = state.WantedScreenshot;
        // Cleared before drawing, so one request gives one picture.
        state.WantedScreenshot = null;
        int scale = wanted?.Scale ?? 1;
        var size = Host.ScreenSize;
        // At least one pixel a side before scaling: a 0 x 0 screen at scale 2 gives 2 x 2.
        var (width, height) = (Math.Max(1, size.Width) * scale, Math.Max(1, size.Height) * scale);

        renderer?.BeginFrame(width, height);
        OrderCameras(state);
        foreach (var camera in state.Cameras)
        {
            if (camera.IsActiveAndEnabled)
                camera.Render(renderer);
        }
        ScreenCanvas.RenderAll(Interface, renderer);
        state.FrameDraws.Clear();
        renderer?.EndFrame();

        if (wanted is { Path: var path })
            SaveScreen(path, new RenderTarget(width, height));
    }

    // Cameras of equal depth keep the order in which they were enabled.
    static void OrderCameras(Graphics state)
    {
        state.Cameras.Clear();
        foreach (var camera in state.ActiveCameras)
            state.Cameras.InsertByRank(camera, static ranked => ranked.Depth);
    }

    void SaveScreen(string path, RenderTarget picture)
    {
        if (!picture.CaptureScreen(this, new Rect(0, 0, 1, 1)))
            return;

        // Encoding and writing share the catch, so a full disk costs only a warning; other kinds
        // of exception still reach the caller.
        try
        {
            File.WriteAllBytes(path, picture.EncodePng());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be saved: {exception.Message}");
        }
    }
}
