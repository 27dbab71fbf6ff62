namespace Wendlestrut.Content.Staging;

/// <summary>Shrinks its object away while something else needs that part of the screen.</summary>
sealed class MakesWay : Component
{
    const float PerSecond = 7;

    public Func<Game, bool> Whenever { get; set; } = null!;

    /// <summary>
    /// Units along the walk before and after this object within which it also makes way for a walker under way;
    /// zero for never. A label beside the path would otherwise stand across the walker's body as it goes by.
    /// </summary>
    public float PassingBefore { get; set; }
    public float PassingAfter { get; set; }

    float shown = 1;

    bool IsWalkerPassing(Game game)
    {
        if (PassingBefore + PassingAfter <= 0 || !game.HasPlayerStartedStepping || Stage.Player is null)
            return false;
        float ahead = (Stage.Player?.AverageFootPos ?? Vector3.Zero).Z - Transform.Position.Z;
        return ahead > -PassingBefore && ahead < PassingAfter;
    }

    protected override void OnFrame()
    {
        Game game = Stage.Game;
        bool isInTheWay = Whenever(game) || IsWalkerPassing(game);
        shown = Utils.MoveUnilateralTowards(shown, !isInTheWay, PerSecond * Stage.GameState.UnscaledDeltaTime);
        Transform.LocalScale = new Vector3(Game.GetDistanceForTimeHalfInverted(shown));
    }
}
