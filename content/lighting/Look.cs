namespace Wendlestrut.Content.Lighting;

/// <summary>Builds a lighting state a group of values at a time. Colours are 0xRRGGBB.</summary>
static class Look
{
    /// <summary>From high over the camera's shoulder, so that shadows fall behind the walker and not on the next crack.</summary>
    public static Vector3 HighSun { get; } = Vector3.Normalize(new Vector3(-0.5f, -0.76f, -0.42f));

    public static Vector3 LowSun { get; } = Vector3.Normalize(new Vector3(-0.55f, -0.5f, -0.67f));

    public static Vector3 Moon { get; } = Vector3.Normalize(new Vector3(-0.42f, -0.8f, -0.42f));

    /// <summary>Clear daylight: in the sun, paint shows as mixed; in the shade, cooler.</summary>
    public static LightingState Day =>
        new LightingState
        {
            Ambience = 1,
            GlobalColoring = Colour.White.WithAlpha(0),
            WindowReflectiveness = 1,
            DarkReduction = 0.03f,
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
                LightColour = Colour.Hex(colour),
                LightStrength = strength,
                Direction = direction,
                ShadowStrength = shadows,
            };

        public LightingState Fill(int colour, float strength) =>
            look with
            {
                SecondaryLightColour = Colour.Hex(colour),
                SecondaryLightStrength = strength,
            };

        public LightingState Ambient(int sky, int walls, int ground) =>
            look with
            {
                SkyColor = Colour.Hex(sky),
                EquatorColor = Colour.Hex(walls),
                GroundColor = Colour.Hex(ground),
            };

        public LightingState Sky(int top, int bottom) =>
            look with
            {
                BackgroundTopGradient = Colour.Hex(top),
                BackgroundBottomGradient = Colour.Hex(bottom),
            };

        /// <summary>The fog is also the colour of the horizon.</summary>
        public LightingState Fog(int colour, float from, float to, float thickest = 0.85f) =>
            look with
            {
                FogColor = Colour.Hex(colour).WithAlpha(thickest),
                FogStartDistance = from,
                FogEndDistance = to,
            };

        /// <summary>The endless floor, and how far it lies below the road.</summary>
        public LightingState Floor(int colour, float depth) =>
            look with
            {
                BackgroundGroundColor = Colour.Hex(colour),
                RoadHeightOffset = -depth,
            };

        public LightingState LampsLit(float amount) =>
            look with
            {
                NightLightAmount = amount,
                WindowReflectiveness = 1 - amount,
            };

        /// <summary>Lit windows alone, for where people keep a fire going all day.</summary>
        public LightingState WindowsLit(float amount) => look with { WindowReflectiveness = 1 - amount };

        public LightingState Air(LightingState.ParticleEffect effects) => look with { Effect = effects };
    }

    public static LightingSettings.Weather Weather(
        int chance,
        LightingState midday,
        LightingState afternoon,
        LightingState night
    ) =>
        new()
        {
            Chance = chance,
            Midday = new LightingStateFile(midday),
            Afternoon = new LightingStateFile(afternoon),
            Night = new LightingStateFile(night),
        };
}
