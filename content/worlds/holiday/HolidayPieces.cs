using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>What lies on the holiday world's pavers: ice and presents.</summary>
public static class HolidayPieces
{
    const float HalfWidth = 0.5f;
    const float Thickness = 0.022f;

    // Far bluer than any snow, and bright by night as well: it is the one thing here that must not be missed.
    static readonly Colour IceBlue = Colour.Hex(0x2CB4F4);

    public static void Fill(GlobalReferences references)
    {
        references.SnowMesh = [.. Enumerable.Range(0, 3).Select(variant => Ice(variant).ToMesh("Ice"))];
        references.PresentMesh = Festive
            .Present(Palette.PillarRed, Palette.Gold)
            .Glowing(0.3f)
            .Scaled(0.66f)
            .ToMesh("Present");

        ParticleSystem sparkles = Emitters.Sparkles(Palette.Gold, size: 0.7f, count: 14);
        references.PresentCollectParticle = Emitters.OneShot(
            "Present collected",
            sparkles,
            Emitters.Confetti(height: 1, count: 18)
        );
    }

    /// <summary>Covers the +x half of a paver, with glints on top and shards along its outer edge.</summary>
    static Model Ice(int variant)
    {
        const float Length = Crack.SnowMeshLength;
        Model Glint(float width, float z) =>
            Floor(0.42f, width, Palette.Chalk).Turned(y: 38).At(HalfWidth / 2, Thickness + 0.003f, z);
        Model Shard(int i) =>
            Cone(0.055f, 0.08f + 0.04f * ((i + variant) % 3), Palette.Ice, sides: 4)
                .Faceted()
                .Turned(z: -14)
                .At(HalfWidth - 0.04f, 0, Length * (i - 2.5f) / 6.2f);

        float shift = 0.12f * (variant - 1);
        return Group(
                Box(HalfWidth, Thickness + 0.04f, Length, IceBlue, bevel: 0.015f).At(HalfWidth / 2, -0.04f),
                Glint(0.07f, shift - 0.22f),
                Glint(0.025f, shift - 0.1f),
                Glint(0.035f, shift + 0.3f),
                Many(6, Shard)
            )
            .Glowing(0.45f);
    }
}
