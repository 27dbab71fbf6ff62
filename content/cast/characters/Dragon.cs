/*
 * Models a red dragon with a spiked back, a tapering tail and small wings. Spike ties it together:
 * tail, shins, back and head take it and scale, turn or move it, and the order of those steps
 * decides which point it turns about. The wing is drawn as a skin plus a spar along its edge, and
 * the two have to agree.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Has wings, and they are far too small.</summary>
sealed record Dragon : Figure
{
    public override Gait Gait => Gait.Eager;
    public override Footfall Footfall => Footfall.Boot;
    public override Voice Voice => Voice.Low;

    /// <summary>
    /// The spikes shrink with the tail: scales 1, 0.85 and 0.7 at z -0.23, -0.36 and -0.49. The
    /// first is raised by 0.06 because the tube is thicker there, its radius falling from 0.13 to
    /// 0.03. The gold tip sits by the tube's last point, so move the two together.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(PillarRed, 1.1f),
                Tube(
                    0.13f,
                    0.03f,
                    PillarRed,
                    new(0, 0, -0.1f),
                    new(0, -0.08f, -0.32f),
                    new(0, -0.05f, -0.52f),
                    new(0, 0.1f, -0.64f)
                ),
                Many(
                    3,
                    i =>
                        Spike
                            .Scaled(1 - 0.15f * i)
                            .Turned(x: -25 + 15 * i)
                            .At(y: i == 0 ? 0.06f : 0, z: -0.23f - 0.13f * i)
                ),
                Cone(0.09f, 0.18f, Gold, sides: 4).Stretched(x: 0.4f).Turned(x: -30).At(y: 0.09f, z: -0.635f)
            ),
            Thigh = UpperLeg(PillarRed, 0.135f, 0.078f),
            Shin = Group(
                LowerLeg(PillarRed, 0.078f, 0.06f),
                Spike.Scaled(0.7f).Turned(x: -100).Row(2, y: 0.13f).At(y: -0.22f, z: -0.055f)
            ),
            Foot = Toes(PillarRed, Cream, thickness: 0.042f),
        };

    /// <summary>
    /// Belly plates are 0.14 tall but 0.1 apart, so neighbours overlap by 0.04. Profile pairs read
    /// as (z, y): (-0.16, 0.3) and (-0.45, 0.24) are the spar's (0, 0.3, -0.16) and (0, 0.24,
    /// -0.45), so edit both lists. The wing is turned before it is moved and mirrored, so it pivots
    /// at its root.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(PillarRed, 0.24f, 0.2f),
                Many(
                    4,
                    i =>
                        Blob(0.32f - 0.03f * i, 0.14f, 0.2f, Gold, sides: 8)
                            .At(y: 0.05f + 0.1f * i, z: 0.11f - 0.012f * i)
                ),
                Spike.Turned(x: -80).Row(3, y: 0.13f).At(y: 0.22f, z: -0.15f),
                Group(
                        Profile(
                            0.02f,
                            Apricot,
                            (0, 0),
                            (-0.16f, 0.3f),
                            (-0.45f, 0.24f),
                            (-0.33f, 0.13f),
                            (-0.36f, 0),
                            (-0.21f, 0.01f),
                            (-0.15f, -0.1f)
                        ),
                        Tube(0.03f, 0.014f, Wine, Vector3.Zero, new(0, 0.3f, -0.16f), new(0, 0.24f, -0.45f))
                    )
                    .Turned(y: -28)
                    .At(0.1f, 0.32f, -0.12f)
                    .PairedX()
            ),
            Waist = PillarRed,
            Arm = Sleeve(PillarRed, 0.07f, 0.048f),
            Forearm = Group(
                Cuffed(PillarRed, PillarRed, radius: 0.048f),
                Held(Cone(0.02f, 0.07f, Cream, sides: 4).Turned(x: 180).Row(3, z: 0.04f).At(y: -0.055f))
            ),
            Chest = 0.2f,
        };

    /// <summary>
    /// Crest spikes are lifted by 0.21 and then turned, so they fan about the centre of the head at
    /// -20, -55 and -90 degrees, rooted just inside the 0.235 radius. The mouth lies at z 0.4
    /// because the snout reaches 0.25 + 0.18 = 0.43.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.235f, PillarRed),
                Neck(PillarRed, 0.1f),
                Box(0.29f, 0.17f, 0.36f, PillarRed, bevel: 0.06f).At(y: -0.11f, z: 0.25f),
                Box(0.25f, 0.08f, 0.32f, Gold, bevel: 0.03f).At(y: -0.19f, z: 0.22f),
                Group(Sphere(0.045f, PillarRed, sides: 6), Sphere(0.022f, Ink, sides: 4).At(0.01f, 0.01f, 0.03f))
                    .At(0.08f, 0.06f, 0.37f)
                    .PairedX(),
                Cone(0.022f, 0.07f, Chalk, sides: 4)
                    .Turned(x: 180)
                    .Row(3, z: 0.08f)
                    .At(0.125f, -0.09f, 0.28f)
                    .PairedX(),
                Tube(
                        0.052f,
                        0.012f,
                        Cream,
                        new(0.12f, 0.16f, -0.04f),
                        new(0.16f, 0.28f, -0.14f),
                        new(0.17f, 0.42f, -0.15f)
                    )
                    .PairedX(),
                Many(3, i => Spike.At(y: 0.21f).Turned(x: -20 - 35 * i))
            ),
            new Face(PillarRed)
            {
                Eye = new(0.13f, 0.11f, 0.14f),
                EyeSize = 0.072f,
                Whites = Butter,
                Brows = Wine,
                SmileWidth = 0,
                Mouth = new(0, -0.13f, 0.4f),
            }
        );

    /// <summary>
    /// Stretching x to 0.45 makes a thin blade that follows the midline; a negative x turn leans it
    /// backwards.
    /// </summary>
    static Model Spike => Cone(0.065f, 0.13f, Teal, sides: 4).Stretched(x: 0.45f);
}
