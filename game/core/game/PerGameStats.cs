namespace Wendlestrut.Core;

/// <summary>What has happened in the current run.</summary>
public sealed class PerGameStats
{
    public bool missionCompleted;
    public int checkpointsCleared;

    int m_coinsCollected;

    public int coinsCollected
    {
        get => m_coinsCollected;
        set
        {
            Log.Info($"coins collected {m_coinsCollected} -> {value}");
            m_coinsCollected = value;
        }
    }

    public void Reset()
    {
        missionCompleted = false;
        coinsCollected = 0;
        checkpointsCleared = 0;
    }
}
