namespace Wendlestrut.Tests;

static class Tones
{
    /// <summary>A loaded sine wave of 100 Hz.</summary>
    public static AudioClip Sine(float seconds, string name = "sine", float level = 0.5f)
    {
        var clip = new AudioClip(
            name,
            seconds,
            () => [.. Enumerable.Range(0, (int)(seconds * Mixer.SampleRate) + 1).Select(i => SineAt(i) * level)]
        );
        clip.LoadNow();
        return clip;
    }

    public static float SineAt(int sample) => float.SinPi(sample % 480 / 240f);
}
