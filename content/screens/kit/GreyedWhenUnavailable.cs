namespace Wendlestrut.Content.Screens;

/// <summary>Takes the colour out of a button while it cannot be pressed, so that it reads as a sign.</summary>
public sealed class GreyedWhenUnavailable : Component
{
    MeshButton button = null!;
    Colour colour;

    protected override void OnCreate()
    {
        button = Get<MeshButton>()!;
        colour = button.MainColor;
    }

    protected override void OnFrame() => button.MainColor = button.Interactable ? colour : Palette.Slate;
}
