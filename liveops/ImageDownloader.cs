using System.Security.Cryptography;
using System.Text;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// Post pictures and thumbnails: downloaded once, kept on disk under a digest of their address, and shared by every
/// request for the same address while its download runs.
/// </summary>
/// <param name="cacheDirectory">Where the pictures are kept.</param>
/// <param name="web">Where they are fetched from.</param>
/// <param name="log">Where failures and misses are told.</param>
/// <param name="toMainThread">Hands work from a request's own thread back to the game's: its loop's queue.</param>
/// <param name="pending">
/// Counts the work on its way back to the main thread: the game's, unless a test hands work back itself.
/// </param>
/// <param name="decode">Turns a cache file into a picture; <see cref="LoadAsTexture"/> unless a test counts them.</param>
public sealed class ImageDownloader(
    string cacheDirectory,
    IWebGetter web,
    Log log,
    Action<Action> toMainThread,
    Pending pending,
    Func<string, Texture?>? decode = null
)
{
    internal const string CacheFolder = "LiveopsMessaging/Images/";

    // Room for the pictures of a full inbox, its thumbnails and the pictures of the pages opened from it.
    const int PicturesKept = 24;

    readonly HashSet<string> downloadingImages = [];
    readonly Dictionary<string, List<Action<string>>> waitingCallbacks = [];
    readonly PictureMemory pictures = new(PicturesKept);
    readonly Func<string, Texture?> decode = decode ?? (path => LoadAsTexture(path, log));

    /// <summary>A downloader that keeps its files in the game's data folder, and fetches them from the network.</summary>
    public static ImageDownloader InDataFolder(Stage stage) =>
        new(
            Path.Combine(stage.Host.DataFolder, CacheFolder),
            new HttpWebGetter(new HttpClient(), stage),
            stage.Log,
            stage.MainThread.Post,
            stage.Pending
        );

    public string CacheDirectory => cacheDirectory;

    /// <summary>Whether a download of the address is running.</summary>
    public bool IsDownloading(string normalisedUrl) => downloadingImages.Contains(normalisedUrl);

    /// <summary>Hands the cache file of an image to the callback, downloading it first when needed.</summary>
    public IEnumerator<Wait> Download(string? url, Action<string> onCompleted)
    {
        string address;
        try
        {
            address = new Uri(url ?? throw new UriFormatException("No address."), UriKind.Absolute).AbsoluteUri;
        }
        catch (UriFormatException exception)
        {
            log.Warning("[OVIX+] Image URL is not valid: " + url + " - " + exception.Message);
            yield break;
        }
        string path = Path.Combine(cacheDirectory, ConvertMD5(address));
        if (File.Exists(path))
        {
            Touch(path);
            log.Info("[OVIX+] Using the cached image file: " + address);
            Deliver(address, path, onCompleted);
            yield break;
        }
        if (!downloadingImages.Add(address))
        {
            log.Info("[OVIX+] Image already downloading: " + address);
            if (!waitingCallbacks.TryGetValue(address, out List<Action<string>>? waiting))
                waitingCallbacks[address] = waiting = [];
            waiting.Add(onCompleted);
            yield break;
        }
        // Whatever ends this download (a failure, a write that fails, the asking card going away), the mark goes
        // with it, or no later request could ever fetch the picture again.
        Task<byte[]>? running = null;
        bool ended = false;
        try
        {
            log.Info("[OVIX+] Starting to download: " + address);
            Task<byte[]> request;
            try
            {
                Directory.CreateDirectory(cacheDirectory);
                running = request = web.Get(address, timeout: null);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error("[OVIX+] Image download error: " + exception.Message);
                yield break;
            }
            while (!request.IsCompleted)
                yield return Wait.Frame;
            ended = true;
            if (!request.IsCompletedSuccessfully)
            {
                log.Error("[OVIX+] Image download error: " + request.Exception?.InnerException?.Message);
                yield break;
            }
            try
            {
                File.WriteAllBytes(path, request.Result);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error("[OVIX+] Image download error: could not keep " + path + " - " + exception.Message);
                yield break;
            }
            Deliver(address, path, onCompleted);
        }
        finally
        {
            // The asker went away mid-way (a card scrolled off, the list replaced): others who wait for the same
            // picture still get it when the request it started comes back.
            if (!ended && running is not null && waitingCallbacks.ContainsKey(address))
                pending.AfterEnd(running, done => toMainThread(() => Finish(address, path, done)));
            else
                downloadingImages.Remove(address);
        }
    }

    // The end of a download whose asker has gone: the picture is kept and handed to those who wait for it.
    void Finish(string address, string path, Task<byte[]> request)
    {
        downloadingImages.Remove(address);
        if (!request.IsCompletedSuccessfully)
        {
            log.Error("[OVIX+] Image download error: " + request.Exception?.InnerException?.Message);
            return;
        }
        try
        {
            File.WriteAllBytes(path, request.Result);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("[OVIX+] Image download error: could not keep " + path + " - " + exception.Message);
            return;
        }
        if (!waitingCallbacks.Remove(address, out List<Action<string>>? waiting))
            return;
        foreach (Action<string> callback in waiting)
            Call(callback, path);
    }

    /// <summary>
    /// Hands a downloaded picture to the callback on the main thread; files that are no picture are left out. The
    /// picture is decoded on a worker, as a large one takes longer than a frame; the frame that draws it uploads it.
    /// A picture decoded before from the same unchanged file is handed over again, shared by all who ask for it, until
    /// <see cref="KeepPictures"/> lets it go. The callback comes even when the asking routine has ended, so receivers
    /// check that they are still there.
    /// </summary>
    public IEnumerator<Wait> Download(string? url, Action<Texture> onCompleted) =>
        Download(
            url,
            path =>
            {
                Task<Texture?> picture = pictures.Get(path, decode);
                if (picture.IsCompletedSuccessfully && picture.Result is { } known)
                {
                    Call(onCompleted, known);
                    return;
                }
                pending.AfterEnd(
                    picture,
                    decoded =>
                        toMainThread(() =>
                        {
                            if (decoded.IsCompletedSuccessfully && decoded.Result is { } texture)
                                Call(onCompleted, texture);
                            else
                                pictures.Forget(path, picture);
                        })
                );
            }
        );

    /// <summary>
    /// Lets go of the decoded pictures of every address but these: those of the posts the inbox shows now. The files
    /// stay in the cache.
    /// </summary>
    public void KeepPictures(IEnumerable<string?> urls)
    {
        var paths = new HashSet<string>();
        foreach (string? url in urls)
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
                paths.Add(Path.Combine(cacheDirectory, ConvertMD5(address.AbsoluteUri)));
        }
        pictures.KeepOnly(paths);
    }

    /// <summary>Hands a downloaded picture to the callback as a sprite.</summary>
    public IEnumerator<Wait> Download(string? url, Action<Sprite> onCompleted) =>
        Download(url, (Texture texture) => onCompleted(ConvertToSprite(texture)));

    public static Texture? LoadAsTexture(string path, Log log)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("[OVIX+] Error while loading the image file: " + path + " - " + exception.Message);
            return null;
        }
        Texture? texture = Texture.Decode(bytes);
        if (texture is null)
            log.Warning("[OVIX+] The image file holds no picture: " + path);
        return texture;
    }

    public static Sprite ConvertToSprite(Texture texture) => new(texture);

    /// <summary>The cache file name of an address: its MD5 digest in upper-case hexadecimal.</summary>
    public static string ConvertMD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    // A callback that fails must not keep the others from their picture.
    void Deliver(string address, string path, Action<string> onCompleted)
    {
        Call(onCompleted, path);
        if (!waitingCallbacks.Remove(address, out List<Action<string>>? waiting))
            return;
        foreach (Action<string> callback in waiting)
            Call(callback, path);
    }

    void Call<T>(Action<T> callback, T value)
    {
        try
        {
            callback(value);
        }
        catch (Exception exception)
        {
            log.Exception(exception, "[OVIX+] An image's receiver failed");
        }
    }

    void Touch(string path)
    {
        try
        {
            File.SetLastAccessTime(path, DateTime.Now);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning("[OVIX+] can't SetLastAccessTime: " + path + " - " + exception.Message);
        }
    }
}
