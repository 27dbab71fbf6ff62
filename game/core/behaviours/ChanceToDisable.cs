namespace Wendlestrut.Core;

/// <summary>Leaves its object out some of the time.</summary>
public sealed class ChanceToDisable : Component
{
    public float Chance { get; set; } = 0.5f;

    protected override void OnStart()
    {
        if (Dice.Value < Chance)
            Owner.SetActive(false);
    }
}
