namespace Wendlestrut.Core;

public sealed partial class Game
{
    // How keenly the camera follows, from 0 to 1: barely before the first step, then more with every speed-up.
    const float KeennessStanding = 0.1f;
    const float KeennessWalking = 0.5f;
    const float KeennessFlatOut = 0.9f;
    const float KeenDragRelief = 0.66f;
    const float KeenAccelerationFactor = 0.65f;

    const float HeadTiltShare = 0.02f;
    const float HeadSwayShare = 0.5f;
    const float LargestHeadSway = 0.5f;

    const float SplitsLookShare = 0.375f;
    const float SplitsZoomShare = 0.25f;
    const float DeathPanShare = 0.5f;

    float CameraKeenness
    {
        get
        {
            if (!HasPlayerStartedStepping)
                return KeennessStanding;

            return Maths.Lerp(KeennessWalking, KeennessFlatOut, MathF.Max(SpeedupProgress, 0));
        }
    }

    CameraShot GameplayShot()
    {
        BiPed? player = BiPed.Instance;
        Vector3 feet = player?.averageFootPos ?? characterSpawnOffset;
        feet.Z = MathF.Max(feet.Z, characterSpawnOffset.Z);
        CameraShot shot = Shot(GetCurrentGameplayCameraPosition(feet), GetCurrentGameplayCameraLookat(feet));

        if (IsPulledBackAfterFall)
            return Shot(mainMenuCameraPosition, mainMenuCameraLookat) with
            {
                Drag = deathCamera.dragWhenZoomingOut,
                Acceleration = deathCamera.accelerationWhenZoomingOut,
            };
        if (player is not null && (!playerHasDiedThisRound || player.isReversingDeath))
            FollowWalker(ref shot, player);
        else if (player is not null)
            ZoomInOnFall(ref shot, player);
        return shot;
    }

    /// <summary>After a fall, once its close-up is over and unless it is being taken back: the end-of-run view.</summary>
    bool IsPulledBackAfterFall
    {
        get
        {
            BiPed? player = BiPed.Instance;
            return playerHasDiedThisRound
                && (
                    player is null
                    || (!player.isReversingDeath && player.unscaledTimeSinceDeath >= deathCamera.zoomOutAtTime)
                );
        }
    }

    void FollowWalker(ref CameraShot shot, BiPed player)
    {
        float keenness = CameraKeenness;
        shot.Tilt = gameplayRotationOffset;
        shot.Drag = MathF.Pow(cameraDrag, 1 - KeenDragRelief * keenness);
        shot.Acceleration = cameraAcceleration * MathF.Pow(KeenAccelerationFactor, keenness);

        if (player.head is { } head)
        {
            Quaternion headTilt = Utils.RotationBetween(head.initialRotation, head.Transform.Rotation);
            Vector3 headSway = head.Transform.Position - (head.initialPosition + player.averageFootPos);
            shot.Tilt *= Quaternion.SlerpClamped(Quaternion.Identity, headTilt, HeadTiltShare * keenness);
            shot.Target += HeadSwayShare * keenness * Utils.ClampMagnitude(headSway, LargestHeadSway);
        }

        // A last warning before the splits.
        if (player.hasStretchedToFar(true) && player.endangeredFoot is { } foot)
        {
            shot.Tilt = Quaternion.SlerpClamped(shot.Tilt, Quaternion.Identity, SplitsLookShare);
            shot.Target = Vector3.Lerp(shot.Target, foot.center, SplitsLookShare);
            shot.FieldOfView = Maths.Lerp(shot.FieldOfView, deathCamera.fieldOfView, SplitsZoomShare);
        }
    }

    void ZoomInOnFall(ref CameraShot shot, BiPed player)
    {
        shot.Tilt = gameplayRotationOffset;
        BiPed.DeathType death = player.deathType;

        Vector3 focus;
        if (death is BiPed.DeathType.Crack or BiPed.DeathType.Stretch or BiPed.DeathType.Ice)
        {
            shot.FieldOfView = deathCamera.fieldOfView;
            focus = (player.footThatCausedDeath?.transform.Position ?? player.averageFootPos).WithY(
                GameplayLookAtHeight
            );
        }
        else if (death == BiPed.DeathType.HitByCar)
        {
            focus = player.wasHitByCarAtPoint;
        }
        else
        {
            return;
        }

        if (death != BiPed.DeathType.Stretch)
            focus +=
                Dice.InBall
                * deathCamera.shakeSize
                * Utils.LinearMap(player.unscaledTimeSinceDeath, deathCamera.shakeDoneAtTime, 0);

        shot.Drag = deathCamera.dragWhenZoomedIn;
        shot.Acceleration = deathCamera.accelerationWhenZoomedOut;
        shot.PanTowards(focus, DeathPanShare);
    }

    /// <summary>How the camera treats a fall. Times are seconds after it.</summary>
    public struct DeathCamera()
    {
        public float zoomOutAtTime;
        public float shakeDoneAtTime;
        public float fieldOfView;
        public Vector3 shakeSize;
        public float dragWhenZoomedIn = 0.6f;

        /// <summary>The acceleration with which the camera leaves its normal view to zoom in.</summary>
        public float accelerationWhenZoomedOut = 15;

        public float dragWhenZoomingOut = 0.85f;
        public float accelerationWhenZoomingOut = 3;
        public float distanceFromHead;
        public Quaternion rotationOffset;
        public float rotationOffsetStartTime;
        public float rotationOffsetEndTime;
    }
}
