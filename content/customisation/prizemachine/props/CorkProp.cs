/*
 * Fires a cork from a bottle that swells and shakes first. Build nests the cork and foam under the
 * bottle, so they share its tilt and swelling, and Animate moves them by those paths. Popped falls
 * just before Hit, which gives the cork time to cross the gap.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>A bottle of fizz on a gun carriage, well shaken.</summary>
sealed class CorkProp() : LauncherProp("Cork")
{
    const float Popped = Hit - 0.06f;
    const float Neck = 1.75f;

    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(Group(Axle(0.72f, 1.5f, Oak), Box(1.1f, 0.3f, 2, Walnut).Turned(x: -22).At(0, 0.4f, -0.4f)));
        SceneObject bottle = prop.AddModelAhead("Bottle", Bottle(), Vector3.Up * 1.45f);
        bottle.AddModelAhead(
            "Cork",
            Lathe(Pine, 12, (0.2f, -0.25f), (0.2f, 0.12f), (0.33f, 0.16f), (0.33f, 0.36f), (0.2f, 0.48f)).Turned(x: 90)
        );
        bottle.AddModelAhead(
            "Foam",
            Many(8, i => Sphere(0.16f + i * 0.035f, Butter, 8).At(0, MathF.Sin(i * 2.4f) * i * 0.06f, i * 0.24f))
                .Glowing(0.4f),
            Along(Neck)
        );
    }

    public override void Animate(AnimationClip clip)
    {
        // Rises from arrival to the pop and is gone by Hit, so shaking and swelling die away
        // together.
        var pressure = Curve.Smooth((Arrived, 0), (Popped, 1), (Hit, 0));
        // The carriage recoils from the pop onwards while the cork goes from 1.95 to 2.9 in the
        // 0.06 seconds before Hit. The foam is hidden until the pop and then grows from a tenth of
        // its size.
        clip.Position(
                Name,
                (0, Along(-10)),
                (Arrived, Along(-3.5f)),
                (Popped, Along(-3.5f)),
                (Hit + 0.25f, Along(-4.6f))
            )
            .Track(Part("Bottle"), (bottle, time) => Shudder(bottle, time, pressure.Evaluate(time)))
            .Position(
                Part("Bottle/Cork"),
                (Arrived, Along(Neck)),
                (Popped, Along(Neck + 0.2f)),
                (Hit, Along(2.9f)),
                (Hit + 0.4f, Along(7))
            )
            .Active(Part("Bottle/Foam"), (0, false), (Popped, true))
            .Scale(Part("Bottle/Foam"), (Popped, 0.1f), (Hit, 0.6f), (Hit + 0.2f, 1.2f));
        Sound(clip, Arrived + 0.1f, nameof(Sfx.FlyAway));
        Sound(clip, Popped, nameof(Sfx.ButtonUp));
    }

    /// <summary>
    /// Sets the pose afresh from time and pressure, so nothing builds up between frames. Full
    /// pressure tilts the bottle between -14 and -4 degrees, almost nine times a second, and makes
    /// it 30% thicker and 8% shorter. Zero pressure gives a steady -9.
    /// </summary>
    static void Shudder(Transform bottle, float time, float pressure)
    {
        bottle.LocalRotation = Quaternion.Euler(Pitch(-9 + 5 * pressure * MathF.Sin(time * 55)));
        bottle.LocalScale = Vector3.One + pressure * new Vector3(0.3f, 0.3f, -0.08f);
    }

    /// <summary>
    /// Built standing up, then laid along z with the neck forwards, which is why Neck is a distance
    /// along z elsewhere.
    /// </summary>
    static Model Bottle() =>
        Group(
                Lathe(Fir, 16, (0.5f, -1.2f), (0.6f, -1.1f), (0.6f, 0.2f), (0.5f, 0.6f), (0.28f, 1.05f), (0.24f, Neck)),
                Lathe(Gold, 16, (0.31f, 1.02f), (0.26f, 1.6f), (0.31f, 1.62f), (0.31f, Neck)),
                Cylinder(0.62f, 0.85f, Cream, 16).At(y: -0.8f),
                Star(0.27f, 0.08f, PillarRed).FacingCamera().At(0.6f, -0.38f)
            )
            .Turned(x: 90);
}
