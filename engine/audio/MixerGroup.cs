namespace Wendlestrut.Engine;

/// <summary>A fader that sources play through, and which may itself play through another.</summary>
public sealed class MixerGroup : Asset
{
    /// <summary>At this level and below a group is silent.</summary>
    public const float Silence = -80f;

    // Replaced whole, never changed, since the sound device reads it from its own thread.
    volatile SnapshotBlend blend = SnapshotBlend.Settled(0f);

    public MixerGroup(string name, MixerGroup? parent = null) => (Name, Parent) = (name, parent);

    public MixerGroup? Parent { get; }

    /// <summary>The name by which the level is read and written on the mixer, if it has one.</summary>
    public string? Parameter { get; init; }

    public float Decibels { get; set; }

    /// <summary>The level that the mixer's snapshots add to <see cref="Decibels"/> now.</summary>
    public float SnapshotDecibels => blend.At(Clock.UnscaledTime);

    internal float Gain
    {
        get
        {
            float decibels = Decibels + SnapshotDecibels;
            return decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f) * (Parent?.Gain ?? 1f);
        }
    }

    internal void BlendSnapshotTo(float decibels, float seconds)
    {
        float now = Clock.UnscaledTime;
        blend =
            seconds > 0f ? new SnapshotBlend(blend.At(now), decibels, now, seconds) : SnapshotBlend.Settled(decibels);
    }

    sealed record SnapshotBlend(float From, float To, float StartedAt, float Seconds)
    {
        public static SnapshotBlend Settled(float decibels) => new(decibels, decibels, 0f, 0f);

        public float At(float time) => Seconds > 0f ? Maths.Lerp(From, To, (time - StartedAt) / Seconds) : To;
    }
}
