using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The flag at every checkpoint, with its labels and its confetti.</summary>
public static class CheckpointMarker
{
    const float PoleX = -0.85f;
    const float PoleHeight = 1.9f;

    // From the walker's front reaching a label to its back clearing the longest one.
    const float LabelPassingBefore = 1;
    const float LabelPassingAfter = 3.4f;

    static readonly Colour[] Party = [Palette.Coral, Palette.Lemon, Palette.Mint, Palette.SkyBlue, Palette.Pink];
    static readonly Colour[] Riches = [Palette.Gold, Palette.Lemon, Palette.Butter];

    /// <summary>A red flag, or a gold one for a flawless stretch, with the distance standing beside it.</summary>
    public static SceneObject Template()
    {
        Checkpoint marker = Marker(Pennant(Palette.PillarRed, hasStar: true), Pennant(Palette.Gold, hasStar: true));
        SceneObject root = marker.Owner;
        marker.LevelFont = Label(
            root,
            "Level",
            new Vector3(PoleX, 0.8f, 0.25f),
            LeftAligned(Lettering.Label(height: 0.32f, width: 2.6f, Palette.Chalk))
        );
        marker.CollectedFont = Label(
            root,
            "Collected",
            new Vector3(PoleX, 1.5f, 0),
            Lettering.Label(height: 0.45f, width: 2, Palette.Lime)
        );
        marker.GoalFont = Label(
            root,
            "Goal",
            new Vector3(PoleX + 0.1f, 0.34f, 0.3f),
            LeftAligned(Lettering.Label(height: 0.21f, width: 3.1f, Palette.Lemon))
        );
        marker.GoalFont.TranslationKey = new TranslationReference("HudNextUnlock");
        return Pooled(root);
    }

    /// <summary>The checkpoint challenge's: always gold, and with its number on the cloth.</summary>
    public static SceneObject Numbered()
    {
        Checkpoint marker = Marker(Pennant(Palette.Gold, hasStar: false), Pennant(Palette.Gold, hasStar: false));
        var onCloth = new Vector3(0.2f, PoleHeight - 0.4f, 0.42f);
        FontRenderer number = Label(
            marker.RotateTransform.Owner,
            "Number",
            onCloth,
            Lettering.Label(height: 0.28f, width: 0.6f, Palette.Chalk),
            lean: 0,
            isBesidePath: false
        );
        number.Text = "{0}";
        number.Owner.Add(new FlagNumber { Marker = marker, Label = number });
        return Pooled(marker.Owner);
    }

    static Checkpoint Marker(Model pennant, Model goldPennant)
    {
        SceneObject marker = SceneObject.Template("Checkpoint");
        marker.Layer = Layers.World;
        marker.AddModel("Mount", Mount(), new Vector3(PoleX, 0, 0), Materials.Scenery);
        SceneObject hinge = marker.AddChild("Hinge", new Vector3(PoleX, 0.16f, 0));
        return marker.Add(
            new Checkpoint
            {
                RotateTransform = hinge.Transform,
                Flag = Flag(hinge, "Flag", pennant, Palette.PillarRed),
                FlagGold = Flag(hinge, "FlagGold", goldPennant, Palette.Gold),
                Effects = Confetti(marker, "Effects", Party, pieces: 40),
                EffectsGold = Confetti(marker, "EffectsGold", Riches, pieces: 60),
                TriggerSound = Sfx.Checkpoint,
                TriggerSoundGold = Sfx.GoldCheckpoint,
                CheckPointFont = Word(marker),
            }
        );
    }

    // Between the walker's hat and the score, short of the stands, and drawn over the confetti.
    static FontRenderer Word(SceneObject marker)
    {
        FontRenderer word = Label(
            marker,
            "Word",
            new Vector3(PoleX, 2.55f, 1),
            Lettering.Label(height: 0.3f, width: 3, Palette.Lemon)
        );
        word.Owner.Layer = Layers.UI;

        // It rises away while the walker strides on, often over busy scenery: leaving letter by letter, its last
        // few letters would stand alone there and read as a word cut off. It hops and leaves as one word instead.
        word.AnimateInTimePerLetter = 0;
        return word;
    }

    static Model Pennant(Colour cloth, bool hasStar) =>
        Group(
                Extrude(
                    0.035f,
                    cloth,
                    (0, 0),
                    (0.45f, 0.04f),
                    (0.95f, 0),
                    (0.76f, 0.3f),
                    (0.95f, 0.6f),
                    (0.45f, 0.64f),
                    (0, 0.6f)
                ),
                hasStar ? Star(0.19f, 0.06f, Palette.Chalk).At(x: 0.36f, y: 0.31f) : Nothing
            )
            .Turned(y: -90)
            .Glowing(0.25f);

    static Model Mount() =>
        Group(
            Cylinder(0.2f, 0.22f, Palette.Slate).At(y: -0.12f),
            Disc(0.11f, 0.2f, Palette.Brass).Turned(y: 90).At(y: 0.16f)
        );

    static SceneObject Flag(SceneObject hinge, string name, Model pennant, Colour stripes)
    {
        Model pole = Group(
            Many(
                8,
                i =>
                    Cone(0.04f, PoleHeight / 8, i % 2 == 0 ? Palette.Chalk : stripes, topRadius: 0.04f, sides: 8)
                        .At(y: PoleHeight * i / 8)
            ),
            Sphere(0.085f, Palette.Gold, sides: 8).At(y: PoleHeight + 0.05f)
        );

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
    static FontRenderer Label(
        SceneObject marker,
        string name,
        Vector3 place,
        FontRenderer label,
        float lean = 8,
        bool isBesidePath = true
    )
    {
        SceneObject holder = marker.AddChild(name, place);
        // Over a fall and the menus after it, the camera frames the heap and the banners, where a label would
        // stand behind them as a stray dark bar.
        holder.Add(
            new MakesWay
            {
                Whenever = game =>
                    game.IsPaused
                    || game.PlayerHasDiedThisRound
                    || game.Stage.MainCameraState.OverrideCameraState.IsValid,
                PassingBefore = isBesidePath ? LabelPassingBefore : 0,
                PassingAfter = isBesidePath ? LabelPassingAfter : 0,
            }
        );
        SceneObject text = holder.AddChild("Text");
        text.Layer = Layers.UIWorld3D;
        text.Transform.LocalRotation = Quaternion.Euler(lean, -90, 0);
        return text.Add(label.Hopping());
    }

    static FontRenderer LeftAligned(FontRenderer label)
    {
        label.Alignment = label.Alignment.WithX(0);
        return label;
    }

    // Markers are handed out by a pool, which takes back what carries this mark. It is put on as the template is
    // built, since a game never changes content in play.
    static SceneObject Pooled(SceneObject template)
    {
        template.Add<PoolableAsset>();
        return template;
    }
}
