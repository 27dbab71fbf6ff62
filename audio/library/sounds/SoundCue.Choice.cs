/*
 * Decides which elements a cue plays next, from its playback type and the stage's Played record.
 * ChooseElements needs a non-empty list, which PlayInternal checks first. Choosing also updates
 * the record: a sequence stores its new index, and a random pick enters a ring of recent picks
 * that GatherCandidates leaves out.
 */
namespace Korvane.Audio;

public sealed partial class SoundCue
{
    const int NoPick = -1;

    List<SoundCueElement?> ChooseElements(Stage stage, Played mine, float now) =>
        PlaybackType switch
        {
            PlaybackType.PlayAll => Elements,
            PlaybackType.Random => [Elements[PickAtRandom(stage, mine)]],
            _ => [Elements[mine.LastPlayedIndex = NextInSequence(mine, now)]],
        };

    int NextInSequence(Played mine, float now)
    {
        if (SequenceResetDelay > 0f && now - mine.LastPlayTime > SequenceResetDelay)
            return 0;
        int lastPlayedIndex = mine.LastPlayedIndex;
        // LastPlayedIndex starts at -1, so three elements give 0, 1, 2, then 0 again, or 2 for
        // SequentialRepeatLast.
        if (lastPlayedIndex + 1 < Elements.Count)
            return lastPlayedIndex + 1;
        return PlaybackType == PlaybackType.SequentialRepeatLast ? Elements.Count - 1 : 0;
    }

    int PickAtRandom(Stage stage, Played mine)
    {
        List<int> randomPicks = GatherCandidates(mine);
        int totalWeight = randomPicks.Sum(WeightOf);
        if (totalWeight == 0)
        {
            stage.Log.Warning("Total weight of all SoundCue elements is 0");
            return stage.Dice.Range(0, Elements.Count);
        }

        int drawn = stage.Dice.Range(0, totalWeight);
        // Takes weights off the draw until it falls below zero. With weights 1, 3 and 2, a draw of
        // 4 goes to 3, 0, then -2, which picks the third. A weight of 0 can never win.
        int pick = randomPicks.Find(candidate => (drawn -= WeightOf(candidate)) < 0);
        if (mine.RandomHistory.Length > 0)
            mine.RandomHistory[mine.RandomHistoryCursor++ % mine.RandomHistory.Length] = pick;
        return pick;
    }

    List<int> GatherCandidates(Played mine)
    {
        // Filled with NoPick because a zero would read as a recent pick of element 0.
        if (mine.RandomHistory.Length != RandomHistoryLength)
            mine.RandomHistory = [.. Enumerable.Repeat(NoPick, RandomHistoryLength)];

        int[] randomHistory = mine.RandomHistory;
        IEnumerable<int> all = Enumerable.Range(0, Elements.Count);
        // Once the history covers every element it is wiped, or no candidate would remain.
        if (all.All(randomHistory.Contains))
            Array.Fill(randomHistory, NoPick);
        mine.RandomPicks.Clear();
        mine.RandomPicks.AddRange(all.Except(randomHistory));
        return mine.RandomPicks;
    }

    int WeightOf(int index) => Elements[index]?.Weighting ?? 0;
}
