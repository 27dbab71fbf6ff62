/*
 * Clears the marks a run left on a crack record, and works out from its place whether it opens a
 * checkpoint or carries coffee. Ground calls ResetCrack on an inserted crack and those after it,
 * or on its whole list. The record must be linked, numbered and placed first, because the answers
 * depend on PrevCrack, CrackIndex and MaxPos.
 */
namespace Wendlestrut.Level;

// Making a paver ready for a run.
public sealed partial class Crack
{
    /// <summary>How far from its whole distance the line of a checkpoint may lie.</summary>
    public const float CheckpointTolerance = 0.01f;

    /// <summary>Clears what a run left here. Coins and coffee stay taken and a filled gap stays filled.</summary>
    public void ResetCrack(bool revive)
    {
        World world = stage.World;
        IsFirstCrackOfCheckpoint = StartsCheckpoint(world);
        IsSpeedupCrack = world.AllowCoffee && IsFirstPastMidChunk();
        if (IsSpeedupCrack)
            HasCoin = false;
        if (MaxPos < 0)
            PresentType = HalfPaverType.None;

        bool keepsPresents = revive && world.ScoreType == ScoreType.Collected;
        if (!keepsPresents)
            ResetCollecting();
        ResetSteps();
        ResetHazards();
    }

    bool StartsCheckpoint(World world)
    {
        if (world.EverIncreasingCheckpointSize)
        {
            // Index 1030 has distance 7, so it starts a checkpoint when distances 6 and 5 lie in
            // different ones.
            int distance = DistanceReachedForCrack;
            return CrackIndex != StartCrackIndexOffset
                && !world.AreDistancesInSameCheckpoint(distance - 1, distance - 2);
        }

        if (MathF.Abs(Utils.DeltaRepeat(MaxPos, 0, 1)) > CheckpointTolerance)
            return false;

        int lineDistance = stage.Game.GetDistanceForWorldPosition(MaxPos + CheckpointTolerance);
        return Utils.Repeat(lineDistance, world.CheckpointLength) == 0;
    }

    /// <summary>
    /// The rounding flips halfway through a chunk: with length 20, lines at 9.5 and 10.5 give 0 and
    /// 1.
    /// </summary>
    bool IsFirstPastMidChunk() =>
        PrevCrack is { } previous
        && Utils.RoundToInt(previous.MaxPos / stage.World.ChunkLength)
            != Utils.RoundToInt(MaxPos / stage.World.ChunkLength);

    void ResetCollecting()
    {
        FirstSteppedOnAtTime = 0;
        // CashIn stamps only pavers whose time is exactly 0, and the property starts at
        // float.MaxValue.
        CashInAtTime = 0;
        PresentCollectedAtTime = -1;
        CollectedComboState = CollectComboState.None;
        CollectedComboNumber = -1;
        CollectedComboFailed = false;
    }

    void ResetSteps()
    {
        StepCount = 0;
        ComboCountOnStep = 0;
        ComboIndexOnStep = 0;
        LastSteppedOnAtTime = 0;
        FirstStartedLiftedNextFootAtTime = 0;
        FirstSteppedOnNextCrackAtTime = 0;
        LoseComboAtTime = 0;
        IndexOfTheNextSteppedOnCrack = -1;
        SteppedBetweenMeAndPrevious = false;
        FootThatSteppedOnMe = null;
    }

    void ResetHazards()
    {
        ExplosionStartedAtTime = -1;
        HasSpawnedExplosionParticle = false;
        // IsCollapsed needs a time above 0, so this also moves the next crack's MinPos back to
        // this paver's end.
        CollapsePaverAtTime = 0;
        TimePaverSoundPlayed = false;
        Collision?.Owner.SetActive(true);
    }
}
