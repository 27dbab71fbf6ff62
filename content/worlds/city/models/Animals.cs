/*
 * Builds small animals from blobs, cones and blocks. Bird is the shared part, which Pigeons and
 * DuckFamily copy and arrange. Heads are at +z on the bird and the dog, but the cat's eyes look
 * along +x, so it needs a different turn to face the same way.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>The town's carved animals. They face along +z.</summary>
static class Animals
{
    public static Model Bird(Colour feathers) =>
        Group(
            Blob(0.15f, 0.16f, 0.26f, feathers, sides: 6).At(y: 0.11f),
            Sphere(0.06f, feathers, sides: 5).At(y: 0.22f, z: 0.1f),
            Cone(0.025f, 0.08f, Pumpkin, sides: 3).Turned(x: 90).At(y: 0.22f, z: 0.15f),
            Block(0.08f, 0.02f, 0.16f, feathers.Darker(0.3f)).Turned(x: 20).At(y: 0.14f, z: -0.16f)
        );

    /// <summary>
    /// The two turns add up: the birds stand at 0, 130 and 260 degrees around the origin but head
    /// 0, 180 and 360.
    /// </summary>
    public static Model Pigeons() => Many(3, i => Bird(Steel).Turned(y: 50 * i).At(x: 0.35f).Turned(y: 130 * i));

    /// <summary>
    /// The negative offsets sink the bodies below y 0, so the family belongs at water level. The
    /// ducklings trail at z -0.55, -0.95 and -1.35.
    /// </summary>
    public static Model DuckFamily() =>
        Group(Bird(Chalk).Scaled(1.9f).At(y: -0.12f), Bird(Lemon).Row(3, z: 0.4f).At(y: -0.06f, z: -0.95f));

    public static Model Cat(Colour fur) =>
        Group(
            Blob(0.26f, 0.42f, 0.3f, fur, sides: 7).At(y: 0.19f),
            Sphere(0.13f, fur, sides: 7).At(x: 0.04f, y: 0.47f),
            Cone(0.055f, 0.12f, fur, sides: 4).At(x: 0.04f, y: 0.55f, z: 0.07f).PairedZ(),
            Greenery.Bloom(0.022f, Lemon).Glowing().At(x: 0.155f, y: 0.49f, z: 0.05f).PairedZ(),
            Tube(0.035f, 0.03f, fur, new(0, 0.05f, -0.12f), new(0, 0.1f, -0.3f), new(0, 0.34f, -0.34f))
        );

    /// <summary>
    /// Mirroring in x and then in z makes four legs from one block.
    /// </summary>
    public static Model Dog() =>
        Group(
            Capsule(0.12f, 0.75f, Rust, sides: 7).Turned(x: 90).At(y: 0.24f, z: -0.38f),
            Block(0.06f, 0.16f, 0.07f, Rust).At(x: 0.07f, z: 0.24f).PairedX().PairedZ(),
            Blob(0.18f, 0.19f, 0.34f, Rust, sides: 7).At(y: 0.42f, z: 0.42f),
            Block(0.03f, 0.2f, 0.1f, Cocoa).At(x: 0.1f, y: 0.28f, z: 0.35f).PairedX(),
            Greenery.Bloom(0.035f, Ink).At(y: 0.43f, z: 0.59f),
            Cone(0.03f, 0.24f, Rust, sides: 4).Turned(x: -35).At(y: 0.3f, z: -0.34f)
        );
}
