/*
 * Builds a person in plate armour by laying metal shapes over dark undergarments. Overlapping
 * plates come from loops that step size and position together, and Faceted is applied to many of
 * the larger ones. The right forearm bears a shield, for which Shield draws the outline at two
 * sizes, and the left hand holds a sword.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Clanks.</summary>
sealed record Knight : Person
{
    public override Gait Gait => Gait.Stiff;
    public override Footfall Footfall => Footfall.Metal;

    /// <summary>
    /// The hip plates start 0.08 apart but are 0.1 high, so neighbours overlap by 0.02. The lower
    /// rim of one, at 0.25, is wider than the top of the next, at 0.23, so the upper plate laps
    /// outside the lower. The foot's domes shrink from 0.09 to 0.066 as they step forward, with a
    /// gold spike beyond the last.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Slate),
                Many(
                        3,
                        i =>
                            Cone(0.25f + 0.03f * i, 0.1f, i == 1 ? Steel : Silver, 0.2f + 0.03f * i)
                                .At(y: 0.04f - 0.08f * i)
                    )
                    .Stretched(z: 0.82f),
                Belt(Walnut, Gold).At(y: 0.02f)
            ),
            Thigh = Group(
                UpperLeg(Slate, 0.08f, 0.06f),
                Cone(0.08f, 0.3f, Silver, 0.108f, sides: 8).Faceted().At(y: -0.42f)
            ),
            Shin = Group(
                LowerLeg(Slate, 0.06f),
                Sphere(0.088f, Gold, sides: 7).At(z: 0.015f),
                Cone(0.04f, 0.09f, Gold, sides: 5).Turned(x: 90).At(z: 0.08f),
                Lathe(Silver, 8, (0.07f, -0.46f), (0.062f, -0.38f), (0.088f, -0.2f), (0.078f, -0.09f)).Faceted()
            ),
            Foot = Group(
                Many(
                    3,
                    i =>
                        Dome(0.09f - 0.012f * i, i == 1 ? Steel : Silver, sides: 8)
                            .Stretched(y: 1.5f - 0.15f * i)
                            .At(z: 0.065f * i)
                ),
                Cone(0.04f, 0.1f, Gold, sides: 5).Turned(x: 90).At(y: 0.04f, z: 0.16f)
            ),
        };

    /// <summary>
    /// Profile pairs lie in the z and y plane, with the thickness across x: that gives the
    /// breastplate its upright ridge and points the blade forward. The shield's gold layer is
    /// larger but thinner than the cobalt, about 0.035 against 0.05, so it shows only as a rim. The
    /// star is turned 90 degrees to face the same way as the shield.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Silver, Either(0.18f, 0.165f), 0.245f).Faceted(),
                Hoop(0.205f, 0.08f, Cobalt).At(y: 0.04f),
                Collar(Steel),
                Profile(0.03f, Gold, (0.13f, 0.08f), (0.205f, 0.3f), (0.14f, 0.43f), (0, 0.3f))
            ),
            Waist = Slate,
            Arm = Group(
                Sleeve(Slate, 0.06f, 0.05f),
                Dome(0.115f, Silver, sides: 8).At(0.015f, -0.04f),
                Band(0.118f, 0.025f, Gold, sides: 8).At(0.015f, -0.04f)
            ),
            Forearm = Group(
                Cuffed(Silver, Steel, cuff: Gold, radius: 0.058f),
                Group(
                        Shield(0.03f, Gold).Scaled(1.15f),
                        Shield(0.05f, Cobalt),
                        Star(0.085f, 0.06f, Gold).Turned(y: 90).At(y: 0.02f)
                    )
                    .At(0.085f, -0.17f)
            ),
            LeftForearm = Group(
                Cuffed(Silver, Steel, cuff: Gold, radius: 0.058f),
                Held(
                    Group(
                        Profile(0.02f, Silver, (0, -0.03f), (0.42f, -0.03f), (0.5f, 0), (0.42f, 0.03f), (0, 0.03f)),
                        Box(0.04f, 0.18f, 0.035f, Gold).At(y: -0.09f, z: 0.09f)
                    )
                )
            ),
            Chest = 0.205f,
            Shoulder = 0.285f,
        };

    /// <summary>
    /// The helmet is a dome tipped back 66 degrees, which leaves the face open. The visor is
    /// flattened first, then moved up 0.14 and turned 32 degrees, so it swings about the head's
    /// origin; the final 0.05 lifts it without changing the angle. The gold spheres sit at the
    /// sides, one mirrored from the other.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair),
                Either(Moustache(Rust, curl: 0.04f), Plaits(Gold, Cobalt)),
                Dome(0.305f, Silver).Turned(x: -66).At(z: -0.005f),
                Lathe(Steel, 8, (0.29f, 0), (0.17f, 0.17f), (0, 0.27f))
                    .Stretched(z: 0.5f)
                    .Faceted()
                    .At(y: 0.14f)
                    .Turned(x: 32)
                    .At(y: 0.05f),
                Sphere(0.05f, Gold, sides: 6).At(0.29f, 0.1f).PairedX(),
                Tube(
                    0.055f,
                    0.1f,
                    PillarRed,
                    new(0, 0.3f, -0.06f),
                    new(0, 0.44f, -0.15f),
                    new(0, 0.42f, -0.33f),
                    new(0, 0.26f, -0.45f)
                )
            ),
            FaceOf(SkinFair, Rust, IsFemale)
        );

    /// <summary>
    /// The outline is symmetrical about 0 and comes to a point at -0.2. Both layers use it, so a
    /// change here keeps rim and face alike in shape.
    /// </summary>
    static Model Shield(float thickness, Colour colour) =>
        Profile(thickness, colour, (-0.14f, 0.16f), (0.14f, 0.16f), (0.13f, -0.05f), (0, -0.2f), (-0.13f, -0.05f));
}
