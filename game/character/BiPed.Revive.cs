namespace Wendlestrut.Characters;

// Two ways back to life: rewinding the fall, or being stood up again in a world that forgives.
public sealed partial class BiPed
{
    const int RecordEveryNthStep = 4;

    /// <summary>Leaves room in the parts' rings for the frame that each lift adds.</summary>
    const int MostRecordedFrames = CharacterRigidbody.NumberOfPreviousFramesToStore - 5;
    const int StepsBeforeAutoRevive = 60;
    const int CracksFilledByRevive = 3;

    public int numberOfRevives;
    public int recordedFrames;

    /// <summary>How many of the recorded frames belong to the step before this one.</summary>
    public int previouslyRecordedFrames;

    /// <summary>The frames left to rewind; -1 when not rewinding.</summary>
    public int playbackwardsFrame = -1;

    int currentStepFrameIndex;

    public bool isReversingDeath => playbackwardsFrame >= 0;
    public float amountThroughResurection => 1 - (float)playbackwardsFrame / recordedFrames;

    public void RecordFrame()
    {
        foreach (CharacterRigidbody part in allBodies)
            part.StoreFrame();
        recordedFrames++;
    }

    /// <summary>Keeps only the step that has just ended.</summary>
    public void RestartRecording()
    {
        recordedFrames -= previouslyRecordedFrames;
        previouslyRecordedFrames = recordedFrames;
        currentStepFrameIndex = 1;
        RecordFrame();
    }

    /// <summary>Starts rewinding to the beginning of the step that went wrong.</summary>
    public bool StartRevive()
    {
        if (isReversingDeath || !hasFallenOver)
            return false;

        numberOfRevives++;
        Game.Instance.DoTimeSlowdown();
        if (footThatCausedDeath == currentFoot)
        {
            recordedFrames -= previouslyRecordedFrames;
            previouslyRecordedFrames = 0;
            currentFootIndex -= 1;
        }
        else
        {
            currentFootIndex -= 2;
        }

        // A rewind of no frames would never reach its last one.
        if (recordedFrames == 0)
            RecordFrame();

        Car.RemoveAllCars();
        playbackwardsFrame = recordedFrames;
        Inventory.Instance.TimeOfLastRevive.SetToNow();
        Inventory.Instance.RevivesUsed.Value++;
        Utils.PlayUI(GlobalReferences.Instance.rewindSound, 1);
        return true;
    }

    public void Resurect()
    {
        currentSpeedMultiplier = 1;
        CharacterTurnTable.Instance?.UncorpsifyActiveDeadInstance(this);

        deathType = DeathType.NotDead;
        unscaledTimeOfDeath = 0;
        footThatCausedDeath = null;
        recordedFrames = 0;
        playbackwardsFrame = -1;
        previouslyRecordedFrames = 0;

        foreach (CharacterRigidbody part in allBodies)
        {
            part.jointIsConnected = true;
            part.ApplyBodyProperties();
        }

        Ground? lane = ground;
        if (lane != null)
            ResetCracksAhead(lane);
        foreach (Foot foot in feet)
            foot.ResurectFoot();
        if (lane != null)
            MakeWayAheadSafe(lane);

        // The current step counts as finished, so that the next press takes the other foot.
        ResetCurrentStep();
        hasLiftedCurrentFoot = true;
    }

    void RewindOrRecord()
    {
        if (playbackwardsFrame > 0)
            RewindOneFrame();
        else if (recordedFrames < MostRecordedFrames && isFootInTheAir)
        {
            if (currentStepFrameIndex++ % RecordEveryNthStep == 0)
                RecordFrame();
        }
    }

    void RewindOneFrame()
    {
        bool isLast = --playbackwardsFrame == 0;
        foreach (CharacterRigidbody part in allBodies)
        {
            part.isKinematic = !isLast || part.IsFoot;
            part.RestoreFrame();
            part.Halt();
        }

        if (isLast)
        {
            Resurect();
            Game.Instance.Resurect();
        }
    }

    void CheckAutoRevive()
    {
        float? replayedZ = ReadReplayedResurrection();
        bool getsUpByItself = isMainPlayer || (isChallengeOpponent && isControlledByAI);
        if (replayedZ != null || (getsUpByItself && WillAutoRevive && fixedFramesSinceDeath > StepsBeforeAutoRevive))
            StandUpAt(replayedZ ?? FindPlaceToStand());
    }

    float FindPlaceToStand()
    {
        if (lastCrackSteppedOver is not { } paver)
            return inFrontFoot!.currentBasePosition.Z;

        float z = paver.maxPos + paver.length + Game.startCharacterOffset.Z;
        Foot foot = feet[0];
        float soleAhead = foot.bodyContainer.TransformInitialPoint((foot.toeAnchor + foot.heelAnchor) / 2).Z;
        return z + foot.ShiftClearOfCracks(z + soleAhead);
    }

    void StandUpAt(float z)
    {
        RecordEvent(RecordedEventId.Resurect, z);
        RebaseWholeBody(new Vector3(meanFootPosition.X, PavementHeight, z), Quaternion.Identity);

        foreach (Foot foot in feet)
        {
            Transform standing = (flipDirection ? foot.otherFoot ?? foot : foot).transform;
            foot.SetPose(standing.Position, standing.Rotation);
        }
        foreach (Foot foot in feet)
            foot.bodyContainer.isKinematic = true;

        if (isMainPlayer)
            needsToLetGoBeforeAllowingInput = true;
        Resurect();
    }

    void ResetCracksAhead(Ground lane)
    {
        Crack? first = lane.ClosestCrackBeforePosition(backFoot!.heelPos.Z);
        if (isChallengeOpponent)
            first = first?.prevCrack ?? first;
        for (Crack? crack = first; crack != null; crack = crack.nextCrack)
            crack.ResetCrack(revive: true);
    }

    void MakeWayAheadSafe(Ground lane)
    {
        Crack? ahead = lane.ClosestCrackAfterPosition(backFoot!.heelPos.Z);
        ahead?.prevCrack?.isSafePaver = true;
        if (World.Instance.AutoRevive)
            return;

        Crack? crack = flipDirection ? ahead?.prevCrack : ahead;
        for (int filled = 0; filled < CracksFilledByRevive && crack != null; filled++)
        {
            crack.crackType = Crack.CrackType.FILLED;
            crack.isSafePaver = true;
            crack.obstacle?.Fill();
            crack = flipDirection ? crack.prevCrack : crack.nextCrack;
        }
    }
}
