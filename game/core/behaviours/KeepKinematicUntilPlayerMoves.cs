/*
 * Raises the prop at the start and holds it kinematic; physics steps then lower it to its authored
 * place and release it there.
 */
namespace Wendlestrut.Core;

/// <summary>Holds a prop above its place until the first step, lowers it, then leaves it to physics.</summary>
public sealed class KeepKinematicUntilPlayerMoves : Component
{
    public float MoveDownAmount { get; set; }
    public float MoveDownOverTime { get; set; }

    Body body = null!;
    Vector3 startingPosition;
    /// <summary>
    /// Negative until the player's first step, then the seconds since.
    /// </summary>
    float timeSinceStartedMoving = -1;

    protected override void OnStart()
    {
        body = Get<Body>()!;
        body.IsKinematic = true;
        startingPosition = Transform.Position;
        Transform.Position = startingPosition + Vector3.Up * MoveDownAmount;
    }

    protected override void OnPhysicsStep()
    {
        // Once begun, the count no longer depends on the flag; Max lifts the -1 to 0 first.
        if (timeSinceStartedMoving >= 0 || Stage.Game.HasPlayerStartedStepping)
            timeSinceStartedMoving = MathF.Max(timeSinceStartedMoving, 0) + Clock.FixedDelta;

        // The waiting -1 also counts as less, so the prop holds still until then.
        body.IsKinematic = timeSinceStartedMoving < MoveDownOverTime;
        if (!body.IsKinematic)
            return;

        // Runs from 1 at the first step to 0 at the end: 0.5 after one of two seconds.
        float remaining = Utils.LinearMap(timeSinceStartedMoving, MoveDownOverTime, 0);
        body.MoveTo(startingPosition + Vector3.Up * (Game.GetDistanceForTimeHalf(remaining) * MoveDownAmount));
    }
}
