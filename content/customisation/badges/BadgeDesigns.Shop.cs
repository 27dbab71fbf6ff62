/*
 * Draws badges in BadgeDesign's circle of radius 1, with z towards the viewer. Most methods return
 * a still Model; Pinwheel, Compass and Planet return a BadgeDesign, because they also have a
 * spinner and a speed. A spinner turns about the badge's middle, so its parts are laid out around
 * the origin. Curved outlines and spirals come from small formulas, and deep objects are flattened
 * along z after they have been tilted.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

// The badges that coins alone will buy.
static partial class BadgeDesigns
{
    /// <summary>
    /// The bar's ends lie about 0.707 from the middle, so they meet the hoop of radius 0.7.
    /// </summary>
    static Model NoBadge() =>
        Group(Hoop(0.7f, 0.11f, Slate), Rod(new(-0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), 0.1f, Slate));

    static Model GoldStar() =>
        Group(Star(1.05f, 0.12f, Brass), Embossed(Star(1, 0.36f, Gold), face: 0.02f).At(z: 0.24f));

    /// <summary>
    /// The curve's lowest point is at t = π, where the cosine sum is -17; dividing by 17 makes that
    /// -1, and the shift raises it to -0.88. At t = 0 the sum is 5, which gives the notch at about
    /// 0.41. The red copy is shrunk to 0.88 so that a gold border shows.
    /// </summary>
    static Model Heart()
    {
        (float, float)[] outline = Outline(
            28,
            t =>
                (
                    MathF.Pow(MathF.Sin(t), 3) * 0.95f,
                    (13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) / 17 + 0.12f
                )
        );
        return Group(
            Extrude(0.14f, Gold, outline),
            Embossed(Extrude(0.24f, PillarRed, outline).Stretched(0.88f, 0.88f)).At(z: 0.16f),
            Blob(0.3f, 0.16f, 0.06f, Blush).Turned(z: 35).At(-0.4f, 0.36f, 0.28f)
        );
    }

    static Model FriedEgg()
    {
        (float, float)[] white = Outline(
            Round,
            t =>
            {
                // Keeps the edge between 0.72 and 1 from the middle, so the white stays in the
                // circle. The multiples of t must be whole numbers, or the outline would not meet
                // itself after a full turn.
                float reach = 0.86f + 0.09f * MathF.Sin(3 * t) + 0.05f * MathF.Cos(5 * t);
                return (reach * MathF.Cos(t), reach * MathF.Sin(t));
            }
        );
        return Group(
            Extrude(0.06f, Oak, white).Stretched(1.05f, 1.05f),
            Embossed(Extrude(0.14f, Chalk, white), face: 0.9f).At(z: 0.08f),
            Blob(0.8f, 0.8f, 0.55f, Gold, 16).At(0.12f, 0.08f, 0.15f),
            Dot(0.08f, Chalk).At(0, 0.24f, 0.39f)
        );
    }

    static Model Plaster()
    {
        // Discs of radius 0.3 round off the 0.6 wide strip, taking its ends to x = ±1. The block
        // is lowered by half its width because it is built upwards from y = 0.
        Model strip = Group(
            Block(1.4f, 0.6f, 0.08f, SkinTan).At(y: -0.3f),
            Disc(0.3f, 0.08f, SkinTan).At(x: 0.7f).PairedX(),
            Dot(0.04f, Rust).Row(2, y: 0.22f).Row(2, x: 0.2f).At(0.68f, 0, 0.04f).PairedX()
        );
        // The second strip is moved forward 0.09, more than the 0.08 thickness, so it crosses over
        // the first. Only this one carries the pad, which would otherwise be covered.
        return Group(
            strip.Turned(z: -40),
            Group(strip, Box(0.62f, 0.48f, 0.12f, Cream).At(0, -0.24f, 0.04f)).Turned(z: 40).At(z: 0.09f)
        );
    }

    /// <summary>
    /// Each section starts at the height and radius where the one below ends: 0.15 + 0.5 = 0.65 at
    /// radius 0.42, then 0.65 + 0.45 = 1.1 at radius 0.29. Change one and the next must follow.
    /// </summary>
    static Model TrafficCone() =>
        Group(
                Box(1.4f, 0.16f, 1.4f, Ember),
                Cone(0.56f, 0.5f, Ember, 0.42f, 16).At(y: 0.15f),
                Cone(0.42f, 0.45f, Chalk, 0.29f, 16).At(y: 0.65f),
                Cone(0.29f, 0.6f, Ember, 0.12f, 16).At(y: 1.1f)
            )
            .At(y: -0.82f)
            .Turned(x: 14, z: -10)
            .Stretched(z: 0.45f)
            .At(z: 0.15f);

    static Model Banana()
    {
        const int Segments = 6;
        // Maps a share from 0 to 1 onto an arc of radius 0.9 that hangs below the origin. Share 0
        // is near (-0.87, -0.23) on the left, 0.5 near the bottom, and 1 near (0.74, -0.52) on the
        // right.
        static Vector3 Along(float share) =>
            Quaternion.Euler(0, 0, Maths.Lerp(-75, 55, share)) * new Vector3(0, -0.9f, 0);
        // Thickness is 0.1 at both ends and 0.29 halfway. Rounding can make the sine of π slightly
        // negative, and without Max the square root would then be NaN.
        static float Girth(float share) => 0.1f + 0.19f * MathF.Sqrt(MathF.Max(0, MathF.Sin(share * MathF.PI)));
        Model Segment(float from, float to) => Limb(Along(from), Along(to), Girth(from), Girth(to), Lemon);

        // Neighbouring segments share an end point and its thickness, so the skin has no steps.
        // The division is done in floats; whole numbers would give 0 for every start. Lifting by
        // 0.55 brings the low-hanging arc back towards the middle.
        return Group(
                Many(Segments, i => Segment((float)i / Segments, (i + 1f) / Segments)),
                Rod(Along(0), Along(0) + new Vector3(-0.04f, 0.34f, 0), 0.085f, Olive),
                Sphere(0.1f, Cocoa, 8).At(Along(1) + new Vector3(0.04f, 0.05f, 0)),
                Blob(0.26f, 0.18f, 0.06f, Cobalt).At(Along(0.5f).WithZ(0.28f))
            )
            .At(0.1f, 0.55f, 0.1f)
            .Turned(z: -12);
    }

    static Model Snail()
    {
        // Seventeen points 40 degrees apart wind 640 degrees inwards, while z rises from 0.14 to
        // 0.268 to follow the bulging shell. The radius falls from 0.5 to 0.036; two more points
        // at this step would take it below zero and past the centre.
        Vector3[] whorl =
        [
            .. Enumerable
                .Range(0, 17)
                .Select(i => Quaternion.Euler(0, 0, i * 40) * new Vector3(0.5f - i * 0.029f, 0, 0.14f + i * 0.008f)),
        ];
        // Both stalks grow from the same spot on the head; x moves only the eye end.
        static Model Stalk(float x) =>
            Group(
                Rod(new(0.66f, 0.1f, 0), new(x, 0.55f, 0), 0.045f, Lime),
                Sphere(0.13f, Chalk, 8).At(x, 0.6f),
                Dot(0.06f, Ink).At(x + 0.02f, 0.6f, 0.12f)
            );

        return Group(
                Limb(new(-0.92f, -0.62f, 0), new(0.55f, -0.5f, 0), 0.07f, 0.2f, Lime),
                Limb(new(0.55f, -0.5f, 0), new(0.68f, 0.02f, 0), 0.2f, 0.22f, Lime),
                Stalk(0.54f),
                Stalk(0.86f),
                Group(Blob(1.25f, 1.25f, 0.55f, Coral, 16), Tube(0.05f, 0.04f, Wine, whorl)).At(-0.2f, 0.05f)
            )
            .At(z: 0.1f);
    }

    static BadgeDesign Pinwheel()
    {
        Colour[] papers = [PillarRed, Gold, Sea, Grass];
        // A sail fills the quarter between the x and y axes, so four of them complete the wheel
        // and more would overlap. The paler half is turned about y to lift its outer edge towards
        // the viewer, like folded paper.
        static Model Sail(Colour paper) =>
            Group(
                Extrude(0.05f, paper, (0, 0), (0.42f, 0.42f), (0, 1)),
                Extrude(0.05f, Colour.Lerp(paper, Chalk, 0.45f), (0, 0), (0.5f, 0), (0.42f, 0.42f))
                    .Turned(y: -14)
                    .At(z: 0.03f)
            );

        // The stick belongs to the face so that it stays still behind the sails. At 150 degrees a
        // second a full turn takes 2.4 seconds.
        return new BadgeDesign(
            Face: Rod(new(0, 0, -0.06f), new(0, -1.05f, -0.06f), 0.06f, Pine),
            Spinner: Group(Around(papers.Length, i => Sail(papers[i])), Sphere(0.13f, Chalk, 8).At(z: 0.12f))
                .At(z: 0.08f),
            Spin: new Vector3(0, 0, 150)
        );
    }

    /// <summary>
    /// Beak and tail point opposite ways, to the right and up to the left. Wing and eye need the
    /// largest z values, or the rounded body and head would swallow them.
    /// </summary>
    static Model Duck() =>
        Group(
            Blob(1.45f, 0.95f, 0.6f, Lemon, 16).At(-0.1f, -0.38f, 0.1f),
            Cone(0.26f, 0.55f, Lemon).Stretched(z: 0.7f).Turned(z: 42).At(-0.58f, -0.25f, 0.1f),
            Blob(0.85f, 0.82f, 0.6f, Lemon, 16).At(0.26f, 0.38f, 0.12f),
            Blob(0.55f, 0.22f, 0.36f, Ember).Turned(z: 8).At(0.74f, 0.3f, 0.12f),
            Blob(0.75f, 0.42f, 0.2f, Gold).Turned(z: -16).At(-0.2f, -0.34f, 0.36f),
            Dot(0.085f, Ink).At(0.38f, 0.5f, 0.39f)
        );

    /// <summary>
    /// The needle's two halves share their base at y = 0, which keeps the pivot in the middle. It
    /// rides at z 0.14, clear of the star at 0.08, and turns the opposite way to the pinwheel, once
    /// in about 6.5 seconds.
    /// </summary>
    static BadgeDesign Compass() =>
        new(
            Face: Group(
                Disc(0.8f, 0.14f, Cream, Round),
                Hoop(0.8f, 0.11f, Brass).At(z: 0.06f),
                Hoop(0.13f, 0.045f, Brass).At(y: 0.98f),
                Star(0.66f, 0.02f, SkyBlue, points: 4, waist: 0.3f).At(z: 0.08f),
                Around(4, _ => Dot(0.05f, Navy).At(0.4f, 0.4f, 0.08f))
            ),
            Spinner: Group(
                    Extrude(0.06f, PillarRed, (-0.14f, 0), (0.14f, 0), (0, 0.62f)),
                    Extrude(0.06f, Navy, (-0.14f, 0), (0.14f, 0), (0, -0.62f)),
                    Sphere(0.09f, Gold, 8)
                )
                .At(z: 0.14f),
            Spin: new Vector3(0, 0, -55)
        );

    static Model Die()
    {
        Model pip = Dot(0.1f, Chalk);
        Model five = Group(pip, pip.Row(2, x: 0.56f).Row(2, y: 0.56f));
        // The cube is centred, so its faces lie 0.55 out. Pips are laid on the front face first,
        // then turned with it: 90 about y takes the three to the right side, -90 about x takes the
        // two to the top. The whole die turns about y in a call of its own, before the tilt that
        // shows the top.
        return Group(
                Box(1.1f, 1.1f, 1.1f, Violet, bevel: 0.1f).Centred(),
                five.At(z: 0.55f),
                pip.Row(3, 0.28f, 0.28f).At(z: 0.55f).Turned(y: 90),
                pip.Row(2, 0.5f, 0.5f).At(z: 0.55f).Turned(x: -90)
            )
            .Turned(y: -32)
            .Turned(x: 26, z: 10)
            .Stretched(z: 0.5f)
            .At(z: 0.25f);
    }

    /// <summary>
    /// Facets are coloured before the stone is turned to face the viewer, so the pattern's -z ends
    /// up as the top. At x = z = -0.5 the blend is 1.05, fully rose; at 0.5 each it is -0.05, wine.
    /// The light therefore falls from the upper left, where the glint sits.
    /// </summary>
    static Model Ruby() =>
        Group(
            Star(1.05f, 0.12f, Gold, points: 12, waist: 0.82f),
            Around(12, _ => Sphere(0.08f, Chalk, 6).At(0, 0.84f, 0.1f)),
            Lathe(PillarRed, 8, (0.72f, 0), (0.72f, 0.12f), (0.42f, 0.42f))
                .Faceted()
                .Patterned((middle, red) => Colour.Lerp(Wine, Rose, 0.5f - middle.X * 0.5f - middle.Z * 0.6f))
                .Glowing(0.3f)
                .Turned(x: 90),
            Star(0.24f, 0.02f, Chalk, points: 4, waist: 0.25f).Glowing().At(-0.28f, 0.3f, 0.45f)
        );

    /// <summary>
    /// Bands are 1/7 tall: y = 0.2 gives 8.4, cut to 8, which is even and so coral, while y = 0
    /// gives 7 and keeps the sand. Adding 7 keeps the value positive over the sphere, as a cast
    /// rounds towards zero and would double the band around the middle. The moon stands 0.8 off
    /// centre, so spinning carries it round the planet.
    /// </summary>
    static BadgeDesign Planet() =>
        new(
            Face: Group(
                Disc(0.95f, 0.1f, Indigo, Round),
                Hoop(0.95f, 0.06f, Gold),
                Around(5, i => Star(0.07f, 0.02f, Butter, 4).Glowing().At(0, 0.6f + i % 2 * 0.14f, 0.06f)),
                Group(
                        Sphere(0.42f, Apricot, 16)
                            .Patterned((middle, sand) => (int)(middle.Y * 7 + 7) % 2 == 0 ? Coral : sand),
                        Torus(0.64f, 0.08f, Butter, Round).Stretched(y: 0.35f)
                    )
                    .Turned(x: 20)
                    .Turned(z: 18)
                    .Stretched(z: 0.5f)
                    .At(z: 0.3f)
            ),
            Spinner: Sphere(0.13f, Ice, 8).At(0.8f, 0, 0.16f),
            Spin: new Vector3(0, 0, 540),
            SpinsWithCollection: true
        );
}
