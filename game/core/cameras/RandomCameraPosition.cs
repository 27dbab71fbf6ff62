namespace Wendlestrut.Core;

/// <summary>The bounds within which a scene may pick a camera spot. It only carries these values.</summary>
public sealed class RandomCameraPosition : Component
{
    public Vector3 Min;
    public Vector3 Max;
    public int MoveCameraAgainWhenBipedReachesCrack;
    public Vector3 DefaultPosition;
    public Vector3 ChosenPosition;
    public Quaternion GameplayRotationOffset = Quaternion.Identity;
    public LagToTransform? CamTarget;

    public int GetCurrentCrackNumber() => 0;
}
