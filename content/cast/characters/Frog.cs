/*
 * Models a frog with bulging thighs, webbed feet and a small crown. Spot is reused over legs and
 * back, and the pale belly is a blob pushed forward through a darker one. The wide mouth and the
 * bumps under the eyes belong to the head model, so the Face values have to agree with them.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Would rather hop. Still hoping about the crown.</summary>
sealed record Frog : Figure
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Wet;

    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Teal),
                Cylinder(0.33f, 0.025f, Grass, sides: 9).At(y: 0.07f),
                Cone(0.02f, 0.09f, Pink, 0.07f, sides: 5).At(0.12f, 0.09f, -0.25f)
            ),
            Thigh = Group(
                UpperLeg(Teal, 0.09f, 0.05f),
                Blob(0.24f, 0.42f, 0.27f, Teal, sides: 10).At(y: -0.19f),
                Spot.At(0.11f, -0.14f, 0.03f),
                Spot.Scaled(0.7f).At(0.1f, -0.27f, -0.04f)
            ),
            Shin = Group(
                LowerLeg(Teal, 0.055f, 0.032f),
                Blob(0.13f, 0.28f, 0.15f, Teal, sides: 8).At(y: -0.15f, z: -0.02f),
                Spot.Scaled(0.6f).At(0.06f, -0.14f, -0.02f)
            ),
            Foot = Toes(Teal, Pumpkin, isWebbed: true, thickness: 0.033f),
        };

    /// <summary>
    /// The belly reaches z 0.09 + 0.15 = 0.24 against the body's 0.21, so it shows at the front. 67
    /// * i % 130 is read as (67 * i) % 130, which gives turns of 30, 97, 34, 101 and 38 degrees and
    /// keeps the spots off the belly. The hand is scaled before it is moved, so its offset keeps
    /// its full size.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Blob(0.48f, 0.58f, 0.42f, Teal).At(y: 0.21f),
                Blob(0.38f, 0.46f, 0.3f, Butter).At(y: 0.19f, z: 0.09f),
                Many(5, i => Spot.At(0.195f + i % 2 * 0.01f, 0.1f + i * 0.055f).Turned(y: 30 + 67 * i % 130))
            ),
            Waist = Teal,
            Arm = Sleeve(Teal, 0.055f, 0.036f),
            Forearm = Group(
                Bone(Rig.ForearmLength, 0.036f, 0.032f, Teal, sides: 6),
                Toes(Teal, Pumpkin, thickness: 0.028f).Scaled(0.7f).Turned(x: 90, y: -90).At(0.02f, -0.26f)
            ),
            Chest = 0.23f,
            Shoulder = 0.25f,
        };

    /// <summary>
    /// The wine blob reaches z 0.34, just past the head's 0.33, and so shows as a lip line;
    /// SmileWidth is 0, which leaves that line as the mouth.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Blob(0.66f, 0.38f, 0.6f, Teal, sides: 14).At(y: -0.04f, z: 0.03f),
                Blob(0.58f, 0.28f, 0.54f, Butter).At(y: -0.14f, z: 0.05f),
                Blob(0.64f, 0.035f, 0.54f, Wine, sides: 14).Turned(x: 6).At(y: -0.095f, z: 0.07f),
                Sphere(0.125f, Teal, sides: 8).At(0.16f, 0.15f, 0.06f).PairedX(),
                Group(Band(0.075f, 0.06f, Gold, sides: 6), Cone(0.03f, 0.08f, Gold, sides: 4).At(0.055f, 0.02f).Ring(5))
                    .Turned(x: -20)
                    .At(y: 0.17f, z: -0.13f)
            ),
            new Face(Teal)
            {
                Eye = new(0.18f, 0.18f, 0.12f),
                EyeSize = 0.095f,
                Whites = Lemon,
                SmileWidth = 0,
                Mouth = new(0, -0.12f, 0.32f),
            }
        );

    /// <summary>
    /// Thin in x, so it lies flat against a side; the torso's spots are moved out along x and only
    /// then turned about y.
    /// </summary>
    static Model Spot => Blob(0.04f, 0.09f, 0.09f, Lemon, sides: 6);
}
