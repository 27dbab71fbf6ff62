using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Desktop;

/// <summary>The shaders' block "Pass", member for member.</summary>
[StructLayout(LayoutKind.Sequential)]
struct PassUniforms
{
    const float ContactShadeAmount = 0.3f;
    const float ShadowFadeStart = 0.8f;

    // Without fog the floor must still melt into the sky.
    const float HazeStart = 10;
    const float HazeEnd = 60;

    // Clip space is left-handed like the game, so only its depth range differs: -1..1 instead of 0..1.
    static readonly Matrix4x4 ToClipSpace = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 Forward;
    public Vector4 ToSun;
    public Vector4 SunColour;
    public Vector4 ToFill;
    public Vector4 FillColour;
    public Colour AmbientSky;
    public Colour AmbientEquator;
    public Colour AmbientGround;
    public Colour SkyTop;
    public Colour SkyBottom;
    public Colour GroundColour;
    public Colour FogColour;
    public Colour Colouring;
    public Rect Viewport;
    public InlineArray4<Vector4> LampPlaces;
    public InlineArray4<Vector4> LampColours;
    public Vector2 FogLine;
    public Vector2 ShadowFadeLine;
    public float ShadowStrength;
    public float DistantShadow;
    public float ShadowTexel;
    public float ShadowNormalOffset;
    public float ContactShade;
    public float DarkReduction;
    public float WindowReflectiveness;
    public float Padding;

    public PassUniforms(RenderPass pass, Rect viewport, ShadowMap shadows, ReadOnlySpan<PassLight> lamps)
    {
        ViewProjection = pass.ViewProjection * ToClipSpace;
        Viewport = viewport;
        (Eye, Forward) = (pass.Pose.W, pass.Pose.Z);
        (ToSun, SunColour) = (new Vector4(-pass.Sun.Direction, 0), new Vector4(pass.Sun.Colour, 0));
        (ToFill, FillColour) = (new Vector4(-pass.Fill.Direction, 0), new Vector4(pass.Fill.Colour, 0));
        SetAtmosphere(pass.Atmosphere);

        WorldToShadow = shadows.WorldToMap;
        ShadowTexel = shadows.Texel;
        ShadowNormalOffset = shadows.NormalOffset;
        ShadowStrength = pass.ShadowStrength;
        ShadowFadeLine = Line(pass.ShadowDistance * ShadowFadeStart, pass.ShadowDistance);
        ContactShade = ContactShadeAmount * pass.ShadowStrength;

        for (int i = 0; i < lamps.Length; i++)
        {
            LampPlaces[i] = new Vector4(lamps[i].Position, 1 / (lamps[i].Range * lamps[i].Range));
            LampColours[i] = new Vector4(lamps[i].Colour, 0);
        }
    }

    void SetAtmosphere(in Atmosphere air)
    {
        (AmbientSky, AmbientEquator, AmbientGround) = (air.AmbientSky, air.AmbientEquator, air.AmbientGround);
        (SkyTop, SkyBottom, GroundColour) = (air.SkyTop, air.SkyBottom, air.Ground);
        (Colouring, DarkReduction) = (air.Colouring, air.DarkReduction);
        (DistantShadow, WindowReflectiveness) = (air.DistantShadow, air.WindowReflectiveness);

        bool hasFog = air.Fog.A > 0;
        FogColour = hasFog ? air.Fog * air.Colouring.WithAlpha(1) : air.SkyBottom.WithAlpha(0);
        FogLine = hasFog ? Line(air.FogStart, air.FogEnd) : Line(HazeStart, HazeEnd);
    }

    /// <summary>The slope and offset of the line that is 0 at one distance and 1 at another.</summary>
    static Vector2 Line(float zeroAt, float oneAt) => new Vector2(1, -zeroAt) / Math.Max(oneAt - zeroAt, 1e-3f);
}
