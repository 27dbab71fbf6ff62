namespace Korvane.Audio;

public sealed partial class SoundCue
{
    const int NoPick = -1;

    readonly List<int> m_randomPicks = [];
    int[] m_randomHistory = [];
    int m_randomHistoryCursor;
    int m_lastPlayedIndex = -1;

    List<SoundCueElement?> ChooseElements() =>
        m_playbackType switch
        {
            PlaybackType.PlayAll => m_elements,
            PlaybackType.Random => [m_elements[PickAtRandom()]],
            _ => [m_elements[m_lastPlayedIndex = NextInSequence()]],
        };

    int NextInSequence()
    {
        if (m_sequenceResetDelay > 0f && CurrentTime - LastPlayTime > m_sequenceResetDelay)
            return 0;
        if (m_lastPlayedIndex + 1 < m_elements.Count)
            return m_lastPlayedIndex + 1;
        return m_playbackType == PlaybackType.SequentialRepeatLast ? m_elements.Count - 1 : 0;
    }

    int PickAtRandom()
    {
        GatherCandidates();
        int totalWeight = m_randomPicks.Sum(WeightOf);
        if (totalWeight == 0)
        {
            Log.Warning("Total weight of all SoundCue elements is 0");
            return Dice.Range(0, m_elements.Count);
        }

        int drawn = Dice.Range(0, totalWeight);
        int pick = m_randomPicks.Find(candidate => (drawn -= WeightOf(candidate)) < 0);
        if (m_randomHistory.Length > 0)
            m_randomHistory[m_randomHistoryCursor++ % m_randomHistory.Length] = pick;
        return pick;
    }

    void GatherCandidates()
    {
        if (m_randomHistory.Length != m_randomHistoryLength)
            m_randomHistory = [.. Enumerable.Repeat(NoPick, m_randomHistoryLength)];

        IEnumerable<int> all = Enumerable.Range(0, m_elements.Count);
        if (all.All(m_randomHistory.Contains))
            Array.Fill(m_randomHistory, NoPick);
        m_randomPicks.Clear();
        m_randomPicks.AddRange(all.Except(m_randomHistory));
    }

    int WeightOf(int index) => m_elements[index]?.m_weighting ?? 0;
}
