using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wendlestrut.Tests.Hub;

/// <summary>One request as the backend saw it.</summary>
sealed record SeenRequest(string Method, string Path, string Body);

/// <summary>
/// A backend on a loopback port that answers each request as the test says: a status and a JSON body, or nothing at
/// all, holding the connection open as a stuck server would.
/// </summary>
sealed class LoopbackBackend : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<SeenRequest, (int Status, string Body)?> answer;
    readonly List<TcpClient> held = [];
    readonly CancellationTokenSource stopping = new();
    Pending? game;

    /// <summary>Starts it; an answer of null leaves that request hanging.</summary>
    public LoopbackBackend(Func<SeenRequest, (int Status, string Body)?> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public ConcurrentQueue<SeenRequest> Seen { get; } = new();

    /// <summary>
    /// Tells the game that a request left hanging waits on purpose, so that its frames go on meanwhile and its
    /// time-outs can fall due.
    /// </summary>
    public LoopbackBackend HoldsFor(HeadlessHost host)
    {
        game = host.Stage.Pending;
        return this;
    }

    public string Address => $"http://{listener.LocalEndpoint}/backend";

    // Ports bound and never listened on, held until the run ends: a port that was only free for a moment could be
    // taken meanwhile by another test's server, which would answer what should be refused.
    static readonly ConcurrentBag<Socket> RefusingPorts = [];

    /// <summary>An address where nothing listens, so that connecting is refused at once.</summary>
    public static string Refused()
    {
        var port = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        RefusingPorts.Add(port);
        return $"http://{port.LocalEndPoint}/backend";
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        lock (held)
            held.ForEach(client => client.Dispose());
    }

    async Task AcceptAll()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception problem) when (problem is OperationCanceledException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            SeenRequest request = await Read(stream);
            Seen.Enqueue(request);
            if (answer(request) is not var (status, body))
            {
                lock (held)
                    held.Add(client);
                await Hold(stream);
                return;
            }
            byte[] content = Encoding.UTF8.GetBytes(body);
            byte[] head = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Type: application/json\r\n"
                    + $"Content-Length: {content.Length}\r\nConnection: close\r\n\r\n"
            );
            await stream.WriteAsync(head);
            await stream.WriteAsync(content);
            client.Dispose();
        }
        catch (Exception problem) when (problem is IOException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    // Until the client gives up on the request and closes the connection, or the backend stops.
    async Task Hold(NetworkStream stream)
    {
        Pending? holding = game;
        holding?.Hold();
        try
        {
            byte[] rest = new byte[256];
            while (await stream.ReadAsync(rest, stopping.Token) > 0) { }
        }
        catch (Exception problem) when (problem is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // Closed either way.
        }
        finally
        {
            holding?.Release();
        }
    }

    static async Task<SeenRequest> Read(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.UTF8, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync() ?? "").Split(' ');
        int length = 0;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(
                    header["Content-Length:".Length..].Trim(),
                    System.Globalization.CultureInfo.InvariantCulture
                );
        }
        char[] body = new char[length];
        int read = 0;
        while (read < length && await reader.ReadAsync(body.AsMemory(read, length - read)) is > 0 and var got)
            read += got;
        return new SeenRequest(start[0], start.Length > 1 ? start[1] : "", new string(body, 0, read));
    }
}
