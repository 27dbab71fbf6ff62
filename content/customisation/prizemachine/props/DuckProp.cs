/*
 * Rolls a duck on, has it glance aside and then peck the character away. The body moves as one
 * object and the neck turns as its child, so the lunge and the peck add up. Their keys are timed
 * separately against Hit and must be shifted together.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>A cross pull-along duck. It turns to look at the player before it pecks.</summary>
sealed class DuckProp() : LauncherProp("Duck")
{
    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(
            Group(
                Trolley(2.2f, PillarRed),
                Blob(1.7f, 1.4f, 2.4f, Lemon, 16).At(y: 1.15f),
                Cone(0.45f, 0.9f, Lemon).Turned(x: -45).At(0, 1.3f, -0.85f),
                Blob(0.3f, 0.7f, 1.3f, Gold).Turned(x: 15).At(0.78f, 1.2f, -0.15f).PairedX()
            )
        );
        // The pivot is at the foot of the neck and the head is modelled 0.7 above it, so pitching
        // swings the head through an arc.
        prop.AddModelAhead("Neck", Head(), new Vector3(0, 1.6f, 0.6f));
    }

    public override void Animate(AnimationClip clip)
    {
        // The yaw of 75 degrees turns the beak from the row towards the viewer at +x.
        var glance = new Vector3(0, 75, -10);
        // The duck backs off to -3.8, then lunges 1.6 forward in 0.13 seconds. The neck rears to
        // -40 degrees and comes down to 14 over nearly the same time. The neck's key at 1.3 needs
        // Hit to be later than 1.42.
        clip.Position(
                Name,
                (0, Along(-10)),
                (Arrived, Along(-2.9f)),
                (1.2f, Along(-2.9f)),
                (Hit - 0.13f, Along(-3.8f)),
                (Hit, Along(-2.2f)),
                (Hit + 0.25f, Along(-1.5f))
            )
            .Rotation(
                Part("Neck"),
                (Arrived, Vector3.Zero),
                (0.7f, glance),
                (1.15f, glance),
                (1.3f, Pitch(-10)),
                (Hit - 0.12f, Pitch(-40)),
                (Hit, Pitch(14)),
                (Hit + 0.3f, Pitch(25))
            );
        // Timed to the moment when the head has finished turning.
        Sound(clip, 0.7f, nameof(Sfx.Refused));
        Sound(clip, Hit - 0.15f, nameof(Sfx.Swing));
    }

    static Model Head() =>
        Group(
                Sphere(0.7f, Lemon, 16),
                Blob(0.8f, 0.24f, 0.95f, Ember).At(0, -0.1f, 0.85f),
                Blob(0.66f, 0.18f, 0.75f, Pumpkin).At(0, -0.24f, 0.76f),
                Group(Sphere(0.19f, Chalk), Sphere(0.09f, Ink).At(0.07f, 0, 0.12f)).At(0.34f, 0.2f, 0.48f).PairedX(),
                Rod(new(0.14f, 0.3f, 0.68f), new(0.55f, 0.48f, 0.42f), 0.055f, Ink).PairedX()
            )
            .At(0, 0.7f, 0.15f);
}
