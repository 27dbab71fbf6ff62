/*
 * Builds a working inbox screen in a test's stage from plain scene objects, so tests can feed it
 * posts and check what it shows without real art or prefabs. The constructor makes the root, its
 * named children and a card template, then attaches the screen with those references already set.
 * Post and Page supply the data and the page view that tests pass in separately. Small helpers
 * below nest inside one another: Child gives each part a sized rectangle, and WithButton, Labelled
 * and Card build on it.
 */
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>An inbox built of bare widgets: the objects and templates the screen expects, and nothing to look at.</summary>
sealed class InboxBench
{
    public InboxPopupScreen Screen { get; }
    public NetworkEffectsManager Bridge { get; }

    /// <summary>
    /// Pass an existing bridge to let two benches share it, as a landscape and a portrait inbox of
    /// one hub do; with null the bench makes its own on a new object.
    /// </summary>
    public InboxBench(
        Stage stage,
        KorvanePlusSystem hub,
        string name = "popupInbox_landscape",
        NetworkEffectsManager? bridge = null
    )
    {
        Bridge = bridge ?? new SceneObject(stage, "NetworkEffectsManager").Add(new NetworkEffectsManager { Hub = hub });
        var root = new SceneObject(stage, name);
        root.Add<UIRect>();
        // The initializer's values are evaluated before Add is called, so every child exists and
        // is assigned by the time the screen joins its object.
        Screen = root.Add(
            new InboxPopupScreen
            {
                Hub = hub,
                BackButton = WithButton(root, "Back"),
                CloseButton = WithButton(root, "Close"),
                LoadingCircle = Child(root, "Loading"),
                ScrollContainer = Child(root, "Cards"),
                DisplayContainer = Child(root, "Post"),
                ButtonAnchor = Child(root, "PostButtons"),
                EmptyScreen = Child(root, "Empty"),
                ContentPanel = Child(root, "Page").Get<UIRect>()!,
                LandscapeDummyFeatured = Child(root, "NoFeature"),
                LandscapeFeatured = Child(root, "Feature"),
                LandscapeFeaturedMask = Child(root, "FeatureMask"),
                FeaturedButton = Child(root, "FeatureButton"),
                MessageCard = Card(hub),
            }
        );
    }

    /// <summary>
    /// The id doubles as title and subject, so a test can recognise a post by one string. The
    /// default body holds one link, which gives a shown post a single button labelled "Go".
    /// </summary>
    public static RichInboxPost Post(string id, string body = "<p>Hello</p><a href=\"https://town.example/\">Go</a>") =>
        new()
        {
            Id = id,
            Group = "g",
            Version = 1,
            Status = "live",
            Title = id,
            StartDatetime = 1,
            EndDatetime = int.MaxValue,
            Translations =
            [
                new PostTranslation
                {
                    LanguageCode = "en",
                    Subject = id,
                    Body = body,
                },
            ],
        };

    /// <summary>A page view with bare templates, copied from its own template as the hub's pages are.</summary>
    public static LiveopsPage Page(Stage stage, KorvanePlusSystem hub)
    {
        SceneObject root = SceneObject.Template("LiveopsPage");
        root.Add<UIRect>();
        root.Add(
            new LiveopsPage
            {
                Hub = hub,
                ContentContainer = Child(root, "Content"),
                ButtonContainer = Child(root, "Buttons"),
                RichTextTemplate = Template("Text", button: false),
                ImageTemplate = Template("Picture", button: false),
                ButtonTemplate = Template("Button", button: true),
                CloseButtonTemplate = Template("Close", button: true),
            }
        );
        // Returns the copy's component, not the one added to the template above, so callers work
        // with the view that is in the stage.
        return root.CopyInto(stage, active: true).Get<LiveopsPage>()!;
    }

    static SceneObject Template(string name, bool button)
    {
        SceneObject template = SceneObject.Template(name);
        template.Add<UIRect>();
        if (button)
            template.Add<Button>();
        Label(template);
        template.Add<Image>();
        return template;
    }

    public static TextLabel Label(SceneObject owner) =>
        owner.Add(new TextLabel { Font = new BlockFont(), FontSize = 10 });

    /// <summary>
    /// The fixed 100 by 100 size gives each part a rectangle with a real area.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.Add(new UIRect { SizeDelta = new Vector2(100, 100) });
        return child;
    }

    /// <summary>
    /// Returns the holder, not the button; the button's object is the holder's first child, and
    /// Card relies on that position.
    /// </summary>
    static SceneObject WithButton(SceneObject parent, string name)
    {
        SceneObject holder = Child(parent, name);
        Child(holder, "Button").Add<Button>();
        return holder;
    }

    static SceneObject Card(KorvanePlusSystem hub)
    {
        SceneObject card = SceneObject.Template("Card");
        card.Add<UIRect>();
        card.Add<Button>();
        SceneObject thumbnail = Child(card, "Thumbnail");
        thumbnail.Add<Image>();
        thumbnail.Add<AspectRatioFitter>();
        SceneObject image = Child(card, "ImageBlock");
        image.Add<Image>();
        image.Add<LayoutElement>();
        SceneObject button = WithButton(card, "ButtonBlock");
        // Children[0] is the "Button" object WithButton has just added, so the label sits on the
        // button itself.
        Label(button.Transform.Children[0].Owner);
        card.Add(
            new InboxMessageCard
            {
                Hub = hub,
                Thumbnail = thumbnail,
                Labels = Label(Child(card, "Labels")),
                Subject = Label(Child(card, "Subject")),
                UnreadIcon = Child(card, "Unread"),
                SubjectBlockPrefab = Labelled(card, "SubjectBlock"),
                RichTextBlockPrefab = Labelled(card, "TextBlock"),
                ImageBlockPrefab = image,
                ButtonBlockPrefab = button,
            }
        );
        return card;
    }

    /// <summary>
    /// Returns the object where Label returns the text component, because the block prefabs are
    /// given as objects.
    /// </summary>
    static SceneObject Labelled(SceneObject parent, string name)
    {
        SceneObject child = Child(parent, name);
        Label(child);
        return child;
    }

    /// <summary>
    /// Needs no font data: each glyph is a solid block 3 wide and 5 high, and an advance of 4
    /// leaves a gap of 1 between neighbours.
    /// </summary>
    sealed class BlockFont : PixelFont
    {
        public override float LineHeight => 10;
        public override float Descent => 2;
        public override float SpaceAdvance => 3;

        /// <summary>
        /// Space (32) and control characters have no glyph, while '!' (33) and everything above it
        /// does.
        /// </summary>
        public override bool HasGlyph(int codePoint) => codePoint > ' ';

        public override float Advance(int codePoint) => 4;

        protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint) => (3, 5, 0, 0);

        protected override bool IsPixelSet(int codePoint, int x, int y) => true;
    }
}
