namespace Wendlestrut.Content.Hub;

/// <summary>
/// Shakes a card from side to side, on the unscaled clock, when what the player asked for went wrong; the card's
/// text then says in plain words what to do.
/// </summary>
public sealed class CardShake : Component
{
    const float Seconds = 0.4f;
    const float Reach = 24;
    const float Swings = 4;

    float left;

    /// <summary>Starts a shake, or starts it over.</summary>
    public void Shake() => left = Seconds;

    // A card hidden mid-shake comes back at rest.
    protected override void OnDisable()
    {
        if (left <= 0)
            return;
        left = 0;
        Settle(0);
    }

    protected override void OnFrame()
    {
        if (left <= 0)
            return;
        left = MathF.Max(left - Clock.UnscaledDelta, 0);
        float done = 1 - left / Seconds;
        Settle(Reach * (1 - done) * MathF.Sin(done * Swings * 2 * MathF.PI));
    }

    void Settle(float offset)
    {
        if (Get<UIRect>() is { } rect)
            Transform.LocalPosition = Transform.LocalPosition with { X = rect.RestPosition.X + offset };
    }
}
