/*
 * Builds a penguin from rounded shapes, with pale blobs pushed forward through dark ones to make
 * the white front. It derives from Figure and makes no use of Either, so there is a single build.
 * The legs borrow the wardrobe's human parts, recoloured, and end in webbed toes.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Dressed for dinner, on far more leg than it is used to.</summary>
sealed record Penguin : Figure
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Wet;

    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Navy, 1.15f),
                Blob(0.38f, 0.3f, 0.24f, Chalk).At(y: 0.03f, z: 0.09f),
                Cone(0.13f, 0.26f, Navy, sides: 6).Stretched(z: 0.5f).Turned(x: -115).At(z: -0.13f)
            ),
            Thigh = Group(UpperLeg(Pumpkin, 0.05f, 0.05f), Bone(0.27f, 0.125f, 0.075f, Navy)),
            Shin = Group(LowerLeg(Pumpkin, 0.05f, 0.04f), Sphere(0.062f, Pumpkin, sides: 7)),
            Foot = Toes(Pumpkin, Gold, isWebbed: true),
        };

    /// <summary>
    /// The dark body reaches z = 0.24 and the pale one 0.27, so white shows at the front and stays
    /// hidden at the sides. Each half of the bow tie is lowered by its own height, bringing its
    /// point to the origin, so the turned and mirrored halves meet there before the bow is moved to
    /// the throat.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Blob(0.54f, 0.66f, 0.48f, Navy, sides: 14).At(y: 0.19f),
                Blob(0.42f, 0.54f, 0.36f, Chalk).At(y: 0.17f, z: 0.09f),
                Cone(0.06f, 0.11f, PillarRed, sides: 5).At(y: -0.11f).Turned(z: 90).PairedX().At(y: 0.42f, z: 0.2f)
            ),
            Waist = Navy,
            Arm = Blob(0.09f, 0.42f, 0.19f, Navy, sides: 8).At(y: -0.14f),
            Forearm = Group(
                    Blob(0.07f, 0.42f, 0.17f, Navy, sides: 8),
                    Blob(0.05f, 0.34f, 0.13f, Chalk, sides: 6).At(x: -0.02f)
                )
                .At(y: -0.11f),
            Chest = 0.255f,
            Shoulder = 0.28f,
        };

    /// <summary>
    /// The three crest feathers lean back 45, 65 and 85 degrees from a common root. They are
    /// grouped before the move and the mirroring, so both brows stay alike. The smile width is 0,
    /// and the beak is a separate cone.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.265f, Navy, sides: 14),
                Neck(Navy, 0.13f),
                Blob(0.27f, 0.36f, 0.3f, Chalk, sides: 10).At(0.09f, -0.03f, 0.1f).PairedX(),
                Cone(0.085f, 0.24f, Pumpkin, sides: 8).Stretched(z: 0.7f).Turned(x: 96).At(y: -0.05f, z: 0.22f),
                Many(3, i => Cone(0.03f, 0.26f, Lemon, sides: 4).Turned(x: -45 - 20 * i, z: -25))
                    .At(0.17f, 0.14f, 0.12f)
                    .PairedX()
            ),
            new Face(Chalk) { SmileWidth = 0, Mouth = new(0, -0.125f, 0.23f) }
        );
}
