namespace Wendlestrut.Content.Screens;

/// <summary>A candy slab under a carousel's drawn arrow: it pops in and out, and gives, with the arrow.</summary>
public sealed class ArrowSlab : Component
{
    const float PressedShrink = 0.8f;

    public required CharacterTurnTable.ArrowState arrow;
    public required SceneObject slab;

    protected override void OnFrame()
    {
        slab.SetActive(arrow.InAmount > 0);
        slab.Transform.LocalScale =
            MainButtons.GetScaleForInAmount(arrow.InAmount) * MathF.Pow(PressedShrink, arrow.PressedAmount);
    }
}
