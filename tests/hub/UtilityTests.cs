/*
 * Checks the hub's small helpers for elapsed time, substrings and dates directly on UtilManager,
 * with no host. The client metadata test needs a started hub, because the values it expects, such
 * as the vendor id, exist only after start-up.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class UtilityTests
{
    /// <summary>
    /// The rows sit on the limits between units: 60 minutes are still minutes, 61 become 1 hour,
    /// and 99 hours become days, 99 / 24 = 4.125, cut to 4. A negative span picks its unit by its
    /// size.
    /// </summary>
    [Theory]
    [InlineData(30, "MINS_AGO", 30)]
    [InlineData(60, "MINS_AGO", 60)]
    [InlineData(61, "AGO_HOURS", 1)]
    [InlineData(98.9 * 60, "AGO_HOURS", 98)]
    [InlineData(99 * 60, "AGO_DAYS", 4)]
    [InlineData(98 * 24 * 60, "AGO_DAYS", 98)]
    [InlineData(99 * 24 * 60, "AGO_MONTHS", 3)]
    [InlineData(365 * 24 * 60, "AGO_MONTHS", 11)]
    [InlineData(-120, "AGO_HOURS", 2)]
    public void HowLongAgoPicksItsUnit(double minutes, string format, int amount)
    {
        var utilities = new UtilManager();
        // The order must match the names in the array below, as the index found here picks the
        // name there. Math.Abs leaves the sign of the count untested.
        string[] formats = [utilities.MinsAgo, utilities.AgoHours, utilities.AgoDays, utilities.AgoMonths];
        (string chosen, double count) = utilities.TimeAgoFormat(TimeSpan.FromMinutes(minutes));
        Assert.Equal(
            (format, amount),
            (
                new[] { "MINS_AGO", "AGO_HOURS", "AGO_DAYS", "AGO_MONTHS" }[Array.IndexOf(formats, chosen)],
                Math.Abs((int)count)
            )
        );
    }

    /// <summary>
    /// The length comes before the start: 4 and 2 take "cdef". A length past the end is cut to the
    /// text, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 4, 2, "cdef")]
    [InlineData("abcdefghij", 12, 0, "abcdefghij")]
    [InlineData("abcde", 5, 0, "abcde")]
    [InlineData("abcde", 3, 1, "bcd")]
    [InlineData(null, 3, 0, null)]
    public void SafeSubstringKeepsWithinTheText(string? text, int length, int start, string? part) =>
        Assert.Equal(part, UtilManager.SafeSubstring(text, length, start));

    [Fact]
    public void DatesReadBackAsTheSameInstant()
    {
        // The extra 1234 ticks lie below a millisecond, so a text form that stops at milliseconds
        // would fail to read back equal.
        var date = new DateTime(2026, 12, 29, 4, 5, 6, 789, DateTimeKind.Utc).AddTicks(1234);
        Assert.Equal(date, UtilManager.ConvertStringToDateTime(UtilManager.ConvertDateTimeToString(date), new Log()));
        Assert.Null(UtilManager.ConvertStringToDateTime("the day after tomorrow", new Log()));
    }

    /// <summary>
    /// Nobody signed in: no e-mail or user id, and every other key still there; a key it had is replaced. The debug
    /// flag is the host's build, whichever way the tests themselves were compiled.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClientMetadataWithNobodySignedIn(bool isDebugBuild)
    {
        using var host = new HeadlessHost(isDebugBuild: isDebugBuild);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        HubStart.StepUntil(host, () => hub.StartUp.IsInit);
        // One key is replaced and one is foreign to the hub. The expected text also fixes the
        // order: existing keys keep their places and new ones follow.
        var data = new Dictionary<string, object?> { ["game_name"] = "replaced", ["kept"] = 1 };
        hub.Calls.AddClientMetadata(data, "2");

        Assert.Equal(
            $"game_name=wendlestrut kept=1 api_version=2 app_version=1.0.0 debug={isDebugBuild} email= "
                + "package_name=com.korvane.wendlestrut sdk_version=1.4.6 uuid= "
                + $"vendor_id={hub.Vendor.GetVendorId()} vendor_id_scope=2 client_sku=Android",
            string.Join(" ", data.Select(pair => $"{pair.Key}={pair.Value}"))
        );
    }
}
