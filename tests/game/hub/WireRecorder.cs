using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Wendlestrut.Tests;

/// <summary>
/// Stands between the hub and its services on loopback, passes every request, answer and socket message on unchanged,
/// and keeps the names they carry: JSON members, form fields and URL parameters, by route and direction, never values.
/// </summary>
sealed class WireRecorder : IDisposable
{
    // Set by the client or the listener for each hop; passing them on would contradict the body as it is sent.
    static readonly HashSet<string> HopHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Host",
        "Connection",
        "Keep-Alive",
        "Transfer-Encoding",
        "Content-Length",
        "Upgrade",
        "Expect",
    };

    readonly HttpListener listener = new();
    readonly HttpClient http;
    readonly Uri upstream;
    readonly SortedSet<string> names = new(StringComparer.Ordinal);
    readonly List<string> faults = [];
    readonly Task accepting;

    WireRecorder(Uri upstream)
    {
        this.upstream = upstream;
        // Passed on as they come: a redirect or a cookie is the hub's to follow, not ours.
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
        Address = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        accepting = Task.Run(Accept);
    }

    /// <summary>Where the hub is pointed instead of the service, such as http://127.0.0.1:41234.</summary>
    public string Address { get; }

    /// <summary>Starts one on a free loopback port in front of <paramref name="service"/>.</summary>
    public static WireRecorder Start(Uri service) => new(service);

    /// <summary>Everything kept so far, one name a line, as "route direction name".</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (names)
                return [.. names];
        }
    }

    /// <summary>What went wrong in the recorder itself, which would make the hub see other answers than without it.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (names)
                return [.. faults];
        }
    }

    /// <summary>A loopback port that nothing listens on: free a moment ago.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Accept()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception problem) when (problem is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Relay(context));
        }
    }

    async Task Relay(HttpListenerContext context)
    {
        HttpListenerRequest incoming = context.Request;
        string path = incoming.Url!.AbsolutePath;
        string route = $"{incoming.HttpMethod} {WireNames.Route(path)}";
        foreach (string? parameter in incoming.QueryString.AllKeys)
        {
            if (parameter is not null)
                Keep(route, "?", parameter);
        }
        try
        {
            if (incoming.IsWebSocketRequest)
                await RelaySocket(context, route);
            else
                await RelayRequest(context, route);
        }
        catch (Exception problem)
            when (problem
                    is HttpRequestException
                        or IOException
                        or WebSocketException
                        or HttpListenerException
                        or ObjectDisposedException
            )
        {
            // The service or the hub went away mid-way, as when the game quits; the hub sees the same as without us.
            context.Response.Abort();
        }
        catch (Exception problem)
        {
            // Not what a peer going away throws: the recorder itself is at fault, and the test says so.
            lock (names)
                faults.Add($"{route}: {problem}");
            context.Response.Abort();
        }
    }

    Uri Upstream(HttpListenerRequest incoming) => new(upstream, incoming.Url!.PathAndQuery);

    async Task RelayRequest(HttpListenerContext context, string route)
    {
        HttpListenerRequest incoming = context.Request;
        using var request = new HttpRequestMessage(new HttpMethod(incoming.HttpMethod), Upstream(incoming));
        byte[] body = await ReadAll(incoming.InputStream);
        if (incoming.HasEntityBody || body.Length > 0)
            request.Content = new ByteArrayContent(body);
        foreach (string? header in incoming.Headers.AllKeys)
        {
            if (header is null || HopHeaders.Contains(header))
                continue;
            string[] values = incoming.Headers.GetValues(header) ?? [];
            if (!request.Headers.TryAddWithoutValidation(header, values))
                request.Content?.Headers.TryAddWithoutValidation(header, values);
        }
        KeepBody(route, "->", incoming.ContentType, body);

        using HttpResponseMessage answer = await http.SendAsync(request);
        byte[] answered = await answer.Content.ReadAsByteArrayAsync();
        HttpListenerResponse outgoing = context.Response;
        outgoing.StatusCode = (int)answer.StatusCode;
        foreach ((string header, IEnumerable<string> values) in answer.Headers.Concat(answer.Content.Headers))
        {
            if (!HopHeaders.Contains(header))
                outgoing.Headers[header] = string.Join(", ", values);
        }
        KeepBody(route, "<-", answer.Content.Headers.ContentType?.MediaType, answered);
        answered = PointedAtUs(answered, answer.Content.Headers.ContentType?.MediaType);
        outgoing.ContentLength64 = answered.Length;
        await outgoing.OutputStream.WriteAsync(answered);
        outgoing.Close();
    }

    /// <summary>
    /// An answer that names the service's own address (the inbox's posts and pages, which it makes absolute) names ours
    /// instead, so that what the hub fetches from there passes here too.
    /// </summary>
    byte[] PointedAtUs(byte[] body, string? mediaType)
    {
        if (
            mediaType is null
            || !(mediaType.Contains("json") || mediaType.StartsWith("text/", StringComparison.Ordinal))
        )
            return body;
        string text = Encoding.UTF8.GetString(body);
        string service = upstream.GetLeftPart(UriPartial.Authority);
        return text.Contains(service, StringComparison.Ordinal)
            ? Encoding.UTF8.GetBytes(text.Replace(service, Address, StringComparison.Ordinal))
            : body;
    }

    async Task RelaySocket(HttpListenerContext context, string route)
    {
        var uri = new UriBuilder(Upstream(context.Request)) { Scheme = upstream.Scheme == "https" ? "wss" : "ws" }.Uri;
        using var outward = new ClientWebSocket();
        string? protocol = context.Request.Headers["Sec-WebSocket-Protocol"];
        if (!string.IsNullOrWhiteSpace(protocol))
            outward.Options.AddSubProtocol(protocol);
        await outward.ConnectAsync(uri, CancellationToken.None);
        HttpListenerWebSocketContext accepted = await context.AcceptWebSocketAsync(outward.SubProtocol);
        using WebSocket inward = accepted.WebSocket;

        Task sent = Pump(inward, outward, route, "->");
        Task received = Pump(outward, inward, route, "<-");
        await Task.WhenAny(sent, received);
        await Task.WhenAll(Close(inward), Close(outward));
    }

    async Task Pump(WebSocket from, WebSocket to, string route, string direction)
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        try
        {
            while (from.State == WebSocketState.Open && to.State == WebSocketState.Open)
            {
                WebSocketReceiveResult part = await from.ReceiveAsync(buffer, CancellationToken.None);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                byte[] whole = message.ToArray();
                message.SetLength(0);
                if (part.MessageType == WebSocketMessageType.Text)
                    KeepJson(route, direction, whole);
                await to.SendAsync(whole, part.MessageType, endOfMessage: true, CancellationToken.None);
            }
        }
        catch (Exception problem)
            when (problem is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // One side went away; the other is closed after it.
        }
    }

    static async Task Close(WebSocket socket)
    {
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (Exception problem)
            when (problem is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Already gone.
        }
    }

    void KeepBody(string route, string direction, string? contentType, byte[] body)
    {
        if (body.Length == 0)
            return;
        if (contentType?.Contains("x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) == true)
        {
            foreach (string field in Encoding.UTF8.GetString(body).Split('&', StringSplitOptions.RemoveEmptyEntries))
                Keep(route, direction, "=" + Uri.UnescapeDataString(field.Split('=')[0]));
        }
        else
            KeepJson(route, direction, body);
    }

    void KeepJson(string route, string direction, byte[] body)
    {
        if (WireNames.OfJson(body) is { } found)
            foreach (string name in found)
                Keep(route, direction, name);
    }

    void Keep(string route, string direction, string name)
    {
        lock (names)
            names.Add($"{route} {direction} {name}");
    }

    static async Task<byte[]> ReadAll(Stream body)
    {
        using var copy = new MemoryStream();
        await body.CopyToAsync(copy);
        return copy.ToArray();
    }

    public void Dispose()
    {
        listener.Close();
        accepting.Wait();
        http.Dispose();
    }
}

/// <summary>How names are drawn out of what goes on a wire or into a file, without the ids and values they carry.</summary>
static class WireNames
{
    /// <summary>
    /// The member names of a JSON text, as paths ("records[].owner_id"), recursively; a string that holds JSON itself
    /// (a procedure's payload, a record's metadata) is followed too, marked with "~". Null when it is not JSON.
    /// </summary>
    public static SortedSet<string>? OfJson(ReadOnlySpan<byte> json)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json.ToArray());
            var found = new SortedSet<string>(StringComparer.Ordinal);
            Walk(document.RootElement, "", found);
            return found;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The member names of a JSON value, as <see cref="OfJson"/> gives them.</summary>
    public static void Walk(JsonElement value, string path, SortedSet<string> found)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty member in value.EnumerateObject())
                {
                    string name = path + (path.Length == 0 ? "" : ".") + Name(member.Name);
                    found.Add(name);
                    Walk(member.Value, name, found);
                }
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in value.EnumerateArray())
                    Walk(item, path + "[]", found);
                break;
            case JsonValueKind.String when value.GetString() is ['{', .., '}'] or ['[', .., ']']:
                if (OfJson(Encoding.UTF8.GetBytes(value.GetString()!)) is { } inner)
                    foreach (string name in inner)
                        found.Add(path + "~" + name);
                break;
        }
    }

    /// <summary>
    /// A path with its ids and numbers as placeholders, so that runs with other accounts read the same; the inbox's
    /// files are one route, since which posts there are is the operator's content, not a name of the code.
    /// </summary>
    public static string Route(string path)
    {
        string[] segments = path.Split('/');
        if (path.StartsWith("/liveops/", StringComparison.Ordinal) && segments.Length > 3)
            segments[^1] = "{file}" + Path.GetExtension(segments[^1]);
        return string.Join('/', segments.Select(segment => IsId(segment) ? "{id}" : segment));
    }

    /// <summary>A member name, unless it is an id or a number that a map is keyed by.</summary>
    public static string Name(string name) => IsId(name) ? "{id}" : name;

    /// <summary>
    /// Digits, a GUID, a long hexadecimal hash, or a long run of letters and digits alone such as an account's uid: the
    /// names in code are words, joined by dots or underscores when they are long.
    /// </summary>
    static bool IsId(string text)
    {
        if (text.Length == 0)
            return false;
        if (text.All(char.IsAsciiDigit) || Guid.TryParse(text, out _))
            return true;
        if (text.Length >= 16 && text.All(char.IsAsciiHexDigit))
            return true;
        return text.Length >= 20 && text.All(char.IsAsciiLetterOrDigit) && text.Count(char.IsAsciiDigit) >= 3;
    }
}
