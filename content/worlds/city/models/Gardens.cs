/*
 * Builds fences, garden ornaments and allotment structures. Pickets, LowWall and Railings run
 * along z and are centred on the origin, so a fence placed at some z reaches half its length to
 * each side, and layouts work out gaps and gateways from that. Shirt is shared by WashingLine and
 * Scarecrow, and comes already raised to the height of the line.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>Fences, and what people keep behind them.</summary>
static class Gardens
{
    /// <summary>
    /// The count rounds down: 4 / 0.24 is 16.67, so 16 pickets stand centred on rails that run the
    /// full 4. WithoutSide follows Turned, so Left means the back of the finished fence, where the
    /// rails are, and the front faces +x.
    /// </summary>
    public static Model Pickets(float length, Colour colour) =>
        Group(
            Extrude(0.04f, colour, (-0.065f, 0), (0.065f, 0), (0.065f, 0.52f), (0, 0.62f), (-0.065f, 0.52f))
                .Turned(y: 90)
                .WithoutSide(Vector3.Left)
                .WithoutSide(Vector3.Down)
                .Row((int)(length / 0.24f), z: 0.24f),
            Block(0.03f, 0.06f, length, colour.Darker(0.12f)).Row(2, y: 0.26f).At(x: -0.035f, y: 0.27f)
        );

    /// <summary>
    /// The piers end 0.03 past the wall and their caps 0.08 past it (half of 0.3 or 0.4, less
    /// 0.12), so a gap beside a wall has to allow for that.
    /// </summary>
    public static Model LowWall(float length) =>
        Group(
            Block(0.22f, 0.4f, length, Terracotta),
            Box(0.32f, 0.08f, length, Pebble).At(y: 0.4f),
            Group(Block(0.32f, 0.62f, 0.3f, Brick.Lighter(0.15f)), Pyramid(0.42f, 0.14f, 0.4f, Pebble).At(y: 0.62f))
                .At(z: length / 2 - 0.12f)
                .PairedZ()
        );

    /// <summary>
    /// The count of uprights rounds down, so 5.4 gives 16, and a length under 0.33 would give rails
    /// alone.
    /// </summary>
    public static Model Railings(float length, Colour colour) =>
        Group(
            Group(Cone(0.022f, 0.75f, colour, topRadius: 0.022f, sides: 3), Greenery.Bloom(0.045f, colour).At(y: 0.78f))
                .Row((int)(length / 0.33f), z: 0.33f),
            Block(0.04f, 0.04f, length, colour).Row(2, y: 0.48f).At(y: 0.36f)
        );

    public static Model WashingLine() =>
        Group(
            Block(0.07f, 1.6f, 0.07f, Oak).At(z: 1.5f).PairedZ(),
            Block(0.02f, 0.02f, 3, Chalk).At(y: 1.5f),
            Shirt(Coral).At(z: -0.9f),
            Block(0.03f, 0.8f, 0.75f, Chalk).At(y: 0.72f),
            Shirt(SkyBlue).At(z: 0.9f)
        );

    public static Model Gnome() =>
        Group(
            Cone(0.14f, 0.26f, Cobalt, topRadius: 0.1f, sides: 6),
            Sphere(0.1f, SkinFair, sides: 6).At(y: 0.33f),
            Cone(0.08f, 0.18f, Chalk, sides: 5).Turned(z: 195).At(x: 0.07f, y: 0.31f),
            Cone(0.115f, 0.28f, PillarRed, sides: 6).At(y: 0.37f)
        );

    public static Model BirdBath() =>
        Group(
            Lathe(Pebble, 8, (0.2f, 0), (0.07f, 0.1f), (0.07f, 0.5f), (0.34f, 0.66f)),
            Cone(0.28f, 0.01f, SkyBlue, topRadius: 0.28f, sides: 8).At(y: 0.66f),
            Animals.Bird(Denim).At(y: 0.66f, z: 0.25f)
        );

    public static Model Shed(Colour boards) =>
        Group(
            Box(1.7f, 1.5f, 1.7f, boards),
            Joinery.TiledRoof(1.7f, 0.6f, 1.7f, Slate, boards).Turned(y: 90).At(y: 1.5f),
            Joinery.Board(0.05f, 1.3f, 0.65f, boards.Darker(0.25f)).At(x: 0.85f, z: -0.35f),
            Joinery.Sash(width: 0.45f, height: 0.45f).At(x: 0.85f, y: 0.8f, z: 0.42f)
        );

    /// <summary>
    /// The frame's outline goes over along the inside and back along the outside, making one closed
    /// arch. Five arches 0.7 apart span 2.8, the length of the glass, so the outer two sit at its
    /// ends.
    /// </summary>
    public static Model Greenhouse() =>
        Group(
            Block(1.8f, 0.35f, 2.9f, Terracotta),
            Extrude(2.8f, Ice, (-0.85f, 0.35f), (0.85f, 0.35f), (0.85f, 1.3f), (0, 1.95f), (-0.85f, 1.3f)).Window(0.4f),
            Extrude(
                    0.06f,
                    Chalk,
                    (-0.89f, 0.35f),
                    (-0.8f, 0.35f),
                    (-0.8f, 1.27f),
                    (0, 1.88f),
                    (0.8f, 1.27f),
                    (0.8f, 0.35f),
                    (0.89f, 0.35f),
                    (0.89f, 1.33f),
                    (0, 2),
                    (-0.89f, 1.33f)
                )
                .Row(5, z: 0.7f),
            Block(0.07f, 0.07f, 2.85f, Chalk).At(x: 0.86f, y: 1.27f)
        );

    public static Model VegetablePatch(Colour crop) =>
        Group(
            Box(1.5f, 0.12f, 2.6f, Walnut),
            Greenery.Clump(0.2f, crop, 1, sides: 5).Row(4, z: 0.6f).Row(2, x: 0.7f).At(y: 0.24f)
        );

    /// <summary>
    /// The shirt is 0.03 thick, so stretching x by 5 gives 0.15, enough to wrap the 0.07 post.
    /// Stretching z by 1.3 puts the cuffs at 0.52, so the crosspiece shows 0.13 beyond each.
    /// </summary>
    public static Model Scarecrow() =>
        Group(
            Block(0.07f, 1.5f, 0.07f, Oak),
            Block(0.06f, 0.06f, 1.3f, Sand).At(y: 1.28f),
            Shirt(Denim).Stretched(x: 5, z: 1.3f).At(y: -0.08f),
            Sphere(0.18f, Sand, sides: 7).At(y: 1.6f),
            Lathe(Mustard, 7, (0.34f, 0), (0.16f, 0.05f), (0.1f, 0.24f)).At(y: 1.68f)
        );

    /// <summary>
    /// The outline has its hem at 0 and its shoulders at 0.52, so raising it by 0.99 brings the top
    /// to 1.51, level with the washing line at 1.5.
    /// </summary>
    static Model Shirt(Colour colour) =>
        Extrude(
                0.03f,
                colour,
                (-0.2f, 0),
                (0.2f, 0),
                (0.2f, 0.36f),
                (0.38f, 0.3f),
                (0.4f, 0.52f),
                (-0.4f, 0.52f),
                (-0.38f, 0.3f),
                (-0.2f, 0.36f)
            )
            .Turned(y: 90)
            .At(y: 0.99f);
}
