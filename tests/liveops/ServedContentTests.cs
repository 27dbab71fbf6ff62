/*
 * Starts the game's server on a temporary folder, fetches its remote values over HTTP and puts
 * them through the library's index reader, post downloader, block parser and image downloader.
 * Both tests begin with RemoteValuesAsync, whose entries are strings holding JSON of their own.
 * The library's work is made of routines, which Step drives by hand, waiting for the requests in
 * flight before each frame. Downloads and block parsing run inside Watching, which turns a logged
 * warning into a test failure.
 */
using System.Collections.ObjectModel;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Korvane.Liveops.Messaging;
using Wendlestrut.Server;

namespace Korvane.Liveops.Tests;

/// <summary>
/// The game's own posts, as the game's server hands them out, read by this library the way the inbox reads them:
/// whatever the authors change, every post must still download, parse and show in every language.
/// </summary>
[Collection(nameof(ServedContentTests))]
[CollectionDefinition(nameof(ServedContentTests), DisableParallelization = true)]
public sealed class ServedContentTests : IAsyncLifetime
{
    // The post languages the inbox asks for, one for each of the game's languages.
    static readonly string[] Languages =
    [
        "en",
        "fr",
        "it",
        "de",
        "es-es",
        "zh-hans",
        "zh-hant",
        "ja",
        "ko",
        "id",
        "pt",
        "tr",
        "ru",
    ];

    /// <summary>
    /// The server is started with these, and RemoteValuesAsync sends the same key back. The project
    /// id is written out again in that request's path, so change both together.
    /// </summary>
    static readonly Dictionary<string, string> Settings = new()
    {
        ["backendApiKey"] = "TestLiveopsApiKey",
        ["backendProjectId"] = "demo-wendlestrut",
    };

    // The day these posts were written for; the filters are tested against it.
    const int Today = 1_798_502_400;

    /// <summary>
    /// xUnit makes a new instance for each test, so folders, client and problem list are not shared
    /// between tests. This folder is the server's, the next one the library's.
    /// </summary>
    readonly TempFolder data = new();
    readonly TempFolder game = new();
    readonly HttpClient client = new();
    /// <summary>
    /// Filled by Watching's handler and not emptied, so one problem also fails the Watching calls
    /// that follow in the same test.
    /// </summary>
    readonly List<string> problems = [];

    // Where the library's objects log, whichever game they were made under.
    readonly Log log = new();
    EmbeddedServer? server;

    public async Task InitializeAsync() => server = await EmbeddedServer.StartAsync(data.Path, settings: Settings);

    public async Task DisposeAsync()
    {
        await server!.DisposeAsync();
        client.Dispose();
        data.Dispose();
        game.Dispose();
    }

    async Task<JsonObject> RemoteValuesAsync()
    {
        HttpResponseMessage answer = await client.PostAsJsonAsync(
            new Uri(
                server!.Address,
                $"backend/v1/projects/demo-wendlestrut/namespaces/firebase:fetch?key={Settings["backendApiKey"]}"
            ),
            new { appInstanceId = "content-check", appId = "content-check" }
        );
        // Checked before the body is parsed, so a refused request shows as its status and not as a
        // missing entry.
        answer.EnsureSuccessStatusCode();
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["entries"]!.AsObject();
    }

    [Fact]
    public async Task EveryPostDownloadsAndShowsInEveryLanguageWithItsPicturesAndPages()
    {
        JsonObject values = await RemoteValuesAsync();
        RichInboxIndex index = LiveopsJson.ReadIndex((string)values["ovixp_index"]!)!;
        // Every post the index can offer anyone: the plain ones and each alternative of the conditional ones.
        var entries = new List<RichInboxIndexEntry>(index.Posts!);
        // An index may have no conditional posts, so a null list counts as empty. With the
        // conditions dropped, a post that no player would get today is checked too.
        foreach (ConditionalPosts group in index.Posts2 ?? [])
            entries.AddRange(group.ConditionalValues!.Select(alternative => alternative.Post!));
        var every = new RichInboxIndex { BaseUrl = index.BaseUrl, Posts = entries };

        var runner = new ManualRoutines();
        List<RichInboxPost> posts = Watching(stage =>
        {
            LiveopsMessaging messaging = Posts.Messaging(
                game.Path,
                host: runner,
                web: new HttpWebGetter(client, stage),
                log: log
            );
            messaging.ParseIndex(every);
            var fetched = new List<RichInboxPost>();
            foreach (RichInboxIndexEntry entry in entries)
                runner.Start(messaging.FetchJson(entry, fetched.Add));
            Step(stage, runner, () => runner.Count == 0);
            return fetched;
        });
        // A post's id must be its file name without the ending, so first-walk.json has to hold
        // first-walk. Both sides are sorted because the downloads end in no fixed order, and a
        // post that never arrived makes the lists differ.
        Assert.Equal(
            entries.Select(entry => entry.Filename!.Replace(".json", "")).Order(),
            posts.Select(post => post.Id!).Order()
        );
        // Two empty lists would be equal as well; this floor makes an emptied index fail.
        Assert.True(posts.Count >= 10);

        var pictures = new HashSet<string>();
        var pages = new HashSet<string>();
        foreach (RichInboxPost post in posts)
        {
            pictures.Add(post.ThumbnailUrl!);
            foreach (string language in Languages)
            {
                PostTranslation translation = post.GetTranslation(language)!;
                // A translation in another language, given in place of a missing one, could pass
                // the checks below, so the code itself is compared.
                Assert.True(translation.LanguageCode == language, $"{post.Id} has no {language} translation");
                Assert.False(string.IsNullOrWhiteSpace(translation.Subject), $"{post.Id} in {language} has no subject");
                Assert.DoesNotContain("{", translation.Subject);
                IRichInboxPostBlock[] blocks = Watching(_ => translation.Blocks(log));
                // The town's newsletter: a picture, the text, one button.
                Assert.Single(blocks.OfType<ImageBlock>());
                ButtonBlock button = Assert.Single(blocks.OfType<ButtonBlock>());
                Assert.False(
                    string.IsNullOrWhiteSpace(button.Label),
                    $"{post.Id} in {language} has a button without a label"
                );
                foreach (RichTextBlock text in blocks.OfType<RichTextBlock>())
                {
                    // The callback answers each placeholder with its key and 42, so BestScore
                    // gives "BestScore=42". A brace left in the markup is then a placeholder that
                    // was not replaced.
                    string? markup = Watching(_ => text.GetMarkup(key => key + "=42"));
                    Assert.NotNull(markup);
                    Assert.DoesNotContain("{", markup);
                }
                pictures.UnionWith(blocks.OfType<ImageBlock>().Select(image => image.Url!));
                pictures.UnionWith(translation.ImageUrls ?? []);
                pages.Add(button.Url);
            }
        }

        foreach (string page in pages)
        {
            // Checked before the slice below, which cuts by length alone. What is left must be an
            // absolute address, since the client has no base address.
            Assert.StartsWith("webviewqzplus://", page);
            await AssertPageAsync(page["webviewqzplus://".Length..]);
        }
        JsonObject placements = values;
        OvixPlacement document = LiveopsJson.ReadPlacements((string)placements["ovix_placements"]!)!;
        foreach (Placement placement in document.Placements!)
        foreach (Content content in placement.Content!)
            await AssertPageAsync(content.Url!);
        Assert.True(document.Placements!.Count(placement => placement.Id == "LevelEnd") >= 2);

        foreach (string picture in pictures)
            AssertPicture(picture);
    }

    [Fact]
    public async Task TodaysInboxHidesThePostsOutOfTheirDatesAndTheCustomValuesChooseTheirPosts()
    {
        JsonObject values = await RemoteValuesAsync();
        var runner = new ManualRoutines();
        // One options object serves both players; Inbox replaces its GetCustomValue before each
        // fetch, while the time and the language stay fixed.
        var options = new RichInboxFetchOptions(log, utcTimeSeconds: Today, languageCode: "de");
        ReadOnlyCollection<RichInboxPost> Inbox(Stage stage, Func<string, string> custom)
        {
            options.GetCustomValue = custom;
            // A new folder for each run, so nothing the newcomer's fetch stored can reach the
            // regular player's.
            using var folder = new TempFolder();
            LiveopsMessaging messaging = Posts.Messaging(
                folder.Path,
                host: runner,
                web: new HttpWebGetter(client, stage),
                log: log
            );
            messaging.Options = options;
            ReadOnlyCollection<RichInboxPost>? results = null;
            runner.Start(
                messaging.FetchMessages(
                    list => results = list,
                    LiveopsJson.ReadIndex((string)values["ovixp_index"]!),
                    options
                )
            );
            Step(stage, runner, () => results is not null);
            return results!;
        }

        string[] newcomer = Watching(stage => Inbox(stage, _ => "")).Select(post => post.Id!).ToArray();
        string[] regular = Watching(stage =>
                Inbox(
                    stage,
                    key =>
                        key switch
                        {
                            "BestScore" => "120",
                            "TotalStepCount" => "700",
                            _ => "7",
                        }
                )
            )
            .Select(post => post.Id!)
            .ToArray();

        // The custom values alone tell the two players apart: the regular one's 120, 700 and 7
        // bring in best-score, step-count and new-missions and take first-walk away.
        Assert.Contains("first-walk", newcomer);
        Assert.DoesNotContain("best-score", newcomer);
        Assert.DoesNotContain("step-count", newcomer);
        Assert.Contains("best-score", regular);
        Assert.Contains("step-count", regular);
        Assert.Contains("unlocks", regular);
        Assert.DoesNotContain("first-walk", regular);
        Assert.DoesNotContain("new-missions", newcomer);
        Assert.Contains("new-missions", regular);
        foreach (string[] inbox in new[] { newcomer, regular })
        {
            // Missing for both players, so it is not the custom values that hide these two but
            // their dates, held against Today.
            Assert.DoesNotContain("lava-week", inbox);
            Assert.DoesNotContain("pumpkin-night", inbox);
            Assert.True(inbox.Length >= 6);
        }
    }

    /// <summary>
    /// Reads a page with the same block parser as a post, by making its text the body of a
    /// translation. One button must have exactly "close" as its address, and each picture must
    /// load.
    /// </summary>
    async Task AssertPageAsync(string address)
    {
        HttpResponseMessage page = await client.GetAsync(address);
        Assert.True(page.IsSuccessStatusCode, $"{address}: {(int)page.StatusCode}");
        var translation = new PostTranslation { Body = await page.Content.ReadAsStringAsync(), HandleOpenUrl = false };
        IRichInboxPostBlock[] blocks = Watching(_ => translation.Blocks(log));
        Assert.Contains(blocks.OfType<ButtonBlock>(), link => link.Url == "close");
        foreach (ImageBlock image in blocks.OfType<ImageBlock>())
            AssertPicture(image.Url!);
    }

    /// <summary>
    /// Downloads one picture through the library's own ImageDownloader. The size is checked after
    /// Watching has returned, so a logged problem is reported before a missing picture.
    /// </summary>
    void AssertPicture(string address)
    {
        Texture? picture = null;
        Watching(stage =>
        {
            // The requests count as the game's work in flight, and so do the pictures on their way back.
            var runner = new ManualRoutines { Pending = stage.Pending };
            var downloader = new ImageDownloader(
                Path.Combine(game.Path, "pictures"),
                new HttpWebGetter(client, stage),
                log,
                runner.Posted.Enqueue,
                runner.Pending
            );
            runner.Start(downloader.Download(address, (Texture texture) => picture = texture));
            Step(stage, runner, () => runner.Count == 0);
            // The routine may end before the texture is handed back through the queue, so this
            // goes on until the callback has set the picture.
            runner.Settle(() => picture is not null);
            return 0;
        });
        Assert.True(picture is { Width: > 0, Height: > 0 }, $"no picture at {address}");
    }

    /// <summary>Runs the library, failing on any warning or error it logs meanwhile on this thread.</summary>
    T Watching<T>(Func<Stage, T> run)
    {
        // A game to log to, since only a game's log can be listened to.
        using var host = new HeadlessHost();
        // Messages logged by other threads meanwhile are left out by comparing with this id.
        int thread = Environment.CurrentManagedThreadId;
        void Heard(LogLevel level, string message)
        {
            if (level != LogLevel.Info && Environment.CurrentManagedThreadId == thread)
                problems.Add(message);
        }
        host.Stage.Log.Written += Heard;
        log.Written += Heard;
        try
        {
            return run(host.Stage);
        }
        finally
        {
            log.Written -= Heard;
            host.Stage.Log.Written -= Heard;
            // Runs even when the callback threw, and then replaces its exception, so the test
            // reports the logged messages that came before it.
            Assert.Empty(problems);
        }
    }

    // The downloads run on the network's own threads; the routines are stepped here, each frame once the requests
    // have come back, until they have all ended.
    static void Step(Stage stage, ManualRoutines runner, Func<bool> done)
    {
        // done is asked before each frame, so work already finished takes no frame. Two limits end
        // a hang: 1800 frames, and one minute for each wait.
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < 1800, "the downloads did not end");
            Assert.True(stage.Pending.WaitUntilSettled(TimeSpan.FromMinutes(1)), "a request never ended");
            runner.WaitForWorkers();
            runner.Frame();
        }
    }
}
