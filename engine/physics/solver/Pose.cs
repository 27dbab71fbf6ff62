namespace Wendlestrut.Engine;

/// <summary>A place and an orientation in the world, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    // Further out than this a float can no longer tell one limb from the next.
    const float WorldRadius = 1e6f;

    public static Pose Origin => new(Vector3.Zero, Quaternion.Identity);

    public bool IsSound =>
        Position.LengthSquared() < WorldRadius * WorldRadius && Rotation.LengthSquared() is > 0.5f and < 2;

    public static Pose Of(Transform transform) => new(transform.Position, Quaternion.Normalize(transform.Rotation));

    public static Pose Blend(in Pose from, in Pose to, float amount) =>
        new(Vector3.Lerp(from.Position, to.Position, amount), Quaternion.Lerp(from.Rotation, to.Rotation, amount));

    public Vector3 ToWorld(Vector3 point) => Position + Rotation * point;

    /// <summary>This pose, carried along by whatever moved from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Pose Carried(in Pose from, in Pose to)
    {
        Quaternion turn = to.Rotation * from.Rotation.Inverted;
        return new(to.Position + turn * (Position - from.Position), Quaternion.Normalize(turn * Rotation));
    }

    /// <summary>The shortest turn to another pose: its axis, as long as its angle in radians.</summary>
    public Vector3 TurnTo(in Pose other)
    {
        Quaternion turn = other.Rotation * Rotation.Inverted;
        Vector3 axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        return axis.Normalized * (2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)));
    }
}
