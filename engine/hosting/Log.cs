namespace Wendlestrut.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One game's log: what happened, for whoever hosts it to show, keep or fail on. Safe on any thread.</summary>
public sealed class Log : IShared
{
    readonly Lock writing = new();

    /// <summary>Raised for every line, on the thread that wrote it, one at a time.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something went wrong outside the program, and it copes.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A fault. Tests and playtests fail on any that they did not expect.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A fault, with its stack and whatever was being done.</summary>
    public void Exception(Exception exception, string? context = null) =>
        Error(context is null ? exception.ToString() : $"{context}: {exception}");

    void Write(LogLevel level, string message)
    {
        lock (writing)
            Written?.Invoke(level, message);
    }
}
