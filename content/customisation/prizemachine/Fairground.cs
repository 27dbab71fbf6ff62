using Wendlestrut.Content.Worlds.City;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The funfair that the prize machine stands in, all the way down the row of capsules.</summary>
static class Fairground
{
    const float PitchLength = 12;
    const int FirstPitch = -3;
    const int LastPitch = 28;

    /// <summary>Lawn on from the near edge of the back lawn to well behind the camera, where the street stood.</summary>
    const float FrontLawn = 20;
    const float BackLawnNearEdge = 14;

    static readonly Colour[] Festive = [PillarRed, Gold, Sea, Rose, Grass, Violet];

    /// <summary>Stands up a model drawn with x to the right and z towards the viewer, for a camera on +x.</summary>
    public static Model FacingCamera(this Model drawing) => drawing.Stretched(z: -1).Turned(y: -90);

    /// <summary>Copies turned evenly about the viewer's axis, in a drawing.</summary>
    public static Model Radiating(int count, Func<int, Model> make) =>
        Many(count, i => make(i).Turned(z: 360f * i / count));

    /// <summary>
    /// The rides and trees come down with the machine; the grounds lie on the endless floor, under the street, so that
    /// the street flies away off the fair's lawn rather than off a bare plain.
    /// </summary>
    public static void AddTo(SceneObject set, SceneObject machine)
    {
        Lazy<Mesh>[] pitches =
        [
            Pitch(Tent(Coral), seed: 0),
            Pitch(Stall(Teal), seed: 1),
            Pitch(HelterSkelter(), seed: 2),
            Pitch(Tent(Denim), seed: 3),
            Pitch(Stall(Rose), seed: 4),
        ];
        Lazy<Mesh>[] grounds = [.. Enumerable.Range(0, pitches.Length).Select(Grounds)];
        SceneObject lawn = machine.AddChild("Grounds");
        lawn.Add(new LiesOnFloor { Fair = set.Transform });
        for (int i = FirstPitch; i <= LastPitch; i++)
        {
            Vector3 along = Vector3.Forward * (i * PitchLength);
            int kind = Utils.Mod(i, pitches.Length);

            // The fair would put the whole street in the shade while it hangs above it.
            set.AddChild("Pitch", along).ShowAhead(pitches[kind]).CastShadows = ShadowMode.Off;
            lawn.AddChild("Ground", along).ShowAhead(grounds[kind]).CastShadows = ShadowMode.Off;
        }
    }

    public static Model Balloons(int seed) =>
        Many(
            4,
            i =>
            {
                var top = new Vector3((i - 1.5f) * 0.36f, 2.3f + (i * 3 + seed) % 4 * 0.26f, i % 2 * 0.35f);
                return Group(
                    Rod(Vector3.Zero, top, 0.012f, Chalk, 3),
                    Blob(0.62f, 0.74f, 0.62f, Festive[(i + seed) % Festive.Length]).At(top)
                );
            }
        );

    static Lazy<Mesh> Pitch(Model attraction, int seed) =>
        new(() =>
            Group(
                    Bunting(seed).At(z: -3.8f),
                    attraction.At(-2, 0, -10),
                    Tree(2.6f + seed % 3 * 0.5f, Leaf).At(3.6f, 0, -8),
                    Tree(3.6f, Fir).At(5.5f, 0, -14),
                    Balloons(seed).At(1.4f, 0, -6),
                    Blob(24, 9 + seed % 3 * 4, 12, seed % 2 == 0 ? Sage : Mint).At(0, 0, -34 - seed % 2 * 5)
                )
                .FacingCamera()
                .ToMesh("Pitch")
        );

    /// <summary>The path, the lawn on both sides of it as far as the street, the fence and the flowers.</summary>
    static Lazy<Mesh> Grounds(int seed) =>
        new(() =>
            Group(
                    Floor(PitchLength, 7.4f, Sand).At(y: 0.07f),
                    Floor(PitchLength, 60, Grass).At(0, 0.066f, -16),
                    Floor(PitchLength, FrontLawn, Grass).At(0, 0.066f, BackLawnNearEdge + FrontLawn / 2),
                    Fence().At(z: -4.2f),
                    Verge(seed).At(y: 0.066f, z: 4.4f)
                )
                .FacingCamera()
                .ToMesh("Ground")
        );

    /// <summary>Tufts and flowers in the lawn in front of the path, which an upright screen sees below the booth.</summary>
    static Model Verge(int seed)
    {
        Colour[] petals = [Rose, Gold, Violet];
        Model Clump(int i) =>
            ((i + seed) % 3) switch
            {
                0 => Greenery.Tuft(),
                1 => Greenery.Daisies(),
                _ => Greenery.Tulips(petals[(2 * i + seed) % petals.Length]),
            };
        const int Clumps = 11;
        return Many(
            Clumps,
            i => Clump(i).Scaled(1.3f).At(((i + 0.5f) / Clumps - 0.5f) * PitchLength, 0, (i * 5 + seed) % 3 * 0.35f)
        );
    }

    static Model Bunting(int seed)
    {
        const int Flags = 14;
        static Vector3 OnString(float share) => new((share - 0.5f) * PitchLength, 3.3f - 3.2f * share * (1 - share), 0);
        Model Flag(int i) =>
            Group(
                Rod(OnString((float)i / Flags), OnString((i + 1f) / Flags), 0.018f, Chalk, 3),
                Extrude(0.02f, Festive[(i + seed) % Festive.Length], (-0.27f, 0), (0.27f, 0), (0, -0.55f))
                    .At(OnString((i + 0.5f) / Flags))
            );

        return Group(
            Many(Flags, Flag),
            Group(Cylinder(0.08f, 3.4f, Chalk, 6), Sphere(0.16f, Gold, 8).At(y: 3.5f)).At(x: PitchLength / 2)
        );
    }

    static Model Fence() =>
        Group(
            Block(PitchLength, 0.09f, 0.04f, Cream).Row(2, y: 0.32f).At(y: 0.38f),
            Extrude(0.06f, Chalk, (-0.1f, 0), (0.1f, 0), (0.1f, 0.75f), (0, 0.88f), (-0.1f, 0.75f))
                .Row(24, x: PitchLength / 24)
        );

    static Model Tree(float height, Colour leaves) =>
        Group(
            Cylinder(0.2f, height, Walnut, 6),
            Rock(height * 0.45f, leaves, roughness: 0.08f, sides: 9).At(y: height)
        );

    static Model Striped(Model round, Colour stripe, int sides) =>
        round.Patterned(
            (middle, plain) =>
                Maths.RoundToInt(MathF.Atan2(middle.Z, middle.X) / MathF.Tau * sides) % 2 == 0 ? stripe : plain
        );

    static Model Pennant() =>
        Group(Cylinder(0.04f, 1, Chalk, 4), Extrude(0.03f, Gold, (0, 1), (0.8f, 0.78f), (0, 0.55f)));

    static Model Tent(Colour stripe) =>
        Group(
            Striped(
                Lathe(Cream, 16, (2.7f, 0), (2.6f, 2), (3, 1.9f), (3, 2.2f), (1.3f, 3.1f), (0.1f, 4.5f)),
                stripe,
                16
            ),
            Extrude(0.3f, Wine, (-0.8f, 0), (0.8f, 0), (0, 1.9f)).At(z: 2.6f),
            Pennant().At(y: 4.4f)
        );

    static Model Stall(Colour paint) =>
        Group(
            Box(4.2f, 1.1f, 2, paint),
            Box(4.5f, 0.14f, 2.3f, Cream).At(y: 1.1f),
            Box(4.2f, 2.8f, 0.2f, Navy).At(z: -0.9f),
            Cylinder(0.08f, 2.7f, Chalk, 6).At(2, 0, 0.9f).PairedX(),
            Many(8, i => Box(0.6f, 0.14f, 2.7f, i % 2 == 0 ? paint : Chalk).Turned(x: 16).At((i - 3.5f) * 0.6f, 2.9f)),
            Group(Cylinder(0.04f, 0.5f, Chalk, 4), Sphere(0.22f, Walnut, 8).At(y: 0.65f)).Row(5, x: 0.75f).At(y: 1.2f)
        );

    static Model HelterSkelter()
    {
        Vector3[] slide =
        [
            .. Enumerable
                .Range(0, 22)
                .Select(i => Quaternion.Euler(0, i * 40, 0) * new Vector3(0, 0.3f + i * 0.2f, 1.75f - i * 0.035f)),
        ];
        return Group(
            Striped(Cone(1.6f, 5, Cream, 0.8f), PillarRed, 12),
            Tube(0.24f, 0.22f, Gold, slide),
            Cone(1.25f, 1.2f, Teal).At(y: 5),
            Pennant().At(y: 6.1f)
        );
    }
}
