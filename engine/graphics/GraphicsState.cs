using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>One game's drawing: what every camera shares, what is drawn for one frame only, and what is switched on.</summary>
sealed class GraphicsState
{
    public List<(DrawCall Draw, Camera? OnlyFor)> FrameDraws { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public (string Path, int Scale)? Screenshot { get; set; }

    /// <summary>0 draws no shadows; 1 does.</summary>
    public int Quality { get; set; } = 1;

    /// <summary>How far from a camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 18;

    public Colour AmbientSky { get; set; } = new(0.6f, 0.6f, 0.6f);
    public Colour AmbientEquator { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Colour AmbientGround { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>The enabled cameras, lights and renderers, in the order they were enabled.</summary>
    public List<Camera> ActiveCameras { get; } = [];
    public List<Light> ActiveLights { get; } = [];
    public List<Renderer> ActiveRenderers { get; } = [];

    /// <summary>The values that every surface is drawn with.</summary>
    public Dictionary<string, Vector4> ShaderValues { get; } =
        new(StringComparer.Ordinal) { ["_globalColoring"] = new(1, 1, 1, 0), ["_WindowReflectiveness"] = Vector4.One };

    public bool HasFog { get; set; }

    /// <summary>Reads a surface value; zero when it was never set.</summary>
    public Vector4 ShaderVector(string name) => ShaderValues.GetValueOrDefault(name);

    Colour ShaderColour(string name) => PropertyValues.ToColour(ShaderVector(name));

    float ShaderFloat(string name) => ShaderVector(name).X;

    /// <summary>The ambient light, sky and fog as they are now.</summary>
    public Atmosphere Atmosphere =>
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
    public void AddFrameDraws(Camera camera, RenderPass pass)
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(FrameDraws))
        {
            if (camera.Sees(entry.Draw.Layer) && (entry.OnlyFor is null || entry.OnlyFor == camera))
                pass.Add(entry.Draw);
        }
    }
}
