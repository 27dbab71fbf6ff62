namespace Wendlestrut.Engine;

/// <summary>A half line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a plane, if that lies ahead of it.</summary>
    public Vector3? HitPlane(Vector3 pointOnPlane, Vector3 normal)
    {
        const float Parallel = 1e-6f;
        float approach = Vector3.Dot(Direction, normal);
        if (MathF.Abs(approach) < Parallel)
            return null;

        float distance = Vector3.Dot(pointOnPlane - Origin, normal) / approach;
        return distance > 0f ? At(distance) : null;
    }
}
