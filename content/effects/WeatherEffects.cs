/*
 * Builds the templates for ambient weather and background sound: a root object that may carry one
 * looping audio source, plus a child for each particle system. All lists them and passes Effect a
 * name, a sound or null, and pairs of place and system. The private methods make those systems
 * afresh on each call, and Gull and Cloud supply the meshes for two of them. Emission rate,
 * lifetime and particle cap belong together in each system: rate times longest lifetime is roughly
 * how many are alive, and the caps are set at or above that.
 */
namespace Wendlestrut.Content.Effects;

/// <summary>What drifts through the air and what is heard in the background. Each follows the camera along the walk.</summary>
public static class WeatherEffects
{
    /// <summary>In the order of a look's effect amounts.</summary>
    public static SceneObject[] All() =>
        [
            Effect("Rain", Sfx.RainLoop, (new Vector3(-3, 7, 1), Rain()), (new Vector3(0, 0.07f, 1), Splashes())),
            Effect("Snow", Sfx.WindLoop, (new Vector3(-4, 4, 2), Snow())),
            Effect("Dust", sound: null, (new Vector3(-3, 1.8f, 2), Motes())),
            Effect("Lava", sound: null, (new Vector3(-5, -0.7f, 2), Embers())),
            Effect("Birds", Sfx.BirdsLoop, (new Vector3(-13, 5.6f, -24), Birds())),
            Effect("Clouds", sound: null, (new Vector3(-170, 28, 0), Clouds())),
            Effect("City sounds", Sfx.CityLoop),
            Effect("Lava sounds", Sfx.LavaLoop),
            Effect("Ground fog", sound: null, (new Vector3(-6, 0.35f, 3), GroundFog())),
            Effect("Halloween sounds", Sfx.HalloweenLoop),
        ];

    /// <summary>
    /// Puts the parts of one effect under a single root, so that they can be shown and moved
    /// together. Passing no parts gives an empty array, which leaves a root with a sound only, as
    /// for "City sounds".
    /// </summary>
    static SceneObject Effect(string name, AudioClip? sound, params (Vector3 Place, ParticleSystem System)[] parts)
    {
        SceneObject root = SceneObject.Template(name);
        // The source starts playing, looped and at volume 0, as soon as it is enabled, so nothing
        // is heard until its volume is raised. A null sound adds no source at all, so code that
        // looks for one on the root must allow for that.
        if (sound is not null)
            root.Add(
                new AudioSource
                {
                    Clip = sound,
                    Group = SoundContent.Foley,
                    Loop = true,
                    PlayOnEnable = true,
                    Volume = 0,
                }
            );
        foreach ((Vector3 place, ParticleSystem system) in parts)
        {
            // Looping is set here for all the parts, so the methods below leave it out. Each
            // system gets a child of its own, because its place is an offset from the root.
            system.Loops = true;
            root.AddChild("Particles", place).Add(system);
        }
        return root;
    }

    /// <summary>
    /// About 420 × 0.68 = 286 drops are alive at once, under the cap of 320. In 0.68 s a drop
    /// covers 6.8 to 8.2 units, and All places the emitter 7 up, so drops end close to the root's
    /// own level. A change to speed, lifetime or that height needs the other two checked.
    /// </summary>
    static ParticleSystem Rain() =>
        new()
        {
            Mesh = ParticleShapes.Cube,
            Material = ParticleShapes.Sheer,
            Facing = ParticleFacing.Forward,
            Stretch = new Vector3(0.012f, 0.012f, 0.42f),
            IsWorldSpace = true,
            EmissionRate = 420,
            MaxParticles = 320,
            Area = new Vector3(12, 0, 18),
            Direction = new Vector3(0, -1, -0.15f),
            Speed = (10, 12),
            Lifetime = 0.68f,
            Size = (0.7f, 1.2f),
            Colours = [Palette.Ice.WithAlpha(0.5f)],
        };

    /// <summary>
    /// Turns the shared ring effect from a single burst into a steady patter over a strip 1.1 wide
    /// and 12 long.
    /// </summary>
    static ParticleSystem Splashes()
    {
        // Ring is asked for 0.35 s rings, so at 45 a second about 16 are alive, under the cap of
        // 24. Burst goes to 0 because the rings should now come only from the steady rate.
        ParticleSystem splashes = Emitters.Ring(Palette.Chalk.WithAlpha(0.55f), radius: 0.09f, seconds: 0.35f);
        (splashes.Burst, splashes.EmissionRate, splashes.MaxParticles) = (0, 45, 24);
        splashes.Area = new Vector3(1.1f, 0, 12);
        splashes.IsWorldSpace = true;
        return splashes;
    }

    /// <summary>
    /// The cap is exactly the rate times the longest lifetime, 100 × 4.5 = 450, so raising either
    /// one means raising the cap too. Prewarming matters here: without it the air would take some
    /// four seconds to fill, where rain needs well under one.
    /// </summary>
    static ParticleSystem Snow() =>
        new()
        {
            Mesh = ParticleShapes.Dot,
            Material = ParticleShapes.Bright,
            Facing = ParticleFacing.Camera,
            IsWorldSpace = true,
            Prewarms = true,
            EmissionRate = 100,
            MaxParticles = 450,
            Area = new Vector3(13, 6, 26),
            Direction = new Vector3(0, -1, -0.3f),
            Spread = (0, 14),
            Speed = (0.7f, 1.2f),
            Sway = 0.35f,
            Lifetime = (3.5f, 4.5f),
            Size = (0.035f, 0.07f),
            SizeOverLife = Emitters.GrowAndShrink,
            Colours = [Palette.Chalk, Palette.Snow],
        };

    // Pollen by day, fireflies by night.
    static ParticleSystem Motes() =>
        new()
        {
            Material = ParticleShapes.Halo,
            IsWorldSpace = true,
            Prewarms = true,
            EmissionRate = 14,
            MaxParticles = 80,
            Area = new Vector3(8, 3, 22),
            Spread = (0, 180),
            Speed = (0.05f, 0.25f),
            Sway = 0.25f,
            Lifetime = (3, 5),
            Size = (0.07f, 0.14f),
            ColourOverLife = Emitters.FadeInAndOut,
            Colours = [Palette.Butter, Palette.Lemon],
        };

    /// <summary>
    /// All places these 0.7 below the root, and the flat area has them start at a single height.
    /// They cool from yellow through orange at 40% of their life to red, and shrink near the end
    /// instead of vanishing at full size. At most about 36 × 4 = 144 are alive, under the cap of
    /// 160.
    /// </summary>
    static ParticleSystem Embers() =>
        new()
        {
            Mesh = ParticleShapes.Cube,
            Material = ParticleShapes.Bright,
            IsWorldSpace = true,
            Prewarms = true,
            EmissionRate = 36,
            MaxParticles = 160,
            Area = new Vector3(14, 0, 26),
            Spread = (0, 25),
            Speed = (0.7f, 1.7f),
            Sway = 0.5f,
            Lifetime = (2.5f, 4),
            Size = (0.025f, 0.06f),
            SizeOverLife = Emitters.ShrinkLate,
            Spin = (90, 300),
            ColourOverLife = new Gradient((0, Palette.Lemon), (0.4f, Palette.Pumpkin), (1, Palette.PillarRed)),
        };

    /// <summary>
    /// Birds start around z -24 and fly towards +Z. In 17 s they cover 44 to 58 units, which takes
    /// them from behind the root to some 20 to 34 ahead of it. About 0.3 × 17 = 5 are in the air at
    /// once. Flutter dips twice, at 0.18 and 0.54, and then stays high until 1.7, which reads as
    /// two wingbeats and a glide.
    /// </summary>
    static ParticleSystem Birds() =>
        new()
        {
            Mesh = Gull().ToMesh("Gull"),
            Material = ParticleShapes.Soft,
            Facing = ParticleFacing.Forward,
            Flutter = Curve.Smooth(
                (0, 1),
                (0.18f, -0.6f),
                (0.36f, 1),
                (0.54f, -0.6f),
                (0.72f, 1),
                (1, 0.5f),
                (1.7f, 1)
            ),
            Prewarms = true,
            EmissionRate = 0.3f,
            MaxParticles = 8,
            Area = new Vector3(14, 2.5f, 4),
            Direction = Vector3.UnitZ,
            Spread = (0, 4),
            Speed = (2.6f, 3.4f),
            Sway = 0.4f,
            Lifetime = 17,
            Size = (0.7f, 0.95f),
            SizeOverLife = Emitters.GrowAndShrink,
        };

    /// <summary>
    /// The body is longest along Z and the beak sits at z 0.28, so the bird's front is +Z, the way
    /// Birds sends it. Only one wing is outlined, from x 0 to 0.62; it is laid flat, tilted by 35
    /// degrees and then mirrored across X, so both wings change together.
    /// </summary>
    static Model Gull() =>
        Shapes.Group(
            Shapes.Blob(0.16f, 0.18f, 0.6f, Palette.Chalk, sides: 6),
            Shapes.Cone(0.04f, 0.12f, Palette.Pumpkin, sides: 4).Turned(x: 90).At(z: 0.28f),
            Shapes
                .Extrude(0.03f, Palette.Chalk, (0, -0.1f), (0, 0.16f), (0.3f, 0.14f), (0.62f, -0.12f))
                .Turned(x: 90)
                .Turned(z: 35)
                .PairedX()
        );

    // They keep their place beside the camera, as if too far off for walking to pass them.
    static ParticleSystem Clouds() =>
        new()
        {
            Mesh = Cloud().ToMesh("Cloud"),
            Material = new Material
            {
                Name = "Cloud",
                Glow = 0.15f,
                IgnoresFog = true,
            },
            Prewarms = true,
            EmissionRate = 0.42f,
            MaxParticles = 40,
            Area = new Vector3(50, 44, 400),
            Direction = -Vector3.UnitZ,
            Speed = (0.5f, 1.1f),
            Lifetime = (70, 90),
            Size = (3.5f, 6.5f),
            SizeOverLife = Emitters.GrowAndShrink,
        };

    /// <summary>
    /// Five domes in a row along Z, the biggest near the middle. Neighbours stand closer than their
    /// radii added together, for example 0.8 apart against 0.5 + 0.85 = 1.35, so they merge into
    /// one mass. Only z is set, which keeps their bases on one level.
    /// </summary>
    static Model Cloud()
    {
        (float Z, float Radius)[] domes =
        [
            (-1.75f, 0.5f),
            (-0.95f, 0.85f),
            (0.15f, 1.2f),
            (1.25f, 0.75f),
            (1.95f, 0.42f),
        ];
        return Shapes.Group(domes.Select(dome => Shapes.Dome(dome.Radius, Palette.Chalk, sides: 10).At(z: dome.Z)));
    }

    /// <summary>
    /// Wide, flat sheets: a size of 4 to 6 with a vertical stretch of 0.2 is only 0.8 to 1.2 high.
    /// About 3.4 × 8 = 27 overlap at once, which is why each colour is kept at 0.4 alpha, and the
    /// fade at both ends stops such large sheets from popping in and out.
    /// </summary>
    static ParticleSystem GroundFog() =>
        new()
        {
            Material = ParticleShapes.Mist,
            Stretch = new Vector3(1, 0.2f, 1),
            IsWorldSpace = true,
            Prewarms = true,
            EmissionRate = 3.4f,
            MaxParticles = 32,
            Area = new Vector3(8, 0.2f, 30),
            Direction = -Vector3.UnitZ,
            Speed = (0.1f, 0.35f),
            Lifetime = (6, 8),
            Size = (4, 6),
            ColourOverLife = Emitters.FadeInAndOut,
            Colours = [Palette.Mint.WithAlpha(0.4f), Palette.Lavender.WithAlpha(0.4f)],
        };
}
