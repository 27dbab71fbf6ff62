/*
 * Models the prize wheel, its stand, bulbs and pointer. Shapes are drawn upright in the xy plane
 * with their fronts towards +z, and FacingCamera then turns them to the viewer. Stand and Bulbs
 * are moved to Hub after that turn, since turning later would swing the offset too. WedgePair and
 * Pointer stay at their own origin, so that they can be placed at a pivot and rotated about it.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The wheel of fortune beside the booth.</summary>
static class PrizeWheel
{
    public const float Radius = 1.5f;

    public static Vector3 Hub { get; } = new(-1.2f, 3.2f, 4.15f);
    /// <summary>
    /// The pointer is 0.62 long and hangs from 1.86 above the hub, so its tip ends at 1.24, a
    /// little inside the rim at 1.5 and in front of it.
    /// </summary>
    public static Vector3 PointerPivot { get; } = Hub + new Vector3(0.25f, Radius + 0.36f, 0);

    /// <summary>
    /// A wedge together with the one across the hub. With three rarities on six wedges those two are alike, so the
    /// three that the machine draws make up a whole wheel.
    /// </summary>
    public static Mesh WedgePair(Colour colour, int stars, bool isLit)
    {
        // Only the wedge at the top is lit. Its twin across the hub keeps the plain colour, so one
        // winning wedge stands out.
        Model atPointer = isLit ? Wedge(Colour.Lerp(colour, Chalk, 0.2f), stars).Glowing(0.7f) : Wedge(colour, stars);
        return Group(atPointer, Wedge(colour, stars).Turned(z: 180)).FacingCamera().ToMesh("Wedge");
    }

    public static Model Stand() =>
        Group(
                Disc(Radius + 0.24f, 0.16f, Wine, 36).At(z: -0.12f),
                Torus(Radius + 0.24f, 0.06f, Brass, 36).Turned(x: 90).At(z: -0.04f),
                Blob(0.62f, 0.62f, 0.4f, PillarRed).At(z: 0.08f),
                Star(0.2f, 0.06f, Gold).At(z: 0.28f),
                Extrude(0.3f, Brass, (-0.8f, -2), (0.8f, -2), (0.3f, 0), (-0.3f, 0)).At(z: -0.35f),
                Hopper().At(y: -Hub.Y)
            )
            .FacingCamera()
            .At(Hub);

    /// <summary>Every other bulb round the rim; the two sets are lit in turn.</summary>
    public static Model Bulbs(int set) =>
        Fairground
            .Radiating(12, _ => Sphere(0.075f, Butter, 6).At(y: Radius + 0.12f))
            .Turned(z: set * 15)
            .FacingCamera()
            .At(Hub);

    public static Model Pointer() =>
        Group(
                Extrude(0.1f, PillarRed, (-0.22f, 0), (0.22f, 0), (0, -0.62f)),
                Disc(0.23f, 0.14f, PillarRed, 16),
                Sphere(0.1f, Gold, 8).At(z: 0.06f)
            )
            .FacingCamera();

    /// <summary>
    /// Builds one wedge centred on straight up, from the hub and seven rim points. Six wedges make
    /// 60 degrees each, so the points run from -30 to 30 in steps of 10.
    /// </summary>
    static Model Wedge(Colour colour, int stars)
    {
        const int Steps = 6;
        const float HalfAngle = CharacterLauncherMachine.DegreesPerWedge / 2;
        // The angle is measured from straight up, hence sine for x and cosine for y. The cast
        // keeps step / Steps from being a whole-number division.
        static (float, float) OnRim(int step)
        {
            (float sine, float cosine) = MathF.SinCos(
                Maths.Lerp(-HalfAngle, HalfAngle, (float)step / Steps) * Maths.DegToRad
            );
            return (sine * Radius, cosine * Radius);
        }

        // A divider goes on one edge only, because the neighbouring wedge brings the one for the
        // other edge.
        Model divider = Group(Box(0.05f, Radius, 0.14f, Chalk), Sphere(0.07f, Chalk, 6).At(0, Radius - 0.08f, 0.12f));
        return Group(
            Extrude(0.08f, colour, [(0, 0), .. Enumerable.Range(0, Steps + 1).Select(OnRim)]),
            divider.Turned(z: HalfAngle),
            Stars(stars).At(z: 0.06f)
        );
    }

    /// <summary>
    /// One star is drawn larger to fill the wedge alone. Counts other than 1 and 2 give three
    /// stars.
    /// </summary>
    static Model Stars(int count)
    {
        Model pair = Star(0.23f, 0.06f, Chalk).Row(2, x: 0.48f);
        return count switch
        {
            1 => Star(0.32f, 0.06f, Chalk).At(y: 0.95f),
            2 => pair.At(y: 1.02f),
            _ => Group(pair.At(y: 1.1f), Star(0.22f, 0.06f, Chalk).At(y: 0.7f)),
        };
    }

    /// <summary>The cabinet under the wheel, with a window full of capsules.</summary>
    static Model Hopper()
    {
        Colour[] shells = [Sea, Gold, Violet, Sea, Rose];
        // Five capsules make the lower row and four the upper, which is shifted by half a gap to
        // rest between them: capsule 0 is at x -0.76, y 0.55 and capsule 5 at x -0.57, y 0.87. The
        // division i / 5 must stay a whole-number one.
        Model Capsule(int i) =>
            Group(Dome(0.2f, Chalk, 10), Dome(0.2f, shells[i % shells.Length], 10).Stretched(y: -1))
                .Turned(z: i * 67)
                .At((i % 5 - 2) * 0.38f + i / 5 * 0.19f, 0.55f + i / 5 * 0.32f, 0.42f);

        return Group(
            Box(2.7f, 0.3f, 1.3f, Wine),
            Box(2.5f, 1.2f, 1, PillarRed),
            Box(2.7f, 0.14f, 1.2f, Gold).At(y: 1.2f),
            Box(2.1f, 0.8f, 0.1f, Navy).At(0, 0.33f, 0.47f),
            Many(9, Capsule).At(z: 0.05f)
        );
    }
}
