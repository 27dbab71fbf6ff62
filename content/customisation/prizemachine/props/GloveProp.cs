/*
 * Builds and animates a box on a trolley whose lid flies open to let a glove out on a spring.
 * Build gives the lid, handle, spring and glove objects of their own, and Animate finds them again
 * through Part, so the names in the two methods must agree. One curve, reach, sets both the
 * glove's position and the spring's length, which keeps the two joined.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>A jack-in-the-box with a boxing glove in it. The handle turns, stops, and nothing happens. Then it does.</summary>
sealed class GloveProp() : LauncherProp("Glove")
{
    const float BoxSize = 1.4f;
    /// <summary>
    /// The release is at 1.62 s, which leaves the glove 0.08 s to get from inside the box to the
    /// character.
    /// </summary>
    const float Sprung = Hit - 0.08f;

    static readonly Vector3 Middle = Vector3.Up * Target.Y;

    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(
            Group(
                Trolley(1.7f, Violet),
                Cylinder(0.25f, 0.9f, Pine).At(y: 0.5f),
                Box(BoxSize, BoxSize, BoxSize, Sea, bevel: 0.08f).Centred().At(Middle),
                Star(0.58f, 0.06f, Lemon).FacingCamera().At(Middle.WithX(BoxSize / 2))
            )
        );
        // The model hangs down from its object's origin, which sits at the box's upper front edge
        // (y 2.7), so rotating the object swings the lid as if on a hinge there.
        prop.AddModelAhead(
            "Lid",
            Box(BoxSize, BoxSize, 0.1f, Gold).At(y: -BoxSize),
            Middle + new Vector3(0, BoxSize / 2, BoxSize / 2 + 0.05f)
        );
        prop.AddModelAhead(
            "Handle",
            Group(
                Tube(0.05f, 0.05f, Steel, Vector3.Zero, new(0.25f, 0, 0), new(0.25f, 0.45f, 0)),
                Sphere(0.14f, PillarRed).At(0.35f, 0.45f)
            ),
            Middle.WithX(BoxSize / 2)
        );
        // 36 rods at 60 degrees each make six turns, and z runs from 0 to exactly 1, so the
        // object's z scale is the spring's length in units.
        Vector3[] coil =
        [
            .. Enumerable.Range(0, 37).Select(i => Quaternion.Euler(0, 0, i * 60) * new Vector3(0, 0.26f, i / 36f)),
        ];
        prop.AddModelAhead("Spring", Many(coil.Length - 1, i => Rod(coil[i], coil[i + 1], 0.03f, Silver, 4)), Middle);
        prop.AddModelAhead("Glove", Glove(), Middle);
    }

    public override void Animate(AnimationClip clip)
    {
        // At -0.5 the glove is drawn back in the box; it passes 1.7 at Hit, overshoots to 3 and
        // settles at 2. The spring needs its floor of 0.1 because a scale of -0.5 would turn it
        // back to front.
        var reach = Curve.Smooth((Sprung, -0.5f), (Hit, 1.7f), (Hit + 0.12f, 3), (Hit + 0.35f, 2));
        RollOn(clip, z: -3.1f);
        clip.Rotation(Part("Handle"), (Arrived - 0.2f, Pitch(0)), (1.25f, Pitch(900)))
            .Rotation(Part("Lid"), (Sprung - 0.03f, Pitch(0)), (Hit, Pitch(-200)))
            .Track(Part("Glove"), (glove, time) => glove.LocalPosition = Middle + Along(reach.Evaluate(time)))
            .Track(
                Part("Spring"),
                (spring, time) => spring.LocalScale = new Vector3(1, 1, MathF.Max(0.1f, reach.Evaluate(time)))
            );
        // The ticks fall from 0.55 s to 1.15 s, while the handle is still turning.
        for (int note = 0; note < 5; note++)
            Sound(clip, Arrived + note * 0.15f, nameof(Sfx.Tick));
        Sound(clip, Sprung, nameof(Sfx.Boing));
    }

    static Model Glove() =>
        Group(
            Disc(0.36f, 0.3f, Chalk, 16).At(z: 0.1f),
            Blob(0.9f, 1, 1.05f, PillarRed, 16).At(z: 0.68f),
            Limb(new(0.3f, 0.2f, 0.42f), new(0.36f, 0.32f, 0.78f), 0.22f, 0.2f, PillarRed)
        );
}
