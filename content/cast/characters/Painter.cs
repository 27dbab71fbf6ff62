/*
 * Dresses a person in a smock and beret, spattered with paint, with a pot for each foot. Paints is
 * the shared list behind both the blots from Splashes and the dabs on the palette, so its length
 * sets how many of each there are. Pot builds either foot from the colour it is given.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>More of the paint is on the painter than ever reached a canvas, and each foot is in a pot of it.</summary>
sealed record Painter : Person
{
    /// <summary>
    /// Order matters as well as length: index 0 is the highest blot on a limb and the first dab on
    /// the palette.
    /// </summary>
    static readonly Colour[] Paints = [PillarRed, Cobalt, Gold, Leaf, Rose];

    public override Footfall Footfall => Footfall.Metal;

    /// <summary>
    /// Splashes steps down by its third argument and turns 137 degrees a time, so neighbouring
    /// blots do not line up. On the thigh that runs from -0.1 to -0.4. Its radius is kept below the
    /// leg's, which leaves the blots partly sunk in the cloth.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Cream), Splashes(0.22f, 0.06f, 0.02f).Stretched(z: 0.7f)),
            Thigh = Group(UpperLeg(Cream, 0.09f, 0.072f), Splashes(0.062f, -0.1f, 0.075f)),
            Shin = Group(LowerLeg(Cream, 0.072f, 0.055f), Splashes(0.048f, -0.03f, 0.06f)),
            Foot = Pot(Cobalt),
            LeftFoot = Pot(PillarRed),
        };

    /// <summary>
    /// The palette is widened before the dabs are added, so they stay round. They sit at 60, 110,
    /// 160, 210 and 260 degrees, leaving the rest of the edge bare; an eighth colour would come to
    /// 410, which is 50, and run into the first.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Lavender, Either(0.27f, 0.25f), 0.2f),
                Splashes(0.215f, 0.3f, 0.06f).Stretched(z: 0.8f),
                Collar(Chalk, 0.12f),
                Blob(0.15f, 0.12f, 0.07f, Ink, sides: 6).Turned(z: -25).At(0.08f, 0.4f, 0.15f).PairedX()
            ),
            Waist = Lavender,
            Arm = Sleeve(Lavender, 0.068f, 0.066f),
            Forearm = Group(
                Cuffed(Lavender, SkinFair, radius: 0.066f),
                Held(
                    Group(
                            Disc(0.16f, 0.025f, Pine).Stretched(x: 1.25f),
                            Many(
                                Paints.Length,
                                i => Sphere(0.035f, Paints[i], sides: 5).At(y: 0.11f).Turned(z: 50 * i + 60)
                            )
                        )
                        .Turned(y: 90)
                        .At(0.06f, -0.04f, 0.1f)
                )
            ),
            LeftForearm = Group(
                Cuffed(Lavender, SkinFair, radius: 0.066f),
                Held(
                    Group(
                        Rod(new(0, 0, -0.1f), new(0, 0, 0.24f), 0.016f, Oak),
                        Blob(0.07f, 0.07f, 0.15f, PillarRed, sides: 6).At(z: 0.29f)
                    )
                )
            ),
            Shoulder = 0.28f,
        };

    /// <summary>
    /// The brush is built along z, tilted, then moved to x = 0.3, and it is not mirrored, so it
    /// sits on one side of the head.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair, nose: Either(1.3f, 0.9f)),
                Either(
                    Group(
                        Curls(Walnut),
                        Moustache(Walnut, curl: 0.1f),
                        Cone(0.05f, 0.16f, Walnut, sides: 5).Turned(x: 150).At(y: -0.2f, z: 0.15f)
                    ),
                    Bob(Ink)
                ),
                Group(
                        Rod(new(0, 0, -0.14f), new(0, 0, 0.1f), 0.012f, Oak),
                        Blob(0.04f, 0.04f, 0.09f, Cobalt, sides: 5).At(z: 0.12f)
                    )
                    .Turned(x: -15)
                    .At(0.3f, 0.05f)
            ),
            FaceOf(SkinFair, Cocoa, IsFemale)
        )
        {
            // Tilting the cap and its stalk as one group keeps the stalk upright on the cloth.
            Hat = Worn(
                Group(Blob(0.66f, 0.2f, 0.66f, Wine), Cone(0.025f, 0.09f, Wine, 0.015f, sides: 5).At(y: 0.08f))
                    .Turned(z: 12)
                    .At(-0.04f, 0.09f)
            ),
        };

    /// <summary>Blots that wind down round a limb.</summary>
    static Model Splashes(float radius, float top, float drop) =>
        Many(
            Paints.Length,
            i => Blob(0.06f, 0.09f, 0.08f, Paints[i], sides: 5).At(radius, top - drop * i).Turned(y: -137 * i)
        );

    /// <summary>
    /// The paint's surface is centred at 0.19, the height of the pot, so it bulges over the rim,
    /// and three drips run down from there. The stretch comes last so that pot, band and drips
    /// narrow together; applied to the pot alone, it would leave the others standing off the sides.
    /// </summary>
    static Model Pot(Colour paint) =>
        Group(
                Cylinder(0.14f, 0.19f, Silver),
                Band(0.143f, 0.07f, paint, sides: 12).At(y: 0.08f),
                Blob(0.27f, 0.08f, 0.27f, paint, sides: 8).At(y: 0.19f),
                Blob(0.04f, 0.12f, 0.05f, paint, sides: 5).At(0.135f, 0.15f).Ring(3)
            )
            .Stretched(x: 0.85f);
}
