namespace Wendlestrut.Core;

/// <summary>A subtractive random generator. Every level layout follows from its exact sequence.</summary>
public sealed class SeededRandom
{
    const int Modulus = int.MaxValue;
    const int GoldenSeed = 161_803_398;
    const int Lags = 55;
    const int LagDistance = 21;

    // Entry 0 is never used.
    readonly int[] state = new int[Lags + 1];
    int lead;
    int lag;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Starts the stream of another seed without making a new generator.</summary>
    public void Reseed(int seed)
    {
        int previous = GoldenSeed - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        int next = 1;
        state[Lags] = previous;
        for (int i = 1; i < Lags; i++)
        {
            int slot = LagDistance * i % Lags;
            state[slot] = next;
            next = Wrap(previous - next);
            previous = state[slot];
        }

        for (int round = 0; round < 4; round++)
        for (int i = 1; i <= Lags; i++)
            state[i] = Wrap(state[i] - state[1 + (i + 30) % Lags]);

        lead = 0;
        lag = LagDistance;
    }

    /// <summary>From 0 up to, not including, the largest integer.</summary>
    public int Next()
    {
        lead = lead % Lags + 1;
        lag = lag % Lags + 1;

        int sample = state[lead] - state[lag];
        return state[lead] = sample == Modulus ? Modulus - 1 : Wrap(sample);
    }

    /// <summary>From 0 up to, not including, <paramref name="max"/>.</summary>
    public int Next(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)(NextDouble() * max);
    }

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        long range = (long)max - min;
        double sample = range <= int.MaxValue ? NextDouble() : NextWideDouble();
        return (int)((long)(sample * range) + min);
    }

    /// <summary>From 0 up to, not including, 1.</summary>
    public double NextDouble() => Next() * (1.0 / Modulus);

    // One draw has only 31 bits; a second supplies the sign.
    double NextWideDouble()
    {
        int sample = Next();
        if (Next() % 2 == 0)
            sample = -sample;
        return (sample + (Modulus - 1.0)) / (2.0 * Modulus - 1);
    }

    static int Wrap(int value) => value < 0 ? value + Modulus : value;
}
