/*
 * Builds the workshop's railway, conveyor, cogs and giant toys from simple shapes. Engine and
 * Wagon both stand on Chassis, whose wheels are placed to meet the tops of Rails. Long things run
 * along z, and the engine and the rocking horse face +z. Rails starts at z = 0 and runs forward,
 * whereas the vehicles and the conveyor are centred on their origin, so a caller has to place them
 * differently.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The outsize toys and machines around the workshop.</summary>
static class ToyYard
{
    /// <summary>
    /// Sleepers lie 0.5 apart and their count is cut to a whole number: a length of 10 gives 20,
    /// from z 0.25 to 9.75. The last shift moves the centred track so that it begins at 0.
    /// </summary>
    public static Model Rails(float length) =>
        Group(
                Block(0.06f, 0.1f, length, Palette.Slate).Row(2, x: 0.8f),
                Floor(1.2f, 0.2f, Palette.Walnut).Row((int)(length * 2), z: 0.5f).At(y: 0.02f)
            )
            .At(z: length / 2);

    /// <summary>
    /// Turning by 90 about x lays the upright boiler along +z, from -0.3 to 1.2. The gold bands are
    /// turned before they are put in a row, so the row still runs along z. The window stands at
    /// 0.51, just outside the cab wall at 0.5, and is on the +x side only.
    /// </summary>
    public static Model Engine() =>
        Group(
            Chassis(2.6f),
            Cylinder(0.45f, 1.5f, Palette.Leaf, sides: 10).Turned(x: 90).At(y: 1, z: -0.3f),
            Cylinder(0.47f, 0.07f, Palette.Gold, sides: 10, bevel: 0).Turned(x: 90).Row(3, z: 0.5f).At(y: 1, z: 0.45f),
            Cone(0.13f, 0.6f, Palette.Ink, topRadius: 0.27f, sides: 8).At(y: 1.4f, z: 0.85f),
            Dome(0.18f, Palette.Gold, sides: 8).At(y: 1.42f, z: 0.2f),
            Box(1, 1.3f, 0.95f, Palette.PillarRed).At(y: 0.55f, z: -0.78f),
            Panel(0.45f, 0.55f, Palette.Glass).Window().At(0.51f, 1.2f, -0.78f),
            Box(1.2f, 0.18f, 1.2f, Palette.Snow).At(y: 1.85f, z: -0.78f),
            Sphere(0.12f, Palette.Butter, sides: 6).Glowing().At(y: 1.1f, z: 1.24f),
            Wedge(0.45f, 0.4f, 0.95f, Palette.PillarRed).Turned(y: -90).At(y: 0.15f, z: 1.5f)
        );

    /// <summary>
    /// The presents start at 0.85, below the box's rim at 1, so they look loaded in and not
    /// balanced on top.
    /// </summary>
    public static Model Wagon(Colour colour) =>
        Group(
            Chassis(2),
            Box(1, 0.45f, 1.9f, colour).At(y: 0.55f),
            Festive.PresentHeap(Palette.Rose, Palette.Cobalt, Palette.Lemon).At(-0.1f, 0.85f)
        );

    /// <summary>A belt along z with presents on it.</summary>
    public static Model Conveyor(float length)
    {
        // The placing below counts on five papers: i - 2 makes the third one the centre and the 5
        // spaces them. For a belt of length 5 they sit at z -2, -1, 0, 1 and 2. Change both
        // numbers if the list changes length.
        Colour[] papers = [Palette.Teal, Palette.Gold, Palette.Violet, Palette.Leaf, Palette.Cobalt];
        return Group(
            Block(0.6f, 0.55f, 0.12f, Palette.Walnut).Row(3, z: length * 0.42f),
            Box(0.75f, 0.24f, length, Palette.Charcoal, bevel: 0.08f).At(y: 0.5f),
            Disc(0.08f, 0.8f, Palette.Gold, sides: 6).Turned(y: 90).Row(9, z: length / 9).At(y: 0.62f),
            Many(
                papers.Length,
                i =>
                    Festive
                        .Present(papers[i], Palette.Cream)
                        .Scaled(0.42f + 0.06f * (i % 3))
                        .At(y: 0.74f, z: length * (i - 2) / 5)
            ),
            Floor(1.1f, length, WinterNature.SnowShade).At(-0.2f, 0.008f, -0.2f)
        );
    }

    /// <summary>It turns about x.</summary>
    public static Model Cog(float radius, Colour colour) =>
        Group(
                Cylinder(radius, 0.14f, colour),
                Block(radius * 0.36f, 0.13f, radius * 0.36f, colour).At(x: radius * 1.08f).Ring(8),
                Cylinder(radius * 0.3f, 0.2f, Palette.Cream, sides: 6)
            )
            .Turned(z: -90);

    /// <summary>
    /// The row puts the red rims at heights 0 and 0.6. The cream cylinder is narrower but reaches
    /// 0.74, above the upper rim's 0.72, and so shows as the drumskin. Each gold cord is mirrored
    /// in z and meets its twin at the top, making eight pointed pairs round the side.
    /// </summary>
    public static Model Drum() =>
        Group(
            Cylinder(0.55f, 0.7f, Palette.Cobalt),
            Cylinder(0.59f, 0.12f, Palette.PillarRed).Row(2, y: 0.6f).At(y: 0.3f),
            Cylinder(0.52f, 0.74f, Palette.Cream),
            Rod(new(0.56f, 0.1f, -0.2f), new(0.58f, 0.62f, 0), 0.018f, Palette.Gold, sides: 3).PairedZ().Ring(8)
        );

    public static Model Blocks()
    {
        // The star is 0.66 thick in a cube of 0.62, so one star shows on two opposite faces,
        // standing out by 0.02 on each.
        Model Cube(Colour colour) =>
            Group(Box(0.62f, 0.62f, 0.62f, colour), Star(0.22f, 0.66f, Palette.Cream).Turned(y: 90).At(y: 0.3f));
        return Group(
            Cube(Palette.Sea).At(z: -0.35f),
            Cube(Palette.Gold).Turned(y: 14).At(z: 0.38f),
            Cube(Palette.Coral).Turned(y: -12).At(y: 0.62f)
        );
    }

    /// <summary>
    /// Pairing in x and then z turns one rod into four legs, and pairing the tube gives two
    /// runners. Neck, head and mane lean forward by a positive turn about x. The eye is on the +x
    /// side only.
    /// </summary>
    public static Model RockingHorse() =>
        Group(
            Tube(
                    0.05f,
                    0.05f,
                    Palette.PillarRed,
                    new(0.25f, 0.26f, -0.85f),
                    new(0.25f, 0.06f, -0.35f),
                    new(0.25f, 0.06f, 0.35f),
                    new(0.25f, 0.26f, 0.85f)
                )
                .PairedX(),
            Rod(new(0.25f, 0.1f, 0.48f), new(0.1f, 0.75f, 0.3f), 0.05f, Palette.Cream).PairedX().PairedZ(),
            Box(0.36f, 0.4f, 0.95f, Palette.Cream, bevel: 0.1f).At(y: 0.65f),
            Box(0.4f, 0.24f, 0.36f, Palette.Cobalt).At(y: 0.84f),
            Box(0.22f, 0.6f, 0.26f, Palette.Cream).Turned(x: 18).At(y: 0.9f, z: 0.3f),
            Box(0.23f, 0.24f, 0.5f, Palette.Cream).Turned(x: 22).At(y: 1.26f, z: 0.6f),
            Block(0.08f, 0.62f, 0.12f, Palette.Walnut).Turned(x: 18).At(y: 1, z: 0.17f),
            Sphere(0.03f, Palette.Ink, sides: 4).At(0.12f, 1.42f, 0.6f),
            Limb(new(0, 0.98f, -0.48f), new(0, 0.6f, -0.72f), 0.05f, 0.09f, Palette.Walnut, sides: 5)
        );

    /// <summary>
    /// One thick disc serves as both wheels of an axle: at 0.98 wide it sticks out past the 0.8
    /// frame. The axle count is cut to a whole number, so 2.6 gives three and 2 gives two, and a
    /// length under 0.8 would give none. The wheels reach down to 0.08, just into rails that are
    /// 0.1 high.
    /// </summary>
    static Model Chassis(float length) =>
        Group(
            Block(0.8f, 0.25f, length, Palette.Charcoal).At(y: 0.32f),
            Group(Disc(0.3f, 0.98f, Palette.PillarRed, sides: 10), Disc(0.1f, 1.04f, Palette.Gold, sides: 6))
                .Turned(y: 90)
                .Row((int)(length / 0.8f), z: length / 3 + 0.05f)
                .At(y: 0.38f),
            Floor(1.5f, length, WinterNature.SnowShade).At(-0.25f, 0.008f, -0.2f)
        );
}
