/*
 * Watches the wanted address each frame and acts when it changes: OnFrame puts a placeholder on
 * the target image, then starts a routine for a real address. The routine downloads and decodes in
 * a worker task, waits for it frame by frame, and shows the picture on success.
 */
namespace Wendlestrut.UI;

/// <summary>Shows a player's picture from a web address, and a default until it has arrived.</summary>
public sealed class SocialAvatarIcon : Component
{
    public const string LocalPlayerKey = "localPlayer";
    public const string OpponentPlayerKey = "opponentPlayer";

    const int LargestPictureBytes = 4 << 20;

    /// <summary>
    /// All icons share one client. A reply above 4,194,304 bytes (4 &lt;&lt; 20) makes the request
    /// throw, so Download logs a warning and the placeholder stays.
    /// </summary>
    static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { MaxResponseContentBufferSize = LargestPictureBytes }
    );

    public string? AvatarURL { get; set; }
    public Image Target { get; set; } = null!;
    public Sprite? DefaultSprite { get; set; }

    string? hasAttemptedForURL;

    protected override void OnCreate()
    {
        Target = Get<Image>() ?? Owner.Add<Image>();
        DefaultSprite ??= Target.Sprite;
    }

    protected override void OnFrame()
    {
        if (AvatarURL == hasAttemptedForURL)
            return;

        hasAttemptedForURL = AvatarURL;
        Target.Sprite = AvatarURL switch
        {
            LocalPlayerKey => Stage.References.DefaultLocalPlayerIcon,
            OpponentPlayerKey => Stage.References.DefaultOpponentPlayerIcon,
            _ => DefaultSprite,
        };
        if (AvatarURL is not (null or "" or LocalPlayerKey or OpponentPlayerKey))
            StartRoutine(Download(AvatarURL));
    }

    IEnumerator<Wait> Download(string url)
    {
        Task<Texture?> request = Task.Run(async () => Texture.Decode(await Client.Value.GetByteArrayAsync(url)));
        while (!request.IsCompleted)
            yield return Wait.Frame;

        // The icon may have been given another address while this one loaded, and a late reply
        // must not cover the newer picture.
        if (hasAttemptedForURL != url)
            yield break;
        if (!request.IsCompletedSuccessfully)
            Log.Warning(request.Exception?.GetBaseException().Message ?? "The request for an avatar timed out.");
        else if (request.Result is { } picture)
            Target.Sprite = new Sprite(picture);
    }
}
