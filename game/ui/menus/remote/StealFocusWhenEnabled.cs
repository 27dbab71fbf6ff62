namespace Wendlestrut.UI;

/// <summary>Takes a remote's focus for its own control whenever it is switched on.</summary>
public sealed class StealFocusWhenEnabled : Component
{
    /// <summary>Seconds without input, so that a press meant for the old control misses the new one.</summary>
    public float DisableInputForTime { get; set; }

    protected override void OnEnable()
    {
        if (TVOSInputModule.Current is not { } remote)
            return;
        remote.Select(Owner);
        Game.Instance.DisableInputForTime(DisableInputForTime);
    }
}
