namespace Wendlestrut.Level;

// Making a paver ready for a run.
public sealed partial class Crack
{
    /// <summary>How far from its whole distance the line of a checkpoint may lie.</summary>
    public const float CheckpointTolerance = 0.01f;

    /// <summary>Clears what a run left here. Coins and coffee stay taken and a filled gap stays filled.</summary>
    public void ResetCrack(bool revive)
    {
        World world = World.Instance;
        isFirstCrackOfCheckpoint = StartsCheckpoint(world);
        isSpeedupCrack = world.allowCoffee && IsFirstPastMidChunk();
        if (isSpeedupCrack)
            hasCoin = false;
        if (maxPos < 0)
            presentType = HalfPaverType.NONE;

        bool keepsPresents = revive && world.scoreType == World.ScoreType.COLLECTED;
        if (!keepsPresents)
            ResetCollecting();
        ResetSteps();
        ResetHazards();
    }

    bool StartsCheckpoint(World world)
    {
        if (world.everIncreasingCheckpointSize)
        {
            int distance = DistanceReachedForCrack;
            return crackIndex != StartCrackIndexOffset
                && !world.AreDistancesInSameCheckpoint(distance - 1, distance - 2);
        }

        if (MathF.Abs(Utils.DeltaRepeat(maxPos, 0, 1)) > CheckpointTolerance)
            return false;

        int lineDistance = Game.Instance.GetDistanceForWorldPosition(maxPos + CheckpointTolerance);
        return Utils.Repeat(lineDistance, world.checkpointLength) == 0;
    }

    bool IsFirstPastMidChunk() =>
        prevCrack is { } previous
        && Utils.RoundToInt(previous.maxPos / Game.LengthPerChunk) != Utils.RoundToInt(maxPos / Game.LengthPerChunk);

    void ResetCollecting()
    {
        firstSteppedOnAtTime = 0;
        cashInAtTime = 0;
        presentCollectedAtTime = -1;
        collectedComboState = CollectComboState.NONE;
        collectedComboNumber = -1;
        collectedComboFailed = false;
    }

    void ResetSteps()
    {
        stepCount = 0;
        comboCountOnStep = 0;
        comboIndexOnStep = 0;
        lastSteppedOnAtTime = 0;
        firstStartedLiftedNextFootAtTime = 0;
        firstSteppedOnNextCrackAtTime = 0;
        loseComboAtTime = 0;
        indexOfTheNextSteppedOnCrack = -1;
        steppedBetweenMeAndPrevious = false;
        footThatSteppedOnMe = null;
    }

    void ResetHazards()
    {
        explosionStartedAtTime = -1;
        hasSpawnedExplosionParticle = false;
        collapsePaverAtTime = 0;
        timePaverSoundPlayed = false;
        collision?.Owner.SetActive(true);
    }
}
