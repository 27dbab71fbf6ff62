/*
 * Checks what a start of the hub leaves on the device: the count of days played and the version
 * first installed. Both tests run a real hub on a headless host; the first moves the wall clock
 * between day checks on that one hub, the second prepares the preferences before the hub starts.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class PlayedDaysTests
{
    /// <summary>Starts on these local dates, in turn, on one install; the counts of days played after each.</summary>
    [Theory]
    [InlineData("2026-03-01T09:00,2026-03-01T23:00,2026-03-02T08:00", "1,1,2")]
    [InlineData("2026-12-31T22:00,2027-01-01T01:00", "1,2")]
    [InlineData("2026-05-10T12:00,2026-05-08T12:00,2026-05-10T18:00,2026-05-11T07:00", "1,1,1,2")]
    public void EachLocalDayOfPlayCountsOnce(string starts, string counts)
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        // Join pulls the lazy Select one start at a time, so each count is read before the clock
        // moves on. In the third case the clock goes back to 8 May and returns to the 10th, and
        // the count stays 1 until the 11th.
        string counted = string.Join(
            ",",
            starts
                .Split(',')
                .Select(start =>
                {
                    host.Stage.WallClock.Override = DateTime.Parse(
                        start,
                        System.Globalization.CultureInfo.InvariantCulture
                    );
                    hub.StartUp.CheckForNewDay();
                    return hub.StartUp.GetRollingPlayedDay();
                })
        );
        Assert.Equal(counts, counted);
    }

    /// <summary>An install that played before versions were kept is older than every version.</summary>
    [Theory]
    [InlineData(false, "1.0.0")]
    [InlineData(true, "0.0.0")]
    public void TheInstallVersionIsKeptOnceFromTheFirstStart(bool playedBefore, string version)
    {
        using var host = new HeadlessHost();
        // Must be written before the hub starts, since a last played day already kept is what
        // marks the install as older.
        if (playedBefore)
            host.Stage.Preferences.SetInt(HubStartUp.LASTPLAYEDDAYSTRING, 2025100);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        HubStart.StepUntil(host, () => hub.StartUp.IsInit);
        Assert.Equal(version, host.Stage.Preferences.GetString(HubStartUp.INSTALLVERSIONKEY));
    }
}
