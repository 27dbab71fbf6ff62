using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The bursts that the walkway sets off.</summary>
static class WalkwayEffects
{
    static readonly Material Bright = new(Shader.Unlit) { Name = "Bright", FliesBack = true };
    static readonly Curve PopAndShrink = Curve.Smooth((0, 0.4f), (0.15f, 1), (0.6f, 0.8f), (1, 0));

    public static SceneObject Explosion()
    {
        Mesh puff = Rock(0.5f, Colour.White, roughness: 0.1f).ToMesh("Puff");
        SceneObject blast = Burst(
            "Explosion",
            new ParticleSystem
            {
                Mesh = puff,
                Material = Bright,
                Burst = 16,
                Spread = (0, 75),
                Speed = (2.5f, 7),
                Drag = 5,
                Lifetime = (0.3f, 0.55f),
                Size = (0.6f, 1.1f),
                SizeOverLife = PopAndShrink,
                Colours = [Palette.Lemon, Palette.Gold, Palette.Pumpkin, Palette.Ember],
            },
            new ParticleSystem
            {
                Mesh = puff,
                Material = Materials.Scenery,
                Burst = 12,
                Spread = (0, 85),
                Speed = (1.5f, 4),
                Drag = 3,
                Gravity = -1.5f,
                Lifetime = (0.9f, 1.5f),
                Size = (0.5f, 0.9f),
                Spin = (30, 90),
                SizeOverLife = PopAndShrink,
                Colours = [Palette.Slate, Palette.Steel, Palette.Silver],
            },
            new ParticleSystem
            {
                Mesh = Block(1, 0.4f, 0.7f, Colour.White).Centred().ToMesh("Splinter"),
                Material = Materials.Scenery,
                Burst = 18,
                Spread = (5, 50),
                Speed = (4, 8),
                Gravity = 12,
                Lifetime = (0.9f, 1.3f),
                Size = (0.08f, 0.2f),
                Spin = (300, 700),
                Colours = [Palette.PillarRed, Palette.Paver, Palette.Charcoal],
            }
        );
        return blast;
    }

    /// <summary>It is placed with its +z pointing up.</summary>
    public static SceneObject CoffeeSplash() =>
        Burst(
            "CoffeeSplash",
            new ParticleSystem
            {
                Mesh = Sphere(0.5f, Colour.White, sides: 6).ToMesh("Drop"),
                Material = Bright,
                Burst = 20,
                Direction = Vector3.Forward,
                Spread = (10, 45),
                Speed = (2, 4),
                Gravity = 9,
                Lifetime = (0.45f, 0.7f),
                Size = (0.07f, 0.15f),
                SizeOverLife = PopAndShrink,
                Colours = [Palette.Walnut, Palette.Oak, Palette.Cream],
            }
        );

    /// <summary>Starts switched off, on its stand.</summary>
    public static ParticleSystem Confetti() =>
        new()
        {
            Mesh = Block(1, 0.1f, 0.6f, Colour.White).Centred().ToMesh("Confetti"),
            Material = Bright,
            Burst = 70,
            Spread = (0, 35),
            Speed = (4, 8),
            Drag = 2,
            Gravity = 4,
            Sway = 0.5f,
            Lifetime = (1.6f, 2.6f),
            Size = (0.09f, 0.15f),
            Spin = (200, 600),
            SizeOverLife = Curve.Linear((0, 1), (0.85f, 1), (1, 0)),
            Colours = [Palette.Gold, Palette.Coral, Palette.Mint, Palette.SkyBlue, Palette.Violet],
        };

    static SceneObject Burst(string name, params ParticleSystem[] layers)
    {
        SceneObject effect = SceneObject.Template(name);
        effect.Layer = Layers.World;
        effect.Add(new DestroyAfterTime { afterTime = 3 });
        foreach (ParticleSystem layer in layers)
            effect.AddChild("Particles").Add(layer);
        return effect;
    }
}
