namespace Korvane.Liveops.Messaging;

/// <summary>
/// One card of the inbox's list: the post's thumbnail, its categories, its headline and a dot while it is unread. It
/// also carries the templates that the post's detail view is built from.
/// </summary>
public sealed class InboxMessageCard : Component
{
    /// <summary>Shows the thumbnail, kept at the picture's own shape by its fitter.</summary>
    /// <summary>The hub whose inbox the card is on: its pictures come from there.</summary>
    public required Wendlestrut.Hub.KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required SceneObject Thumbnail { get; set; }
    public required TextLabel Labels { get; set; }
    public required TextLabel Subject { get; set; }
    public required SceneObject UnreadIcon { get; set; }

    /// <summary>The detail view's headline.</summary>
    public required SceneObject SubjectBlockPrefab { get; set; }
    public required SceneObject RichTextBlockPrefab { get; set; }
    public required SceneObject ImageBlockPrefab { get; set; }
    public required SceneObject ButtonBlockPrefab { get; set; }

    Image? thumbnailImage;
    AspectRatioFitter? thumbnailFitter;
    RichInboxPost? post;
    PostTranslation? translation;
    string? urlButton;

    public RichInboxPost? RichInboxPost => post;

    public PostTranslation? PostTranslation => translation;

    /// <summary>The address of the post's last button, or none.</summary>
    public string? GetUrlButton() => urlButton;

    /// <summary>Fills the card for a post in the player's language.</summary>
    public void SetPost(RichInboxPost post, string? locale)
    {
        this.post = post;
        translation = post.GetTranslation(locale);
        Labels.Text = string.Join(", ", (post.Categories ?? []).Select(CategoryName));
        Subject.Text = translation?.Subject ?? "";
        UnreadIcon.SetActive(!post.IsRead);
        urlButton = null;
        foreach (IRichInboxPostBlock block in translation?.Blocks(Stage.Log) ?? [])
        {
            if (block is ButtonBlock button)
                urlButton = button.Url;
        }
        if (urlButton?.Length == 0)
            urlButton = null;
    }

    /// <summary>A category in the player's language where the hub's texts know it, else as the post names it.</summary>
    public string CategoryName(string category)
    {
        string term = "Inbox/Category/" + category;
        string text = Hub.Texts.GetTranslationIfAvailable(term);
        return text == term ? category : text;
    }

    /// <summary>The post is read now: its dot goes.</summary>
    public void HideUnreadIcon() => UnreadIcon.SetActive(false);

    protected override void OnStart()
    {
        thumbnailImage = Thumbnail.Get<Image>();
        thumbnailFitter = Thumbnail.Get<AspectRatioFitter>();
        if (!string.IsNullOrEmpty(post?.ThumbnailUrl))
            StartRoutine(LoadThumbnail(post.ThumbnailUrl));
    }

    // The inbox shows its cards one a frame, so their pictures, which decode on workers but are uploaded by the
    // frame that first draws them, take their turns as well.
    IEnumerator<Wait> LoadThumbnail(string address)
    {
        // Disposed with this routine, so that a card that goes mid-download lets its download's end be handled.
        using IEnumerator<Wait> download = Hub
            .RichInbox.Pictures(Stage)
            .Download(address, (Texture texture) => OnImageDownloaded(texture));
        while (download.MoveNext())
            yield return download.Current;
    }

    public void OnImageDownloaded(Texture texture)
    {
        if (IsDestroyed)
            return;
        thumbnailImage?.Texture = texture;
        thumbnailImage?.Colour = Colour.White;
        thumbnailFitter?.AspectRatio = (float)texture.Width / texture.Height;
    }
}
