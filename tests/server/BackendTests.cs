using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class BackendTests
{
    [Fact]
    public async Task GeoIpAnswersTheCountryOfItsSettingForTheRightSecretOnly()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        string secret = RunningServer.GameSettings["geoIpSecret"];
        HttpResponseMessage answer = await running.Client.GetAsync(
            "backend/GeoIPLookup?secret=" + Uri.EscapeDataString(secret)
        );
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("GB", (string)(await RunningServer.JsonOf(answer))["country"]!["iso_code"]!);

        foreach (
            string wrong in new[]
            {
                "",
                "?secret=",
                "?secret=" + secret[..^1],
                "?secret=" + secret + "0",
                "?secret=%00",
            }
        )
        {
            HttpResponseMessage refused = await running.Client.GetAsync("backend/GeoIPLookup" + wrong);
            Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
            JsonObject error = (await RunningServer.JsonOf(refused))["error"]!.AsObject();
            Assert.Equal("PERMISSION_DENIED", (string)error["status"]!);
        }
    }

    [Fact]
    public async Task GeoIpCountryComesFromTheOperatorsSettings()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        await File.WriteAllTextAsync(Path.Combine(data, "server", "settings.json"), """{"geoIpCountry": "JP"}""");
        await using RunningServer running = await RunningServer.StartAsync(data);
        HttpResponseMessage answer = await running.Client.GetAsync(
            "backend/GeoIPLookup?secret=" + Uri.EscapeDataString(RunningServer.GameSettings["geoIpSecret"])
        );
        Assert.Equal("JP", (string)(await RunningServer.JsonOf(answer))["country"]!["iso_code"]!);
    }

    [Fact]
    public async Task AnalyticsEventsAndUserPropertiesAreStored()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        const string Batch = """
            {"appInstanceId": "instance-1",
             "events": [{"name": "screen_view", "params": {"screen_name": "sc_login", "it's": "'); DROP TABLE crash; --"}, "timestampMicros": 1700000000000000},
                        {"name": "force_update", "timestampMicros": 1700000000000001}],
             "userProperties": {"install_version": "1.0.0", "vendor_id": ""}}
            """;
        Assert.Equal(HttpStatusCode.NoContent, (await running.PostTextAsync("backend/analytics", Batch)).StatusCode);
        const string Later =
            """{"appInstanceId": "instance-1", "events": [], "userProperties": {"install_version": "1.0.1"}}""";
        Assert.Equal(HttpStatusCode.NoContent, (await running.PostTextAsync("backend/analytics", Later)).StatusCode);

        Assert.Equal(2, running.Count("SELECT COUNT(*) FROM analytics_event WHERE app_instance_id = 'instance-1'"));
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM analytics_event WHERE params LIKE '%DROP TABLE crash%'"));
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM crash"));
        Assert.Equal(
            1,
            running.Count(
                "SELECT COUNT(*) FROM analytics_user_property WHERE name = 'install_version' AND value = '1.0.1'"
            )
        );
        Assert.Equal(2, running.Count("SELECT COUNT(*) FROM analytics_user_property"));

        // A device without an instance id yet still reports.
        const string Anonymous = """{"appInstanceId": "", "events": [{"name": "screen_view"}]}""";
        Assert.Equal(
            HttpStatusCode.NoContent,
            (await running.PostTextAsync("backend/analytics", Anonymous)).StatusCode
        );
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM analytics_event WHERE app_instance_id = ''"));
    }

    [Fact]
    public async Task CrashReportsAreStored()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        const string Crash =
            """{"appInstanceId": "i", "message": "Boom", "stack": "at Walk()", "fatal": true, "appVersion": "1.0.0"}""";
        Assert.Equal(HttpStatusCode.NoContent, (await running.PostTextAsync("backend/crashes", Crash)).StatusCode);
        Assert.Equal(
            1,
            running.Count("SELECT COUNT(*) FROM crash WHERE fatal = 1 AND message = 'Boom' AND stack = 'at Walk()'")
        );
    }

    [Theory]
    [InlineData("backend/analytics", """{"appInstanceId": "i", "event": []}""")]
    [InlineData("backend/analytics", """{"appInstanceId": "i", "events": [{"name": "", "timestampMicros": 1}]}""")]
    [InlineData("backend/analytics", """{"appInstanceId": "i", "events": [{"name": "e", "params": [1]}]}""")]
    [InlineData("backend/analytics", """{"events": []}""")]
    [InlineData("backend/analytics", "null")]
    [InlineData("backend/crashes", """{"appInstanceId": "i", "message": "m", "fatal": "yes"}""")]
    [InlineData("backend/crashes", """{"appInstanceId": "i"}""")]
    [InlineData("backend/crashes", "\u0000")]
    public async Task MalformedReportsAreRefusedAndNothingIsStored(string path, string body)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        await RunningServer.AssertGoogleError(await running.PostTextAsync(path, body), 400, "INVALID_ARGUMENT");
        Assert.Equal(0, running.Count("SELECT (SELECT COUNT(*) FROM analytics_event) + (SELECT COUNT(*) FROM crash)"));
    }

    [Theory]
    [InlineData("backend/analytics", true)]
    [InlineData("backend/crashes", true)]
    [InlineData("backend/crashes", false)]
    public async Task BodiesOverAMegabyteAreRefused(string path, bool saysItsLength)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        string message = new('m', (1 << 20) + 1);
        string body = $$"""{"appInstanceId": "i", "message": "{{message}}", "events": []}""";
        HttpContent content = saysItsLength
            ? new StringContent(body, System.Text.Encoding.UTF8, "application/json")
            : new StreamContent(new UnseekableStream(System.Text.Encoding.UTF8.GetBytes(body)))
            {
                Headers = { ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") },
            };
        HttpResponseMessage answer = await running.Client.PostAsync(path, content);
        await RunningServer.AssertGoogleError(answer, 413, "INVALID_ARGUMENT");
        // A megabyte exactly still goes through the reader.
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM crash"));
    }

    [Fact]
    public async Task TimeIsTheServersClockInUnixMilliseconds()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        long before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        HttpResponseMessage answer = await running.Client.GetAsync("backend/time");
        long after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Assert.Equal("text/plain", answer.Content.Headers.ContentType!.MediaType);
        long time = long.Parse(
            await answer.Content.ReadAsStringAsync(),
            NumberStyles.None,
            CultureInfo.InvariantCulture
        );
        Assert.InRange(time, before, after);
    }

    [Fact]
    public async Task UnknownAddressesAndMethodsGetGooglesErrorShape()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        await RunningServer.AssertGoogleError(await running.Client.GetAsync("nowhere"), 404, "NOT_FOUND");
        await RunningServer.AssertGoogleError(
            await running.Client.GetAsync("backend/analytics"),
            405,
            "INVALID_ARGUMENT"
        );
    }

    /// <summary>A body whose length the client cannot tell, so it is sent in chunks.</summary>
    sealed class UnseekableStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
