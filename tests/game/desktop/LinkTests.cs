using Wendlestrut.Desktop;

namespace Wendlestrut.Tests;

public sealed class LinkTests : IDisposable
{
    const string Start = "wendlestrut://gift?code=";

    readonly KeptFolder kept = new("wendlestrut-");

    readonly string folder;

    public LinkTests() => folder = kept.Path;

    public void Dispose() => kept.Dispose();

    // Counted in bytes, as the pipe carries it: an accented letter takes two.
    [Theory]
    [InlineData(SingleInstance.LongestLink, 'a', true)]
    [InlineData(SingleInstance.LongestLink + 1, 'a', false)]
    [InlineData(SingleInstance.LongestLink + 1, 'é', false)]
    public void TheCommandLineRefusesALinkLongerThanARunningGameTakes(int bytes, char filling, bool isTaken)
    {
        int width = System.Text.Encoding.UTF8.GetByteCount([filling]);
        string link = Start + new string(filling, (bytes - Start.Length + width - 1) / width);
        string? given = null;

        int code = CommandLine.Run(
            ["--data", folder, link],
            options =>
            {
                given = options.Link;
                return 0;
            }
        );

        Assert.Equal(isTaken, given == link);
        Assert.Equal(isTaken ? 0 : 2, code);
    }

    [Fact]
    public void ARunningGameRefusesAnOverLongLinkWithAWarningAndStillTakesTheNext()
    {
        using var host = new HeadlessHost();
        List<string> warnings = [];
        host.Stage.Log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning)
                lock (warnings)
                    warnings.Add(message);
        };
        using var running = new SingleInstance(folder);
        running.Listen(host.Stage.Log);

        // The claim is held per thread, so a second start needs a thread of its own: a long-running task gets one,
        // where a short one begun from a pool thread could be run on this very thread by the wait.
#pragma warning disable xUnit1031 // The game's thread is meant to wait for the second start to hand its links over.
        Task.Factory.StartNew(
                () =>
                {
                    using var second = new SingleInstance(folder);
                    Assert.False(second.IsFirst);
                    second.HandOver(Start + new string('a', SingleInstance.LongestLink));
                    second.HandOver(Start + "short");
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
            .Wait();
#pragma warning restore xUnit1031

        string? link = null;
        SpinWait.SpinUntil(() => running.TryTakeLink(out link), TimeSpan.FromSeconds(5));
        Assert.Equal(Start + "short", link);
        Assert.False(running.TryTakeLink(out _));
        lock (warnings)
            Assert.Contains("refused", Assert.Single(warnings));
    }
}
