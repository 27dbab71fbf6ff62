using Korvane.Liveops.Messaging;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// A card of the inbox's list, a white slip on the cream card: the post's picture on the left, its categories and
/// headline beside it, and a coral dot while it is unread. It carries the templates of the post's own page.
/// </summary>
static class InboxCard
{
    const float Line = 6;
    const float Corner = 26;

    // Two lines of a headline fit beside the picture, in either orientation.
    const float SubjectSize = 44;

    public static SceneObject Template(KorvanePlusSystem hub, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        float height = landscape ? 210 : 250;
        float pictureWidth = landscape ? 300 : 330;

        SceneObject card = SceneObject.Template("InboxCard" + HubKit.Ending(landscape));
        UIRect frame = card.Add(new UIRect { SizeDelta = new Vector2(0, height) });
        frame.BlocksPointer = true;
        card.Add(new LayoutElement { PreferredHeight = height });
        card.Add(
            new Image
            {
                Colour = Palette.Chalk,
                Shape = ImageShape.Rounded,
                CornerRadius = Corner,
                Outline = new ImageOutline(Line, HubKit.Ink),
                Shadow = new ImageShadow(new Vector2(0, -6), 10, HubKit.Ink.WithAlpha(0.25f)),
            }
        );
        card.Add(
            new Button
            {
                Transition = ButtonTransition.Scale,
                HighlightedScale = 1.01f,
                PressedScale = 0.97f,
            }
        );

        // The picture keeps its shape inside its slot; until it arrives the slot shows the sky.
        UIRect slot = frame.Frame("ThumbnailSlot", pictureWidth, height - 36).At(Anchor.Left, x: pictureWidth / 2 + 18);
        slot.Owner.Add(
            new Image
            {
                Colour = Palette.SkyBlue,
                Shape = ImageShape.Rounded,
                CornerRadius = Corner - 8,
            }
        );
        slot.Owner.Add<RectMask>();
        UIRect thumbnail = slot.Frame("Thumbnail");
        thumbnail.Owner.Add(new Image { Colour = Palette.SkyBlue });
        thumbnail.Owner.Add(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = 16f / 9 });

        float textLeft = pictureWidth + 50;
        UIRect labels = frame.Frame("Labels");
        labels.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        labels.SetOffsets(new Vector2(textLeft, -height * 0.36f), new Vector2(-90, -18));
        TextLabel labelsText = InboxScreens.WritingLabel(labels, sizes.Body * 0.62f, TextAlign.Left);
        labelsText.Colour = Candy.Special;
        labelsText.Wrap = false;
        labelsText.ShrinkToFit = true;

        UIRect subject = frame.Frame("Subject");
        subject.SetOffsets(new Vector2(textLeft, 18), new Vector2(-90, -height * 0.36f));
        TextLabel subjectText = InboxScreens.WritingLabel(subject, SubjectSize, TextAlign.Left);
        subjectText.MaxLines = 2;
        subjectText.ShrinkToFit = true;
        subjectText.RichText = false;

        UIRect unread = frame.Frame("UnreadIcon", 40, 40).At(Anchor.TopRight, x: -46, y: -46);
        unread.Owner.Add(
            new Image
            {
                Colour = Palette.Coral,
                Shape = ImageShape.Rounded,
                CornerRadius = 20,
                Outline = new ImageOutline(Line, HubKit.Ink),
            }
        );

        card.Add(
            new InboxMessageCard
            {
                Hub = hub,
                Thumbnail = thumbnail.Owner,
                Labels = labelsText,
                Subject = subjectText,
                UnreadIcon = unread.Owner,
                SubjectBlockPrefab = Headline(landscape),
                RichTextBlockPrefab = Paragraph(landscape),
                ImageBlockPrefab = Picture(landscape),
                ButtonBlockPrefab = PostButton(hub, landscape),
            }
        );
        return card;
    }

    // The post's headline: bold lettering, as the game writes its own titles.
    static SceneObject Headline(bool landscape)
    {
        SceneObject template = SceneObject.Template("SubjectBlock");
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(InboxScreens.PostColumn(landscape).Text, 0) });
        ScreenLabel label = HubKit.Label(frame, HubKit.Sizes(landscape).Title, TextAlign.Left);
        label.Label.ShrinkToFit = false;
        label.Label.Wrap = true;
        label.Label.RichText = false;
        return template;
    }

    static SceneObject Paragraph(bool landscape)
    {
        SceneObject template = SceneObject.Template("RichTextBlock");
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(InboxScreens.PostColumn(landscape).Text, 0) });
        TextLabel label = InboxScreens.WritingLabel(frame, HubKit.Sizes(landscape).Body * 0.9f, TextAlign.Left);
        label.RichText = true;
        return template;
    }

    // A picture as wide as the page and as tall as its shape makes it; a press opens the post's link.
    static SceneObject Picture(bool landscape)
    {
        SceneObject template = SceneObject.Template("ImageBlock");
        UIRect frame = template.Add(
            new UIRect { SizeDelta = new Vector2(InboxScreens.PostColumn(landscape).Picture, 0) }
        );
        frame.BlocksPointer = true;
        template.Add(
            new Image
            {
                Colour = Colour.White.WithAlpha(0),
                PreserveAspect = true,
                Shape = ImageShape.Rounded,
                CornerRadius = Corner,
            }
        );
        template.Add(new Button { Transition = ButtonTransition.None });
        return template;
    }

    static SceneObject PostButton(KorvanePlusSystem hub, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        SceneObject template = SceneObject.Template("ButtonBlock");
        UIRect frame = template.Add(new UIRect { SizeDelta = sizes.Button * new Vector2(landscape ? 1.4f : 1.6f, 1) });
        Button button = HubKit.CandyButton(hub, frame, "Button", Candy.Go, landscape, out _);
        button.Get<UIRect>()!.SizeDelta = frame.SizeDelta;
        return template;
    }
}
