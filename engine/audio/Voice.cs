namespace Wendlestrut.Engine;

/// <summary>One clip on its way through the mixer. Only the mixer touches it, and under its lock.</summary>
sealed class Voice
{
    const float SampleScale = 1f / short.MaxValue;

    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool IsOneShot;
    public bool IsSounding;
    public bool IsPaused;
    public float VolumeScale = 1f;

    /// <summary>In clip samples.</summary>
    public double Position;

    /// <summary>Output samples still to wait.</summary>
    public int Delay;

    /// <summary>The gains reached by the end of the last block; none before the first.</summary>
    public Vector2? Gains;

    /// <summary>The last sample heard, from which the mixer eases away when the voice is cut off.</summary>
    public Vector2 LastOutput;

    bool Loops => !IsOneShot && Source.Loop;

    /// <summary>Adds the next block to the output, gliding from the last block's gains so that nothing zips.</summary>
    public void Mix(Span<Vector2> output, Mixer mixer)
    {
        Vector2 target = Source.GainsIn(mixer) * VolumeScale;
        Vector2 gains = Gains ?? target;
        Gains = Clip.Samples is null ? Vector2.Zero : target;
        if (Clip.Samples is not { } samples || Delay >= output.Length || gains + target == Vector2.Zero)
            return;

        output = output[Delay..];
        Vector2 glide = (target - gains) / output.Length;
        (double position, double rate, int length, bool loops) = (Position, Source.Rate, Clip.SampleCount, Loops);
        foreach (ref Vector2 sum in output)
        {
            if (position >= length)
            {
                if (!loops)
                    break;
                position %= length;
            }

            int index = (int)position;
            int next =
                index + 1 < length ? index + 1
                : loops ? 0
                : index;
            gains += glide;
            LastOutput =
                Vector2.Lerp(SampleAt(samples, index), SampleAt(samples, next), (float)(position - index)) * gains;
            sum += LastOutput;
            position += rate;
        }
    }

    /// <summary>Moves on by some output samples, heard or not. False once the clip has run out.</summary>
    public bool Advance(int count)
    {
        int waited = Math.Min(Delay, count);
        Delay -= waited;
        double position = Position + (count - waited) * (double)Source.Rate;
        Position = Loops ? position % Clip.SampleCount : position;
        return Position < Clip.SampleCount;
    }

    Vector2 SampleAt(short[] samples, int index) =>
        (Clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[index * 2], samples[index * 2 + 1]))
        * SampleScale;
}
