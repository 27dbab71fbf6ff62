/*
 * Checks how the server hands out its folder of posts, pictures and pages, and the index that
 * lists them. Most tests start a server on its own folder, change files under liveops while it
 * runs, and look at the answers over HTTP. The index and placements arrive as strings inside a
 * remote configuration fetch, so they are parsed a second time. The remaining tests ask the folder
 * class directly for paths, or start the server twice on the same data to see which files a later
 * start replaces.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class LiveopsTests
{
    const string Fetch = """{"appInstanceId": "i", "appId": "a"}""";

    /// <summary>
    /// Fetches the remote configuration and returns its entries. Each value the tests use is a
    /// string, even where it holds JSON, so callers parse it again or compare the text exactly.
    /// </summary>
    static async Task<JsonObject> EntriesAsync(RunningServer running)
    {
        HttpResponseMessage answer = await running.PostTextAsync(
            $"backend/v1/projects/demo-wendlestrut/namespaces/firebase:fetch?key={running.ApiKey}",
            Fetch
        );
        Assert.Equal(200, (int)answer.StatusCode);
        return (await RunningServer.JsonOf(answer))["entries"]!.AsObject();
    }

    /// <summary>
    /// Tests write relative names with forward slashes; this turns them into a path for the current
    /// platform.
    /// </summary>
    static string Liveops(RunningServer running, string relative) =>
        Path.Combine(running.Folder, "liveops", relative.Replace('/', Path.DirectorySeparatorChar));

    [Fact]
    public async Task TheIndexAndPlacementsArriveAsRemoteValuesAndEveryListedPostAndPictureIsServed()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        JsonObject entries = await EntriesAsync(running);
        JsonObject index = JsonNode.Parse((string)entries["ovixp_index"]!)!.AsObject();
        string baseUrl = (string)index["baseUrl"]!;
        // The expected address is built from the port the server really got, so it shows that the
        // index is completed for this server and not handed out with a fixed host.
        Assert.Equal(new Uri(running.Server.Address, "liveops/posts/").AbsoluteUri, baseUrl);

        var entriesOfIndex = index["posts"]!.AsArray().Select(entry => entry!).ToList();
        // The second list is optional and counts as empty when absent. Its posts sit one level
        // deeper, one for each conditional value, and all of them are checked, not just the one a
        // player would be given.
        foreach (JsonNode? group in index["posts2"]?.AsArray() ?? [])
            entriesOfIndex.AddRange(
                group!["conditionalValues"]!.AsArray().Select(alternative => alternative!["post"]!)
            );
        Assert.NotEmpty(entriesOfIndex);
        foreach (JsonNode entry in entriesOfIndex)
        {
            // Both casts fail on a missing value, so every listed post must carry a filename and a
            // version.
            HttpResponseMessage post = await running.Client.GetAsync(
                $"{baseUrl}{(string)entry["filename"]!}?version={(int)entry["version"]!}"
            );
            Assert.Equal(200, (int)post.StatusCode);
            Assert.Equal("application/json", post.Content.Headers.ContentType!.MediaType);
            JsonObject document = await RunningServer.JsonOf(post);
            HttpResponseMessage thumbnail = await running.Client.GetAsync((string)document["thumbnailUrl"]!);
            Assert.Equal(200, (int)thumbnail.StatusCode);
            Assert.StartsWith("image/", thumbnail.Content.Headers.ContentType!.MediaType);
        }

        JsonObject placements = JsonNode.Parse((string)entries["ovix_placements"]!)!.AsObject();
        // Follows only the first content of the first placement, and expects a page there instead
        // of JSON.
        string page = (string)placements["placements"]![0]!["content"]![0]!["url"]!;
        HttpResponseMessage shown = await running.Client.GetAsync(page);
        Assert.Equal(200, (int)shown.StatusCode);
        Assert.Equal("text/html", shown.Content.Headers.ContentType!.MediaType);
    }

    [Fact]
    public async Task RelativeAddressesAreMadeAbsoluteAsABrowserWouldAndTheGamesOwnPagesStayAsWritten()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        // The fixture is written after the start, so it must be read from disk on request. It
        // mixes single and double quotes, a relative link behind the custom scheme, and two
        // addresses that must stay as they are: one already absolute, one naming a page of the
        // game itself.
        await File.WriteAllTextAsync(
            Liveops(running, "posts/fixture.json"),
            """
            {"id": "fixture", "thumbnailUrl": "../images/a.png", "translations": [{"languageCode": "en",
             "imageUrls": ["../images/b.png", "https://elsewhere.example/c.png"],
             "body": "<img src='../images/d.png'><a href=\"webviewqzplus://../pages/e.html\">e</a><a href='webviewqzplus://local_interstitials/interstitial.html'>f</a>"}]}
            """
        );
        await File.WriteAllTextAsync(
            Liveops(running, "pages/fixture.html"),
            "<img src=\"../images/g.png\"><a href=\"close\">OK</a>"
        );
        string root = new Uri(running.Server.Address, "liveops/").AbsoluteUri;

        JsonObject post = await RunningServer.JsonOf(
            await running.Client.GetAsync("liveops/posts/fixture.json?version=3")
        );
        // Relative addresses resolve against the post's own location: from
        // liveops/posts/fixture.json, ../images/a.png becomes liveops/images/a.png.
        Assert.Equal(root + "images/a.png", (string)post["thumbnailUrl"]!);
        JsonNode translation = post["translations"]![0]!;
        Assert.Equal(root + "images/b.png", (string)translation["imageUrls"]![0]!);
        Assert.Equal("https://elsewhere.example/c.png", (string)translation["imageUrls"]![1]!);
        Assert.Equal(
            $"<img src='{root}images/d.png'><a href=\"webviewqzplus://{root}pages/e.html\">e</a>"
                + "<a href='webviewqzplus://local_interstitials/interstitial.html'>f</a>",
            (string)translation["body"]!
        );
        // The picture becomes absolute, but the link "close" must stay as written although it
        // looks like a relative address.
        Assert.Equal(
            $"<img src=\"{root}images/g.png\"><a href=\"close\">OK</a>",
            await running.Client.GetStringAsync("liveops/pages/fixture.html")
        );
    }

    [Fact]
    public async Task AChangedFileIsServedAtOnceAndTheOperatorsRemoteConfigurationWins()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        await File.WriteAllTextAsync(
            Liveops(running, "index.json"),
            """{"indexVersion": 7, "baseUrl": "https://cdn.example/posts/", "posts": []}"""
        );
        await File.WriteAllTextAsync(Liveops(running, "posts/welcome.json"), """{"id": "changed"}""");
        JsonObject entries = await EntriesAsync(running);
        // An absolute baseUrl is left alone. The spaces of the written file are gone, so this also
        // pins that a readable index is written out again in compact form.
        Assert.Equal(
            """{"indexVersion":7,"baseUrl":"https://cdn.example/posts/","posts":[]}""",
            (string)entries["ovixp_index"]!
        );
        Assert.Equal(
            "changed",
            (string)(await RunningServer.JsonOf(await running.Client.GetAsync("liveops/posts/welcome.json")))["id"]!
        );

        await File.WriteAllTextAsync(
            Path.Combine(running.Folder, "remote-config.json"),
            """{"ovixp_index": "{\"indexVersion\": 8}"}"""
        );
        // The operator's value replaces the whole index, and its space after the colon survives,
        // so it is passed on as text without being rewritten.
        Assert.Equal("""{"indexVersion": 8}""", (string)(await EntriesAsync(running))["ovixp_index"]!);
    }

    /// <summary>
    /// Four ways to be unreadable: a baseUrl that is not text, a property given twice, JSON cut off
    /// in the middle, and a root that is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"indexVersion": 2, "baseUrl": 5}""")]
    [InlineData("""{"baseUrl": "posts/", "baseUrl": "other/"}""")]
    [InlineData("""{"indexVersion": 2, "posts": [""")]
    [InlineData("[]")]
    public async Task AnIndexTheServerCannotReadIsHandedOnAsWrittenAndTheRestOfTheConfigurationStillAnswers(
        string index
    )
    {
        await using RunningServer running = await RunningServer.StartAsync();
        await File.WriteAllTextAsync(Liveops(running, "index.json"), index);
        JsonObject entries = await EntriesAsync(running);
        Assert.Equal(index, (string)entries["ovixp_index"]!);
        // An entry that has nothing to do with the index shows that the bad file did not cost the
        // others.
        Assert.Equal("", (string)entries["required_app_version"]!);
    }

    /// <summary>
    /// The separators are percent-encoded so that the client does not resolve the dots itself
    /// before sending. The last case never leaves the folder: it names the server's own record
    /// there, which must not be served either.
    /// </summary>
    [Theory]
    [InlineData("liveops/posts/..%2F..%2Fsettings.json")]
    [InlineData("liveops/images/..%5C..%5Csettings.json")]
    [InlineData("liveops/pages/..%2Fsettings.json")]
    [InlineData("liveops/posts/.authored.json")]
    public async Task RequestsThatLeaveTheFolderAreRefused(string path)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        // The settings sit one level above the folder; a copy one level inside it too, where a single escape lands.
        File.Copy(Path.Combine(running.Folder, "settings.json"), Liveops(running, "settings.json"));
        HttpResponseMessage answer = await running.Client.GetAsync(path);
        Assert.Equal(404, (int)answer.StatusCode);
        Assert.DoesNotContain("tokenSigningKey", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Some of these would resolve inside the folder, such as posts/../index.json, which is
    /// index.json. They get null all the same, as do names that point to a directory or to the
    /// hidden record.
    /// </summary>
    [Theory]
    [InlineData("posts/../../settings.json")]
    [InlineData("posts/../index.json")]
    [InlineData("../settings.json")]
    [InlineData("/etc/passwd")]
    [InlineData("posts/..\\..\\settings.json")]
    [InlineData("posts/.authored.json")]
    [InlineData("posts/")]
    [InlineData("")]
    public void NamesThatLeaveTheFolderOrNameNoFileHaveNoPath(string relative)
    {
        using var kept = RunningServer.NewFolder();
        var folder = new Liveops.LiveopsFolder(kept.Path, _ => { });
        Assert.Null(folder.PathOf(relative));
        // Guards against a PathOf that refuses everything: an ordinary name must still give a path
        // under the root.
        Assert.StartsWith(folder.Root, folder.PathOf("posts/welcome.json"));
    }

    [Fact]
    public async Task AnUpdateBringsTheGamesPostsButKeepsWhatTheOperatorChangedOrRemoved()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        // The first start only fills the folder and writes the record; it is stopped before the
        // files are changed by hand.
        await (await RunningServer.StartAsync(data)).DisposeAsync();
        string folder = Path.Combine(data, "server", "liveops");
        string authoredIndex = await File.ReadAllTextAsync(Path.Combine(folder, "index.json"));

        // As an older game left them: an index nobody touched since, a post the operator edited, one he removed.
        const string Older = """{"indexVersion": 1, "posts": []}""";
        await File.WriteAllTextAsync(Path.Combine(folder, "index.json"), Older);
        var record = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(folder, ".authored.json")))!.AsObject();
        // The record maps each relative name to the SHA-256 of the content the server wrote, in
        // hex. Storing the hash of the older text makes the index look untouched since then.
        // WriteAllTextAsync writes UTF-8 without a byte order mark, so the hashed bytes match
        // those on disk.
        record["index.json"] = Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Older)));
        await File.WriteAllTextAsync(Path.Combine(folder, ".authored.json"), record.ToJsonString());
        // The record is left alone here, so the file no longer matches its hash, which marks it as
        // edited.
        await File.WriteAllTextAsync(Path.Combine(folder, "posts", "welcome.json"), "{\"id\": \"mine\"}");
        // The name stays in the record while the file is gone, which tells a removed file from one
        // never delivered.
        File.Delete(Path.Combine(folder, "placements.json"));

        // The second start does the update: the index matches its record and is replaced, the
        // edited post is kept, and the removed file is not brought back.
        await (await RunningServer.StartAsync(data)).DisposeAsync();
        Assert.Equal(authoredIndex, await File.ReadAllTextAsync(Path.Combine(folder, "index.json")));
        Assert.Equal("{\"id\": \"mine\"}", await File.ReadAllTextAsync(Path.Combine(folder, "posts", "welcome.json")));
        Assert.False(File.Exists(Path.Combine(folder, "placements.json")));
    }
}
