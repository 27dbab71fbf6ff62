using System.Text.Json.Nodes;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>
/// A request that is never answered gives up after its time-out of the game's time, whatever the time on the wall:
/// a stepped game's frames go on while the backend holds the request, and not a frame sooner does it end.
/// </summary>
public class TimeOutTests
{
    [Theory]
    [InlineData("backend", 8)]
    [InlineData("accounts", 8)]
    [InlineData("inbox", 3)]
    public void ARequestNeverAnsweredEndsAfterItsTimeOutOfGameTime(string client, double seconds)
    {
        using var host = new HeadlessHost();
        using var backend = new LoopbackBackend(_ => null).HoldsFor(host);
        Task request = client switch
        {
            "backend" => new BackendClient(host.Stage, backend.Address).GetAsync("config"),
            "accounts" => new AccountsRest(host.Stage, backend.Address, HubStart.ApiKey).CallAsync(
                "lookup",
                new JsonObject()
            ),
            _ => new HttpWebGetter(new HttpClient(), host.Stage).Get(
                backend.Address + "/index.json",
                TimeSpan.FromSeconds(3)
            ),
        };
        HubStart.StepUntil(host, () => !backend.Seen.IsEmpty, 1);

        host.Step((int)(seconds * Clock.StepsPerSecond) - 2);
        Assert.False(request.IsCompleted);
        HubStart.StepUntil(host, () => request.IsCompleted, 0.1);
        if (client == "backend")
            Assert.Equal("no answer within 8 s", ((Task<BackendAnswer>)request).Result.Problem);
        else
            Assert.True(request.IsFaulted);
    }
}
