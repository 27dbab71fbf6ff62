using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The flag at every checkpoint, with its labels and its confetti.</summary>
public static class CheckpointMarker
{
    const float PoleX = -0.85f;
    const float PoleHeight = 2.3f;

    static readonly Colour[] Party = [Palette.Coral, Palette.Lemon, Palette.Mint, Palette.SkyBlue, Palette.Pink];
    static readonly Colour[] Riches = [Palette.Gold, Palette.Lemon, Palette.Butter];

    public static SceneObject Template()
    {
        SceneObject marker = SceneObject.Template("Checkpoint");
        marker.Layer = Layers.World;
        marker.AddModel("Mount", Mount(), new Vector3(PoleX, 0, 0), Materials.Scenery);
        SceneObject hinge = marker.AddChild("Hinge", new Vector3(PoleX, 0.16f, 0));

        FontRenderer goal = Label(
            marker,
            "Goal",
            new Vector3(1.05f, 0.1f, 1.2f),
            Lettering.Label(height: 0.13f, width: 2.6f, Palette.Butter),
            lean: 55
        );
        goal.translationKey = new TranslationReference("HudNextUnlock");
        marker.Add(
            new Checkpoint
            {
                rotateTransform = hinge.Transform,
                flag = Flag(hinge, "Flag", Palette.PillarRed, Palette.Chalk),
                flagGold = Flag(hinge, "FlagGold", Palette.Gold, Palette.Chalk),
                effects = Confetti(marker, "Effects", Party, pieces: 40),
                effectsGold = Confetti(marker, "EffectsGold", Riches, pieces: 60),
                triggerSound = Sfx.Checkpoint,
                triggerSoundGold = Sfx.GoldCheckpoint,
                levelFont = Label(
                    marker,
                    "Level",
                    new Vector3(PoleX, 0.5f, 0.25f),
                    LeftAligned(Lettering.Label(height: 0.34f, width: 2.6f, Palette.Chalk))
                ),
                checkPointFont = Label(
                    marker,
                    "Word",
                    new Vector3(PoleX, 2.75f, 2.2f),
                    Lettering.Label(height: 0.36f, width: 4.2f, Palette.Lemon)
                ),
                collectedFont = Label(
                    marker,
                    "Collected",
                    new Vector3(PoleX, 1.5f, 0),
                    Lettering.Label(height: 0.45f, width: 2, Palette.Lime)
                ),
                goalFont = goal,
            }
        );
        return marker;
    }

    static Model Mount() =>
        Group(
            Cylinder(0.2f, 0.22f, Palette.Slate).At(y: -0.12f),
            Disc(0.11f, 0.2f, Palette.Brass).Turned(y: 90).At(y: 0.16f)
        );

    static SceneObject Flag(SceneObject hinge, string name, Colour cloth, Colour emblem)
    {
        Model pole = Group(
            Many(
                8,
                i =>
                    Cone(0.04f, PoleHeight / 8, i % 2 == 0 ? Palette.Chalk : cloth, topRadius: 0.04f, sides: 8)
                        .At(y: PoleHeight * i / 8)
            ),
            Sphere(0.085f, Palette.Gold, sides: 8).At(y: PoleHeight + 0.05f)
        );
        Model pennant = Group(
                Extrude(
                    0.035f,
                    cloth,
                    (0, 0),
                    (0.45f, 0.04f),
                    (0.95f, 0),
                    (0.72f, 0.3f),
                    (0.95f, 0.6f),
                    (0.45f, 0.64f),
                    (0, 0.6f)
                ),
                Star(0.19f, 0.06f, emblem).At(x: 0.36f, y: 0.31f)
            )
            .Turned(y: -90)
            .Glowing(0.25f);

        SceneObject flag = hinge.AddModel(name, pole, material: Materials.Scenery);
        flag.AddModel("Pennant", pennant, new Vector3(0, PoleHeight - 0.7f, 0.03f), Materials.Scenery);
        AnimationClip wave = new AnimationClip("Wave", 1.6f, loops: true).Rotation(
            "Pennant",
            (0, new(0, -12, 0)),
            (0.8f, new(0, 10, 0)),
            (1.6f, new(0, -12, 0))
        );
        flag.Add(new ClipPlayer { Clips = [wave], PlayOnEnable = true });
        return flag;
    }

    static SceneObject Confetti(SceneObject marker, string name, Colour[] colours, int pieces)
    {
        SceneObject burst = marker.AddChild(name, new Vector3(PoleX, PoleHeight, 0.3f));
        burst.Add(
            new ParticleSystem
            {
                Mesh = Block(1, 0.15f, 0.6f, Colour.White).Glowing(0.6f).ToMesh("Confetti"),
                Material = Materials.Scenery,
                MaxParticles = pieces,
                Burst = pieces,
                Direction = new Vector3(0, 1, 0.5f).Normalized,
                Spread = (0, 65),
                Speed = (2.5f, 6),
                Gravity = 4,
                Drag = 2.2f,
                Sway = 0.3f,
                Lifetime = (1.2f, 2.1f),
                Size = (0.09f, 0.14f),
                SizeOverLife = Curve.Linear((0, 1), (0.8f, 1), (1, 0)),
                Spin = (200, 600),
                Colours = colours,
            }
        );
        return burst;
    }

    // The holder places it, because the marker moves some labels about their own origin.
    static FontRenderer Label(SceneObject marker, string name, Vector3 place, FontRenderer label, float lean = 8)
    {
        SceneObject text = marker.AddChild(name, place).AddChild("Text");
        text.Layer = Layers.UI_World3D;
        text.Transform.LocalRotation = Quaternion.Euler(lean, -90, 0);
        return text.Add(label.Hopping());
    }

    static FontRenderer LeftAligned(FontRenderer label)
    {
        label.alignment = label.alignment.WithX(0);
        return label;
    }
}
