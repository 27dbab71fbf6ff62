using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Wendlestrut.Engine;

/// <summary>
/// A fader that sources play through, and which may itself play through another. The group is content that every
/// game in the process shares; where its fader stands is each game's own, kept by that game's mixer.
/// </summary>
public sealed class MixerGroup : Asset
{
    /// <summary>At this level and below a group is silent.</summary>
    public const float Silence = -80f;

    public MixerGroup(string name, MixerGroup? parent = null) => (Name, Parent) = (name, parent);

    public MixerGroup? Parent { get; }

    /// <summary>The name by which the level is read and written on the mixer, if it has one.</summary>
    public string? Parameter { get; init; }

    /// <summary>The level it is authored at, where a game has not set one of its own through the mixer.</summary>
    public float Decibels { get; set; }

    /// <summary>The level that the mixer's snapshots add to the group's own now, in a game.</summary>
    public float SnapshotDecibelsIn(Stage stage) => stage.Mixer.Levels.Of(this).SnapshotDecibels;

    /// <summary>The group's level in a game: its own, or the one it is authored at.</summary>
    internal float DecibelsIn(Mixer mixer) => mixer.Levels.Of(this).DecibelsOr(Decibels);

    internal void SetDecibelsIn(Mixer mixer, float decibels) => mixer.Levels.Of(this).Set(decibels);

    internal float GainIn(Mixer mixer)
    {
        Level level = mixer.Levels.Of(this);
        float decibels = level.DecibelsOr(Decibels) + level.SnapshotDecibels;
        return decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f) * (Parent?.GainIn(mixer) ?? 1f);
    }

    internal void BlendSnapshotTo(Mixer mixer, float decibels, float seconds) =>
        mixer.Levels.Of(this).BlendTo(decibels, seconds);

    /// <summary>
    /// Where one game has a group: set on its main thread and read by the sound device from its own, so each part is
    /// replaced whole, never changed.
    /// </summary>
    internal sealed class Level(Clock clock)
    {
        volatile SnapshotBlend blend = SnapshotBlend.Settled(0f);
        volatile StrongBox<float>? decibels;

        public float SnapshotDecibels => blend.At(clock.UnscaledTime);

        public float DecibelsOr(float authored) => decibels?.Value ?? authored;

        public void Set(float level)
        {
            // The game sets its levels on every frame; a box is made only when one moves.
            if (decibels?.Value != level)
                decibels = new StrongBox<float>(level);
        }

        public void BlendTo(float level, float seconds)
        {
            float now = clock.UnscaledTime;
            blend = seconds > 0f ? new SnapshotBlend(blend.At(now), level, now, seconds) : SnapshotBlend.Settled(level);
        }
    }

    /// <summary>One game's levels of the groups it has played through.</summary>
    internal sealed class Levels(Clock clock)
    {
        readonly ConcurrentDictionary<MixerGroup, Level> byGroup = new(ReferenceEqualityComparer.Instance);

        public Level Of(MixerGroup group) => byGroup.GetOrAdd(group, static (_, clock) => new Level(clock), clock);
    }

    sealed record SnapshotBlend(float From, float To, float StartedAt, float Seconds)
    {
        public static SnapshotBlend Settled(float decibels) => new(decibels, decibels, 0f, 0f);

        public float At(float time) => Seconds > 0f ? Maths.Lerp(From, To, (time - StartedAt) / Seconds) : To;
    }
}
