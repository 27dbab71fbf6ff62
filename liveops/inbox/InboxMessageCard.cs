namespace Korvane.Liveops.Messaging;

/// <summary>
/// One card of the inbox's list: the post's thumbnail, its categories, its headline and a dot while it is unread. It
/// also carries the templates that the post's detail view is built from.
/// </summary>
public sealed class InboxMessageCard : Component
{
    /// <summary>Shows the thumbnail, kept at the picture's own shape by its fitter.</summary>
    public required SceneObject thumbnail;
    public required TextLabel labels;
    public required TextLabel subject;
    public required SceneObject unreadIcon;

    /// <summary>The detail view's headline.</summary>
    public required SceneObject subjectBlockPrefab;
    public required SceneObject richTextBlockPrefab;
    public required SceneObject imageBlockPrefab;
    public required SceneObject buttonBlockPrefab;

    Image? m_thumbnailImage;
    AspectRatioFitter? m_thumbnailFitter;
    RichInboxPost? m_post;
    PostTranslation? m_translation;
    string? m_urlButton;

    public RichInboxPost? RichInboxPost => m_post;

    public PostTranslation? PostTranslation => m_translation;

    /// <summary>The address of the post's last button, or none.</summary>
    public string? GetUrlButton() => m_urlButton;

    /// <summary>Fills the card for a post in the player's language.</summary>
    public void SetPost(RichInboxPost post, string? locale)
    {
        m_post = post;
        m_translation = post.GetTranslation(locale);
        labels.Text = string.Join(", ", (post.categories ?? []).Select(CategoryName));
        subject.Text = m_translation?.subject ?? "";
        unreadIcon.SetActive(!post.isRead);
        m_urlButton = null;
        foreach (IRichInboxPostBlock block in m_translation?.Blocks ?? [])
        {
            if (block is ButtonBlock button)
                m_urlButton = button.Url;
        }
        if (m_urlButton?.Length == 0)
            m_urlButton = null;
    }

    /// <summary>A category in the player's language where the hub's texts know it, else as the post names it.</summary>
    public static string CategoryName(string category)
    {
        string term = "Inbox/Category/" + category;
        string text = Wendlestrut.Hub.korvanePlusSystem.GetTranslationIfAvailable(term);
        return text == term ? category : text;
    }

    /// <summary>The post is read now: its dot goes.</summary>
    public void HideUnreadIcon() => unreadIcon.SetActive(false);

    protected override void OnStart()
    {
        m_thumbnailImage = thumbnail.Get<Image>();
        m_thumbnailFitter = thumbnail.Get<AspectRatioFitter>();
        if (!string.IsNullOrEmpty(m_post?.thumbnailUrl))
            StartRoutine(Thumbnail(m_post.thumbnailUrl));
    }

    // The inbox shows its cards one a frame, so their pictures, which decode on workers but are uploaded by the
    // frame that first draws them, take their turns as well.
    IEnumerator<Wait> Thumbnail(string address)
    {
        // Disposed with this routine, so that a card that goes mid-download lets its download's end be handled.
        using IEnumerator<Wait> download = ImageDownloader.Instance.Download(
            address,
            (Texture texture) => OnImageDownloaded(texture)
        );
        while (download.MoveNext())
            yield return download.Current;
    }

    public void OnImageDownloaded(Texture texture)
    {
        if (IsDestroyed)
            return;
        m_thumbnailImage?.Texture = texture;
        m_thumbnailImage?.Colour = Colour.White;
        m_thumbnailFitter?.AspectRatio = (float)texture.Width / texture.Height;
    }
}
