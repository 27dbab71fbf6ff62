namespace Wendlestrut.Core;

/// <summary>The lines of sight of a camera pose, worked out without moving any camera there.</summary>
readonly record struct Sightlines(Vector3 Position, Quaternion Rotation, float VerticalFieldOfView, float Aspect)
{
    const float SearchFromBehind = 100;

    public static Sightlines Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Aspect);

    /// <summary>Where a ray meets the plane at that world x, if that lies ahead of it.</summary>
    public static Vector3? HitPlaneX(Vector3 origin, Vector3 direction, float x) =>
        new Ray(origin, direction).HitPlane(Vector3.Right * x, Vector3.Right);

    /// <summary>The direction through a viewport point.</summary>
    public Vector3 Through(float x, float y)
    {
        float halfHeight = MathF.Tan(VerticalFieldOfView / 2 * Maths.DegToRad);
        return (Rotation * new Vector3((2 * x - 1) * halfHeight * Aspect, (2 * y - 1) * halfHeight, 1)).Normalized;
    }

    /// <summary>The point with that world x and y which shows in a column of the screen; zero when there is none.</summary>
    public Vector3 PointInColumn(float worldX, float worldY, float column)
    {
        Vector3 normal = Vector3.Cross(Through(column, 0), Through(column, 1)).Normalized;
        var alongWalk = new Ray(new Vector3(worldX, worldY, Position.Z - SearchFromBehind), Vector3.Forward);
        return alongWalk.HitPlane(Position, normal) ?? Vector3.Zero;
    }
}
