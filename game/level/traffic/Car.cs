/*
 * Runs a car from its reset in OnEnable to its removal. OnPhysicsStep updates the clocks, has
 * ChooseLine pick a line and Drive turn it into steering and pedals, then checks whether the car
 * should go. What blocks the way comes from OnTriggerStay, which must report it anew for each
 * step, because the step ends by forgetting it. OnCollision stands apart from this and knocks the
 * walker down.
 */
namespace Wendlestrut.Level;

/// <summary>The driver of a car: follows the roads, waits its turn at the crossing, and bowls over whoever is in the way.</summary>
public sealed partial class Car : Component, ICollisionListener, ITriggerListener
{
    public const string BodyTag = "Car";

    /// <summary>
    /// Up.Y is the cosine of the tilt, so 0.7 is a lean of about 46 degrees.
    /// </summary>
    const float CapsizedUpY = 0.7f;
    const float RumblesPerSecond = 5;
    const float RumbleImpulse = 250;

    // Seconds it puts up with each of these.
    const float PatienceBehindCar = 3;
    const float LongestCapsized = 5;
    const float LongestStuck = 10;

    // A car that is found inside something eases out of it instead of being thrown.
    const float FirstDepenetrationSpeed = 0.005f;
    const float DepenetrationSpeed = 0.1f;
    const float FastestSpin = 3.5f;

    const float RemovalDistance = 20;
    const float LowestY = -1;
    const float LevelGoneAmount = 0.9f;

    public Body Body { get; set; } = null!;
    public bool IsOnMainRoad { get; set; }
    public float StopAtCrossingForPlayerForTime { get; set; } = 5;

    float hasStoppedAtCrossingForPlayerForTime;
    CarController controller = null!;
    Car? stuckBehindCar;
    bool isBehindPlayerCorpse;
    float timeStuckAtLowSpeed;
    float timeStuckBehindCar;
    float capsizedTime;
    float nextRumbleTime;

    public bool HasDecidedToCrossCrossing { get; private set; }

    public static void RemoveAllCars(Stage stage)
    {
        Transform root = stage.Game.CarsRoot;
        // Backwards, so that a child that drops out of the list doesn't shift those still to come.
        for (int i = root.Children.Count - 1; i >= 0; i--)
            Utils.DestroyObject(stage, root.Children[i]);
    }

    protected override void OnCreate()
    {
        Body = Get<Body>()!;
        controller = Get<CarController>()!;
        Body.MaxDepenetrationSpeed = FirstDepenetrationSpeed;
    }

    protected override void OnEnable()
    {
        stuckBehindCar = null;
        HasDecidedToCrossCrossing = false;
        // A car that is placed on the main road skips the route over the crossing.
        IsOnMainRoad = Transform.Position.X > MainRoadEdge;
        hasStoppedAtCrossingForPlayerForTime = capsizedTime = timeStuckAtLowSpeed = 0;
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        controller.ResetCar();
    }

    protected override void OnDisable() => stuckBehindCar = null;

    protected override void OnPhysicsStep()
    {
        Body.MaxDepenetrationSpeed = DepenetrationSpeed;
        Body.MaxAngularSpeed = FastestSpin;
        capsizedTime = Transform.Up.Y < CapsizedUpY ? capsizedTime + Clock.Delta : 0;
        Rumble();
        WatchCarInFront();

        Drive(ChooseLine());

        if (HasLeftTheScene())
            Utils.DestroyObject(Stage, Owner);
        stuckBehindCar = null;
        isBehindPlayerCorpse = false;
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == BodyTag && other.GetInParent<Car>() is { } inFront)
            stuckBehindCar = inFront;
        if (other.Owner.Layer == Layers.PlayerCorpse)
            isBehindPlayerCorpse = true;
    }

    public void OnCollision(in Collision collision)
    {
        int layer = collision.Other.Owner.Layer;
        if ((layer != Layers.Player && layer != Layers.PlayerCorpse) || Stage.Player is not { } walker)
            return;

        // FallOver is tried only if the hit is deadly, and the point is kept only if it did bring
        // the walker down.
        if (walker.ShouldCharacterDieIfColliderIsHitByCar(collision.Other) && walker.FallOver(DeathType.HitByCar))
            walker.WasHitByCarAtPoint = Mean(collision.Points);
        if (!walker.HasFallenOver)
            return;

        // Also reached when the walker was already down: the parts must be free to move for a car
        // to push them.
        foreach (CharacterRigidbody part in walker.AllBodies)
            part.IsKinematic = false;
        walker.AccelerateForNextNumberOfFrames = 0;
    }

    /// <summary>
    /// Needs at least one point, since it divides by their number.
    /// </summary>
    static Vector3 Mean(ReadOnlySpan<Vector3> points)
    {
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 point in points)
            sum += point;
        return sum / points.Length;
    }

    void Rumble()
    {
        // Counts in rumbles, not seconds: from a restart between 0 and 0.25 it passes 1 after 0.15
        // to 0.2 seconds.
        nextRumbleTime += RumblesPerSecond * Clock.Delta;
        if (nextRumbleTime <= 1)
            return;
        nextRumbleTime = Dice.Range(0, 0.25f);
        Body.AddForceAt(
            Vector3.Down * (RumbleImpulse * Utils.RandomScalar(Stage, 1.5f)),
            controller.FrontAxisCenter,
            ForceKind.Impulse
        );
    }

    /// <summary>
    /// Of two cars that face each other, the one that steps first clears the other's side and goes
    /// on waiting, so the other finds its way free. The clock falls to 0 when no car is in front,
    /// so the patience in Drive is for one unbroken wait.
    /// </summary>
    void WatchCarInFront()
    {
        // Two cars must never wait for each other.
        if (stuckBehindCar?.stuckBehindCar == this)
            stuckBehindCar.stuckBehindCar = null;
        timeStuckBehindCar = stuckBehindCar is null ? 0 : timeStuckBehindCar + Clock.Delta;
    }

    bool HasLeftTheScene()
    {
        if (Stage.Game.LevelBackAmount >= LevelGoneAmount)
            return true;

        Vector3 position = Transform.Position;
        bool isOutOfSight = position.Z > Stage.MainCameraState.InstancePos.Z + RemovalDistance || position.Y < LowestY;
        // On the side road a car is removed only with the level. Waiting doesn't count as stuck,
        // since Drive then wants no speed and the clock returns to 0.
        return IsOnMainRoad && (isOutOfSight || capsizedTime > LongestCapsized || timeStuckAtLowSpeed > LongestStuck);
    }
}
