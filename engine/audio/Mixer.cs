namespace Wendlestrut.Engine;

/// <summary>The running game's mixer: its <see cref="MixerState"/>.</summary>
public static class Mixer
{
    public const int SampleRate = MixerState.SampleRate;

    static MixerState State => Stage.Current.Mixer;

    /// <inheritdoc cref="MixerState.Render"/>
    public static void Render(Span<float> output) => State.Render(output);

    /// <inheritdoc cref="MixerState.Skip"/>
    public static void Skip(double seconds) => State.Skip(seconds);

    internal static void Start(Voice voice, AudioSource source, AudioClip clip, float delaySeconds) =>
        State.Start(voice, source, clip, delaySeconds);

    internal static void StartOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        State.StartOneShot(source, clip, volumeScale);

    internal static void Pause(Voice voice) => State.Pause(voice);

    internal static void Resume(Voice voice) => State.Resume(voice);

    internal static void Seek(Voice voice, double position) => State.Seek(voice, position);

    internal static void Stop(Voice voice) => State.Stop(voice);

    internal static void StopOneShots(AudioSource source) => State.StopOneShots(source);
}
