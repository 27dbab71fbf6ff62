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
        Vector3 feet = player?.AverageFootPos ?? CharacterSpawnOffset;
        feet.Z = MathF.Max(feet.Z, CharacterSpawnOffset.Z);
        CameraShot shot = Shot(GetCurrentGameplayCameraPosition(feet), GetCurrentGameplayCameraLookat(feet));

        if (IsPulledBackAfterFall)
            return Shot(MainMenuCameraPosition, MainMenuCameraLookat) with
            {
                Drag = deathCamera.DragWhenZoomingOut,
                Acceleration = deathCamera.AccelerationWhenZoomingOut,
            };
        if (player is not null && (!PlayerHasDiedThisRound || player.IsReversingDeath))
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
            return PlayerHasDiedThisRound
                && (
                    player is null
                    || (!player.IsReversingDeath && player.UnscaledTimeSinceDeath >= deathCamera.ZoomOutAtTime)
                );
        }
    }

    void FollowWalker(ref CameraShot shot, BiPed player)
    {
        float keenness = CameraKeenness;
        shot.Tilt = GameplayRotationOffset;
        shot.Drag = MathF.Pow(CameraDrag, 1 - KeenDragRelief * keenness);
        shot.Acceleration = CameraAcceleration * MathF.Pow(KeenAccelerationFactor, keenness);

        if (player.Head is { } head)
        {
            Quaternion headTilt = Utils.RotationBetween(head.InitialRotation, head.Transform.Rotation);
            Vector3 headSway = head.Transform.Position - (head.InitialPosition + player.AverageFootPos);
            shot.Tilt *= Quaternion.SlerpClamped(Quaternion.Identity, headTilt, HeadTiltShare * keenness);
            shot.Target += HeadSwayShare * keenness * Utils.ClampMagnitude(headSway, LargestHeadSway);
        }

        // A last warning before the splits.
        if (player.HasStretchedToFar(true) && player.EndangeredFoot is { } foot)
        {
            shot.Tilt = Quaternion.SlerpClamped(shot.Tilt, Quaternion.Identity, SplitsLookShare);
            shot.Target = Vector3.Lerp(shot.Target, foot.Center, SplitsLookShare);
            shot.FieldOfView = Maths.Lerp(shot.FieldOfView, deathCamera.FieldOfView, SplitsZoomShare);
        }
    }

    void ZoomInOnFall(ref CameraShot shot, BiPed player)
    {
        shot.Tilt = GameplayRotationOffset;
        BiPed.DeathType death = player.deathType;

        Vector3 focus;
        if (death is BiPed.DeathType.Crack or BiPed.DeathType.Stretch or BiPed.DeathType.Ice)
        {
            shot.FieldOfView = deathCamera.FieldOfView;
            focus = (player.FootThatCausedDeath?.Transform.Position ?? player.AverageFootPos).WithY(
                GameplayLookAtHeight
            );
        }
        else if (death == BiPed.DeathType.HitByCar)
        {
            focus = player.WasHitByCarAtPoint;
        }
        else
        {
            return;
        }

        if (death != BiPed.DeathType.Stretch)
            focus +=
                Dice.InBall
                * deathCamera.ShakeSize
                * Utils.LinearMap(player.UnscaledTimeSinceDeath, deathCamera.ShakeDoneAtTime, 0);

        shot.Drag = deathCamera.DragWhenZoomedIn;
        shot.Acceleration = deathCamera.AccelerationWhenZoomedOut;
        shot.PanTowards(focus, DeathPanShare);
    }

    /// <summary>How the camera treats a fall. Times are seconds after it.</summary>
    public struct DeathCamera()
    {
        public float ZoomOutAtTime { get; set; }
        public float ShakeDoneAtTime { get; set; }
        public float FieldOfView { get; set; }
        public Vector3 ShakeSize { get; set; }
        public float DragWhenZoomedIn { get; set; } = 0.6f;

        /// <summary>The acceleration with which the camera leaves its normal view to zoom in.</summary>
        public float AccelerationWhenZoomedOut { get; set; } = 15;

        public float DragWhenZoomingOut { get; set; } = 0.85f;
        public float AccelerationWhenZoomingOut { get; set; } = 3;
        public float DistanceFromHead { get; set; }
        public Quaternion RotationOffset { get; set; }
        public float RotationOffsetStartTime { get; set; }
        public float RotationOffsetEndTime { get; set; }
    }
}
