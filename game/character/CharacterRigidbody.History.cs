namespace Wendlestrut.Characters;

// A ring of past states, for rewinding a fall and for posing stickers.
public sealed partial class CharacterRigidbody
{
    public const int NumberOfPreviousFramesToStore = 120;

    int lastStoredFrameIndex = -1;
    RigidbodyState[]? previousFrames;

    public RigidbodyState currentState
    {
        get =>
            foot != null && isKinematic
                ? new(foot.currentBasePosition, foot.currentRotation, Vector3.Zero, Vector3.Zero)
                : new(body.Position, body.Rotation, body.Velocity, body.AngularVelocity);
        set
        {
            if (foot != null)
                foot.SetPose(value.position, value.rotation);
            else if (!isKinematic)
                (body.Velocity, body.AngularVelocity) = (value.velocity, value.angularVelocity);
            MoveTo(value.position, value.rotation);
        }
    }

    public void MoveTo(Vector3 position, Quaternion rotation) => body.MoveTo(position, rotation);

    public void StoreFrame()
    {
        previousFrames ??= new RigidbodyState[NumberOfPreviousFramesToStore];
        lastStoredFrameIndex = SlotBefore(steps: -1);
        previousFrames[lastStoredFrameIndex] = currentState;
    }

    /// <summary>Takes the newest stored state and forgets it.</summary>
    public void RestoreFrame()
    {
        if (previousFrames == null)
            return;

        currentState = previousFrames[lastStoredFrameIndex];
        lastStoredFrameIndex = SlotBefore(steps: 1);
    }

    public RigidbodyState GetStoredFrame(float timeBeforeEndOfRecordedFrames)
    {
        int steps = Maths.CeilToInt(timeBeforeEndOfRecordedFrames / Clock.FixedDelta - 0.25f);
        return previousFrames?[SlotBefore(Math.Clamp(steps, 0, NumberOfPreviousFramesToStore - 1))] ?? default;
    }

    int SlotBefore(int steps) => Utils.Mod(lastStoredFrameIndex - steps, NumberOfPreviousFramesToStore);
}
