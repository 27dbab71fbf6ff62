/*
 * Models a character in a space suit out of simple shapes, which CastContent's factories hand to
 * Rig. Legs, Body and Head each describe parts placed around their own origins, with z pointing
 * forward. Each read builds the shapes anew, so a copy of the record with IsFemale set yields its
 * own version.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Takes small steps very seriously.</summary>
sealed record Astronaut : Person
{
    public override Gait Gait => Gait.Waddling;
    /// <summary>
    /// Soft makes Definitions choose the cloth sounds for both heel and toe.
    /// </summary>
    public override Footfall Footfall => Footfall.Soft;

    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Seat(Snow, 1.12f), Hoop(0.24f, 0.06f, Ember).At(y: 0.1f)),
            Thigh = Group(
                UpperLeg(Snow, 0.125f, 0.1f),
                Band(0.123f, 0.05f, Ember).At(y: -0.2f),
                Bellows(0.095f).At(y: -0.43f)
            ),
            Shin = Group(
                LowerLeg(Snow, 0.1f, 0.075f),
                Bellows(0.09f).At(y: -0.07f),
                BootLeg(Silver, Cobalt, height: 0.2f, radius: 0.11f)
            ),
            Foot = Group(
                Shoe(Silver, Cobalt, width: 0.23f, height: 0.16f).At(y: 0.02f),
                Block(0.2f, 0.03f, 0.04f, Slate).Row(4, z: 0.065f).At(z: 0.06f)
            ),
        };

    /// <summary>
    /// The three lights sit at x -0.06, 0 and 0.06, the middle one Slime and the outer two Ember.
    /// The tank group is placed at x 0.11 before PairedX, which mirrors the finished group to
    /// -0.11.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Snow, Either(0.235f, 0.215f), 0.24f),
                Box(0.2f, 0.13f, 0.07f, Slate).At(y: 0.05f, z: 0.19f),
                Many(
                    3,
                    i => Sphere(0.022f, i == 1 ? Slime : Ember, sides: 5).Glowing().At(0.06f * (i - 1), 0.115f, 0.225f)
                ),
                Collar(Steel, 0.16f),
                Group(
                        Cylinder(0.1f, 0.3f, Silver, sides: 10),
                        Cone(0.1f, 0.16f, Ember, sides: 10).At(y: 0.29f),
                        Cone(0.085f, 0.07f, Slate, 0.05f, sides: 8).At(y: -0.07f),
                        Cone(0.06f, 0.16f, Gold, sides: 6).Glowing().Turned(x: 180).At(y: -0.07f)
                    )
                    .At(0.11f, 0.08f, -0.27f)
                    .PairedX()
            ),
            Waist = Snow,
            Arm = Group(Sleeve(Snow, 0.09f, 0.07f), Disc(0.05f, 0.03f, Cobalt).Turned(y: 90).At(0.08f, -0.07f)),
            Forearm = Group(Cuffed(Snow, Silver, cuff: Ember, radius: 0.07f), Bellows(0.06f)),
            Chest = 0.19f,
            Shoulder = 0.295f,
        };

    /// <summary>
    /// The helmet's rim and navy disc have to stay in the plane of the dome's opening: the dome is
    /// laid back by -84 degrees, which is -90 + 6, and the rim's group is tilted by the same 6 and
    /// set at the same place. The aerial's ball sits just past the end of its rod, so the two must
    /// move together.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinDeep, nose: Either(1.1f, 0.85f)),
                Dome(0.35f, Snow, sides: 14).Stretched(y: 1.2f).Turned(x: -84).At(y: 0.02f, z: 0.09f),
                Group(Torus(0.325f, 0.035f, Ember, sides: 14).Turned(x: 90), Disc(0.32f, 0.02f, Navy, sides: 14))
                    .Turned(x: 6)
                    .At(y: 0.02f, z: 0.09f),
                ShortHair(Ink),
                Band(0.22f, 0.07f, Steel, sides: 12).At(y: -0.25f),
                Blob(0.12f, 0.08f, 0.1f, Lemon, sides: 6).Glowing().At(y: 0.37f, z: 0.08f),
                Disc(0.1f, 0.09f, Cobalt, sides: 8).Turned(y: 90).At(0.31f, 0, -0.08f).PairedX(),
                Rod(new(0.33f, 0, -0.08f), new(0.33f, 0.4f, -0.16f), 0.011f, Steel, sides: 4),
                Sphere(0.04f, PillarRed, sides: 6).Glowing().At(0.33f, 0.42f, -0.165f)
            ),
            FaceOf(SkinDeep, Ink, IsFemale)
        );

    /// <summary>
    /// Two rings 0.045 apart; the caller's radius fits them to the leg or forearm.
    /// </summary>
    static Model Bellows(float radius) => Torus(radius, 0.022f, Silver, sides: 8).Row(2, y: 0.045f);
}
