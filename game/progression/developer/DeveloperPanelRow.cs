namespace Wendlestrut.Progression;

/// <summary>The controls for one entry of the developer panel.</summary>
public class DeveloperPanelRow : Component
{
    public MeshButton Button = null!;
    public FontRenderer Label = null!;
    public FontRenderer ValueText = null!;
    public MeshButton Less = null!;
    public MeshButton More = null!;
    public Colour ActionColour;
    public Colour OnColour;
    public Colour PlainColour;

    public PanelEntry? Entry { get; private set; }

    public void Bind(PanelEntry entry, Action changed)
    {
        Entry = entry;
        Owner.Name = entry.Name;
        Label.SetLiteralText(entry.Label);

        bool isNumber = entry is { IsEditable: true, Value: int };
        Less.Owner.SetActive(isNumber);
        More.Owner.SetActive(isNumber);

        Button.OnClick += entry.Press;
        Less.OnClick += () => entry.Step(-1);
        More.OnClick += () => entry.Step(1);
        foreach (var control in new[] { Button, Less, More })
            control.OnClick += changed;
    }

    public void Refresh()
    {
        ValueText.SetLiteralText(Entry?.ValueText);
        Button.MainColor = Entry switch
        {
            { IsAction: true } => ActionColour,
            { Value: true } => OnColour,
            _ => PlainColour,
        };
    }
}
