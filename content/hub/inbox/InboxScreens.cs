using Korvane.Liveops.Messaging;
using Wendlestrut.Content.Text;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// The town's post: a cream card over the dusk with the list of posts, a featured story beside it in landscape and
/// over it upright, and a post's own page that slides in over the list like a newsletter: a picture, a bold headline,
/// a few paragraphs and one button.
/// </summary>
public static class InboxScreens
{
    const float Header = 150;
    const float Gap = 32;
    const float Corner = 30;
    const float Line = 6;
    const float PaperOverhang = 4;

    static readonly LocalizedString Title = new("Inbox/TITLE");
    static readonly LocalizedString Back = new("Inbox/BACK");
    static readonly LocalizedString EmptyTitle = new("Inbox/EMPTY_TITLE");
    static readonly LocalizedString EmptyInfo = new("Inbox/EMPTY_INFO");
    static readonly LocalizedString Loading = new("Inbox/LOADING");
    static readonly LocalizedString Featured = new("Inbox/FEATURED");
    static readonly LocalizedString Advertisement = new("Inbox/ADVERTISEMENT");
    static readonly LocalizedString NoFeatured = new("Inbox/NO_FEATURED");

    /// <summary>The inbox's card, nearly the whole room of the orientation.</summary>
    public static Vector2 CardSize(bool landscape) => landscape ? new Vector2(1800, 1020) : new Vector2(1020, 1380);

    /// <summary>The width of a post's text on its page; its pictures are narrower in landscape, so text shows too.</summary>
    public static (float Text, float Picture) PostColumn(bool landscape) =>
        landscape
            ? (1500f, 620f)
            : (CardSize(false).X - 2 * HubKit.Sizes(false).Margin, CardSize(false).X - 2 * HubKit.Sizes(false).Margin);

    /// <summary>The inbox in both orientations, on the popup layer of the hub's canvas.</summary>
    public static (SceneObject Portrait, SceneObject Landscape) Build(KorvanePlusSystem hub, UIRect layer) =>
        HubKit.Pair(landscape => Screen(hub, layer, landscape));

    static SceneObject Screen(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect screen = HubKit.Screen(layer, "popupInbox", landscape);
        Vector2 cardSize = CardSize(landscape);
        UIRect card = HubKit.Card(screen, cardSize);
        Button close = HubKit.CloseButton(hub, card);

        // Between the back button and the close button, on one line that shrinks for a long language.
        float titleWidth = cardSize.X - 2 * (landscape ? 360 : 300);
        UIRect titleFrame = card.Frame("Title", titleWidth, Header - 20).At(Anchor.Top, y: -Header / 2 - 8);
        ScreenLabel title = HubKit.Title(titleFrame, landscape);
        title.Label.MaxLines = 1;
        title.Text = Title.In(hub.Texts);

        var backSize = new Vector2(landscape ? 300 : 230, 120);
        UIRect backHolder = card.Frame("BackButton", backSize.X, backSize.Y)
            .At(Anchor.TopLeft, x: backSize.X / 2 + 26, y: -backSize.Y / 2 - 26);
        Button back = HubKit.CandyButton(hub, backHolder, "Button", Candy.Back, landscape, out ScreenLabel backText);
        back.Get<UIRect>()!.SizeDelta = backSize;
        backText.Text = Back.In(hub.Texts);

        // Below the header: the featured story on the left in landscape, the list in the rest.
        float featuredWidth = landscape ? 640 : 0;
        UIRect body = card.Frame("Body");
        body.SetOffsets(new Vector2(sizes.Margin, sizes.Margin), new Vector2(-sizes.Margin, -Header));
        UIRect list = body.Frame("List");
        list.SetOffsets(new Vector2(landscape ? featuredWidth + Gap : 0, 0), Vector2.Zero);
        UIRect cards = HubKit.ScrollList(list, spacing: 24);

        SceneObject loading = LoadingState(hub.Texts, list, landscape);
        SceneObject empty = EmptyState(hub.Texts, list, landscape);
        (UIRect page, UIRect post, UIRect postButtons) = PostPage(body, cardSize.X - 2 * sizes.Margin, landscape);

        var inbox = new InboxPopupScreen
        {
            Hub = hub,
            BackButton = backHolder.Owner,
            CloseButton = close.Owner,
            LoadingCircle = loading,
            ScrollContainer = cards.Owner,
            DisplayContainer = post.Owner,
            ButtonAnchor = postButtons.Owner,
            ContentPanel = page,
            EmptyScreen = empty,
            MessageCard = InboxCard.Template(hub, landscape),
        };
        if (landscape)
            FeaturedArea(body, featuredWidth, inbox);
        else
            FeaturedBand(body, list, page, inbox);
        // The post's page covers the list and the featured story.
        page.Transform.SetAsLastSibling();
        screen.Owner.Add(inbox);
        return screen.Owner;
    }

    static SceneObject LoadingState(HubTexts texts, UIRect list, bool landscape)
    {
        UIRect state = list.Frame("Loading");
        UIRect wheel = state.Frame("LoadingCircle", 180, 180).At(y: 60);
        wheel.Owner.Add(new Image { Texture = InterfaceTextures.Ring, Colour = Palette.Pebble });
        UIRect stroke = wheel.Frame("Stroke");
        stroke.Owner.Add(
            new Image
            {
                Texture = InterfaceTextures.Ring,
                Colour = Candy.Go,
                FillAmount = 0.3f,
            }
        );
        wheel.Owner.Add(new LoadingCircle());
        UIRect words = state.Frame("Words", 900, 100).At(y: -110);
        WritingLabel(words, HubKit.Sizes(landscape).Body).Text = Loading.In(texts);
        state.Owner.SetActive(false);
        return state.Owner;
    }

    static SceneObject EmptyState(HubTexts texts, UIRect list, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect state = list.Frame("Empty");
        UIRect column = HubKit.Column(state, "Column", spacing: 30);
        UIRect envelope = column.Frame("Envelope", 260, 180);
        Envelope(envelope);
        UIRect title = column.Frame("Title", 900, 0);
        HubKit.Title(title, landscape).Text = EmptyTitle.In(texts);
        UIRect info = column.Frame("Info", landscape ? 900 : 820, 0);
        WritingLabel(info, sizes.Body).Text = EmptyInfo.In(texts);
        state.Owner.SetActive(false);
        return state.Owner;
    }

    // A closed envelope: paper with its flap folded down, drawn in the card's ink.
    static void Envelope(UIRect frame)
    {
        frame.Owner.Add(
            new Image
            {
                Colour = Palette.Chalk,
                Shape = ImageShape.Rounded,
                CornerRadius = 18,
                Outline = new ImageOutline(Line, HubKit.Ink),
            }
        );
        foreach (float degrees in new[] { -33f, 33f })
        {
            UIRect flap = frame.Frame("Flap", 168, Line * 2).At(Anchor.Top, x: degrees < 0 ? -62 : 62, y: -50);
            flap.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
            flap.Owner.Add(
                new Image
                {
                    Colour = HubKit.Ink,
                    Shape = ImageShape.Rounded,
                    CornerRadius = Line,
                }
            );
        }
        UIRect seal = frame.Frame("Seal", 48, 48).At(y: 2);
        seal.Owner.Add(
            new Image
            {
                Colour = Palette.Coral,
                Shape = ImageShape.Rounded,
                CornerRadius = 24,
                Outline = new ImageOutline(Line, HubKit.Ink),
            }
        );
    }

    // The post's own page: it covers the list and the featured story, and scrolls when the post is long.
    static (UIRect Page, UIRect Post, UIRect Buttons) PostPage(UIRect body, float width, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect page = body.Frame("PostPage");
        // The paper's edge is drawn soft, and the list behind is cut exactly at the same edge: reaching a little past
        // it keeps the list's last row from showing through as a sliver under the post.
        page.SetOffsets(new Vector2(-PaperOverhang), new Vector2(PaperOverhang));
        page.BlocksPointer = true;
        page.Owner.Add(new Image { Colour = HubKit.Paper });
        float column = PostColumn(landscape).Text;
        UIRect scroll = page.Frame("Scroll", landscape ? column : 0, 0);
        scroll.SetAnchors(new Vector2(landscape ? 0.5f : 0, 0), new Vector2(landscape ? 0.5f : 1, 1));
        scroll.SetOffsets(
            new Vector2(landscape ? -column / 2 : 0, sizes.Button.Y + Gap * 1.5f),
            new Vector2(landscape ? column / 2 : 0, 0)
        );
        UIRect post = HubKit.ScrollList(scroll, spacing: 28);
        // Each block keeps its own width, so that a picture stays small enough to leave room for the text.
        post.Get<LayoutGroup>()!.ControlsChildWidth = false;
        ScrollFade.Add(scroll, sizes.Body * 1.25f, HubKit.Paper);
        UIRect buttons = page.Lineup("PostButtons", LayoutFlow.Row, spacing: Gap, width, sizes.Button.Y)
            .At(Anchor.Bottom, y: sizes.Button.Y / 2);
        page.Owner.SetActive(false);
        return (page, post, buttons);
    }

    static void FeaturedArea(UIRect body, float width, InboxPopupScreen inbox)
    {
        HubSizes sizes = HubKit.Sizes(landscape: true);
        UIRect area = body.Frame("FeaturedArea");
        area.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
        area.SetOffsets(new Vector2(0, 0), new Vector2(width, 0));

        // The mask is the featured story's paper: a white sheet with the card's line round it.
        UIRect mask = area.Frame("FeaturedMask");
        mask.Owner.Add(Sheet());
        mask.Owner.Add<RectMask>();

        UIRect featured = area.Frame("Featured");
        featured.SetOffsets(new Vector2(24, 24), new Vector2(-24, -24));
        featured.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = 20,
                Alignment = new Vector2(0.5f, 0.5f),
                ControlsChildWidth = true,
                ControlsChildHeight = true,
                ShrinksToFit = true,
            }
        );
        float inner = width - 48;
        (TextLabel subject, UIRect ad) = FeaturedWords(inbox.Hub.Texts, featured, inner, sizes, titleScale: 0.8f);
        UIRect button = featured.Frame("FeaturedButton", inner, sizes.Button.Y);
        button.Owner.Add(new LayoutElement { PreferredHeight = sizes.Button.Y });

        UIRect dummy = area.Frame("NoFeatured");
        dummy.Owner.Add(Sheet());
        UIRect dummyColumn = HubKit.Column(dummy, "Column", spacing: 30);
        Envelope(dummyColumn.Frame("Envelope", 260, 180));
        WritingLabel(dummyColumn.Frame("Words", width - 80, 0), sizes.Body).Text = NoFeatured.In(inbox.Hub.Texts);
        dummy.Owner.SetActive(false);

        inbox.LandscapeDummyFeatured = dummy.Owner;
        inbox.LandscapeFeatured = featured.Owner;
        inbox.LandscapeFeaturedMask = mask.Owner;
        inbox.FeaturedSubject = subject;
        inbox.FeaturedButton = button.Owner;
        inbox.FeaturedAdText = ad.Owner;
    }

    /// <summary>
    /// Upright, the featured story is a band over the list: its picture and words side by side, its button under
    /// them. The band goes with the story, and the list then takes the whole height; there is no stand-in.
    /// </summary>
    static void FeaturedBand(UIRect body, UIRect list, UIRect page, InboxPopupScreen inbox)
    {
        const float BandHeight = 420;
        const float Padding = 24;
        const float PictureWidth = 340;
        const float TopHeight = 200;
        HubSizes sizes = HubKit.Sizes(landscape: false);
        float inner = CardSize(false).X - 2 * sizes.Margin - 2 * Padding;
        float wordsWidth = inner - PictureWidth - Gap;

        body.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = Gap,
                ControlsChildWidth = true,
                ControlsChildHeight = true,
            }
        );
        page.Owner.Add(new LayoutElement { IgnoreLayout = true });
        list.Owner.Add(new LayoutElement { PreferredHeight = 0, FlexibleHeight = 1 });

        // The band is its own mask, so that hiding the mask with the story hides the band.
        UIRect band = body.Frame("FeaturedBand");
        band.Transform.SetAsFirstSibling();
        band.Owner.Add(new LayoutElement { PreferredHeight = BandHeight });
        band.Owner.Add(Sheet());
        band.Owner.Add<RectMask>();

        UIRect featured = band.Frame("Featured");
        featured.SetOffsets(new Vector2(Padding), new Vector2(-Padding));
        featured.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = 20,
                ShrinksToFit = true,
            }
        );
        UIRect top = featured.Frame("FeaturedTop", inner, TopHeight);
        top.Owner.Add(new LayoutGroup { Flow = LayoutFlow.Row, Spacing = Gap });
        UIRect picture = top.Frame("FeaturedPicture", PictureWidth, TopHeight);
        picture.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                ControlsChildWidth = true,
                ShrinksToFit = true,
            }
        );
        UIRect words = top.Frame("FeaturedWords", wordsWidth, TopHeight);
        words.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = 12,
                Alignment = new Vector2(0, 0.5f),
                ControlsChildWidth = true,
                ControlsChildHeight = true,
                ShrinksToFit = true,
            }
        );

        (TextLabel subject, UIRect ad) = FeaturedWords(inbox.Hub.Texts, words, wordsWidth, sizes, titleScale: 0.7f);
        UIRect button = featured.Frame("FeaturedButton", inner, sizes.Button.Y);

        inbox.LandscapeFeatured = featured.Owner;
        inbox.LandscapeFeaturedMask = band.Owner;
        inbox.FeaturedPictureSlot = picture.Owner;
        inbox.FeaturedSubject = subject;
        inbox.FeaturedButton = button.Owner;
        inbox.FeaturedAdText = ad.Owner;
    }

    /// <summary>
    /// The featured story's words, one under the other: its tag, its subject (up to three lines) and the line that says
    /// it is an advertisement. Gives the subject's label and the advertisement's frame, which the inbox fills and hides.
    /// </summary>
    static (TextLabel Subject, UIRect Ad) FeaturedWords(
        HubTexts texts,
        UIRect column,
        float width,
        HubSizes sizes,
        float titleScale
    )
    {
        UIRect tag = column.Frame("FeaturedTag", width, 0);
        ScreenLabel tagText = HubKit.Label(tag, sizes.Body * 0.8f, TextAlign.Left);
        tagText.Label.ShrinkToFit = false;
        tagText.Label.Colour = Candy.Special;
        tagText.Label.OutlineColour = Colour.Clear;
        tagText.Label.Depth = 0;
        tagText.Text = Featured.In(texts).ToUpperInvariant();
        UIRect subject = column.Frame("FeaturedSubject", width, 0);
        ScreenLabel subjectText = HubKit.Label(subject, sizes.Title * titleScale, TextAlign.Left);
        subjectText.Label.MaxLines = 3;
        subjectText.Label.ShrinkToFit = false;
        subjectText.Label.Wrap = true;
        UIRect ad = column.Frame("FeaturedAdText", width, 0);
        TextLabel adText = WritingLabel(ad, sizes.Body * 0.7f, TextAlign.Left);
        adText.Colour = Palette.Steel;
        adText.Text = Advertisement.In(texts);
        return (subjectText.Label, ad);
    }

    // A white sheet with the card's line round it: the featured story's paper, and its stand-in's.
    static Image Sheet() =>
        new()
        {
            Colour = Palette.Chalk,
            Shape = ImageShape.Rounded,
            CornerRadius = Corner,
            Outline = new ImageOutline(Line, HubKit.Ink),
        };

    /// <summary>Text on paper: the card's dark writing, without the lettering's outline, wrapped.</summary>
    public static TextLabel WritingLabel(UIRect frame, float size, TextAlign alignment = TextAlign.Centre)
    {
        TextLabel label = frame.Owner.Add(
            new TextLabel
            {
                Font = GameTextFont.Shared,
                FontSize = size,
                Colour = HubKit.Writing,
                OutlineColour = Colour.Clear,
                Depth = 0,
                Alignment = alignment,
                VerticalAlignment = TextAlignVertical.Middle,
                Wrap = true,
                LineSpacing = 1.25f,
            }
        );
        return label;
    }
}
