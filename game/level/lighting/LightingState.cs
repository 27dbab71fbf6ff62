/*
 * Carries a complete look as one value, so that looks can be copied, tinted and blended before
 * anything in the scene changes. LightingSettings builds the frame's look with Lerp and then calls
 * ApplyState, which writes it to the ambient light, the shader globals and the two lights. The
 * particle amounts travel along but are not applied here; LightingSettings reads them afterwards.
 */
namespace Wendlestrut.Level;

/// <summary>Everything that makes the scene's look at one moment: lights, sky, fog and weather.</summary>
public partial struct LightingState
{
    public Colour LightColour { get; set; }
    public float LightStrength { get; set; }
    public Colour SecondaryLightColour { get; set; }
    /// <summary>
    /// At 0 or below, the second light's object is switched off altogether.
    /// </summary>
    public float SecondaryLightStrength { get; set; }

    // The ambient light on what faces up, sideways and down.
    public Colour SkyColor { get; set; }
    public Colour EquatorColor { get; set; }
    public Colour GroundColor { get; set; }

    /// <summary>
    /// The two gradient colours are darkened along with GlobalColoring when the world dims behind a
    /// menu.
    /// </summary>
    public Colour BackgroundBottomGradient { get; set; }
    public Colour BackgroundTopGradient { get; set; }
    public Colour BackgroundGroundColor { get; set; }

    /// <summary>Its alpha is how thick the fog gets; 0 switches fog off.</summary>
    public Colour FogColor { get; set; }
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; }

    /// <summary>Scales the three ambient colours.</summary>
    public float Ambience { get; set; }

    /// <summary>Multiplies every surface; its alpha drains their colour.</summary>
    public Colour GlobalColoring { get; set; }
    public float DarkReduction { get; set; }
    /// <summary>
    /// The time of day scales this only for weather looks that leave Direction at zero.
    /// </summary>
    public float ShadowStrength { get; set; }
    public float DistantShadowness { get; set; }

    /// <summary>Raises the endless floor, or lowers it into a sea.</summary>
    public float RoadHeightOffset { get; set; }

    /// <summary>1 when windows mirror the sky, 0 when they are lit from inside.</summary>
    public float WindowReflectiveness { get; set; }

    /// <summary>The way the sunlight travels; zero follows the sun's cycle.</summary>
    public Vector3 Direction { get; set; }
    public float NightLightAmount { get; set; }
    public ParticleEffect Effect { get; set; }
    public ScreenEffects ScreenEffects { get; set; }

    /// <summary>
    /// A t outside 0 to 1 gives one of the two looks unchanged, so callers need not clamp it.
    /// </summary>
    public static LightingState Lerp(in LightingState a, in LightingState b, float t)
    {
        if (t <= 0)
            return a;
        if (t >= 1)
            return b;

        // Every property must be listed. One left out would sit at its default during a blend and
        // jump to its real value once t reaches 1. Direction turns by Slerp, so the sun swings
        // round between the two looks instead of cutting straight across.
        return new LightingState
        {
            LightColour = Colour.Lerp(a.LightColour, b.LightColour, t),
            LightStrength = float.Lerp(a.LightStrength, b.LightStrength, t),
            SecondaryLightColour = Colour.Lerp(a.SecondaryLightColour, b.SecondaryLightColour, t),
            SecondaryLightStrength = float.Lerp(a.SecondaryLightStrength, b.SecondaryLightStrength, t),
            SkyColor = Colour.Lerp(a.SkyColor, b.SkyColor, t),
            EquatorColor = Colour.Lerp(a.EquatorColor, b.EquatorColor, t),
            GroundColor = Colour.Lerp(a.GroundColor, b.GroundColor, t),
            BackgroundBottomGradient = Colour.Lerp(a.BackgroundBottomGradient, b.BackgroundBottomGradient, t),
            BackgroundTopGradient = Colour.Lerp(a.BackgroundTopGradient, b.BackgroundTopGradient, t),
            BackgroundGroundColor = Colour.Lerp(a.BackgroundGroundColor, b.BackgroundGroundColor, t),
            FogColor = Colour.Lerp(a.FogColor, b.FogColor, t),
            FogStartDistance = float.Lerp(a.FogStartDistance, b.FogStartDistance, t),
            FogEndDistance = float.Lerp(a.FogEndDistance, b.FogEndDistance, t),
            Ambience = float.Lerp(a.Ambience, b.Ambience, t),
            GlobalColoring = Colour.Lerp(a.GlobalColoring, b.GlobalColoring, t),
            DarkReduction = float.Lerp(a.DarkReduction, b.DarkReduction, t),
            ShadowStrength = float.Lerp(a.ShadowStrength, b.ShadowStrength, t),
            DistantShadowness = float.Lerp(a.DistantShadowness, b.DistantShadowness, t),
            RoadHeightOffset = float.Lerp(a.RoadHeightOffset, b.RoadHeightOffset, t),
            WindowReflectiveness = float.Lerp(a.WindowReflectiveness, b.WindowReflectiveness, t),
            Direction = Vector3.Slerp(a.Direction, b.Direction, t),
            NightLightAmount = float.Lerp(a.NightLightAmount, b.NightLightAmount, t),
            Effect = ParticleEffect.Lerp(a.Effect, b.Effect, t),
            ScreenEffects = ScreenEffects.Lerp(a.ScreenEffects, b.ScreenEffects, t),
        };
    }

    /// <summary>Lights the scene this way. The environmental settings are the fog, the sky and the sun's direction.</summary>
    public readonly void ApplyState(Stage stage, bool changeEnvironmentalSettings)
    {
        Graphics graphics = stage.Graphics;
        // Ambience is multiplied in only now, so Lerp blends the colours and their scale
        // separately. A grey of 0.5 at an ambience of 0.8 arrives as 0.4.
        graphics.AmbientSky = SkyColor * Ambience;
        graphics.AmbientEquator = EquatorColor * Ambience;
        graphics.AmbientGround = GroundColor * Ambience;
        ShaderGlobals globals = stage.ShaderGlobals;
        // The names must match those in the shaders letter for letter, and their use of capitals
        // is not uniform.
        globals.SetColour("_globalColoring", GlobalColoring);
        globals.SetFloat("_darkReduction", DarkReduction);
        globals.SetFloat("_distantShadowness", DistantShadowness);
        globals.SetFloat("_WindowReflectiveness", WindowReflectiveness);

        // Without the environmental settings, fog, sky and the sun's direction keep what was last
        // applied, while the sun's colour, strength and shadows still change.
        if (changeEnvironmentalSettings)
            ApplyFogAndSky(globals);
        // The lights belong to LightingSettings; while there is none, the ambient light and the
        // shader globals are still set.
        if (stage.LightingSettings is { } lights && lights.Exists())
            ApplyLights(lights, turnSun: changeEnvironmentalSettings);
    }

    readonly void ApplyFogAndSky(ShaderGlobals globals)
    {
        globals.SetColour("_fogColor", FogColor);
        globals.SetFloat("_fogStartDistance", FogStartDistance);
        globals.SetFloat("_fogEndDistance", FogEndDistance);
        globals.SetColour("_TopSkyboxColor", BackgroundTopGradient);
        globals.SetColour("_BottomSkyboxColor", BackgroundBottomGradient);
        globals.SetColour("_GroundColor", BackgroundGroundColor);
        // Fog hangs on its alpha alone. In a blend from a look without fog it switches on as soon
        // as alpha leaves 0, while it is still too thin to show as a jump.
        globals.SetKeyword("_FOG_ON", FogColor.A > 0);
    }

    readonly void ApplyLights(LightingSettings lights, bool turnSun)
    {
        Light sun = lights.DirectionalLight;
        sun.Colour = LightColour;
        sun.Intensity = LightStrength;
        sun.ShadowStrength = ShadowStrength;
        // For a weather look with no direction of its own, Weather.GetStateForIndex has already
        // filled in the sun's cycle.
        if (turnSun)
            sun.Transform.Rotation = Quaternion.LookRotation(Direction);

        Light secondary = lights.SecondaryLight;
        secondary.Colour = SecondaryLightColour;
        secondary.Intensity = SecondaryLightStrength;
        // Set on each call, so the light comes back by itself when a later look gives it strength.
        secondary.Owner.SetActive(SecondaryLightStrength > 0);
    }
}
