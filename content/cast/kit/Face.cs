/*
 * Builds a puppet's three expressions, open-eyed, blinking and panting, by joining a pair of eyes
 * to a mouth. All is placed in head space, with the head centred on the origin and +z in front.
 * Only the right half of the eyes and smile is modelled; PairedX supplies the other side. The eye
 * builders work in units of the eye's radius, and Eyes then brings them to size and place.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Eyes and a mouth. They stand well out and round to the side, since the walker is seen in profile.</summary>
public sealed record Face(Colour Lids)
{
    /// <summary>The middle of the right eye.</summary>
    public Vector3 Eye { get; init; } = new(0.125f, 0.035f, 0.195f);
    public float EyeSize { get; init; } = 0.068f;
    public Colour Whites { get; init; } = Chalk;
    public Colour Pupils { get; init; } = Ink;
    public float Glow { get; init; }
    public Colour? Brows { get; init; }
    public bool HasLashes { get; init; }
    public Vector3 Mouth { get; init; } = new(0, -0.135f, 0.225f);

    /// <summary>0 for a beak or a visor, which shows a mouth only to pant.</summary>
    public float SmileWidth { get; init; } = 0.09f;

    public Model Normal => Group(Eyes(OpenEye(1), browLift: 0), Smile());
    public Model Blink => Group(Eyes(ShutEye(), browLift: -0.15f), Smile());
    public Model Pant => Group(Eyes(OpenEye(0.7f).Scaled(1.12f), browLift: 0.4f), Gasp());

    /// <summary>Places an eye that was made one unit in radius.</summary>
    Model Eyes(Model eye, float browLift)
    {
        Model brow = Brows is { } colour
            ? Limb(new(-0.6f, 1.5f, 0.45f), new(0.75f, 1.35f, 0.3f), 0.22f, 0.17f, colour, sides: 5).At(y: browLift)
            : Nothing;
        Model lashes = HasLashes
            ? Many(2, i => Cone(0.17f, 0.75f, Ink, sides: 4).At(y: 0.85f).Turned(z: -45 - 28 * i).At(z: 0.35f))
            : Nothing;
        // Turns the eye to look out from the head's middle: the default Eye gives atan(0.125 /
        // 0.195), about 33 degrees. The floor of 0.1 on z limits the turn for eyes set far round
        // the side.
        float outward = MathF.Atan2(Eye.X, MathF.Max(Eye.Z, 0.1f)) * Maths.RadToDeg;
        // Scaling and turning come before the move, so they act about the eye's own centre and
        // leave Eye where it was set.
        return Group(eye, brow, lashes).Scaled(EyeSize).Turned(y: outward).At(Eye).PairedX();
    }

    Model OpenEye(float pupil) =>
        Group(
            Blob(2, 2.3f, 1.8f, Whites, sides: 10).Glowing(MathF.Max(Glow, 0.25f)),
            Blob(1.1f * pupil, 1.3f * pupil, 0.6f, Pupils, sides: 8).At(z: 0.7f),
            Sphere(0.15f, Chalk, sides: 4).Glowing().At(0.14f, 0.26f, 0.94f)
        );

    Model ShutEye() =>
        Group(Blob(2, 2.2f, 1.8f, Lids, sides: 10), Blob(2.05f, 0.24f, 1.9f, Ink, sides: 8).At(y: -0.2f));

    Model Smile()
    {
        // Gasp does not read SmileWidth, so Pant keeps its open mouth.
        if (SmileWidth == 0)
            return Nothing;

        Vector3 corner = new Vector3(1, 0.36f, -0.14f) * SmileWidth;
        Vector3 bend = new Vector3(0.55f, 0.08f, -0.03f) * SmileWidth;
        return Tube(0.01f, 0.008f, Ink, Vector3.Zero, bend, corner).PairedX().At(Mouth);
    }

    Model Gasp() =>
        Group(
                Blob(0.15f, 0.125f, 0.08f, Wine, sides: 8),
                Blob(0.075f, 0.035f, 0.13f, Rose, sides: 6).Turned(x: 35).At(y: -0.045f, z: 0.045f)
            )
            .At(Mouth);
}
