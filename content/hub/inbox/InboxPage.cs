using Korvane.Liveops.Messaging;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>A live-ops page full screen on black: its text in the game's white lettering, its pictures, its links as candy buttons.</summary>
static class InboxPage
{
    const float ButtonsHeight = 200;

    /// <summary>
    /// A page's text width and its pictures' width, in the units of the orientation's room: a picture as large as
    /// it can be while a headline and a short paragraph under it still show without scrolling.
    /// </summary>
    static (float Text, float Picture) Column(bool landscape) => landscape ? (1500f, 960f) : (900f, 900f);

    public static SceneObject Template(KorvanePlusSystem hub, bool landscape)
    {
        SceneObject page = SceneObject.Template("LiveopsPage" + HubKit.Ending(landscape));
        UIRect frame = page.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        frame.BlocksPointer = true;
        page.Add(new Image { Colour = Colour.Black });

        (float text, float picture) = Column(landscape);
        UIRect column = frame.Frame("Column", text, 0);
        column.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        column.SetOffsets(new Vector2(-text / 2, ButtonsHeight), new Vector2(text / 2, -60));
        UIRect content = HubKit.ScrollList(column, spacing: 36);
        content.Get<LayoutGroup>()!.ControlsChildWidth = false;
        column.Owner.Add(new MiddleWhenShort { View = column, Content = content.Get<LayoutGroup>()! });
        ScrollFade.Add(column, HubKit.Sizes(landscape).Body * 1.4f, Colour.Black);

        UIRect buttons = frame.Lineup("Buttons", LayoutFlow.Row, spacing: 48);
        buttons.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        buttons.SetOffsets(new Vector2(0, 20), new Vector2(0, ButtonsHeight - 20));

        page.Add(
            new LiveopsPage
            {
                Hub = hub,
                ContentContainer = content.Owner,
                ButtonContainer = buttons.Owner,
                RichTextTemplate = Text(text, landscape),
                ImageTemplate = Picture(picture),
                ButtonTemplate = PageButton(hub, landscape, Candy.Go),
                CloseButtonTemplate = PageButton(hub, landscape, Candy.Back),
            }
        );
        return page;
    }

    static SceneObject Text(float width, bool landscape)
    {
        SceneObject template = SceneObject.Template("PageText");
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(width, 0) });
        // Upright, a page's headline is written twice the size of its text, and must keep a long word on one line.
        ScreenLabel label = HubKit.Label(frame, HubKit.Sizes(landscape).Body * (landscape ? 1.1f : 0.8f));
        label.Label.ShrinkToFit = false;
        label.Label.Wrap = true;
        label.Label.RichText = true;
        return template;
    }

    static SceneObject Picture(float width)
    {
        SceneObject template = SceneObject.Template("PagePicture");
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(width, 0) });
        frame.BlocksPointer = true;
        template.Add(
            new Image
            {
                Colour = Colour.White.WithAlpha(0),
                PreserveAspect = true,
                Shape = ImageShape.Rounded,
                CornerRadius = 30,
            }
        );
        template.Add(new Button { Transition = ButtonTransition.None });
        return template;
    }

    static SceneObject PageButton(KorvanePlusSystem hub, bool landscape, Colour colour)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        SceneObject template = SceneObject.Template("PageButton");
        UIRect frame = template.Add(new UIRect { SizeDelta = sizes.Button });
        HubKit.CandyButton(hub, frame, "Button", colour, landscape, out _);
        return template;
    }
}
