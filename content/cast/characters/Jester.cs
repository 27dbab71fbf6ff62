/*
 * Dresses a person in a jester's costume of two-coloured cloth, pointed trimmings and bells.
 * Motley recolours a finished model, so it wraps the plain garments that the wardrobe helpers
 * return. Dags, Horn and Curled make the trimmings, and they share Bell, so a change to Bell shows
 * at the waist, collar, hat and shoes alike.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Motley and bells. Worn as a whole, it cannot keep from dancing.</summary>
sealed record Jester : Person
{
    public override Gait Gait => Gait.Waddling;
    public override Footfall Footfall => Footfall.Soft;

    /// <summary>
    /// The two legs swap colours: a lime shin has a violet cone and shoe below it, and the left
    /// shin is violet over lime. Change shin, cone and foot together, or the cone no longer matches
    /// its shoe.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(Motley(Seat(Violet)), Dags(0.2f, 0.24f, tilt: 150).At(y: 0.1f)),
            Thigh = Group(
                UpperLeg(Violet, 0.07f, 0.052f),
                Motley(Blob(0.24f, 0.28f, 0.25f, Violet, sides: 8), sides: 8).At(y: -0.12f)
            ),
            Shin = Group(LowerLeg(Lime, 0.055f, 0.04f), Cone(0.045f, 0.08f, Violet, 0.09f, sides: 6).At(y: -0.42f)),
            LeftShin = Group(LowerLeg(Violet, 0.055f, 0.04f), Cone(0.045f, 0.08f, Lime, 0.09f, sides: 6).At(y: -0.42f)),
            Foot = Curled(Violet),
            LeftFoot = Curled(Lime),
        };

    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Motley(Trunk(Violet, Either(0.18f, 0.16f), 0.205f), sides: 14),
                Dags(0.08f, 0.24f, tilt: 112).At(y: 0.48f),
                Buttons(Gold, count: 2, y: 0.12f, z: 0.15f)
            ),
            Waist = Violet,
            Arm = Group(Sleeve(Lime, 0.05f, 0.042f), Motley(Sphere(0.095f, Violet, sides: 8), sides: 8).At(y: -0.03f)),
            Forearm = Cuffed(Violet, Chalk, cuff: Gold, radius: 0.043f),
            Chest = 0.165f,
            Shoulder = 0.255f,
        };

    public override HeadLook Head =>
        new(
            Group(Skull(SkinFair, nose: Either(1.3f, 1)), Either(ShortHair(Pumpkin), Bob(Pumpkin))),
            FaceOf(SkinFair, Rust, IsFemale) with
            {
                SmileWidth = 0.115f,
            }
        )
        {
            // The three horns stand 120 degrees apart: violet at 0, lime at 120 and rose at 240.
            Hat = Worn(
                Torus(0.225f, 0.035f, Gold, sides: 12),
                Motley(Dome(0.225f, Violet)),
                Many(
                    3,
                    i =>
                        Horn(
                                i == 1 ? Lime
                                : i == 0 ? Violet
                                : Rose
                            )
                            .Turned(y: 120 * i)
                )
            ),
        };

    static Model Bell => Sphere(0.036f, Gold, sides: 5);

    /// <summary>
    /// Paints even segments lime and leaves odd ones in the cloth's own colour, so lime cloth would
    /// show no pattern. Pass the same side count as the model has, and keep it even: with 14,
    /// segment 13 is plain beside lime segment 0, but an odd count would put two lime segments
    /// together.
    /// </summary>
    static Model Motley(Model cloth, int sides = 12) =>
        cloth.Patterned((at, colour) => Segment(at, sides) % 2 == 0 ? Lime : colour);

    /// <summary>
    /// The cone is flattened before the bell joins it, so the bell stays round. Tilt comes before
    /// the move to the radius, and the last turn spreads the six points 60 degrees apart. A tilt of
    /// 150 aims them mostly down, and 112 nearer to level.
    /// </summary>
    static Model Dags(float radius, float length, float tilt) =>
        Many(
            6,
            i =>
                Group(Cone(0.08f, length, i % 2 == 0 ? Rose : Gold, sides: 4).Stretched(z: 0.4f), Bell.At(y: length))
                    .Turned(x: tilt)
                    .At(z: radius)
                    .Turned(y: 60 * i)
        );

    /// <summary>
    /// The tube rises to 0.29, then droops to 0.18 at its far end, where the bell hangs a little
    /// lower. The bell is scaled before it is moved, because scaling afterwards would push it out
    /// past the tip.
    /// </summary>
    static Model Horn(Colour colour) =>
        Group(
            Tube(
                0.12f,
                0.025f,
                colour,
                new(0, 0.1f, 0.08f),
                new(0, 0.27f, 0.2f),
                new(0, 0.29f, 0.35f),
                new(0, 0.18f, 0.44f)
            ),
            Bell.Scaled(1.4f).At(y: 0.13f, z: 0.45f)
        );

    /// <summary>
    /// The toe runs forward to z = 0.2, then back to 0.18 as it climbs, which makes the curl. The
    /// bell continues that line at 0.14, so move it along with the last tube point.
    /// </summary>
    static Model Curled(Colour colour) =>
        Group(
            Blob(0.15f, 0.13f, 0.26f, colour, sides: 8).At(y: 0.065f, z: 0.04f),
            Tube(0.05f, 0.015f, colour, new(0, 0.055f, 0.13f), new(0, 0.11f, 0.2f), new(0, 0.19f, 0.18f)),
            Bell.At(y: 0.2f, z: 0.14f)
        );
}
