/*
 * Defines the web obstacle and paints the texture for its threads. Define supplies the template
 * with the dark bed, the spider, two puffs of shreds and three sounds, while Fill gives
 * GlobalReferences the web material and the curve for strands that stick to a shoe. Weave works
 * out the texture pixel by pixel from the distance to the nearest spoke or ring.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Hazards;

/// <summary>A pale web over a dark gap, with its owner sitting at the far corner.</summary>
static class Web
{
    const int TextureSize = 256;

    // The texture's four quarters each hold half a web, whose hub is the middle of the quarter's right edge.
    const float HalfWidth = 0.5f;
    /// <summary>
    /// Half the gap's depth, so that the painted web keeps its proportions over a gap of
    /// Crack.GeyserSize. The thread width and the ring spacing are in these same units.
    /// </summary>
    const float HalfDepth = Crack.GeyserSize / 2;
    const float ThreadWidth = 0.022f;

    public static Obstacle Define() => new() { Stats = [default], Visual = Visual() };

    public static void Fill(GlobalReferences references)
    {
        references.WebMaterial = new Material(Shader.Transparent)
        {
            Name = "Web",
            MainTexture = Texture.Paint(TextureSize, TextureSize, Weave),
            IsTwoSided = true,
            FliesBack = true,
        };

        // The strands overshoot the shoe and settle on it.
        references.WebStickWobble = Curve.Smooth((0, 0), (0.07f, 1.35f), (0.16f, 0.8f), (0.26f, 1.08f), (0.36f, 1));
    }

    // The obstacle finds the particles and the sounds by their order.
    static SceneObject Visual()
    {
        SceneObject web = SceneObject.Template("Cobweb");
        web.Layer = Layers.World;
        // The dark bed is 1 wide and so ends at x -0.5; the spider at -0.62 sits just beyond it.
        web.Show(
            Group(Block(1, 0.06f, 0.72f, Palette.Ink).At(y: -0.1f), Spider().At(x: -0.62f, y: -0.04f)),
            Materials.Scenery
        );

        Mesh shred = Block(0.25f, 0.25f, 1.6f, Palette.Chalk).Glowing(0.7f).ToMesh("Shred");
        // Letting go throws more shreds, and faster, than being caught does. Neither puff starts
        // on enable; both wait to be played.
        web.AddChild("Catch").Add(Puff(shred, count: 8, speed: 1.2f));
        web.AddChild("Release").Add(Puff(shred, count: 14, speed: 2.2f));

        HazardContent.AddSound(web, "Catch", clip: null);
        HazardContent.AddSound(web, "Release", clip: null);
        HazardContent.AddSound(web, "Stretch", Sfx.WebStretchLoop, loops: true);
        return web;
    }

    static ParticleSystem Puff(Mesh shred, int count, float speed) =>
        new()
        {
            Mesh = shred,
            Material = Materials.Scenery,
            PlayOnEnable = false,
            Duration = 0.1f,
            Burst = count,
            IsWorldSpace = true,
            Spread = (20, 75),
            Speed = (speed / 2, speed),
            Gravity = 2,
            Drag = 2,
            Lifetime = (0.4f, 0.7f),
            Size = (0.05f, 0.09f),
            Spin = (-400, 400),
            SizeOverLife = Emitters.ShrinkLate,
        };

    /// <summary>
    /// Its head and eyes point towards +X, over the web. Four legs are turned to 45, 17, -11 and
    /// -39 degrees and then mirrored across Z to make eight.
    /// </summary>
    static Model Spider() =>
        Group(
            Sphere(0.12f, Palette.Violet, sides: 8).At(x: -0.1f, y: 0.17f),
            Sphere(0.08f, Palette.Plum, sides: 8).At(x: 0.05f, y: 0.13f),
            Sphere(0.028f, Palette.Slime, sides: 6).Glowing().At(x: 0.115f, y: 0.15f, z: 0.035f).PairedZ(),
            Many(
                    4,
                    i =>
                        Tube(0.018f, 0.012f, Palette.Plum, new(0, 0.12f, 0.05f), new(0, 0.23f, 0.17f), new(0, 0, 0.27f))
                            .Turned(y: 45 - i * 28)
                )
                .PairedZ()
        );

    /// <summary>
    /// Returns the colour at u, v, both from 0 to 1. For example, 0.25, 0.25 is in quarter 0 at
    /// point (0.25, 0), halfway out from the hub. It lies 18 degrees from a spoke, 0.077 away, and
    /// 0.0225 from a ring, so it misses both and gets the faintest alpha, 0.08.
    /// </summary>
    static Colour Weave(float u, float v)
    {
        // Quarters 0 and 1 have the lower v, and odd ones the higher u. Spokes are 36 degrees
        // apart in even quarters and 30 in odd ones, and the ring spacing depends on v, so no two
        // quarters match.
        int quarter = (int)(u * 2) + 2 * (int)(v * 2);
        var point = new Vector2((1 - u * 2 % 1) * HalfWidth, (v * 2 % 1 * 2 - 1) * HalfDepth);
        float sector = MathF.PI / (5 + quarter % 2);
        float spacing = quarter < 2 ? 0.105f : 0.09f;

        // IEEERemainder measures to the nearest multiple, on either side, so this is the angle to
        // the closest spoke, at most half a sector.
        float offSpoke = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(point.X, point.Y), sector));
        float toSpoke = point.Length() * MathF.Sin(offSpoke);

        // Each ring sags towards the hub between two spokes.
        float ring = point.Length() * (1 + 0.17f * MathF.Sin(offSpoke / sector * MathF.PI));
        float toRing = MathF.Abs(MathF.IEEERemainder(ring, spacing));

        // The larger bound comes first so that the result rises as the distance falls: nothing
        // from 0.0154 outwards, full at 0.0066, and a soft edge between.
        float thread = Maths.InverseLerp(ThreadWidth * 0.7f, ThreadWidth * 0.3f, MathF.Min(toSpoke, toRing));
        return Palette.Chalk.WithAlpha(MathF.Max(thread, 0.08f));
    }
}
