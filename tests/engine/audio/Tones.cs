/*
 * Builds a sine clip, loaded before it is returned, from a wave function that can also be called
 * alone.
 */
namespace Wendlestrut.Tests;

static class Tones
{
    /// <summary>A loaded sine wave of 100 Hz.</summary>
    public static AudioClip Sine(Stage stage, float seconds, string name = "sine", float level = 0.5f)
    {
        var clip = new AudioClip(name, seconds, Synthesise);
        clip.LoadNow(stage);
        return clip;

        SampleBuffer Synthesise()
        {
            var buffer = new SampleBuffer((int)(seconds * Mixer.SampleRate) + 1);
            for (int i = 0; i < buffer.Samples.Length; i++)
                buffer.Samples[i] = SineAt(i) * level;
            return buffer;
        }
    }

    /// <summary>
    /// One period is 480 samples, so sample 120 gives SinPi(0.5), the peak of 1.
    /// </summary>
    public static float SineAt(int sample) => float.SinPi(sample % 480 / 240f);
}
