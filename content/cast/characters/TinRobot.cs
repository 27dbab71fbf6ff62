/*
 * Puts together a boxy toy with coiled thighs, striped arms, pincer hands and a wind-up key on its
 * back. Boxes grow upwards from their base, so a part resting on one is placed at the box's offset
 * plus its height. Legs, Body and Head share nothing but this convention and the Rig lengths.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>A clockwork toy, good for about as many steps as you are.</summary>
sealed record TinRobot : Figure
{
    public override Gait Gait => Gait.Stiff;
    public override Footfall Footfall => Footfall.Metal;
    public override Voice Voice => Voice.Low;

    /// <summary>
    /// The ring is tilted by 10 degrees before Row repeats it, so the coils lean singly and stay in
    /// a straight column; tilting afterwards would lean the whole spring. Discs face forward by
    /// default, and the 90 degree turn lays the hip and knee axles sideways.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Box(0.36f, 0.22f, 0.28f, Sea).At(y: -0.08f),
                Disc(0.085f, 0.52f, PillarRed, sides: 8).Turned(y: 90)
            ),
            Thigh = Group(
                Bone(Rig.ThighLength, 0.03f, 0.03f, Slate, sides: 5),
                Torus(0.06f, 0.018f, Silver, sides: 7).Turned(x: 10).Row(6, y: 0.065f).At(y: -0.25f)
            ),
            Shin = Group(
                Disc(0.075f, 0.16f, Gold, sides: 6).Turned(y: 90),
                Pyramid(0.18f, 0.4f, 0.2f, Sea, top: 0.6f).At(y: -0.46f),
                Block(0.17f, 0.025f, 0.08f, Navy).Row(3, y: 0.05f).At(y: -0.33f)
            ),
            Foot = Group(Box(0.2f, 0.04f, 0.3f, Slate), Box(0.19f, 0.1f, 0.28f, PillarRed, bevel: 0.035f).At(y: 0.03f)),
        };

    /// <summary>
    /// The lamps sit at x -0.09, 0 and 0.09, centred on the panel's front face: 0.17 plus half of
    /// its 0.03 depth is 0.185. The key's shaft starts at z -0.15, inside the back wall at -0.17,
    /// so no gap shows. One claw starts at z = 0 and PairedZ mirrors it, so both halves share a
    /// root and their tips end 0.07 apart.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Box(0.44f, 0.45f, 0.34f, Sea),
                Box(0.32f, 0.13f, 0.03f, Navy).At(y: 0.05f, z: 0.17f),
                Many(
                    3,
                    i =>
                        Sphere(
                                0.03f,
                                i == 0 ? Slime
                                    : i == 1 ? Lemon
                                    : Ember,
                                sides: 5
                            )
                            .Glowing()
                            .At(0.09f * (i - 1), 0.115f, 0.185f)
                ),
                Rod(new(0, 0.25f, -0.15f), new(0, 0.25f, -0.36f), 0.028f, Gold),
                Torus(0.07f, 0.026f, Gold, sides: 8).Turned(z: 90).Row(2, y: 0.17f).At(y: 0.25f, z: -0.38f)
            ),
            Waist = Slate,
            Arm = Group(Sphere(0.08f, PillarRed, sides: 8), Stripes(Silver, Slate, 6, Rig.ArmLength, 0.042f, 0.042f)),
            Forearm = Group(
                Sphere(0.055f, Gold, sides: 6),
                Box(0.1f, 0.19f, 0.11f, Sea).At(y: -0.22f),
                Tube(0.028f, 0.018f, PillarRed, new(0, -0.23f, 0), new(0, -0.3f, 0.07f), new(0, -0.38f, 0.035f))
                    .PairedZ()
            ),
            Shoulder = 0.285f,
        };

    /// <summary>
    /// The head box spans y -0.19 to 0.21, so the aerial starts at 0.21 and ends at 0.38, inside
    /// the lamp of radius 0.065 centred at 0.42. The ears use 0.23, half the box's width.
    /// SmileWidth is zero, and the five slate bars occupy the place of a mouth.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Box(0.46f, 0.4f, 0.42f, Silver, bevel: 0.05f).At(y: -0.19f),
                Neck(Slate),
                Cone(0.09f, 0.09f, PillarRed, 0.04f, sides: 8).Turned(z: -90).At(x: 0.23f).PairedX(),
                Cone(0.045f, 0.13f, PillarRed, sides: 4).Turned(x: 90).At(y: -0.03f, z: 0.2f),
                Block(0.04f, 0.06f, 0.02f, Slate).Row(5, x: 0.055f).At(y: -0.15f, z: 0.205f),
                Cone(0.04f, 0.17f, Slate, 0.012f, sides: 6).At(y: 0.21f),
                Sphere(0.065f, Lemon, sides: 7).Glowing().At(y: 0.42f)
            ),
            new Face(Steel)
            {
                Eye = new(0.125f, 0.06f, 0.2f),
                EyeSize = 0.078f,
                Whites = Lemon,
                Glow = 0.8f,
                SmileWidth = 0,
                Mouth = new(0, -0.12f, 0.215f),
            }
        );
}
