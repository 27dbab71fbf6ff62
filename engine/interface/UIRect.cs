namespace Wendlestrut.Engine;

/// <summary>A rectangle in its object's x-y plane, placed and sized against its parent's.</summary>
/// <remarks>
/// It writes the transform's x or y only when its own place on that axis changes, so an animation
/// may move the object about in between. Depth, rotation and scale are the transform's alone.
/// </remarks>
public sealed class UIRect : Component
{
    /// <summary>Rectangles settle after layout groups and before anything that draws in them.</summary>
    internal const int SettleOrder = -1000;

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 anchoredPosition;
    Vector2 sizeDelta;
    Vector2 placedAt;

    [Transient]
    bool isLive;

    public override int Order => SettleOrder;

    /// <summary>Whether pointers hit this rectangle instead of the world behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>Where the object's origin lies, as a fraction of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors: the whole size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The local x and y that the anchors give, wherever an animation has the object now.</summary>
    public Vector2 RestPosition =>
        Parent is { } parent
            ? anchoredPosition + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot)
            : anchoredPosition;

    UIRect? Parent => Transform.Parent?.Owner.Get<UIRect>();

    Vector2 AnchorSpan =>
        anchorMin != anchorMax && Parent is { } parent ? parent.Size * (anchorMax - anchorMin) : Vector2.Zero;

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Sets both corners' distances from their anchors at once.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Fills in the four corners in world space, clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect rect = Rect;
        float right = rect.X + rect.Width;
        float top = rect.Y + rect.Height;
        corners[0] = Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(rect.X, top, 0));
        corners[2] = Transform.TransformPoint(new Vector3(right, top, 0));
        corners[3] = Transform.TransformPoint(new Vector3(right, rect.Y, 0));
    }

    /// <summary>Where a world ray meets the rectangle's plane, in local units, and how far away.</summary>
    public bool CrossesPlane(Ray ray, out Vector2 point, out float distance)
    {
        point = default;
        distance = 0;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
            return false;

        Vector3 origin = toLocal.TransformPoint(ray.Origin);
        Vector3 direction = toLocal.TransformVector(ray.Direction);
        distance = -origin.Z / direction.Z;
        point = (origin + direction * distance).AsVector2();
        return distance > 0 && float.IsFinite(distance);
    }

    /// <summary>Whether a point in the world, seen along the rectangle's depth, lies inside it.</summary>
    public bool Contains(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
            return false;
        Vector2 point = toLocal.TransformPoint(world).AsVector2();
        Rect rect = Rect;
        return point.X >= rect.X
            && point.X <= rect.X + rect.Width
            && point.Y >= rect.Y
            && point.Y <= rect.Y + rect.Height;
    }

    /// <summary>Where a pointer is on the rectangle's plane, in local units: straight through a screen canvas, else along its ray.</summary>
    public bool PointerPoint(Pointer pointer, out Vector2 point)
    {
        if (GetInParent<ScreenCanvas>() is { } canvas)
        {
            Vector3 world = canvas.Transform.TransformPoint(new Vector3(canvas.ScreenToCanvas(pointer.Position), 0));
            point = default;
            if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
                return false;
            point = toLocal.TransformPoint(world).AsVector2();
            return true;
        }
        return CrossesPlane(pointer.Ray, out point, out _);
    }

    /// <summary>Whether a world ray passes through the rectangle, and how far away.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        if (!CrossesPlane(ray, out Vector2 point, out distance))
            return false;

        Vector2 fraction = point / Size + pivot;
        return fraction is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }

    protected override void OnEnable()
    {
        isLive = true;
        Stage.Interface.PointerTargets.Add(this);
        Place();
    }

    protected override void OnDisable()
    {
        isLive = false;
        Stage.Interface.PointerTargets.Remove(this);
    }

    protected override void OnLateFrame() => Place();

    void Change(ref Vector2 property, Vector2 value)
    {
        property = value;
        if (isLive)
            Place();
    }

    void Place()
    {
        Vector2 place = RestPosition;
        if (place == placedAt)
            return;

        Vector3 position = Transform.LocalPosition;
        if (place.X != placedAt.X)
            position.X = place.X;
        if (place.Y != placedAt.Y)
            position.Y = place.Y;
        Transform.LocalPosition = position;
        placedAt = place;
    }
}
