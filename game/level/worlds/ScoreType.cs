namespace Wendlestrut.Level;

/// <summary>What a world counts as its score.</summary>
public enum ScoreType
{
    /// <summary>A point for each paver, plus combo bonuses.</summary>
    Paver = 0,

    /// <summary>Presents, collected in one set for each checkpoint section.</summary>
    Collected = 1,

    /// <summary>The run's time in tenths of a second; lower wins.</summary>
    Timed = 2,
}
