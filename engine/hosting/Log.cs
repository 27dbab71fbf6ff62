namespace Wendlestrut.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// What happened, written to the running game's <see cref="LogBook"/>. Safe on any thread. A line written where no game
/// is current (a library tested on its own, a thread that was handed no game) has nobody to hear it, as a line written
/// before any host listened never had; listening needs a game.
/// </summary>
public static class Log
{
    /// <inheritdoc cref="LogBook.Written"/>
    public static event Action<LogLevel, string>? Written
    {
        add => Stage.Current.Log.Written += value;
        remove => Stage.Current.Log.Written -= value;
    }

    public static void Info(string message) => Book?.Info(message);

    /// <inheritdoc cref="LogBook.Warning"/>
    public static void Warning(string message) => Book?.Warning(message);

    /// <inheritdoc cref="LogBook.Error"/>
    public static void Error(string message) => Book?.Error(message);

    /// <inheritdoc cref="LogBook.Exception"/>
    public static void Exception(Exception exception, string? context = null) => Book?.Exception(exception, context);

    static LogBook? Book => Stage.CurrentOrNone?.Log;
}
