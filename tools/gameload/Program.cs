/*
 * Puts load on a game server that it starts itself, and reports through the console and the exit
 * code. Main makes an empty data folder, picks a port, starts the server and then takes one of two
 * paths: MeasureAsync lets the players finish and prints rates and latencies, while
 * KillAndRestartAsync kills the server part-way and compares what a second one holds with what the
 * first acknowledged. Both share a Run among all players, which keeps latencies, errors and
 * acknowledged scores in collections and counters that many tasks can update at once. The server
 * must be up before Players is called, because the key is read from a settings file in its folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.GameLoad;

/// <summary>
/// Simulated players against the game's own server, started alone on a fresh folder: each signs in, holds a socket,
/// writes scores and lists boards. Reports requests a second and latencies; with --kill it kills the server mid-load,
/// starts it again on the same folder and checks that every acknowledged score is still there.
/// </summary>
static class Program
{
    /// <summary>
    /// Each name becomes part of a board's id. PlayAsync steps through them by player and write
    /// number, which spreads the load over all the boards at any moment.
    /// </summary>
    static readonly string[] Worlds = ["city", "lava", "halloween", "holiday", "checkpointchallenge"];

    /// <summary>
    /// Returns 0 when the chosen run went well and 1 when it found errors or lost scores, so a
    /// script can act on the exit code.
    /// </summary>
    static async Task<int> Main(string[] arguments)
    {
        int players = Number(arguments, "--players", 200);
        int writes = Number(arguments, "--scores", 50);
        bool kill = arguments.Contains("--kill");
        // The default path is resolved against the current directory, so without --server the tool
        // has to be started from the folder that contains server.
        string server =
            Option(arguments, "--server") ?? Path.GetFullPath("server/bin/Release/net10.0/Wendlestrut.Server.dll");
        string data = Directory.CreateTempSubdirectory("wendlestrut-load-").FullName;
        int port = FreePort();
        string address = $"http://127.0.0.1:{port}";

        using Process first = await StartServerAsync(server, address, data);
        try
        {
            // The await is needed inside the try: returning the bare task would run the finally
            // block, and kill the server, while the players were still at work.
            return kill
                ? await KillAndRestartAsync(first, server, address, data, players, writes)
                : await MeasureAsync(first, address, data, players, writes);
        }
        finally
        {
            // Whatever went wrong on the way, no server is left running once the players are done.
            if (!first.HasExited)
                first.Kill();
        }
    }

    /// <summary>
    /// Runs all players to their end, stops the server, and prints the figures. With the defaults a
    /// player makes 1 sign-in, 50 writes and 10 listings, so a clean run of 200 players counts
    /// 12,200 requests.
    /// </summary>
    static async Task<int> MeasureAsync(Process server, string address, string data, int players, int writes)
    {
        Run run = Players(address, data);
        var clock = Stopwatch.StartNew();
        // WhenAll walks the sequence and so starts every player before any is awaited. A failed
        // player does not stop the others, and the failure is kept as text so that the figures are
        // still printed.
        string? failure = await FailureOfAsync(
            Task.WhenAll(Enumerable.Range(0, players).Select(i => run.PlayAsync(i, writes)))
        );
        clock.Stop();
        // Both sides' processor time, so it shows whether the players or the server set the pace.
        double serverCpu = server.TotalProcessorTime.TotalSeconds;
        // Covers this process since its start, not just the timed stretch.
        double loadCpu = Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        server.Kill();
        // Kill only asks for the end. Waiting for it keeps the server from using the folder while
        // it is being deleted.
        await server.WaitForExitAsync();
        Directory.Delete(data, recursive: true);
        // Percentile needs ascending order. Refused requests are included, because TimedAsync
        // records the time before it looks at the status.
        double[] sorted = [.. run.Latencies.Select(l => l.Milliseconds).Order()];
        Console.WriteLine(
            $"{players} players, {writes} scores each: {sorted.Length} requests in {clock.Elapsed.TotalSeconds:F2} s"
        );
        Console.WriteLine($"{sorted.Length / clock.Elapsed.TotalSeconds:F0} requests a second; errors {run.Errors}");
        Console.WriteLine(
            $"latency p50 {Percentile(sorted, 0.50):F1} ms, p99 {Percentile(sorted, 0.99):F1} ms, max {sorted[^1]:F1} ms"
        );
        foreach (IGrouping<string, double> kind in run.Latencies.GroupBy(l => l.Kind, l => l.Milliseconds))
        {
            double[] ofKind = [.. kind.Order()];
            Console.WriteLine(
                $"  {kind.Key}: {ofKind.Length}, p50 {Percentile(ofKind, 0.50):F1} ms, p99 {Percentile(ofKind, 0.99):F1} ms"
            );
        }
        Console.WriteLine(
            $"processor time: server {serverCpu:F1} s, players {loadCpu:F1} s, in {clock.Elapsed.TotalSeconds:F1} s"
        );
        if (failure is not null)
            Console.WriteLine($"first failure: {failure}");
        // Both are checked because a connection that breaks raises an exception without adding to
        // Errors, which counts only answers with a failing status.
        return run.Errors == 0 && failure is null ? 0 : 1;
    }

    /// <summary>
    /// Checks that acknowledged writes survive a sudden death. The order matters: kill, wait for
    /// the exit, let the players' tasks run out so that Acknowledged no longer changes, restart on
    /// the same address and folder, then count.
    /// </summary>
    static async Task<int> KillAndRestartAsync(
        Process first,
        string server,
        string address,
        string data,
        int players,
        int writes
    )
    {
        Run run = Players(address, data);
        var clock = Stopwatch.StartNew();
        // Deliberately not awaited yet, since the kill has to fall while the players are writing.
        Task load = Task.WhenAll(Enumerable.Range(0, players).Select(i => run.PlayAsync(i, writes)));
        // Half-way through the writes, so that many are in flight when it dies.
        while (run.Writes < players * writes / 2 && !load.IsCompleted)
            await Task.Delay(10);
        first.Kill();
        // The second server needs the same port and folder, so the first must be gone before it
        // starts.
        await first.WaitForExitAsync();
        Console.WriteLine(
            $"Killed the server (SIGKILL) after {clock.Elapsed.TotalSeconds:F1} s and {run.Writes} acknowledged score writes"
        );
        // The players' requests fail once the server is gone; what was acknowledged is checked below.
        await FailureOfAsync(load);
        using Process second = await StartServerAsync(server, address, data);
        int lost;
        try
        {
            lost = await run.CountLostAsync();
        }
        finally
        {
            // Runs even when the count throws, since Main's own clean-up knows only the first
            // server.
            second.Kill();
            await second.WaitForExitAsync();
        }
        Console.WriteLine(
            $"After the restart: {run.Acknowledged.Count - lost} of {run.Acknowledged.Count} players' boards hold every acknowledged write, {lost} do not"
        );
        if (lost > 0)
        {
            Console.WriteLine($"The server's folder is kept for a look: {data}");
            return 1;
        }
        Directory.Delete(data, recursive: true);
        return 0;
    }

    /// <summary>
    /// Builds the Run that all players share. The key comes from settings.json in the data folder,
    /// which is empty until the server has started there.
    /// </summary>
    static Run Players(string address, string data)
    {
        string key = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))![
            "gameServerKey"
        ]!.GetValue<string>();
        // A player sends one HTTP request at a time, so up to 1000 players can each have a
        // connection. Beyond that requests would queue, and the queueing would count as latency.
        // The web sockets do not go through this client.
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1000 })
        {
            BaseAddress = new Uri(address),
        };
        return new Run(http, address, key);
    }

    /// <summary>Waits for the players; the first failure's text, or none when all went well.</summary>
    static async Task<string?> FailureOfAsync(Task load)
    {
        // Awaiting a WhenAll task throws just one of the collected exceptions, so one text stands
        // for however many players failed.
        try
        {
            await load;
            return null;
        }
        catch (Exception problem)
        {
            return $"{problem.GetType().Name}: {problem.Message}";
        }
    }

    /// <summary>
    /// These names label the latencies, and the report groups by them and prints them.
    /// </summary>
    const string SignIn = "sign-in";
    const string ScoreWrite = "score write";
    const string Listing = "board listing";

    /// <summary>
    /// One instance serves all the players' tasks at once, so whatever they write to must be a
    /// concurrent collection or be changed through Interlocked.
    /// </summary>
    sealed class Run(HttpClient http, string address, string key)
    {
        /// <summary>Each answered request's latency, by kind: sign-in, score write, board listing.</summary>
        public ConcurrentBag<(string Kind, double Milliseconds)> Latencies { get; } = [];

        /// <summary>For each player and board: the best acknowledged score and how many writes were acknowledged.</summary>
        public ConcurrentDictionary<(string Token, string Board), (long Best, int Writes)> Acknowledged { get; } =
            new();
        /// <summary>
        /// Counts answers with a failing status. It is read for the report after the players are
        /// done.
        /// </summary>
        int errors;
        int acknowledgedWrites;

        public int Errors => errors;

        /// <summary>Score writes the server has acknowledged so far.</summary>
        public int Writes => Volatile.Read(ref acknowledgedWrites);

        /// <summary>
        /// Plays one player from sign-in to closing the socket. The first failed request throws and
        /// ends this player only, so the steps after a write run only if it was acknowledged.
        /// </summary>
        public async Task PlayAsync(int player, int writes)
        {
            string token = await SignInAsync($"load-player-{player:D4}");
            using var socket = new ClientWebSocket();
            await socket.ConnectAsync(
                new Uri($"{address.Replace("http", "ws")}/ws?lang=en&status=True&token={token}"),
                default
            );
            await socket.SendAsync(
                Encoding.UTF8.GetBytes("""{"cid":"1","status_update":{"status":"load"}}"""),
                WebSocketMessageType.Text,
                true,
                default
            );
            for (int i = 0; i < writes; i++)
            {
                // Player 3 at write 4 gets (3 + 4) % 5 = 2, the board of halloween, and comes back
                // to it every fifth write.
                string board = $"wendlestrut.board.{Worlds[(player + i) % Worlds.Length]}.distance.alltime";
                // Grows by 1000 with each write, so a later write always beats the player's
                // earlier ones: player 3 sends 3, 1003, 2003 and so on.
                long score = 1000L * i + player;
                await SendAsync(
                    HttpMethod.Post,
                    $"/v2/leaderboard/{board}",
                    token,
                    $$"""{"score":"{{score}}","subscore":"{{player}}"}""",
                    ScoreWrite
                );
                // Reached only after a successful answer, so a write cut off by the kill is not
                // counted as a promise. Keyed by board as well as token, because each player
                // writes to several.
                Acknowledged.AddOrUpdate(
                    (token, board),
                    (score, 1),
                    (_, old) => (Math.Max(old.Best, score), old.Writes + 1)
                );
                Interlocked.Increment(ref acknowledgedWrites);
                // True for i = 4, 9, 14 and so on: one listing after every five writes, of the
                // board just written to.
                if (i % 5 == 4)
                    await SendAsync(HttpMethod.Get, $"/v2/leaderboard/{board}?limit=20", token, null);
            }
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", default);
        }

        async Task<string> SignInAsync(string customId)
        {
            var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/custom?create=true")
            {
                // Each load player is an anonymous device, with the secret that binds the account to it.
                Content = new StringContent(
                    $$$"""{"id":"{{{customId}}}","vars":{"anonymous":"1","device_secret":"{{{customId}}}-secret"}}""",
                    Encoding.UTF8,
                    "application/json"
                ),
            };
            // Basic authentication with the server key as the user name and an empty password,
            // hence the colon at the end.
            request.Headers.Authorization = new AuthenticationHeaderValue(
                "Basic",
                Convert.ToBase64String(Encoding.UTF8.GetBytes(key + ":"))
            );
            string answer = await TimedAsync(request, SignIn);
            return JsonNode.Parse(answer)!["token"]!.GetValue<string>();
        }

        /// <summary>
        /// Sends an authorised request for a signed-in player. A null body leaves the request
        /// without content, and the default kind files the plain reads under board listing.
        /// </summary>
        Task<string> SendAsync(HttpMethod method, string path, string token, string? body, string kind = Listing)
        {
            var request = new HttpRequestMessage(method, path);
            if (body is not null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return TimedAsync(request, kind);
        }

        /// <summary>
        /// Every HTTP request of a Run passes through here. The time includes reading the whole
        /// body, and a request that gets no answer throws before anything is recorded.
        /// </summary>
        async Task<string> TimedAsync(HttpRequestMessage request, string kind)
        {
            long start = Stopwatch.GetTimestamp();
            using HttpResponseMessage answer = await http.SendAsync(request);
            string text = await answer.Content.ReadAsStringAsync();
            Latencies.Add((kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            if (!answer.IsSuccessStatusCode)
            {
                Interlocked.Increment(ref errors);
                throw new HttpRequestException(
                    $"{request.Method} {request.RequestUri}: {(int)answer.StatusCode} {text}"
                );
            }
            return text;
        }

        /// <summary>
        /// How many players' boards the restarted server holds less on than was acknowledged: a lower score, or fewer
        /// writes counted than were acknowledged.
        /// </summary>
        public async Task<int> CountLostAsync()
        {
            int lost = 0;
            foreach (((string token, string board), (long best, int writes)) in Acknowledged)
            {
                // The token is the player's only identity kept in Acknowledged, so the owner's id
                // is taken out of it. The same token is then sent to the restarted server, and a
                // refusal would throw instead of counting as a loss.
                string me = Claim(token, "uid");
                // Asking by owner_ids gets the player's own record, wherever it ranks; the limit
                // of 1 merely keeps the ranked part short.
                string page = await SendAsync(
                    HttpMethod.Get,
                    $"/v2/leaderboard/{board}?limit=1&owner_ids={me}",
                    token,
                    null
                );
                JsonArray owners = JsonNode.Parse(page)!["owner_records"]!.AsArray();
                // Holding more than was acknowledged is no loss, since a write may be stored just
                // before the kill without its answer arriving. After five acknowledged writes with
                // a best of 20003, a record of 25003 with six writes passes, while 15003, or only
                // four writes, counts as lost.
                if (
                    owners.Count == 0
                    || long.Parse((string)owners[0]!["score"]!, CultureInfo.InvariantCulture) < best
                    || (int)owners[0]!["num_score"]! < writes
                )
                    lost++;
            }
            return lost;
        }
    }

    /// <summary>
    /// Reads one text claim from the payload of a token without checking its signature, which is
    /// enough for a token that the server itself has just issued.
    /// </summary>
    static string Claim(string jwt, string name)
    {
        string payload = jwt.Split('.')[1].Replace('-', '+').Replace('_', '/');
        // Restores the padding that base64url leaves out: 42 characters are widened by 2 to 44,
        // and a length already divisible by four stays as it is.
        payload = payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=');
        return JsonNode.Parse(Convert.FromBase64String(payload))![name]!.GetValue<string>();
    }

    /// <summary>
    /// Starts the server and returns only once its health check succeeds, so callers can send
    /// requests and read its folder at once. The caller then owns the process and has to kill it.
    /// </summary>
    static async Task<Process> StartServerAsync(string server, string address, string data)
    {
        // The server as `dotnet build` makes it is an assembly for the runtime; compiled ahead of time, it is a program.
        string[] options = ["--urls", address, "--data", data];
        ProcessStartInfo start = server.EndsWith(".dll", StringComparison.Ordinal)
            ? new("dotnet", [server, .. options])
            : new(server, options);
        start.RedirectStandardOutput = true;
        var process = Process.Start(start)!;
        using var probe = new HttpClient { BaseAddress = new Uri(address) };
        // Allows 200 tries with a pause of 100 ms after each refused connection, so about 20
        // seconds for a server that never listens.
        for (int attempt = 0; attempt < 200; attempt++)
        {
            try
            {
                if ((await probe.GetAsync("/healthcheck")).IsSuccessStatusCode)
                    return process;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(100);
            }
        }
        // The caller never receives this process when the start fails, so it has to be stopped
        // here.
        process.Kill();
        throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The listener must be stopped again
    /// before the server can bind the number that is returned.
    /// </summary>
    static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// Takes a value from the array without interpolating, and needs it sorted and not empty. Of 10
    /// values, 0.50 gives index 5 and 0.99 gives (int)9.9 = 9; the Min keeps a fraction of 1 inside
    /// the array.
    /// </summary>
    static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];

    /// <summary>
    /// Gives the argument that follows the name, or null when the name is absent or comes last. The
    /// next argument is taken as it is, even if it looks like another option.
    /// </summary>
    static string? Option(string[] arguments, string name)
    {
        int at = Array.IndexOf(arguments, name);
        return at >= 0 && at + 1 < arguments.Length ? arguments[at + 1] : null;
    }

    /// <summary>
    /// Falls back only when the option has no value; a value that is not a whole number makes
    /// int.Parse throw.
    /// </summary>
    static int Number(string[] arguments, string name, int fallback) =>
        Option(arguments, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
