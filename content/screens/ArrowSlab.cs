namespace Wendlestrut.Content.Screens;

/// <summary>A candy slab under a carousel's drawn arrow: it pops in and out, and gives, with the arrow.</summary>
public sealed class ArrowSlab : Component
{
    const float PressedShrink = 0.8f;

    public required CharacterTurnTable.ArrowState Arrow { get; set; }
    public required SceneObject Slab { get; set; }

    protected override void OnFrame()
    {
        Slab.SetActive(Arrow.InAmount > 0);
        Slab.Transform.LocalScale =
            MainButtons.GetScaleForInAmount(Stage, Arrow.InAmount) * MathF.Pow(PressedShrink, Arrow.PressedAmount);
    }
}
