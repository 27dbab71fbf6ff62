/*
 * Builds a furred monster in striped nightclothes out of simple shapes, as looks for the legs,
 * body and head that are computed on each read. Cloth is laid over the limbs as slightly wider
 * shells, and Tufts adds rings of spikes for fur and for torn hems. Parts that come in twos on the
 * head are modelled on one side and mirrored last.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>It was a good pair of pyjamas until the moon came out.</summary>
sealed record Werewolf : Monster
{
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// The tail and its pale tip are grouped before the tilt, so they swing as one about the tail's
    /// root and only then move behind the hips. On the thigh, tufts in the trouser colour at -0.34
    /// fray the end of the 0.36 long stripes.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(SkyBlue),
                Group(
                        Blob(0.17f, 0.17f, 0.42f, Steel, sides: 7).At(z: -0.2f),
                        Cone(0.07f, 0.16f, Chalk, sides: 6).Turned(x: -90).At(z: -0.34f)
                    )
                    .Turned(x: 25)
                    .At(z: -0.12f)
            ),
            Thigh = Group(
                UpperLeg(Steel, 0.08f, 0.07f),
                Stripes(SkyBlue, Chalk, 5, 0.36f, 0.108f, 0.1f),
                Tufts(0.075f, SkyBlue).At(y: -0.34f)
            ),
            Shin = Group(
                LowerLeg(Steel, 0.075f, 0.048f),
                Tufts(0.045f, Steel).At(y: -0.1f),
                Tufts(0.03f, Slate).At(y: -0.3f)
            ),
            Foot = Toes(Steel, Cream, thickness: 0.04f),
        };

    /// <summary>
    /// The shirt's stripes are stretched from a round 0.1 to 0.225 across and 0.18 deep to fit the
    /// trunk. Four spikes run down the back, each 0.06 lower, a little further back and 18 degrees
    /// more tilted than the last, from -50 to -104.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Steel, 0.17f, 0.26f),
                Stripes(SkyBlue, Chalk, 3, 0.2f, 0.1f, 0.1f).Stretched(2.25f, 1, 1.8f).At(y: 0.17f),
                Blob(0.26f, 0.26f, 0.18f, Silver, sides: 7).At(y: 0.32f, z: 0.13f),
                Many(
                    4,
                    i =>
                        Cone(0.08f, 0.2f, Slate, sides: 4)
                            .Turned(x: -50 - 18 * i)
                            .At(y: 0.43f - 0.06f * i, z: -0.1f - 0.015f * i)
                )
            ),
            Waist = SkyBlue,
            Arm = Group(Sleeve(Steel, 0.09f, 0.055f), Tufts(0.05f, Slate).At(y: -0.04f)),
            Forearm = Group(
                Bone(0.22f, 0.055f, 0.066f, Steel, sides: 8),
                Hand(Slate, size: 1.25f),
                Held(Cone(0.022f, 0.1f, Cream, sides: 4).Turned(x: 170).Row(3, z: 0.05f).At(y: -0.07f))
            ),
            Chest = 0.215f,
            Shoulder = 0.3f,
        };

    /// <summary>
    /// Muzzle and lower jaw are separate limbs, with the fangs hanging beside them at z 0.29 and
    /// 0.37. Each ear's pink lining is grouped with the outer cone before turning, so the two stay
    /// aligned. PairedX comes after all placing, since it mirrors the finished side across x = 0.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.245f, Steel),
                Neck(Steel, 0.1f),
                Limb(new(0, -0.04f, 0.16f), new(0, -0.03f, 0.38f), 0.115f, 0.07f, Silver, sides: 8),
                Limb(new(0, -0.15f, 0.12f), new(0, -0.17f, 0.33f), 0.08f, 0.04f, Silver, sides: 6),
                Sphere(0.05f, Ink, sides: 6).At(y: 0.01f, z: 0.44f),
                Cone(0.02f, 0.08f, Chalk, sides: 4).Turned(x: 180).Row(2, z: 0.08f).At(0.06f, -0.08f, 0.33f).PairedX(),
                Group(Cone(0.1f, 0.26f, Steel, sides: 4), Cone(0.055f, 0.17f, Pink, sides: 4).At(0.02f, 0.02f, 0.035f))
                    .Turned(x: -15, z: -14)
                    .At(0.13f, 0.16f, -0.03f)
                    .PairedX(),
                Many(
                        3,
                        i =>
                            Cone(0.07f, 0.18f, Slate, sides: 4)
                                .Turned(x: -70 - 25 * i, y: -40)
                                .At(0.18f, -0.05f * i, -0.05f)
                    )
                    .PairedX()
            ),
            new Face(Steel)
            {
                Eye = new(0.125f, 0.08f, 0.17f),
                EyeSize = 0.06f,
                Whites = Gold,
                Glow = 1,
                Brows = Ink,
                SmileWidth = 0,
                Mouth = new(0, -0.13f, 0.33f),
            }
        );

    /// <summary>
    /// Six cones, 60 degrees apart, lean out from the given radius and point mostly down.
    /// </summary>
    static Model Tufts(float radius, Colour colour) =>
        Cone(0.04f, 0.14f, colour, sides: 3).Turned(z: -155).At(x: radius).Ring(6);
}
