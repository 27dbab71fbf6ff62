/*
 * Models a diver in a heavy suit, with weights round the waist, two tanks on the back and a round
 * helmet. The face is set forward into the helmet's window, so window and facial features have to
 * be moved as one. Each look is built from simple shapes placed about its own origin.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Brass helmet, lead boots, and a long way from the sea.</summary>
sealed record Diver : Person
{
    public override Gait Gait => Gait.Stiff;
    public override Footfall Footfall => Footfall.Metal;

    /// <summary>
    /// The weights are ringed first and stretched after, which presses their circle into an oval
    /// round the hips; stretching each box before the ring would leave the circle round.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Terracotta, 1.1f),
                Hoop(0.24f, 0.07f, Cocoa).At(y: 0.09f),
                Box(0.06f, 0.11f, 0.09f, Steel).At(0.235f, 0.03f).Ring(6).Stretched(z: 0.82f)
            ),
            Thigh = Group(
                UpperLeg(Terracotta, 0.12f, 0.1f),
                Star(0.09f, 0.035f, Lemon).Turned(y: 90).At(0.11f, -0.26f)
            ),
            Shin = Group(
                LowerLeg(Terracotta, 0.1f, 0.07f),
                Torus(0.085f, 0.024f, Rust, sides: 10).Row(2, y: 0.06f).At(y: -0.08f),
                BootLeg(Slate, Brass, height: 0.18f, radius: 0.1f)
            ),
            Foot = Group(
                Box(0.23f, 0.06f, 0.31f, Steel).At(z: 0.06f),
                Shoe(Slate, Slate, toe: Gold, width: 0.2f).At(y: 0.03f)
            ),
        };

    /// <summary>
    /// Dome and rivets use the same z stretch of 0.85, so the rivets follow the collar's edge;
    /// change both. The hose climbs from the tanks at z -0.26 and curves forward to the helmet.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Terracotta, Either(0.235f, 0.215f), 0.24f),
                Dome(0.255f, Brass).Stretched(y: 0.7f, z: 0.85f).At(y: 0.33f),
                Sphere(0.022f, Gold, sides: 4).At(0.245f, 0.36f).Ring(10).Stretched(z: 0.85f),
                Capsule(0.085f, 0.42f, Teal, sides: 8).At(0.09f, 0, -0.25f).PairedX(),
                Tube(
                    0.025f,
                    0.025f,
                    Ink,
                    new(0, 0.36f, -0.26f),
                    new(0, 0.54f, -0.36f),
                    new(0, 0.58f, -0.24f),
                    new(0, 0.47f, -0.12f)
                )
            ),
            Waist = Terracotta,
            Arm = Sleeve(Terracotta, 0.088f, 0.07f),
            Forearm = Cuffed(Terracotta, Slate, cuff: Brass, radius: 0.068f),
            Chest = 0.19f,
            Shoulder = 0.29f,
        };

    /// <summary>
    /// The face blob is centred at z 0.25 and is 0.17 deep, so its front is at 0.335; eyes at 0.31
    /// and mouth at 0.32 override FaceOf to meet that surface. Side windows are built facing
    /// forward, turned by 90 degrees, then moved out and mirrored. The bubbles grow as they rise:
    /// radii 0.035, 0.047 and 0.059.
    /// </summary>
    public override HeadLook Head =>
        new(
            Group(
                Sphere(0.31f, Brass, sides: 14).At(y: 0.02f),
                Band(0.19f, 0.08f, Gold, sides: 12).At(y: -0.25f),
                Group(
                        Torus(0.19f, 0.036f, Gold, sides: 12).Turned(x: 90),
                        Blob(0.37f, 0.37f, 0.17f, SkinTan),
                        Sphere(0.04f, Coral, sides: 6).At(y: -0.02f, z: 0.09f)
                    )
                    .At(z: 0.25f),
                Group(
                        Torus(0.1f, 0.025f, Gold, sides: 10).Turned(x: 90),
                        Disc(0.1f, 0.02f, SkyBlue),
                        Block(0.2f, 0.02f, 0.035f, Gold).At(y: -0.01f)
                    )
                    .Turned(y: 90)
                    .At(0.3f, 0.03f, -0.03f)
                    .PairedX(),
                Cylinder(0.06f, 0.08f, Gold, sides: 8).At(y: 0.31f),
                Many(3, i => Sphere(0.035f + 0.012f * i, Ice, sides: 6).At(y: 0.45f + 0.08f * i, z: -0.07f * i))
            ),
            FaceOf(SkinTan, Cocoa, IsFemale) with
            {
                Eye = new(0.075f, 0.045f, 0.31f),
                EyeSize = 0.052f,
                Mouth = new(0, -0.105f, 0.32f),
                SmileWidth = 0.06f,
            }
        );
}
