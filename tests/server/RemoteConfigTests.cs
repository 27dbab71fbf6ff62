using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class RemoteConfigTests
{
    // As a desktop client sends it, in the JSON names of the fetch request.
    const string Request = """
        {"appInstanceId": "instance-1", "appInstanceIdToken": "", "appId": "1:123456789012:desktop:abc",
         "countryCode": "GB", "languageCode": "en-GB", "platformVersion": "6", "timeZone": "Europe/London",
         "appVersion": "1.0.0", "appBuild": "1", "packageName": "com.korvane.wendlestrut", "sdkVersion": "1.4.6",
         "analyticsUserProperties": {}}
        """;

    static string FetchPath(RunningServer running, string project = "demo-wendlestrut", string? key = null) =>
        $"backend/v1/projects/{project}/namespaces/firebase:fetch?key={key ?? running.ApiKey}";

    static async Task<JsonObject> FetchAsync(RunningServer running, string body = Request)
    {
        HttpResponseMessage answer = await running.PostTextAsync(FetchPath(running), body);
        Assert.Equal(200, (int)answer.StatusCode);
        return await RunningServer.JsonOf(answer);
    }

    [Fact]
    public async Task HandsOutTheAuthoredDefaultsWhenTheOperatorHasNoFile()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        JsonObject answer = await FetchAsync(running);
        Assert.Equal("UPDATE", (string)answer["state"]!);
        Assert.Equal("", (string)answer["entries"]!["required_app_version"]!);
        Assert.StartsWith("https://", (string)answer["entries"]!["app_store_update_url"]!);
        Assert.Equal(System.Text.Json.JsonValueKind.String, answer["templateVersion"]!.GetValueKind());
    }

    [Fact]
    public async Task TheOperatorsFileOverlaysTheDefaultsAndIsReadAgainWhenItChanges()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        string file = Path.Combine(running.Folder, "remote-config.json");
        await File.WriteAllTextAsync(
            file,
            """{"required_app_version": "2.0.0", "ovix_placements": [1, 2], "limit": 5}"""
        );
        JsonObject first = await FetchAsync(running);
        Assert.Equal("2.0.0", (string)first["entries"]!["required_app_version"]!);
        Assert.Equal("[1, 2]", (string)first["entries"]!["ovix_placements"]!);
        Assert.Equal("5", (string)first["entries"]!["limit"]!);
        Assert.StartsWith("https://", (string)first["entries"]!["app_store_update_url"]!);

        await File.WriteAllTextAsync(file, """{"required_app_version": "2.1"}""");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        JsonObject second = await FetchAsync(running);
        Assert.Equal("2.1", (string)second["entries"]!["required_app_version"]!);
        Assert.False(second["entries"]!.AsObject().ContainsKey("limit"));
        Assert.NotEqual((string)first["templateVersion"]!, (string)second["templateVersion"]!);
    }

    [Fact]
    public async Task AFileBeingWrittenOrMistypedKeepsTheValuesBeforeIt()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        string file = Path.Combine(running.Folder, "remote-config.json");
        await File.WriteAllTextAsync(file, """{"required_app_version": "3.0"}""");
        await FetchAsync(running);
        await File.WriteAllTextAsync(file, """{"required_app_version": "4.""");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        JsonObject answer = await FetchAsync(running);
        Assert.Equal("3.0", (string)answer["entries"]!["required_app_version"]!);
        Assert.Contains(running.Warnings, warning => warning.Contains("remote-config.json"));
    }

    [Fact]
    public async Task TakesTheProtosOwnFieldNamesAndTheProjectNumber()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        const string Snake =
            """{"sdk_version": "1", "app_instance_id": "i", "app_instance_id_token": "t", "app_id": "a", "language_code": "en"}""";
        HttpResponseMessage answer = await running.PostTextAsync(FetchPath(running, "123456789012"), Snake);
        Assert.Equal(200, (int)answer.StatusCode);
        // A namespace other than the app's own holds no template.
        HttpResponseMessage other = await running.PostTextAsync(
            $"backend/v1/projects/demo-wendlestrut/namespaces/personalization:fetch?key={running.ApiKey}",
            Request
        );
        Assert.Equal("NO_TEMPLATE", (string)(await RunningServer.JsonOf(other))["state"]!);
    }

    public static TheoryData<string, string, string, int, string> Refusals =>
        new()
        {
            { "no key", "demo-wendlestrut", Request, 403, "PERMISSION_DENIED" },
            { "wrong key", "demo-wendlestrut", Request, 400, "INVALID_ARGUMENT" },
            { "right key", "another-project", Request, 404, "NOT_FOUND" },
            {
                "right key",
                "demo-wendlestrut",
                """{"appInstanceId": "i", "appid": "misspelt"}""",
                400,
                "INVALID_ARGUMENT"
            },
            { "right key", "demo-wendlestrut", """{"appInstanceId": "i"}""", 400, "INVALID_ARGUMENT" },
            { "right key", "demo-wendlestrut", "[]", 400, "INVALID_ARGUMENT" },
            { "right key", "demo-wendlestrut", "{not json", 400, "INVALID_ARGUMENT" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task RefusesAsTheHostedServiceDoes(string key, string project, string body, int code, string status)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        string path = key switch
        {
            "no key" => $"backend/v1/projects/{project}/namespaces/firebase:fetch",
            "wrong key" => FetchPath(running, project, running.ApiKey[..^1] + "X"),
            _ => FetchPath(running, project),
        };
        JsonObject error = await RunningServer.AssertGoogleError(await running.PostTextAsync(path, body), code, status);
        if (key == "wrong key")
            Assert.Equal("API_KEY_INVALID", (string)error["details"]![0]!["reason"]!);
    }

    [Fact]
    public async Task TakesTheKeyAsGooglesHeaderToo()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            "backend/v1/projects/demo-wendlestrut/namespaces/firebase:fetch"
        )
        {
            Content = new StringContent(Request, System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("X-Goog-Api-Key", running.ApiKey);
        Assert.Equal(200, (int)(await running.Client.SendAsync(request)).StatusCode);
    }
}
