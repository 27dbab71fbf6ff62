/*
 * Kicks the character off with a leg hung from a trolley. Build makes the leg a separate object at
 * the hip, and Animate rolls the trolley on and then swings that object, so the name "Leg" must
 * match in both.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>A leg in a striped sock, which measures up its kick first.</summary>
sealed class BootProp() : LauncherProp("Boot")
{
    const float HipHeight = 3.7f;

    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(
            Group(
                Trolley(1.7f, Teal),
                Box(0.22f, HipHeight - 0.3f, 0.3f, Pine).At(-0.55f, 0.5f),
                Disc(0.3f, 0.9f, Gold, 16).Turned(y: 90).At(-0.2f, HipHeight)
            )
        );
        prop.AddModelAhead("Leg", Leg(), Vector3.Up * HipHeight);
    }

    public override void Animate(AnimationClip clip)
    {
        RollOn(clip, z: -2.7f);
        // Positive pitch takes the foot back and negative pitch takes it forward. After three
        // small practice swings the leg is drawn back to 95 degrees, then covers 121 degrees in
        // the last 0.12 seconds before Hit. Keys stay in order only while Hit is later than 1.47.
        clip.Rotation(
            Part("Leg"),
            (0, Pitch(25)),
            (Arrived, Pitch(-16)),
            (0.72f, Pitch(8)),
            (0.89f, Pitch(-18)),
            (1.35f, Pitch(85)),
            (Hit - 0.12f, Pitch(95)),
            (Hit, Pitch(-26)),
            (Hit + 0.2f, Pitch(-110))
        );
        Sound(clip, Hit - 0.15f, nameof(Sfx.Swing));
    }

    /// <summary>
    /// Modelled hanging down from its origin, which is what makes it turn about the hip.
    /// </summary>
    static Model Leg() =>
        Group(
            Limb(Vector3.Zero, Vector3.Down * 0.9f, 0.2f, 0.17f, SkinFair),
            Many(4, i => Cylinder(0.25f, 0.2f, i % 2 == 0 ? PillarRed : Chalk).At(y: -1.5f + i * 0.2f)),
            Box(0.66f, 0.9f, 0.78f, Oak, bevel: 0.14f).At(y: -2.35f),
            Blob(0.76f, 0.72f, 1.5f, Oak, 16).At(0, -2.15f, 0.65f),
            Box(0.8f, 0.16f, 1.85f, Cocoa).At(0, -2.5f, 0.5f),
            Box(0.76f, 0.14f, 0.6f, Cocoa).At(0, -2.62f, -0.1f),
            Rod(new(-0.3f, 0, 0), new(0.36f, 0, 0), 0.04f, Lemon).Row(3, y: 0.13f, z: -0.08f).At(0, -1.7f, 0.46f)
        );
}
