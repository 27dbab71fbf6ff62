namespace Wendlestrut.Desktop;

/// <summary>This machine cannot run the game. The message is one line for the player.</summary>
public sealed class StartFailure(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
