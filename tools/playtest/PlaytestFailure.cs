namespace Wendlestrut.Playtest;

/// <summary>The game did not do what a player would have expected.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
