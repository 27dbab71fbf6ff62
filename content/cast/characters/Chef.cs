/*
 * Models a chef in checked trousers, apron and tall hat, holding a frying pan. Legs, body, head
 * and hat are separate pieces, and Checked makes both halves of the leg. Where Either gives two
 * sizes, the first is the larger, so keep that order.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Has left the kitchen with the eggs still on.</summary>
sealed record Chef : Person
{
    public override Gait Gait => Gait.Proud;
    public override Footfall Footfall => Footfall.Wood;

    /// <summary>
    /// The apron drops by its own height, 0.36, before it is turned, so it swings from above like
    /// hanging cloth; the last move takes it to the waist. Thigh and shin share the radius 0.085 at
    /// the knee.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Slate),
                Hoop(0.22f, 0.05f, PillarRed).At(y: 0.1f),
                Box(0.36f, 0.36f, 0.03f, Chalk).At(y: -0.36f).Turned(x: -16).At(y: 0.1f, z: 0.16f),
                Blob(0.12f, 0.08f, 0.1f, PillarRed, sides: 6).At(0.06f, 0.1f, -0.19f).PairedX()
            ),
            Thigh = Checked(0.1f, 0.085f),
            Shin = Checked(0.085f, 0.066f),
            Foot = Group(
                Shoe(Pumpkin, Pine, width: 0.19f, height: 0.15f),
                Cone(0.04f, 0.09f, Pumpkin, sides: 6).Turned(x: 40).At(y: 0.08f, z: 0.15f)
            ),
        };

    /// <summary>
    /// Button depth follows the belly: a depth of 0.5 centred on 0.03 puts the front at 0.28 with
    /// buttons at 0.26, and 0.42 gives 0.24 and 0.22. LeftForearm repeats the sleeve without the
    /// pan, so a change to the cuff belongs in both.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Chalk),
                Blob(Either(0.5f, 0.44f), 0.42f, Either(0.5f, 0.42f), Chalk).At(y: 0.15f, z: 0.03f),
                Buttons(Ink, count: 2, z: Either(0.26f, 0.22f), y: 0.15f).Row(2, x: 0.14f),
                Collar(PillarRed),
                Cone(0.07f, 0.14f, PillarRed, sides: 4).Turned(x: 140).At(y: 0.45f, z: 0.12f)
            ),
            Waist = Chalk,
            Arm = Sleeve(Chalk, 0.08f, 0.062f),
            Forearm = Group(
                Cuffed(SkinTan, SkinTan, radius: 0.05f),
                Band(0.072f, 0.07f, Chalk).At(y: -0.03f),
                Held(
                    Group(
                        Rod(Vector3.Zero, new(0, -0.02f, 0.16f), 0.02f, Ink),
                        Group(
                                Disc(0.14f, 0.04f, Charcoal),
                                Disc(0.085f, 0.05f, Chalk, sides: 7),
                                Blob(0.07f, 0.07f, 0.09f, Gold, sides: 6)
                            )
                            .Turned(y: 90)
                            .At(y: -0.03f, z: 0.28f)
                    )
                )
            ),
            LeftForearm = Group(Cuffed(SkinTan, SkinTan, radius: 0.05f), Band(0.072f, 0.07f, Chalk).At(y: -0.03f)),
            Chest = Either(0.24f, 0.21f),
            Shoulder = 0.285f,
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinTan, nose: Either(1.4f, 1)),
                Either(Group(ShortHair(Ink), Moustache(Ink, curl: 0.12f)), Bun(Ink, y: -0.05f))
            ),
            FaceOf(SkinTan, Ink, IsFemale)
        )
        {
            Hat = Worn(
                Cone(0.22f, 0.24f, Chalk, 0.2f),
                Sphere(0.135f, Chalk, sides: 7).At(0.16f, 0.3f).Ring(6),
                Sphere(0.17f, Chalk, sides: 7).At(y: 0.34f)
            ),
        };

    /// <summary>
    /// Makes a checkerboard from seven rings by swapping the colours in the odd segments of eight:
    /// a Chalk ring stays Chalk in segment 2 and turns Slate in segment 3. The swap names both
    /// colours itself, so new ring colours must be changed there too.
    /// </summary>
    static Model Checked(float top, float bottom) =>
        Stripes(Chalk, Slate, 7, 0.49f, top, bottom)
            .Patterned(
                (at, colour) =>
                    Segment(at, 8) % 2 == 0 ? colour
                    : colour == Chalk ? Slate
                    : Chalk
            );
}
