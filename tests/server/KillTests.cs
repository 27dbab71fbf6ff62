/*
 * Runs the server as a separate process and checks that what it stored survives being killed and
 * that it ends properly when asked. The first test goes through many rounds on one data folder:
 * start the server, let several clients sign up at once, kill it, start again. The clients share a
 * dictionary of the accounts the server confirmed, which is compared with the SQLite file at the
 * end. The second test sends a termination signal and expects a normal exit. Both start the
 * process first and then read its address from its output, which also tells them it is ready.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server.Tests;

public class KillTests
{
    const int Kills = 30;

    [Fact]
    public async Task KilledInTheMiddleOfSignUpsAndSignInsItLosesNoAcknowledgedAccountAndStartsCleanly()
    {
        using var kept = RunningServer.NewFolder();
        // One folder serves all the rounds, so each start has to cope with whatever the previous
        // kill left behind.
        string data = kept.Path;
        var acknowledged = new ConcurrentDictionary<string, string>();
        // The fixed seed repeats the same sequence of delays on each run, though where a kill
        // falls still depends on timing.
        var random = new Random(7);
        for (int kill = 0; kill < Kills; kill++)
        {
            using Process server = await StartAloneAsync(data);
            try
            {
                Uri address = await AddressOfAsync(server);
                // Read after the server has announced its address, so that the settings are in
                // place by then.
                string key = (string)
                    JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "settings.json")))!["backendApiKey"]!;
                using var client = new HttpClient { BaseAddress = address };
                using var stop = new CancellationTokenSource();
                Task[] players = Enumerable
                    .Range(0, 4)
                    .Select(player =>
                        SignUpUntilStoppedAsync(client, key, $"k{kill}p{player}", acknowledged, stop.Token)
                    )
                    .ToArray();
                // Killed at a random moment once sign-ups are flowing, so that some are half done.
                int before = acknowledged.Count;
                // Waits at most 400 × 50 ms = 20 s for a new confirmed account, then goes on
                // regardless; the check after the loop catches a run in which none was ever
                // confirmed.
                for (int wait = 0; acknowledged.Count == before && wait < 400; wait++)
                    await Task.Delay(50);
                await Task.Delay(random.Next(0, 300));
                server.Kill(entireProcessTree: true);
                await server.WaitForExitAsync();
                // Cancelled only after the process is gone, so the kill meets requests still in
                // flight. The clients must be awaited before the next round because they write to
                // the shared dictionary.
                stop.Cancel();
                await Task.WhenAll(players);
            }
            finally
            {
                // Does nothing after a normal round; it matters when something above threw and the
                // process would outlive the test.
                if (!server.HasExited)
                    server.Kill(entireProcessTree: true);
            }
        }

        Assert.NotEmpty(acknowledged);
        using (Process last = await StartAloneAsync(data))
        {
            await AddressOfAsync(last);
            last.Kill(entireProcessTree: true);
            await last.WaitForExitAsync();
            // Standard error can be read to its end because the process has already exited. Only
            // this last start is checked here, after the final kill.
            Assert.DoesNotContain("damaged", await last.StandardError.ReadToEndAsync());
        }
        // The folder is common to all rounds, so a database set aside in an earlier one and left
        // there fails this as well.
        Assert.Empty(Directory.GetFiles(data, "store.db.damaged-*"));
        // Without pooling, disposing the connection really closes the file, and that happens
        // before the folder is disposed because it was declared later.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "store.db")};Pooling=False");
        connection.Open();
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", (string)check.ExecuteScalar()!);
        foreach ((string email, string uid) in acknowledged)
        {
            using SqliteCommand find = connection.CreateCommand();
            find.CommandText = "SELECT uid FROM account WHERE email = $email";
            find.Parameters.AddWithValue("$email", email);
            // A missing row gives null, which cannot equal the recorded uid, so a lost account and
            // a changed one both fail.
            Assert.Equal(uid, find.ExecuteScalar() as string);
        }
    }

    [Fact]
    public async Task RunAloneItStopsWhenTheSystemAsksItTo()
    {
        // Signal needs libc, so on Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        using Process server = await StartAloneAsync(data);
        try
        {
            await AddressOfAsync(server);
            Assert.Equal(0, Signal(server.Id, Terminate));
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await server.WaitForExitAsync(patience.Token);
            // A process ended by the signal itself would report 128 + 15 = 143, so zero shows that
            // the server shut down by its own path.
            Assert.Equal(0, server.ExitCode);
        }
        finally
        {
            if (!server.HasExited)
                server.Kill(entireProcessTree: true);
        }
    }

    const int Terminate = 15;

    /// <summary>
    /// Returns 0 when the signal was sent, which says nothing yet about the process having ended.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Signal(int process, int signal);

    static async Task SignUpUntilStoppedAsync(
        HttpClient client,
        string key,
        string name,
        ConcurrentDictionary<string, string> acknowledged,
        CancellationToken stop
    )
    {
        for (int i = 0; !stop.IsCancellationRequested; i++)
        {
            // Round 3, player 2, attempt 5 gives k3p2n5, so no address repeats even though the
            // count restarts at 0 in each round.
            string email = $"{name}n{i}@wendlestrut.example";
            try
            {
                // With no scheme in front, the host name is just the first part of a path under
                // the client's base address, so the request goes to the local server.
                HttpResponseMessage answer = await client.PostAsync(
                    $"identitytoolkit.googleapis.com/v1/accounts:signUp?key={key}",
                    new StringContent(
                        new JsonObject
                        {
                            ["email"] = email,
                            ["password"] = "walking-on",
                            ["returnSecureToken"] = true,
                        }.ToJsonString(),
                        System.Text.Encoding.UTF8,
                        "application/json"
                    ),
                    stop
                );
                if (!answer.IsSuccessStatusCode)
                    continue;
                // Recorded only once the whole answer has been read, and before the sign-in, so an
                // account whose sign-in is cut off is still checked at the end.
                acknowledged[email] = (string)JsonNode.Parse(await answer.Content.ReadAsStringAsync(stop))!["localId"]!;
                // A sign-in writes too (its last sign-in time, a new refresh token), so a kill may fall inside one.
                await client.PostAsync(
                    $"identitytoolkit.googleapis.com/v1/accounts:signInWithPassword?key={key}",
                    new StringContent(
                        new JsonObject
                        {
                            ["email"] = email,
                            ["password"] = "walking-on",
                            ["returnSecureToken"] = true,
                        }.ToJsonString(),
                        System.Text.Encoding.UTF8,
                        "application/json"
                    ),
                    stop
                );
            }
            catch (Exception problem)
                when (problem is HttpRequestException or OperationCanceledException or IOException)
            {
                // The server was killed under this request: it was never acknowledged.
                return;
            }
        }
    }

    static Task<Process> StartAloneAsync(string data)
    {
        // Port 0 lets the system choose a free port, which is why the address has to be learned
        // from the output.
        string program = Path.Combine(AppContext.BaseDirectory, "Wendlestrut.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { program, "--urls", "http://127.0.0.1:0", "--data", data })
            start.ArgumentList.Add(argument);
        return Task.FromResult(Process.Start(start)!);
    }

    static async Task<Uri> AddressOfAsync(Process server)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await server.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            const string Answering = "Answering on ";
            if (line.StartsWith(Answering, StringComparison.Ordinal))
                return new Uri(line[Answering.Length..].Split(',')[0]);
        }
        throw new InvalidOperationException(
            "The server ended before it answered: " + await server.StandardError.ReadToEndAsync()
        );
    }
}
