using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Text;

namespace Wendlestrut.Desktop;

/// <summary>
/// Keeps two games from writing to one data folder. The first listens on a pipe that only its user can open; a
/// later one sends its link down it.
/// </summary>
sealed class SingleInstance : IDisposable
{
    /// <summary>The most bytes of a link that a running game takes; no real link comes near it.</summary>
    public const int LongestLink = 64 * 1024;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly string name;
    readonly Mutex claim;
    readonly ConcurrentQueue<string> links = new();
    readonly CancellationTokenSource closing = new();

    public SingleInstance(string dataFolder)
    {
        name = $"wendlestrut-{Fingerprint(dataFolder):x16}";
        claim = new Mutex(name, new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false });
        IsFirst = TryClaim();
    }

    /// <summary>For the first start: takes the links of later ones from now on, with any trouble told to the game's log.</summary>
    public void Listen(Log log)
    {
        if (IsFirst)
            _ = Task.Run(() => ListenAsync(log));
    }

    public bool IsFirst { get; }

    /// <summary>Queues a link that reached this game another way, to be taken as a later start's is.</summary>
    public void Take(string link) => links.Enqueue(link);

    /// <summary>Takes the link of a later start: empty when it had none.</summary>
    public bool TryTakeLink(out string? link) => links.TryDequeue(out link);

    public void HandOver(string? link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", name, PipeDirection.Out, PipeOptions.CurrentUserOnly);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link ?? ""));
        }
        catch (Exception exception) when (exception is IOException or TimeoutException or UnauthorizedAccessException)
        {
            throw new StartFailure("The game is already running on this data folder and does not answer.");
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        if (IsFirst)
            claim.ReleaseMutex();
        claim.Dispose();
    }

    // FNV-1a: a path is too long for a pipe's name, and string hashes differ from one process to the next.
    static ulong Fingerprint(string text) =>
        text.Aggregate(0xcbf29ce484222325, (hash, letter) => unchecked((hash ^ letter) * 0x100000001b3));

    bool TryClaim()
    {
        try
        {
            return claim.WaitOne(0);
        }
        catch (AbandonedMutexException)
        {
            // The last game was killed, and the claim has passed to this one.
            return true;
        }
    }

    async Task ListenAsync(Log log)
    {
        const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;
        // One byte more than a link may have tells a long link from one that only just fits.
        var buffer = new byte[LongestLink + 1];
        try
        {
            using var pipe = new NamedPipeServerStream(name, PipeDirection.In, 1, PipeTransmissionMode.Byte, Options);
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                int length = await pipe.ReadAtLeastAsync(
                    buffer,
                    buffer.Length,
                    throwOnEndOfStream: false,
                    closing.Token
                );
                if (length <= LongestLink)
                    links.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
                else
                    await RefuseLongLink(pipe, buffer, log);
                pipe.Disconnect();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Links from a second start will not arrive: {exception.Message}");
        }
        catch (OperationCanceledException)
        {
            // The game is closing.
        }
    }

    // A cut link would open something other than what was asked for. The rest is read so that the sender can finish.
    async Task RefuseLongLink(NamedPipeServerStream pipe, byte[] buffer, Log log)
    {
        long length = buffer.Length;
        for (int read; (read = await pipe.ReadAsync(buffer, closing.Token)) > 0; )
            length += read;
        log.Warning($"A link of {length} bytes from a second start was refused: links are at most {LongestLink}.");
    }
}
