namespace Wendlestrut.Engine;

/// <summary>Slides a taller rectangle up and down inside its own, by dragging, with inertia.</summary>
/// <remarks>Nothing is clipped: a view is expected to run off the edges of the screen.</remarks>
public sealed class ScrollView : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    const float SpeedKeptAfterASecond = 0.05f;

    bool isHeld;
    float heldAt;
    float dragged;

    /// <summary>The rectangle that scrolls: a child anchored and pivoted at its top.</summary>
    public UIRect Content { get; set; } = null!;

    /// <summary>How fast the content moves, in local units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>1 with the top of the content in view, 0 with its bottom.</summary>
    public float VerticalPosition
    {
        get => Travel > 0 ? 1 - Content.AnchoredPosition.Y / Travel : 1;
        set => ScrollTo((1 - value) * Travel);
    }

    UIRect View => Get<UIRect>()!;

    float Travel => MathF.Max(Content.Size.Y - View.Size.Y, 0);

    public void OnPointerDown(Pointer pointer)
    {
        isHeld = View.CrossesPlane(pointer.Ray, out Vector2 point, out _);
        heldAt = point.Y;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!isHeld || !View.CrossesPlane(pointer.Ray, out Vector2 point, out _))
            return;
        dragged += point.Y - heldAt;
        heldAt = point.Y;
    }

    public void OnPointerUp(Pointer pointer) => isHeld = false;

    protected override void OnCreate() => View.BlocksPointer = true;

    protected override void OnDisable()
    {
        isHeld = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        float delta = Clock.UnscaledDelta;
        if (delta <= 0)
            return;

        Velocity = isHeld ? new Vector2(0, dragged / delta) : Velocity * MathF.Pow(SpeedKeptAfterASecond, delta);
        dragged = 0;
        ScrollTo(Content.AnchoredPosition.Y + Velocity.Y * delta);
    }

    void ScrollTo(float offset) =>
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(offset, 0, Travel) };
}
