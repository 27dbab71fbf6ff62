using Silk.NET.OpenGL;

namespace Wendlestrut.Desktop;

/// <summary>How much work the driver is given for each picture.</summary>
sealed record RenderQuality(uint Samples, uint ShadowMapSize, bool SoftShadows)
{
    static readonly string[] SoftwareDrivers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    public static RenderQuality Full { get; } = new(Samples: 4, ShadowMapSize: 2048, SoftShadows: true);

    public static RenderQuality Software { get; } = new(Samples: 0, ShadowMapSize: 1024, SoftShadows: false);

    public static RenderQuality For(GL gl)
    {
        string driver = gl.GetStringS(StringName.Renderer);
        return SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : Full;
    }
}
