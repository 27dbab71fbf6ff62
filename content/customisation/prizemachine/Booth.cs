using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The booth that the character is hung up in, and its claw.</summary>
static class Booth
{
    public const float Width = 3.8f;
    public const float Height = 4.2f;

    /// <summary>The wall is set back, so that props and the character pass freely in front of it.</summary>
    public const float WallX = -1.4f;

    public static Vector3 SignCentre { get; } = new(0.72f, Height + 0.95f, 0);
    public static Vector2 SignSize { get; } = new(3.9f, 1.15f);

    /// <summary>How far above the middle of the head the claw's arms are hinged.</summary>
    public const float ClawHinge = 0.62f;

    const int Stripes = 9;
    const float StripeWidth = Width / Stripes;

    public static Model Cabinet() =>
        Group(
                Cylinder(2.1f, 0.1f, Wine, 32),
                Cylinder(1.9f, 0.11f, Cream, 32),
                Star(1.5f, 0.02f, Gold).Turned(x: -90).At(y: 0.11f),
                Wall().At(z: WallX),
                Canopy().At(y: Height),
                Sign().At(0, SignCentre.Y, SignCentre.X - 0.12f),
                Fairground.Balloons(seed: 1).At(-2.5f, 0.1f, WallX - 0.4f)
            )
            .FacingCamera();

    /// <summary>Every other bulb round the sign; the two sets are lit in turn.</summary>
    public static Model SignBulbs(int set)
    {
        const int Across = 12;
        Model Bulb(int i, float edge) =>
            Sphere(0.075f, Butter, 6).At((i / (Across - 1f) - 0.5f) * SignSize.X, edge * SignSize.Y / 2);
        return Many(Across / 2, i => Group(Bulb(2 * i + set, edge: 1), Bulb(2 * i + 1 - set, edge: -1)))
            .At(0, SignCentre.Y, SignCentre.X)
            .FacingCamera();
    }

    // The claw's own z is up, as a body part's is.
    public static Model ClawHub() =>
        Group(
                Cylinder(0.2f, 0.14f, Steel).At(y: -0.07f),
                Dome(0.24f, Gold).At(y: 0.06f),
                Torus(0.24f, 0.035f, PillarRed).At(y: 0.07f),
                Cylinder(0.06f, 0.16f, Steel).At(y: 0.26f)
            )
            .At(y: ClawHinge)
            .Turned(x: 90);

    /// <summary>Two prongs from the hinge, on the side of y given, spread so that the face shows between them.</summary>
    public static Model ClawArm(float side)
    {
        Vector3 knuckle = new(0.26f, 0.36f, -0.24f);
        Vector3 tip = new(0.17f, 0.22f, -0.76f);
        return Group(
                Tube(0.045f, 0.03f, Silver, new(0.06f, 0.12f, 0), knuckle, new(0.26f, 0.36f, -0.54f), tip),
                Sphere(0.065f, Gold, 8).At(knuckle),
                Sphere(0.055f, PillarRed, 8).At(tip)
            )
            .PairedX()
            .Stretched(y: side);
    }

    static Model Wall() =>
        Group(
            Many(
                Stripes,
                i => Box(StripeWidth, Height, 0.16f, i % 2 == 0 ? Navy : Indigo).At(x: (i - Stripes / 2) * StripeWidth)
            ),
            Many(
                4,
                ring => Disc(1.4f - ring * 0.34f, 0.1f, ring % 2 == 0 ? Ice : Sea, 32).At(0, 2.1f, 0.1f + ring * 0.02f)
            ),
            Star(0.17f, 0.05f, Gold).Row(2, x: 2.7f).Row(2, y: 2.9f).At(0, 2.1f, 0.1f),
            Column().At(Width / 2, 0, 0.15f).PairedX()
        );

    static Model Column() =>
        Group(
            Box(0.55f, 0.4f, 0.55f, Gold),
            Many(10, i => Cylinder(0.18f, 0.38f, i % 2 == 0 ? Chalk : PillarRed).At(y: 0.4f + i * 0.38f))
        );

    static Model Canopy()
    {
        const int Panels = Stripes + 2;
        static Model Panel(Colour canvas) =>
            Group(
                Box(StripeWidth, 0.4f, 2.4f, canvas).At(z: -0.4f),
                Disc(StripeWidth / 2, 0.08f, canvas, 16).At(z: 0.77f)
            );

        return Many(Panels, i => Panel(i % 2 == 0 ? PillarRed : Chalk).At(x: (i - Panels / 2) * StripeWidth));
    }

    static Model Sign() =>
        Group(
            Box(SignSize.X + 0.24f, SignSize.Y + 0.24f, 0.16f, Brass, bevel: 0.06f).Centred(),
            Box(SignSize.X - 0.1f, SignSize.Y - 0.2f, 0.2f, Wine).Centred(),
            Star(0.42f, 0.14f, Gold).At(y: SignSize.Y / 2 + 0.4f),
            Star(0.26f, 0.12f, Gold).Turned(z: -15).At(0.75f, SignSize.Y / 2 + 0.3f).PairedX()
        );
}
