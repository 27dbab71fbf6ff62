namespace Wendlestrut.UI;

/// <summary>Shows a player's picture from a web address, and a default until it has arrived.</summary>
public sealed class SocialAvatarIcon : Component
{
    public const string LocalPlayerKey = "localPlayer";
    public const string OpponentPlayerKey = "opponentPlayer";

    const int LargestPictureBytes = 4 << 20;

    static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { MaxResponseContentBufferSize = LargestPictureBytes }
    );

    public string? avatarURL;
    public Image target = null!;
    public Sprite? defaultSprite;

    string? hasAttemptedForURL;

    protected override void OnCreate()
    {
        target = Get<Image>() ?? Owner.Add<Image>();
        defaultSprite ??= target.Sprite;
    }

    protected override void OnFrame()
    {
        if (avatarURL == hasAttemptedForURL)
            return;

        hasAttemptedForURL = avatarURL;
        target.Sprite = avatarURL switch
        {
            LocalPlayerKey => GlobalReferences.Instance.DefaultLocalPlayerIcon,
            OpponentPlayerKey => GlobalReferences.Instance.DefaultOpponentPlayerIcon,
            _ => defaultSprite,
        };
        if (avatarURL is not (null or "" or LocalPlayerKey or OpponentPlayerKey))
            StartRoutine(Download(avatarURL));
    }

    IEnumerator<Wait> Download(string url)
    {
        Task<Texture?> request = Task.Run(async () => Texture.Decode(await Client.Value.GetByteArrayAsync(url)));
        while (!request.IsCompleted)
            yield return Wait.Frame;

        if (hasAttemptedForURL != url)
            yield break;
        if (!request.IsCompletedSuccessfully)
            Log.Warning(request.Exception?.GetBaseException().Message ?? "The request for an avatar timed out.");
        else if (request.Result is { } picture)
            target.Sprite = new Sprite(picture);
    }
}
