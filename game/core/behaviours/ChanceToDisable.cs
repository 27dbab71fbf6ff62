namespace Wendlestrut.Core;

/// <summary>Leaves its object out some of the time.</summary>
public sealed class ChanceToDisable : Component
{
    public float Chance = 0.5f;

    protected override void OnStart()
    {
        if (Dice.Value < Chance)
            Owner.SetActive(false);
    }
}
