using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Wendlestrut.Tests;

namespace Wendlestrut.Server.Tests;

/// <summary>A server started on a fresh folder at a free loopback port, with a client and the warnings it gave.</summary>
sealed class RunningServer : IAsyncDisposable
{
    public static Dictionary<string, string> GameSettings { get; } =
        new()
        {
            ["backendApiKey"] = "TestWendlestrutApiKey000000000000000000",
            ["backendProjectId"] = "demo-wendlestrut",
            ["backendMessagingSenderId"] = "123456789012",
            ["geoIpSecret"] = "TestGeoIpSecret000000000",
            ["customTokenPassword"] = "testcustomtokenpasswordabc",
            ["pushPassword"] = "testpushp",
        };

    KeptFolder? ownFolder;

    RunningServer(string dataFolder, EmbeddedServer server, ConcurrentQueue<string> warnings, KeptFolder? ownFolder)
    {
        this.ownFolder = ownFolder;
        DataFolder = dataFolder;
        Server = server;
        Warnings = warnings;
        Client = new HttpClient { BaseAddress = server.Address };
    }

    public string DataFolder { get; }
    public string Folder => Path.Combine(DataFolder, "server");
    public EmbeddedServer Server { get; }
    public ConcurrentQueue<string> Warnings { get; }
    public HttpClient Client { get; }

    public string ApiKey => GameSettings["backendApiKey"];

    /// <summary>
    /// Starts one; pass a folder to start again on what an earlier one left. A folder it makes itself goes when it is
    /// disposed; one it is given is the giver's to remove.
    /// </summary>
    public static async Task<RunningServer> StartAsync(
        string? dataFolder = null,
        IReadOnlyDictionary<string, string>? settings = null,
        TimeProvider? clock = null,
        Action<string>? openInGame = null
    )
    {
        KeptFolder? ownFolder = dataFolder is null ? NewFolder() : null;
        dataFolder ??= ownFolder!.Path;
        var warnings = new ConcurrentQueue<string>();
        try
        {
            EmbeddedServer server = clock is null
                ? await EmbeddedServer.StartAsync(
                    dataFolder,
                    "http://127.0.0.1:0",
                    settings ?? GameSettings,
                    warnings.Enqueue,
                    openInGame
                )
                : await EmbeddedServer.StartInAsync(
                    Path.Combine(dataFolder, "server"),
                    "http://127.0.0.1:0",
                    settings ?? GameSettings,
                    warnings.Enqueue,
                    clock,
                    ownsProcess: false
                );
            return new RunningServer(dataFolder, server, warnings, ownFolder);
        }
        catch
        {
            ownFolder?.Dispose();
            throw;
        }
    }

    /// <summary>Starts one on a folder made ready for it, which then goes when it is disposed.</summary>
    public static async Task<RunningServer> StartOnAsync(KeptFolder folder)
    {
        try
        {
            RunningServer running = await StartAsync(folder.Path);
            running.ownFolder = folder;
            return running;
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>A folder for a test that starts servers on it itself; the test disposes it after the last one.</summary>
    public static KeptFolder NewFolder() => new("wendlestrut-server-");

    public Task<HttpResponseMessage> PostJsonAsync(string path, object body) => Client.PostAsJsonAsync(path, body);

    public Task<HttpResponseMessage> PostTextAsync(string path, string json) =>
        Client.PostAsync(path, new StringContent(json, System.Text.Encoding.UTF8, "application/json"));

    public static async Task<JsonObject> JsonOf(HttpResponseMessage answer) =>
        JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();

    /// <summary>One value from the server's own store, read as a reader of the file would.</summary>
    public long Count(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "store.db")};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar());
    }

    public JsonObject OwnSettings() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "settings.json")))!.AsObject();

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        try
        {
            await Server.DisposeAsync();
        }
        finally
        {
            ownFolder?.Dispose();
        }
    }

    /// <summary>Asserts an answer's status and that its body is Google's REST error with that code and status.</summary>
    public static async Task<JsonObject> AssertGoogleError(HttpResponseMessage answer, int code, string status)
    {
        Assert.Equal(code, (int)answer.StatusCode);
        JsonObject error = (await JsonOf(answer))["error"]!.AsObject();
        Assert.Equal(code, (int)error["code"]!);
        Assert.Equal(status, (string)error["status"]!);
        Assert.False(string.IsNullOrEmpty((string?)error["message"]));
        return error;
    }
}
