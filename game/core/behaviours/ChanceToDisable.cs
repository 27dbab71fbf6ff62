namespace Wendlestrut.Core;

/// <summary>Leaves its object out some of the time.</summary>
public sealed class ChanceToDisable : Component
{
    public float chance = 0.5f;

    protected override void OnStart()
    {
        if (Dice.Value < chance)
            Owner.SetActive(false);
    }
}
