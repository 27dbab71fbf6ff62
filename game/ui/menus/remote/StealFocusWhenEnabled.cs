namespace Wendlestrut.UI;

/// <summary>Takes a remote's focus for its own control whenever it is switched on.</summary>
public sealed class StealFocusWhenEnabled : Component
{
    /// <summary>Seconds without input, so that a press meant for the old control misses the new one.</summary>
    public float DisableInputForTime { get; set; }

    protected override void OnEnable()
    {
        if (Stage.TVOSInputModule is not { } remote)
            return;
        remote.Select(Owner);
        Stage.Game.DisableInputForTime(DisableInputForTime);
    }
}
