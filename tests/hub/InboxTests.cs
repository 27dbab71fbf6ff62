using System.Collections.ObjectModel;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class InboxTests
{
    /// <summary>
    /// The inbox is fetched again at every main menu and run's end: each fetch's cards and featured post take the
    /// place of the last one's, and its unread popup posts wait, the last of them first. The featured post shows
    /// upright too, where it was once left out.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void EachFetchReplacesTheCardsTheFeaturedPostAndThePopups(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Resize(width, height);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var bench = new InboxBench(host.Stage, hub);
        host.Step();
        RichInboxPost feature = InboxBench.Post("feature");
        feature.Categories = ["Feature"];
        ReadOnlyCollection<RichInboxPost> posts = new([
            InboxBench.Post("news"),
            InboxBench.Post("first_popup"),
            InboxBench.Post("LATE_POPUP"),
            feature,
        ]);

        bench.Screen.OnResultsArrive(posts);
        bench.Screen.OnResultsArrive(posts);
        host.Step();

        Assert.Equal(3, bench.Screen.ScrollContainer.Transform.Children.Count);
        Assert.Same(feature, Assert.Single(bench.Screen.FeaturedPosts));
        Assert.True(bench.Screen.LandscapeFeatured!.ActiveSelf && bench.Screen.LandscapeFeaturedMask!.ActiveSelf);
        // The featured story's button is built afresh, so its listeners do not pile up either.
        Assert.Single(bench.Screen.FeaturedButton!.Transform.Children);
        Assert.Equal(["LATE_POPUP", "first_popup"], hub.RichInbox.Popups.Select(card => card.RichInboxPost!.Id));
    }

    /// <summary>Escape takes the post's page away first, then the inbox; the back button goes with the page.</summary>
    [Fact]
    public void EscapeLeavesThePostThenTheInbox()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var bench = new InboxBench(host.Stage, hub);
        host.Step();
        bench.Screen.OnResultsArrive(new([InboxBench.Post("news")]));
        host.Step();
        bench.Screen.ScrollContainer.GetInChildren<Button>()!.Click();
        host.Stage.Clock.Scale = 0;
        host.Step(30);
        Assert.True(bench.Screen.IsContentShown);

        Press(host, Key.Escape);
        Assert.False(bench.Screen.IsContentShown);
        Assert.False(bench.Screen.BackButton.ActiveSelf);
        Assert.Equal(0, host.Stage.Clock.Scale);

        Press(host, Key.Escape);
        Assert.Equal(1, host.Stage.Clock.Scale);
    }

    /// <summary>
    /// The window turns under a popup post: the other orientation's inbox takes over with the same post, and leaving
    /// it lets the game go on, where the turned-away inbox used to keep the game stopped behind nothing.
    /// </summary>
    [Fact]
    public void TheInboxTurnsWithTheWindowAndLeavingItLetsTheGameGoOn()
    {
        using var host = new HeadlessHost();
        host.Resize(1280, 720);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var landscape = new InboxBench(host.Stage, hub);
        var portrait = new InboxBench(host.Stage, hub, "popupInbox_portrait", landscape.Bridge);
        MainMenu menu = new SceneObject(host.Stage, "mainMenu").Add(
            PopupTests.Menu(host.Stage, hub, PopupTests.InfoPopup(host.Stage, hub))
        );
        (menu.PopupInboxLandscape, menu.PopupInboxPortrait) = (landscape.Screen.Owner, portrait.Screen.Owner);
        landscape.Screen.Owner.SetActive(false);
        portrait.Screen.Owner.SetActive(false);
        host.Step();
        // Without services the hub says so first, in its banner.
        hub.Screens.ResetScreens();
        landscape.Screen.OnResultsArrive(new([InboxBench.Post("news_popup")]));
        hub.RichInbox.NeedsToPushInboxPopup = true;
        host.Step();
        Assert.Equal("news_popup", landscape.Screen.ShownPost?.Id);

        host.Resize(540, 960);
        host.Step();
        Assert.Equal((false, true), (landscape.Screen.Owner.ActiveSelf, portrait.Screen.Owner.ActiveSelf));
        Assert.Equal("news_popup", portrait.Screen.ShownPost?.Id);
        Assert.Equal(0, host.Stage.Clock.Scale);

        Press(host, Key.Escape);
        Press(host, Key.Escape);
        Assert.Equal(
            (false, false, false, 1f),
            (
                landscape.Screen.Owner.ActiveSelf,
                portrait.Screen.Owner.ActiveSelf,
                hub.Screens.IsOverlayUp,
                host.Stage.Clock.Scale
            )
        );
    }

    /// <summary>
    /// A page opened while the hub's start-up screens are up, as a link the program was started with is, keeps the
    /// game stopped when those screens are reset at the hand-over, and lets it go when it closes.
    /// </summary>
    [Fact]
    public void APageKeepsTheGameStoppedThroughAResetOfTheScreens()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        File.WriteAllText(Path.Combine(host.DataFolder, "page.html"), "<p>News</p><a href='close'>X</a>");
        var bridge = new SceneObject(host.Stage, "NetworkEffectsManager").Add(
            new NetworkEffectsManager
            {
                Hub = hub,
                CreateWebView = () => InboxBench.Page(host.Stage, hub),
                AssetFolder = host.DataFolder,
            }
        );
        host.Step();
        hub.Screens.PushScreen(new SceneObject(host.Stage, "loadingScreen_portrait"), isPopup: false);
        bridge.LiveopsMessaging!.ShowInterstitial(null, _ => { }, "page.html");
        host.Step(2);

        hub.Screens.ResetScreens();
        host.Step();
        Assert.Equal((0f, true), (host.Stage.Clock.Scale, hub.Screens.IsOverlayUp));

        Press(host, Key.Escape);
        Assert.Equal((1f, false), (host.Stage.Clock.Scale, hub.Screens.IsOverlayUp));
    }

    /// <summary>A popup post that the player has read in the inbox since it was fetched does not pop up as news.</summary>
    [Fact]
    public void APopupPostReadMeanwhileDoesNotPopUp()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var inbox = new InboxBench(host.Stage, hub);
        MainMenu menu = new SceneObject(host.Stage, "mainMenu").Add(
            PopupTests.Menu(host.Stage, hub, PopupTests.InfoPopup(host.Stage, hub))
        );
        (menu.PopupInboxLandscape, menu.PopupInboxPortrait) = (inbox.Screen.Owner, inbox.Screen.Owner);
        host.Step();
        hub.Screens.ResetScreens();
        hub.Screens.ShowRichInbox(popup: false);
        inbox.Screen.OnResultsArrive(new([InboxBench.Post("first_popup"), InboxBench.Post("second_popup")]));
        hub.RichInbox.NeedsToPushInboxPopup = true;
        host.Step(2);
        InboxMessageCard second = inbox.Screen.ScrollContainer.Transform.Children[1].Owner.Get<InboxMessageCard>()!;
        inbox.Screen.Display(inbox.Screen.DisplayContainer, inbox.Screen.ButtonAnchor, second);

        hub.Screens.HideRichInbox();
        host.Step();
        Assert.Equal("first_popup", inbox.Screen.ShownPost?.Id);
        hub.Screens.HideRichInbox();
        host.Step(3);
        Assert.False(inbox.Screen.Owner.ActiveSelf);
    }

    /// <summary>
    /// The badge counts the index's unread posts; reading one takes one off, and showing a post again neither
    /// counts twice nor leaves the last post's button under this one's.
    /// </summary>
    [Fact]
    public void ReadingAPostDropsTheBadgeByOneAndItsPageIsBuiltAfresh()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var bench = new InboxBench(host.Stage, hub);
        SceneObject badge = Badge(host.Stage, hub);
        host.Step();
        bench.Bridge.LiveopsMessaging!.SetUnreadMessageCount(
            new RichInboxIndex
            {
                BaseUrl = "https://posts.example/",
                Posts = [new() { Filename = "a.json" }, new() { Filename = "b.json" }, new() { Filename = "c.json" }],
            }
        );
        host.Step();
        InboxNotification notification = badge.Get<InboxNotification>()!;
        Assert.Equal(("3", true), (notification.CountText.Text, notification.HandObject.ActiveSelf));

        bench.Screen.OnResultsArrive(new([InboxBench.Post("a")]));
        host.Step();
        InboxMessageCard card = bench.Screen.ScrollContainer.GetInChildren<InboxMessageCard>()!;
        bench.Screen.Display(bench.Screen.DisplayContainer, bench.Screen.ButtonAnchor, card);
        bench.Screen.Display(bench.Screen.DisplayContainer, bench.Screen.ButtonAnchor, card);
        host.Step();

        Assert.Equal("2", notification.CountText.Text);
        Assert.Single(bench.Screen.ButtonAnchor.Transform.Children);
        Assert.Equal("Go", bench.Screen.ButtonAnchor.GetInChildren<TextLabel>()!.Text);
    }

    /// <summary>A post's links come from the network: only web addresses reach the system, the hub's pages show.</summary>
    [Theory]
    [InlineData("https://town.example/fair", "https://town.example/fair")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    [InlineData("../../preferences.json", null)]
    [InlineData("webviewqzplus://local_interstitials/interstitial.html", null)]
    public void OnlyWebLinksOfAPostAreOpened(string url, string? opened)
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        var bench = new InboxBench(host.Stage, hub);
        host.Step();
        bench.Bridge.ButtonClickURLOpen(InboxBench.Post("news"), url);
        Assert.Equal(opened is null ? [] : [opened], host.OpenedAddresses);
    }

    /// <summary>A page runs no script: its text shows without it, and its links are its messages.</summary>
    [Fact]
    public void APageShowsItsTextWithoutScriptsAndItsLinksAreMessages()
    {
        using var host = new HeadlessHost();
        string file = Path.Combine(host.DataFolder, "page.html");
        File.WriteAllText(
            file,
            "<body><script>steal()</script><p>Hello <b>town</b></p><a href='open'>Go</a><a href='close'>X</a></body>"
        );
        LiveopsPage page = InboxBench.Page(host.Stage, HubStart.Make(host.Stage));
        var messages = new List<string>();
        page.Open(new Uri(file).AbsoluteUri, new FakeNoWeb(), messages.Add, error => messages.Add("error " + error));
        host.Step(2);

        string shown = string.Join(
            "|",
            page.ContentContainer.GetAllInChildren<TextLabel>().Select(label => label.Text)
        );
        Assert.Contains("Hello", shown);
        Assert.DoesNotContain("steal", shown);
        foreach (Button button in page.ButtonContainer.GetAllInChildren<Button>())
            button.Click();
        Assert.Equal(["open", "close"], messages);
    }

    /// <summary>An address that is not absolute is the page's own error, not a fault inside it.</summary>
    [Fact]
    public void APageWithARelativeAddressReportsAnError()
    {
        using var host = new HeadlessHost();
        LiveopsPage page = InboxBench.Page(host.Stage, HubStart.Make(host.Stage));
        var errors = new List<string>();
        page.Open("pages/promo.html", new FakeNoWeb(), _ => { }, errors.Add);
        host.Step(2);
        Assert.Contains("not an absolute address", Assert.Single(errors));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// A page on the web comes over the connection the inbox had just fetched on, kept open by the server: the view
    /// is a copy of its template, and the copy must not hold a clone of that connection.
    /// </summary>
    [Fact]
    public void AWebPageLoadsOverTheConnectionThatFetchedTheInbox()
    {
        using var host = new HeadlessHost();
        using var server = new HttpListener();
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        _ = Task.Run(() => Serve(server, "<p>Hello town</p>"));
        var web = new HttpWebGetter(new HttpClient(), host.Stage);
        string address = $"http://127.0.0.1:{port}/page.html";
        web.Get(address, TimeSpan.FromSeconds(5)).GetAwaiter().GetResult();

        LiveopsPage page = InboxBench.Page(host.Stage, HubStart.Make(host.Stage));
        string? error = null;
        page.Open(address, web, _ => { }, failure => error = failure);
        HubStart.StepUntil(host, () => page.ContentContainer.Transform.Children.Count > 0 || error is not null, 10);
        Assert.Null(error);
        Assert.Contains("Hello", page.ContentContainer.GetAllInChildren<TextLabel>().Single().Text);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static async Task Serve(HttpListener server, string html)
    {
        byte[] body = Encoding.UTF8.GetBytes(html);
        while (server.IsListening)
        {
            HttpListenerContext context = await server.GetContextAsync();
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    /// <summary>A web for pages that are files: asked, it fails the test.</summary>
    sealed class FakeNoWeb : IWebGetter
    {
        public Task<byte[]> Get(string url, TimeSpan? timeout) => throw new InvalidOperationException(url);
    }

    static SceneObject Badge(Stage stage, KorvanePlusSystem hub)
    {
        var badge = new SceneObject(stage, "Badge");
        badge.Add<UIRect>();
        var count = badge.AddChild("Count");
        count.Add<UIRect>();
        badge.Add(
            new InboxNotification
            {
                Hub = hub,
                RibButton = badge,
                CountObject = count,
                CountText = count.Add(new Count { Label = InboxBench.Label(count) }),
                HandObject = badge.AddChild("Hand"),
            }
        );
        return badge;
    }

    static void Press(HeadlessHost host, Key key)
    {
        host.Stage.Input.Post(key, down: true);
        host.Step();
        host.Stage.Input.Post(key, down: false);
        host.Step(30);
    }

    sealed class Count : Component, IScreenText
    {
        public required TextLabel Label { get; set; }

        public string Text
        {
            get => Label.Text;
            set => Label.Text = value;
        }
    }
}
