/*
 * Shapes the models of the delivery scene from simple solids. Both vehicles stand on y = 0 and
 * share one bed height, so GiftDelivery can throw the crate from either. Truck and Sleigh are put
 * together from the private parts here, but the truck's wheels come separately from Axle, as they
 * have to turn by themselves. The crate comes as one side and a lid, of which GiftDelivery makes
 * pieces that can fly apart. Boxes are placed by the middle of their underside.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Progression;

/// <summary>The truck, the sleigh and their crate. Vehicles face +z and carry the crate behind their middle.</summary>
static class DeliveryModels
{
    /// <summary>
    /// The top of both beds: the truck's planks reach 0.16 below it and the sleigh's floor 0.2.
    /// GiftDelivery rests the crate at this height, so a bed moved without it would leave the crate
    /// floating or sunk.
    /// </summary>
    public const float BedHeight = 0.56f;
    /// <summary>
    /// Also the height of the axles, so that the tyres touch the ground, and what GiftDelivery
    /// divides distance by to roll them.
    /// </summary>
    public const float WheelRadius = 0.25f;
    public const float CrateSize = 0.8f;
    public const float BoardThickness = 0.06f;

    /// <summary>
    /// Has no wheels of its own: GiftDelivery adds them at z 0.8 and -0.68, and the mudguards have
    /// to keep to the front pair's 0.8. The chassis ends at 0.24 + 0.16 = 0.4, just where the bed's
    /// planks begin.
    /// </summary>
    public static Model Truck() =>
        Group(
            Box(0.86f, 0.16f, 2.3f, Charcoal).At(y: 0.24f),
            Cab().At(y: 0.36f, z: 0.3f),
            Bonnet().At(y: 0.36f, z: 0.92f),
            Flatbed().At(y: BedHeight, z: -0.65f),
            Mudguard().At(0.5f, WheelRadius, 0.8f).PairedX(),
            Box(1.12f, 0.1f, 0.1f, Silver).At(y: 0.26f, z: 1.27f),
            Box(0.14f, 0.09f, 0.05f, PillarRed).Glowing(0.7f).At(0.4f, 0.34f, -1.2f).PairedX()
        );

    /// <summary>
    /// Open at the front and sides so that the driver can be seen. The roof starts at 0.88 and the
    /// driver's cap ends near 0.34 + 0.38 + 0.165 * 0.7 = 0.84, so a taller driver would poke
    /// through.
    /// </summary>
    static Model Cab() =>
        Group(
            Box(1.04f, 0.46f, 0.76f, Teal, bevel: 0.06f),
            Box(0.09f, 0.5f, 0.09f, Cream).At(0.45f, 0.42f, 0.31f).PairedX(),
            Box(1f, 0.5f, 0.1f, Cream).At(y: 0.42f, z: -0.31f),
            Box(1.12f, 0.13f, 0.9f, Cream, bevel: 0.055f).At(y: 0.88f, z: 0.03f),
            Dome(0.1f, Pumpkin).Glowing().At(y: 1f),
            Group(Disc(0.16f, 0.03f, Cream), Star(0.12f, 0.05f, Gold)).Turned(y: 90).At(0.52f, 0.24f).PairedX(),
            Driver(Cobalt).At(0.16f, 0.34f, 0.02f)
        );

    static Model Bonnet() =>
        Group(
            Box(0.76f, 0.42f, 0.6f, Teal, bevel: 0.1f),
            Box(0.46f, 0.3f, 0.05f, Silver).At(y: 0.03f, z: 0.3f),
            Block(0.03f, 0.22f, 0.02f, Charcoal).Row(4, x: 0.09f).At(y: 0.07f, z: 0.325f),
            Group(Disc(0.1f, 0.12f, Silver), Sphere(0.075f, Butter, 8).Glowing().At(z: 0.04f))
                .At(0.42f, 0.32f, 0.22f)
                .PairedX()
        );

    static Model Flatbed() =>
        Group(
            Box(1.12f, 0.16f, 1.12f, Walnut).At(y: -0.16f),
            Box(0.05f, 0.08f, 1.08f, Coral).At(0.54f, 0.04f).PairedX(),
            Box(0.05f, 0.08f, 1.08f, Cream).At(0.54f, 0.16f).PairedX(),
            Box(0.08f, 0.3f, 0.07f, Oak).Row(3, z: 0.48f).At(x: 0.54f).PairedX()
        );

    /// <summary>
    /// Four slats at -54, -18, 18 and 54 degrees arch over the wheel. Each is moved out before it
    /// is turned, so it swings about the axle, 0.02 clear of the tyre. At that radius a step of 36
    /// degrees is about 0.17, less than a slat's 0.22, so no gaps show.
    /// </summary>
    static Model Mudguard() => Many(4, i => Box(0.24f, 0.05f, 0.22f, Cream).At(y: 0.27f).Turned(x: -54 + i * 36));

    static Model Driver(Colour cap) =>
        Group(
            Dome(0.2f, cap).Stretched(y: 0.9f),
            Sphere(0.16f, SkinTan).At(y: 0.3f),
            Sphere(0.045f, Coral, 6).At(y: 0.29f, z: 0.16f),
            Sphere(0.024f, Ink, 6).At(0.085f, 0.34f, 0.125f).PairedX(),
            Blob(0.13f, 0.05f, 0.06f, Cocoa, 6).At(0.06f, 0.24f, 0.135f).PairedX(),
            Dome(0.165f, cap).Stretched(y: 0.7f).At(y: 0.38f),
            Box(0.22f, 0.03f, 0.16f, cap).At(y: 0.38f, z: 0.17f)
        );

    /// <summary>Two wheels that turn about x.</summary>
    public static Model Axle() =>
        Group(
                Disc(WheelRadius, 0.2f, Ink, sides: 14),
                Disc(0.16f, 0.22f, Cream),
                Star(0.12f, 0.24f, PillarRed, points: 4, waist: 0.4f)
            )
            .Turned(y: 90)
            .At(x: 0.5f)
            .PairedX();

    /// <summary>
    /// The driver is 1.25 times the truck's, so the cap starts at 0.72 + 0.38 * 1.25 = 1.195. The
    /// pointed hat at 1.24 covers it and has to move with the driver.
    /// </summary>
    public static Model Sleigh() =>
        Group(
            Runner().At(x: 0.48f).PairedX(),
            Box(1f, 0.2f, 2.1f, Wine).At(y: BedHeight - 0.2f, z: -0.1f),
            SleighSide().At(x: 0.52f).PairedX(),
            Box(1f, 0.5f, 0.1f, PillarRed).Turned(x: 18).At(y: 0.48f, z: 0.92f),
            Box(0.96f, 0.56f, 0.14f, Fir, bevel: 0.06f).At(y: BedHeight, z: -0.02f),
            Driver(Fir).Scaled(1.25f).At(y: 0.72f, z: 0.3f),
            Group(Cone(0.2f, 0.36f, PillarRed), Torus(0.19f, 0.05f, Snow), Sphere(0.07f, Snow, 8).At(y: 0.38f))
                .Turned(x: -14)
                .At(y: 1.24f, z: 0.29f),
            Rod(new(0, 0.9f, 1.05f), new(0, 1.3f, 1.25f), 0.02f, Gold),
            Star(0.16f, 0.06f, Lemon).Glowing().Turned(y: 90).At(y: 1.38f, z: 1.28f)
        );

    static Model Runner() =>
        Group(
            Tube(
                0.04f,
                0.04f,
                Gold,
                new(0, 0.04f, -1.25f),
                new(0, 0.04f, 0.95f),
                new(0, 0.14f, 1.25f),
                new(0, 0.36f, 1.38f),
                new(0, 0.54f, 1.28f),
                new(0, 0.5f, 1.14f)
            ),
            Cylinder(0.035f, 0.36f, Brass, sides: 6).Row(3, z: 0.75f).At(y: 0.03f, z: -0.1f)
        );

    /// <summary>
    /// The rim runs from back to front and serves twice, as the panel's upper edge and as the path
    /// of the gold trim, so the two stay together.
    /// </summary>
    static Model SleighSide()
    {
        (float Z, float Y)[] rim =
        [
            (-1.18f, 0.78f),
            (-0.5f, 0.72f),
            (-0.2f, 0.86f),
            (-0.02f, 1.1f),
            (0.14f, 0.84f),
            (0.5f, 0.74f),
            (0.85f, 0.84f),
            (1.1f, 1.02f),
        ];
        // The outline follows the bottom from front to back and then the rim forwards again, which
        // closes the ring without crossing itself. Its first number is z, drawn along x; the turn
        // of -90 degrees lays it along z, where the trim already is.
        return Group(
            Extrude(0.07f, PillarRed, [(0.9f, 0.34f), (-1.08f, 0.34f), .. rim]).Turned(y: -90),
            Tube(0.04f, 0.04f, Gold, [.. rim.Select(point => new Vector3(0, point.Y, point.Z))]),
            Star(0.1f, 0.1f, Snow, points: 6).Turned(y: 90).Row(3, z: 0.6f).At(y: 0.54f, z: -0.1f)
        );
    }

    /// <summary>One face of the crate, centred on the origin and looking along +z, with its stretch of ribbon.</summary>
    public static Model CrateSide() =>
        Group(
            Many(
                4,
                i =>
                    Box(CrateSize - 0.04f, CrateSize / 4 - 0.006f, 0.04f, i % 2 == 0 ? Pine : Sand)
                        .At(y: (i - 2) * CrateSize / 4)
            ),
            Box(0.1f, CrateSize, BoardThickness, Oak).At(CrateSize / 2 - 0.05f, -CrateSize / 2, 0.015f).PairedX(),
            Box(CrateSize - 0.2f, 0.1f, BoardThickness, Oak).Row(2, y: CrateSize - 0.1f).At(y: -0.05f, z: 0.015f),
            Sphere(0.018f, Slate, 5).Row(2, y: CrateSize - 0.1f).At(CrateSize / 2 - 0.05f, z: 0.045f).PairedX(),
            Block(0.15f, CrateSize + 0.02f, 0.02f, Rose).At(y: -CrateSize / 2 - 0.01f, z: 0.046f)
        );

    /// <summary>The lid, lying level and centred on the origin.</summary>
    public static Model CrateLid() =>
        Group(
            CrateSide().Turned(x: -90),
            Block(CrateSize + 0.04f, 0.02f, 0.15f, Rose).At(y: 0.04f),
            Sphere(0.07f, Pink, 8).At(y: 0.1f),
            Torus(0.1f, 0.045f, Rose, 10)
                .Stretched(z: 1.3f)
                .Turned(z: 90)
                .At(z: 0.15f)
                .Turned(x: -28)
                .At(y: 0.1f)
                .PairedZ()
        );

    /// <summary>
    /// Coin i lies 8 + 3.9 * i degrees up the dome, from 8 to 86, and 137.5 degrees, the golden
    /// angle, round from the one before, so the coins spread without lining up. The first turn
    /// comes before the push out to 0.33 and tilts a coin about its own middle; the second swings
    /// it about the heap's.
    /// </summary>
    public static Model CoinHeap() =>
        Group(
            Dome(0.32f, Brass).Stretched(y: 1.2f),
            Many(
                21,
                i =>
                    Disc(0.1f, 0.035f, i % 3 == 0 ? Lemon : Gold, 10)
                        .Glowing(0.3f)
                        .Turned(x: -15 * (i % 4))
                        .At(z: 0.33f)
                        .Turned(x: -8 - i * 3.9f, y: i * 137.5f)
                        .Stretched(y: 1.15f)
            )
        );
}
