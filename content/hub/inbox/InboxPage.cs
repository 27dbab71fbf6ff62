using Korvane.Liveops.Messaging;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>A live-ops page full screen on black: its text in the game's white lettering, its pictures, its links as candy buttons.</summary>
static class InboxPage
{
    const float ButtonsHeight = 200;

    public static SceneObject Template(IWebGetter web)
    {
        SceneObject page = SceneObject.Template("LiveopsPage");
        UIRect frame = page.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        frame.BlocksPointer = true;
        page.Add(new Image { Colour = Colour.Black });

        UIRect column = frame.Frame("Column");
        column.SetAnchors(new Vector2(0.1f, 0), new Vector2(0.9f, 1));
        column.SetOffsets(new Vector2(0, ButtonsHeight), new Vector2(0, -60));
        UIRect content = HubKit.ScrollList(column, spacing: 36);

        UIRect buttons = frame.Lineup("Buttons", LayoutFlow.Row, spacing: 48);
        buttons.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        buttons.SetOffsets(new Vector2(0, 20), new Vector2(0, ButtonsHeight - 20));

        page.Add(
            new LiveopsPage
            {
                contentContainer = content.Owner,
                buttonContainer = buttons.Owner,
                richTextTemplate = Text(),
                imageTemplate = Picture(),
                buttonTemplate = PageButton(),
                Web = web,
            }
        );
        return page;
    }

    static SceneObject Text()
    {
        SceneObject template = SceneObject.Template("PageText");
        UIRect frame = template.Add(new UIRect());
        ScreenLabel label = HubKit.Label(frame, HubKit.Sizes(landscape: true).Body * 1.1f);
        label.Label.ShrinkToFit = false;
        label.Label.Wrap = true;
        label.Label.RichText = true;
        return template;
    }

    static SceneObject Picture()
    {
        SceneObject template = SceneObject.Template("PagePicture");
        UIRect frame = template.Add(new UIRect());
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

    static SceneObject PageButton()
    {
        HubSizes sizes = HubKit.Sizes(landscape: true);
        SceneObject template = SceneObject.Template("PageButton");
        UIRect frame = template.Add(new UIRect { SizeDelta = sizes.Button });
        HubKit.CandyButton(frame, "Button", Candy.Go, landscape: true, out _);
        return template;
    }
}
