/*
 * Models a marching musician with a drum on the back and a baton in one hand. Legs, Body and Head
 * are built anew at each read, from the record's own IsFemale. Either picks between the versions:
 * belted trousers or a skirt, the width of the trunk, the nose and the hair.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Marches at the head of a band that is nowhere to be seen, so carries the drum as well.</summary>
sealed record Bandleader : Person
{
    public override Gait Gait => Gait.Proud;
    /// <summary>
    /// Boot pairs the dirt heel with the plain toe sound in Definitions.
    /// </summary>
    public override Footfall Footfall => Footfall.Boot;

    /// <summary>
    /// The gold hem has to follow the skirt: its radius of 0.325 just clears the skirt's 0.32.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Either(
                Group(Seat(Chalk), Belt(Teal, Gold)),
                Group(
                    Seat(Chalk),
                    Skirt(Chalk, 0.15f, 0.32f),
                    Band(0.325f, 0.04f, Gold, sides: 14).Stretched(z: 0.92f).At(y: -0.14f)
                )
            ),
            Thigh = Group(
                UpperLeg(Chalk, 0.1f, 0.068f),
                Rod(new(0.093f, 0, 0), new(0.062f, -0.5f, 0), 0.018f, Teal, sides: 4)
            ),
            Shin = Group(
                LowerLeg(Chalk, 0.068f),
                BootLeg(Teal, Gold, height: 0.39f, radius: 0.08f),
                Cone(0.04f, 0.11f, Gold, sides: 5).At(y: -0.21f, z: 0.11f)
            ),
            Foot = Shoe(Teal, Ink, toe: Gold, width: 0.16f),
        };

    /// <summary>
    /// The gold bars widen and step forward as they rise: 0.14, 0.18 and 0.22 wide at y 0.1, 0.2
    /// and 0.3. In the drum each narrower layer is thicker, 0.27, 0.29 and 0.3, so that it shows on
    /// both faces, and the rims sit at 0.135, half of 0.27. LeftForearm repeats the sleeve without
    /// the baton.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Teal, Either(0.18f, 0.165f), Either(0.235f, 0.215f)),
                Many(
                    3,
                    i => Box(0.14f + 0.04f * i, 0.028f, 0.04f, Gold).At(y: 0.1f + 0.1f * i, z: 0.145f + 0.012f * i)
                ),
                Collar(Gold, 0.09f),
                Group(
                        Disc(0.25f, 0.27f, PillarRed),
                        Disc(0.215f, 0.29f, Cream),
                        Star(0.12f, 0.3f, Teal),
                        Torus(0.24f, 0.022f, Gold, sides: 12).Turned(x: 90).At(z: 0.135f).PairedZ()
                    )
                    .Turned(y: 90)
                    .At(y: 0.22f, z: -0.39f)
            ),
            Waist = Teal,
            Arm = Group(Sleeve(Teal), Cone(0.1f, 0.06f, Gold, 0.085f, sides: 8).At(0.01f, 0.02f)),
            Forearm = Group(
                Cuffed(Teal, Chalk, cuff: Gold),
                Held(
                    Group(
                        Rod(new(0, 0, -0.12f), new(0, 0, 0.3f), 0.015f, Ink),
                        Sphere(0.055f, Gold, sides: 7).At(z: 0.32f)
                    )
                )
            ),
            LeftForearm = Cuffed(Teal, Chalk, cuff: Gold),
        };

    public override HeadLook Head =>
        new(
            Group(Skull(SkinDeep, nose: Either(1.1f, 0.9f)), Either(ShortHair(Ink), Bun(Ink, y: -0.08f))),
            FaceOf(SkinDeep, Ink, IsFemale)
        )
        {
            // The bands are a little wider than the cone where they sit: it grows from 0.22 to
            // 0.255 over its height of 0.32, which makes about 0.223 at y 0.03, under a band of
            // 0.228.
            Hat = Worn(
                Cone(0.22f, 0.32f, Teal, 0.255f),
                Band(0.228f, 0.04f, Gold, sides: 12).At(y: 0.03f),
                Band(0.26f, 0.04f, Gold, sides: 12).At(y: 0.31f),
                Blob(0.34f, 0.04f, 0.3f, Ink).Turned(x: 12).At(z: 0.2f),
                Star(0.08f, 0.03f, Gold).At(y: 0.17f, z: 0.24f),
                Blob(0.12f, 0.28f, 0.14f, Chalk, sides: 7).Turned(x: 14).At(y: 0.42f, z: 0.21f)
            ),
        };
}
