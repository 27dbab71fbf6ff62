/*
 * Stores poses of the body while a foot is in the air and plays them backwards after a fall, or
 * sets the walker upright at a chosen place. StartRevive picks how many frames to rewind, and
 * RewindOrRecord then restores one per call until the last. CheckAutoRevive goes through StandUpAt
 * instead. Both ways end in Resurect, which clears the death and the frame counters and must leave
 * the step flags ready for the next press.
 */
namespace Wendlestrut.Characters;

// Two ways back to life: rewinding the fall, or being stood up again in a world that forgives.
public sealed partial class BiPed
{
    const int RecordEveryNthStep = 4;

    /// <summary>Leaves room in the parts' rings for the frame that each lift adds.</summary>
    const int MostRecordedFrames = CharacterRigidbody.NumberOfPreviousFramesToStore - 5;
    const int StepsBeforeAutoRevive = 60;
    const int CracksFilledByRevive = 3;

    public int NumberOfRevives { get; set; }
    public int RecordedFrames { get; set; }

    /// <summary>How many of the recorded frames belong to the step before this one.</summary>
    public int PreviouslyRecordedFrames { get; set; }

    /// <summary>The frames left to rewind; -1 when not rewinding.</summary>
    public int PlaybackwardsFrame { get; set; } = -1;

    int currentStepFrameIndex;

    public bool IsReversingDeath => PlaybackwardsFrame >= 0;
    /// <summary>
    /// Only meaningful during a rewind, when RecordedFrames is at least 1: with 12 recorded and 9
    /// left it gives 0.25.
    /// </summary>
    public float AmountThroughResurection => 1 - (float)PlaybackwardsFrame / RecordedFrames;

    public void RecordFrame()
    {
        foreach (CharacterRigidbody part in AllBodies)
            part.StoreFrame();
        RecordedFrames++;
    }

    /// <summary>Keeps only the step that has just ended.</summary>
    public void RestartRecording()
    {
        // With 10 frames, 4 of them from the step before, 6 remain and become the previous ones;
        // the new frame makes 7. The rings thus cover the last step and the current one.
        RecordedFrames -= PreviouslyRecordedFrames;
        PreviouslyRecordedFrames = RecordedFrames;
        currentStepFrameIndex = 1;
        RecordFrame();
    }

    /// <summary>Starts rewinding to the beginning of the step that went wrong.</summary>
    public bool StartRevive()
    {
        if (IsReversingDeath || !HasFallenOver)
            return false;

        NumberOfRevives++;
        Stage.Game.DoTimeSlowdown();
        // If the current foot failed, only its own step is rewound: index 7 becomes 6, and the
        // next press raises it to 7 again. If the other foot failed, both recorded steps are
        // rewound and 7 becomes 5, so that the next press repeats step 6.
        if (FootThatCausedDeath == CurrentFoot)
        {
            RecordedFrames -= PreviouslyRecordedFrames;
            PreviouslyRecordedFrames = 0;
            CurrentFootIndex -= 1;
        }
        else
        {
            CurrentFootIndex -= 2;
        }

        // A rewind of no frames would never reach its last one.
        if (RecordedFrames == 0)
            RecordFrame();

        Car.RemoveAllCars(Stage);
        PlaybackwardsFrame = RecordedFrames;
        Stage.Inventory.TimeOfLastRevive.SetToNow();
        Stage.Inventory.RevivesUsed.Value++;
        Utils.PlayUI(Stage, Stage.References.RewindSound, 1);
        return true;
    }

    public void Resurect()
    {
        CurrentSpeedMultiplier = 1;
        Stage.CharacterTurnTable?.UncorpsifyActiveDeadInstance(this);

        DeathType = DeathType.NotDead;
        UnscaledTimeOfDeath = 0;
        FootThatCausedDeath = null;
        RecordedFrames = 0;
        PlaybackwardsFrame = -1;
        PreviouslyRecordedFrames = 0;

        foreach (CharacterRigidbody part in AllBodies)
        {
            part.JointIsConnected = true;
            part.ApplyBodyProperties();
        }

        Ground? lane = Ground;
        if (lane != null)
            ResetCracksAhead(lane);
        foreach (Foot foot in Feet)
            foot.ResurectFoot();
        // Comes after the reset, which runs over the same cracks that are filled here.
        if (lane != null)
            MakeWayAheadSafe(lane);

        // The current step counts as finished, so that the next press takes the other foot.
        ResetCurrentStep();
        // Must follow the reset, which clears this flag.
        HasLiftedCurrentFoot = true;
    }

    void RewindOrRecord()
    {
        // Frames are mostly stored on one call in four but restored on each call, so a rewind runs
        // about four times as fast as the step did.
        if (PlaybackwardsFrame > 0)
            RewindOneFrame();
        else if (RecordedFrames < MostRecordedFrames && IsFootInTheAir)
        {
            if (currentStepFrameIndex++ % RecordEveryNthStep == 0)
                RecordFrame();
        }
    }

    void RewindOneFrame()
    {
        bool isLast = --PlaybackwardsFrame == 0;
        foreach (CharacterRigidbody part in AllBodies)
        {
            // Physics stays off during the rewind, so that it can't pull against the restored
            // poses. The last frame hands it back to all parts but the feet, which hold the walker
            // up.
            part.IsKinematic = !isLast || part.IsFoot;
            part.RestoreFrame();
            part.Halt();
        }

        if (isLast)
        {
            Resurect();
            Stage.Game.Resurect();
        }
    }

    void CheckAutoRevive()
    {
        // Read before any other condition, as a recorded place needs no waiting time and wins over
        // a computed one. Death events stay behind for ReplayDeaths.
        float? replayedZ = ReadReplayedResurrection();
        bool getsUpByItself = IsMainPlayer || (IsChallengeOpponent && IsControlledByAI);
        if (replayedZ != null || (getsUpByItself && WillAutoRevive && FixedFramesSinceDeath > StepsBeforeAutoRevive))
            StandUpAt(replayedZ ?? FindPlaceToStand());
    }

    float FindPlaceToStand()
    {
        if (LastCrackSteppedOver is not { } paver)
            return InFrontFoot!.CurrentBasePosition.Z;

        float z = paver.MaxPos + paver.Length + Game.StartCharacterOffset.Z;
        Foot foot = Feet[0];
        // Cracks matter to the sole, not to the body's origin, so the middle of the sole in its
        // initial pose is added before asking for a shift.
        float soleAhead = foot.BodyContainer.TransformInitialPoint((foot.ToeAnchor + foot.HeelAnchor) / 2).Z;
        return z + foot.ShiftClearOfCracks(z + soleAhead);
    }

    void StandUpAt(float z)
    {
        RecordEvent(RecordedEventId.Resurect, z);
        RebaseWholeBody(new Vector3(MeanFootPosition.X, PavementHeight, z), Quaternion.Identity);

        foreach (Foot foot in Feet)
        {
            Transform standing = (FlipDirection ? foot.OtherFoot ?? foot : foot).Transform;
            foot.SetPose(standing.Position, standing.Rotation);
        }
        foreach (Foot foot in Feet)
            foot.BodyContainer.IsKinematic = true;

        // A button still held from before the fall would otherwise start a step at once.
        if (IsMainPlayer)
            NeedsToLetGoBeforeAllowingInput = true;
        Resurect();
    }

    void ResetCracksAhead(Ground lane)
    {
        Crack? first = lane.ClosestCrackBeforePosition(BackFoot!.HeelPos.Z);
        // An opponent starts one crack further back, or at the same crack if there is none before
        // it.
        if (IsChallengeOpponent)
            first = first?.PrevCrack ?? first;
        for (Crack? crack = first; crack != null; crack = crack.NextCrack)
            crack.ResetCrack(revive: true);
    }

    void MakeWayAheadSafe(Ground lane)
    {
        Crack? ahead = lane.ClosestCrackAfterPosition(BackFoot!.HeelPos.Z);
        ahead?.PrevCrack?.IsSafePaver = true;
        // Where the world revives by itself, only the paver at the back heel is made safe.
        // Elsewhere up to three cracks in the walking direction are filled too, fewer if the lane
        // ends.
        if (Stage.World.AutoRevive)
            return;

        Crack? crack = FlipDirection ? ahead?.PrevCrack : ahead;
        for (int filled = 0; filled < CracksFilledByRevive && crack != null; filled++)
        {
            crack.CrackType = CrackType.Filled;
            crack.IsSafePaver = true;
            crack.Obstacle?.Fill();
            crack = FlipDirection ? crack.PrevCrack : crack.NextCrack;
        }
    }
}
