/*
 * Checks how placements are chosen, counted and shown, and which addresses may reach the web view
 * or the opener. Setup builds a LiveopsMessaging on in-memory preferences, a clock moved by hand
 * and a fake view that records pages. A test passes a placement document to Show, reads the
 * recorded pages, and can then send messages back as the page would. The last tests cover the
 * helpers that read and set address parameters.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class PlacementTests
{
    /// <summary>
    /// Counts and cooldowns live in the preferences and the messaging object, so consecutive calls
    /// on one Setup build on each other. A new Setup starts from nothing.
    /// </summary>
    sealed class Setup : IDisposable
    {
        public TempFolder Folder { get; } = new();
        public MemoryPreferences Preferences { get; } = new();
        public List<string> Pages { get; } = [];
        public List<string> Opened { get; } = [];
        /// <summary>
        /// The clock stands still until a test moves it. Its value also turns up as the "param"
        /// added to web pages, hence param=1000000 in the expected addresses.
        /// </summary>
        public int Now { get; set; } = 1_000_000;
        public LiveopsMessaging Messaging { get; }
        /// <summary>
        /// Null until a page has been opened, since the view stores its message callback here.
        /// </summary>
        public Action<string>? SendMessage { get; set; }

        public Setup(string? customValue = null)
        {
            Messaging = new LiveopsMessaging(
                null,
                Preferences,
                Folder.Path,
                "1.0.0",
                new FakeWeb(),
                new Log(),
                new Pending()
            )
            {
                UtcNowSeconds = () => Now,
                CreateWebView = () => new View(this),
                AssetFolder = Path.Combine(Folder.Path, "pages"),
                OpenUrl = Opened.Add,
            };
            // The custom value getter gives the same answer for every key, so the "k" in the
            // conditions is arbitrary. The space in the vendor id makes its escaping visible in
            // opened addresses.
            Messaging.Options = new RichInboxFetchOptions(
                new Log(),
                getCustomStringValue: _ => customValue ?? "",
                getVendorId: () => "vendor 1",
                callbackBeforeWebView: () => { },
                callbackAfterWebView: () => { },
                crossPromoPresent: (_, _, _, _, _) => { },
                crossPromoClick: (_, _, _, _, _) => { },
                crossPromoError: (_, _, _, _, _, _) => { }
            );
        }

        public bool Show(string id, string placements) => Messaging.ShowPlacement(id, () => placements);

        public void Dispose() => Folder.Dispose();

        /// <summary>
        /// Stands in for the web view. Closing adds "closed" to the same list as the addresses, so
        /// the last entry tells whether a page is still up.
        /// </summary>
        sealed class View(Setup setup) : IInterstitialView
        {
            public void Open(string address, IWebGetter web, Action<string> onMessage, Action<string> onError)
            {
                setup.Pages.Add(address);
                setup.SendMessage = onMessage;
            }

            public void Close() => setup.Pages.Add("closed");
        }
    }

    /// <summary>
    /// A fragment to be placed inside a placement object. The first click address carries an old
    /// vendor id in other letter case, and the second page already has a "param", so both must be
    /// replaced and not doubled.
    /// </summary>
    const string Contents = """
        "content": [
          {"url": "http://h/1.html", "click_url": "http://h/go?gamePromoted=Kite&utm_campaign=c1&VENDORID=old"},
          {"url": "http://h/2.html?param=5&x=1"},
          {"url": "http://h/3.html"}]
        """;

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces are plain JSON. Empty
    /// conditions give a placement that passes.
    /// </summary>
    static string Document(string conditions, string id = "LevelEnd") =>
        $$"""{"placements": [{"id": "{{id}}", "conditions": [{{conditions}}], {{Contents}}}]}""";

    [Fact]
    public void AGlobalTriggerCountShowsEveryThirdTimeWithContentsInTurn()
    {
        using var setup = new Setup();
        string document = Document(
            """{"type": "cooldown_times_triggered", "cooldown_type": "global", "constant_int": 3}"""
        );
        // Nine calls with a count of three show on calls 3, 6 and 9, and each showing takes the
        // next content. On the second page param=5 becomes param=1000000 in its place; on the
        // others it is appended.
        bool[] shown = [.. Enumerable.Range(0, 9).Select(_ => setup.Show("LevelEnd", document))];
        Assert.Equal([false, false, true, false, false, true, false, false, true], shown);
        Assert.Equal(
            ["http://h/1.html?param=1000000", "http://h/2.html?param=1000000&x=1", "http://h/3.html?param=1000000"],
            setup.Pages
        );
        // An id that the document does not contain shows nothing.
        Assert.False(setup.Show("Elsewhere", document));
    }

    /// <summary>
    /// The cooldown must be exceeded, not just reached: with 60 seconds the placement stays hidden
    /// at exactly 60 and shows at 61. The first showing has no earlier one to wait for.
    /// </summary>
    [Fact]
    public void ACooldownCountsWholeSecondsSinceTheLastShowing()
    {
        using var setup = new Setup();
        string document = Document("""{"type": "cooldown", "constant_int": 60}""");
        Assert.True(setup.Show("LevelEnd", document));
        setup.Now += 60;
        Assert.False(setup.Show("LevelEnd", document));
        setup.Now += 1;
        Assert.True(setup.Show("LevelEnd", document));
    }

    /// <summary>
    /// The range includes its lower bound and excludes its upper one: 10 and 19 pass, 20 does not.
    /// Text that is no number fails a numeric comparison. compare_any looks for a part within the
    /// value, so "silver" matches "silverware", and the empty part after a trailing comma matches
    /// anything, even "tin". A trailing comma does not make compare_none fail. An unknown type
    /// fails, so a condition this client cannot read hides the placement.
    /// </summary>
    [Theory]
    [InlineData(
        """{"type": "compare_range", "value": "custom", "custom_key": "k", "constant_int": 10, "constant1_int": 20}""",
        "10",
        true
    )]
    [InlineData(
        """{"type": "compare_range", "value": "custom", "custom_key": "k", "constant_int": 10, "constant1_int": 20}""",
        "19",
        true
    )]
    [InlineData(
        """{"type": "compare_range", "value": "custom", "custom_key": "k", "constant_int": 10, "constant1_int": 20}""",
        "20",
        false
    )]
    [InlineData(
        """{"type": "compare_greater_equal", "value": "custom", "custom_key": "k", "constant_int": 1}""",
        "lots",
        false
    )]
    [InlineData(
        """{"type": "compare_any", "value": "custom", "custom_key": "k", "constant_string": "gold,silver"}""",
        "silverware",
        true
    )]
    [InlineData(
        """{"type": "compare_any", "value": "custom", "custom_key": "k", "constant_string": "gold,"}""",
        "tin",
        true
    )]
    [InlineData("""{"type": "compare_none", "value": "game", "constant_string": "Kite,"}""", "", true)]
    [InlineData("""{"type": "compare_any", "value": "played_day", "constant_string": "1"}""", "", false)]
    [InlineData("""{"type": "cooldown_boot", "constant_int": 0}""", "", false)]
    [InlineData("""{"type": "nonsense"}""", "", false)]
    public void Conditions(string condition, string customValue, bool shown)
    {
        using var setup = new Setup(customValue);
        Assert.Equal(shown, setup.Show("LevelEnd", Document(condition)));
    }

    /// <summary>
    /// Two placements share an id. The first fails on its "none" condition and the second has no
    /// conditions, so the reported index is 1, counted from zero.
    /// </summary>
    [Fact]
    public void TheFirstPassingAlternativeIsShown()
    {
        using var setup = new Setup();
        string document = $$"""
            {"placements": [
              {"id": "Menu", "conditions": [{"type": "none"}], {{Contents}}},
              {"id": "Menu", "conditions": [], "content": [{"url": "http://h/second.html"}]}]}
            """;
        Assert.True(setup.Show("Menu", document));
        Assert.Equal(1, setup.Messaging.ShowPlacementIndex);
        Assert.Equal("http://h/second.html?param=1000000", setup.Pages[0]);
    }

    [Fact]
    public void StoredKeysAreComparedWholeSoEachIsListedAndReset()
    {
        using var setup = new Setup();
        string both = $$"""
            {"placements": [
              {"id": "LevelEnd", "conditions": [], {{Contents}}},
              {"id": "Level", "conditions": [], {{Contents}}}]}
            """;
        // The longer id goes first on purpose: "placement_LevelEnd" contains "placement_Level", so
        // a plain text search of the list would take the second key as already stored and leave it
        // out of the reset.
        setup.Show("LevelEnd", both);
        setup.Show("Level", both);
        Assert.Equal("placement_LevelEnd,placement_Level", setup.Preferences.GetString("listPlacements"));

        // The reset finds its keys through that list, so a key missing from it would keep its
        // daily count.
        setup.Messaging.ResetPlacementPlayerPrefs();
        foreach (string key in new[] { "placement_LevelEnd", "placement_Level" })
            Assert.Contains("\"timesShownDaily\":0", setup.Preferences.GetString(key));
        Assert.Equal(0, setup.Preferences.GetInt("timesTriggeredDaily"));
    }

    [Fact]
    public void PagesCloseOnCloseAndAPlacementClickOpensOnlyWebAddresses()
    {
        using var setup = new Setup();
        setup.Show("LevelEnd", Document(""));
        // Two messages lead to one opened address, and the page is closed after them. In the
        // opened link VENDORID=old has become vendorId=vendor%201: the name matches without regard
        // to case, takes the new spelling, and the value is escaped.
        setup.SendMessage!("open");
        setup.SendMessage!("open and close");
        Assert.Equal(["http://h/go?gamePromoted=Kite&utm_campaign=c1&vendorId=vendor%201"], setup.Opened);
        Assert.Equal("closed", setup.Pages[^1]);
        Assert.False(setup.Messaging.IsAdShowing);
    }

    /// <summary>
    /// Local paths are resolved under the asset folder. One that climbs out, is rooted or has a
    /// scheme other than the web's is refused, and merely containing "http" does not make a path a
    /// web address. The query and fragment of a local page are dropped, as the check for an ending
    /// of ".html" shows.
    /// </summary>
    [Theory]
    [InlineData("local_interstitials/interstitial.html", true)]
    [InlineData("local_interstitials/interstitial.html?code=secret#top", true)]
    [InlineData("https://h/page.html", true)]
    [InlineData("../../preferences.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:close()", false)]
    [InlineData("notreallyhttp/../../../x", false)]
    public void PagePathsStayInsideTheGamesPages(string path, bool shown)
    {
        using var setup = new Setup();
        var errors = new List<string>();
        bool clicked = false;
        setup.Messaging.ShowInterstitial(() => clicked = true, errors.Add, path);
        // Exactly one of the two happens: a page opens or the error callback is called once.
        Assert.Equal(shown, setup.Pages.Count == 1);
        Assert.Equal(!shown, errors.Count == 1);
        if (!shown)
            return;
        Assert.StartsWith(path.StartsWith("https") ? "https://h/" : "file://", setup.Pages[0]);
        Assert.EndsWith(".html", setup.Pages[0]);
        // On a page opened this way "open" runs the caller's click callback and closes the page.
        setup.SendMessage!("open");
        Assert.True(clicked);
        Assert.Equal("closed", setup.Pages[^1]);
    }

    /// <summary>A placement's page comes from remote configuration, and passes the same check as any other page.</summary>
    [Theory]
    [InlineData("https://h/page.html", "https://h/page.html?param=1000000")]
    [InlineData("local_interstitials/interstitial.html", "local_interstitials/interstitial.html")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("FILE:preferences.json", null)]
    [InlineData("javascript:close()", null)]
    [InlineData("data:text/html,<a href='open'>x</a>", null)]
    [InlineData("../../preferences.json", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("", null)]
    public void APlacementShowsOnlyAWebPageOrOneOfTheGamesOwn(string url, string? page)
    {
        using var setup = new Setup();
        // The serializer escapes the quotes and angle brackets in some of these addresses, so the
        // document stays valid JSON.
        string content = System.Text.Json.JsonSerializer.Serialize(new { url });
        string document = $$"""{"placements": [{"id": "LevelEnd", "conditions": [], "content": [{{content}}]}]}""";

        // A refused address makes ShowPlacement return false, and no advert may count as showing,
        // or later placements could be held up by a page that never opened.
        Assert.Equal(page is not null, setup.Show("LevelEnd", document));
        if (page is null)
        {
            Assert.Empty(setup.Pages);
            Assert.False(setup.Messaging.IsAdShowing);
            return;
        }
        string shown = Assert.Single(setup.Pages);
        // A web page gets the clock value as "param". A local page is opened as the plain file
        // address under the asset folder.
        if (page.StartsWith("https", StringComparison.Ordinal))
            Assert.Equal(page, shown);
        else
            Assert.Equal(new Uri(Path.Combine(setup.Folder.Path, "pages", page)).AbsoluteUri, shown);
    }

    /// <summary>
    /// The other values keep their escapes, so x%26y stays as it is. The name matches in any case
    /// and is replaced where it stands, and the fragment stays last. A part without "=" is dropped,
    /// and a repeated name keeps its first place with its last value: a=1&amp;flag&amp;a=2 becomes
    /// a=2. Text that is no address comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://h/p?a=x%26y&b=2", "b", "3", "http://h/p?a=x%26y&b=3")]
    [InlineData("http://h/p?A=1&b=2#top", "a", "new value", "http://h/p?a=new%20value&b=2#top")]
    [InlineData("http://h/p", "vendorId", "v&1", "http://h/p?vendorId=v%261")]
    [InlineData("http://h/p?a=1&flag&a=2", "b", "3", "http://h/p?a=2&b=3")]
    [InlineData("not an address", "b", "3", "not an address")]
    public void SettingAParameterKeepsTheOthersAsWritten(string url, string name, string value, string result) =>
        Assert.Equal(result, LiveopsMessaging.SetURLParam(url, name, value));

    [Fact]
    public void ParametersReadDecodedIgnoringCase()
    {
        // Reading decodes %26 to "&" and "+" to a space. A missing address gives an empty string.
        Assert.Equal("x&y z", LiveopsMessaging.GetURLParam("http://h/p?A=x%26y+z", "a"));
        Assert.Equal("", LiveopsMessaging.GetURLParam("", "a"));
        // The parameter is present but empty, which does not make the link a cross promotion.
        Assert.False(LiveopsMessaging.IsQZCrossPromoUrl("http://h/p?gamePromoted="));
    }
}
