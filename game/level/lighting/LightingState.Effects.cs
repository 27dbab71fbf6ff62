namespace Wendlestrut.Level;

public partial struct LightingState
{
    /// <summary>How strongly each weather effect runs, from 0 to 1.</summary>
    public struct ParticleEffect
    {
        public const int numEffects = 10;

        public float rain;
        public float snow;
        public float dust;
        public float lava;
        public float birds;
        public float clouds;
        public float citySounds;
        public float lavaSounds;
        public float groundFog;
        public float halloweenSounds;

        /// <summary>The amounts in the order of their fields. Any other index reads 0 and writes nothing.</summary>
        public float this[int index]
        {
            readonly get =>
                index switch
                {
                    0 => rain,
                    1 => snow,
                    2 => dust,
                    3 => lava,
                    4 => birds,
                    5 => clouds,
                    6 => citySounds,
                    7 => lavaSounds,
                    8 => groundFog,
                    9 => halloweenSounds,
                    _ => 0,
                };
            set =>
                _ = index switch
                {
                    0 => rain = value,
                    1 => snow = value,
                    2 => dust = value,
                    3 => lava = value,
                    4 => birds = value,
                    5 => clouds = value,
                    6 => citySounds = value,
                    7 => lavaSounds = value,
                    8 => groundFog = value,
                    9 => halloweenSounds = value,
                    _ => 0,
                };
        }

        public static ParticleEffect Lerp(in ParticleEffect a, in ParticleEffect b, float t)
        {
            var blend = new ParticleEffect();
            for (int i = 0; i < numEffects; i++)
                blend[i] = Maths.Lerp(a[i], b[i], t);
            return blend;
        }
    }

    /// <summary>How strongly each effect on the finished picture is asked for.</summary>
    public struct ScreenEffects
    {
        public float chromaticAberration;
        public float vignette;
        public float vignetteRadius;
        public float blur;

        public static ScreenEffects Lerp(ScreenEffects a, ScreenEffects b, float t) =>
            new()
            {
                chromaticAberration = Maths.Lerp(a.chromaticAberration, b.chromaticAberration, t),
                vignette = Maths.Lerp(a.vignette, b.vignette, t),
                vignetteRadius = Maths.Lerp(a.vignetteRadius, b.vignetteRadius, t),
                blur = Maths.Lerp(a.blur, b.blur, t),
            };
    }
}
