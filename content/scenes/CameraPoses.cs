namespace Wendlestrut.Content.Staging;

/// <summary>Where the camera stands and how it moves. It keeps to the +x side, so the walk runs to the right.</summary>
public static class CameraPoses
{
    /// <summary>Nearly square on: both feet and the next three cracks, in portrait too. Every walk starts with it.</summary>
    public static Pose Beside { get; } = new(Position: new(6.1f, 3.3f, 0.9f), Aim: new(0, 0.5f, 1.4f));

    /// <summary>From further ahead, looking back at the face.</summary>
    public static Pose Ahead { get; } = new(Position: new(5.9f, 3.2f, 2.5f), Aim: new(0, 0.5f, 1.8f));

    /// <summary>From behind the shoulder, looking down the road.</summary>
    public static Pose Behind { get; } = new(Position: new(5.8f, 3.4f, -1), Aim: new(0, 0.48f, 1.1f));

    /// <summary>From higher up, for gaps and for a second lane.</summary>
    public static Pose Above { get; } = new(Position: new(5.8f, 4.2f, 0.7f), Aim: new(0, 0.45f, 1.35f));

    /// <summary>Nearer the ground, with more sky.</summary>
    public static Pose Low { get; } = new(Position: new(6.3f, 2.8f, 0.8f), Aim: new(0, 0.55f, 1.4f));

    static readonly Pose[] Usual = [Beside, Ahead, Behind, Above, Low];

    /// <summary>Has a world's camera drift from pose to pose as the chunks go by; with none given, the usual five.</summary>
    public static World WithCameras(this World world, params Pose[] poses)
    {
        poses = poses.Length > 0 ? poses : Usual;
        world.UseCheckpointCameras = true;
        world.GameplayCameraPositions = [.. poses.Select(pose => pose.Position)];
        world.GameplayCameraOffsets = [.. poses.Select(pose => pose.Aim)];
        return world;
    }

    /// <summary>Has a world's camera move from one pose to another over the first stretch of every run, and stay there.</summary>
    public static World WithSettlingCamera(this World world, Pose start, Pose settled, float overDistance)
    {
        world.WithCameras(start, settled);
        world.UseCheckpointCameras = false;
        world.PlayerCameraTransitionDist = overDistance;
        return world;
    }

    public static void Fill(Game game)
    {
        game.DefaultFieldOfView = CameraRig.FieldOfView;
        game.GameplayCameraPositions = [.. Usual.Select(pose => pose.Position)];
        game.GameplayCameraOffsets = [.. Usual.Select(pose => pose.Aim)];

        // Just short of critically damped: it settles in about half a second without swinging back.
        game.CameraDrag = 0.72f;
        game.CameraAcceleration = 1.9f;

        game.StartupCameraPosition = new Vector3(6.1f, 10.5f, 0.9f);

        // Far enough back that the camera reverses through the end-of-run menu on its way there.
        game.PreGameCameraPosition = new Vector3(8.6f, 4.1f, 0);

        // Aimed low, with a long lens for the world alone: the heap fills the gap between the offers and the bottom
        // row, which covers the road, while the menu keeps its size.
        game.PreGameCameraLookat = new Vector3(0, 1.05f, 0);
        game.EndOfRunWorldFieldOfView = 30;

        // A challenge keeps the wide view, with both walkers and the rival's label under the score panels.
        game.ChallengeMenuCameraLookUp = 0.9f;

        game.PauseMenuHeadCameraLookatOffset = new Vector3(0, -0.6f, 0.55f);
        game.PauseMenuHeadCameraPositionOffset = new Vector3(3.8f, 0.7f, 1.2f);

        FillFall(game);
    }

    // The world all but stops on the fatal step, so that it is plain which foot did it, and then lets the heap happen.
    static void FillFall(Game game)
    {
        // It starts at 1 because a rewind runs at the speed of its first instant.
        game.TimeSlowdownCurve = Curve.Linear(
            (0, 1),
            (0.01f, 0.06f),
            (0.3f, 0.1f),
            (0.5f, 0.28f),
            (0.75f, 0.65f),
            (1, 1)
        );
        game.DeathCamera = new DeathCamera
        {
            ZoomOutAtTime = 1.9f,
            ShakeDoneAtTime = 0.3f,
            ShakeSize = new Vector3(0, 0.9f, 0.9f),
            FieldOfView = 37,
            DragWhenZoomedIn = 0.5f,
            AccelerationWhenZoomedOut = 10,
            DragWhenZoomingOut = 0.68f,
            AccelerationWhenZoomingOut = 2.6f,
        };
    }

    /// <summary>A gameplay view: where the camera is from the walker's feet, and where it aims from a point at hip height.</summary>
    public readonly record struct Pose(Vector3 Position, Vector3 Aim);
}
