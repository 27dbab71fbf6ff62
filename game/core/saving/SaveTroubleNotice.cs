namespace Wendlestrut.Core;

/// <summary>
/// Tells the player once when the saved values stop being written, as on a read-only or full data folder: the log
/// alone would leave them believing their progress is kept.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    const float OnScreenSeconds = 6;
    const float GrowSeconds = 0.3f;

    bool wasFailing;
    float secondsLeft;

    // A scene built while the trouble has already been told waits for the next spell of it.
    protected override void OnCreate()
    {
        wasFailing = Preferences.IsFailingToSave;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnLateFrame()
    {
        bool isFailing = Preferences.IsFailingToSave;
        if (isFailing && !wasFailing)
            secondsLeft = OnScreenSeconds;
        wasFailing = isFailing;
        if (secondsLeft <= 0)
            return;

        // Unscaled, so that a pause or a slow-motion fall does not hold it on screen.
        secondsLeft = Math.Max(0, secondsLeft - Clock.UnscaledDelta);
        float shown = Maths.Clamp01(Math.Min(OnScreenSeconds - secondsLeft, secondsLeft) / GrowSeconds);
        Transform.LocalScale = MainButtons.GetScaleForInAmount(shown);
    }
}
