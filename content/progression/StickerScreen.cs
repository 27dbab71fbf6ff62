/*
 * Builds the sticker booth overlay and the animation states that lead through it. Build makes the
 * StickerEditorMenu first, then fills three sibling groups, Posing, Recording and Result, whose
 * buttons call the editor and whose widgets are stored in its fields. The animator sits on the
 * frame that holds these groups and finds them by path, so frame names here and paths in Stages,
 * Stage and Result must change together. Triggers move it from posing to recording to the saved
 * clip, and closing returns it to posing.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>A photo booth: curtains around the square that is recorded, a shutter button, and the finished clip.</summary>
static class StickerScreen
{
    const float HalfSquare = Frames.ShortSide / 2;
    /// <summary>
    /// Shared by the editor's prewarm time and the clock's animation, so the clock's pop and change
    /// of colour fall at the end of the prewarm.
    /// </summary>
    const float CountInSeconds = 2;

    /// <summary>
    /// Each name becomes the BodyName of one grabbable point, so it has to match a body of the doll
    /// exactly.
    /// </summary>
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

    public static StickerEditorMenu Build(Engine.Stage stage)
    {
        var root = CameraRig.Overlay(stage, "StickerEditor");
        var canvas = root.Canvas().Frame("Booth").Hidden();
        var screen = canvas.Frame("Slide");
        // The editor comes before the groups because their buttons bind its methods. The animator
        // is created here too, before the objects its paths name, so those paths cannot be checked
        // at this point.
        var editor = root.Add(
            new StickerEditorMenu
            {
                Canvas = canvas,
                ButtonCanvasOffset = screen,
                RecordPrewarmTime = CountInSeconds,
                GrabbablePoints =
                [
                    .. GrabbableParts.Select(part => new StickerEditorMenu.GrabbablePoint { BodyName = part }),
                ],
                Animator = screen.Owner.Add(Stages()),
            }
        );

        AddLimelight(screen);
        screen.Owner.AddModelLater("Curtains", Group(Curtains(), Valance(), Footlights()));
        AddPosing(screen.Frame("Posing"), editor);
        AddRecording(screen.Frame("Recording"), editor);
        AddResult(screen.Frame("Result"), editor);
        return editor;
    }

    /// <summary>
    /// The clip needs an empty background, so the booth's rays are a tinted glass in front, clear where the doll stands.
    /// </summary>
    static void AddLimelight(UIRect screen)
    {
        // Must be a whole number: the angle jumps from pi to -pi along the negative x axis, and
        // only whole periods make the stripes meet there.
        const int Rays = 14;
        Image glass = screen.Sheet(Colour.White, Frames.ShortSide + 3, Frames.ShortSide + 3);
        glass.Transform.SetLocalZPosition(1.3f);
        glass.Texture = Texture.Paint(128, 128, (u, v) => Tint(u - 0.5f, v - 0.5f));

        static Colour Tint(float x, float y)
        {
            // The gain of 2.5 with the clamp turns the sine into flat bands with narrow soft
            // edges: a sine of 0.1 gives 0.75, and from 0.2 upwards it is 1.
            float stripe = Maths.Clamp01(0.5f + 2.5f * MathF.Sin(Rays * MathF.Atan2(y, x)));
            // Halving y makes the clear area an ellipse twice as tall as wide, reaching 0.14
            // sideways and 0.28 up and down. At the middle of a side edge, x = 0.5, the result is
            // 0.36 / 0.41, about 0.88, for an opacity of about 0.54.
            float outward = Maths.InverseLerp(0.14f, 0.55f, float.Hypot(x, 0.5f * y));
            return Colour.Lerp(Palette.Lemon, Palette.Pumpkin, stripe).WithAlpha(0.62f * outward);
        }
    }

    static void AddPosing(UIRect stage, StickerEditorMenu editor)
    {
        // On upright screens the hint moves above the square, measured from its half side, so that
        // it does not cover the doll.
        stage
            .Label(Words("StickerHint"), 0.9f, 16, 2)
            .At(Anchor.Top, y: -3)
            .InPortrait(Anchor.Middle, y: HalfSquare + 4.6f, upTo: Frames.Tall)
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
            .InPortrait(Anchor.Middle, y: HalfSquare + 3.5f, upTo: Frames.Slim);
        // Pushed back by 0.2 to lie behind the dial. Its radius of 2.5 against the dial's 4.7
        // width leaves a dark rim of 0.15.
        clock.Owner.AddModel("Face", Stencil.Circle(2.5f).Painted(Palette.Ink).At(z: 0.2f));
        editor.RadialCountdown = clock.Dial(4.7f, Palette.Gold);
        editor.Countdown = clock.Counter(1.7f);
    }

    static void AddResult(UIRect stage, StickerEditorMenu editor)
    {
        var print = stage.Panel("Print", 14, 16, Palette.SkyBlue).At(y: 0.5f);
        print.Transform.LocalRotation = Quaternion.Euler(0, 0, -3);
        editor.PlaybackTexture = print.Frame("Clip", 12, 12).At(y: 1).Owner.Add<Image>();
        // Both captions occupy the same spot, each in a frame of its own that the Result clips
        // switch on or off, so only one is seen at a time.
        print.Frame("Saving").Label(Words("StickerSaving"), 0.85f, 12, 1.8f).At(Anchor.Bottom, y: 1.8f);
        print.Frame("Saved").Label(Words("StickerSaved"), 0.85f, 12, 1.8f).At(Anchor.Bottom, y: 1.8f).Springing();
        stage
            .Button("KeepSticker", Icons.Tick, Candy.Go, () => editor.ConfirmRecording(true), height: 4, width: 5)
            .At(Anchor.BottomRight, -3.8f, 3.2f)
            .WhenSquarish(Anchor.Right, -3.2f, -2.8f)
            .OnKey(Key.Return);
    }

    /// <summary>Pleats all round the square; the screen's shape decides which of them are seen.</summary>
    static Model Curtains()
    {
        const float PleatWidth = 1.5f;
        const float Drop = 24;
        const float Edge = HalfSquare + 0.6f;
        // The radius of 0.9 exceeds half the pleat spacing, so neighbours overlap by 0.3 and leave
        // no slits. The tint has to come before the stretch because it reads the full depth: at z
        // = -0.9 the blend is 0.84, nearly red, while past -0.375 it is pure Wine. After
        // flattening, z would reach only -0.225 and every pleat would be plain Wine.
        Model pleat = Cone(PleatWidth * 0.6f, Drop, Palette.PillarRed, PleatWidth * 0.6f, sides: 10)
            .Tinted((point, red) => Colour.Lerp(Palette.Wine, red, -0.6f - 1.6f * point.Z))
            .Stretched(z: 0.25f)
            .At(z: 1);
        // The first pleat's inner side lies at Edge - 0.1, tucked behind the gold rail, which is
        // nearer the viewer. Further pleats run outwards to fill wide screens.
        Model side = Many(16, i => pleat.At(Edge + 0.8f + i * PleatWidth, -Drop / 2));
        Model rail = Box(0.5f, 2 * Edge, 0.3f, Palette.Gold, bevel: 0.1f).At(Edge, -Edge, 0.45f);
        Model bulbs = Sphere(0.36f, Palette.Butter, 8).Glowing().Row(9, y: 2.3f).At(Edge + 0.1f, 0, 0.3f);
        // Pleats are placed by their lower end, so the upper row starts at Edge while the lower
        // one is dropped by its whole length to finish at -Edge.
        return Group(
            Group(side, rail, bulbs).PairedX(),
            pleat.Row(16, x: PleatWidth).At(y: Edge),
            pleat.Row(16, x: PleatWidth).At(y: -Edge - Drop)
        );
    }

    static Model Valance()
    {
        // The trim ring is stretched after it is turned upright, so y means height: 1.72 * 1.04 is
        // about 1.79, close to the blob's half height of 1.8.
        Model swag = Group(
            Blob(3.5f, 3.6f, 0.4f, Palette.PillarRed, 16),
            Torus(1.72f, 0.12f, Palette.Gold, 20).Turned(x: 90).Stretched(y: 1.04f)
        );
        Model pelmet = Group(
            Block(24, 2.1f, 0.1f, Palette.Wine),
            Block(24, 0.25f, 0.2f, Palette.Gold).Row(2, y: 2).At(y: 1)
        );
        // Swags are 3.5 wide but 3.1 apart, so they overlap. The pelmet stands in front and hides
        // their upper halves, leaving a scalloped edge below.
        return Group(swag.Row(7, x: 3.1f), pelmet.At(y: 0.2f, z: -0.25f)).At(0, HalfSquare + 0.2f, 0.75f);
    }

    /// <summary>
    /// Lamps are flattened before being repeated, which leaves their spacing untouched and brings
    /// the bulb's forward offset down from 0.6 to 0.18.
    /// </summary>
    static Model Footlights() =>
        Group(
            Box(2 * HalfSquare + 2, 1.8f, 0.3f, Palette.Oak, bevel: 0.1f).At(0, -HalfSquare - 0.7f, 0.75f),
            Group(Dome(0.55f, Palette.Brass), Sphere(0.3f, Palette.Lemon, 8).Glowing().At(y: 0.3f, z: -0.6f))
                .Stretched(z: 0.3f)
                .Row(6, x: 3.4f)
                .At(0, -HalfSquare + 0.9f, 0.55f)
        );

    /// <summary>
    /// Unscaled time keeps the booth moving when game time is slowed or stopped. A clip that is
    /// ready early goes from Recording straight to Saved, so Saved starts the print at full size
    /// and only bumps it, while Saving grows it from nothing. The transition without a source state
    /// applies from any state, so closing works at every stage.
    /// </summary>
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

    /// <summary>
    /// Writes a key at time 0 for all three groups, not just the one shown, so a state never
    /// depends on what the previous one left visible. The length must cover the last key added by
    /// the caller; 0.3 suits the Posing and Result clips.
    /// </summary>
    static AnimationClip Stage(string name, string shows, float seconds = 0.3f)
    {
        var clip = new AnimationClip(name, seconds);
        foreach (string group in new[] { "Posing", "Recording", "Result" })
            clip.Active(group, (0, group == shows));
        return clip;
    }

    /// <summary>
    /// Sets both captions and the keep button in either state, so the button can be seen only once
    /// the clip is saved and is hidden again for the next one.
    /// </summary>
    static AnimationClip Result(string name, bool isSaved) =>
        Stage(name, shows: "Result")
            .Active("Result/Print/Saving", (0, !isSaved))
            .Active("Result/Print/Saved", (0, isSaved))
            .Active("Result/KeepSticker", (0, isSaved));
}
