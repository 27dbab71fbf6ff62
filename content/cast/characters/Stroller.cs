/*
 * Assembles a summer outfit in two variants, where Either swaps the trouser length, the skirt, the
 * hair and the hat's ornament. Legs, Body and Head make their choices separately, so the argument
 * order has to agree across them.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Out for a Sunday walk in a boater and a striped blazer.</summary>
sealed record Stroller : Person
{
    /// <summary>
    /// The trouser length and the height of its blue band are two separate Either calls that must
    /// match: 0.26 goes with -0.26 and 0.08 with -0.08, or the band leaves the hem.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Either(Seat(Cobalt), Group(Seat(Cobalt), Skirt(Cobalt, length: 0.2f, radius: 0.31f))),
            Thigh = UpperLeg(Cobalt, 0.1f, 0.078f),
            Shin = Group(
                Stripes(Gold, Rose, 9, 0.48f, 0.052f, 0.046f),
                Tubing(Cobalt, Either(0.26f, 0.08f), 0.078f, 0.084f),
                Band(0.094f, 0.045f, SkyBlue).At(y: Either(-0.26f, -0.08f))
            ),
            Foot = Shoe(Gold, Cocoa, toe: Rose),
        };

    /// <summary>
    /// Stripes come from recolouring alternate segments of the trunk. The count of 14 must stay
    /// even, or two like stripes would meet where the circle closes. For the bow tie, the cone is
    /// lowered by its own height first, so its point stays at the centre when turned and the
    /// mirrored halves meet there.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Rose, Either(0.215f, 0.19f), Either(0.225f, 0.21f))
                    .Patterned((at, cloth) => Segment(at, 14) % 2 == 0 ? cloth : Wine),
                Extrude(0.04f, Chalk, (0, 0.2f), (0.1f, 0.44f), (-0.1f, 0.44f)).Turned(x: -6).At(z: 0.185f),
                Profile(0.26f, Rose, (-0.08f, 0.12f), (-0.17f, 0.12f), (-0.26f, -0.12f), (-0.15f, -0.1f)),
                Buttons(Gold, count: 2, y: 0.1f),
                Collar(Chalk, 0.09f, 0.035f),
                Cone(0.055f, 0.1f, Gold, sides: 5).At(y: -0.1f).Turned(z: 90).PairedX().At(y: 0.42f, z: 0.17f)
            ),
            Waist = Rose,
            Arm = Sleeve(Rose),
            Forearm = Cuffed(Rose, SkinTan, cuff: Chalk),
        };

    public override HeadLook Head =>
        new(
            Group(Skull(SkinTan, nose: Either(1, 0.85f)), Either(ShortHair(Ink), Bob(Ink))),
            FaceOf(SkinTan, Ink, IsFemale)
        )
        {
            // Nothing leaves the first variant without the star.
            Hat = Worn(
                Brim(0.35f, Gold),
                Cylinder(0.22f, 0.17f, Gold),
                Band(0.226f, 0.07f, Rose, sides: 12).At(y: 0.065f),
                Either(Nothing, Star(0.085f, 0.03f, Chalk, points: 6, waist: 0.6f).Turned(y: 90).At(0.235f, 0.1f))
            ),
        };
}
