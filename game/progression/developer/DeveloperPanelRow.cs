namespace Wendlestrut.Progression;

/// <summary>The controls for one entry of the developer panel.</summary>
public class DeveloperPanelRow : Component
{
    public MeshButton button = null!;
    public FontRenderer label = null!;
    public FontRenderer valueText = null!;
    public MeshButton less = null!;
    public MeshButton more = null!;
    public Colour actionColour;
    public Colour onColour;
    public Colour plainColour;

    public PanelEntry? Entry { get; private set; }

    public void Bind(PanelEntry entry, Action changed)
    {
        Entry = entry;
        Owner.Name = entry.Name;
        label.SetLiteralText(entry.Label);

        bool isNumber = entry is { IsEditable: true, Value: int };
        less.Owner.SetActive(isNumber);
        more.Owner.SetActive(isNumber);

        button.onClick += entry.Press;
        less.onClick += () => entry.Step(-1);
        more.onClick += () => entry.Step(1);
        foreach (var control in new[] { button, less, more })
            control.onClick += changed;
    }

    public void Refresh()
    {
        valueText.SetLiteralText(Entry?.ValueText);
        button.mainColor = Entry switch
        {
            { IsAction: true } => actionColour,
            { Value: true } => onColour,
            _ => plainColour,
        };
    }
}
