/*
 * Builds a walking longcase clock from primitive shapes, as separate looks for legs, body and
 * head. Pieces are shaped about the origin, then turned and moved, and that order decides the
 * point they swing about. Dial and Hands serve the head, which has a clock face on its front and
 * both sides. The looks are computed properties, so a read builds the shapes afresh.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Keeps better time than the player.</summary>
sealed record GrandfatherClock : Figure
{
    public override Gait Gait => Gait.Stiff;
    public override Footfall Footfall => Footfall.Wood;
    public override Voice Voice => Voice.Low;

    /// <summary>
    /// Lathe pairs read as radius, then height, so the thigh hangs from its joint at 0 down to
    /// -0.5. The foot goes the other way: its 0.14-high blob is raised 0.07 to rest on y = 0.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Box(0.48f, 0.22f, 0.34f, Rust).At(y: -0.11f),
                Box(0.53f, 0.05f, 0.39f, Walnut).Row(2, y: 0.2f).At(y: -0.02f),
                Sphere(0.035f, Gold, sides: 6).At(z: 0.18f)
            ),
            Thigh = Lathe(
                Rust,
                8,
                (0.045f, -0.5f),
                (0.075f, -0.42f),
                (0.045f, -0.37f),
                (0.105f, -0.22f),
                (0.09f, -0.14f),
                (0.05f, -0.1f),
                (0.07f, 0)
            ),
            Shin = Group(
                Sphere(0.072f, Gold, sides: 8),
                Lathe(
                    Rust,
                    8,
                    (0.04f, -0.48f),
                    (0.062f, -0.4f),
                    (0.036f, -0.36f),
                    (0.078f, -0.15f),
                    (0.045f, -0.1f),
                    (0.06f, -0.04f)
                )
            ),
            Foot = Group(
                Blob(0.17f, 0.14f, 0.24f, Brass, sides: 8).At(y: 0.07f, z: 0.03f),
                Blob(0.065f, 0.09f, 0.12f, Gold, sides: 6).Row(3, x: 0.058f).At(y: 0.045f, z: 0.15f)
            ),
        };

    /// <summary>
    /// The pendulum's disc hangs 0.24 below the origin, so turning it before raising it to 0.38
    /// swings it from its top end. Turning it afterwards would carry the pivot sideways too.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Box(0.38f, 0.46f, 0.32f, Rust),
                Box(0.46f, 0.05f, 0.39f, Walnut).Row(2, y: 0.43f).At(y: 0.205f),
                Group(
                        Box(0.22f, 0.33f, 0.02f, Indigo).At(y: 0.06f),
                        Group(Block(0.018f, 0.24f, 0.03f, Gold).At(y: -0.24f), Disc(0.058f, 0.04f, Gold).At(y: -0.24f))
                            .Turned(z: 9)
                            .At(y: 0.38f)
                    )
                    .At(z: 0.158f)
                    .PairedZ(),
                Box(0.4f, 0.3f, 0.2f, Oak).At(y: 0.08f)
            ),
            Waist = Walnut,
            Arm = Group(Sphere(0.06f, Gold, sides: 7), Sphere(0.028f, Brass, sides: 5).Row(5, y: 0.05f).At(y: -0.17f)),
            Forearm = Group(
                Sphere(0.035f, Brass, sides: 5),
                Lathe(Gold, 8, (0, -0.36f), (0.06f, -0.29f), (0.06f, -0.08f), (0.02f, -0.03f))
            ),
            Chest = 0.185f,
        };

    /// <summary>
    /// The side dials are shrunk to 0.8 because a radius of 0.215 would overhang the case's half
    /// depth of 0.2, while 0.172 fits. The front hands end at heights of -0.09 and -0.10, between
    /// the eyes at 0.065 and the mouth at -0.135.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Box(0.48f, 0.48f, 0.4f, Rust).At(y: -0.25f),
                Roof(0.6f, 0.19f, 0.5f, Walnut).At(y: 0.22f),
                Sphere(0.05f, Gold, sides: 6).At(y: 0.45f),
                Dial.At(z: 0.2f),
                Group(Dial, Hands(new(-0.07f, 0.05f, 0.025f), new(0.07f, 0.13f, 0.025f)))
                    .Scaled(0.8f)
                    .Turned(y: 90)
                    .At(x: 0.24f)
                    .PairedX(),
                Hands(new(-0.13f, -0.07f, 0.03f), new(0.16f, -0.08f, 0.03f)).At(y: -0.02f, z: 0.21f)
            ),
            new Face(Cream)
            {
                Eye = new(0.08f, 0.065f, 0.225f),
                EyeSize = 0.056f,
                Brows = Walnut,
                Mouth = new(0, -0.135f, 0.225f),
                SmileWidth = 0.05f,
            }
        );

    /// <summary>
    /// The layers grow thicker, 0.025, 0.04, then 0.045, so cream shows over gold and ink over
    /// cream. The marks move out to 0.15 before turning, which carries them round the centre in 30
    /// degree steps.
    /// </summary>
    static Model Dial =>
        Group(
            Disc(0.215f, 0.025f, Gold, sides: 14),
            Disc(0.19f, 0.04f, Cream, sides: 14),
            Many(12, i => Block(0.014f, 0.03f, 0.045f, Ink).At(y: 0.15f).Turned(z: 30 * i))
        );

    /// <summary>
    /// Takes the tips of the two hands, measured from the dial's centre. Keep them inside the cream
    /// radius of 0.19; the longest in use, (0.16, -0.08), reaches about 0.18.
    /// </summary>
    static Model Hands(Vector3 hour, Vector3 minute) =>
        Group(
            Rod(Vector3.Forward * 0.03f, hour, 0.016f, Ink, sides: 4),
            Rod(Vector3.Forward * 0.03f, minute, 0.013f, Ink, sides: 4),
            Sphere(0.03f, Gold, sides: 5).At(z: 0.035f)
        );
}
