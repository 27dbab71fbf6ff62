/*
 * Carries the character from the claw to the drawn tile, one physics step at a time. HitPlayer
 * only leaves a request; the next OnPhysicsStep records the time and the starting point, and from
 * then on hitPlayerAtTime and PlayerLandedOnTile decide whether the body is lifted, flown or left
 * to settle. DesiredLandingTile has to be drawn before the flight, since the arc ends there.
 * UpdateColliders runs on every step as well, even without a player.
 */
namespace Wendlestrut.Customisation;

// The flight. Every part is dragged along an authored arc, so that the character cannot miss its tile.
public partial class CharacterLauncherMachine
{
    /// <summary>Stands for the time of the hit until the next physics step takes it up.</summary>
    const float HitRequested = -100;
    const float DefaultFlightSeconds = 3;
    const float ArcHeight = 5;
    const float LandingHeight = 0.1875f;
    const float LimbSpread = 50;
    const float TumbleTorque = 50000;
    const float SettleFriction = 0.985f;
    const int ClearStepsBeforeSolid = 4;

    public BoxCollider[] Colliders { get; set; } = [];
    public Curve JumpDistanceCurve { get; set; } = null!;
    public Curve JumpHeightCurve { get; set; } = null!;
    public float DragBellySpeed { get; set; } = 200;
    public float DragBellyFriction { get; set; } = 0.65f;

    /// <summary>
    /// One slot is enough, as OverlapsCorpse only asks whether anything is there.
    /// </summary>
    readonly Collider[] overlapping = new Collider[1];
    float hitPlayerAtTime = None;
    float playerLandedAtTime = None;
    Vector3 startingBellyPos;
    Vector3 randomRotation;
    int notCollidingWithPlayerFrameCount;

    public int PlayerLandedOnTile { get; private set; } = None;

    /// <summary>
    /// Goes from 0 to 1 by the clock alone: with the default 3 seconds, it is 0.5 at 1.5 seconds
    /// after the hit.
    /// </summary>
    public float AmountThroughJump =>
        WasHit
            ? Maths.Clamp01((Clock.Time - hitPlayerAtTime) / (ChosenLaunchType?.AirFlyLength ?? DefaultFlightSeconds))
            : 0;

    bool WasHit => hitPlayerAtTime >= 0;
    bool HasLanded => PlayerLandedOnTile >= 0;
    bool IsFlying => WasHit && !HasLanded;

    public static bool IsValidGroundHittinBody(Collider collider) => true;

    /// <summary>Called by the prop's animation at the moment it strikes.</summary>
    public void HitPlayer()
    {
        ClearLaunch();
        // The request is negative, so WasHit stays false until the physics step swaps in the real
        // time, and it cannot be mistaken for None.
        hitPlayerAtTime = HitRequested;
    }

    protected override void OnPhysicsStep()
    {
        UpdateColliders();
        if (Stage.Player is not { } player)
            return;

        if (hitPlayerAtTime == HitRequested)
        {
            hitPlayerAtTime = Clock.Time;
            startingBellyPos = player.BellyCenter;
        }

        if (!WasHit)
            PickUp(player);
        else if (HasLanded)
            Settle(player);
        else
            Fly(player);
    }

    // The machine comes down wherever the character lies, and would trap or fling it if it were solid at once.
    void UpdateColliders()
    {
        if (MachineAmountOut > 0)
        {
            if (notCollidingWithPlayerFrameCount > 0)
                SetSolid(false);
            notCollidingWithPlayerFrameCount = 0;
        }
        else if (notCollidingWithPlayerFrameCount < ClearStepsBeforeSolid)
        {
            // The clear steps must follow one another: after three clear steps, a single overlap
            // starts the count again from 0.
            notCollidingWithPlayerFrameCount = OverlapsCorpse() ? 0 : notCollidingWithPlayerFrameCount + 1;
            // The count stops here, so the boxes are switched on once and not tested again until
            // the machine has moved out.
            if (notCollidingWithPlayerFrameCount == ClearStepsBeforeSolid)
                SetSolid(true);
        }
    }

    bool OverlapsCorpse()
    {
        foreach (BoxCollider box in Colliders)
        {
            Vector3 centre = box.Transform.TransformPoint(box.Centre);
            if (
                Physics.OverlapBox(
                    centre,
                    box.Size * box.Transform.WorldScale / 2,
                    Transform.Rotation,
                    overlapping,
                    Layers.PlayerCorpse.Mask
                ) > 0
            )
                return true;
        }
        return false;
    }

    void SetSolid(bool isSolid)
    {
        foreach (BoxCollider box in Colliders)
            box.Enabled = isSolid;
    }

    void Fly(BiPed player)
    {
        if (player.Belly is not { } belly)
            return;

        float progress = AmountThroughJump;
        // The pull grows with the distance from the arc, so a part that lags is drawn harder: a
        // gap of 0.5 gives the belly 100 at the default speed.
        Vector3 gap = PointOnArc(progress) - belly.CenterOfMassPos;
        // Limbs start at half the belly's pull and reach the full pull a twentieth of the way
        // through; at 0.025 the share is 0.75.
        float limbShare = Maths.Lerp(0.5f, 1, progress * 20);
        foreach (CharacterRigidbody part in player.AllBodies)
        {
            // A part that has come off the body is left to fall by itself.
            if (part.IsStillConnectedToRootByJoint)
                DragAlong(part, gap * (DragBellySpeed * (part == belly ? 1 : limbShare)), belly);
        }

        // Time ends the flight, not contact with the ground.
        if (progress >= 1)
            Land(player);
    }

    Vector3 PointOnArc(float progress)
    {
        // Aims a quarter of a tile past the middle: with the default spacing, tile 4 lies 24 from
        // the machine and the goal 24.75.
        var goal = new Vector3(0, LandingHeight, GetPositionForTile(DesiredLandingTile) + DistancePerTile / 4);
        return Vector3.LerpClamped(startingBellyPos, goal, JumpDistanceCurve.Evaluate(progress))
            + Vector3.Up * (ArcHeight * JumpHeightCurve.Evaluate(progress));
    }

    void DragAlong(CharacterRigidbody part, Vector3 pull, CharacterRigidbody belly)
    {
        // Pushes the head, feet and forearms away from the belly, so the body flies spread out.
        if (part.IsHead || part.IsFoot || part.BodyName.StartsWith("Forearm", StringComparison.Ordinal))
            pull += (part.CenterOfMassPos - belly.CenterOfMassPos) * LimbSpread;

        // Without this loss on each step, the pull would keep adding speed and swing the part past
        // the arc.
        part.Body.Velocity *= DragBellyFriction;
        // Gravity would drag the part below the arc; Land turns it back on.
        part.Body.UseGravity = false;
        part.Body.AddForce(pull, ForceKind.Acceleration);
        if (part.IsBelly || part.IsHead || part.IsPelvis)
            part.Body.AddTorque(randomRotation * TumbleTorque);
    }

    void Land(BiPed player)
    {
        // Setting the tile makes HasLanded true, so the next step settles the body and the prize
        // is awarded once per flight.
        PlayerLandedOnTile = DesiredLandingTile;
        playerLandedAtTime = Clock.Time;
        foreach (CharacterRigidbody part in player.AllBodies)
            part.Body.UseGravity = true;

        if (GetPropsForTile(PlayerLandedOnTile) is { } prize)
            Award(prize);
    }

    static void Settle(BiPed player)
    {
        foreach (CharacterRigidbody part in player.AllBodies)
        {
            // Bleeds off the slide gently: fifty steps leave about 47 per cent of the speed,
            // gravity and contacts aside.
            part.Body.Velocity *= SettleFriction;
            part.Body.AngularDrag *= SettleFriction;
        }
    }
}
