namespace Wendlestrut.Customisation;

// The claw. It only looks the part: forces lift the head, and the claw is drawn wherever the head is.
public partial class CharacterLauncherMachine
{
    const float ClawDropHeight = 5;
    const float ClawOpenDegrees = 15;

    /// <summary>A character further away than this is dropped in from above instead of hauled over.</summary>
    const float ClawReach = 7.5f;
    const float BuriedBelow = -0.3f;
    const float StrongestPull = 1.5f;
    const float ArrivedWithin = 0.2f;

    /// <summary>The crown of the head, in the head's own space.</summary>
    static readonly Vector3 GripPoint = new(0, 0, 0.4f);

    public Transform Claw { get; set; } = null!;
    public Transform ClawArmLeft { get; set; } = null!;
    public Transform ClawArmRight { get; set; } = null!;
    public AudioSource ClawMovementAudioSource { get; set; } = null!;
    public AudioClip? ClawStopMovingSound { get; set; }
    public float PickUpHeadSpeed { get; set; } = 120;
    public float PickUpHeadFriction { get; set; } = 0.8f;

    Transform headPos = null!;
    Vector3 clawBasePos;

    public bool HasClawStoppedMoving { get; private set; }

    /// <summary>0 on the head, 1 out of sight. It comes down early in the menu's transition, and lets go early.</summary>
    float ClawAway
    {
        get
        {
            var game = Stage.Game;
            if (game.TransitionWithWorldAlreadyIn)
                return 1;
            return Maths.Clamp01(((game.IsInLauncherSelect ? 0.5f : 1) - game.LauncherInAmount) * 2);
        }
    }

    void UpdateClaw()
    {
        if (Stage.Player is not { } player)
            return;

        float away = ClawAway;
        if (away == 1 || player.Head is not { } head)
        {
            Claw.Owner.SetActive(false);
            return;
        }

        if (Stage.Game.IsInLauncherSelect && hitPlayerAtTime < 0)
        {
            clawBasePos = head.CenterOfMassPos;
            TurnClawWith(head.Transform);
        }
        Claw.Position = clawBasePos + Vector3.Up * (ClawDropHeight * Game.GetDistanceForTimeHalf(away));

        float armAngle = away * ClawOpenDegrees + (player.DesiredHeadSlice?.Properties.ClawArmAngleOffset ?? 0);
        ClawArmLeft.LocalRotation = Quaternion.AngleAxis(-armAngle, Vector3.Right);
        ClawArmRight.LocalRotation = Quaternion.AngleAxis(armAngle, Vector3.Right);

        if (!Claw.Owner.ActiveSelf)
        {
            Claw.Owner.SetActive(true);
            ClawMovementAudioSource.Enabled = true;
        }
        if (away <= 0.1f && !HasClawStoppedMoving)
            CheckClawHasArrived(head);
    }

    // The claw hangs upright and only takes the head's heading, however the head is tipped.
    void TurnClawWith(Transform head)
    {
        Vector3 heading = head.Up.WithY(0);
        if (heading == Vector3.Zero)
            return;

        float tip = head.Up.Y;
        Quaternion rotation = Quaternion.LookRotation(heading);
        if (tip != 0)
            rotation = Quaternion.SlerpClamped(
                rotation,
                Quaternion.LookRotation(head.Forward.WithY(0) * -MathF.Sign(tip)),
                MathF.Abs(tip)
            );
        Claw.Rotation = rotation * Quaternion.Euler(-90, 90, 0);
    }

    void CheckClawHasArrived(CharacterRigidbody head)
    {
        // The body's weight makes the head sag, so height counts for less.
        Vector3 gap = (headPos.Position - head.Transform.TransformPoint(GripPoint)) * new Vector3(1, 0.33f, 1);
        if (gap.Length() >= ArrivedWithin)
            return;

        HasClawStoppedMoving = true;
        ClawMovementAudioSource.Enabled = false;
        Utils.PlayUI(Stage, ClawStopMovingSound, 0.7f);
    }

    // Whoever sank in the lava lies inside the machine's floor, which would never let go of them.
    static bool IsBuried(BiPed player)
    {
        foreach (CharacterRigidbody part in player.AllBodies)
        {
            if (part.CenterOfMassPos.Y < BuriedBelow)
                return true;
        }
        return false;
    }

    void PickUp(BiPed player)
    {
        float strength = Maths.Clamp01((Stage.Game.LauncherInAmount - 0.5f) * 2);
        if (strength == 0 || player.Head is not { } head)
            return;

        Vector3 grip = head.Transform.TransformPoint(GripPoint);
        Vector3 gap = headPos.Position - grip;
        if (gap.Length() > ClawReach || IsBuried(player))
        {
            Stage.DeadPlayer?.RebaseWholeBody(headPos.Position + Vector3.Up * 3, Quaternion.Identity);
            return;
        }

        Vector3 pull = Utils.ClampMagnitude(gap.WithY(2 * gap.Y), StrongestPull);
        head.Body.AddForceAt(pull * (PickUpHeadSpeed * strength), grip, ForceKind.Acceleration);
        float kept = MathF.Pow(PickUpHeadFriction, strength);
        head.Body.Velocity *= kept;
        head.Body.AngularVelocity *= kept;
        if (!HasClawStoppedMoving)
            return;

        float steadying =
            strength * PickUpHeadSpeed * 0.3f * (1 - pull.LengthSquared() / (StrongestPull * StrongestPull));
        BiPed.FaceForward(head, steadying);
        if (player.DesiredBodySlice?.Shoulders is { } shoulders)
            BiPed.FaceForward(shoulders, steadying);
    }
}
