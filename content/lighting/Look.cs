namespace Wendlestrut.Content.Lighting;

/// <summary>Builds a lighting state a group of values at a time. Colours are 0xRRGGBB.</summary>
static class Look
{
    /// <summary>From high over the camera's shoulder, so that shadows fall behind the walker and not on the next crack.</summary>
    public static readonly Vector3 HighSun = Vector3.Normalize(new Vector3(-0.5f, -0.76f, -0.42f));

    public static readonly Vector3 LowSun = Vector3.Normalize(new Vector3(-0.55f, -0.5f, -0.67f));

    public static readonly Vector3 Moon = Vector3.Normalize(new Vector3(-0.42f, -0.8f, -0.42f));

    /// <summary>Clear daylight: in the sun, paint shows as mixed; in the shade, cooler.</summary>
    public static LightingState Day =>
        new LightingState
        {
            ambience = 1,
            globalColoring = Colour.White.WithAlpha(0),
            windowReflectiveness = 1,
            darkReduction = 0.03f,
        }
            .Sun(0xFFE094, 0.52f, HighSun, shadows: 1)
            .Fill(0xC8DCFF, 0.08f)
            .Ambient(sky: 0x92A0C4, walls: 0x9C9EBA, ground: 0xA08E8E);

    public static LightingState Evening =>
        Day.Sun(0xFFBC58, 0.66f, LowSun, shadows: 0.95f)
            .Fill(0xFF9FC0, 0.08f)
            .Ambient(sky: 0xA29CB8, walls: 0x9A8EAC, ground: 0x987474)
            .LampsLit(0.3f);

    /// <summary>A stage night: blue, and bright enough to see every crack.</summary>
    public static LightingState Night =>
        Day.Sun(0xA8BCFF, 0.3f, Moon, shadows: 0.9f)
            .Fill(0xFFC896, 0.14f)
            .Ambient(sky: 0x585CA0, walls: 0x484C8C, ground: 0x46406A)
            .LampsLit(1);

    extension(LightingState look)
    {
        public LightingState Sun(int colour, float strength, Vector3 direction, float shadows) =>
            look with
            {
                lightColour = Colour.Hex(colour),
                lightStrength = strength,
                direction = direction,
                shadowStrength = shadows,
            };

        public LightingState Fill(int colour, float strength) =>
            look with
            {
                secondaryLightColour = Colour.Hex(colour),
                secondaryLightStrength = strength,
            };

        public LightingState Ambient(int sky, int walls, int ground) =>
            look with
            {
                skyColor = Colour.Hex(sky),
                equatorColor = Colour.Hex(walls),
                groundColor = Colour.Hex(ground),
            };

        public LightingState Sky(int top, int bottom) =>
            look with
            {
                backgroundTopGradient = Colour.Hex(top),
                backgroundBottomGradient = Colour.Hex(bottom),
            };

        /// <summary>The fog is also the colour of the horizon.</summary>
        public LightingState Fog(int colour, float from, float to, float thickest = 0.85f) =>
            look with
            {
                fogColor = Colour.Hex(colour).WithAlpha(thickest),
                fogStartDistance = from,
                fogEndDistance = to,
            };

        /// <summary>The endless floor, and how far it lies below the road.</summary>
        public LightingState Floor(int colour, float depth) =>
            look with
            {
                backgroundGroundColor = Colour.Hex(colour),
                roadHeightOffset = -depth,
            };

        public LightingState LampsLit(float amount) =>
            look with
            {
                nightLightAmount = amount,
                windowReflectiveness = 1 - amount,
            };

        /// <summary>Lit windows alone, for where people keep a fire going all day.</summary>
        public LightingState WindowsLit(float amount) => look with { windowReflectiveness = 1 - amount };

        public LightingState Air(LightingState.ParticleEffect effects) => look with { effect = effects };
    }

    public static LightingSettings.Weather Weather(
        int chance,
        LightingState midday,
        LightingState afternoon,
        LightingState night
    ) =>
        new()
        {
            chance = chance,
            midday = new LightingStateFile(midday),
            afternoon = new LightingStateFile(afternoon),
            night = new LightingStateFile(night),
        };
}
