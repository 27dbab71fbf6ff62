/*
 * Defines the geyser obstacle: its firing rhythms and the template for its look and sound. Visual
 * assembles the vent model, an Updraught that limits how fast a fallen walker's body parts rise
 * nearby, five particle systems and five sounds. Smoke and Simmer emit from the start, while
 * Flame, Burst and Warning wait to be switched on or played. The methods for the systems set only
 * motion and colour; Visual gives them their shared mesh and material.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Hazards;

/// <summary>A vent in a gap that shudders and spits for a second, and then throws a column of fire.</summary>
static class Geyser
{
    /// <summary>The one rhythm that patterns use, so that their offsets make a wave.</summary>
    public const int WaveRhythm = 0;

    static readonly Material Fire = new(Shader.Unlit) { Name = "Fire", FliesBack = true };
    /// <summary>
    /// Size over a particle's life: it starts at 0.55, is full at 45% and shrinks to nothing, so
    /// flames, smoke and simmer have no visible cut at the end.
    /// </summary>
    static readonly Curve Flare = Curve.Smooth((0, 0.55f), (0.45f, 1), (1, 0));
    static readonly Gradient Cooling = new(
        (0, Palette.Butter),
        (0.25f, Palette.Gold),
        (0.6f, Palette.Ember),
        (1, Palette.Wine)
    );

    // A stride over the gap takes about 0.7 s, so every rest leaves well over twice that.
    public static Obstacle Define() =>
        new()
        {
            Stats =
            [
                new(RateOfFire: 0.5f, ClipSize: 1, ReloadTime: 3, ProjectileSpeed: 0.8f),
                new(RateOfFire: 0.6f, ClipSize: 2, ReloadTime: 2.7f, ProjectileSpeed: 0.4f),
                new(RateOfFire: 0.45f, ClipSize: 3, ReloadTime: 2.6f, ProjectileSpeed: 0.28f),
            ],
            Custom = [new(RateOfFire: 0.5f, ClipSize: 1, ReloadTime: 2.7f, ProjectileSpeed: 0.6f)],
            Visual = Visual(),
        };

    // The obstacle finds the particles and the sounds by their order.
    static SceneObject Visual()
    {
        SceneObject geyser = SceneObject.Template("Geyser");
        geyser.Layer = Layers.World;
        geyser.Show(Vent(), Materials.Scenery);
        // This sits on the root because Updraught measures the walker's distance along Z from its
        // own transform.
        geyser.Add<Updraught>();

        // One white lump serves all five systems, so that their own colours give the tint. The
        // loop below overwrites mesh and material, so setting either in the methods further down
        // has no effect.
        Mesh lump = Rock(0.5f, Colour.White, sides: 6).ToMesh("Lump");
        foreach (ParticleSystem particles in new[] { Flame(), Burst(), Smoke(), Simmer(), Warning() })
        {
            (particles.Mesh, particles.Material) = (lump, Fire);
            geyser.AddChild("Particles", Vector3.Down * 0.05f).Add(particles);
        }

        // Only the flame loops, since it lasts as long as the column does; the other four are
        // single sounds.
        HazardContent.AddSound(geyser, "Flame", Sfx.GeyserFlameLoop, loops: true);
        HazardContent.AddSound(geyser, "Burst", Sfx.GeyserBurst);
        HazardContent.AddSound(geyser, "End", Sfx.GeyserEnd);
        HazardContent.AddSound(geyser, "Warning", Sfx.GeyserWarning);
        // AddSound puts sounds in the Foley group, so the walker's cry is moved to the voice group
        // afterwards.
        HazardContent.AddSound(geyser, "Cry", Sfx.BurnCry).Group = SoundContent.VO;
        return geyser;
    }

    /// <summary>
    /// Built upwards from the ground and then lowered by 0.9, which brings the rim from 0.84 to
    /// -0.06, just below where Visual places the particles. The eight teeth are moved out to x 0.26
    /// first and then turned in steps of 45 degrees, which sets them in a ring; turning first would
    /// pile them up in one spot. The final stretch widens the whole vent, teeth included, by 1.6
    /// across the path.
    /// </summary>
    static Model Vent() =>
        Group(
                Lathe(LavaColours.Crust, 8, (0.46f, 0.3f), (0.32f, 0.62f), (0.27f, 0.84f)).Faceted(),
                Many(
                    8,
                    i =>
                        Cone(0.3f, 0.07f, i % 2 == 0 ? Palette.Gold : Palette.Ink, 0.3f, sides: 4)
                            .Stretched(x: 0.2f, z: 0.45f)
                            .At(x: 0.26f, y: 0.82f)
                            .Turned(y: i * 45)
                ),
                Dome(0.23f, Palette.Ember, sides: 8).Stretched(y: 0.3f).Glowing().At(y: 0.83f)
            )
            .Stretched(x: 1.6f)
            .At(y: -0.9f);

    /// <summary>
    /// Loops with emission off, so it runs without showing anything until emission is enabled, and
    /// can be cut off the same way while the last flames burn out. A flame travels between 7 × 0.22
    /// = 1.5 and 10 × 0.32 = 3.2 units, which sets the length of the column.
    /// </summary>
    static ParticleSystem Flame() =>
        new()
        {
            Loops = true,
            EmissionEnabled = false,
            EmissionRate = 150,
            Area = new Vector3(0.3f, 0.3f, 0.12f),
            Spread = (0, 3),
            Speed = (7, 10),
            Lifetime = (0.22f, 0.32f),
            Size = (0.3f, 0.5f),
            Spin = (-200, 200),
            SizeOverLife = Flare,
            ColourOverLife = Cooling,
        };

    /// <summary>
    /// Throws its 16 sparks at once, and only when played, since it does not start on enable.
    /// </summary>
    static ParticleSystem Burst() =>
        new()
        {
            PlayOnEnable = false,
            Duration = 0.1f,
            Burst = 16,
            Spread = (4, 22),
            Speed = (4, 7),
            Gravity = 14,
            Lifetime = (0.6f, 0.9f),
            Size = (0.05f, 0.11f),
            SizeOverLife = Emitters.ShrinkLate,
            Colours = [Palette.Lemon, Palette.Gold],
        };

    /// <summary>
    /// Emits all the time, but thinly: at 2 a second and at most 1.4 s each, two or three puffs
    /// mark a resting vent.
    /// </summary>
    static ParticleSystem Smoke() =>
        new()
        {
            Loops = true,
            EmissionRate = 2,
            Area = new Vector3(0.3f, 0, 0.1f),
            Speed = (0.4f, 0.7f),
            Sway = 0.15f,
            Lifetime = (1, 1.4f),
            Size = (0.1f, 0.16f),
            Spin = (-60, 60),
            SizeOverLife = Flare,
            Colours = [LavaColours.Ash],
        };

    /// <summary>
    /// A low glow at the mouth, also running all the time, with about 5 × 0.5 = 2 or 3 lumps alive.
    /// </summary>
    static ParticleSystem Simmer() =>
        new()
        {
            Loops = true,
            EmissionRate = 5,
            Area = new Vector3(0.35f, 0, 0.22f),
            Speed = 0.12f,
            Lifetime = 0.5f,
            Size = (0.1f, 0.16f),
            SizeOverLife = Flare,
            Colours = [Palette.Pumpkin],
        };

    /// <summary>
    /// Held back by its emission switch, as Flame is. It is slower and wider than the flame, so the
    /// spitting looks different from the column that follows.
    /// </summary>
    static ParticleSystem Warning() =>
        new()
        {
            Loops = true,
            EmissionEnabled = false,
            EmissionRate = 55,
            Area = new Vector3(0.35f, 0, 0.2f),
            Spread = (0, 18),
            Speed = (1.6f, 3.2f),
            Gravity = 9,
            Lifetime = (0.35f, 0.55f),
            Size = (0.07f, 0.16f),
            SizeOverLife = Emitters.ShrinkLate,
            Colours = [Palette.Butter, Palette.Lemon, Palette.Gold],
        };
}
