namespace Wendlestrut.UI;

// Where the slab's pieces, its icon and its content stand in this frame.
public sealed partial class MeshButton
{
    // The proportions of the button meshes, which are modelled one unit wide in the middle.
    const float MeshHeight = 2.5f;
    const float CapsWidth = 1.5f;
    const float PressDepth = 0.25f;
    const float ContentHeight = 0.375f;

    public float IconScale { get; set; } = 1;
    public float IconRotation { get; set; }

    /// <summary>0 centres the icon; otherwise its distance from the right edge, or negative from the left.</summary>
    public float IconDistanceFromEdge { get; set; }
    public float CollisionBorder { get; set; } = 0.25f;
    public float ZScale { get; set; } = 1;

    /// <summary>The content, and what replaces it while the button is not interactable.</summary>
    public UIRect? InnerTransform { get; set; }
    public UIRect? DisabledInnerTransform { get; set; }

    (Vector2 Min, Vector2 Max) innerOffsets;
    (Vector2 Min, Vector2 Max) disabledInnerOffsets;

    void RememberInnerOffsets()
    {
        if (InnerTransform is not null)
            innerOffsets = (InnerTransform.OffsetMin, InnerTransform.OffsetMax);
        if (DisabledInnerTransform is not null)
            disabledInnerOffsets = (DisabledInnerTransform.OffsetMin, DisabledInnerTransform.OffsetMax);
    }

    Slab Measure(float depth)
    {
        Rect rect = Rectangle.Rect;
        var centre = new Vector3(rect.Centre, 0);
        Vector3 towardsCamera = Stage.MainCameraState.InstancePos - Transform.TransformPoint(centre);
        Vector3 shift =
            currentOffset.WithZ(0) / 2 + Transform.InverseTransformDirection(currentOffset.Z * towardsCamera);
        float unit = (rect.Height - 2 * CollisionBorder) / MeshHeight;
        return new Slab(
            centre,
            shift,
            Quaternion.LookRotation(currentOffset.WithZ(2)),
            rect.Width,
            unit,
            MiddleWidth: rect.Width - 2 * CollisionBorder - CapsWidth * unit,
            Sink: depth * PressDepth * ZScale
        );
    }

    Matrix4x4 IconMatrix(in Slab slab)
    {
        float x = MathF.Sign(IconDistanceFromEdge) * slab.Width / 2 - slab.Unit * IconDistanceFromEdge;
        if (ShowsMenuButtonHint && InnerTransform is not null)
            x = slab.Width / 2 - CapsWidth * slab.Unit;

        float size = slab.Unit * IconScale * IconSwapScale;
        return Matrix4x4.Trs(
            new Vector3(x, 0, slab.Sink - 0.01f),
            Quaternion.AngleAxis(IconRotation, Vector3.Forward),
            new Vector3(size, size, ZScale)
        );
    }

    void PlaceContent(in Slab slab)
    {
        var roomForHint = new Vector2(ShowsMenuButtonHint ? CapsWidth * IconSwapScale : 0, 0);
        PlaceInner(InnerTransform, innerOffsets.Min, innerOffsets.Max - roomForHint, slab);
        PlaceInner(DisabledInnerTransform, disabledInnerOffsets.Min, disabledInnerOffsets.Max, slab);
        if (InnerTransform is null || DisabledInnerTransform is null)
            return;
        InnerTransform.Owner.SetActive(Interactable);
        DisabledInnerTransform.Owner.SetActive(!Interactable);
    }

    static void PlaceInner(UIRect? inner, Vector2 offsetMin, Vector2 offsetMax, in Slab slab)
    {
        if (inner is null)
            return;

        inner.SetOffsets(offsetMin, offsetMax);
        var rest = new Vector3(inner.RestPosition, slab.Sink - ContentHeight);
        inner.Transform.LocalScale = Vector3.One;
        inner.Transform.LocalRotation = slab.Tilt;
        inner.Transform.LocalPosition = Utils.RotateAroundPoint(rest, slab.Tilt, slab.Centre) + slab.Shift;
    }

    /// <param name="Unit">The local size of one unit of the meshes' height.</param>
    /// <param name="Sink">How far the body is pressed in.</param>
    readonly record struct Slab(
        Vector3 Centre,
        Vector3 Shift,
        Quaternion Tilt,
        float Width,
        float Unit,
        float MiddleWidth,
        float Sink
    );
}
