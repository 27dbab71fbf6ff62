namespace Korvane.Audio;

public sealed partial class SoundCue
{
    const int NoPick = -1;

    readonly List<int> randomPicks = [];
    int[] randomHistory = [];
    int randomHistoryCursor;
    int lastPlayedIndex = -1;

    List<SoundCueElement?> ChooseElements() =>
        PlaybackType switch
        {
            PlaybackType.PlayAll => Elements,
            PlaybackType.Random => [Elements[PickAtRandom()]],
            _ => [Elements[lastPlayedIndex = NextInSequence()]],
        };

    int NextInSequence()
    {
        if (SequenceResetDelay > 0f && CurrentTime - LastPlayTime > SequenceResetDelay)
            return 0;
        if (lastPlayedIndex + 1 < Elements.Count)
            return lastPlayedIndex + 1;
        return PlaybackType == PlaybackType.SequentialRepeatLast ? Elements.Count - 1 : 0;
    }

    int PickAtRandom()
    {
        GatherCandidates();
        int totalWeight = randomPicks.Sum(WeightOf);
        if (totalWeight == 0)
        {
            Log.Warning("Total weight of all SoundCue elements is 0");
            return Dice.Range(0, Elements.Count);
        }

        int drawn = Dice.Range(0, totalWeight);
        int pick = randomPicks.Find(candidate => (drawn -= WeightOf(candidate)) < 0);
        if (randomHistory.Length > 0)
            randomHistory[randomHistoryCursor++ % randomHistory.Length] = pick;
        return pick;
    }

    void GatherCandidates()
    {
        if (randomHistory.Length != RandomHistoryLength)
            randomHistory = [.. Enumerable.Repeat(NoPick, RandomHistoryLength)];

        IEnumerable<int> all = Enumerable.Range(0, Elements.Count);
        if (all.All(randomHistory.Contains))
            Array.Fill(randomHistory, NoPick);
        randomPicks.Clear();
        randomPicks.AddRange(all.Except(randomHistory));
    }

    int WeightOf(int index) => Elements[index]?.Weighting ?? 0;
}
