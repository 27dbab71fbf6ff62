namespace Wendlestrut.Engine;

/// <summary>The current game's drawing; see <see cref="GraphicsState"/>.</summary>
public static class Graphics
{
    static GraphicsState State => Stage.Current.Graphics;

    /// <inheritdoc cref="GraphicsState.Quality"/>
    public static int Quality
    {
        get => State.Quality;
        set => State.Quality = value;
    }

    /// <inheritdoc cref="GraphicsState.ShadowDistance"/>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }

    /// <inheritdoc cref="GraphicsState.AmbientSky"/>
    public static Colour AmbientSky
    {
        get => State.AmbientSky;
        set => State.AmbientSky = value;
    }

    /// <inheritdoc cref="GraphicsState.AmbientEquator"/>
    public static Colour AmbientEquator
    {
        get => State.AmbientEquator;
        set => State.AmbientEquator = value;
    }

    /// <inheritdoc cref="GraphicsState.AmbientGround"/>
    public static Colour AmbientGround
    {
        get => State.AmbientGround;
        set => State.AmbientGround = value;
    }

    /// <inheritdoc cref="GraphicsState.Draw"/>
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
    ) => State.Draw(mesh, matrix, material, layer, camera, subMesh, properties, shadows, receiveShadows);

    /// <inheritdoc cref="GraphicsState.Screenshot"/>
    public static void Screenshot(string path, int scale = 1) => State.Screenshot(path, scale);
}
