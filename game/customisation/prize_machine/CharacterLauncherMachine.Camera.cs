/*
 * Works out where the machine's camera stands and what it looks at. Position and look-at point go
 * through the same BlendViews chain with the same amounts, so they move from view to view
 * together. currentZFocus supplies the point on the track that the grounded view follows, and
 * OverrideCamera hands the result to the main camera once the machine is hit and fully in.
 */
namespace Wendlestrut.Customisation;

// The camera: a chain of views, blended by amounts that the machine's animation writes.
public partial class CharacterLauncherMachine
{
    /// <summary>How long the view takes to pass from the landed character to its tile.</summary>
    const float RefocusSeconds = 0.75f;

    public Transform defaultCameraPosition = null!;
    public Transform defaultCameraLookat = null!;
    public Transform cameraPosition = null!;
    public Transform cameraLookat = null!;
    public Transform finalCameraPosition = null!;
    public Transform finalCameraLookat = null!;
    public Vector3 groundedCameraFollowOffset;
    public float groundedCameraLookatHeight = 1;
    public float followPlayerCameraDrag = 0.5f;
    public float followPlayerCameraAcceleration = 10;
    public float animatedAmountToAnimatableCamera;
    public float animatedAmountToGroundedCamera;
    public float animatedAmountToFinalCamera;

    public float currentCameraDrag => IsFlying ? followPlayerCameraDrag : Game.Instance.cameraDrag;
    public float currentCameraAcceleration =>
        IsFlying ? followPlayerCameraAcceleration : Game.Instance.cameraAcceleration;

    public Vector3 currentCameraPosition =>
        BlendViews(
            defaultCameraPosition,
            cameraPosition,
            launcherObjects.cameraPosition,
            groundedCameraFollowOffset,
            finalCameraPosition
        );

    public Vector3 currentCameraLookat =>
        BlendViews(
            defaultCameraLookat,
            cameraLookat,
            launcherObjects.cameraLookat,
            Vector3.Up * groundedCameraLookatHeight,
            finalCameraLookat
        );

    public float currentZFocus
    {
        get
        {
            // Without a belly, or with a position that is not finite, the focus falls back to 0,
            // so that a bad number can't spread through the blends into the camera.
            float z = BiPed.Instance?.belly?.Transform.Position.Z ?? 0;
            if (!float.IsFinite(z))
                z = 0;
            if (!HasLanded)
                return z;

            // The share of RefocusSeconds that has passed is shaped by GetDistanceForTime: 0.375 s
            // after landing it is given 0.5. The focus thus leaves the body, which may still be
            // moving, for the fixed tile.
            float refocused = Game.GetDistanceForTime((Clock.Time - playerLandedAtTime) / RefocusSeconds);
            return Maths.Lerp(z, GetPositionForTile(playerLandedOnTile), refocused);
        }
    }

    /// <summary>
    /// Each step blends from the result of the one before, so a later amount outweighs the earlier
    /// ones: at a final amount of 1 only the final view counts, whatever the others are.
    /// </summary>
    Vector3 BlendViews(Transform start, Transform animated, Transform? ofProp, Vector3 groundedOffset, Transform final)
    {
        // While the launcher prop's own camera point is active it replaces the first blend
        // entirely, and animatedAmountToAnimatableCamera has no effect.
        Vector3 point = ofProp is { Owner.IsActive: true }
            ? ofProp.Position
            : Vector3.LerpClamped(start.Position, animated.Position, animatedAmountToAnimatableCamera);
        point = Vector3.LerpClamped(
            point,
            Vector3.Forward * currentZFocus + groundedOffset,
            animatedAmountToGroundedCamera
        );
        return Vector3.LerpClamped(point, final.Position, animatedAmountToFinalCamera);
    }

    // The flight is too fast for the camera's usual lag.
    void OverrideCamera()
    {
        if (!WasHit || !IsFullyIn)
            return;

        // Read once, so that the camera's place and the direction worked out from it agree.
        Vector3 position = currentCameraPosition;
        MainCamera.overrideCameraState = new CameraState(
            position,
            Quaternion.LookRotation(currentCameraLookat - position),
            Game.Instance.defaultFieldOfView,
            0,
            0
        );
    }
}
