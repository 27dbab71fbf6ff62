namespace Wendlestrut.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>What happened, written to the running game's <see cref="LogBook"/>. Safe on any thread that acts for a game.</summary>
public static class Log
{
    /// <inheritdoc cref="LogBook.Written"/>
    public static event Action<LogLevel, string>? Written
    {
        add => Stage.Current.Log.Written += value;
        remove => Stage.Current.Log.Written -= value;
    }

    public static void Info(string message) => Stage.Current.Log.Info(message);

    /// <inheritdoc cref="LogBook.Warning"/>
    public static void Warning(string message) => Stage.Current.Log.Warning(message);

    /// <inheritdoc cref="LogBook.Error"/>
    public static void Error(string message) => Stage.Current.Log.Error(message);

    /// <inheritdoc cref="LogBook.Exception"/>
    public static void Exception(Exception exception, string? context = null) =>
        Stage.Current.Log.Exception(exception, context);
}
