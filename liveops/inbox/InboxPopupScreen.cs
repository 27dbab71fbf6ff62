using System.Collections.ObjectModel;
using Wendlestrut.Hub;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// The inbox: a list of post cards, a featured post beside it in landscape and over it upright, a post's own page
/// that slides in over the list, a wheel while the posts load and a notice when there are none.
/// </summary>
public sealed class InboxPopupScreen : Component
{
    public const string TagFeaturePost = "Feature";
    public const string TagAdvertisementPost = "Advertisement";

    /// <summary>Seconds the post's page takes to slide in or out.</summary>
    const float SlideSeconds = 0.3f;

    public required SceneObject backButton;
    public required SceneObject closeButton;
    public required SceneObject loadingCircle;
    public required SceneObject scrollContainer;
    public required SceneObject displayContainer;
    public required SceneObject buttonAnchor;
    public required SceneObject emptyScreen;

    /// <summary>The page that slides in over the list with a post on it; it moves sideways by its own width.</summary>
    public required UIRect contentPanel;

    public SceneObject? landscapeDummyFeatured;
    public SceneObject? landscapeFeatured;
    public SceneObject? landscapeFeaturedMask;
    public TextLabel? featuredSubject;
    public SceneObject? featuredButton;
    public SceneObject? featuredAdText;

    /// <summary>Where the featured picture goes; the featured area itself when none is set.</summary>
    public SceneObject? featuredPictureSlot;

    /// <summary>The template of a card of the list.</summary>
    public required SceneObject messageCard;

    readonly List<RichInboxPost> m_featuredPosts = [];
    readonly Queue<SceneObject> m_cardsToShow = [];
    readonly List<(Component Runner, Routine Render)> m_renders = [];
    bool m_slideInContent;
    float m_slide;
    Action? m_markFeaturedRead;
    Button? m_featuredReadButton;
    SceneObject? m_featuredPicture;
    string? m_featuredPictureUrl;

    /// <summary>The inbox of the screen's current orientation.</summary>
    public static InboxPopupScreen? Current => mainMenu.Instance?.PopupInbox?.Get<InboxPopupScreen>();

    /// <summary>Whether the post's page is in, or sliding in.</summary>
    public bool IsContentShown => m_slideInContent;

    public IReadOnlyList<RichInboxPost> FeaturedPosts => m_featuredPosts;

    /// <summary>The post whose page is in, or sliding in; none on the list.</summary>
    public RichInboxPost? ShownPost => m_slideInContent ? m_shownPost : null;

    RichInboxPost? m_shownPost;

    protected override void OnStart()
    {
        if (closeButton.GetInChildren<Button>(includeInactive: true) is { } close)
            close.OnClick += closeButtonAction;
        if (backButton.GetInChildren<Button>(includeInactive: true) is { } back)
        {
            back.OnClick += () =>
            {
                ShowMessageContent(false);
                korvanePlusSystem.SendInteractionAnalyticsButton("goto_back");
            };
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            if (backButton.IsActive)
                ShowMessageContent(false);
            else
                backButtonAction();
        }
        Slide(Clock.UnscaledDelta);
        ShowNextCard();
    }

    // The cards come in one a frame: each is laid out, and its text and picture first drawn, by the frame that
    // shows it, and a whole list of them at once would stall the inbox as it opens.
    void ShowNextCard()
    {
        while (m_cardsToShow.TryDequeue(out SceneObject? card))
        {
            if (!card.Exists())
                continue;
            card.SetActive(true);
            return;
        }
    }

    /// <summary>Opens the full inbox: the wheel, then the featured post and the cards.</summary>
    public void OnBaseEnable()
    {
        DisplayLoading();
        // The featured picture comes back with the cards: drawn again for the first time in the frame of the tap, it
        // would make that frame the slowest of all.
        ShowFeaturedArea(false);
        NetworkEffectsManager.Instance?.FetchForInbox();
    }

    /// <summary>Back to the list, with nothing waiting and the post's page out of sight.</summary>
    public void ResetView()
    {
        backButton.SetActive(false);
        loadingCircle.SetActive(false);
        emptyScreen.SetActive(false);
        landscapeDummyFeatured?.SetActive(false);
        scrollContainer.SetActive(true);
        m_slideInContent = false;
        m_slide = 0;
        Slide(0);
    }

    public void DisplayLoading()
    {
        ResetView();
        loadingCircle.SetActive(true);
        scrollContainer.SetActive(false);
        m_cardsToShow.Clear();
        Clear(scrollContainer);
        Clear(displayContainer);
        Clear(buttonAnchor);
    }

    public void DisplayEmptyMessages()
    {
        ResetView();
        emptyScreen.SetActive(true);
        landscapeDummyFeatured?.SetActive(false);
    }

    public void OnFetchFailed(string reason)
    {
        Log.Warning("[OVIX+] InboxPopupScreen.OnFetchFailed() Inbox messages failed: " + reason);
        DisplayEmptyMessages();
    }

    /// <summary>
    /// Lists a fetch's posts. Each fetch replaces the cards and the featured post of the one before: the inbox is
    /// fetched again at every main menu and every run's end, and the list must not grow with each.
    /// </summary>
    public void OnResultsArrive(ReadOnlyCollection<RichInboxPost> posts)
    {
        string language = NetworkEffectsManager.GetLanguageCode();
        ImageDownloader.Instance.KeepPictures(PictureAddresses(posts, language));
        if (posts.Count == 0)
        {
            DisplayEmptyMessages();
            return;
        }
        ResetView();
        m_cardsToShow.Clear();
        Clear(scrollContainer);
        m_featuredPosts.Clear();
        korvanePlusSystem? hub = korvanePlusSystem.Instance;
        hub?.ResetRichInboxPopups();
        foreach (RichInboxPost post in posts)
        {
            if (post.categories?.Contains(TagFeaturePost) == true)
            {
                m_featuredPosts.Add(post);
                continue;
            }
            SceneObject copy = messageCard.Copy(scrollContainer.Transform, active: false);
            m_cardsToShow.Enqueue(copy);
            InboxMessageCard card = copy.Get<InboxMessageCard>()!;
            card.SetPost(post, language);
            copy.GetInChildren<Button>()?.OnClick += () =>
            {
                NetworkEffectsManager.EmitAnalytics(InboxInteractionType.message_read, post, card.GetUrlButton());
                Display(displayContainer, buttonAnchor, card);
                ShowMessageContent(true);
            };
            if (post.title?.ToLowerInvariant().Contains("_popup") == true && !post.isRead)
                hub?.PushRichInboxPopup(card);
        }
        // Both orientations show the featured story: upright it is a band over the list.
        ShowFeatured(language);
    }

    // The pictures these posts can show: their thumbnails and the pictures of their pages.
    static IEnumerable<string?> PictureAddresses(IEnumerable<RichInboxPost> posts, string language) =>
        posts.SelectMany(post =>
            (post.GetTranslation(language)?.Blocks ?? [])
                .OfType<ImageBlock>()
                .Select(static image => image.Url)
                .Prepend(post.thumbnailUrl)
        );

    /// <summary>Builds a post's own page: its headline, its text and pictures in order, and its button.</summary>
    public void Display(SceneObject contentParent, SceneObject buttonAnchor, InboxMessageCard card)
    {
        RichInboxPost? post = card.RichInboxPost;
        m_shownPost = post;
        Log.Info("[OVIX+] Displaying the post: title=" + post?.title + " id=" + post?.id);
        StopRenders();
        Clear(contentParent);
        // The buttons of the post shown before would otherwise stay under this one's.
        if (buttonAnchor != contentParent)
            Clear(buttonAnchor);
        SceneObject headline = card.subjectBlockPrefab.Copy(contentParent.Transform, active: true);
        headline.GetInChildren<TextLabel>()?.Text = card.PostTranslation?.subject ?? "";
        foreach (IRichInboxPostBlock block in card.PostTranslation?.Blocks ?? [])
        {
            SceneObject? target = block switch
            {
                RichTextBlock => card.richTextBlockPrefab.Copy(contentParent.Transform, active: true),
                ImageBlock => card.imageBlockPrefab.Copy(contentParent.Transform, active: true),
                ButtonBlock => card.buttonBlockPrefab.Copy(buttonAnchor.Transform, active: true),
                _ => null,
            };
            if (target is null)
            {
                Log.Warning($"Unknown rich inbox block type: {block.GetType().Name}");
                continue;
            }
            Render(block, target);
        }
        if (post is not null)
            NetworkEffectsManager.Instance?.MarkRead(post);
        card.HideUnreadIcon();
    }

    /// <summary>Slides in the page of a post that has no card of its own in this inbox's list.</summary>
    public void ShowPost(RichInboxPost post)
    {
        SceneObject copy = messageCard.Copy(scrollContainer.Transform, active: false);
        InboxMessageCard card = copy.Get<InboxMessageCard>()!;
        card.SetPost(post, NetworkEffectsManager.GetLanguageCode());
        Display(displayContainer, buttonAnchor, card);
        ShowMessageContent(true);
    }

    /// <summary>Slides the post's page in or out; the back button is there only while the page is.</summary>
    public void ShowMessageContent(bool show)
    {
        if (show)
            korvanePlusSystem.SendInteractionAnalyticsButton("goto_msg");
        m_slideInContent = show;
        // Escape asks the back button whether a page is in: it must go when the page does.
        backButton.SetActive(show);
        if (show)
            contentPanel.Owner.SetActive(true);
    }

    public void backButtonAction()
    {
        landscapeDummyFeatured?.SetActive(false);
        landscapeFeatured?.SetActive(false);
        korvanePlusSystem.Instance?.HideRichInbox();
    }

    public void closeButtonAction()
    {
        korvanePlusSystem.SendInteractionAnalyticsButton("action_close");
        korvanePlusSystem.Instance?.HideRichInbox();
    }

    // The featured post's frame and the mask that rounds its picture come and go together.
    void ShowFeaturedArea(bool shown)
    {
        landscapeFeatured?.SetActive(shown);
        landscapeFeaturedMask?.SetActive(shown);
    }

    void ShowFeatured(string language)
    {
        if (m_featuredPosts.Count == 0)
        {
            landscapeDummyFeatured?.SetActive(true);
            ShowFeaturedArea(false);
            return;
        }
        landscapeDummyFeatured?.SetActive(false);
        ShowFeaturedArea(true);
        RichInboxPost featured = m_featuredPosts[0];
        PostTranslation? translation = featured.GetTranslation(language);
        string subject = translation?.subject ?? "";
        featuredSubject?.Text = subject;
        featuredSubject?.Owner.SetActive(subject.Length > 0);
        featuredAdText?.SetActive(featured.categories?.Contains(TagAdvertisementPost) == true);
        featuredButton?.SetActive(false);

        // The featured area is filled afresh for each fetch: the blocks of the last one go, with their listeners.
        if (featuredButton is not null)
            Clear(featuredButton);
        // The same picture as the last fetch's stays as it is: drawn afresh, it would vanish until it has decoded.
        SceneObject? lastPicture = m_featuredPicture;
        m_featuredPicture = null;
        if (m_featuredReadButton is not null && m_markFeaturedRead is not null)
            m_featuredReadButton.OnClick -= m_markFeaturedRead;
        m_featuredReadButton = null;

        InboxMessageCard templates = messageCard.Get<InboxMessageCard>()!;
        bool buttonDone = false;
        bool imageDone = false;
        foreach (IRichInboxPostBlock block in translation?.Blocks ?? [])
        {
            if (block is ButtonBlock && !buttonDone && featuredButton is not null)
            {
                buttonDone = true;
                featuredButton.SetActive(true);
                SceneObject target = templates.buttonBlockPrefab.Copy(featuredButton.Transform, active: true);
                Render(block, target);
                m_featuredReadButton = target.GetInChildren<Button>();
                m_markFeaturedRead = () => NetworkEffectsManager.Instance?.MarkRead(featured);
                m_featuredReadButton?.OnClick += m_markFeaturedRead;
            }
            // Drawn also while the inbox is hidden: a fetch for the popups must not leave the featured story bare.
            else if (block is ImageBlock image && !imageDone && (featuredPictureSlot ?? landscapeFeatured) is { } slot)
            {
                imageDone = true;
                if (lastPicture.Exists() && image.Url is not null && image.Url == m_featuredPictureUrl)
                {
                    (m_featuredPicture, lastPicture) = (lastPicture, null);
                    continue;
                }
                SceneObject target = templates.imageBlockPrefab.Copy(slot.Transform, active: true);
                target.Transform.SetSiblingIndex(0);
                // The picture takes the width its slot gives it before its height is worked out from its shape.
                slot.Get<LayoutGroup>()?.Arrange();
                (m_featuredPicture, m_featuredPictureUrl) = (target, image.Url);
                Render(block, target);
            }
            if (buttonDone && imageDone)
                break;
        }
        if (lastPicture.Exists())
        {
            lastPicture.Transform.SetParent(null);
            lastPicture.Destroy();
        }
    }

    void Slide(float seconds)
    {
        float target = m_slideInContent ? 1 : 0;
        m_slide =
            MathF.Abs(target - m_slide) <= seconds / SlideSeconds
                ? target
                : m_slide + MathF.Sign(target - m_slide) * seconds / SlideSeconds;
        float eased = 1 - (1 - m_slide) * (1 - m_slide);
        contentPanel.AnchoredPosition = new Vector2(
            (1 - eased) * contentPanel.Size.X * 1.1f,
            contentPanel.AnchoredPosition.Y
        );
        if (m_slide == 0 && !m_slideInContent)
            contentPanel.Owner.SetActive(false);
    }

    // Results reach the screen whether or not it is shown, so its blocks are drawn on the bridge, which always runs.
    void Render(IRichInboxPostBlock block, SceneObject target)
    {
        Component runner = Owner.IsActive ? this : (Component?)NetworkEffectsManager.Instance ?? this;
        m_renders.Add((runner, runner.StartRoutine(block.Render(target))));
    }

    void StopRenders()
    {
        foreach ((Component runner, Routine render) in m_renders)
        {
            if (runner.Exists())
                runner.StopRoutine(render);
        }
        m_renders.Clear();
    }

    static void Clear(SceneObject parent)
    {
        foreach (Transform child in parent.Transform.Children.ToArray())
        {
            child.SetParent(null);
            child.Owner.Destroy();
        }
    }
}
