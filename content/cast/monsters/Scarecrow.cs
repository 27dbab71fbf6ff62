/*
 * Describes a monster as three looks, for legs, body and head, each built by grouping simple
 * coloured shapes and placing them around a joint. The look properties are computed, so each read
 * builds its models afresh and nothing is stored here. Patch and Straw supply the pieces repeated
 * across the looks, and callers position what they return.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Straw, sacking and a lit pumpkin. The first thing to come after you.</summary>
sealed record Scarecrow : Monster
{
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// Straw sits just short of each trouser end so that it pokes out of the cloth: the thigh's
    /// tubing is 0.46 long with its ring at -0.44, the shin's 0.2 long with its ring at -0.19.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Olive),
                Torus(0.2f, 0.025f, Sand, sides: 10).Stretched(z: Flatness).At(y: 0.1f),
                Straw(0.2f).At(y: 0.1f)
            ),
            Thigh = Group(
                Tubing(Olive, 0.46f, 0.1f, 0.088f),
                Patch(Pumpkin).At(0.09f, -0.3f),
                Straw(0.06f).At(y: -0.44f)
            ),
            Shin = Group(
                LowerLeg(Walnut, 0.035f, 0.028f),
                Tubing(Olive, 0.2f, 0.075f, 0.085f),
                Straw(0.06f).At(y: -0.19f)
            ),
            Foot = Group(
                Shoe(Cocoa, Ink, toe: Walnut),
                Cone(0.02f, 0.08f, Gold, sides: 3).Turned(x: 70).Row(3, x: 0.04f).At(y: 0.05f, z: 0.16f)
            ),
        };

    /// <summary>
    /// The collar straw is turned over because Straw points downwards. The three fingers fan out at
    /// -35, -10 and 15 degrees.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Plum, 0.22f, 0.21f),
                Cone(0.07f, 0.17f, Plum, sides: 3).Turned(z: -165).At(0.17f, 0.04f).Ring(8).Stretched(z: 0.85f),
                Patch(Lime).Turned(y: -60).At(0.1f, 0.08f, 0.155f),
                Rod(new(-0.4f, 0.4f, -0.13f), new(0.4f, 0.4f, -0.13f), 0.03f, Walnut),
                Straw(0.12f).Turned(x: 180).At(y: 0.42f)
            ),
            Waist = Gold,
            Arm = Group(Sleeve(Plum), Patch(Teal).Scaled(0.7f).At(0.06f, -0.17f)),
            Forearm = Group(
                Tubing(Plum, 0.18f, 0.054f, 0.07f),
                Straw(0.045f).At(y: -0.16f),
                Many(3, i => Bone(0.2f, 0.018f, 0.01f, Walnut, sides: 4).Turned(x: 25 * i - 35).At(y: -0.2f))
            ),
        };

    /// <summary>
    /// Seven cones make the grin. Odd ones are flipped and raised 0.08, and the squared term lifts
    /// the corners: tooth 0 sits at -0.105, tooth 2 at -0.145. Each is pushed out to z 0.265 before
    /// its turn about y, which therefore swings it round the pumpkin.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Blob(0.3f, 0.47f, 0.3f, Pumpkin, sides: 8).At(x: 0.15f).Ring(8).Glowing(0.25f),
                Many(
                    7,
                    i =>
                        Cone(0.045f, 0.09f, Lemon, sides: 3)
                            .Turned(x: i % 2 * 180)
                            .Glowing()
                            .At(y: i % 2 * 0.08f - 0.15f + 0.005f * (i - 3) * (i - 3), z: 0.265f)
                            .Turned(y: 17 * (i - 3))
                )
            ),
            new Face(Pumpkin)
            {
                Eye = new(0.14f, 0.05f, 0.23f),
                EyeSize = 0.072f,
                Whites = Lemon,
                Glow = 1,
                SmileWidth = 0,
                Mouth = new(0, -0.11f, 0.29f),
            }
        )
        {
            Hat = Worn(
                Brim(0.38f, Indigo).At(y: 0.06f),
                Tube(
                    0.19f,
                    0.02f,
                    Indigo,
                    new(0, 0.1f, 0),
                    new(0, 0.3f, -0.04f),
                    new(0, 0.44f, -0.14f),
                    new(0, 0.42f, -0.3f)
                )
            ),
        };

    static Model Patch(Colour colour) => Block(0.02f, 0.1f, 0.1f, colour).Turned(x: 15);

    /// <summary>
    /// The tilt aims each cone outwards and down. The shift to the radius must precede Ring, which
    /// copies the cone about the y axis.
    /// </summary>
    static Model Straw(float radius) => Cone(0.022f, 0.14f, Gold, sides: 3).Turned(z: -145).At(x: radius).Ring(9);
}
