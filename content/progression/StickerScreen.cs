using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>A photo booth: curtains around the square that is recorded, a shutter button, and the finished clip.</summary>
static class StickerScreen
{
    const float HalfSquare = Frames.ShortSide / 2;
    const float CountInSeconds = 2;

    static readonly string[] GrabbableParts =
    [
        "Head",
        "Shoulders",
        "Belly",
        "Pelvis",
        "ForearmL",
        "ForearmR",
        "ShinL",
        "ShinR",
    ];

    public static StickerEditorMenu Build()
    {
        var root = CameraRig.Overlay("StickerEditor");
        var canvas = root.Canvas().Frame("Booth").Hidden();
        var screen = canvas.Frame("Slide");
        var editor = root.Add(
            new StickerEditorMenu
            {
                canvas = canvas,
                buttonCanvasOffset = screen,
                recordPrewarmTime = CountInSeconds,
                grabbablePoints =
                [
                    .. GrabbableParts.Select(part => new StickerEditorMenu.GrabbablePoint { bodyName = part }),
                ],
                animator = screen.Owner.Add(Stages()),
            }
        );

        screen.Owner.AddModel("Curtains", Curtains());
        AddPosing(screen.Frame("Posing"), editor);
        AddRecording(screen.Frame("Recording"), editor);
        AddResult(screen.Frame("Result"), editor);
        return editor;
    }

    static void AddPosing(UIRect stage, StickerEditorMenu editor)
    {
        stage
            .Label(Words("StickerHint"), 0.9f, 16, 2)
            .At(Anchor.Top, y: -1.7f)
            .InPortrait(Anchor.Middle, y: HalfSquare + 2.5f)
            .Springing();
        stage.Button("LeaveStickers", Icons.Back, Candy.Back, editor.BackPressed).At(Anchor.BottomLeft, 3.8f, 3);
        stage
            .Button("RecordSticker", Icons.Camera, Candy.Go, editor.StartRecording, height: 4, width: 5)
            .At(Anchor.BottomRight, -3.8f, 3.2f)
            .OnKey(Key.Return);
    }

    static void AddRecording(UIRect stage, StickerEditorMenu editor)
    {
        var clock = stage
            .Frame("Clock", 5, 5)
            .At(Anchor.TopRight, -3.8f, -3.6f)
            .InPortrait(Anchor.Middle, y: HalfSquare + 3.5f);
        clock.Owner.AddModel("Face", Stencil.Circle(2.5f).Painted(Palette.Ink).At(z: 0.2f));
        editor.radialCountdown = clock.Dial(4.7f, Palette.Gold);
        editor.countdown = clock.Counter(1.7f);
    }

    static void AddResult(UIRect stage, StickerEditorMenu editor)
    {
        var print = stage.Panel("Print", 14, 16, Palette.SkyBlue).At(y: 0.5f);
        print.Transform.LocalRotation = Quaternion.Euler(0, 0, -3);
        editor.playbackTexture = print.Frame("Clip", 12, 12).At(y: 1).Owner.Add<Image>();
        print.Frame("Saving").Label(Words("StickerSaving"), 0.85f, 12, 1.8f).At(Anchor.Bottom, y: 1.8f);
        print.Frame("Saved").Label(Words("StickerSaved"), 0.85f, 12, 1.8f).At(Anchor.Bottom, y: 1.8f).Springing();
        stage
            .Button("KeepSticker", Icons.Tick, Candy.Go, () => editor.ConfirmRecording(true), height: 4, width: 5)
            .At(Anchor.BottomRight, -3.8f, 3.2f)
            .OnKey(Key.Return);
    }

    /// <summary>Pleats on all four sides of the square; the screen's shape decides which two are seen.</summary>
    static Model Curtains()
    {
        const float PleatWidth = 1.5f;
        var pleats = Shapes.Many(
            16,
            i =>
                Shapes
                    .Cone(
                        PleatWidth * 0.62f,
                        24,
                        i % 2 == 0 ? Palette.Rose : Palette.Wine,
                        PleatWidth * 0.62f,
                        sides: 8
                    )
                    .Stretched(z: 0.25f)
                    .At(HalfSquare + 1.45f + i * PleatWidth, -12, 0.8f)
        );
        var rail = Shapes
            .Box(0.5f, 2 * HalfSquare + 2, 0.3f, Palette.Gold, bevel: 0.1f)
            .At(HalfSquare + 0.6f, -HalfSquare - 1, 0.45f);
        var bulbs = Shapes.Sphere(0.36f, Palette.Butter, 8).Glowing().Row(9, y: 2.3f).At(HalfSquare + 0.7f, 0, 0.3f);
        return Shapes.Many(4, side => Shapes.Group(pleats, rail, bulbs).Turned(z: side * 90));
    }

    static Animator Stages() =>
        new()
        {
            UsesUnscaledTime = true,
            States =
            [
                Stage("Posing", shows: "Posing").Scale("Posing", (0, 1.15f), (0.2f, 1)),
                Stage("Recording", shows: "Recording", seconds: CountInSeconds + 0.3f)
                    .Scale(
                        "Recording/Clock",
                        (0, 0),
                        (0.2f, 1),
                        (CountInSeconds, 1),
                        (CountInSeconds + 0.1f, 1.25f),
                        (CountInSeconds + 0.3f, 1)
                    )
                    .Track(
                        "Recording/Clock/Dial",
                        (dial, time) =>
                            dial.Owner.Get<Image>()!.Colour = time < CountInSeconds ? Palette.Gold : Palette.PillarRed
                    ),
                Result("Saving", isSaved: false).Scale("Result/Print", (0, 0), (0.2f, 1.08f), (0.3f, 1)),
                Result("Saved", isSaved: true).Scale("Result/Print", (0, 1), (0.1f, 1.08f), (0.3f, 1)),
            ],
            Transitions =
            [
                new("Posing", "Recording", "StartMakeSticker"),
                new("Recording", "Saving", "Processing"),
                new("Recording", "Saved", "StickerComplete"),
                new("Saving", "Saved", "StickerComplete"),
                new(From: null, "Posing", "StickerClose"),
            ],
        };

    static AnimationClip Stage(string name, string shows, float seconds = 0.3f)
    {
        var clip = new AnimationClip(name, seconds);
        foreach (string group in new[] { "Posing", "Recording", "Result" })
            clip.Active(group, (0, group == shows));
        return clip;
    }

    static AnimationClip Result(string name, bool isSaved) =>
        Stage(name, shows: "Result")
            .Active("Result/Print/Saving", (0, !isSaved))
            .Active("Result/Print/Saved", (0, isSaved))
            .Active("Result/KeepSticker", (0, isSaved));
}
