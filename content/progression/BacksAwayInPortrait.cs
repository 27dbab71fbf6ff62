namespace Wendlestrut.Content.Progression;

/// <summary>
/// Moves a camera's spot back along its line of sight on narrow windows, so that a scene framed for landscape still
/// fits across: the camera keeps its angle over the narrower side, which in portrait is the width.
/// </summary>
sealed class BacksAwayInPortrait : Component
{
    // The share of a 16:9 window's width that the scene needs.
    const float WidthKept = 16f / 9 * 0.85f;

    /// <summary>From the spot to what it looks at.</summary>
    public float SubjectDistance { get; set; }

    Vector3? landscapePlace;

    // Before the override reads the spot.
    public override int Order => -60;

    protected override void OnFrame()
    {
        landscapePlace ??= Transform.LocalPosition;
        float backwards = SubjectDistance * Math.Max(0, WidthKept / Math.Max(Stage.GameState.AspectRatio, 1) - 1);
        Transform.LocalPosition = landscapePlace.Value - Transform.LocalRotation * Vector3.Forward * backwards;
    }
}
