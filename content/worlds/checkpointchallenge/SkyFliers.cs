/*
 * Builds balloons, an airship, a whale and a kite as plain models that know nothing of place or
 * motion. Adrift supplies both: it wraps a model factory in an action that builds the model only
 * when it is run on a Scenery, then sets it bobbing along y and rocking about x. Kite and Bunch
 * draw on SkyGarden.Pastels, so they depend on its order and length. SkyProps wraps these builders
 * in Adrift to form its families.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Whatever drifts on the wind. Each is centred on its origin.</summary>
static class SkyFliers
{
    /// <summary>
    /// Built with the basket's floor at y 0 and the crown at 3.02, then lowered by 1.5 so that the
    /// whole is centred. Sector numbers the envelope's faces by angle and even ones take the
    /// stripe: with 12 sides a face at 60 degrees is sector 2, so striped. Keep sides even, or the
    /// first and last sectors are both even and two stripes meet.
    /// </summary>
    public static Model HotAirBalloon(Colour stripe, int sides = 12) =>
        Group(
                Lathe(
                        Palette.Chalk,
                        sides,
                        (0.22f, 0.65f),
                        (0.62f, 1.2f),
                        (0.95f, 1.75f),
                        (1, 2.15f),
                        (0.85f, 2.6f),
                        (0.5f, 2.92f),
                        (0, 3.02f)
                    )
                    .Patterned((middle, plain) => Sector(middle.X, middle.Z, sides) % 2 == 0 ? stripe : plain)
                    .Glowing(0.2f),
                Rod(new(0.14f, 0.28f, 0.14f), new(0.16f, 0.7f, 0.16f), 0.012f, Palette.Walnut, sides: 3).Ring(4),
                Box(0.38f, 0.3f, 0.38f, Palette.Pine)
            )
            .At(y: -1.5f);

    /// <summary>
    /// The first turn lays a fin's profile along the hull and the second carries it round the
    /// hull's long axis, so their order matters. Trim colours a band within 0.22 of mid-height and
    /// the nose beyond z 1.85.
    /// </summary>
    public static Model Airship(Colour trim) =>
        Group(
            Blob(1.6f, 1.6f, 4.2f, Palette.Cream)
                .Patterned((middle, plain) => MathF.Abs(middle.Y) < 0.22f || middle.Z > 1.85f ? trim : plain),
            Many(
                4,
                i =>
                    Extrude(0.06f, trim, (1.3f, 0.3f), (2.1f, 1), (2.35f, 1), (2.1f, 0)).Turned(y: 90).Turned(z: 90 * i)
            ),
            Box(0.5f, 0.42f, 1.3f, Palette.Pine).At(y: -1.15f),
            Panel(0.18f, 0.22f, Palette.Glass).Window().At(x: 0.26f, y: -1.02f).Row(3, z: 0.36f)
        );

    /// <summary>
    /// The tail blade is mirrored in z while still near the origin and only then moved to the
    /// tail's tip; mirrored after the move, its twin would land beyond the head.
    /// </summary>
    public static Model Whale() =>
        Group(
            Blob(2, 1.9f, 3.8f, Palette.SkyBlue).Patterned((middle, back) => middle.Y < -0.35f ? Palette.Chalk : back),
            Tube(0.55f, 0.16f, Palette.SkyBlue, new(0, 0, -1.3f), new(0, 0.25f, -2.2f), new(0, 0.8f, -2.65f)),
            Blob(0.2f, 0.45f, 0.95f, Palette.Sea, sides: 6).Turned(x: 25).At(z: -0.35f).PairedZ().At(y: 1, z: -2.65f),
            Blob(0.9f, 0.14f, 0.55f, Palette.Sea, sides: 6).Turned(z: -35).At(x: 1.15f, y: -0.5f).PairedX(),
            Sphere(0.1f, Palette.Ink, sides: 6).At(x: 0.78f, y: 0.08f, z: 1.12f).PairedX(),
            SkyIslands.Cloud(3, sides: 6).Scaled(0.35f).At(y: 1.35f, z: 0.7f)
        );

    /// <summary>
    /// The stars sit within 0.01 of the tail's last three bends, at y -0.95, -1.3 and -1.65, so
    /// move both together.
    /// </summary>
    public static Model Kite(Colour colour) =>
        Group(
                Extrude(0.02f, colour, (0, 0.55f), (0.4f, 0.12f), (0, -0.6f)),
                Extrude(0.02f, Palette.Chalk, (0, 0.55f), (-0.4f, 0.12f), (0, -0.6f)),
                Tube(
                    0.012f,
                    0.012f,
                    Palette.Chalk,
                    new(0, -0.6f, 0),
                    new(0.14f, -0.95f, 0),
                    new(-0.05f, -1.3f, 0),
                    new(0.16f, -1.65f, 0)
                ),
                Many(
                    3,
                    i =>
                        Star(0.11f, 0.02f, SkyGarden.Pastels[i], points: 4)
                            .At(x: i == 1 ? -0.05f : 0.15f, y: -0.95f - 0.35f * i)
                )
            )
            .Turned(z: 20)
            .Turned(y: 90)
            .Glowing(0.3f);

    /// <summary>Three party balloons, tied at the origin.</summary>
    public static Model Bunch(int firstColour) =>
        Many(
            3,
            i =>
            {
                // The outer two knots hang at height 1.15 and z -0.26 and 0.26; the middle one is
                // at 1.47 and set back 0.1, which keeps the balloons apart.
                var knot = new Vector3(-0.1f * (i % 2), 1.15f + 0.32f * (i % 2), 0.26f * (i - 1));
                // Wraps past the last pastel: with five of them, a firstColour of 4 gives 4, 0, 1.
                // It must not be negative, since the remainder would be too.
                Colour colour = SkyGarden.Pastels[(firstColour + i) % SkyGarden.Pastels.Length];
                return Group(
                    Rod(Vector3.Zero, knot, 0.007f, Palette.Chalk, sides: 3),
                    Blob(0.42f, 0.52f, 0.42f, colour, sides: 8).At(knot + Vector3.Up * 0.25f).Glowing(0.25f)
                );
            }
        );

    /// <summary>A member of a family that bobs gently where it is placed.</summary>
    public static Action<Scenery> Adrift(Func<Model> model, float bob = 0.3f, float rock = 2) =>
        place =>
            place.Moving(
                model(),
                Vector3.Zero,
                new Motion
                {
                    Bob = Vector3.Up * bob,
                    Rock = new Vector3(rock, 0, 0),
                    Period = 6,
                }
            );

    // The lathe's first edge lies half a side round from +x.
    static int Sector(float x, float z, int sides) =>
        Utils.Mod(Utils.RoundToInt(MathF.Atan2(z, x) / MathF.Tau * sides), sides);
}
