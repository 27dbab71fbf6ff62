/*
 * Composes the camera's shot for the walk, the fall and the end-of-run view. GameplayShot starts
 * from the pose for the walker's feet, or for the spawn point without a walker, and then either
 * replaces it with the menu's view or passes it by reference to FollowWalker or ZoomInOnFall.
 * Those two change only some of its values; the rest keep the plain pose's.
 */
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

            // Negative progress counts as 0, so walking starts at 0.5; progress 0.5 gives 0.7.
            return Maths.Lerp(KeennessWalking, KeennessFlatOut, MathF.Max(SpeedupProgress, 0));
        }
    }

    CameraShot GameplayShot()
    {
        BiPed? player = Stage.Player;
        Vector3 feet = player?.AverageFootPos ?? CharacterSpawnOffset;
        // Stepping back behind the spawn point does not pull the camera back with it.
        feet.Z = MathF.Max(feet.Z, CharacterSpawnOffset.Z);
        CameraShot shot = Shot(GetCurrentGameplayCameraPosition(feet), GetCurrentGameplayCameraLookat(feet));

        // Tested before the other branches, since a fallen walker whose close-up has run out would
        // otherwise still reach ZoomInOnFall.
        if (IsPulledBackAfterFall)
            return Shot(MainMenuCameraPosition, MainMenuCameraLookat) with
            {
                Drag = DeathCamera.DragWhenZoomingOut,
                Acceleration = DeathCamera.AccelerationWhenZoomingOut,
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
            BiPed? player = Stage.Player;
            return PlayerHasDiedThisRound
                && (
                    player is null
                    || (!player.IsReversingDeath && player.UnscaledTimeSinceDeath >= DeathCamera.ZoomOutAtTime)
                );
        }
    }

    void FollowWalker(ref CameraShot shot, BiPed player)
    {
        float keenness = CameraKeenness;
        shot.Tilt = GameplayRotationOffset;
        // For a drag between 0 and 1 the smaller exponent raises it: 0.8 at keenness 0.9 becomes
        // 0.8^0.406, about 0.91. Acceleration meanwhile drops to 0.65^0.9, about 0.68 of its
        // setting.
        shot.Drag = MathF.Pow(CameraDrag, 1 - KeenDragRelief * keenness);
        shot.Acceleration = CameraAcceleration * MathF.Pow(KeenAccelerationFactor, keenness);

        if (player.Head is { } head)
        {
            Quaternion headTilt = Utils.RotationBetween(head.InitialRotation, head.Transform.Rotation);
            // InitialPosition serves as the head's resting offset from the feet, so walking along
            // adds no sway, only leaning does. With the cap, keenness 0.9 shifts the target by at
            // most 0.5 * 0.9 * 0.5 = 0.225.
            Vector3 headSway = head.Transform.Position - (head.InitialPosition + player.AverageFootPos);
            shot.Tilt *= Quaternion.SlerpClamped(Quaternion.Identity, headTilt, HeadTiltShare * keenness);
            shot.Target += HeadSwayShare * keenness * Utils.ClampMagnitude(headSway, LargestHeadSway);
        }

        // A last warning before the splits.
        if (player.HasStretchedToFar(true) && player.EndangeredFoot is { } foot)
        {
            // Comes after the head's influence so that it blends the finished tilt and target. A
            // view of 50 degrees with a death view of 30 narrows to 45.
            shot.Tilt = Quaternion.SlerpClamped(shot.Tilt, Quaternion.Identity, SplitsLookShare);
            shot.Target = Vector3.Lerp(shot.Target, foot.Center, SplitsLookShare);
            shot.FieldOfView = Maths.Lerp(shot.FieldOfView, DeathCamera.FieldOfView, SplitsZoomShare);
        }
    }

    void ZoomInOnFall(ref CameraShot shot, BiPed player)
    {
        shot.Tilt = GameplayRotationOffset;
        DeathType death = player.DeathType;

        Vector3 focus;
        if (death is DeathType.Crack or DeathType.Stretch or DeathType.Ice)
        {
            shot.FieldOfView = DeathCamera.FieldOfView;
            focus = (player.FootThatCausedDeath?.Transform.Position ?? player.AverageFootPos).WithY(
                GameplayLookAtHeight
            );
        }
        else if (death == DeathType.HitByCar)
        {
            // Unlike the foot deaths, this one keeps the normal field of view and the hit point's
            // own height.
            focus = player.WasHitByCarAtPoint;
        }
        else
        {
            // Other deaths get no close-up: the gameplay pose stays, with its usual drag and
            // acceleration.
            return;
        }

        // Each call draws a new random offset, strongest at the fall and gone at ShakeDoneAtTime:
        // with that at 2 seconds, 0.5 seconds in leaves 0.75 of it.
        if (death != DeathType.Stretch)
            focus +=
                Dice.InBall
                * DeathCamera.ShakeSize
                * Utils.LinearMap(player.UnscaledTimeSinceDeath, DeathCamera.ShakeDoneAtTime, 0);

        shot.Drag = DeathCamera.DragWhenZoomedIn;
        shot.Acceleration = DeathCamera.AccelerationWhenZoomedOut;
        // Needs the tilt set beforehand, because PanTowards follows the tilted line of sight to
        // the plane at the focus's x, then closes half the gap found there.
        shot.PanTowards(focus, DeathPanShare);
    }
}
