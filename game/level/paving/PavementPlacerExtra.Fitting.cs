/*
 * Stretches or shrinks a laid chain of pavers until it fills its stretch, then hands its cracks to
 * the ground. Each pass of FitOnce walks the chain from the front, scaling gaps and lengths
 * towards the target but holding them within their limits. Passes repeat until the span is close
 * enough or their number runs out, and ShareOut then spreads what remains without regard to those
 * limits. FitLength needs ObjectSizes sorted shortest first, which CreateCracks sees to before it
 * calls in here.
 */
namespace Wendlestrut.Level;

// Authored pavers may stretch only a little, so a chain is fitted to its stretch in passes that share out what is left.
public sealed partial class PavementPlacerExtra
{
    const int MostFittingPasses = 101;
    const float CloseEnough = 0.01f;

    public override void StretchCracksToLengthAndAddToList(
        SeededRandom random,
        Ground ground,
        Crack? firstCrack,
        float xPos,
        float desiredLength,
        float lastcrackdist
    )
    {
        if (firstCrack is null)
            return;

        Stage stage = ground.Stage;
        TimedPaverHelper[] timedSizes = TimedSizes(stage);
        float shortfall = float.MaxValue;
        for (int pass = 0; pass < MostFittingPasses && MathF.Abs(shortfall) > CloseEnough; pass++)
            shortfall = desiredLength - FitOnce(timedSizes, firstCrack, desiredLength, lastcrackdist);
        if (MathF.Abs(shortfall) > CloseEnough)
            ShareOut(shortfall, firstCrack);

        for (Crack? crack = firstCrack, following; crack is not null; crack = following)
        {
            // Read before the ground takes the crack, so the walk does not rest on what that call
            // does to the links.
            following = crack.Next;
            SettleCoin(stage, crack);
            ground.AddCrackToListInOrder(crack);
        }
    }

    /// <summary>One pass over the chain; returns its new span.</summary>
    float FitOnce(TimedPaverHelper[] timedSizes, Crack first, float desiredLength, float lastGap)
    {
        // The part that is not scaled: the least gap after the last paver, and the geyser gaps.
        float settled = DistanceBetweenCracks + Crack.GeyserSize * CountGeysersAfter(first);
        float span = SpanOfChain(first) + lastGap;
        float shift = 0;
        float end = 0;

        void Refit(float from, float to)
        {
            settled += to;
            span += to - from;
            shift += to - from;
        }

        for (Crack? crack = first; crack is not null; crack = crack.Next)
        {
            // What is left to fill over what is left to fit. With desiredLength 27, settled 2 and
            // span 22 it is 25 / 20 = 1.25. If the limits hold a crack at 1 in all, settled
            // becomes 3 and the next ratio is 24 / 19, about 1.26, so later cracks take up what
            // earlier ones could not.
            float ratio = (desiredLength - settled) / (span - settled);
            crack.LocalStartPoint += shift;
            if (crack != first && crack.CrackType != CrackType.Geyser)
            {
                float gap = crack.LocalStartPoint - end;
                float newGap = Hold(ratio * gap, DistanceBetweenCracks, DistanceBetweenCracksMax);
                crack.LocalStartPoint = end + newGap;
                Refit(gap, newGap);
            }

            float newLength = FitLength(timedSizes, crack, ratio * crack.Length);
            Refit(crack.Length, newLength);
            SetLength(crack, newLength);
            end = crack.LocalStartPoint + newLength;
        }
        return span;
    }

    // The pavers are at their limits, but a hole at the end of the stretch could lie just where a run starts.
    static void ShareOut(float shortfall, Crack first)
    {
        int pavers = 0;
        for (Crack? crack = first; crack is not null; crack = crack.Next)
            pavers++;

        // A shortfall of 3 over three pavers adds 1 to each length and moves the starts by 0, 1
        // and 2, so the gaps keep their size.
        float each = shortfall / pavers;
        float shift = 0;
        for (Crack? crack = first; crack is not null; crack = crack.Next)
        {
            crack.LocalStartPoint += shift;
            SetLength(crack, crack.Length + each);
            shift += each;
        }
    }

    /// <summary>The length nearest to the target within the longest size class that the target reaches.</summary>
    float FitLength(TimedPaverHelper[] timedSizes, Crack crack, float target)
    {
        float nominal;
        if (crack.IsTimedPaver)
        {
            crack.TimedPaverIndex = 0;
            // Stops at the first size out of reach. With sizes 4 and 6 and a tolerance of 0.5, a
            // target of 5 stays in class 4 and is held at 4.5, while 5.6 moves up to class 6.
            for (int i = 0; i < timedSizes.Length && timedSizes[i].LengthOfPaver - SizeTolerance < target; i++)
                crack.TimedPaverIndex = i;
            nominal = timedSizes[crack.TimedPaverIndex].LengthOfPaver;
        }
        else
        {
            nominal = ObjectSizes[0].Length;
            for (int i = 0; i < ObjectSizes.Length && ObjectSizes[i].Min < target; i++)
                nominal = ObjectSizes[i].Length;
        }

        float shortest = MathF.Max(MinPavingLength, nominal - SizeTolerance);
        float longest = MathF.Min(MaxPavingLength, nominal + SizeTolerance);
        return Hold(target, shortest, longest);
    }

    static int CountGeysersAfter(Crack first)
    {
        int geysers = 0;
        for (Crack? crack = first.Next; crack is not null; crack = crack.Next)
        {
            if (crack.CrackType == CrackType.Geyser)
                geysers++;
        }
        return geysers;
    }

    /// <summary>A clamp that tolerates crossed bounds.</summary>
    static float Hold(float value, float low, float high) => value < low ? low : MathF.Min(value, high);
}
