/*
 * Checks how a required version is compared with the running one, and which store addresses the
 * update button may open. The first two tests call the static rules of HubRemoteConfig; the last
 * takes a refused address through a fetched configuration to the button itself.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class VersionCheckTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10.0 is above 1.9.3 although it sorts lower as text. Spaces
    /// around a number are accepted, while "1.5.0-rc1" and "1.-1" ask for no update.
    /// </summary>
    [Theory]
    [InlineData("1.4", "1.4.0", false)]
    [InlineData("1.10.0", "1.9.3", true)]
    [InlineData("2.0.0", "10.0", false)]
    [InlineData("1.5.0-rc1", "1.5.0", false)]
    [InlineData("1.-1", "1.0.0", false)]
    [InlineData("1.0.1", "1.0", true)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData(" 2 .0", "1.9", true)]
    public void VersionsCompareNumberByNumber(string required, string current, bool updateRequired) =>
        Assert.Equal(updateRequired, HubRemoteConfig.IsUpdateRequired(required, current, new Log()));

    [Theory]
    [InlineData("https://store.wendlestrut.example/app", true)]
    [InlineData("http://store.wendlestrut.example/app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("store/app", false)]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.korvane.wendlestrut", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened) =>
        Assert.Equal(opened, HubRemoteConfig.IsWebAddress(address));

    /// <summary>A store address from outside that is no web address is refused, and an empty one too, with a warning.</summary>
    [Fact]
    public void TheUpdateButtonRefusesAnythingButAWebAddress()
    {
        using var server = new LoopbackBackend(request =>
            HubStart.Answering(
                request,
                """{"required_app_version": "3", "app_store_update_url": "file:///etc/passwd"}"""
            )
        );
        using var host = new HeadlessHost();
        HubStart.UseBackend(host.Stage, server.Address);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // The store address arrives with the configuration, so the button may be pressed only
        // after the fetch has completed.
        HubStart.StepUntil(host, () => hub.StartUp.IsInit && hub.RemoteConfig.RemoteConfigCompleted);

        Assert.True(hub.RemoteConfig.DoVersionCheck("3"));
        hub.RemoteConfig.OnUpdatePressed();
        Assert.Empty(host.OpenedAddresses);
        Assert.Contains(
            host.Logged(LogLevel.Warning),
            line => line.Contains("not a web address", StringComparison.Ordinal)
        );
    }
}
