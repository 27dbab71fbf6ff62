namespace Wendlestrut.Content.Hub;

/// <summary>
/// The hub's paperwork over the game: a cream card on the game dimmed to a cool dusk, and the banner that slides in
/// when something failed.
/// </summary>
static class HubPopups
{
    const float TitleSize = 1.1f;
    const float TextSize = 0.78f;
    const float ButtonHeight = 3;
    const float ButtonWidth = 8.6f;
    const float CloseSize = 2.4f;
    const float BannerSeconds = 4;
    const float BannerSlide = 0.35f;

    static readonly Colour Dusk = Palette.Indigo.WithAlpha(0.62f);
    static readonly Colour Shade = Colour.Lerp(Palette.Indigo, Palette.Ink, 0.7f);

    /// <summary>The popup for notices, errors and questions, laid out for one orientation.</summary>
    public static popupInfoScreen Info(UIRect canvas, bool landscape)
    {
        // Upright, the card must still fit a square window's height with room to spare.
        (float width, float height, float buttonWidth) = landscape ? (24f, 14f, ButtonWidth) : (17.5f, 15.6f, 7.2f);
        (float titleSize, float titleHeight) = landscape ? (TitleSize, 2.6f) : (0.85f, 3);
        // Clear of the close button in the corner.
        float titleWidth = width - (landscape ? 8 : 5);
        UIRect screen = Screen(canvas, "popupInfo" + Ending(landscape));
        UIRect card = Card(screen, width, height);

        // The title from the top, the buttons along the bottom, and the text in the room between them.
        float titleTop = height / 2 - 1;
        HubLetters title = Letters(card, titleSize, titleWidth, titleHeight).At(y: titleTop - titleHeight / 2);
        float infoTop = titleTop - titleHeight - 0.3f;
        float infoBottom = -height / 2 + 4.5f;
        HubLetters info = Letters(card, TextSize, width - 3.4f, infoTop - infoBottom).At(y: (infoTop + infoBottom) / 2);

        const float ButtonsY = 2.6f;
        float buttonsX = buttonWidth / 2 + 0.5f;
        MeshButton ok = SlabButton(card, "OkButton", Candy.Go, buttonWidth, out HubLetters okText, "okText")
            .At(Anchor.Bottom, x: buttonsX, y: ButtonsY);
        MeshButton cancel = SlabButton(
                card,
                "CancelButton",
                Candy.Back,
                buttonWidth,
                out HubLetters cancelText,
                "cancelText"
            )
            .At(Anchor.Bottom, x: -buttonsX, y: ButtonsY);
        MeshButton close = card.Button("CloseButton", Icons.Cross, Candy.Back, onClick: null, height: CloseSize)
            .At(Anchor.TopRight, x: -1.5f, y: -1.5f);

        var popup = screen.Owner.Add(
            new popupInfoScreen
            {
                titleText = title,
                infoText = info,
                okText = okText,
                cancelText = cancelText,
                m_buttonCancel = cancel.Owner,
                closeButton = close.Owner,
            }
        );
        ok.onClick = popup.OnOk;
        cancel.onClick = popup.OnCancel;
        close.onClick = popup.OnClose;
        screen.InFront(layer: 3);
        return popup;
    }

    /// <summary>The banner that says what failed, along the top of the screen.</summary>
    public static errorNotification Banner(UIRect canvas, bool landscape)
    {
        float width = landscape ? 26 : 18.4f;
        float height = landscape ? 4.6f : 6.4f;
        UIRect screen = canvas.Frame("errorPopup" + Ending(landscape));
        screen.Owner.SetActive(false);

        UIRect strip = screen.Frame("Strip", width, height).At(Anchor.Top, y: -height / 2 - 0.8f);
        strip.BlocksPointer = true;
        strip.Owner.AddModel("Shadow", Slabs.Rounded(width, height, 1.1f, Shade), new Vector3(0.25f, -0.35f, 0.8f));
        strip.Owner.AddModel("Board", Slabs.Board(width, height, Palette.Coral));
        HubLetters message = Letters(strip, TextSize, width - 6, height - 1.4f).At(x: -1.6f);
        MeshButton close = strip
            .Button("CloseButton", Icons.Cross, Candy.Back, onClick: null, height: 2.4f)
            .At(Anchor.Right, x: -2.2f);

        var banner = screen.Owner.Add(
            new errorNotification { m_animator = Slide(screen.Owner, height), message = message }
        );
        close.onClick = banner.OnClose;
        screen.InFront(layer: 4);
        return banner;
    }

    /// <summary>The black veil that the splash fades into, and that a hand-over fades through.</summary>
    public static Animator Veil(UIRect canvas)
    {
        UIRect veil = canvas.Frame("SplashFade");
        veil.Owner.SetActive(false);
        veil.Owner.Add(new Image { Colour = Palette.Ink });
        veil.BlocksPointer = true;
        veil.Owner.Add<CanvasGroup>();
        var fade = new AnimationClip("black_veil_fadeout", 0.35f).Value<CanvasGroup>(
            "",
            (group, alpha) => group.Alpha = alpha,
            Curve.Linear((0, 0), (0.35f, 1))
        );
        veil.InFront(layer: 1);
        return veil.Owner.Add(new Animator { States = [fade], UsesUnscaledTime = true });
    }

    /// <summary>The hub's busy wheel: a cream disc with a turning stroke of the "go on" colour.</summary>
    public static SceneObject Wheel(UIRect canvas)
    {
        UIRect wheel = canvas.Frame("SpinningWheel", 4.4f, 4.4f);
        wheel.Owner.SetActive(false);
        wheel.Frame("Disc", 4.4f, 4.4f).Owner.Add(new Image { Texture = Round, Colour = Palette.Cream });
        UIRect ring = wheel.Frame("Track", 3.4f, 3.4f);
        ring.Owner.Add(new Image { Texture = InterfaceTextures.Ring, Colour = Palette.Pebble });
        UIRect stroke = wheel.Frame("Stroke", 3.4f, 3.4f);
        stroke.Owner.Add(
            new Image
            {
                Texture = InterfaceTextures.Ring,
                Colour = Candy.Go,
                FillAmount = 0.3f,
            }
        );
        stroke.Owner.Add<Spin>();
        wheel.InFront(layer: 2);
        return wheel.Owner;
    }

    static Texture Round =>
        field ??= Texture.Paint(
            64,
            64,
            (u, v) => Colour.White.WithAlpha(Maths.InverseLerp(0.5f, 0.47f, new Vector2(u - 0.5f, v - 0.5f).Length()))
        );

    static UIRect Screen(UIRect canvas, string name)
    {
        UIRect screen = canvas.Frame(name);
        screen.Owner.SetActive(false);
        UIRect dusk = screen.Frame("Dusk");
        // Wider than the screen: it stands a little behind its layer, and so looks a little smaller.
        dusk.SetOffsets(new Vector2(-4, -4), new Vector2(4, 4));
        dusk.Owner.Add(new Image { Colour = Dusk });
        dusk.BlocksPointer = true;
        dusk.Transform.LocalPosition = Vector3.Forward;
        return screen;
    }

    static UIRect Card(UIRect screen, float width, float height)
    {
        UIRect card = screen.Frame("Card", width, height);
        card.BlocksPointer = true;
        card.Owner.AddModel("Shadow", Slabs.Rounded(width, height, 1.35f, Shade), new Vector3(0.35f, -0.5f, 0.9f));
        card.Owner.AddModel("Board", Slabs.Board(width, height, Palette.Cream));
        return card;
    }

    static MeshButton SlabButton(
        UIRect card,
        string name,
        Colour colour,
        float width,
        out HubLetters text,
        string textName
    )
    {
        MeshButton button = card.Button(name, icon: null, colour, onClick: null, ButtonHeight, width);
        UIRect frame = button.Frame(textName);
        frame.SetOffsets(new Vector2(0.7f, 0.55f), new Vector2(-0.7f, -0.3f));
        text = Write(frame, 0.3f * ButtonHeight);
        text.maxLines = 1;
        button.innerTransform = frame;
        button.fontRenderers = [text];
        return button;
    }

    static HubLetters Letters(UIRect parent, float size, float width, float height) =>
        Write(parent.Frame("Text", width, height), size);

    static HubLetters Write(UIRect frame, float size) =>
        frame.Owner.Add(
            new HubLetters
            {
                fontSize = size * Labels.FontSizePerUnit,
                useRectTransformAsMaxWidth = frame,
                scaleToFitWithinHeight = true,
                verticalSpacingOffset = 2,
                thickness = 1.3f,
                castShadows = false,
            }
        );

    // Down from above the screen, a wait, and back up; on the unscaled clock, since the game is stopped under it.
    static Animator Slide(SceneObject banner, float height)
    {
        float hidden = height + 2;
        var clip = new AnimationClip("anim_notifications", BannerSeconds).Position(
            "Strip",
            (0, new Vector3(0, hidden, 0)),
            (BannerSlide, Vector3.Zero),
            (BannerSeconds - BannerSlide, Vector3.Zero),
            (BannerSeconds, new Vector3(0, hidden, 0))
        );
        return banner.Add(new Animator { States = [clip], UsesUnscaledTime = true });
    }

    static string Ending(bool landscape) => landscape ? "_landscape" : "_portrait";
}
