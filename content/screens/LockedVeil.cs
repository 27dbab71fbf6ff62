namespace Wendlestrut.Content.Screens;

/// <summary>Draws the night in round a world that is still locked, and hangs a padlock before it.</summary>
sealed class LockedVeil : Component
{
    public Image Veil { get; set; } = null!;
    public Transform Padlock { get; set; } = null!;

    protected override void OnLateFrame()
    {
        // Only a locked world's light drains colour, and it blends as the row scrolls.
        var game = Stage.Game;
        float locked = game.WorldSelectMenu.LightingState.GlobalColoring.A * game.WorldSelectMenuAmount;
        Veil.Colour = Colour.White.WithAlpha(locked);
        Veil.Owner.SetActive(locked > 0.01f);
        Padlock.LocalScale = new Vector3(Maths.SmoothStep(0, 1, 2 * locked - 1));
    }
}
