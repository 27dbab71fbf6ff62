namespace Wendlestrut.Engine;

/// <summary>Slides a taller rectangle up and down inside its own, by dragging or the mouse wheel, with inertia.</summary>
/// <remarks>
/// On a screen canvas the view clips its content to its rectangle. In the world nothing is clipped: a view there is
/// expected to run off the edges of the screen.
/// </remarks>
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

    /// <summary>How far one notch of the mouse wheel moves the content, in local units.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>1 with the top of the content in view, 0 with its bottom.</summary>
    public float VerticalPosition
    {
        get => Travel > 0 ? 1 - Content.AnchoredPosition.Y / Travel : 1;
        set => ScrollTo((1 - value) * Travel);
    }

    /// <summary>The same as <see cref="VerticalPosition"/>: 0 at the bottom of the content, 1 at its top.</summary>
    public float NormalizedPosition
    {
        get => VerticalPosition;
        set => VerticalPosition = value;
    }

    UIRect View => Get<UIRect>()!;

    float Travel => MathF.Max(Content.Size.Y - View.Size.Y, 0);

    // Exponential slowing loses this much speed each second; a glide of v covers v over it.
    static float Slowing => -MathF.Log(SpeedKeptAfterASecond);

    public void OnPointerDown(Pointer pointer)
    {
        isHeld = View.PointerPoint(pointer, out Vector2 point);
        heldAt = point.Y;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!isHeld || !View.PointerPoint(pointer, out Vector2 point))
            return;
        dragged += point.Y - heldAt;
        heldAt = point.Y;
    }

    public void OnPointerUp(Pointer pointer) => isHeld = false;

    protected override void OnCreate() => View.BlocksPointer = true;

    protected override void OnEnable()
    {
        if (GetInParent<ScreenCanvas>() is not null && Get<RectMask>() is null)
            Owner.Add<RectMask>();
    }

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
        if (!isHeld && Input.ScrollDelta.Y != 0 && IsUnderMouse())
            Velocity -= new Vector2(0, Input.ScrollDelta.Y * WheelStep * Slowing);
        float offset = Content.AnchoredPosition.Y + Velocity.Y * delta;
        if (offset <= 0 || offset >= Travel)
            Velocity = Vector2.Zero;
        ScrollTo(offset);
    }

    bool IsUnderMouse() =>
        Stage.Interface.EventSystem?.RectAt(Input.MousePosition) is { } hit && hit.Transform.IsWithin(Transform);

    void ScrollTo(float offset) =>
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(offset, 0, Travel) };
}
