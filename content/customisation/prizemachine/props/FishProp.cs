/*
 * Lowers a fish on a line and swings it into the character like a pendulum. The prop's origin is
 * the top of the line, so rotating the whole prop swings the fish, while the tail is a separate
 * child that wags by itself. LineLength sets both where the fish hangs and how high the pivot is,
 * so the two cancel out.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>An enormous fish, let down on a line and swung lips first.</summary>
sealed class FishProp() : LauncherProp("Fish")
{
    const float LineLength = 8;

    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(
            Group(
                Rod(Vector3.Zero, Vector3.Down * LineLength, 0.025f, Chalk),
                Group(Dome(0.2f, PillarRed), Dome(0.2f, Chalk).Stretched(y: -1)).At(y: 1.7f - LineLength),
                Fish().At(y: -LineLength)
            )
        );
        Model tail = Extrude(0.12f, Coral, (0.2f, 0), (-0.85f, 0.75f), (-0.55f, 0), (-0.85f, -0.75f)).FacingCamera();
        prop.AddModelAhead("Tail", tail, new Vector3(0, -LineLength, -1.2f));
    }

    public override void Animate(AnimationClip clip)
    {
        // Puts the pivot one line length above the target, so the fish hangs at Target.Y when the
        // line is straight.
        var pivot = new Vector3(0, Target.Y + LineLength, -2.5f);
        // The fish drops 0.3 too low and springs back within 0.25 seconds. At 19 degrees it is
        // about 2.6 behind the pivot, and at Hit, at -5 degrees, about 0.7 ahead of it. Hit must
        // be later than 1.55 to keep the keys in order.
        clip.Position(
                Name,
                (0, pivot + Vector3.Up * 5),
                (Arrived - 0.15f, pivot + Vector3.Down * 0.3f),
                (Arrived + 0.1f, pivot)
            )
            .Rotation(
                Name,
                (0.8f, Pitch(0)),
                (1.35f, Pitch(17)),
                (Hit - 0.2f, Pitch(19)),
                (Hit, Pitch(-5)),
                (Hit + 0.3f, Pitch(-24))
            )
            .Track(
                Part("Tail"),
                (tail, time) => tail.LocalRotation = Quaternion.Euler(0, 35 * MathF.Sin(time * 22), 0)
            );
        Sound(clip, Arrived - 0.15f, nameof(Sfx.Boing));
        Sound(clip, Hit - 0.2f, nameof(Sfx.Swing));
    }

    /// <summary>
    /// Modelled side on with the lips at +x. The tint blends by height, from Ice at y -0.44 to the
    /// full back colour at about 0.19.
    /// </summary>
    static Model Fish() =>
        Group(
                Blob(2.9f, 1.45f, 0.85f, Teal, 20)
                    .Tinted((point, back) => Colour.Lerp(Ice, back, 0.7f + point.Y * 1.6f)),
                Extrude(0.08f, Coral, (-0.8f, 0.5f), (0.5f, 0.6f), (0.1f, 1.1f), (-0.9f, 0.9f)),
                Extrude(0.06f, Coral, (0.35f, -0.1f), (-0.3f, -0.1f), (-0.15f, -0.55f)).At(z: 0.43f),
                Group(Sphere(0.24f, Chalk), Sphere(0.11f, Ink).At(0.07f, 0, 0.17f)).At(0.85f, 0.22f, 0.24f).PairedZ(),
                Blob(0.42f, 0.24f, 0.5f, Rose).Turned(z: 20).At(1.48f, 0.11f),
                Blob(0.42f, 0.24f, 0.5f, Rose).Turned(z: -20).At(1.48f, -0.11f)
            )
            .FacingCamera();
}
