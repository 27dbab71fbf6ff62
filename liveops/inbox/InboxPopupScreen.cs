using System.Collections.ObjectModel;
using Wendlestrut.Hub;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// The inbox: a list of post cards, a featured post beside it in landscape and over it upright, a post's own page
/// that slides in over the list, a wheel while the posts load and a notice when there are none.
/// </summary>
public sealed class InboxPopupScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public const string TagFeaturePost = "Feature";
    public const string TagAdvertisementPost = "Advertisement";

    /// <summary>Seconds the post's page takes to slide in or out.</summary>
    const float SlideSeconds = 0.3f;

    public required SceneObject BackButton { get; set; }
    public required SceneObject CloseButton { get; set; }
    public required SceneObject LoadingCircle { get; set; }
    public required SceneObject ScrollContainer { get; set; }
    public required SceneObject DisplayContainer { get; set; }
    public required SceneObject ButtonAnchor { get; set; }
    public required SceneObject EmptyScreen { get; set; }

    /// <summary>The page that slides in over the list with a post on it; it moves sideways by its own width.</summary>
    public required UIRect ContentPanel { get; set; }

    public SceneObject? LandscapeDummyFeatured { get; set; }
    public SceneObject? LandscapeFeatured { get; set; }
    public SceneObject? LandscapeFeaturedMask { get; set; }
    public TextLabel? FeaturedSubject { get; set; }
    public SceneObject? FeaturedButton { get; set; }
    public SceneObject? FeaturedAdText { get; set; }

    /// <summary>Where the featured picture goes; the featured area itself when none is set.</summary>
    public SceneObject? FeaturedPictureSlot { get; set; }

    /// <summary>The template of a card of the list.</summary>
    public required SceneObject MessageCard { get; set; }

    readonly List<RichInboxPost> featuredPosts = [];
    readonly Queue<SceneObject> cardsToShow = [];
    readonly List<(Component Runner, Routine Render)> renders = [];
    bool slideInContent;
    float slide;
    Action? markFeaturedRead;
    Button? featuredReadButton;
    SceneObject? featuredPicture;
    string? featuredPictureUrl;

    /// <summary>Whether the post's page is in, or sliding in.</summary>
    public bool IsContentShown => slideInContent;

    public IReadOnlyList<RichInboxPost> FeaturedPosts => featuredPosts;

    /// <summary>The post whose page is in, or sliding in; none on the list.</summary>
    public RichInboxPost? ShownPost => slideInContent ? shownPost : null;

    RichInboxPost? shownPost;

    protected override void OnStart()
    {
        if (CloseButton.GetInChildren<Button>(includeInactive: true) is { } close)
            close.OnClick += CloseButtonAction;
        if (BackButton.GetInChildren<Button>(includeInactive: true) is { } back)
        {
            back.OnClick += () =>
            {
                ShowMessageContent(false);
                Hub.Analytics.SendInteractionAnalyticsButton("goto_back");
            };
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            if (BackButton.IsActive)
                ShowMessageContent(false);
            else
                BackButtonAction();
        }
        Slide(Clock.UnscaledDelta);
        ShowNextCard();
    }

    // The cards come in one a frame: each is laid out, and its text and picture first drawn, by the frame that
    // shows it, and a whole list of them at once would stall the inbox as it opens.
    void ShowNextCard()
    {
        while (cardsToShow.TryDequeue(out SceneObject? card))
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
        Hub.InboxBridge?.FetchForInbox();
    }

    /// <summary>Back to the list, with nothing waiting and the post's page out of sight.</summary>
    public void ResetView()
    {
        BackButton.SetActive(false);
        LoadingCircle.SetActive(false);
        EmptyScreen.SetActive(false);
        LandscapeDummyFeatured?.SetActive(false);
        ScrollContainer.SetActive(true);
        slideInContent = false;
        slide = 0;
        Slide(0);
    }

    public void DisplayLoading()
    {
        ResetView();
        LoadingCircle.SetActive(true);
        ScrollContainer.SetActive(false);
        cardsToShow.Clear();
        Clear(ScrollContainer);
        Clear(DisplayContainer);
        Clear(ButtonAnchor);
    }

    public void DisplayEmptyMessages()
    {
        ResetView();
        EmptyScreen.SetActive(true);
        LandscapeDummyFeatured?.SetActive(false);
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
        string language = NetworkEffectsManager.GetLanguageCode(Stage);
        Hub.RichInbox.Pictures(Stage).KeepPictures(PictureAddresses(posts, language, Stage.Log));
        if (posts.Count == 0)
        {
            DisplayEmptyMessages();
            return;
        }
        ResetView();
        cardsToShow.Clear();
        Clear(ScrollContainer);
        featuredPosts.Clear();
        KorvanePlusSystem? hub = Hub;
        hub?.RichInbox.ResetPopups();
        foreach (RichInboxPost post in posts)
        {
            if (post.Categories?.Contains(TagFeaturePost) == true)
            {
                featuredPosts.Add(post);
                continue;
            }
            SceneObject copy = MessageCard.Copy(ScrollContainer.Transform, active: false);
            cardsToShow.Enqueue(copy);
            InboxMessageCard card = copy.Get<InboxMessageCard>()!;
            card.SetPost(post, language);
            copy.GetInChildren<Button>()?.OnClick += () =>
            {
                NetworkEffectsManager.EmitAnalytics(
                    Hub.Analytics,
                    InboxInteractionType.MessageRead,
                    post,
                    card.GetUrlButton()
                );
                Display(DisplayContainer, ButtonAnchor, card);
                ShowMessageContent(true);
            };
            if (post.Title?.ToLowerInvariant().Contains("_popup") == true && !post.IsRead)
                hub?.RichInbox.PushPopup(card);
        }
        // Both orientations show the featured story: upright it is a band over the list.
        ShowFeatured(language);
    }

    // The pictures these posts can show: their thumbnails and the pictures of their pages.
    static IEnumerable<string?> PictureAddresses(IEnumerable<RichInboxPost> posts, string language, Log log) =>
        posts.SelectMany(post =>
            (post.GetTranslation(language)?.Blocks(log) ?? [])
                .OfType<ImageBlock>()
                .Select(static image => image.Url)
                .Prepend(post.ThumbnailUrl)
        );

    /// <summary>Builds a post's own page: its headline, its text and pictures in order, and its button.</summary>
    public void Display(SceneObject contentParent, SceneObject buttonAnchor, InboxMessageCard card)
    {
        RichInboxPost? post = card.RichInboxPost;
        shownPost = post;
        Log.Info("[OVIX+] Displaying the post: title=" + post?.Title + " id=" + post?.Id);
        StopRenders();
        Clear(contentParent);
        // The buttons of the post shown before would otherwise stay under this one's.
        if (buttonAnchor != contentParent)
            Clear(buttonAnchor);
        SceneObject headline = card.SubjectBlockPrefab.Copy(contentParent.Transform, active: true);
        headline.GetInChildren<TextLabel>()?.Text = card.PostTranslation?.Subject ?? "";
        foreach (IRichInboxPostBlock block in card.PostTranslation?.Blocks(Stage.Log) ?? [])
        {
            SceneObject? target = block switch
            {
                RichTextBlock => card.RichTextBlockPrefab.Copy(contentParent.Transform, active: true),
                ImageBlock => card.ImageBlockPrefab.Copy(contentParent.Transform, active: true),
                ButtonBlock => card.ButtonBlockPrefab.Copy(buttonAnchor.Transform, active: true),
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
            Hub.InboxBridge?.MarkRead(post);
        card.HideUnreadIcon();
    }

    /// <summary>Slides in the page of a post that has no card of its own in this inbox's list.</summary>
    public void ShowPost(RichInboxPost post)
    {
        SceneObject copy = MessageCard.Copy(ScrollContainer.Transform, active: false);
        InboxMessageCard card = copy.Get<InboxMessageCard>()!;
        card.SetPost(post, NetworkEffectsManager.GetLanguageCode(Stage));
        Display(DisplayContainer, ButtonAnchor, card);
        ShowMessageContent(true);
    }

    /// <summary>Slides the post's page in or out; the back button is there only while the page is.</summary>
    public void ShowMessageContent(bool show)
    {
        if (show)
            Hub.Analytics.SendInteractionAnalyticsButton("goto_msg");
        slideInContent = show;
        // Escape asks the back button whether a page is in: it must go when the page does.
        BackButton.SetActive(show);
        if (show)
            ContentPanel.Owner.SetActive(true);
    }

    public void BackButtonAction()
    {
        LandscapeDummyFeatured?.SetActive(false);
        LandscapeFeatured?.SetActive(false);
        Hub.Screens.HideRichInbox();
    }

    public void CloseButtonAction()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_close");
        Hub.Screens.HideRichInbox();
    }

    // The featured post's frame and the mask that rounds its picture come and go together.
    void ShowFeaturedArea(bool shown)
    {
        LandscapeFeatured?.SetActive(shown);
        LandscapeFeaturedMask?.SetActive(shown);
    }

    void ShowFeatured(string language)
    {
        if (featuredPosts.Count == 0)
        {
            LandscapeDummyFeatured?.SetActive(true);
            ShowFeaturedArea(false);
            return;
        }
        LandscapeDummyFeatured?.SetActive(false);
        ShowFeaturedArea(true);
        RichInboxPost featured = featuredPosts[0];
        PostTranslation? translation = featured.GetTranslation(language);
        string subject = translation?.Subject ?? "";
        FeaturedSubject?.Text = subject;
        FeaturedSubject?.Owner.SetActive(subject.Length > 0);
        FeaturedAdText?.SetActive(featured.Categories?.Contains(TagAdvertisementPost) == true);
        FeaturedButton?.SetActive(false);

        // The featured area is filled afresh for each fetch: the blocks of the last one go, with their listeners.
        if (FeaturedButton is not null)
            Clear(FeaturedButton);
        // The same picture as the last fetch's stays as it is: drawn afresh, it would vanish until it has decoded.
        SceneObject? lastPicture = featuredPicture;
        featuredPicture = null;
        if (featuredReadButton is not null && markFeaturedRead is not null)
            featuredReadButton.OnClick -= markFeaturedRead;
        featuredReadButton = null;

        InboxMessageCard templates = MessageCard.Get<InboxMessageCard>()!;
        bool buttonDone = false;
        bool imageDone = false;
        foreach (IRichInboxPostBlock block in translation?.Blocks(Stage.Log) ?? [])
        {
            if (block is ButtonBlock && !buttonDone && FeaturedButton is not null)
            {
                buttonDone = true;
                FeaturedButton.SetActive(true);
                SceneObject target = templates.ButtonBlockPrefab.Copy(FeaturedButton.Transform, active: true);
                Render(block, target);
                featuredReadButton = target.GetInChildren<Button>();
                markFeaturedRead = () => Hub.InboxBridge?.MarkRead(featured);
                featuredReadButton?.OnClick += markFeaturedRead;
            }
            // Drawn also while the inbox is hidden: a fetch for the popups must not leave the featured story bare.
            else if (block is ImageBlock image && !imageDone && (FeaturedPictureSlot ?? LandscapeFeatured) is { } slot)
            {
                imageDone = true;
                if (lastPicture.Exists() && image.Url is not null && image.Url == featuredPictureUrl)
                {
                    (featuredPicture, lastPicture) = (lastPicture, null);
                    continue;
                }
                SceneObject target = templates.ImageBlockPrefab.Copy(slot.Transform, active: true);
                target.Transform.SetSiblingIndex(0);
                // The picture takes the width its slot gives it before its height is worked out from its shape.
                slot.Get<LayoutGroup>()?.Arrange();
                (featuredPicture, featuredPictureUrl) = (target, image.Url);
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
        float target = slideInContent ? 1 : 0;
        slide =
            MathF.Abs(target - slide) <= seconds / SlideSeconds
                ? target
                : slide + MathF.Sign(target - slide) * seconds / SlideSeconds;
        float eased = 1 - (1 - slide) * (1 - slide);
        ContentPanel.AnchoredPosition = new Vector2(
            (1 - eased) * ContentPanel.Size.X * 1.1f,
            ContentPanel.AnchoredPosition.Y
        );
        if (slide == 0 && !slideInContent)
            ContentPanel.Owner.SetActive(false);
    }

    // Results reach the screen whether or not it is shown, so its blocks are drawn on the bridge, which always runs.
    void Render(IRichInboxPostBlock block, SceneObject target)
    {
        Component runner = Owner.IsActive ? this : (Component?)Hub.InboxBridge ?? this;
        renders.Add((runner, runner.StartRoutine(block.Render(target, Hub.RichInbox.BlockSources(Stage)))));
    }

    void StopRenders()
    {
        foreach ((Component runner, Routine render) in renders)
        {
            if (runner.Exists())
                runner.StopRoutine(render);
        }
        renders.Clear();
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
