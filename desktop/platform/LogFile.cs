using System.Globalization;

namespace Wendlestrut.Desktop;

/// <summary>Writes the log to the data folder, beside the last run's, and errors to the console as well.</summary>
sealed class LogFile : IDisposable
{
    // A fault that repeats every frame must not fill the disk.
    const long LargestSize = 8 << 20;

    readonly Log book;
    StreamWriter? writer;

    public LogFile(string folder, Log book)
    {
        this.book = book;
        string path = Path.Combine(folder, "log.txt");
        try
        {
            OwnerOnly.CreateFolder(folder);
            string previous = Path.Combine(folder, "log.previous.txt");
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
            // The log names the player's account and device: his alone, as the saved values are.
            OwnerOnly.Restrict(previous);
            FileStream file = OwnerOnly.Create(path, FileMode.Create, FileShare.Read, bufferSize: 0);
            writer = new StreamWriter(file) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {exception.Message}");
        }
        book.Written += Write;
    }

    public void Dispose()
    {
        book.Written -= Write;
        writer?.Dispose();
    }

    void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}");
        if (level == LogLevel.Error || (writer is null && level == LogLevel.Warning))
            Console.Error.WriteLine(line);

        try
        {
            if (writer is { BaseStream.Position: < LargestSize })
                writer.WriteLine(line);
        }
        catch (IOException exception)
        {
            writer = null;
            Console.Error.WriteLine($"The log ends here: {exception.Message}");
        }
    }
}
