/*
 * Turns a character into a solid letter. StrokesOf gives the middle lines as lists of points,
 * Dowel lays a limb along each segment, and Of does this twice, once in paint and once as a
 * thicker dark backing. WidthOf measures the same points, so spacing follows when a letter's shape
 * is changed.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The title's lettering: bent dowels, painted, on a dark backing. Small letters are 1 high and read from -z.</summary>
static class LogoLetters
{
    const float StrokeRadius = 0.17f;
    /// <summary>
    /// The 0.12 by which this exceeds StrokeRadius is the dark rim seen around a letter.
    /// </summary>
    const float BackingRadius = 0.29f;
    const float Ascender = 1.6f;
    const int ArcSteps = 12;

    /// <summary>How far a letter's middle line runs to the right of its origin.</summary>
    public static float WidthOf(char letter) => StrokesOf(letter).SelectMany(stroke => stroke).Max(point => point.X);

    public static Model Of(char letter, Colour paint)
    {
        Vector3[][] strokes = StrokesOf(letter);
        // The paint lightens with height, from no chalk at 0.2 to 30 percent at the top of an
        // ascender.
        Model face = Group(strokes.Select(stroke => Dowel(stroke, StrokeRadius, paint)))
            .Tinted(
                (point, colour) => Colour.Lerp(colour, Palette.Chalk, 0.3f * Maths.InverseLerp(0.2f, Ascender, point.Y))
            );
        // Flattened and pushed back, the backing has its front at about z 0.05, well behind the
        // front of the face at -0.17.
        Model backing = Group(strokes.Select(stroke => Dowel(stroke, BackingRadius, Palette.Ink)))
            .Stretched(z: 0.3f)
            .At(z: 0.14f);
        return Group(face.Glowing(0.45f), backing);
    }

    /// <summary>
    /// Joins neighbouring points, so the five points of the W give four limbs.
    /// </summary>
    static Model Dowel(Vector3[] stroke, float radius, Colour colour) =>
        Many(stroke.Length - 1, i => Limb(stroke[i], stroke[i + 1], radius, radius, colour, sides: 8));

    /// <summary>
    /// Each inner array is one unbroken stroke. Letters should begin at x 0, because WidthOf takes
    /// the largest X as the whole width. Angles are in degrees from +x towards +y, and an arc whose
    /// "from" exceeds its "to" is drawn clockwise.
    /// </summary>
    static Vector3[][] StrokesOf(char letter) =>
        letter switch
        {
            'W' =>
            [
                [P(0, 1.85f), P(0.5f, 0.35f), P(1, 1.35f), P(1.5f, 0.35f), P(2, 1.85f)],
            ],
            'e' =>
            [
                [P(0.05f, 0.52f), .. Arc(0.45f, 0.5f, 0.45f, 0.5f, from: 5, to: 310)],
            ],
            'n' =>
            [
                [P(0, 0), P(0, 1)],
                [.. Arc(0.4f, 0.6f, 0.4f, 0.4f, from: 180, to: 0), P(0.8f, 0)],
            ],
            'd' => [Arc(0.43f, 0.5f, 0.43f, 0.5f, from: 20, to: 340), [P(0.86f, 0), P(0.86f, Ascender)]],
            'l' =>
            [
                [P(0, Ascender), .. Arc(0.22f, 0.24f, 0.22f, 0.24f, from: 180, to: 270)],
            ],
            's' =>
            [
                [
                    .. Arc(0.34f, 0.75f, 0.32f, 0.25f, from: 35, to: 260),
                    .. Arc(0.32f, 0.25f, 0.34f, 0.25f, from: 80, to: -150),
                ],
            ],
            't' =>
            [
                [P(0.2f, 1.4f), .. Arc(0.48f, 0.28f, 0.28f, 0.28f, from: 180, to: 285)],
                [P(0, 0.98f), P(0.55f, 0.98f)],
            ],
            'r' =>
            [
                [P(0, 0), P(0, 1)],
                Arc(0.42f, 0.55f, 0.42f, 0.45f, from: 180, to: 75),
            ],
            'u' =>
            [
                [P(0, 1), .. Arc(0.4f, 0.4f, 0.4f, 0.4f, from: 180, to: 360)],
                [P(0.8f, 0), P(0.8f, 1)],
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "The title has no such letter."),
        };

    static Vector3 P(float x, float y) => new(x, y, 0);

    static Vector3[] Arc(float x, float y, float radiusX, float radiusY, float from, float to)
    {
        // Longer arcs get more segments: 90 degrees gives 5 and the 305 of the "e" gives 12. Both
        // ends are included, hence one point more than there are steps.
        int steps = Math.Max(3, (int)(MathF.Abs(to - from) / 360 * ArcSteps + 2));
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Utils.DegreeToVector2(Maths.Lerp(from, to, (float)i / steps)))
                .Select(turn => P(x + radiusX * turn.X, y + radiusY * turn.Y)),
        ];
    }
}
