/*
 * Runs a steam engine at the character: it arrives, backs off to the left for a run-up, then
 * charges through. Animate writes its own position keys instead of calling RollOn, which can only
 * arrive and stop. The puffs are separate objects, so that Billow can move and scale each one
 * while the engine travels, and as children of the prop they go along with it.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>An express, with a cushion tied to the front for safety.</summary>
sealed class TrainProp() : LauncherProp("Train")
{
    const int Puffs = 3;
    const float Boiler = 1.75f;

    /// <summary>
    /// The funnel stands at y 2.35 and is 0.95 high, which puts its mouth at 3.3. Engine takes the
    /// funnel's x and z from here, so the smoke follows if those change, but not if its height
    /// does.
    /// </summary>
    static readonly Vector3 FunnelTop = new(0, 3.3f, -0.9f);

    public override void Build(SceneObject prop)
    {
        prop.ShowAhead(Engine());
        for (int i = 0; i < Puffs; i++)
            prop.AddModelAhead($"Puff{i}", Rock(0.45f, Chalk, seed: i, roughness: 0.1f).Glowing(0.4f));
    }

    public override void Animate(AnimationClip clip)
    {
        // It halts from 0.65 s to 0.85 s, is back at -6.5 by 1.45 s and covers six units in the
        // last quarter second. At Hit it stands at -0.5, and the cushion reaches 0.355 further, to
        // about -0.15, just where Target (z -0.2) hangs.
        clip.Position(
            Name,
            (0, Along(-10)),
            (Arrived + 0.1f, Along(-1.1f)),
            (0.85f, Along(-1.1f)),
            (Hit - 0.25f, Along(-6.5f)),
            (Hit, Along(-0.5f)),
            (Hit + 0.4f, Along(5))
        );
        for (int i = 0; i < Puffs; i++)
        {
            // The starting ages are 0, 1/3 and 2/3, so the puffs leave one after another; without
            // the cast, integer division would make them all 0. A puff's life is 1 / 2.2, about
            // 0.45 s.
            float head = (float)i / Puffs;
            clip.Track(Part($"Puff{i}"), (puff, time) => Billow(puff, (time * 2.2f + head) % 1));
        }
        Sound(clip, Arrived, nameof(Sfx.FlyAway));
        Sound(clip, Hit - 0.25f, nameof(Sfx.Swing));
    }

    static void Billow(Transform puff, float age)
    {
        // At age 0.5 a puff is 0.65 up, 0.4 behind and at its largest, 1.05. At ages 0 and 1 the
        // sine is 0 and the scale only 0.05, which hides the jump back to the funnel.
        puff.LocalPosition = FunnelTop + new Vector3(0, 1.3f * age, -1.6f * age * age);
        puff.LocalScale = new Vector3(0.05f + MathF.Sin(age * MathF.PI));
    }

    static Model Engine() =>
        Group(
            Box(1.5f, 0.4f, 3.7f, PillarRed).At(0, 0.7f, -1.9f),
            Disc(0.72f, 2.3f, Leaf, 20).At(0, Boiler, -1.3f),
            Disc(0.75f, 0.1f, Gold, 20).Row(3, z: 0.75f).At(0, Boiler, -1.2f),
            Lathe(Charcoal, 12, (0.22f, 0), (0.22f, 0.4f), (0.42f, 0.8f), (0.36f, 0.95f)).At(FunnelTop.WithY(2.35f)),
            Dome(0.3f, Gold).At(0, 2.42f, -1.85f),
            Box(1.5f, 1.9f, 1.3f, Leaf).At(0, 1.1f, -3.05f),
            Box(1.54f, 0.65f, 0.75f, Butter).At(0, 2.1f, -3.05f),
            Box(1.8f, 0.18f, 1.7f, PillarRed).At(0, 3, -3.05f),
            Axle(0.42f, 1.6f, Navy).Row(2, z: 0.95f).At(z: -1.15f),
            Axle(0.72f, 1.6f, Navy).At(z: -2.95f),
            Box(1.25f, 1.25f, 0.55f, Pink, bevel: 0.22f).Centred().At(0, Boiler + 0.15f, 0.08f),
            Sphere(0.13f, Gold, 8).Row(2, x: 1.2f).Row(2, y: 1.2f).At(0, Boiler + 0.15f, 0.08f)
        );
}
