namespace Wendlestrut.Characters;

// A ring of past states, for rewinding a fall and for posing stickers.
public sealed partial class CharacterRigidbody
{
    public const int NumberOfPreviousFramesToStore = 120;

    int lastStoredFrameIndex = -1;

    /// <summary>How many slots of the ring have ever held a state; the others hold no pose at all.</summary>
    int filledFrames;
    RigidbodyState[]? previousFrames;

    public RigidbodyState CurrentState
    {
        get =>
            Foot != null && IsKinematic
                ? new(Foot.CurrentBasePosition, Foot.CurrentRotation, Vector3.Zero, Vector3.Zero)
                : new(Body.Position, Body.Rotation, Body.Velocity, Body.AngularVelocity);
        set
        {
            if (Foot != null)
                Foot.SetPose(value.Position, value.Rotation);
            else if (!IsKinematic)
                (Body.Velocity, Body.AngularVelocity) = (value.Velocity, value.AngularVelocity);
            MoveTo(value.Position, value.Rotation);
        }
    }

    public void MoveTo(Vector3 position, Quaternion rotation) => Body.MoveTo(position, rotation);

    public void StoreFrame()
    {
        previousFrames ??= new RigidbodyState[NumberOfPreviousFramesToStore];
        lastStoredFrameIndex = SlotBefore(steps: -1);
        previousFrames[lastStoredFrameIndex] = CurrentState;
        filledFrames = Math.Min(filledFrames + 1, NumberOfPreviousFramesToStore);
    }

    /// <summary>Takes the newest stored state and forgets it.</summary>
    public void RestoreFrame()
    {
        if (previousFrames == null)
            return;

        CurrentState = previousFrames[lastStoredFrameIndex];
        lastStoredFrameIndex = SlotBefore(steps: 1);
    }

    public RigidbodyState GetStoredFrame(float timeBeforeEndOfRecordedFrames) =>
        previousFrames?[SlotBefore(StepsBack(timeBeforeEndOfRecordedFrames, NumberOfPreviousFramesToStore))] ?? default;

    /// <summary>
    /// The stored state that long before the newest, or the oldest one when the history is shorter; none before the
    /// first store. An empty slot's state has no rotation at all, and a body posed to it is lost.
    /// </summary>
    public RigidbodyState? GetPoseFromHistory(float timeBeforeEndOfRecordedFrames) =>
        filledFrames == 0 ? null : previousFrames![SlotBefore(StepsBack(timeBeforeEndOfRecordedFrames, filledFrames))];

    static int StepsBack(float seconds, int framesKept) =>
        Math.Clamp(Maths.CeilToInt(seconds / Clock.FixedDelta - 0.25f), 0, framesKept - 1);

    int SlotBefore(int steps) => Utils.Mod(lastStoredFrameIndex - steps, NumberOfPreviousFramesToStore);
}
