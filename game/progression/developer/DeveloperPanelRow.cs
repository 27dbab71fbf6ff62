/*
 * Joins one PanelEntry to three buttons and two texts. Bind is meant to run once per row, since it
 * adds click handlers and removes none. Refresh can be repeated, and copies the entry's current
 * value and colour to the screen.
 */
namespace Wendlestrut.Progression;

/// <summary>The controls for one entry of the developer panel.</summary>
public class DeveloperPanelRow : Component
{
    public MeshButton Button { get; set; } = null!;
    public FontRenderer Label { get; set; } = null!;
    public FontRenderer ValueText { get; set; } = null!;
    public MeshButton Less { get; set; } = null!;
    public MeshButton More { get; set; } = null!;
    public Colour ActionColour { get; set; }
    public Colour OnColour { get; set; }
    public Colour PlainColour { get; set; }

    public PanelEntry? Entry { get; private set; }

    public void Bind(PanelEntry entry, Action changed)
    {
        Entry = entry;
        Owner.Name = entry.Name;
        Label.SetLiteralText(entry.Label);

        bool isNumber = entry is { IsEditable: true, Value: int };
        Less.Owner.SetActive(isNumber);
        More.Owner.SetActive(isNumber);

        // The entry's own handler is added before changed, so the value has already moved when
        // changed runs.
        Button.OnClick += entry.Press;
        Less.OnClick += () => entry.Step(-1);
        More.OnClick += () => entry.Step(1);
        foreach (var control in new[] { Button, Less, More })
            control.OnClick += changed;
    }

    public void Refresh()
    {
        ValueText.SetLiteralText(Entry?.ValueText);
        // Only a boxed true gets OnColour; numbers, texts and a false switch fall through to
        // PlainColour.
        Button.MainColor = Entry switch
        {
            { IsAction: true } => ActionColour,
            { Value: true } => OnColour,
            _ => PlainColour,
        };
    }
}
