/*
 * Checks the rules that decide which posts a player sees and in what order. Version conditions are
 * tested on their own, then as one of the filters in `FilterPosts`, along with dates, status,
 * country, language and platform. No fetch runs here: the tests set `Options` directly, as the
 * filters take the player's details from there. `SortPosts` is tested separately on a plain list.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class FilterTests
{
    /// <summary>
    /// Whatever cannot be read as an operator with a version lets the post through, and so does an
    /// application version that is no number. For a readable pair the numbers decide: 1.1.99 is
    /// 1001099, below the 1002000 of 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("<1.2.0", "1.1.9", true)]
    [InlineData("<1.2.0", "1.2.0", false)]
    [InlineData(">=1.2.0", "1.2.0", true)]
    [InlineData(">=1.2.0", "1.1.99", false)]
    // Parts of different counts compare as the numbers they make: 1.2 is 1002, 1.1.9 is 1001009.
    [InlineData("<1.2", "1.1.9", false)]
    [InlineData("<=1.2.0", "1.0.0", true)] // reads as "<" and a version that is no number: passes
    [InlineData(">=1.x", "1.0.0", true)]
    [InlineData("1.2.0", "0.0.1", true)]
    [InlineData(">=", "0.0.1", true)]
    [InlineData("", "0.0.1", true)]
    [InlineData(">=9.0.0", "dev-build", true)]
    public void ApplicationVersionFilter(string condition, string application, bool passes) =>
        Assert.Equal(passes, LiveopsMessaging.AppVersionFilterPassed(condition, application, new Log()));

    /// <summary>
    /// Each further part multiplies what came before by a thousand, so 2.10 is 2 × 1000 + 10. An
    /// empty part throws here, whereas the filter lets unreadable versions pass.
    /// </summary>
    [Fact]
    public void VersionNumbersGiveAThousandToEachPart()
    {
        Assert.Equal(1_002_003, LiveopsMessaging.ConvertAppVersionToNumber("1.2.3"));
        Assert.Equal(2_010, LiveopsMessaging.ConvertAppVersionToNumber("2.10"));
        Assert.Throws<FormatException>(() => LiveopsMessaging.ConvertAppVersionToNumber("1..2"));
    }

    [Fact]
    public void FiltersDropWhatThePlayerMayNotSee()
    {
        using var folder = new TempFolder();
        LiveopsMessaging messaging = Posts.Messaging(folder.Path);
        // The codes are in capitals while the posts write `de` and `fr`, so a match shows that
        // case is ignored for both.
        messaging.Options = new RichInboxFetchOptions(
            new Log(),
            utcTimeSeconds: 500,
            languageCode: "DE",
            countryCode: "FR",
            platform: RuntimePlatform.Android
        );
        // Starts from a post that passes each filter and changes one thing, so a missing id points
        // to one rule.
        RichInboxPost Post(string id, Action<RichInboxPost> change)
        {
            RichInboxPost post = Posts.Live(id);
            change(post);
            return post;
        }
        RichInboxPost[] all =
        [
            Post("startsNow", p => p.StartDatetime = 500),
            Post("endsNow", p => p.EndDatetime = 500),
            Post("startsLater", p => p.StartDatetime = 501),
            Post("ended", p => p.EndDatetime = 499),
            Post("capitalStatus", p => p.Status = "Live"),
            Post("otherCountry", p => (p.IsFilteredByCountries, p.FilteringCountries) = (true, ["us"])),
            Post("ourCountry", p => (p.IsFilteredByCountries, p.FilteringCountries) = (true, ["fr"])),
            Post("noCountryList", p => p.IsFilteredByCountries = true),
            Post("noGerman", p => p.IsFilteredByLanguages = true),
            Post("german", p => (p.IsFilteredByLanguages, p.Translations![0].LanguageCode) = (true, "de")),
            Post("iOSOnly", p => p.Platforms = ["iOS"]),
            Post("everyPlatform", p => p.Platforms = []),
            Post("tooOld", p => p.GameVersion = ">=2.0.0"),
        ];
        // Both ends of the date window count as inside, since 500 passes as start and as end.
        // Status is compared by case, so `Live` is dropped. A country filter without a list and an
        // empty platform list hold nothing back, and `tooOld` fails because the fixture's version
        // is 1.1.9.
        Assert.Equal(
            ["startsNow", "endsNow", "ourCountry", "noCountryList", "german", "everyPlatform"],
            messaging.FilterPosts(all).Select(post => post.Id)
        );
    }

    // The posts' lists name the platforms as the live-ops server does, whatever the code calls them.
    [Theory]
    [InlineData(RuntimePlatform.IOS, new[] { "iOSOnly", "everyPlatform" })]
    [InlineData(RuntimePlatform.Android, new[] { "androidOnly", "everyPlatform" })]
    [InlineData(RuntimePlatform.Desktop, new[] { "iOSOnly", "androidOnly", "everyPlatform" })]
    public void APlatformListKeepsAPostToThePlatformsItNames(RuntimePlatform platform, string[] shown)
    {
        using var folder = new TempFolder();
        LiveopsMessaging messaging = Posts.Messaging(folder.Path);
        messaging.Options = new RichInboxFetchOptions(new Log(), utcTimeSeconds: 500, platform: platform);
        RichInboxPost[] all =
        [
            Posts.Live("iOSOnly", start: 100),
            Posts.Live("androidOnly", start: 100),
            Posts.Live("everyPlatform", start: 100),
        ];
        // The third post gets no list and shows everywhere. Desktop is not held to the lists, so
        // it sees all three.
        all[0].Platforms = ["iOS"];
        all[1].Platforms = ["Android"];
        Assert.Equal(shown, messaging.FilterPosts(all).Select(post => post.Id));
    }

    [Fact]
    public void SortByOrderThenLaterStartThenLaterId()
    {
        List<RichInboxPost> posts =
        [
            Posts.Live("a", sortOrder: 5, start: 100),
            Posts.Live("b", sortOrder: 9),
            Posts.Live("c", sortOrder: 5, start: 200),
            Posts.Live("d", sortOrder: 5, start: 100),
        ];
        // `b` leads by its order of 9. The others tie at 5, so `c` comes next with its start of
        // 200, and `d` goes before `a` because ids also sort downwards.
        Assert.Equal(["b", "c", "d", "a"], LiveopsMessaging.SortPosts(posts).Select(post => post.Id));
    }
}
