namespace Wendlestrut.Engine;

/// <summary>Something that runs one clip at a time on its object, after every other component's frame step.</summary>
public abstract class Animated : Component
{
    const int AfterFrameSteps = 10_000;

    [field: Transient]
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current clip; in a loop it keeps growing.</summary>
    [field: Transient]
    public float Time { get; set; }

    /// <summary>Whether the clip goes on when game time is slowed or stopped.</summary>
    public bool UsesUnscaledTime { get; set; }

    public override int Order => AfterFrameSteps;

    private protected bool HasRunOut => Current is null || !Current.Loops && Time >= Current.Length;

    private protected void Begin(AnimationClip? clip) => (Current, Time) = (clip, 0f);

    private protected void Advance()
    {
        if (HasRunOut)
            return;
        float from = Time;
        Time += UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        Current!.Advance(Owner, from, Time);
    }
}
