namespace Wendlestrut.Engine;

public sealed partial class Camera
{
    const float NarrowestView = 0.01f;
    const float WidestView = 179;

    // A camera ignores its object's scale.
    internal Matrix4x4 Pose =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) with
        {
            Translation = Transform.Position,
        };

    internal Matrix4x4 Projection
    {
        get
        {
            var size = HalfSizeAt(NearClip) * 2;
            return IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, NearClip, FarClip);
        }
    }

    internal Matrix4x4 ViewProjection
    {
        get
        {
            Matrix4x4.Invert(Pose, out var view);
            return view * Projection;
        }
    }

    /// <summary>The ray from the near plane through a point of the viewport, 0..1 from the lower left.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var onNearPlane = ToLocal(point, NearClip);
        var direction = IsOrthographic ? Vector3.UnitZ : Vector3.Normalize(onNearPlane);
        return new Ray(Vector3.Transform(onNearPlane, Pose), Vector3.Transform(direction, Transform.Rotation));
    }

    /// <summary>The ray from the near plane through a pixel, counted from the lower left.</summary>
    public Ray ScreenRay(Vector2 pixel) => ViewportRay(ScreenToViewport(pixel));

    /// <summary>Where a point is in the viewport; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 position)
    {
        var local = Vector3.Transform(position - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var halfSize = HalfSizeAt(local.Z);
        var fromCentre = halfSize.Y == 0 ? Vector2.Zero : local.AsVector2() / halfSize;
        return new Vector3((fromCentre + Vector2.One) / 2, local.Z);
    }

    /// <summary>The pixel at which a point is seen; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 position)
    {
        var point = WorldToViewport(position);
        return new Vector3(PixelOrigin + point.AsVector2() * new Vector2(PixelWidth, PixelHeight), point.Z);
    }

    /// <summary>Where a pixel is in the viewport.</summary>
    public Vector2 ScreenToViewport(Vector2 pixel) => (pixel - PixelOrigin) / new Vector2(PixelWidth, PixelHeight);

    Vector2 PixelOrigin => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height);

    Vector3 ToLocal(Vector2 viewportPoint, float distance) =>
        new((viewportPoint * 2 - Vector2.One) * HalfSizeAt(distance), distance);

    Vector2 HalfSizeAt(float distance)
    {
        float halfAngle = float.DegreesToRadians(Math.Clamp(FieldOfView, NarrowestView, WidestView)) / 2;
        float halfHeight = IsOrthographic ? OrthographicSize : distance * MathF.Tan(halfAngle);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
