/*
 * Works out where the camera stands and what it looks at, by sending two sets of points through
 * the same BlendViews, so that both change view in step. Each blend starts from the result of the
 * one before, so a later amount of 1 hides the earlier views. OverrideCamera hands the result to
 * the stage once the character has been hit and the menu is fully in.
 */
namespace Wendlestrut.Customisation;

// The camera: a chain of views, blended by amounts that the machine's animation writes.
public partial class CharacterLauncherMachine
{
    /// <summary>How long the view takes to pass from the landed character to its tile.</summary>
    const float RefocusSeconds = 0.75f;

    public Transform DefaultCameraPosition { get; set; } = null!;
    public Transform DefaultCameraLookat { get; set; } = null!;
    public Transform CameraPosition { get; set; } = null!;
    public Transform CameraLookat { get; set; } = null!;
    public Transform FinalCameraPosition { get; set; } = null!;
    public Transform FinalCameraLookat { get; set; } = null!;
    public Vector3 GroundedCameraFollowOffset { get; set; }
    public float GroundedCameraLookatHeight { get; set; } = 1;
    public float FollowPlayerCameraDrag { get; set; } = 0.5f;
    public float FollowPlayerCameraAcceleration { get; set; } = 10;
    public float AnimatedAmountToAnimatableCamera { get; set; }
    public float AnimatedAmountToGroundedCamera { get; set; }
    public float AnimatedAmountToFinalCamera { get; set; }

    public float CurrentCameraDrag => IsFlying ? FollowPlayerCameraDrag : Stage.Game.CameraDrag;
    public float CurrentCameraAcceleration => IsFlying ? FollowPlayerCameraAcceleration : Stage.Game.CameraAcceleration;

    public Vector3 CurrentCameraPosition =>
        BlendViews(
            DefaultCameraPosition,
            CameraPosition,
            LauncherObjects.CameraPosition,
            GroundedCameraFollowOffset,
            FinalCameraPosition
        );

    public Vector3 CurrentCameraLookat =>
        BlendViews(
            DefaultCameraLookat,
            CameraLookat,
            LauncherObjects.CameraLookat,
            Vector3.Up * GroundedCameraLookatHeight,
            FinalCameraLookat
        );

    public float CurrentZFocus
    {
        get
        {
            float z = Stage.Player?.Belly?.Transform.Position.Z ?? 0;
            // A broken physics position would otherwise spread through the blends into the camera.
            if (!float.IsFinite(z))
                z = 0;
            if (!HasLanded)
                return z;

            // Runs from the moment of landing: 0.3 seconds after it, the time passed in is 0.4.
            float refocused = Game.GetDistanceForTime((Clock.Time - playerLandedAtTime) / RefocusSeconds);
            // Ends on the tile's own z, so the view no longer follows a body that rolls on.
            return Maths.Lerp(z, GetPositionForTile(PlayerLandedOnTile), refocused);
        }
    }

    Vector3 BlendViews(Transform start, Transform animated, Transform? ofProp, Vector3 groundedOffset, Transform final)
    {
        // While the prop is active its view replaces the first blend outright, whatever the
        // animated amount.
        Vector3 point = ofProp is { Owner.IsActive: true }
            ? ofProp.Position
            : Vector3.LerpClamped(start.Position, animated.Position, AnimatedAmountToAnimatableCamera);
        // Only z follows the character, so its swaying and bouncing do not shake the view. With
        // the focus at z 30 and a look-at height of 1, the grounded view looks at (0, 1, 30).
        point = Vector3.LerpClamped(
            point,
            Vector3.Forward * CurrentZFocus + groundedOffset,
            AnimatedAmountToGroundedCamera
        );
        return Vector3.LerpClamped(point, final.Position, AnimatedAmountToFinalCamera);
    }

    // The flight is too fast for the camera's usual lag.
    void OverrideCamera()
    {
        if (!WasHit || !IsFullyIn)
            return;

        Vector3 position = CurrentCameraPosition;
        Stage.MainCameraState.OverrideCameraState = new CameraState(
            position,
            Quaternion.LookRotation(CurrentCameraLookat - position),
            Stage.Game.DefaultFieldOfView,
            0,
            0
        );
    }
}
