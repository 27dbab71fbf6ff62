/*
 * Holds the strength of the ten weather effects, each reachable by name or by number. The numbers
 * let Lerp blend them in a loop and let LightingSettings hand each amount to the effect at the
 * same place in its own array.
 */
namespace Wendlestrut.Level;

public partial struct LightingState
{
    /// <summary>How strongly each weather effect runs, from 0 to 1.</summary>
    public struct ParticleEffect
    {
        /// <summary>
        /// Must agree with the indexer: a new effect needs a case in both switches and a higher
        /// count here, or Lerp leaves it at 0 in every blend.
        /// </summary>
        public const int NumEffects = 10;

        public float Rain { get; set; }
        public float Snow { get; set; }
        public float Dust { get; set; }
        public float Lava { get; set; }
        public float Birds { get; set; }
        public float Clouds { get; set; }
        public float CitySounds { get; set; }
        public float LavaSounds { get; set; }
        public float GroundFog { get; set; }
        public float HalloweenSounds { get; set; }

        /// <summary>The amounts in the order of their fields. Any other index reads 0 and writes nothing.</summary>
        public float this[int index]
        {
            // Reordering these cases would give one effect's strength to another, because
            // LightingSettings.ParticleEffects is matched by position.
            readonly get =>
                index switch
                {
                    0 => Rain,
                    1 => Snow,
                    2 => Dust,
                    3 => Lava,
                    4 => Birds,
                    5 => Clouds,
                    6 => CitySounds,
                    7 => LavaSounds,
                    8 => GroundFog,
                    9 => HalloweenSounds,
                    _ => 0,
                };
            // A switch expression has to yield a value, so each case is an assignment and the
            // result is thrown away. Nothing is clamped.
            set =>
                _ = index switch
                {
                    0 => Rain = value,
                    1 => Snow = value,
                    2 => Dust = value,
                    3 => Lava = value,
                    4 => Birds = value,
                    5 => Clouds = value,
                    6 => CitySounds = value,
                    7 => LavaSounds = value,
                    8 => GroundFog = value,
                    9 => HalloweenSounds = value,
                    _ => 0,
                };
        }

        public static ParticleEffect Lerp(in ParticleEffect a, in ParticleEffect b, float t)
        {
            var blend = new ParticleEffect();
            // Rain at 0.2 in one look and 1 in the other gives 0.4 at a t of 0.25.
            for (int i = 0; i < NumEffects; i++)
                blend[i] = Maths.Lerp(a[i], b[i], t);
            return blend;
        }
    }
}
