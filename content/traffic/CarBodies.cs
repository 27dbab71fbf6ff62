/*
 * Models toy cars by grouping simple shapes. Each car starts from the shared Chassis and adds its
 * own top: the taxi, van and truck use Cabin at different lengths, while the roadster seats a
 * Driver in the open. Parts are shaped around their own origin, then turned, moved and mirrored,
 * and the order of those calls decides where they end up. Wheel is built apart from the bodies.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Traffic;

/// <summary>Painted wooden cars without their wheels. They stand on y = 0, face +z, and are low enough to see the walker over.</summary>
static class CarBodies
{
    /// <summary>
    /// The chassis box fills the height from Sill to Waist, and cabins and seats are set from
    /// Waist. Other heights, such as the taxi's checks at 0.44, are plain numbers and have to be
    /// moved by hand if these change.
    /// </summary>
    const float Sill = 0.2f;
    const float Waist = 0.58f;

    public static Model Runabout(Colour paint) =>
        Group(
            Chassis(paint),
            Blob(1.0f, 0.86f, 1.3f, Palette.Glass).Window(0.4f).At(y: Waist, z: -0.1f),
            Blob(0.86f, 0.3f, 1.0f, Palette.Cream).At(y: 0.9f, z: -0.12f),
            Torus(0.47f, 0.04f, Palette.Cream).Turned(x: 90).Stretched(x: 1.05f, y: 0.9f).At(y: Waist, z: -0.12f),
            Rod(new(0, 0.62f, -0.8f), new(0, 0.78f, -1.1f), 0.035f, Palette.Brass),
            Torus(0.1f, 0.035f, Palette.Brass, sides: 10)
                .Turned(z: 90)
                .At(y: 0.12f)
                .PairedZ()
                .Turned(x: 30)
                .At(y: 0.72f, z: -1.1f)
        );

    /// <summary>
    /// The checks are bars right across the car, 0.02 wider than its 1.1 body, so each shows on
    /// both sides. They are 0.1 long at steps of 0.1, from z = -0.45 to 0.45, and alternate between
    /// heights 0.44 and 0.50.
    /// </summary>
    public static Model Taxi() =>
        Group(
            Chassis(Palette.Gold),
            Cabin(Palette.Gold, length: 1.15f).At(z: -0.15f),
            Many(10, i => Block(1.12f, 0.06f, 0.1f, Palette.Ink).At(y: 0.44f + i % 2 * 0.06f, z: i * 0.1f - 0.45f)),
            Box(0.4f, 0.13f, 0.18f, Palette.Butter).Glowing(0.6f).At(y: 1.02f, z: -0.1f)
        );

    /// <summary>
    /// The cone and its scoops are stacked upright from the tip and turned as one group, so they
    /// stay together as the cone is laid almost flat on the roof.
    /// </summary>
    public static Model IceCreamVan() =>
        Group(
            Chassis(Palette.Pink),
            Cabin(Palette.Cream, length: 1.6f).At(z: -0.2f),
            Many(
                6,
                i =>
                    Block(1.2f, 0.05f, 0.17f, i % 2 == 0 ? Palette.Rose : Palette.Chalk)
                        .At(y: 0.92f, z: i * 0.17f - 0.85f)
            ),
            Group(
                    Cone(0.02f, 0.5f, Palette.Pine, topRadius: 0.15f, sides: 8),
                    Sphere(0.17f, Palette.Mint).At(y: 0.56f),
                    Sphere(0.05f, Palette.PillarRed, sides: 6).At(y: 0.75f)
                )
                .Turned(x: 72)
                .At(y: 1.03f, z: -0.45f)
        );

    /// <summary>
    /// The two Row calls multiply, giving four red balls from one, with the lime ball 0.2 above
    /// them.
    /// </summary>
    public static Model FarmTruck() =>
        Group(
            Chassis(Palette.Leaf),
            Cabin(Palette.Leaf, length: 0.7f).At(z: 0.22f),
            Box(0.06f, 0.08f, 0.9f, Palette.Pine).Row(2, y: 0.12f).At(x: 0.5f, y: 0.67f, z: -0.58f).PairedX(),
            Box(1.04f, 0.2f, 0.06f, Palette.Oak).At(y: Waist, z: -1f),
            Sphere(0.19f, Palette.PillarRed, sides: 8).Row(2, x: 0.42f).Row(2, z: 0.38f).At(y: 0.72f, z: -0.58f),
            Sphere(0.19f, Palette.Lime, sides: 8).At(y: 0.92f, z: -0.58f)
        );

    /// <summary>
    /// The driver is sunk 0.05 below Waist so that no gap shows between him and the body.
    /// </summary>
    public static Model Roadster(Colour paint) =>
        Group(
            Chassis(paint),
            Blob(0.9f, 0.34f, 1.0f, paint).At(y: Waist, z: 0.5f),
            Block(0.16f, 0.02f, 0.5f, Palette.Chalk).At(y: 0.735f, z: 0.5f),
            Box(0.8f, 0.24f, 0.04f, Palette.Ice).Turned(x: -20).At(y: 0.66f, z: 0.12f),
            Box(0.84f, 0.22f, 0.14f, Palette.Walnut).At(y: Waist, z: -0.6f),
            Driver().At(y: Waist - 0.05f, z: -0.32f)
        );

    /// <summary>Centred on its hub, with the axle along x.</summary>
    public static Model Wheel(float radius) =>
        Group(
                Cylinder(radius, 0.18f, Palette.Charcoal).At(y: -0.09f),
                Cylinder(radius * 0.58f, 0.2f, Palette.Cream, bevel: 0).At(y: -0.1f),
                Block(radius * 0.8f, 0.22f, 0.06f, Palette.PillarRed).At(y: -0.11f)
            )
            .Turned(z: 90);

    /// <summary>
    /// Pairing in x and then z makes four wings from one corner. The lamps are paired in x only, as
    /// the front (+z) and back differ.
    /// </summary>
    static Model Chassis(Colour paint) =>
        Group(
            Box(1.1f, Waist - Sill, 2.1f, paint, bevel: 0.12f).At(y: Sill),
            Blob(0.26f, 0.36f, 0.72f, paint, sides: 8).At(x: 0.48f, y: 0.45f, z: 0.65f).PairedX().PairedZ(),
            Box(1.16f, 0.1f, 0.12f, Palette.Silver).At(y: Sill, z: 1.06f).PairedZ(),
            Disc(0.1f, 0.08f, Palette.Butter, sides: 8).Glowing().At(x: 0.34f, y: 0.45f, z: 1.04f).PairedX(),
            Block(0.3f, 0.025f, 0.03f, Palette.Ink).Row(3, y: 0.055f).At(y: 0.4f, z: 1.05f),
            Block(0.14f, 0.08f, 0.04f, Palette.PillarRed).Glowing(0.7f).At(x: 0.33f, y: 0.38f, z: -1.05f).PairedX()
        );

    /// <summary>
    /// Posts and roof follow the length, with the roof 0.03 over at each end. The whole sinks 0.01
    /// into the chassis to close the seam, so the roof ends at 0.57 + 0.34 + 0.11 = 1.02, where the
    /// taxi's sign stands.
    /// </summary>
    static Model Cabin(Colour paint, float length) =>
        Group(
                Pyramid(0.96f, 0.36f, length, Palette.Glass, top: 0.9f).Window(0.4f),
                Block(0.08f, 0.36f, 0.08f, paint).At(x: 0.44f, z: length * 0.45f).PairedX().PairedZ(),
                Block(0.98f, 0.36f, 0.07f, paint),
                Box(1.02f, 0.11f, length + 0.06f, paint, bevel: 0.05f).At(y: 0.34f)
            )
            .At(y: Waist - 0.01f);

    /// <summary>
    /// Stands on its own y = 0 and faces +z, with the scarf trailing back to z = -0.6.
    /// </summary>
    static Model Driver() =>
        Group(
            Capsule(0.17f, 0.36f, Palette.Navy, sides: 8),
            Sphere(0.16f, Palette.SkinTan).At(y: 0.42f),
            Dome(0.17f, Palette.Walnut).At(y: 0.45f),
            Disc(0.055f, 0.05f, Palette.Ice, sides: 8).At(x: 0.065f, y: 0.45f, z: 0.15f).PairedX(),
            Tube(0.06f, 0.03f, Palette.Chalk, new(0, 0.29f, 0), new(0.05f, 0.36f, -0.3f), new(-0.03f, 0.32f, -0.6f))
        );
}
