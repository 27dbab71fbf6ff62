/*
 * Draws badges as still models in the space BadgeDesign sets out: a circle of radius 1, x to the
 * right, z towards the viewer. Each method returns a plain Model, which BadgeDesign's implicit
 * conversion can take as a face with no spinner. Solid objects such as the cup and the capsule are
 * built at full depth, tilted, then flattened along z. Layered ones rely on rising z offsets to
 * keep the front pieces visible.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

// The badges behind achievements.
static partial class BadgeDesigns
{
    static Model BowTie()
    {
        // Only the right wing is drawn. Its outline starts and ends at x = 0, where the mirrored
        // wing joins it and the centre box hides the seam.
        Model wing = Group(
            Extrude(
                0.24f,
                Teal,
                (0, 0.14f),
                (0.8f, 0.56f),
                (0.98f, 0.42f),
                (0.92f, 0),
                (0.98f, -0.42f),
                (0.8f, -0.56f),
                (0, -0.14f)
            ),
            Dot(0.09f, Chalk).Row(2, y: 0.56f).At(0.76f, 0, 0.12f),
            Dot(0.09f, Chalk).At(0.48f, 0, 0.12f)
        );
        return Group(wing.PairedX(), Box(0.4f, 0.5f, 0.42f, Fir, bevel: 0.1f).Centred()).Turned(z: 6).At(z: 0.05f);
    }

    /// <summary>
    /// Built upright from y = 0, then lowered, and tipped so that the drink shows. Flattening has
    /// to follow the tilt, as it squeezes depth along the viewer's axis and not the cup's own.
    /// </summary>
    static Model Teacup()
    {
        Model steam = Tube(
            0.06f,
            0.03f,
            Chalk,
            new(0, 0, 0),
            new(0.09f, 0.17f, 0),
            new(-0.05f, 0.36f, 0),
            new(0.04f, 0.55f, 0)
        );
        return Group(
                Lathe(Chalk, 16, (0.4f, 0), (0.95f, 0.14f), (0.95f, 0.18f)),
                Lathe(SkyBlue, 16, (0.3f, 0.15f), (0.55f, 0.4f), (0.68f, 0.75f), (0.7f, 0.95f)),
                Torus(0.68f, 0.05f, Gold).At(y: 0.95f),
                Cylinder(0.64f, 0.02f, Walnut, 16).At(y: 0.95f),
                Hoop(0.22f, 0.07f, Gold).At(0.76f, 0.62f),
                Dot(0.1f, Chalk).At(0, 0.64f, 0.63f).Ring(7),
                steam.Row(2, x: 0.42f).At(y: 1.15f)
            )
            .At(y: -0.75f)
            .Turned(x: 20)
            .Stretched(z: 0.4f)
            .At(z: 0.2f);
    }

    /// <summary>
    /// The sole's underside is at -0.72 and the heel's top at -0.7, so the two overlap slightly and
    /// leave no gap. The whole boot leans only once it is assembled.
    /// </summary>
    static Model Boot() =>
        Group(
                Box(0.72f, 1.25f, 0.5f, Gold, bevel: 0.12f).At(-0.35f, -0.5f),
                Blob(1.45f, 0.78f, 0.55f, Gold, 16).At(0.2f, -0.36f),
                Box(0.86f, 0.22f, 0.6f, Butter, bevel: 0.07f).At(-0.35f, 0.62f),
                Box(1.72f, 0.16f, 0.6f, Walnut).At(0.1f, -0.72f),
                Box(0.55f, 0.16f, 0.58f, Walnut).At(-0.47f, -0.86f),
                Rod(new(-0.25f, 0, 0.26f), new(0.06f, 0.04f, 0.24f), 0.04f, PillarRed).Row(3, y: 0.2f).At(y: 0.22f)
            )
            .Turned(z: 8)
            .At(z: 0.12f);

    /// <summary>
    /// Each layer is smaller and further forward than the one behind it. Raising the group by 0.24
    /// makes room for the tails and brings the 0.76 star's top exactly to 1.
    /// </summary>
    static Model Rosette()
    {
        Model tail = Extrude(0.05f, Cobalt, (-0.2f, 0), (0.2f, 0), (0.2f, -1.2f), (0, -1), (-0.2f, -1.2f));
        Model one = Extrude(
            0.06f,
            PillarRed,
            (-0.06f, -0.22f),
            (0.08f, -0.22f),
            (0.08f, 0.24f),
            (-0.03f, 0.24f),
            (-0.17f, 0.12f),
            (-0.06f, 0.08f)
        );
        return Group(
                tail.Turned(z: 18).PairedX(),
                Star(0.76f, 0.1f, Cobalt, points: 16, waist: 0.85f).At(z: 0.06f),
                Star(0.57f, 0.1f, Chalk, points: 14, waist: 0.85f).At(z: 0.13f),
                Disc(0.38f, 0.1f, Gold, Round).At(z: 0.2f),
                one.At(z: 0.26f)
            )
            .At(y: 0.24f);
    }

    /// <summary>
    /// The lower half is the same dome mirrored by a stretch of -1. The star starts at z 0.81, just
    /// within the 0.82 shell, and the turn about x then carries it up over the front of the upper
    /// half.
    /// </summary>
    static Model PrizeCapsule() =>
        Group(
                Dome(0.82f, Ice, 20),
                Dome(0.82f, Rose, 20).Stretched(y: -1),
                Torus(0.83f, 0.07f, Gold, Round),
                Star(0.26f, 0.08f, Gold).At(z: 0.81f).Turned(x: -28)
            )
            .Turned(z: -22)
            .Stretched(z: 0.45f)
            .At(z: 0.15f);

    /// <summary>
    /// One outline serves all three tongues. Its base is at the origin, so scaling keeps the
    /// smaller ones rooted near the same spot, and their z offsets bring them in front. The tallest
    /// tip, 1.95, ends at 1 after the final shift.
    /// </summary>
    static Model Flame()
    {
        static Model Tongue(Colour colour) =>
            Extrude(
                0.14f,
                colour,
                (0, 0),
                (0.42f, 0.1f),
                (0.7f, 0.45f),
                (0.74f, 0.85f),
                (0.56f, 1.4f),
                (0.4f, 1.1f),
                (0.26f, 1.55f),
                (-0.08f, 1.95f),
                (-0.12f, 1.5f),
                (-0.36f, 1.05f),
                (-0.56f, 1.25f),
                (-0.74f, 0.75f),
                (-0.68f, 0.4f),
                (-0.4f, 0.1f)
            );

        return Group(
                Tongue(PillarRed),
                Tongue(Pumpkin).Scaled(0.72f).At(0, 0.1f, 0.1f),
                Tongue(Lemon).Scaled(0.42f).At(0, 0.2f, 0.17f)
            )
            .Glowing(0.4f)
            .At(y: -0.95f);
    }
}
