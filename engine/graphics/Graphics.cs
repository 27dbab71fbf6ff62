using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>Drawing as a whole: the settings that all cameras share, and meshes drawn for one frame only.</summary>
public static class Graphics
{
    static GraphicsState State => Stage.Current.Graphics;
    static List<(DrawCall Draw, Camera? OnlyFor)> FrameDraws => State.FrameDraws;

    /// <summary>0 draws no shadows; 1 does.</summary>
    public static int Quality
    {
        get => State.Quality;
        set => State.Quality = value;
    }

    /// <summary>How far from a camera shadows are drawn.</summary>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }

    /// <summary>Ambient light on what faces up.</summary>
    public static Colour AmbientSky
    {
        get => State.AmbientSky;
        set => State.AmbientSky = value;
    }

    /// <summary>Ambient light on walls.</summary>
    public static Colour AmbientEquator
    {
        get => State.AmbientEquator;
        set => State.AmbientEquator = value;
    }

    /// <summary>Ambient light on what faces down.</summary>
    public static Colour AmbientGround
    {
        get => State.AmbientGround;
        set => State.AmbientGround = value;
    }

    /// <summary>Draws a mesh in this frame only, for one camera or for all that see the layer. Nothing without a mesh and a material.</summary>
    public static void Draw(
        Mesh? mesh,
        in Matrix4x4 matrix,
        Material? material,
        int layer,
        Camera? camera = null,
        int subMesh = 0,
        PropertyBlock? properties = null,
        ShadowMode shadows = ShadowMode.On,
        bool receiveShadows = true
    )
    {
        if (mesh is not null && material is not null)
            FrameDraws.Add(
                (new DrawCall(mesh, subMesh, matrix, material, properties, layer, shadows, receiveShadows), camera)
            );
    }

    /// <summary>Saves the next frame as a PNG file, drawn that many times larger than the screen.</summary>
    public static void Screenshot(string path, int scale = 1) => State.Screenshot = (path, Math.Max(scale, 1));

    /// <summary>Lets every camera of a game draw, then forgets the frame's draws.</summary>
    internal static void RenderFrame(Stage stage)
    {
        GraphicsState state = stage.Graphics;
        var renderer = stage.Host.Renderer;
        var wanted = state.Screenshot;
        state.Screenshot = null;
        int scale = wanted?.Scale ?? 1;
        var size = stage.Host.ScreenSize;
        var (width, height) = (Math.Max(1, size.Width) * scale, Math.Max(1, size.Height) * scale);

        renderer?.BeginFrame(width, height);
        OrderCameras(state);
        foreach (var camera in state.Cameras)
        {
            if (camera.IsActiveAndEnabled)
                camera.Render();
        }
        ScreenCanvas.RenderAll(stage.Interface, renderer);
        state.FrameDraws.Clear();
        renderer?.EndFrame();

        if (wanted is { Path: var path })
            SaveScreen(stage, path, new RenderTarget(width, height));
    }

    // Cameras of equal depth keep the order in which they were enabled.
    static void OrderCameras(GraphicsState state)
    {
        state.Cameras.Clear();
        foreach (var camera in state.ActiveCameras)
            state.Cameras.InsertByRank(camera, static ranked => ranked.Depth);
    }

    static void SaveScreen(Stage stage, string path, RenderTarget picture)
    {
        if (!picture.CaptureScreen(stage, new Rect(0, 0, 1, 1)))
            return;

        try
        {
            File.WriteAllBytes(path, picture.EncodePng());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            stage.Log.Warning($"The screenshot could not be saved: {exception.Message}");
        }
    }
}
