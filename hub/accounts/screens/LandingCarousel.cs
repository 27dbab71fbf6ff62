namespace Wendlestrut.Hub;

/// <summary>
/// The landing screen's pages, one centred at a time: they move on by themselves, or with a tap or a swipe, and the
/// dots under them say which one is shown. It tells the landing hook of every page it centres.
/// </summary>
public sealed class LandingCarousel : Component, IPointerDownHandler, IPointerUpHandler
{
    const float SecondsPerPage = 4.5f;
    const float SlideSeconds = 0.35f;
    const float SwipeShare = 0.08f;

    /// <summary>The pages, left to right; each fills the carousel's rect.</summary>
    public required UIRect[] Pages { get; set; }

    /// <summary>One dot per page; the centred page's dot is lit.</summary>
    public Image[] Dots { get; set; } = [];

    public Colour DotOn { get; set; } = Colour.White;
    public Colour DotOff { get; set; } = new(1, 1, 1, 0.4f);

    public ScrollLandingControl? Hook { get; set; }

    float shown;
    float slideFrom;
    float slideStarted = float.NegativeInfinity;
    Vector2? pressedAt;

    /// <summary>The page centred now, or being slid to.</summary>
    public int Current { get; private set; }

    /// <summary>Centres a page, sliding to it.</summary>
    public void Centre(int page)
    {
        if (Pages.Length == 0)
            return;
        int previous = Current;
        Current = ((page % Pages.Length) + Pages.Length) % Pages.Length;
        slideFrom = Offset();
        slideStarted = Clock.UnscaledTime;
        shown = 0;
        LightDots();
        Hook?.OnPanelCentered(Current, previous);
    }

    public void OnPointerDown(Pointer pointer) => pressedAt = pointer.Position;

    public void OnPointerUp(Pointer pointer)
    {
        if (pressedAt is not { } from)
            return;
        pressedAt = null;
        float dx = pointer.Position.X - from.X;
        // A short swipe counts as a tap, which moves on.
        Centre(MathF.Abs(dx) > SwipeShare * Screen.Width && dx > 0 ? Current - 1 : Current + 1);
    }

    protected override void OnEnable()
    {
        Current = 0;
        slideStarted = float.NegativeInfinity;
        shown = 0;
        LightDots();
        Place(0);
        Hook?.OnPanelCentered(0, 0);
    }

    protected override void OnFrame()
    {
        shown += Clock.UnscaledDelta;
        if (shown >= SecondsPerPage && pressedAt is null)
            Centre(Current + 1);
        Place(Offset());
    }

    // Where the strip of pages stands, in pages from the first; it eases to the centred page.
    float Offset()
    {
        float t = Maths.Clamp01((Clock.UnscaledTime - slideStarted) / SlideSeconds);
        float eased = 1 - (1 - t) * (1 - t) * (1 - t);
        return slideFrom + (Current - slideFrom) * eased;
    }

    void Place(float offset)
    {
        float width = Get<UIRect>()?.Size.X ?? 0;
        for (int i = 0; i < Pages.Length; i++)
        {
            float x = (i - offset) * width;
            Pages[i].AnchoredPosition = new Vector2(x, 0);
            // Only the pages in sight are drawn.
            Pages[i].Owner.SetActive(MathF.Abs(i - offset) < 1);
        }
    }

    void LightDots()
    {
        for (int i = 0; i < Dots.Length; i++)
            Dots[i].Colour = i == Current ? DotOn : DotOff;
    }
}
