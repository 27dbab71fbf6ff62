/*
 * Builds the snowmen, animals and toy soldier as single models that stand on y = 0, without the
 * painted Shade, which callers add where they want it. Faces look towards +x, except the robin's,
 * which looks along +z. Most figures model one side of their paired parts and mirror it with
 * PairedZ, so a change to an eye, arm or wing reaches both sides. Colours passed in tint the
 * clothes.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Snowmen and animals, all looking towards +x.</summary>
static class WinterFigures
{
    /// <summary>
    /// The scarf colour also tints the hat: the band of a top hat, or the whole dome of a bobble
    /// hat.
    /// </summary>
    public static Model Snowman(Colour scarf, bool topHat)
    {
        // Both hats are built around their own brim at y = 0, so the tilt and the lift below suit
        // either one.
        Model hat = topHat
            ? Group(
                Cylinder(0.3f, 0.04f, Palette.Ink, sides: 10),
                Cylinder(0.19f, 0.32f, Palette.Ink, sides: 10),
                Cylinder(0.2f, 0.08f, scarf, sides: 10).At(y: 0.04f)
            )
            : Group(
                Dome(0.25f, scarf, sides: 8),
                Cylinder(0.26f, 0.08f, Palette.Cream, sides: 8).At(y: -0.03f),
                Sphere(0.08f, Palette.Cream, sides: 6).At(y: 0.29f)
            );
        // Used for both the eyes and the buttons.
        Model coal = Sphere(0.035f, Palette.Ink, sides: 4);
        Model arm = Group(
            Rod(new(0, 1.02f, 0.3f), new(0.1f, 1.38f, 0.85f), 0.022f, Palette.Walnut, sides: 4),
            Rod(new(0.07f, 1.27f, 0.68f), new(0.1f, 1.24f, 0.88f), 0.018f, Palette.Walnut, sides: 4)
        );

        // The lowest ball reaches 0.1 below the ground, which gives the snowman a flat, settled
        // base. The balls overlap, so no gap shows between them. The two buttons step outwards by
        // 0.015 as they go down, to follow the curve of the belly.
        return Group(
            Sphere(0.48f, Palette.Chalk, sides: 10).At(y: 0.38f),
            Sphere(0.36f, Palette.Chalk, sides: 10).At(y: 0.96f),
            Sphere(0.27f, Palette.Chalk, sides: 10).At(y: 1.44f),
            hat.Turned(x: 10).At(y: 1.62f, z: 0.03f),
            Torus(0.23f, 0.07f, scarf, sides: 8).At(y: 1.23f),
            Block(0.05f, 0.4f, 0.13f, scarf).Turned(z: 14).At(0.38f, 0.85f, -0.15f),
            Cone(0.05f, 0.28f, Palette.Pumpkin, sides: 5).Turned(z: -90).At(0.24f, 1.44f),
            coal.At(0.24f, 1.52f, 0.1f).PairedZ(),
            coal.Row(2, x: 0.015f, y: -0.15f).At(0.35f, 0.96f),
            arm.PairedZ()
        );
    }

    /// <summary>It stands side on and turns its head to the walk.</summary>
    public static Model Reindeer()
    {
        // One antler, on the +z side and measured from the middle of the head; the pairing inside
        // head supplies the other.
        Model antler = Group(
            Tube(
                0.03f,
                0.018f,
                Palette.Sand,
                new(-0.05f, 0.1f, 0.08f),
                new(-0.08f, 0.36f, 0.24f),
                new(-0.05f, 0.62f, 0.26f)
            ),
            Rod(new(-0.08f, 0.34f, 0.23f), new(-0.04f, 0.46f, 0.44f), 0.018f, Palette.Sand, sides: 4)
        );
        // The head is centred on its own origin, so it can turn on the spot before it is moved to
        // the end of the neck. Antler, eye and ear are mirrored together.
        Model head = Group(
            Box(0.34f, 0.3f, 0.28f, Palette.Oak, bevel: 0.07f).At(y: -0.15f),
            Box(0.2f, 0.17f, 0.19f, Palette.Cream).At(0.22f, -0.15f),
            Sphere(0.05f, Palette.Cocoa, sides: 6).At(0.33f, -0.02f),
            Group(
                    antler,
                    Sphere(0.028f, Palette.Ink, sides: 4).At(0.16f, 0.06f, 0.08f),
                    Blob(0.05f, 0.1f, 0.2f, Palette.Oak, sides: 4).At(-0.08f, 0.08f, 0.21f)
                )
                .PairedZ()
        );
        // Both blocks start at y = 0, and the hoof is wider than the leg, so it hides the leg's
        // lowest 0.09.
        Model leg = Group(Block(0.09f, 0.68f, 0.1f, Palette.Oak), Block(0.11f, 0.09f, 0.12f, Palette.Cocoa));

        // The body lies along z while the face starts out towards +x. The turn of -25 swings the
        // face from there a little towards the front of the body. The red blanket is larger than
        // the body by 0.02 on each side and 0.03 on top, or it would be hidden inside.
        return Group(
            leg.At(0.13f, 0, 0.36f).PairedX().PairedZ(),
            Box(0.42f, 0.46f, 1.05f, Palette.Oak, bevel: 0.12f).At(y: 0.6f),
            Box(0.46f, 0.3f, 0.42f, Palette.PillarRed).At(y: 0.79f),
            Limb(new(0, 0.92f, 0.38f), new(0.04f, 1.3f, 0.55f), 0.18f, 0.11f, Palette.Cream, sides: 6),
            Sphere(0.09f, Palette.Cream, sides: 6).At(0, 1.02f, -0.54f),
            head.Turned(y: -25).At(0.06f, 1.44f, 0.58f)
        );
    }

    /// <summary>
    /// The white belly is smaller than the navy body but set 0.1 forward, so it reaches x 0.28
    /// against the body's 0.25 and shows only in front.
    /// </summary>
    public static Model Penguin(Colour scarf) =>
        Group(
            Blob(0.5f, 0.85f, 0.52f, Palette.Navy, sides: 8).At(y: 0.42f),
            Blob(0.36f, 0.56f, 0.38f, Palette.Chalk, sides: 8).At(0.1f, 0.32f),
            Torus(0.2f, 0.045f, scarf, sides: 8).At(y: 0.57f),
            Cone(0.05f, 0.14f, Palette.Gold, sides: 4).Turned(z: -90).At(0.18f, 0.68f),
            Group(
                    Sphere(0.03f, Palette.Chalk, sides: 4).At(0.15f, 0.74f, 0.07f),
                    Blob(0.16f, 0.4f, 0.06f, Palette.Navy, sides: 6).Turned(x: -40).At(0, 0.38f, 0.33f),
                    Block(0.24f, 0.04f, 0.12f, Palette.Gold).At(0.1f, 0, 0.1f)
                )
                .PairedZ()
        );

    /// <summary>
    /// Beak and tail lie along z, so it needs a turn about y to look towards +x. It stands at y =
    /// 0, and Stump lifts it onto its snow.
    /// </summary>
    public static Model Robin() =>
        Group(
            Blob(0.17f, 0.17f, 0.22f, Palette.Oak, sides: 6).At(y: 0.09f),
            Sphere(0.07f, Palette.Ember, sides: 6).At(0.03f, 0.1f, 0.06f),
            Sphere(0.06f, Palette.Oak, sides: 6).At(0, 0.2f, 0.07f),
            Cone(0.018f, 0.06f, Palette.Gold, sides: 4).Turned(x: 90).At(0, 0.2f, 0.12f),
            Block(0.06f, 0.02f, 0.14f, Palette.Walnut).Turned(x: 30).At(0, 0.14f, -0.14f)
        );

    /// <summary>
    /// The parts are stacked by fixed heights: stand to 0.16, boots to 0.46, legs to 1.06, coat
    /// from 1 to 1.7, head to 2.06 and hat from 2.03. The small overlaps hide the joins, so
    /// changing one height means moving everything above it.
    /// </summary>
    public static Model ToySoldier(Colour coat) =>
        Group(
            Cylinder(0.42f, 0.16f, Palette.Gold, sides: 8),
            Group(
                    Box(0.3f, 0.3f, 0.2f, Palette.Ink).At(0.03f, 0.16f, 0.12f),
                    Block(0.18f, 0.6f, 0.18f, Palette.Chalk).At(0, 0.46f, 0.12f),
                    Box(0.16f, 0.62f, 0.15f, coat).At(0, 1.02f, 0.36f),
                    Block(0.22f, 0.07f, 0.22f, Palette.Gold).At(0, 1.63f, 0.34f),
                    Block(0.02f, 0.06f, 0.05f, Palette.Ink).At(0.21f, 1.92f, 0.08f),
                    Block(0.04f, 0.05f, 0.15f, Palette.Chalk).Turned(x: 15).At(0.21f, 1.79f, 0.07f)
                )
                .PairedZ(),
            Cylinder(0.28f, 0.7f, coat, sides: 8).At(y: 1),
            Cylinder(0.29f, 0.09f, Palette.Ink, sides: 8, bevel: 0).At(y: 1.1f),
            Sphere(0.04f, Palette.Gold, sides: 4).Row(3, y: 0.13f).At(0.28f, 1.44f),
            Cylinder(0.22f, 0.36f, Palette.SkinFair, sides: 8).At(y: 1.7f),
            Cone(0.23f, 0.5f, Palette.Ink, topRadius: 0.27f, sides: 8).At(y: 2.03f),
            Sphere(0.07f, Palette.Gold, sides: 6).At(0.25f, 2.38f)
        );
}
