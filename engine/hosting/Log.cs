namespace Wendlestrut.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>What happened, for whoever hosts the engine to show, keep or fail on. Safe on any thread.</summary>
public static class Log
{
    static readonly Lock Writing = new();

    /// <summary>Raised for every line, on the thread that wrote it, one at a time.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something went wrong outside the program, and it copes.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A fault. Tests and playtests fail on any that they did not expect.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A fault, with its stack and whatever was being done.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Error(context is null ? exception.ToString() : $"{context}: {exception}");

    static void Write(LogLevel level, string message)
    {
        lock (Writing)
            Written?.Invoke(level, message);
    }
}
