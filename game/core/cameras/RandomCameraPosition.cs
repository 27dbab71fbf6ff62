namespace Wendlestrut.Core;

/// <summary>The bounds within which a scene may pick a camera spot. It only carries these values.</summary>
public sealed class RandomCameraPosition : Component
{
    public Vector3 min;
    public Vector3 max;
    public int moveCameraAgainWhenBipedReachesCrack;
    public Vector3 defaultPosition;
    public Vector3 chosenPosition;
    public Quaternion gameplayRotationOffset = Quaternion.Identity;
    public LagToTransform? camTarget;

    public int GetCurrentCrackNumber() => 0;
}
