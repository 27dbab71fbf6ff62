namespace Wendlestrut.Core;

/// <summary>A coin on its way to a counter. It is only for show: its worth was credited when it was won.</summary>
public struct Coin
{
    const float DriftTime = 0.6f;
    const float HomingTime = 0.4f;
    const float HomingSharpness = 100;
    const float SpeedKeptPerFrame = 0.9f;
    const float TumbleKeptPerFrame = 0.8f;
    const float DriftScale = 30;
    const float TumbleFromMotion = 5.5f;
    const float FloorHeight = 0.1f;
    const float Bounciness = 0.95f;
    const float MostSpinPerFrame = 0.05f;
    const float ShrinksFromHoming = 0.5f;
    const float GoneAtHoming = 0.95f;

    /// <summary>The time of the game that won it.</summary>
    public required Clock Clock { get; init; }

    public CoinDestination Destination { get; set; }
    public Vector3 Position;
    public Quaternion Rotation { get; set; }
    public Vector3 Velocity;

    /// <summary>Degrees per sixtieth of a second about its own direction.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool HasBeenCollected { get; set; }

    /// <summary>When it sets off, in scaled time.</summary>
    public float CollectedAtTime { get; set; }

    /// <summary>Turns about its right axis.</summary>
    public float Spin { get; set; }

    public int SparklesSpawned { get; set; }

    /// <summary>The seconds since it set off, at a scaled time; less than 0 before.</summary>
    public readonly float AgeAt(float time) => time - CollectedAtTime;

    public readonly bool HasArrivedAt(float time) => AgeAt(time) >= DriftTime + HomingTime;

    public readonly Matrix4x4 PlacementAt(float time) =>
        Matrix4x4.Trs(
            Position,
            Rotation * Quaternion.AngleAxis(360 * Spin, Vector3.Right),
            new Vector3(Utils.Squared(Utils.LinearMap(HomingAt(time), GoneAtHoming, ShrinksFromHoming)))
        );

    // Nothing while it drifts, then a pull that rises steeply to 1.
    readonly float HomingAt(float time) =>
        (MathF.Pow(HomingSharpness, Maths.Clamp01((AgeAt(time) - DriftTime) / HomingTime)) - 1) / (HomingSharpness - 1);

    /// <summary>Moves it on by a frame that ends at a scaled time.</summary>
    public void FlyTowards(Vector3 target, float time, float deltaTime)
    {
        float homing = HomingAt(time);
        float frames = 60 * deltaTime;
        Vector3 start = Position;

        Velocity *= MathF.Pow(SpeedKeptPerFrame, frames);
        Position = Vector3.LerpClamped(
            Position + DriftScale * deltaTime * Velocity,
            target,
            1 - MathF.Pow(1 - homing, frames)
        );
        if (Position.Y < FloorHeight)
        {
            Position.Y = FloorHeight;
            Velocity.Y *= -Bounciness;
        }

        Vector3 move = Position - start;
        Tumble(move, frames);
        Spin += MathF.Min(MathF.Max(move.Length(), deltaTime), MostSpinPerFrame);
    }

    void Tumble(Vector3 move, float frames)
    {
        if (move.Length() > 0.001f)
            AngularVelocity += TumbleFromMotion * Vector3.Cross(Rotation * Vector3.Up, move.Normalized);
        AngularVelocity *= MathF.Pow(TumbleKeptPerFrame, frames);

        float degrees = AngularVelocity.Length();
        if (degrees > 0.001f)
            Rotation = Utils.Normalized(Quaternion.AngleAxis(frames * degrees, AngularVelocity / degrees) * Rotation);
    }
}

public enum CoinDestination
{
    Pelvis,
    CoinCounterPostLaunch,
    CoinCounterMainMenu,
}
