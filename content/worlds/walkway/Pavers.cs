using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Plain pavers, and the placer that lays them.</summary>
public static class Pavers
{
    /// <summary>Deep enough to reach below a road.</summary>
    const float Thickness = 3;

    /// <summary>Enough light of their own to stay the palest thing at night, and not so much as to lose the walker's shadow.</summary>
    const float Shine = 0.25f;

    /// <summary>Pavers of some lengths, gaps included, with a few coins and no hazards.</summary>
    public static PavementPlacer Plain(PaverLook look, float shortest, float longest, float width = 1) =>
        new()
        {
            MinPavingLength = shortest,
            MaxPavingLength = longest,
            Width = width,
            YScale = Thickness,
            PavementMeshIndex = (int)look,
            ChanceOfCoin = 0.12f,
            ChanceOfTNT = 0,
            FillInCheckpointCracks = true,
        };

    /// <summary>The dark bed under a chunk's pavers, which is what shows in the cracks.</summary>
    public static Model Bed(float width = 1, float length = WorldPlan.UsualChunkLength) =>
        Block(width - 0.04f, 0.15f, length, Palette.Ink).At(y: -0.155f, z: length / 2);

    /// <summary>A paver spans x -0.5 to 0.5, y -1 to 0 and z 0 to 1, and is stretched into place.</summary>
    internal static Model Of(PaverLook look) =>
        look switch
        {
            PaverLook.Town => Slab(Palette.Paver, Palette.Pebble),
            PaverLook.Promenade => Slab(Palette.Cream.Lighter(0.3f), Palette.SkyBlue.Lighter(0.35f)),
            PaverLook.Gravel => Slab(Palette.Cream, Palette.Sand),
            PaverLook.Crypt => Slab(Palette.Lavender.Lighter(0.55f), Palette.Lavender.Darker(0.2f)),
            PaverLook.Frosted => Slab(Palette.Cream, Palette.Pebble),
            PaverLook.Concrete => Slab(Palette.Silver.Lighter(0.6f), Palette.Silver),
            _ => Block(1, 1, 1, Colour.White).At(y: -1, z: 0.5f),
        };

    /// <summary>Its ends are dark, so that a crack reads as a dark line from any angle and in any light.</summary>
    static Model Slab(Colour top, Colour edge)
    {
        const float Rim = 0.46f;
        const float Shoulder = -0.2f;
        return Extrude(1, edge, (-0.5f, -1), (-0.5f, Shoulder), (-Rim, 0), (Rim, 0), (0.5f, Shoulder), (0.5f, -1))
            .WithoutSide(Vector3.Down)
            .Patterned(
                (middle, side) =>
                    MathF.Abs(middle.Z) > 0.49f ? Palette.Ink
                    : middle.Y > -0.01f ? top
                    : side
            )
            .Glowing(Shine)
            .At(z: 0.5f);
    }
}
