namespace Wendlestrut.Core;

/// <summary>Scrolls a list up and down by itself once it has been left alone.</summary>
public sealed class AutoScrollRectMover : Component
{
    const float RestingSpeed = 0.01f;
    const float EndMargin = 0.005f;

    /// <summary>In the content's units per second.</summary>
    public float Speed;

    public float StartMovingWhenStoppedForTime;
    public float ChangeDirectionWhenStoppedAtEndForTime;
    public ScrollView? ScrollRect;

    float _timer;
    float _timeAtEnd;
    bool _currentDirIsUp;

    protected override void OnFrame()
    {
        if (ScrollRect is null)
            return;

        if (Input.Touches.Count > 0 || ScrollRect.Velocity.Length() > RestingSpeed)
            _timer = 0;
        else if (_timer < StartMovingWhenStoppedForTime)
            _timer += Game.unscaledDeltaTime;
        else
            Scroll(ScrollRect);
    }

    void Scroll(ScrollView view)
    {
        float position = view.VerticalPosition;
        _timeAtEnd = position is > EndMargin and < 1 - EndMargin ? 0 : _timeAtEnd + Game.unscaledDeltaTime;
        if (_timeAtEnd > ChangeDirectionWhenStoppedAtEndForTime)
        {
            _timeAtEnd = 0;
            _currentDirIsUp = !_currentDirIsUp;
        }

        float step =
            Utils.Sign(_currentDirIsUp) * Utils.SafeRatio0(Game.unscaledDeltaTime * Speed, view.Content.Rect.Height);
        view.VerticalPosition = Math.Clamp(position + step, MathF.Min(position, 0), MathF.Max(position, 1));
    }
}
