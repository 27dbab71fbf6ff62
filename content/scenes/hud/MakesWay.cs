namespace Wendlestrut.Content.Staging;

/// <summary>Shrinks its object away while something else needs that part of the screen.</summary>
sealed class MakesWay : Component
{
    const float PerSecond = 7;

    public Func<Game, bool> whenever = null!;

    float shown = 1;

    protected override void OnFrame()
    {
        shown = Utils.MoveUnilateralTowards(shown, !whenever(Game.Instance), PerSecond * Game.unscaledDeltaTime);
        Transform.LocalScale = new Vector3(Game.GetDistanceForTimeHalfInverted(shown));
    }
}
