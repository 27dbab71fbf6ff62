namespace Wendlestrut.Hub;

/// <summary>Shakes a screen's card from side to side when something the player did failed; on the unscaled clock.</summary>
public sealed class CardShake : Component
{
    const float Seconds = 0.45f;
    const float Swings = 4;

    /// <summary>How far the card swings each way, in its parent's units.</summary>
    public float amplitude = 24;

    float startedAt = float.NegativeInfinity;
    Vector2 rest;

    /// <summary>Whether the card is shaking now.</summary>
    public bool IsShaking => Clock.UnscaledTime - startedAt < Seconds;

    public void Shake()
    {
        if (Get<UIRect>() is not { } rect)
            return;
        if (!IsShaking)
            rest = rect.AnchoredPosition;
        startedAt = Clock.UnscaledTime;
    }

    protected override void OnFrame()
    {
        if (Get<UIRect>() is not { } rect || float.IsNegativeInfinity(startedAt))
            return;
        float t = (Clock.UnscaledTime - startedAt) / Seconds;
        if (t >= 1)
        {
            rect.AnchoredPosition = rest;
            startedAt = float.NegativeInfinity;
            return;
        }
        float swing = MathF.Sin(t * Swings * 2 * MathF.PI) * amplitude * (1 - t);
        rect.AnchoredPosition = rest + new Vector2(swing, 0);
    }

    protected override void OnDisable()
    {
        if (!float.IsNegativeInfinity(startedAt) && Get<UIRect>() is { } rect)
            rect.AnchoredPosition = rest;
        startedAt = float.NegativeInfinity;
    }
}
