namespace Wendlestrut.Level;

/// <summary>Everything that makes the scene's look at one moment: lights, sky, fog and weather.</summary>
public partial struct LightingState
{
    public Colour lightColour;
    public float lightStrength;
    public Colour secondaryLightColour;
    public float secondaryLightStrength;

    // The ambient light on what faces up, sideways and down.
    public Colour skyColor;
    public Colour equatorColor;
    public Colour groundColor;

    public Colour backgroundBottomGradient;
    public Colour backgroundTopGradient;
    public Colour backgroundGroundColor;

    /// <summary>Its alpha is how thick the fog gets; 0 switches fog off.</summary>
    public Colour fogColor;
    public float fogStartDistance;
    public float fogEndDistance;

    /// <summary>Scales the three ambient colours.</summary>
    public float ambience;

    /// <summary>Multiplies every surface; its alpha drains their colour.</summary>
    public Colour globalColoring;
    public float darkReduction;
    public float shadowStrength;
    public float distantShadowness;

    /// <summary>Raises the endless floor, or lowers it into a sea.</summary>
    public float roadHeightOffset;

    /// <summary>1 when windows mirror the sky, 0 when they are lit from inside.</summary>
    public float windowReflectiveness;

    /// <summary>The way the sunlight travels; zero follows the sun's cycle.</summary>
    public Vector3 direction;
    public float nightLightAmount;
    public ParticleEffect effect;
    public ScreenEffects screenEffects;

    public static LightingState Lerp(in LightingState a, in LightingState b, float t)
    {
        if (t <= 0)
            return a;
        if (t >= 1)
            return b;

        return new LightingState
        {
            lightColour = Colour.Lerp(a.lightColour, b.lightColour, t),
            lightStrength = float.Lerp(a.lightStrength, b.lightStrength, t),
            secondaryLightColour = Colour.Lerp(a.secondaryLightColour, b.secondaryLightColour, t),
            secondaryLightStrength = float.Lerp(a.secondaryLightStrength, b.secondaryLightStrength, t),
            skyColor = Colour.Lerp(a.skyColor, b.skyColor, t),
            equatorColor = Colour.Lerp(a.equatorColor, b.equatorColor, t),
            groundColor = Colour.Lerp(a.groundColor, b.groundColor, t),
            backgroundBottomGradient = Colour.Lerp(a.backgroundBottomGradient, b.backgroundBottomGradient, t),
            backgroundTopGradient = Colour.Lerp(a.backgroundTopGradient, b.backgroundTopGradient, t),
            backgroundGroundColor = Colour.Lerp(a.backgroundGroundColor, b.backgroundGroundColor, t),
            fogColor = Colour.Lerp(a.fogColor, b.fogColor, t),
            fogStartDistance = float.Lerp(a.fogStartDistance, b.fogStartDistance, t),
            fogEndDistance = float.Lerp(a.fogEndDistance, b.fogEndDistance, t),
            ambience = float.Lerp(a.ambience, b.ambience, t),
            globalColoring = Colour.Lerp(a.globalColoring, b.globalColoring, t),
            darkReduction = float.Lerp(a.darkReduction, b.darkReduction, t),
            shadowStrength = float.Lerp(a.shadowStrength, b.shadowStrength, t),
            distantShadowness = float.Lerp(a.distantShadowness, b.distantShadowness, t),
            roadHeightOffset = float.Lerp(a.roadHeightOffset, b.roadHeightOffset, t),
            windowReflectiveness = float.Lerp(a.windowReflectiveness, b.windowReflectiveness, t),
            direction = Vector3.Slerp(a.direction, b.direction, t),
            nightLightAmount = float.Lerp(a.nightLightAmount, b.nightLightAmount, t),
            effect = ParticleEffect.Lerp(a.effect, b.effect, t),
            screenEffects = ScreenEffects.Lerp(a.screenEffects, b.screenEffects, t),
        };
    }

    /// <summary>Lights the scene this way. The environmental settings are the fog, the sky and the sun's direction.</summary>
    public readonly void ApplyState(bool changeEnvironmentalSettings)
    {
        Graphics.AmbientSky = skyColor * ambience;
        Graphics.AmbientEquator = equatorColor * ambience;
        Graphics.AmbientGround = groundColor * ambience;
        ShaderGlobals.SetColour("_globalColoring", globalColoring);
        ShaderGlobals.SetFloat("_darkReduction", darkReduction);
        ShaderGlobals.SetFloat("_distantShadowness", distantShadowness);
        ShaderGlobals.SetFloat("_WindowReflectiveness", windowReflectiveness);

        if (changeEnvironmentalSettings)
            ApplyFogAndSky();
        if (LightingSettings.Instance.Exists())
            ApplyLights(LightingSettings.Instance, turnSun: changeEnvironmentalSettings);
    }

    readonly void ApplyFogAndSky()
    {
        ShaderGlobals.SetColour("_fogColor", fogColor);
        ShaderGlobals.SetFloat("_fogStartDistance", fogStartDistance);
        ShaderGlobals.SetFloat("_fogEndDistance", fogEndDistance);
        ShaderGlobals.SetColour("_TopSkyboxColor", backgroundTopGradient);
        ShaderGlobals.SetColour("_BottomSkyboxColor", backgroundBottomGradient);
        ShaderGlobals.SetColour("_GroundColor", backgroundGroundColor);
        ShaderGlobals.SetKeyword("_FOG_ON", fogColor.A > 0);
    }

    readonly void ApplyLights(LightingSettings lights, bool turnSun)
    {
        Light sun = lights.directionalLight;
        sun.Colour = lightColour;
        sun.Intensity = lightStrength;
        sun.ShadowStrength = shadowStrength;
        if (turnSun)
            sun.Transform.Rotation = Quaternion.LookRotation(direction);

        Light secondary = lights.secondaryLight;
        secondary.Colour = secondaryLightColour;
        secondary.Intensity = secondaryLightStrength;
        secondary.Owner.SetActive(secondaryLightStrength > 0);
    }
}
