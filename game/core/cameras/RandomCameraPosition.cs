namespace Wendlestrut.Core;

/// <summary>The bounds within which a scene may pick a camera spot. It only carries these values.</summary>
public sealed class RandomCameraPosition : Component
{
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
    public int MoveCameraAgainWhenBipedReachesCrack { get; set; }
    public Vector3 DefaultPosition { get; set; }
    public Vector3 ChosenPosition { get; set; }
    public Quaternion GameplayRotationOffset { get; set; } = Quaternion.Identity;
    public LagToTransform? CamTarget { get; set; }

    public int GetCurrentCrackNumber() => 0;
}
