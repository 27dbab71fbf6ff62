using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>The plain pieces that puppets are dressed from, each in the space of the part that it belongs on.</summary>
public static partial class Wardrobe
{
    /// <summary>Trunks and hips are this much thinner front to back than they are wide.</summary>
    public const float Flatness = 0.78f;

    public static Model Seat(Colour colour, float size = 1) =>
        Blob(0.5f, 0.32f, 0.33f, colour).Scaled(size).At(y: 0.02f);

    public static Model Belt(Colour colour, Colour buckle) =>
        Group(Hoop(0.215f, 0.06f, colour).At(y: 0.1f), Box(0.09f, 0.075f, 0.03f, buckle).At(y: 0.062f, z: 0.165f));

    /// <summary>A bell from the waist down, wide enough to stride in.</summary>
    public static Model Skirt(Colour colour, float length = 0.26f, float radius = 0.33f) =>
        Lathe(colour, 14, (radius, -length), (radius * 0.93f, -length * 0.4f), (0.25f, 0.07f), (0.17f, 0.16f))
            .Stretched(z: 0.92f);

    public static Model UpperLeg(Colour colour, float hip = 0.095f, float knee = 0.07f) =>
        Bone(Rig.ThighLength, hip, knee, colour);

    public static Model LowerLeg(Colour colour, float knee = 0.07f, float ankle = 0.052f) =>
        Bone(Rig.ShinLength - 0.02f, knee, ankle, colour);

    /// <summary>A wide leg of cloth that hangs from a joint and ends open.</summary>
    public static Model Tubing(Colour colour, float length, float top, float bottom) =>
        Group(Sphere(top, colour, sides: 10), Cone(bottom, length, colour, top, sides: 10).At(y: -length));

    /// <summary>The leg of a boot, for a shin.</summary>
    public static Model BootLeg(Colour colour, Colour rim, float height = 0.28f, float radius = 0.085f) =>
        Group(
                Sphere(0.068f, colour, sides: 8).At(y: 0.02f),
                Cone(0.068f, height, colour, radius, sides: 10).At(y: 0.02f),
                Band(radius + 0.012f, 0.045f, rim).At(y: height + 0.01f)
            )
            .At(y: -Rig.ShinLength);

    public static Model Shoe(
        Colour upper,
        Colour sole,
        Colour? toe = null,
        float width = 0.18f,
        float height = 0.13f
    ) =>
        Group(
            Cylinder(0.5f, 0.035f, sole, bevel: 0.01f).Stretched(x: width * 1.1f, z: 0.31f).At(z: 0.06f),
            Dome(0.5f, upper, sides: 10).Stretched(width * 0.86f, height * 2, 0.22f).At(y: 0.03f, z: 0.025f),
            Dome(0.5f, toe ?? upper, sides: 10).Stretched(width, height * 1.6f, 0.19f).At(y: 0.03f, z: 0.11f)
        );

    /// <summary>Three splayed toes, webbed or not.</summary>
    public static Model Toes(Colour colour, Colour tips, bool isWebbed = false, float thickness = 0.03f)
    {
        Model toe = Group(
            Limb(Vector3.Zero, new(0, 0, 0.17f), thickness * 1.2f, thickness, colour, sides: 6),
            Sphere(thickness * 1.25f, tips, sides: 6).At(z: 0.185f)
        );
        Model web = Extrude(0.02f, colour, (0, -0.02f), (0.1f, 0.155f), (0, 0.17f), (-0.1f, 0.155f)).Turned(x: 90);
        return Group(
                Many(3, i => toe.Turned(y: 32 * (i - 1))),
                Blob(0.1f, 0.1f, 0.16f, colour, sides: 8).At(y: 0.015f, z: -0.01f),
                isWebbed ? web : Nothing
            )
            .At(y: thickness * 1.25f);
    }

    /// <summary>A torso with round shoulders, given its half widths.</summary>
    public static Model Trunk(Colour colour, float waist = 0.2f, float chest = 0.22f) =>
        Lathe(
                colour,
                14,
                (waist * 0.85f, -0.03f),
                (waist, 0.02f),
                ((waist + chest) * 0.51f, 0.16f),
                (chest, 0.3f),
                (chest * 0.93f, 0.39f),
                (chest * 0.65f, 0.455f),
                (0.07f, Rig.TorsoHeight)
            )
            .Stretched(z: Flatness);

    /// <summary>A band round a trunk, centred on y = 0.</summary>
    public static Model Hoop(float radius, float height, Colour colour) =>
        Band(radius, height, colour, sides: 14).Stretched(z: Flatness);

    /// <summary>A band round a limb or a hat, centred on y = 0.</summary>
    public static Model Band(float radius, float height, Colour colour, int sides = 10) =>
        Cone(radius, height, colour, radius, sides).At(y: -height / 2);

    public static Model Collar(Colour colour, float radius = 0.11f, float thickness = 0.04f) =>
        Torus(radius, thickness, colour, sides: 10).At(y: Rig.TorsoHeight - 0.015f);

    public static Model Buttons(Colour colour, int count = 3, float z = 0.165f, float y = 0.17f) =>
        Sphere(0.024f, colour, sides: 5).Row(count, y: 0.09f).At(y: y, z: z);

    /// <summary>A scarf whose end streams out behind.</summary>
    public static Model Scarf(Colour colour, Colour fringe) =>
        Group(
            Collar(colour, 0.125f, 0.055f),
            Group(Box(0.04f, 0.28f, 0.1f, colour), Block(0.045f, 0.05f, 0.11f, fringe).At(y: 0.27f))
                .Turned(x: -112)
                .At(0.06f, 0.46f, -0.13f)
        );

    public static Model Sleeve(Colour colour, float shoulder = 0.072f, float elbow = 0.052f) =>
        Bone(Rig.ArmLength, shoulder, elbow, colour, sides: 8);

    /// <summary>A forearm with a mitten of a hand.</summary>
    public static Model Cuffed(Colour sleeve, Colour hand, Colour? cuff = null, float radius = 0.052f) =>
        Group(
            Bone(Rig.ForearmLength - 0.04f, radius, radius * 0.92f, sleeve, sides: 8),
            cuff is { } colour
                ? Band(radius + 0.012f, 0.05f, colour, sides: 8).At(y: 0.035f - Rig.ForearmLength)
                : Nothing,
            Hand(hand)
        );

    public static Model Hand(Colour colour, float size = 1) =>
        Group(Blob(0.1f, 0.15f, 0.135f, colour, sides: 8), Sphere(0.03f, colour, sides: 5).At(-0.01f, 0.02f, 0.07f))
            .Scaled(size)
            .At(y: -Rig.ForearmLength - 0.05f);

    /// <summary>Moves something from the origin into the hand.</summary>
    public static Model Held(Model thing) => thing.At(y: -Rig.ForearmLength - 0.05f);

    /// <summary>A limb that hangs from the origin, round at both ends so that no gap opens as it bends.</summary>
    public static Model Bone(float length, float top, float bottom, Colour colour, int sides = 10) =>
        Limb(Vector3.Zero, Vector3.Down * length, top, bottom, colour, sides);

    /// <summary>Bands of two colours by turns, down from the origin.</summary>
    public static Model Stripes(Colour first, Colour second, int count, float length, float top, float bottom)
    {
        float RadiusAt(int i) => Maths.Lerp(top, bottom, (float)i / count);
        Model Stripe(int i) =>
            Cone(RadiusAt(i + 1), length / count, int.IsEvenInteger(i) ? first : second, RadiusAt(i), sides: 8)
                .At(y: -length * (i + 1) / count);
        return Group(Sphere(top, first, sides: 8), Many(count, Stripe));
    }

    /// <summary>Which side of a turned shape a point is on, counted round from 0: for stripes and checks.</summary>
    public static int Segment(Vector3 point, int sides) =>
        (int)(MathF.Atan2(point.Z, point.X) / MathF.Tau * sides + sides + 0.5f) % sides;

    /// <summary>An outline in z (forward) and y, cut from a board that is seen from the side: fins, wings, feathers.</summary>
    public static Model Profile(float thickness, Colour colour, params (float Z, float Y)[] outline) =>
        Extrude(thickness, colour, outline).Turned(y: -90);
}
