namespace Wendlestrut.Core;

/// <summary>
/// Tells the player once when the saved values cannot be written, as on a read-only or full data folder: the log
/// alone would leave them believing their progress is kept.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    const float OnScreenSeconds = 6;
    const float GrowSeconds = 0.3f;

    // The boot card covers the screen until then, and a folder that takes no save fails before the game has begun.
    const float EarliestSeconds = 2;

    float startedAt;
    bool hasTold;
    float secondsLeft;

    protected override void OnCreate()
    {
        startedAt = Clock.UnscaledTime;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnLateFrame()
    {
        if (!hasTold && Preferences.IsFailingToSave && Clock.UnscaledTime - startedAt >= EarliestSeconds)
        {
            hasTold = true;
            secondsLeft = OnScreenSeconds;
        }
        if (secondsLeft <= 0)
            return;

        // Unscaled, so that a pause or a slow-motion fall does not hold it on screen.
        secondsLeft = Math.Max(0, secondsLeft - Clock.UnscaledDelta);
        float shown = Maths.Clamp01(Math.Min(OnScreenSeconds - secondsLeft, secondsLeft) / GrowSeconds);
        Transform.LocalScale = MainButtons.GetScaleForInAmount(Stage, shown);
    }
}
