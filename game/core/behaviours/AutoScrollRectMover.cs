/*
 * Waits until touches and leftover motion have ceased for a set time, then moves the list a little
 * each frame and turns round after a pause at either end. It runs on unscaled time, so slowed game
 * time does not slow it.
 */
namespace Wendlestrut.Core;

/// <summary>Scrolls a list up and down by itself once it has been left alone.</summary>
public sealed class AutoScrollRectMover : Component
{
    const float RestingSpeed = 0.01f;
    const float EndMargin = 0.005f;

    /// <summary>In the content's units per second.</summary>
    public float Speed { get; set; }

    public float StartMovingWhenStoppedForTime { get; set; }
    public float ChangeDirectionWhenStoppedAtEndForTime { get; set; }
    public ScrollView? ScrollRect { get; set; }

    float timer;
    float timeAtEnd;
    bool currentDirIsUp;

    protected override void OnFrame()
    {
        if (ScrollRect is null)
            return;

        if (Input.Touches.Count > 0 || ScrollRect.Velocity.Length() > RestingSpeed)
            timer = 0;
        else if (timer < StartMovingWhenStoppedForTime)
            timer += Stage.GameState.UnscaledDeltaTime;
        else
            Scroll(ScrollRect);
    }

    void Scroll(ScrollView view)
    {
        float position = view.VerticalPosition;
        // Time counts only within 0.005 of an end. After a turn the list must leave that margin
        // before the delay passes again, or it turns back.
        timeAtEnd = position is > EndMargin and < 1 - EndMargin ? 0 : timeAtEnd + Stage.GameState.UnscaledDeltaTime;
        if (timeAtEnd > ChangeDirectionWhenStoppedAtEndForTime)
        {
            timeAtEnd = 0;
            currentDirIsUp = !currentDirIsUp;
        }

        // Positions are shares of the content: at a speed of 50 and a height of 1000, it moves
        // 0.05 a second.
        float step =
            Utils.Sign(currentDirIsUp)
            * Utils.SafeRatio0(Stage.GameState.UnscaledDeltaTime * Speed, view.Content.Rect.Height);
        // The bounds widen to a position already outside 0..1, so a list at 1.2 may drift back but
        // is not snapped to 1.
        view.VerticalPosition = Math.Clamp(position + step, MathF.Min(position, 0), MathF.Max(position, 1));
    }
}
