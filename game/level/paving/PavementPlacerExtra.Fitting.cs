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

        float shortfall = float.MaxValue;
        for (int pass = 0; pass < MostFittingPasses && MathF.Abs(shortfall) > CloseEnough; pass++)
            shortfall = desiredLength - FitOnce(firstCrack, desiredLength, lastcrackdist);
        if (MathF.Abs(shortfall) > CloseEnough)
            ShareOut(shortfall, firstCrack);

        for (Crack? crack = firstCrack, following; crack is not null; crack = following)
        {
            following = crack.next;
            SettleCoin(crack);
            ground.AddCrackToListInOrder(crack);
        }
    }

    /// <summary>One pass over the chain; returns its new span.</summary>
    float FitOnce(Crack first, float desiredLength, float lastGap)
    {
        float settled = distanceBetweenCracks + Crack.GeyserSize * CountGeysersAfter(first);
        float span = SpanOfChain(first) + lastGap;
        float shift = 0;
        float end = 0;

        void Refit(float from, float to)
        {
            settled += to;
            span += to - from;
            shift += to - from;
        }

        for (Crack? crack = first; crack is not null; crack = crack.next)
        {
            float ratio = (desiredLength - settled) / (span - settled);
            crack.localStartPoint += shift;
            if (crack != first && crack.crackType != Crack.CrackType.GEYSER)
            {
                float gap = crack.localStartPoint - end;
                float newGap = Hold(ratio * gap, distanceBetweenCracks, distanceBetweenCracksMax);
                crack.localStartPoint = end + newGap;
                Refit(gap, newGap);
            }

            float newLength = FitLength(crack, ratio * crack.length);
            Refit(crack.length, newLength);
            SetLength(crack, newLength);
            end = crack.localStartPoint + newLength;
        }
        return span;
    }

    // The pavers are at their limits, but a hole at the end of the stretch could lie just where a run starts.
    static void ShareOut(float shortfall, Crack first)
    {
        int pavers = 0;
        for (Crack? crack = first; crack is not null; crack = crack.next)
            pavers++;

        float each = shortfall / pavers;
        float shift = 0;
        for (Crack? crack = first; crack is not null; crack = crack.next)
        {
            crack.localStartPoint += shift;
            SetLength(crack, crack.length + each);
            shift += each;
        }
    }

    /// <summary>The length nearest to the target within the longest size class that the target reaches.</summary>
    float FitLength(Crack crack, float target)
    {
        float nominal;
        if (crack.isTimedPaver)
        {
            crack.timedPaverIndex = 0;
            for (int i = 0; i < timedSizes.Length && timedSizes[i].lengthOfPaver - SizeTolerance < target; i++)
                crack.timedPaverIndex = i;
            nominal = timedSizes[crack.timedPaverIndex].lengthOfPaver;
        }
        else
        {
            nominal = objectSizes[0].length;
            for (int i = 0; i < objectSizes.Length && objectSizes[i].Min < target; i++)
                nominal = objectSizes[i].length;
        }

        float shortest = MathF.Max(minPavingLength, nominal - SizeTolerance);
        float longest = MathF.Min(maxPavingLength, nominal + SizeTolerance);
        return Hold(target, shortest, longest);
    }

    static int CountGeysersAfter(Crack first)
    {
        int geysers = 0;
        for (Crack? crack = first.next; crack is not null; crack = crack.next)
        {
            if (crack.crackType == Crack.CrackType.GEYSER)
                geysers++;
        }
        return geysers;
    }

    /// <summary>A clamp that tolerates crossed bounds.</summary>
    static float Hold(float value, float low, float high) => value < low ? low : MathF.Min(value, high);
}
