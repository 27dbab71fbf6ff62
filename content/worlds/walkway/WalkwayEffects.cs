namespace Wendlestrut.Content.Worlds;

/// <summary>The bursts that the walkway sets off.</summary>
static class WalkwayEffects
{
    public static SceneObject Explosion()
    {
        SceneObject blast = Emitters.OneShot(
            "Explosion",
            Emitters.Flash(Palette.Lemon, size: 5),
            Emitters.Ring(Palette.Cream, radius: 3),
            Fireball(),
            Smoke(),
            Emitters.Chips(Palette.PillarRed, size: 0.14f, count: 20, speed: 8)
        );
        blast.Add(
            new AudioSource
            {
                Clip = Sfx.Explosion,
                Group = SoundContent.Foley,
                PlayOnEnable = true,
            }
        );
        return blast;
    }

    public static SceneObject CoffeeSplash()
    {
        // The effect is placed with its +z pointing up.
        ParticleSystem drops = Emitters.Drops(Palette.Walnut, size: 0.1f, count: 20);
        drops.Direction = Vector3.Forward;

        SceneObject splash = Emitters.OneShot("CoffeeSplash", drops, Emitters.Sparkles(Palette.Cream));
        splash.Add(
            new AudioSource
            {
                Clip = Sfx.Coffee,
                Group = SoundContent.Foley,
                PlayOnEnable = true,
            }
        );
        return splash;
    }

    static ParticleSystem Smoke()
    {
        ParticleSystem smoke = Emitters.Puff(Palette.Steel, size: 1.8f, count: 14);
        smoke.Lifetime = (0.9f, 1.5f);
        smoke.Gravity = -4;
        return smoke;
    }

    static ParticleSystem Fireball() =>
        new()
        {
            Mesh = Shapes.Rock(0.5f, Colour.White, roughness: 0.1f).ToMesh("Fireball"),
            Material = new Material(Shader.Unlit) { FliesBack = true },
            Burst = 16,
            Spread = (0, 75),
            Speed = (2.5f, 7),
            Drag = 5,
            Lifetime = (0.3f, 0.55f),
            Size = (0.6f, 1.1f),
            SizeOverLife = Emitters.PopAndShrink,
            Colours = [Palette.Lemon, Palette.Gold, Palette.Pumpkin, Palette.Ember],
        };
}
