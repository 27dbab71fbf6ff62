using System.Collections.Concurrent;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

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

    RunningServer(string dataFolder, EmbeddedServer server, ConcurrentQueue<string> warnings)
    {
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

    /// <summary>Starts one; pass a folder to start again on what an earlier one left.</summary>
    public static async Task<RunningServer> StartAsync(
        string? dataFolder = null,
        IReadOnlyDictionary<string, string>? settings = null,
        TimeProvider? clock = null,
        Action<string>? openInGame = null
    )
    {
        dataFolder ??= NewFolder();
        var warnings = new ConcurrentQueue<string>();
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
        return new RunningServer(dataFolder, server, warnings);
    }

    public static string NewFolder() => Directory.CreateTempSubdirectory("wendlestrut-server-").FullName;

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
        await Server.DisposeAsync();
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
