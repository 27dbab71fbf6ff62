/*
 * Counts one run's coins and checkpoints and notes its mission, until Reset clears them for
 * another run.
 */
namespace Wendlestrut.Core;

/// <summary>What has happened in the current run.</summary>
public sealed class PerGameStats(Log log)
{
    public bool MissionCompleted { get; set; }
    public int CheckpointsCleared { get; set; }

    int coinsCollected;

    public int CoinsCollected
    {
        get => coinsCollected;
        set
        {
            log.Info($"coins collected {coinsCollected} -> {value}");
            coinsCollected = value;
        }
    }

    public void Reset()
    {
        MissionCompleted = false;
        // Goes through the property, so the reset appears in the log as well.
        CoinsCollected = 0;
        CheckpointsCleared = 0;
    }
}
