/*
 * Piles ice cream, wafer and sweets into a walking dessert. Scoop makes the balls with their
 * melted frill, Sprinkles scatters sweets over a ball of the same radius, and Waffle makes the
 * chequered cone used for hips and shins. A scoop and its sprinkles are separate models, so they
 * need equal radii and offsets.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Three scoops and a cherry, in a race against the sun.</summary>
sealed record Sundae : Figure
{
    /// <summary>
    /// Sprinkles indexes this with i % 5, so the length has to stay in step: with fewer colours the
    /// index would run past the end, and a sixth would not be used.
    /// </summary>
    static readonly Colour[] SprinkleColours = [PillarRed, Lemon, Sea, Chalk, Violet];

    public override Footfall Footfall => Footfall.Wet;

    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Waffle(0.3f, 0.28f, 0.18f).At(y: 0.12f), Torus(0.265f, 0.035f, Pine, sides: 12).At(y: 0.12f))
                .Stretched(z: 0.85f),
            Thigh = Stripes(Cocoa, Butter, 9, Rig.ThighLength, 0.062f, 0.062f),
            Shin = Group(Sphere(0.105f, Mint, sides: 8), Waffle(0.44f, 0.105f, 0.025f).At(y: -0.04f)),
            Foot = Group(
                Tube(
                        0.06f,
                        0.03f,
                        Lemon,
                        new(0, 0.1f, -0.05f),
                        new(0, 0.055f, 0.04f),
                        new(0, 0.06f, 0.13f),
                        new(0, 0.12f, 0.2f)
                    )
                    .Stretched(x: 1.4f),
                Sphere(0.02f, Cocoa, sides: 4).At(y: 0.14f, z: 0.22f)
            ),
        };

    /// <summary>
    /// The lowest scoop is stretched after being raised, so its centre drops from 0.1 to 0.08 as
    /// well as its height shrinking.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Scoop(0.25f, Walnut).At(y: 0.1f).Stretched(y: 0.8f),
                Scoop(0.215f, Mint).At(y: 0.31f),
                Sprinkles(0.215f).At(y: 0.31f),
                Profile(0.025f, Pine, (-0.12f, 0.25f), (-0.27f, 0.55f), (-0.39f, 0.45f), (-0.44f, 0.3f))
            ),
            Waist = Walnut,
            Arm = Stripes(PillarRed, Chalk, 6, Rig.ArmLength, 0.038f, 0.036f),
            Forearm = Group(
                Stripes(PillarRed, Chalk, 5, Rig.ForearmLength, 0.038f, 0.036f),
                Held(Lathe(PillarRed, 8, (0.01f, -0.09f), (0.07f, 0), (0.055f, 0.05f))),
                Held(Cone(0.07f, 0.03f, Leaf, sides: 5).At(y: 0.045f))
            ),
            Chest = 0.22f,
            Shoulder = 0.265f,
        };

    public override HeadLook Head =>
        new(
            Group(
                Scoop(0.265f, Pink),
                Many(3, i => Torus(0.13f - 0.045f * i, 0.06f, Chalk, sides: 9).At(y: 0.23f + 0.07f * i)),
                Sphere(0.075f, PillarRed, sides: 8).At(y: 0.47f),
                Rod(new(0, 0.5f, 0), new(0, 0.62f, -0.06f), 0.01f, Fir, sides: 4),
                Box(0.06f, 0.34f, 0.06f, Cocoa).At(y: 0.15f).Turned(x: -42, z: -10),
                Sprinkles(0.265f)
            ),
            new Face(Pink) { HasLashes = true, Mouth = new(0, -0.085f, 0.252f) }
        );

    /// <summary>
    /// The drips scale with the ball: at 0.76 out and 0.68 down they lie about 1.02 radii from its
    /// centre, half sunk into the surface.
    /// </summary>
    static Model Scoop(float radius, Colour flavour) =>
        Group(
            Sphere(radius, flavour),
            Sphere(radius * 0.27f, flavour, sides: 5).At(radius * 0.76f, -radius * 0.68f).Ring(9)
        );

    /// <summary>
    /// A sweet is laid on top of the ball, sunk by 0.008, then swung down by 42, 58 or 74 degrees.
    /// The turns round the ball run from 65 to 296 degrees, which leaves the front bare for a face.
    /// </summary>
    static Model Sprinkles(float radius) =>
        Many(
            12,
            i =>
                Block(0.02f, 0.02f, 0.06f, SprinkleColours[i % 5])
                    .Turned(y: 70 * i)
                    .At(y: radius - 0.008f)
                    .Turned(x: 42 + i % 3 * 16, y: 65 + 21 * i)
        );

    /// <summary>
    /// Five tapering slices hang down from y = 0, and a slice's bottom radius equals the next one's
    /// top, so the wall has no steps. For 0.3, 0.28 and 0.18 the first narrows from 0.28 to 0.26
    /// and ends at -0.06. Dividing by 5f avoids integer division, and adding i to the segment
    /// shifts the colours slice by slice into a chequerboard.
    /// </summary>
    static Model Waffle(float length, float top, float bottom) =>
        Many(
            5,
            i =>
                Cone(Maths.Lerp(top, bottom, (i + 1) / 5f), length / 5, Pine, Maths.Lerp(top, bottom, i / 5f))
                    .At(y: -length * (i + 1) / 5)
                    .Patterned((at, wafer) => (Segment(at, 12) + i) % 2 == 0 ? wafer : Oak)
        );
}
