namespace Wendlestrut.Content.Staging;

/// <summary>Darkens the outline that a label was given when it appeared, so that it reads on road, grass and snow alike.</summary>
sealed class InkOutline : Component
{
    const float InkShare = 0.8f;

    protected override void OnStart()
    {
        FontRenderer label = Get<FontRenderer>()!;
        label.outlineColor = Colour.Lerp(label.outlineColor, Palette.Ink, InkShare);
    }
}
