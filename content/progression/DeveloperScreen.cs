/*
 * Builds the developer panel's hidden window, with tabs above a wrapping list, and the component
 * that holds the screenshot sizes. Build gives DeveloperPanel one hidden tab and one hidden row as
 * templates; Row makes that row and Caption its text.
 */
namespace Wendlestrut.Content.Progression;

/// <summary>The developer panel's window, and the sizes at which store screenshots are taken.</summary>
static class DeveloperScreen
{
    const float RowWidth = 11.4f;
    const float RowHeight = 2.25f;

    static readonly Vector2 UprightRow = new(19, 1.5f);

    // Two columns across a square window, which one wide row would leave too long to fit without shrinking away.
    static readonly Vector2 SquarishRow = new(9.6f, RowHeight);

    public static void Build(Engine.Stage stage)
    {
        var canvas = Widgets.FrontCanvas(stage, "Developer", distanceShare: 0.6f);
        var window = canvas.Frame("Window").Hidden();
        window.BlocksPointer = true;
        window.Sheet(Palette.Ink.WithAlpha(0.93f));
        var close = window.Button("CloseDeveloperPanel", Icons.Cross, Candy.Back, null, height: 1.8f);
        close.At(Anchor.TopRight, -1.6f, -1.5f);

        var tabs = window.Lineup("Tabs", LayoutFlow.Row, spacing: 0.3f).At(Anchor.Top, y: -1.5f);
        var list = window.Frame("List");
        // Leaves 2.8 free at the top for the tabs, which are centred 1.5 down and 1.8 high and so
        // end at 2.4.
        list.SetOffsets(new Vector2(0.2f, 0.2f), new Vector2(-0.2f, -2.8f));
        list.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Wrap,
                Spacing = 0.13f,
                Alignment = Anchor.Middle,
                ShrinksToFit = true,
            }
        );

        // Sits on the canvas and not on the window, so that hiding the window leaves the panel's
        // own object active.
        canvas.Owner.Add(
            new DeveloperPanel
            {
                Window = window.Owner,
                CloseButton = close,
                TabTemplate = tabs.Button("Tab", null, Candy.Special, null, height: 1.8f, width: 4.4f)
                    .Saying(null)
                    .Hidden(),
                RowTemplate = Row(list).Hidden(),
            }
        );
        canvas.Owner.Add(
            new CaptureFrame
            {
                ScreenSizes = [new("Desktop", 1920, 1080), new("Phone", 1080, 1920), new("Tablet", 2880, 3840)],
            }
        );
    }

    static DeveloperPanelRow Row(UIRect list)
    {
        // The row changes size with the screen's shape, so what lies on it is placed from its
        // edges.
        var button = list.Button("Row", null, Palette.Slate, null, RowHeight, RowWidth)
            .InPortrait(Anchor.Middle, size: SquarishRow)
            .WhenTall(Anchor.Middle, size: UprightRow);
        button.ZScale = 0.3f;
        var face = button.Frame("Face");
        // Towards the viewer, so that the caption, value and steppers stand in front of the
        // button.
        face.Transform.LocalPosition = new Vector3(0, 0.04f, -0.18f);

        // Counted from the right edge, Less at -3.45 and More at -1.05 leave the value midway
        // between them, at -2.25.
        MeshButton Stepper(string name, Mesh icon, float x) =>
            face.Button(name, icon, Candy.Plain, null, height: 1.15f).At(Anchor.Right, x);

        return button.Owner.Add(
            new DeveloperPanelRow
            {
                Button = button,
                Label = Caption(face),
                ValueText = face.Label(key: null, 0.52f, 3.4f, 1.5f).At(Anchor.Right, -2.25f).Coloured(Palette.Lemon),
                Less = Stepper("Less", Icons.Back, -3.45f),
                More = Stepper("More", Icons.Forward, -1.05f),
                ActionColour = Palette.Denim,
                OnColour = Palette.Teal,
                PlainColour = Palette.Slate,
            }
        );
    }

    static FontRenderer Caption(UIRect face)
    {
        UIRect frame = face.Frame("Text");
        frame.Pivot = Anchor.Left;
        // Stops 4.1 short of the right edge, before the Less button. The narrowest row, 9.6 wide,
        // so keeps 9.6 - 0.7 - 4.1 = 4.8 for the words.
        frame.SetOffsets(new Vector2(0.7f, 0.3f), new Vector2(-4.1f, -0.3f));
        FontRenderer caption = Labels.Write(frame, key: null, size: 0.41f);
        // Moves the words to the left edge and keeps the upright alignment that Labels.Write
        // chose.
        caption.Alignment = caption.Alignment with { X = 0 };
        return caption;
    }
}
