namespace Vimora.Encoder;

/// <summary>
/// Chooses a palette with the NeuQuant algorithm: a chain of neurons is strung through colour space, and each sampled
/// pixel pulls the nearest one and its neighbours towards it. All the arithmetic is fixed point.
/// </summary>
public sealed class NeuQuant
{
    /// <summary>One short of a full palette: the last index stands for transparency.</summary>
    public const int NeuronCount = 255;

    const int LearningCycles = 100;
    const int SmallPictureBytes = 1509;
    const int ColourFractionBits = 4;
    const int BiasFractionBits = 16;
    const int GammaShift = 10;
    const int BetaShift = 10;
    const int Beta = (1 << BiasFractionBits) >> BetaShift;
    const int RadiusFractionBits = 6;
    const int InitialRadius = (NeuronCount >> 3) << RadiusFractionBits;
    const int RadiusDecay = 30;
    const int FullRate = 1024;
    const int FullFalloff = 256;

    /// <summary>Stepping by a prime that does not divide the picture's length spreads the samples over all of it.</summary>
    static readonly int[] Primes = [499, 491, 487, 503];

    record struct Neuron(int R, int G, int B)
    {
        public readonly int DistanceTo(Neuron other) =>
            Math.Abs(R - other.R) + Math.Abs(G - other.G) + Math.Abs(B - other.B);

        public void PullTowards(Neuron colour, int amount, int outOf)
        {
            R -= amount * (R - colour.R) / outOf;
            G -= amount * (G - colour.G) / outOf;
            B -= amount * (B - colour.B) / outOf;
        }
    }

    readonly byte[] picture;
    readonly int sampleFactor;
    readonly Neuron[] network = new Neuron[NeuronCount];
    readonly int[] bias = new int[NeuronCount];
    readonly int[] frequency = new int[NeuronCount];

    /// <summary>Palette indices from least to most green, and where in them each level of green begins.</summary>
    int[] byGreen = [];
    readonly int[] firstWithGreen = new int[256];

    /// <param name="picture">Red, green and blue bytes.</param>
    /// <param name="sampleFactor">One pixel in this many is looked at.</param>
    public NeuQuant(byte[] picture, int sampleFactor)
    {
        this.picture = picture;
        this.sampleFactor = picture.Length < SmallPictureBytes ? 1 : sampleFactor;
        for (int i = 0; i < NeuronCount; i++)
        {
            int grey = (i << (ColourFractionBits + 8)) / NeuronCount;
            network[i] = new Neuron(grey, grey, grey);
            frequency[i] = (1 << BiasFractionBits) / NeuronCount;
        }
    }

    /// <summary>Trains the network and returns its colours as red, green and blue bytes. Progress runs from 0.5 to 1.</summary>
    public byte[] Process(Action<float>? progress = null)
    {
        Learn(progress);
        foreach (ref var neuron in network.AsSpan())
            neuron = new Neuron(
                neuron.R >> ColourFractionBits,
                neuron.G >> ColourFractionBits,
                neuron.B >> ColourFractionBits
            );
        progress?.Invoke(0.99f);

        IndexByGreen();
        progress?.Invoke(1);
        return [.. network.SelectMany(neuron => new[] { (byte)neuron.R, (byte)neuron.G, (byte)neuron.B })];
    }

    void Learn(Action<float>? progress)
    {
        int samples = picture.Length / (3 * sampleFactor);
        int samplesPerCycle = Math.Max(samples / LearningCycles, 1);
        int step =
            3
            * (
                picture.Length < SmallPictureBytes
                    ? 1
                    : Primes.FirstOrDefault(prime => picture.Length % prime != 0, Primes[^1])
            );
        int rateDecay = 30 + (sampleFactor - 1) / 3;
        int rate = FullRate;
        int radius = InitialRadius;

        for (int done = 1, at = 0; done <= samples; done++, at = (at + step) % picture.Length)
        {
            var colour = new Neuron(
                picture[at] << ColourFractionBits,
                picture[at + 1] << ColourFractionBits,
                picture[at + 2] << ColourFractionBits
            );
            int winner = Contest(colour);
            network[winner].PullTowards(colour, rate, FullRate);
            PullNeighbours(winner, colour, rate, radius >> RadiusFractionBits);

            if (done % samplesPerCycle == 0)
            {
                rate -= rate / rateDecay;
                radius -= radius / RadiusDecay;
            }
            if (done % 100 == 0)
                progress?.Invoke(0.5f + 0.49f * done / samples);
        }
    }

    /// <summary>The nearest neuron, with a head start for those that seldom win, so that none goes unused.</summary>
    int Contest(Neuron colour)
    {
        (int Index, int Distance) nearest = (0, int.MaxValue);
        (int Index, int Distance) winner = (0, int.MaxValue);
        for (int i = 0; i < NeuronCount; i++)
        {
            int distance = network[i].DistanceTo(colour);
            if (distance < nearest.Distance)
                nearest = (i, distance);

            int handicapped = distance - (bias[i] >> (BiasFractionBits - ColourFractionBits));
            if (handicapped < winner.Distance)
                winner = (i, handicapped);

            int forgotten = frequency[i] >> BetaShift;
            frequency[i] -= forgotten;
            bias[i] += forgotten << GammaShift;
        }

        frequency[nearest.Index] += Beta;
        bias[nearest.Index] -= Beta << GammaShift;
        return winner.Index;
    }

    void PullNeighbours(int centre, Neuron colour, int rate, int radius)
    {
        for (int away = 1; away < radius; away++)
        {
            int pull = rate * ((radius * radius - away * away) * FullFalloff / (radius * radius));
            if (centre + away < NeuronCount)
                network[centre + away].PullTowards(colour, pull, FullRate * FullFalloff);
            if (centre - away >= 0)
                network[centre - away].PullTowards(colour, pull, FullRate * FullFalloff);
        }
    }

    void IndexByGreen()
    {
        byGreen = [.. Enumerable.Range(0, NeuronCount).OrderBy(index => network[index].G)];
        for (int green = 0; green < firstWithGreen.Length; green++)
            firstWithGreen[green] = network.Count(neuron => neuron.G < green);
    }

    /// <summary>The palette index of the nearest colour.</summary>
    public int Map(int r, int g, int b)
    {
        var colour = new Neuron(r, g, b);
        (int Index, int Distance) best = (0, 1000);
        Search(colour, firstWithGreen[g], direction: 1, ref best);
        Search(colour, firstWithGreen[g] - 1, direction: -1, ref best);
        return best.Index;
    }

    // Ends as soon as the difference in green alone is more than the best distance so far.
    void Search(Neuron colour, int from, int direction, ref (int Index, int Distance) best)
    {
        for (int at = from; at is >= 0 and < NeuronCount; at += direction)
        {
            var neuron = network[byGreen[at]];
            if (Math.Abs(neuron.G - colour.G) >= best.Distance)
                return;

            int distance = neuron.DistanceTo(colour);
            if (distance < best.Distance)
                best = (byGreen[at], distance);
        }
    }
}
