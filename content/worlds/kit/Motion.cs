namespace Wendlestrut.Content.Worlds;

/// <summary>Keeps a piece of scenery turning, rocking or bobbing about the pose in which it was placed.</summary>
public sealed class Motion : Component
{
    /// <summary>Degrees a second about each of its own axes.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Degrees to either side about each of its own axes.</summary>
    public Vector3 Rock { get; set; }

    /// <summary>Units to either side.</summary>
    public Vector3 Bob { get; set; }

    /// <summary>Seconds for one rock or bob, there and back.</summary>
    public float Period { get; set; } = 4;

    Vector3 restPosition;
    Quaternion restRotation;
    float time;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;

        // Its place sets its phase, so that neighbours do not move as one.
        time = Transform.Position.X + Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        (float sine, float cosine) = float.SinCosPi(2 * time / Period);
        Transform.LocalPosition = restPosition + Bob * sine;
        Transform.LocalRotation = restRotation * Quaternion.Euler(Spin * time + Rock * cosine);
    }
}
