/*
 * Dresses a person in waterproofs and sets a small lighthouse on their head. Bands of colour recur
 * throughout, made by a pattern on the lifebelt, by stacked hoops on the jersey and by Stripes on
 * the arms and tower. Gait is not overridden here, so it comes from Person.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>In oilskins and waders, and wearing the lighthouse.</summary>
sealed record LighthouseKeeper : Person
{
    public override Footfall Footfall => Footfall.Wet;

    /// <summary>
    /// Dividing the segment by 2 first makes blocks two wide: 0 and 1 are red, 2 and 3 white, 4 and
    /// 5 red. The 16 in the pattern must match the ring's sides, and being a multiple of 4 it
    /// closes without a double block.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Lemon, 1.08f),
                Torus(0.245f, 0.06f, Chalk, sides: 16)
                    .Patterned((at, white) => Segment(at, 16) / 2 % 2 == 0 ? PillarRed : white)
                    .Stretched(z: 0.9f)
                    .At(y: 0.04f)
            ),
            Thigh = UpperLeg(Lemon, 0.11f, 0.09f),
            Shin = Group(LowerLeg(Lemon, 0.09f, 0.06f), BootLeg(Navy, Chalk, height: 0.33f, radius: 0.1f)),
            Foot = Shoe(Navy, Lemon, width: 0.2f, height: 0.15f),
        };

    /// <summary>
    /// The hoops have a radius of 0.233, just outside the wider trunk's 0.225, so they show on
    /// either build. The lantern is stacked from its base at 0, with the glowing part ending at
    /// 0.14 where the cap begins, and then lowered 0.26 to hang below the hand.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Chalk, Either(0.225f, 0.205f), 0.225f),
                Many(4, i => Hoop(0.233f, 0.045f, Navy).At(y: 0.04f + 0.09f * i)),
                Collar(Navy, 0.11f, 0.055f)
            ),
            Waist = Navy,
            Arm = Stripes(Navy, Chalk, 5, Rig.ArmLength, 0.074f, 0.056f),
            Forearm = Group(
                Cuffed(Navy, SkinFair, cuff: Chalk, radius: 0.056f),
                Held(
                    Group(
                            Cone(0.085f, 0.07f, PillarRed, sides: 6).At(y: 0.14f),
                            Cone(0.06f, 0.12f, Lemon, 0.07f, sides: 6).Glowing().At(y: 0.02f),
                            Band(0.075f, 0.04f, PillarRed, sides: 6)
                        )
                        .At(y: -0.26f)
                )
            ),
            LeftForearm = Cuffed(Navy, SkinFair, cuff: Chalk, radius: 0.056f),
            Chest = 0.185f,
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinFair, nose: Either(1.3f, 0.95f)),
                Either(Group(ShortHair(Chalk), Beard(Chalk)), Plaits(Silver, PillarRed))
            ),
            FaceOf(SkinFair, Silver, IsFemale) with
            {
                Mouth = new(0, -0.16f, 0.235f),
            }
        )
        {
            // The tower is 0.27 high, and the gallery brim sits at that height. The lamp runs from
            // 0.29 to 0.42, and the roof starts at 0.41 to leave no gap, so a taller tower means
            // raising all the parts above it.
            Hat = Worn(
                Stripes(Chalk, PillarRed, 4, 0.27f, 0.13f, 0.24f).At(y: 0.27f),
                Brim(0.17f, Navy).At(y: 0.27f),
                Cylinder(0.135f, 0.13f, Lemon, sides: 8).Glowing().At(y: 0.29f),
                Cone(0.18f, 0.12f, PillarRed, sides: 8).At(y: 0.41f)
            ),
        };
}
