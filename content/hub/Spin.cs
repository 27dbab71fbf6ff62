namespace Wendlestrut.Content.Hub;

/// <summary>Turns its object clockwise on the unscaled clock, so it turns while the game is stopped.</summary>
sealed class Spin : Component
{
    const float DegreesPerSecond = 900;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.Euler(0, 0, -DegreesPerSecond * Clock.UnscaledDelta);
}
