namespace Wendlestrut.Content.Hub;

/// <summary>
/// The landing screen: a carousel of four pages about the account, the logo over them, and the ways in: log in,
/// sign up (in the registration app), the inbox, and back to the game. The register screen that follows a deletion
/// is laid out the same way, with a farewell in place of the carousel.
/// </summary>
static class LandingLayout
{
    const int Pages = 4;

    public static SceneObject Landing(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "landingScreen", landscape);
        Button back = HubKit.CloseButton(hub, card, "BackButton");

        // The carousel fills the card above the buttons.
        float buttonsHeight = ButtonsHeight(landscape) + 30;
        UIRect strip = card.Frame("Carousel");
        strip.SetOffsets(new Vector2(sizes.Margin, buttonsHeight), new Vector2(-sizes.Margin, -sizes.Margin - 110));
        strip.BlocksPointer = true;
        strip.Owner.Add<RectMask>();
        var pages = new UIRect[Pages];
        for (int i = 0; i < Pages; i++)
            pages[i] = Page(hub, strip, i, landscape, cardSize);

        // The maker's badge over the pages, at the top of the card.
        UIRect logo = card.Frame("qzLogo", landscape ? 520 : 460, 96).At(Anchor.Top, y: -sizes.Margin - 48);
        logo.Owner.Add(
            new Image
            {
                Colour = Candy.Special,
                Shape = ImageShape.Rounded,
                CornerRadius = 48,
                Outline = new ImageOutline(6, HubKit.Ink),
            }
        );
        HubKit.Label(logo.Frame("Name"), 60).Text = "korvane+";
        var hook = card.Owner.Add(new ScrollLandingControl { QzLogo = logo.Owner });

        UIRect dots = card.Lineup("Dots", LayoutFlow.Row, spacing: 22, width: 4 * 44, height: 22)
            .At(Anchor.Bottom, y: buttonsHeight - 26);
        var lights = new Image[Pages];
        for (int i = 0; i < Pages; i++)
        {
            UIRect dot = dots.Frame("Dot" + i, 22, 22);
            lights[i] = dot.Owner.Add(
                new Image
                {
                    Shape = ImageShape.Rounded,
                    CornerRadius = 11,
                    Outline = new ImageOutline(4, HubKit.Ink),
                }
            );
        }
        strip.Owner.Add(
            new LandingCarousel
            {
                Pages = pages,
                Dots = lights,
                DotOn = Candy.Go,
                DotOff = Palette.Pebble,
                Hook = hook,
            }
        );

        return WithWaysIn(hub, screen, card, back, landscape);
    }

    /// <summary>The screen after a deletion: a farewell, and the same ways in.</summary>
    public static SceneObject Register(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "registerFullScreen", landscape);
        Button back = HubKit.CloseButton(hub, card, "BackButton");
        UIRect column = AccountKit.Column(card, landscape, ButtonsHeight(landscape), spacing: sizes.Margin * 0.5f);
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/REGISTER_TITLE");
        Wave(AccountKit.Block(column, "Picture", 420, 280));
        AccountKit.Line(
            hub,
            column,
            "Text",
            cardSize.X - 2 * sizes.Margin,
            sizes.Body * 0.85f,
            "accounts/REGISTER_TEXT"
        );
        return WithWaysIn(hub, screen, card, back, landscape);
    }

    // Both screens are landing screens to the hub: the same ways in along the card's bottom, and the same back.
    static SceneObject WithWaysIn(KorvanePlusSystem hub, UIRect screen, UIRect card, Button back, bool landscape)
    {
        (Button login, Button signup, Button inbox) = WaysIn(hub, card, landscape);
        screen.Owner.Add(
            new LandingScreen
            {
                Hub = hub,
                LoginButton = login,
                SignupButton = signup,
                InboxButton = inbox,
                BackButton = back,
            }
        );
        return screen.Owner;
    }

    static float ButtonsHeight(bool landscape) => AccountKit.ButtonRoom(landscape, landscape ? 1 : 2);

    // Log in goes on; sign up and the inbox stand beside it. Upright, sign up and the inbox take a row of their own.
    static (Button Login, Button Signup, Button Inbox) WaysIn(KorvanePlusSystem hub, UIRect card, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        float bottom = AccountKit.BottomRowY(landscape);
        float width = AccountKit.PageCard(landscape).X;
        float gap = sizes.Margin * 0.6f;
        UIRect first = AccountKit.ButtonRow(
            card,
            "Buttons",
            width,
            landscape,
            gap,
            landscape ? bottom : bottom + sizes.Button.Y + gap
        );
        UIRect second = landscape ? first : AccountKit.ButtonRow(card, "MoreButtons", width, landscape, gap, bottom);
        Button inbox = AccountKit.Button(hub, second, "InboxButton", Candy.Reward, landscape, "accounts/INBOX");
        Button signup = AccountKit.Button(hub, second, "SignupButton", Candy.Special, landscape, "accounts/SIGN_UP");
        Button login = AccountKit.Button(hub, first, "LoginButton", Candy.Go, landscape, "accounts/LOG_IN");
        return (login, signup, inbox);
    }

    static UIRect Page(KorvanePlusSystem hub, UIRect strip, int index, bool landscape, Vector2 cardSize)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect page = strip.Frame("Page" + index);
        float width = cardSize.X - 2 * sizes.Margin - 60;
        UIRect column = HubKit.Column(page, "Texts", spacing: sizes.Margin * 0.4f);
        // The last page's picture is bigger, in the room where the others leave the logo.
        bool big = index == 3;
        UIRect picture = AccountKit.Block(
            column,
            "Picture",
            big ? 640 : 460,
            big ? (landscape ? 330 : 420) : (landscape ? 250 : 320)
        );
        switch (index)
        {
            case 0:
                Door(picture);
                break;
            case 1:
                Footsteps(picture);
                break;
            case 2:
                Envelope(picture);
                break;
            default:
                Blocks(picture);
                break;
        }
        ScreenLabel title = HubKit.Title(column.Frame("Title", width, 0), landscape);
        AccountKit.Termed(hub, title, $"accounts/LANDING_PAGE_{index}_TITLE");
        AccountKit.Line(hub, column, "Text", width, sizes.Body * 0.85f, $"accounts/LANDING_PAGE_{index}_TEXT");
        return page;
    }

    // A front door with its step and knob: the way in.
    static void Door(UIRect at)
    {
        AccountKit.Patch(at, "Step", new Vector2(240, 40), Palette.Stone, y: -110);
        AccountKit.Patch(at, "Door", new Vector2(150, 220), Palette.Teal, y: 10);
        AccountKit.Patch(at, "Window", new Vector2(90, 50), Palette.Lemon, y: 70);
        AccountKit.Patch(at, "Knob", new Vector2(26, 26), Palette.Gold, x: 44, y: -10);
    }

    // A trail of shoe prints across the paper.
    static void Footsteps(UIRect at)
    {
        for (int i = 0; i < 5; i++)
            AccountKit.Patch(
                at,
                "Print" + i,
                new Vector2(58, 96),
                i % 2 == 0 ? Palette.Terracotta : Palette.Brick,
                x: -180 + i * 90,
                y: i % 2 == 0 ? -30 : 30,
                degrees: -18
            );
    }

    // A letter in its envelope, sealed.
    static void Envelope(UIRect at)
    {
        AccountKit.Patch(at, "Paper", new Vector2(300, 190), Palette.Chalk);
        AccountKit.Patch(at, "FlapLeft", new Vector2(190, 22), Palette.Silver, x: -62, y: 30, degrees: -28);
        AccountKit.Patch(at, "FlapRight", new Vector2(190, 22), Palette.Silver, x: 62, y: 30, degrees: 28);
        AccountKit.Patch(at, "Seal", new Vector2(54, 54), Palette.PillarRed, y: -8);
    }

    // Toy blocks of four games, stacked.
    static void Blocks(UIRect at)
    {
        AccountKit.Patch(at, "Block0", new Vector2(170, 150), Palette.SkyBlue, x: -180, y: -80);
        AccountKit.Patch(at, "Block1", new Vector2(170, 150), Palette.Mint, x: 0, y: -80);
        AccountKit.Patch(at, "Block2", new Vector2(170, 150), Palette.Coral, x: 180, y: -80);
        AccountKit.Patch(at, "Block3", new Vector2(170, 150), Palette.Gold, x: 0, y: 80, degrees: 8);
    }

    // A hand waving goodbye.
    static void Wave(UIRect at)
    {
        AccountKit.Patch(at, "Palm", new Vector2(150, 160), Palette.SkinFair, y: -30);
        for (int i = 0; i < 4; i++)
            AccountKit.Patch(
                at,
                "Finger" + i,
                new Vector2(34, 110),
                Palette.SkinFair,
                x: -54 + i * 36,
                y: 80,
                degrees: 12 - i * 8
            );
        AccountKit.Patch(at, "Thumb", new Vector2(34, 90), Palette.SkinFair, x: -100, y: -10, degrees: 50);
    }
}
