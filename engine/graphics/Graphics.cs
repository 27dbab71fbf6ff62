using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>One game's drawing: what every camera shares, what is drawn for one frame only, and what is switched on.</summary>
public sealed class Graphics
{
    internal List<(DrawCall Draw, Camera? OnlyFor)> FrameDraws { get; } = [];
    internal List<Camera> Cameras { get; } = [];
    internal (string Path, int Scale)? WantedScreenshot { get; set; }

    /// <summary>0 draws no shadows; 1 does.</summary>
    public int Quality { get; set; } = 1;

    /// <summary>How far from a camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 18;

    public Colour AmbientSky { get; set; } = new(0.6f, 0.6f, 0.6f);
    public Colour AmbientEquator { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Colour AmbientGround { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => ActiveCameras.Find(static camera => camera.Owner.Tag == "MainCamera");

    /// <summary>Draws a mesh in this frame only, for one camera or for all that see the layer. Nothing without a mesh and a material.</summary>
    public void Draw(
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
        if (mesh is null || material is null)
            return;

        // Made in place, and copied once into the list: a tuple and an add would copy the large draw three times more.
        var draw = new DrawCall(mesh, subMesh, matrix, material, properties, layer, shadows, receiveShadows);
        int count = FrameDraws.Count;
        CollectionsMarshal.SetCount(FrameDraws, count + 1);
        ref var entry = ref CollectionsMarshal.AsSpan(FrameDraws)[count];
        entry.Draw = draw;
        entry.OnlyFor = camera;
    }

    /// <summary>Saves the next frame as a PNG file, drawn that many times larger than the screen.</summary>
    public void Screenshot(string path, int scale = 1) => WantedScreenshot = (path, Math.Max(scale, 1));

    /// <summary>The enabled cameras, lights and renderers, in the order they were enabled.</summary>
    internal List<Camera> ActiveCameras { get; } = [];
    internal List<Light> ActiveLights { get; } = [];
    internal List<Renderer> ActiveRenderers { get; } = [];

    /// <summary>The values that every surface is drawn with.</summary>
    internal Dictionary<string, Vector4> ShaderValues { get; } =
        new(StringComparer.Ordinal) { ["_globalColoring"] = new(1, 1, 1, 0), ["_WindowReflectiveness"] = Vector4.One };

    internal bool HasFog { get; set; }

    /// <summary>Reads a surface value; zero when it was never set.</summary>
    internal Vector4 ShaderVector(string name) => ShaderValues.GetValueOrDefault(name);

    Colour ShaderColour(string name) => PropertyValues.ToColour(ShaderVector(name));

    float ShaderFloat(string name) => ShaderVector(name).X;

    /// <summary>The ambient light, sky and fog as they are now.</summary>
    internal Atmosphere Atmosphere =>
        new()
        {
            AmbientSky = AmbientSky,
            AmbientEquator = AmbientEquator,
            AmbientGround = AmbientGround,
            SkyTop = ShaderColour("_TopSkyboxColor"),
            SkyBottom = ShaderColour("_BottomSkyboxColor"),
            Ground = ShaderColour("_GroundColor"),
            Fog = HasFog ? ShaderColour("_fogColor") : Colour.Clear,
            FogStart = ShaderFloat("_fogStartDistance"),
            FogEnd = ShaderFloat("_fogEndDistance"),
            Colouring = ShaderColour("_globalColoring"),
            DarkReduction = ShaderFloat("_darkReduction"),
            DistantShadow = ShaderFloat("_distantShadowness"),
            WindowReflectiveness = ShaderFloat("_WindowReflectiveness"),
        };

    /// <summary>Adds the frame's draws that the camera sees to its pass.</summary>
    internal void AddFrameDraws(Camera camera, RenderPass pass)
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(FrameDraws))
        {
            if (camera.Sees(entry.Draw.Layer) && (entry.OnlyFor is null || entry.OnlyFor == camera))
                pass.Add(entry.Draw);
        }
    }
}
