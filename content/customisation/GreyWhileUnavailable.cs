namespace Wendlestrut.Content.Customisation;

/// <summary>Drains a button of its colour while it cannot be pressed: sunk in but still green, it would invite a press.</summary>
public class GreyWhileUnavailable : Component
{
    MeshButton button = null!;
    Colour usual;

    public static MeshButton On(MeshButton button)
    {
        button.Owner.Add(new GreyWhileUnavailable { button = button, usual = button.MainColor });
        return button;
    }

    protected override void OnFrame() => button.MainColor = button.Interactable ? usual : Candy.Off;
}
