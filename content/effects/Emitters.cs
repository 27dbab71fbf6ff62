namespace Wendlestrut.Content.Effects;

/// <summary>Ready-made particle systems in the toy town's style. Each is new, so change whatever does not fit.</summary>
public static class Emitters
{
    /// <summary>Swells quickly, then shrinks to nothing.</summary>
    public static Curve PopAndShrink { get; } = Curve.Smooth((0, 0.3f), (0.15f, 1), (0.6f, 0.75f), (1, 0));

    /// <summary>Keeps its size until nearly the end.</summary>
    public static Curve ShrinkLate { get; } = Curve.Linear((0, 1), (0.7f, 1), (1, 0));

    /// <summary>Grows from nothing and goes back to nothing, for what must not be seen to come or go.</summary>
    public static Curve GrowAndShrink { get; } = Curve.Linear((0, 0), (0.12f, 1), (0.88f, 1), (1, 0));

    public static Gradient FadeOut { get; } = new((0, Colour.White), (1, Colour.White.WithAlpha(0)));

    public static Gradient FadeInAndOut { get; } =
        new((0, Colour.White.WithAlpha(0)), (0.3f, Colour.White), (0.7f, Colour.White), (1, Colour.White.WithAlpha(0)));

    /// <summary>A template that plays the systems once, on the game's unscaled clock, and then removes itself.</summary>
    public static SceneObject OneShot(string name, params ParticleSystem[] systems)
    {
        SceneObject root = SceneObject.Template(name);
        root.Add(systems[0]).Duration = systems.Max(system => system.Lifetime.Max);
        root.Add<ParticleTimeUnscaled>();
        foreach (ParticleSystem system in systems.Skip(1))
            root.AddChild("Particles").Add(system);
        return root;
    }

    /// <summary>A ball of dust or smoke, about as wide as the size.</summary>
    public static ParticleSystem Puff(Colour colour, float size = 0.5f, int count = 10) =>
        new()
        {
            Mesh = ParticleShapes.Puff,
            Material = ParticleShapes.Soft,
            Burst = count,
            MaxParticles = count * 3,
            Spread = (20, 95),
            Speed = (size * 1.6f, size * 3.6f),
            Drag = 5,
            Gravity = -size,
            Lifetime = (0.4f, 0.75f),
            Size = (size * 0.3f, size * 0.55f),
            SizeOverLife = PopAndShrink,
            Spin = (-90, 90),
            Colours = [colour, colour.Lighter(0.2f)],
        };

    /// <summary>Glittering stars thrown all round, about as far as the size.</summary>
    public static ParticleSystem Sparkles(Colour colour, float size = 0.5f, int count = 12) =>
        new()
        {
            Mesh = ParticleShapes.Star,
            Material = ParticleShapes.Bright,
            Facing = ParticleFacing.Camera,
            Burst = count,
            MaxParticles = count * 3,
            Spread = (0, 100),
            Speed = (size * 2.5f, size * 5.5f),
            Drag = 4,
            Gravity = size,
            Lifetime = (0.45f, 0.8f),
            Size = (size * 0.18f, size * 0.34f),
            SizeOverLife = PopAndShrink,
            Spin = (-240, 240),
            Colours = [colour, colour.Lighter(0.6f)],
        };

    /// <summary>Paper in party colours, shot upwards to about the height and fluttering down.</summary>
    public static ParticleSystem Confetti(float height = 2, int count = 50) =>
        new()
        {
            Mesh = ParticleShapes.Cube,
            Material = ParticleShapes.Soft,
            Stretch = new Vector3(1, 0.1f, 0.6f),
            Burst = count,
            MaxParticles = count * 2,
            Spread = (0, 38),
            Speed = (height * 2, height * 4.5f),
            Drag = 3,
            Gravity = height * 1.6f,
            Sway = height * 0.15f,
            Lifetime = (1.3f, 2.2f),
            Size = (height * 0.04f, height * 0.06f),
            SizeOverLife = ShrinkLate,
            Spin = (300, 700),
            Colours =
            [
                Palette.PillarRed,
                Palette.Gold,
                Palette.Lime,
                Palette.Sea,
                Palette.Rose,
                Palette.Violet,
                Palette.Chalk,
            ],
        };

    /// <summary>Tumbling bits of stone, wood or ice, each about the size across.</summary>
    public static ParticleSystem Chips(Colour colour, float size = 0.08f, int count = 12, float speed = 4) =>
        new()
        {
            Mesh = ParticleShapes.Cube,
            Material = ParticleShapes.Solid,
            Burst = count,
            MaxParticles = count * 3,
            Spread = (5, 55),
            Speed = (speed * 0.5f, speed),
            Gravity = 9.81f,
            Lifetime = (speed * 0.14f, speed * 0.22f),
            Size = (size * 0.6f, size * 1.3f),
            SizeOverLife = ShrinkLate,
            Spin = (200, 600),
            Colours = [colour, colour.Darker(0.15f), colour.Lighter(0.15f)],
        };

    /// <summary>A splash of drops, each about the size across.</summary>
    public static ParticleSystem Drops(Colour colour, float size = 0.07f, int count = 14, float speed = 3)
    {
        ParticleSystem drops = Chips(colour, size, count, speed);
        drops.Mesh = ParticleShapes.Puff;
        drops.Facing = ParticleFacing.Forward;
        drops.Stretch = new Vector3(0.8f, 0.8f, 1.5f);
        return drops;
    }

    /// <summary>A level ring that spreads to the radius and fades.</summary>
    public static ParticleSystem Ring(Colour colour, float radius = 0.6f, float seconds = 0.4f) =>
        new()
        {
            Mesh = ParticleShapes.Ring,
            Material = ParticleShapes.Sheer,
            Burst = 1,
            MaxParticles = 4,
            Lifetime = seconds,
            Size = radius * 2,
            SizeOverLife = Curve.Smooth((0, 0.15f), (0.35f, 0.75f), (1, 1)),
            ColourOverLife = FadeOut,
            Colours = [colour],
        };

    /// <summary>A soft flash of light, about as wide as the size.</summary>
    public static ParticleSystem Flash(Colour colour, float size = 1.5f, float seconds = 0.25f) =>
        new()
        {
            Material = ParticleShapes.Halo,
            Burst = 1,
            MaxParticles = 4,
            Lifetime = seconds,
            Size = size,
            ColourOverLife = FadeOut,
            Colours = [colour],
        };

    /// <summary>A fire that keeps burning.</summary>
    public static ParticleSystem Flames(float width = 0.3f, float height = 0.8f) =>
        new()
        {
            Mesh = ParticleShapes.Puff,
            Material = ParticleShapes.Bright,
            Loops = true,
            EmissionRate = 40,
            MaxParticles = 32,
            Area = new Vector3(width, 0, width) * 0.6f,
            Spread = (0, 6),
            Speed = (height * 1.6f, height * 2.2f),
            Lifetime = (0.35f, 0.55f),
            Size = (width * 0.6f, width),
            SizeOverLife = PopAndShrink,
            Spin = (-200, 200),
            ColourOverLife = new Gradient(
                (0, Palette.Butter),
                (0.25f, Palette.Gold),
                (0.6f, Palette.Ember),
                (1, Palette.Wine)
            ),
        };

    /// <summary>Smoke that keeps rising, in puffs that grow to about the size.</summary>
    public static ParticleSystem Smoke(Colour colour, float size = 0.6f) =>
        new()
        {
            Mesh = ParticleShapes.Puff,
            Material = ParticleShapes.Soft,
            Loops = true,
            Prewarms = true,
            EmissionRate = 2.2f,
            MaxParticles = 12,
            Direction = new Vector3(0, 1, -0.25f),
            Spread = (0, 9),
            Speed = (size * 1.1f, size * 1.4f),
            Lifetime = (3, 3.8f),
            Size = (size * 0.8f, size * 1.1f),
            SizeOverLife = Curve.Smooth((0, 0.25f), (0.6f, 1), (1, 0)),
            Spin = (-30, 30),
            Colours = [colour],
        };
}
