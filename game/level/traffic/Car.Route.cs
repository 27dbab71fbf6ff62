/*
 * Chooses, at each physics step, the stretch of road that the car should steer along. ChooseLine
 * tells the stage of the route from where the front axle is: side road, first turn, walk, halt
 * line, second turn, main road. Two flags add what the position can't tell:
 * HasDecidedToCrossCrossing, which WaitAtCrossing sets once the way is clear, and IsOnMainRoad,
 * after which the crossing no longer matters.
 */
namespace Wendlestrut.Level;

// Down the side road towards -z, left across the walk, and left again on to the main road.
public sealed partial class Car
{
    public const float MainRoadXPos = 3;
    public const float SideRoadXPos = -25.5f;
    public const float TurningCircle = 2;
    public const float CrossingHaltPosition = -4;

    /// <summary>How far into every chunk its crossing lies.</summary>
    public const float CrossingOffset = 8;

    public const float CrossingHalfWidth = 2;

    const float MainRoadEdge = 0.5f;
    const float SideRoadSpeed = 6;
    const float CrossingSpeed = 8;
    const float MainRoadSpeed = 13;

    // Main-road traffic this near keeps a car at the halt line.
    const float GiveWayBehind = 16;
    const float GiveWayAhead = 4;

    /// <summary>
    /// Takes 2 percent off 120 times a second, whatever the length of a physics step; a step of
    /// 1/60 s keeps 0.98 squared, about 0.96.
    /// </summary>
    static readonly float SpeedKeptWhileHalting = MathF.Pow(0.98f, 120 * Clock.FixedDelta);

    /// <summary>The z of the crossing in the chunk that holds <paramref name="z"/>.</summary>
    public static float CrossingFor(Stage stage, float z)
    {
        int chunkLength = stage.World.ChunkLength;
        // Floor keeps this right below zero, where a cast would not: with chunks of 40, a z of -5
        // lies in the chunk that starts at -40 and gives -32.
        return MathF.Floor(z / chunkLength) * chunkLength + CrossingOffset;
    }

    Line ChooseLine()
    {
        Vector3 axle = controller.FrontAxisCenter.WithY(0);
        float crossing = CrossingFor(Stage, axle.Z);
        var firstTurn = new Vector3(SideRoadXPos + TurningCircle, 0, crossing + TurningCircle);
        var secondTurn = new Vector3(MainRoadXPos - TurningCircle, 0, crossing + TurningCircle);
        var across = new Line(axle.WithZ(crossing), Vector3.Right, CrossingSpeed);

        if (HasDecidedToCrossCrossing && axle.X > secondTurn.X && axle.Z > secondTurn.Z)
            IsOnMainRoad = true;
        if (IsOnMainRoad)
            return new Line(axle.WithX(MainRoadXPos), Vector3.Forward, MainRoadSpeed);
        if (axle.X < firstTurn.X)
            return axle.Z >= firstTurn.Z
                ? new Line(axle.WithX(SideRoadXPos), Vector3.Back, SideRoadSpeed)
                : Around(firstTurn, axle);
        if (axle.X < CrossingHaltPosition)
            return across;
        if (HasDecidedToCrossCrossing)
            return axle.X > secondTurn.X ? Around(secondTurn, axle) : across;

        // A decision to go takes effect at the next step; this one still halts.
        WaitAtCrossing(crossing);
        return across with { Speed = 0 };
    }

    /// <summary>
    /// The heading is the tangent of the circle: on the -x side of the centre it points to -z, and
    /// on the -z side to +x, which makes both turns left ones.
    /// </summary>
    static Line Around(Vector3 centre, Vector3 axle)
    {
        Vector3 outwards = (axle - centre).Normalized;
        return new Line(centre + outwards * TurningCircle, Vector3.Cross(outwards, Vector3.Up), CrossingSpeed);
    }

    void WaitAtCrossing(float crossing)
    {
        Body.Velocity *= SpeedKeptWhileHalting;
        // A single | so that WaitsForWalker runs, and its clock goes on, even while the road is
        // busy.
        bool isBlocked = IsMainRoadBusy() | WaitsForWalker(crossing);
        HasDecidedToCrossCrossing = !isBlocked && Stage.Game.MenuState == MenuState.Gameplay;
    }

    bool IsMainRoadBusy()
    {
        foreach (Transform other in For.EachChildTransform(Transform.Parent))
        {
            // Main-road traffic runs towards +z, so a car 10 behind is still coming and blocks,
            // while one 5 ahead has passed.
            float ahead = other.Position.Z - Transform.Position.Z;
            if (
                other != Transform
                && other.Owner.IsActive
                && other.Position.X > MainRoadEdge
                && ahead is > -GiveWayBehind and < GiveWayAhead
            )
                return true;
        }
        return false;
    }

    bool WaitsForWalker(float crossing)
    {
        if (Stage.Player?.AreFeetWithinRegion(crossing - CrossingHalfWidth, crossing + CrossingHalfWidth) != true)
            return false;
        // Adds up over separate waits, as stepping off the walk doesn't reset it; once it is used
        // up, the walker no longer holds the car.
        hasStoppedAtCrossingForPlayerForTime += Clock.Delta;
        return hasStoppedAtCrossingForPlayerForTime < StopAtCrossingForPlayerForTime;
    }

    /// <summary>The nearest point of the line to follow, the way it runs there, and the speed to keep.</summary>
    readonly record struct Line(Vector3 Target, Vector3 Heading, float Speed);
}
