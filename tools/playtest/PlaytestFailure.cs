namespace Wendlestrut.Playtest;

/// <summary>The game did not do what a player would have expected.</summary>
public class PlaytestFailure(string message) : Exception(message);

/// <summary>There is no way back to walking.</summary>
public sealed class StuckFailure(string message) : PlaytestFailure(message);
