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
}
