namespace Wendlestrut.Content.Progression;

/// <summary>The developer panel's window, and the sizes at which store screenshots are taken.</summary>
static class DeveloperScreen
{
    const float RowWidth = 9.5f;
    const float RowHeight = 1.4f;

    public static void Build()
    {
        var canvas = Widgets.FrontCanvas("Developer", distanceShare: 0.6f);
        var window = canvas.Frame("Window").Hidden();
        window.BlocksPointer = true;
        window.Sheet(Palette.Ink.WithAlpha(0.93f));
        window
            .Button("CloseDeveloperPanel", Icons.Cross, Candy.Back, DeveloperPanel.Hide, height: 1.8f)
            .At(Anchor.TopRight, -1.6f, -1.5f);

        var tabs = window.Lineup("Tabs", LayoutFlow.Row, spacing: 0.3f).At(Anchor.Top, y: -1.5f);
        var list = window.Frame("List");
        list.SetOffsets(new Vector2(0.2f, 0.2f), new Vector2(-0.2f, -2.8f));
        list.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Wrap,
                Spacing = 0.13f,
                Alignment = Anchor.Top,
            }
        );

        canvas.Owner.Add(
            new DeveloperPanel
            {
                window = window.Owner,
                tabTemplate = tabs.Button("Tab", null, Candy.Special, null, height: 1.8f, width: 4.4f)
                    .Saying(null)
                    .Hidden(),
                rowTemplate = Row(list).Hidden(),
            }
        );
        canvas.Owner.Add(
            new CaptureFrame
            {
                screenSizes = [new("Desktop", 1920, 1080), new("Phone", 1080, 1920), new("Tablet", 2880, 3840)],
            }
        );
    }

    static DeveloperPanelRow Row(UIRect list)
    {
        var button = list.Button("Row", null, Palette.Slate, null, RowHeight, RowWidth);
        button.zScale = 0.3f;
        var face = button.Frame("Face");
        face.Transform.LocalPosition = new Vector3(0, 0.04f, -0.18f);

        MeshButton Stepper(string name, Mesh icon, float x) =>
            face.Button(name, icon, Candy.Plain, null, height: 1).At(Anchor.Right, x);

        return button.Owner.Add(
            new DeveloperPanelRow
            {
                button = button,
                label = face.Label(key: null, 0.32f, 5.7f, 0.92f).At(Anchor.Left, 3.35f).Aligned(0),
                valueText = face.Label(key: null, 0.36f, 2.8f, 1.05f).At(Anchor.Right, -1.75f).Coloured(Palette.Lemon),
                less = Stepper("Less", Icons.Back, -2.75f),
                more = Stepper("More", Icons.Forward, -0.75f),
                actionColour = Palette.Denim,
                onColour = Palette.Teal,
                plainColour = Palette.Slate,
            }
        );
    }
}
