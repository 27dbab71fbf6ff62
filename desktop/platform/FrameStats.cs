using System.Text.Json.Nodes;

namespace Wendlestrut.Desktop;

/// <summary>
/// What a run of frames cost, as means, 99.9th percentiles and the count of frames over budget. Values go into fixed
/// buckets, so that a frame measured allocates nothing however long the game runs.
/// </summary>
public sealed class FrameStats
{
    /// <summary>A frame's time at sixty frames a second.</summary>
    public const double BudgetMs = 1000.0 / Clock.StepsPerSecond;

    const double MillisecondsPerBucket = 0.01;
    const int TimeBuckets = 20_000;

    // Byte by byte, since a steady frame should allocate none at all.
    const double BytesPerBucket = 1;
    const int ByteBuckets = 65_536;

    readonly Spread total = new(MillisecondsPerBucket, TimeBuckets);
    readonly Spread game = new(MillisecondsPerBucket, TimeBuckets);
    readonly Spread drawLists = new(MillisecondsPerBucket, TimeBuckets);
    readonly Spread gl = new(MillisecondsPerBucket, TimeBuckets);
    readonly Spread present = new(MillisecondsPerBucket, TimeBuckets);
    readonly Spread bytes = new(BytesPerBucket, ByteBuckets);
    int framesOverBudget;

    public int Frames => total.Count;

    public void Add(in FrameCost frame)
    {
        total.Add(frame.Total);
        game.Add(frame.Game);
        drawLists.Add(frame.DrawLists);
        gl.Add(frame.Gl);
        present.Add(frame.Present);
        bytes.Add(frame.Bytes);
        if (frame.Total > BudgetMs)
            framesOverBudget++;
    }

    /// <summary>Fills in the figures, under the same names in the program and the playtest tool.</summary>
    public JsonObject Write(JsonObject figures)
    {
        figures["frames"] = Frames;
        figures["frameMsMean"] = Round(total.Mean);
        figures["frameMsP999"] = Round(total.Percentile(0.999));
        figures["framesOver16_7Ms"] = framesOverBudget;
        figures["gameMsMean"] = Round(game.Mean);
        figures["gameMsP999"] = Round(game.Percentile(0.999));
        figures["drawListsMsMean"] = Round(drawLists.Mean);
        figures["drawListsMsP999"] = Round(drawLists.Percentile(0.999));
        figures["glMsMean"] = Round(gl.Mean);
        figures["glMsP999"] = Round(gl.Percentile(0.999));
        figures["presentMsMean"] = Round(present.Mean);
        figures["presentMsP999"] = Round(present.Percentile(0.999));
        figures["allocatedBytesMedian"] = (long)bytes.Percentile(0.5);
        figures["allocatedBytesMean"] = Math.Round(bytes.Mean);
        return figures;
    }

    static double Round(double milliseconds) => Math.Round(milliseconds, 3);

    /// <summary>Counts of values in buckets of one width, and one bucket for all that are larger.</summary>
    sealed class Spread(double width, int buckets)
    {
        readonly int[] counts = new int[buckets + 1];
        double sum;
        double largest;

        public int Count { get; private set; }

        public double Mean => Count == 0 ? 0 : sum / Count;

        public void Add(double value)
        {
            counts[(int)Math.Clamp(value / width, 0, buckets)]++;
            sum += value;
            largest = Math.Max(largest, value);
            Count++;
        }

        /// <summary>The value below which that share of them lie, rounded down to its bucket.</summary>
        public double Percentile(double share)
        {
            long rank = Math.Min((long)(Count * share), Count - 1);
            long seen = 0;
            for (int bucket = 0; bucket < counts.Length; bucket++)
            {
                seen += counts[bucket];
                if (seen > rank)
                    return bucket == buckets ? largest : bucket * width;
            }
            return 0;
        }
    }
}
