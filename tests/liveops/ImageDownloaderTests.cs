/*
 * Drives an image downloader frame by frame against a fake web and a temporary folder, checking
 * when it downloads, waits, reads its file or decodes. Most tests put an unfinished answer in the
 * fake web, start several requests in the manual runner, and then release the answer, so that the
 * overlap is certain and not a matter of timing. Work that leaves the frame comes back through a
 * queue of posted actions, which the runner or the test itself has to run before a result shows.
 * The fake web's list of asked addresses tells a download from a read of the cached file, and a
 * recording decoder tells a decode from a picture handed over again.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class ImageDownloaderTests
{
    const string Address = "http://127.0.0.1/pictures/Town.png";

    /// <summary>
    /// Width and height differ, so a decoded "3x2" also shows that the two were not swapped.
    /// </summary>
    static byte[] Png() => Texture.Paint(3, 2, static (_, _) => Colour.White).EncodePng();

    [Fact]
    public void RequestsForOneAddressShareOneDownloadAndOneFile()
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        var answer = new TaskCompletionSource<byte[]>();
        // The answer stays open until SetResult, so the second request arrives while the first
        // download is still running.
        web.Held[Address] = answer;
        var runner = new ManualRoutines();
        var downloader = new ImageDownloader(folder.Path, web, new Log(), runner.Posted.Enqueue, runner.Pending);
        var paths = new List<string>();

        runner.Start(downloader.Download(Address, (string path) => paths.Add("first " + path)));
        // The scheme differs in case alone. Both receivers must get the file named after the
        // lower-case spelling, and the web must be asked once.
        runner.Start(
            downloader.Download("HTTP://127.0.0.1/pictures/Town.png", (string path) => paths.Add("second " + path))
        );
        answer.SetResult(Png());
        runner.RunUntil(() => runner.Count == 0);

        // The file name is the MD5 of the address as 32 upper-case hex digits, with no extension.
        string file = Path.Combine(folder.Path, ImageDownloader.ConvertMD5(Address));
        Assert.Equal(["first " + file, "second " + file], paths);
        Assert.Matches("^[0-9A-F]{32}$", Path.GetFileName(file));
        Assert.Single(web.Asked);

        web.Bodies.Clear();
        // A read from the cache has to renew the access time. It is set 40 days back here, so a
        // time within the last minute can only come from the request that follows.
        File.SetLastAccessTime(file, DateTime.Now.AddDays(-40));
        runner.Start(downloader.Download(Address, (Texture texture) => paths.Add($"{texture.Width}x{texture.Height}")));
        // The list already holds two paths, so the third entry is the size of the decoded picture.
        // Settle is used because the routine may end before the decoded picture has been handed
        // over.
        runner.Settle(() => paths.Count == 3);
        Assert.Equal("3x2", paths[^1]);
        Assert.Single(web.Asked);
        Assert.True(File.GetLastAccessTime(file) > DateTime.Now.AddMinutes(-1));
    }

    /// <summary>Pictures decode apart from the frames; one that waits on another's download still gets its picture.</summary>
    [Fact]
    public void PictureRequestsThatShareADownloadEachGetThePicture()
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        var answer = new TaskCompletionSource<byte[]>();
        web.Held[Address] = answer;
        var runner = new ManualRoutines();
        var downloader = new ImageDownloader(folder.Path, web, new Log(), runner.Posted.Enqueue, runner.Pending);
        var sizes = new List<string>();

        for (int i = 0; i < 2; i++)
            runner.Start(
                downloader.Download(Address, (Texture texture) => sizes.Add($"{texture.Width}x{texture.Height}"))
            );
        // One frame passes with the answer still open, so both picture requests are under way
        // before any bytes arrive.
        runner.Frame();
        answer.SetResult(Png());
        runner.Settle(() => sizes.Count == 2);

        Assert.Equal(["3x2", "3x2"], sizes);
        Assert.Single(web.Asked);
    }

    /// <summary>
    /// Four ways for a download to end while a second request waits behind it. In each,
    /// IsDownloading must turn false at the end, or later requests for the address would wait for a
    /// download that no longer runs. What the waiter receives differs by case.
    /// </summary>
    [Theory]
    [InlineData("fails")]
    [InlineData("cannot write")]
    [InlineData("receiver fails")]
    [InlineData("stopped")]
    public void AnEndedDownloadAlwaysClearsItsMark(string ending)
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        var answer = new TaskCompletionSource<byte[]>();
        web.Held[Address] = answer;
        string cache = Path.Combine(folder.Path, "cache");
        // This queue is not the runner's own. The stopped case empties it by hand, while the other
        // three must finish through their routines without anyone running it.
        var posted = new System.Collections.Concurrent.ConcurrentQueue<Action>();
        var runner = new ManualRoutines();
        var downloader = new ImageDownloader(cache, web, new Log(), posted.Enqueue, runner.Pending);
        var delivered = new List<string>();

        // This receiver throws and adds nothing, so every entry in the delivered list comes from
        // the waiter or from the later request.
        IDisposable first = runner.Start(
            downloader.Download(Address, (string path) => throw new InvalidOperationException("This card has gone."))
        );
        runner.Start(downloader.Download(Address, delivered.Add));
        switch (ending)
        {
            case "fails":
                answer.SetException(new WebGetException("HTTP/1.1 500 Internal Server Error"));
                break;
            case "cannot write":
                // A directory with the cached file's name makes the write fail after the download
                // itself has succeeded.
                Directory.CreateDirectory(Path.Combine(cache, ImageDownloader.ConvertMD5(Address)));
                answer.SetResult(Png());
                break;
            case "receiver fails":
                answer.SetResult(Png());
                break;
            case "stopped":
                // Disposing the handle stops the first request's routine while its download is
                // still in flight.
                first.Dispose();
                break;
        }
        // In the stopped case this ends with the answer still open. The waiting request therefore
        // keeps no routine running, just its receiver.
        runner.RunUntil(() => runner.Count == 0);
        if (ending == "stopped")
        {
            // The card that asked has gone, but the one waiting behind it still gets the picture when it comes.
            Assert.True(downloader.IsDownloading(Address));
            answer.SetResult(Png());
            // The order matters: the workers finish first and post their completion, and running
            // the posted actions then clears the mark and delivers the picture.
            runner.WaitForWorkers();
            while (posted.TryDequeue(out Action? work))
                work();
            Assert.False(downloader.IsDownloading(Address));
            Assert.Single(delivered);
            return;
        }
        Assert.False(downloader.IsDownloading(Address));
        if (ending == "receiver fails")
        {
            Assert.Single(delivered); // the waiter still gets its picture after the first receiver failed
            return;
        }
        // After a failed download or write the waiter has received nothing, but its receiver is
        // still held for the next download of this address.
        Assert.Empty(delivered);
        // The held answer is spent or failed, so it is removed and the retry gets its bytes from
        // Bodies.
        web.Held.Clear();
        web.Bodies[Address] = Png();
        // The directory would block the second write just as it did the first.
        if (ending == "cannot write")
            Directory.Delete(Path.Combine(cache, ImageDownloader.ConvertMD5(Address)));
        runner.Start(downloader.Download(Address, delivered.Add));
        runner.RunUntil(() => runner.Count == 0);
        // The later download serves its own request and then the one left waiting.
        Assert.Equal(2, delivered.Count);
    }

    /// <summary>
    /// A relative name, an empty string and null all end quietly: the receiver is not called and
    /// the web is not asked.
    /// </summary>
    [Theory]
    [InlineData("Town.png")]
    [InlineData("")]
    [InlineData(null)]
    public void AnAddressThatIsNotAbsoluteIsNeverFetched(string? url)
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        var runner = new ManualRoutines();
        bool called = false;
        runner.Start(
            new ImageDownloader(folder.Path, web, new Log(), runner.Posted.Enqueue, runner.Pending).Download(
                url,
                (string _) => called = true
            )
        );
        Assert.False(called);
        Assert.Empty(web.Asked);
    }

    [Fact]
    public void AFileThatIsNoPictureGivesNoTextureButALargePictureDoes()
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        // These bytes download like any others and fail at the decode, so the receiver of a
        // texture is not called and 2048 is the sole size.
        web.Bodies[Address] = "<html>not a picture</html>"u8.ToArray();
        byte[] large = Texture.Paint(2048, 2048, static (x, y) => new Colour(x, y, x * y, 1)).EncodePng();
        // Array.Resize fills the added space with zero bytes. The decoder has to stop at the end
        // of the picture and ignore the rest of the 20 MB.
        Array.Resize(ref large, 20 * 1024 * 1024); // trailing bytes after the picture's end
        web.Bodies[Address + "?large"] = large;
        var runner = new ManualRoutines();
        var downloader = new ImageDownloader(folder.Path, web, new Log(), runner.Posted.Enqueue, runner.Pending);
        var sizes = new List<int>();

        runner.Start(downloader.Download(Address, (Texture texture) => sizes.Add(texture.Width)));
        runner.Start(downloader.Download(Address + "?large", (Texture texture) => sizes.Add(texture.Width)));
        runner.Settle(() => sizes.Count == 1);

        Assert.Equal([2048], sizes);
    }

    /// <summary>
    /// The inbox asks for its pictures anew at every fetch: an unchanged picture is handed over again without a decode,
    /// while a new version, a rewritten file or a picture let go of in between is decoded anew.
    /// </summary>
    [Fact]
    public void AFetchOfTheSamePicturesDecodesNothingNewButAChangedPictureDoes()
    {
        using var folder = new TempFolder();
        var web = new FakeWeb();
        const string Town = Address + "?version=1",
            Field = "http://127.0.0.1/pictures/Field.png?version=1";
        const string NewTown = Address + "?version=2";
        // All three addresses serve the same bytes, so a new decode in the steps below follows
        // from the address or the file and not from different content.
        foreach (string address in new[] { Town, Field, NewTown })
            web.Bodies[address] = Png();
        var runner = new ManualRoutines();
        var decoded = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The last argument replaces the decoder. It notes the path and then decodes as usual, so
        // the length of the queue is the number of decodes.
        var downloader = new ImageDownloader(
            folder.Path,
            web,
            new Log(),
            runner.Posted.Enqueue,
            runner.Pending,
            path =>
            {
                decoded.Enqueue(path);
                return ImageDownloader.LoadAsTexture(path, new Log());
            }
        );
        var shown = new List<Texture>();
        // One inbox fetch: it first names the pictures to keep, which lets go of those not named,
        // and then requests each one. The result is the slice added in this round, in order of
        // arrival, which need not be the order of the addresses.
        List<Texture> Fetch(params string[] addresses)
        {
            downloader.KeepPictures(addresses);
            int before = shown.Count;
            foreach (string address in addresses)
                runner.Start(downloader.Download(address, (Texture texture) => shown.Add(texture)));
            runner.Settle(() => shown.Count == before + addresses.Length);
            return shown[before..];
        }

        List<Texture> first = Fetch(Town, Field);
        List<Texture> second = Fetch(Town, Field);
        Assert.Equal(2, decoded.Count);
        // The sets compare by reference, so equal-looking copies would fail, and the order in
        // which the pictures arrived does not matter.
        Assert.Equal(
            first.ToHashSet(ReferenceEqualityComparer.Instance),
            second.ToHashSet(ReferenceEqualityComparer.Instance)
        );

        // Town is handed over again and NewTown is the third decode. Field is not named here and
        // is let go, so the next fetch decodes it a fourth time, from the file still on disk.
        Fetch(Town, NewTown);
        Assert.Equal(3, decoded.Count);
        Fetch(Town, Field);
        Assert.Equal(4, decoded.Count);

        string townFile = Path.Combine(folder.Path, ImageDownloader.ConvertMD5(Town));
        File.WriteAllBytes(townFile, Texture.Paint(5, 4, static (_, _) => Colour.White).EncodePng());
        // The write time is moved a minute ahead so that the rewrite shows even where file times
        // are coarse.
        File.SetLastWriteTimeUtc(townFile, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(5, Fetch(Town)[0].Width);
        Assert.Equal(5, decoded.Count);
        // One download for each of the three addresses; letting go of Field and rewriting Town's
        // file caused no further request.
        Assert.Equal(3, web.Asked.Count);
    }
}
