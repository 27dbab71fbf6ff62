/*
 * Builds the foundry and mine props, from braziers and barrels to the furnace and workshop, out of
 * primitive shapes with fixed measurements. The public pieces combine small shared parts: Flame,
 * Doorway and Chimney, and the private Pour, Barrel, MineCart and Tank. Most parts have their foot
 * at y = 0, so a caller lifts them by the height of whatever they stand on; Tank lifts itself.
 * Outlines for Extrude are drawn in x and y, then turned 90 degrees about y to face +x. Flame and
 * Doorway also serve LavaRuins, so changing them alters the temple too.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.LavaColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>The foundry and its mine. Everything stands in the melt at y = 0 and faces +x.</summary>
static class LavaWorks
{
    /// <summary>
    /// Equals the default height of LavaRocks.Islet, which the barrels and the anvil stand on.
    /// Change the two together, or they will float or sink.
    /// </summary>
    const float Deck = 0.45f;

    /// <summary>
    /// The bowl runs from 1.45 to 1.67, and the flame starts just under its rim at 1.64.
    /// </summary>
    public static Model Brazier() =>
        Group(
            Cone(0.14f, 1.5f, Iron, topRadius: 0.07f, sides: 6).Underlit(),
            Cone(0.1f, 0.22f, Palette.Brass, topRadius: 0.28f, sides: 8).At(y: 1.45f),
            Flame(0.5f).At(y: 1.64f)
        );

    /// <summary>
    /// The three layers are 0.05, 0.07 and 0.09 thick, so each smaller shape shows in front of the
    /// one before it instead of sharing its face. The tilt comes last, so the post and the plate
    /// lean as one.
    /// </summary>
    public static Model WarningSign() =>
        Group(
                Cone(0.06f, 1.6f, Palette.Walnut, 0.05f, sides: 6).Underlit(),
                Group(
                        Extrude(0.05f, Palette.Ink, (-0.42f, 0), (0.42f, 0), (0, 0.72f)),
                        Extrude(0.07f, Palette.Gold, (-0.33f, 0.05f), (0.33f, 0.05f), (0, 0.62f)),
                        Extrude(
                            0.09f,
                            Palette.PillarRed,
                            (-0.06f, 0.1f),
                            (0.07f, 0.1f),
                            (0.12f, 0.2f),
                            (0.02f, 0.44f),
                            (-0.03f, 0.27f),
                            (-0.08f, 0.32f),
                            (-0.12f, 0.19f)
                        )
                    )
                    .Turned(y: 90)
                    .At(x: 0.08f, y: 1.25f)
            )
            .Turned(x: 6);

    /// <summary>
    /// The third barrel rests on the other two, so its 0.62 has to match the height in Barrel.
    /// </summary>
    public static Model Barrels() =>
        Group(
            LavaRocks.Islet(0.85f),
            Barrel(Palette.Teal).At(y: Deck, z: -0.33f),
            Barrel(Palette.Rust).At(x: 0.1f, y: Deck, z: 0.3f),
            Barrel(Palette.Mustard).At(y: Deck + 0.62f)
        );

    /// <summary>
    /// The heights add up from the deck: a block of 0.35, then an anvil of 0.44, which puts the hot
    /// bar at Deck + 0.79. The long point at x -0.62 is the horn, and the turn sends it towards +z.
    /// </summary>
    public static Model Anvil() =>
        Group(
            LavaRocks.Islet(0.7f),
            Cylinder(0.34f, 0.35f, Palette.Walnut, sides: 8).At(y: Deck),
            Extrude(
                    0.28f,
                    Palette.Steel,
                    (-0.28f, 0),
                    (0.28f, 0),
                    (0.12f, 0.2f),
                    (0.36f, 0.3f),
                    (0.36f, 0.44f),
                    (-0.62f, 0.44f),
                    (-0.3f, 0.28f),
                    (-0.12f, 0.2f)
                )
                .Turned(y: 90)
                .At(y: Deck + 0.35f),
            Box(0.12f, 0.07f, 0.4f, Palette.Gold).Glowing().At(y: Deck + 0.79f)
        );

    /// <summary>
    /// The pipe rises from the melt, crosses at y 1.7 and bends down to end at y 1.4, z 1. Pour
    /// gets that same 1.4 as its height, so the stream reaches the mouth; move them together. The
    /// wheel is built flat and turned to face +x.
    /// </summary>
    public static Model Pipes() =>
        Group(
            Tube(
                    0.2f,
                    0.2f,
                    Palette.Teal,
                    new(0, 0, -1.2f),
                    new(0, 1.4f, -1.2f),
                    new(0, 1.7f, -0.9f),
                    new(0, 1.7f, 0.7f),
                    new(0, 1.4f, 1)
                )
                .Underlit(),
            Disc(0.27f, 0.1f, Palette.Brass, sides: 8).Row(2, z: 1.1f).At(y: 1.7f, z: -0.1f),
            Group(
                    Torus(0.22f, 0.04f, Palette.PillarRed, sides: 10),
                    Block(0.44f, 0.04f, 0.04f, Palette.PillarRed).Ring(4)
                )
                .Turned(z: 90)
                .At(x: 0.3f, y: 1.7f, z: -0.1f),
            Pour(1.4f, 0.13f).At(z: 1.02f)
        );

    /// <summary>
    /// The cog is built lying flat and turned at the end, so that its axle runs along x. The teeth
    /// begin at 0.93 of the radius, inside the rim, and reach 1.23. The dark plugs and the hub are
    /// thicker than the body, so they show on both faces. These thicknesses are fixed and don't
    /// grow with the radius.
    /// </summary>
    public static Model Cog(float radius, Colour colour) =>
        Group(
                Lathe(colour, 12, (radius, -0.14f), (radius, 0.14f)),
                Block(radius * 0.3f, 0.26f, radius * 0.28f, colour).At(x: radius * 1.08f, y: -0.13f).Ring(10),
                Lathe(Crust, 6, (radius * 0.17f, -0.15f), (radius * 0.17f, 0.15f)).At(x: radius * 0.58f).Ring(5),
                Lathe(Palette.Silver, 6, (radius * 0.2f, -0.24f), (radius * 0.2f, 0.24f))
            )
            .Turned(z: 90);

    /// <summary>
    /// The centres are about 2 apart. That is more than the sum of the radii, 1.75, but less than
    /// the 2.15 that the teeth span, so the teeth interlock. The post ends just above the axle of
    /// the small cog, and the big one dips below the melt.
    /// </summary>
    public static Model SunkenCogs() =>
        Group(
                Cog(1.1f, Palette.Brass).At(y: 0.6f),
                Cog(0.65f, Palette.Rust).At(y: 1.35f, z: 1.85f),
                Block(0.2f, 1.4f, 0.2f, Iron).At(x: -0.25f, z: 1.85f)
            )
            .Underlit(0.7f);

    /// <summary>
    /// Each layer starts where the last one ends: beams at 1.6, sleepers at 1.74, rails at 1.8 and
    /// carts at 1.87. A change to one thickness moves all that lies above it. The brace is drawn
    /// for one half of the span and mirrored for the other.
    /// </summary>
    public static Model Trestle() =>
        Group(
            Group(
                    Block(0.16f, 1.7f, 0.16f, Palette.Walnut).At(x: 0.4f).PairedX(),
                    Block(1.1f, 0.14f, 0.2f, Palette.Walnut).At(y: 1.6f)
                )
                .Row(3, z: 2)
                .Underlit(),
            Rod(new(0.45f, 0.3f, 0), new(0.45f, 1.55f, 2), 0.05f, Palette.Oak).PairedZ(),
            Block(0.95f, 0.06f, 0.2f, Palette.Oak).Row(10, z: 0.5f).At(y: 1.74f),
            Block(0.06f, 0.07f, 5, Palette.Steel).At(x: 0.3f, y: 1.8f).PairedX(),
            Block(0.8f, 0.3f, 0.14f, Palette.PillarRed).At(y: 1.85f, z: 2.35f).PairedZ(),
            MineCart().Row(2, z: 1.35f).At(y: 1.87f, z: -0.4f)
        );

    /// <summary>
    /// The pot's profile is centred on its pivot, so it tips in place before it is lifted to 2.5.
    /// Tilting by -40 degrees brings the rim point (0.8, 0.5) to about x 0.93, y 2.37, where the
    /// stream starts. Another tilt needs another x and height for Pour.
    /// </summary>
    public static Model Crucible() =>
        Group(
            Group(
                    Block(0.3f, 4, 0.3f, Palette.Mustard).At(z: 1.5f).PairedZ(),
                    Box(0.4f, 0.35f, 3.8f, Palette.Mustard).At(y: 3.9f)
                )
                .Underlit(2),
            Rod(new(0, 3.1f, 1.5f), new(0, 3.95f, 0.7f), 0.07f, Palette.Mustard).PairedZ(),
            Rod(new(0, 2.6f, 0.72f), new(0, 3.9f, 0.2f), 0.04f, Palette.Ink).PairedZ(),
            Group(
                    Lathe(Iron, 10, (0.4f, -0.7f), (0.68f, -0.35f), (0.72f, 0.4f), (0.8f, 0.5f)),
                    Cone(0.66f, 0.04f, Palette.Lemon, 0.6f, sides: 10).Glowing().At(y: 0.5f)
                )
                .Turned(z: -40)
                .At(y: 2.5f),
            Pour(2.45f, 0.15f).At(x: 0.95f)
        );

    /// <summary>
    /// The body's profile already counts from the melt, starting at 0.7 on top of the base, so it
    /// isn't lifted. The gold doorway is narrower than the ink one and 0.04 further out, which
    /// leaves a dark surround, and the bars stand in front of both.
    /// </summary>
    public static Model Furnace() =>
        Group(
            Box(3.4f, 0.7f, 4.6f, Crust).Underlit(0.7f),
            Lathe(
                    Palette.Brick,
                    10,
                    (1.7f, 0.7f),
                    (1.75f, 2),
                    (1.2f, 3.3f),
                    (0.6f, 4),
                    (0.55f, 5.6f),
                    (0.7f, 5.7f),
                    (0.7f, 5.9f)
                )
                .Faceted(),
            Torus(1.75f, 0.08f, Iron, sides: 10).At(y: 2.1f),
            Torus(0.62f, 0.08f, Iron, sides: 10).Row(2, y: 0.8f).At(y: 4.6f),
            Doorway(1.5f, 1.3f, Palette.Ink).At(x: 1.62f, y: 0.7f),
            Doorway(1.15f, 1.1f, Palette.Gold).Glowing().At(x: 1.66f, y: 0.7f),
            Block(0.06f, 1.05f, 0.07f, Palette.Ink).Row(3, z: 0.3f).At(x: 1.85f, y: 0.7f),
            Flame(1.1f).At(y: 5.85f)
        );

    /// <summary>
    /// The walls end at 0.7 + 2.3 = 3, where the roof begins. Its three teeth are 1.6 wide and 1.6
    /// apart, so they join into one sawtooth. The chimney starts at the melt and passes up through
    /// the building, so its 5.6 isn't measured from the roof.
    /// </summary>
    public static Model Workshop(Colour walls) =>
        Group(
            Box(3.6f, 0.7f, 5.2f, Crust).Underlit(0.7f),
            Box(3, 2.3f, 4.6f, walls).At(y: 0.7f),
            Extrude(3.2f, Iron, (-0.8f, 0), (0.8f, 0), (0.8f, 0.9f)).Turned(y: 90).Row(3, z: 1.6f).At(y: 3),
            Group(
                    Doorway(0.9f, 1.3f, Palette.Sand),
                    Doorway(0.7f, 1.1f, Palette.Gold).Glowing(0.9f).At(x: 0.02f, y: 0.1f),
                    Block(0.36f, 1.15f, 0.05f, Palette.Ink),
                    Block(0.36f, 0.05f, 0.75f, Palette.Ink).At(y: 0.65f)
                )
                .Row(3, z: 1.4f)
                .At(x: 1.4f, y: 1.25f),
            Chimney(5.6f).At(x: -0.8f, z: 1.3f)
        );

    /// <summary>
    /// Tank raises itself by 0.6, the height of this base, so only z is given here. The pipe's
    /// points are heights above the melt and don't follow the tanks when those change.
    /// </summary>
    public static Model Tanks() =>
        Group(
            Box(3, 0.6f, 4.6f, Crust).Underlit(0.6f),
            Tank(1.05f, 3.6f, Palette.Teal).At(z: -1.05f),
            Tank(0.85f, 2.6f, Palette.Rust).At(z: 1.15f),
            Tube(0.13f, 0.13f, Palette.Brass, new(0, 3.3f, -0.2f), new(0, 3.6f, 0.9f), new(0, 3, 1.15f))
        );

    /// <summary>
    /// Each section's top radius, 0.47 - 0.03 * i, is the foot radius of the next, so the taper has
    /// no steps. Sections 3 and 5 are the pale bands. The smoke comes on top of the given height,
    /// growing and drifting towards +z.
    /// </summary>
    public static Model Chimney(float height) =>
        Group(
            Many(
                6,
                i =>
                    Cone(
                            0.5f - i * 0.03f,
                            height / 6,
                            i % 2 == 1 && i > 2 ? Palette.Sand : Palette.Brick,
                            0.47f - i * 0.03f,
                            sides: 8
                        )
                        .At(y: i * height / 6)
            ),
            Many(3, i => Rock(0.35f + 0.14f * i, Ash, i, 0.1f).At(y: height + 0.35f + 0.6f * i, z: i * i * 0.15f))
        );

    /// <summary>
    /// Drawn one unit tall and then scaled, so the width follows the height: a flame of 0.5 is at
    /// most 0.19 in radius. The yellow tongue is pushed 0.18 forward to break through the orange
    /// one on the +x side.
    /// </summary>
    public static Model Flame(float height) =>
        Group(
                Lathe(Palette.Pumpkin, 6, (0.2f, 0), (0.38f, 0.25f), (0.2f, 0.62f), (0, 1)),
                Lathe(Palette.Lemon, 6, (0.1f, 0), (0.26f, 0.2f), (0, 0.62f)).At(x: 0.18f)
            )
            .Glowing()
            .Scaled(height);

    /// <summary>A round-headed opening, as a slab that faces +x.</summary>
    public static Model Doorway(float width, float height, Colour colour)
    {
        // Half the width is also the rise of the arch: a doorway of 0.9 by 1.3 has straight sides
        // up to 0.85. The height has to exceed this half, or the sides vanish and the outline
        // folds over.
        float half = width / 2;
        return Extrude(
                0.3f,
                colour,
                (-half, 0),
                (half, 0),
                (half, height - half),
                (half * 0.6f, height - half * 0.25f),
                (0, height),
                (-half * 0.6f, height - half * 0.25f),
                (-half, height - half)
            )
            .Turned(y: 90);
    }

    /// <summary>
    /// The stream narrows to 0.7 of its radius on the way down, and the flattened dome is the
    /// splash at y = 0. The height is therefore that of the spout above the melt, and callers set
    /// only x and z.
    /// </summary>
    static Model Pour(float height, float radius) =>
        Group(
                Cone(radius * 0.7f, height, Palette.Gold, radius, sides: 6),
                Dome(radius * 2.6f, Palette.Lemon, sides: 7).Stretched(y: 0.6f)
            )
            .Glowing();

    /// <summary>
    /// The hoops sit at 0.16 and 0.42, and stand out from the wood by 0.02.
    /// </summary>
    static Model Barrel(Colour colour) =>
        Group(
            Cylinder(0.28f, 0.62f, colour, sides: 8),
            Cone(0.3f, 0.05f, Iron, 0.3f, sides: 8).Row(2, y: 0.26f).At(y: 0.29f)
        );

    /// <summary>
    /// The discs have their centres at their own radius, 0.15, so y = 0 is the top of the rail. At
    /// 0.72 long they span both rails of Trestle, which lie at x -0.3 and 0.3.
    /// </summary>
    static Model MineCart() =>
        Group(
            Pyramid(0.62f, 0.5f, 0.85f, Palette.Rust, top: 1.3f).At(y: 0.18f),
            Disc(0.15f, 0.72f, Palette.Ink, sides: 8).Turned(y: 90).At(y: 0.15f, z: 0.28f).PairedZ(),
            Many(
                3,
                i => Rock(0.24f, Palette.Gold, i, sides: 5).Glowing(0.4f).At(y: 0.7f + i % 2 * 0.1f, z: (i - 1) * 0.28f)
            )
        );

    /// <summary>
    /// The cylinder stops one radius short of height to leave room for the dome, so height has to
    /// be larger than the radius. The hoops come at 0.2 and 0.6 of the height, on the straight part
    /// for the sizes used here. The gauge's layers grow thicker towards the needle so that each
    /// shows. The final lift matches the base in Tanks.
    /// </summary>
    static Model Tank(float radius, float height, Colour colour) =>
        Group(
                Cylinder(radius, height - radius, colour, sides: 10),
                Dome(radius, colour, sides: 10).Stretched(y: 0.7f).At(y: height - radius),
                Cone(radius + 0.04f, 0.1f, Iron, radius + 0.04f, sides: 10)
                    .Row(2, y: height * 0.4f)
                    .At(y: height * 0.4f),
                Group(
                        Disc(0.26f, 0.12f, Palette.Brass),
                        Disc(0.2f, 0.15f, Palette.Cream),
                        Block(0.03f, 0.17f, 0.18f, Palette.PillarRed).Turned(z: 40)
                    )
                    .Turned(y: 90)
                    .At(x: radius, y: height * 0.42f)
            )
            .At(y: 0.6f);
}
