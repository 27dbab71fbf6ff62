namespace Wendlestrut.Content.Hub;

/// <summary>
/// The hub's paperwork over the game: the popup for notices, errors and questions, the banner that slides in when
/// something failed, the fade to black and the busy wheel.
/// </summary>
static class HubPopups
{
    const float BannerSeconds = 4;
    const float BannerSlide = 0.35f;
    const float BannerGap = 28;

    // Upright, the game's corner buttons take the top of the screen, and the banner comes in below them.
    const float BannerGapUpright = 220;
    const float FadeSeconds = 0.35f;

    // A popup's card is as tall as its texts with this many margins of paper to spare, and never under this share
    // of its full height, so that a one-line notice still reads as a card and not as a strip.
    const float BreathingMargins = 1.5f;
    const float LeastCard = 0.6f;
    const float WheelSide = 200;
    const float WheelDepth = 14;

    /// <summary>How fast the busy wheel turns, clockwise.</summary>
    const float WheelDegreesPerSecond = 900;

    /// <summary>The popup for notices, errors and questions, laid out for one orientation.</summary>
    public static PopupInfoScreen Info(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect screen = HubKit.Screen(layer, "popupInfo", landscape);
        UIRect card = HubKit.Card(screen, sizes.Card);
        Button close = HubKit.CloseButton(hub, card);

        // The buttons along the bottom, and the title over the text in the room above them, the title clear of the
        // close button in the corner.
        const float CloseRoom = 130;
        float buttonsY = sizes.Margin + sizes.Button.Y / 2;
        float textsBottom = buttonsY + sizes.Button.Y / 2 + sizes.Margin * 0.5f;
        UIRect texts = HubKit.Column(card, "Texts", spacing: sizes.Margin * 0.6f);
        texts.SetOffsets(new Vector2(sizes.Margin, textsBottom), new Vector2(-sizes.Margin, -sizes.Margin * 0.7f));
        ScreenLabel title = HubKit.Title(texts.Frame("Title", sizes.Card.X - 2 * CloseRoom, 0), landscape);
        ScreenLabel info = HubKit.Body(texts.Frame("Info", sizes.Card.X - 2 * sizes.Margin, 0), landscape);

        // In a row, so that OK alone stands in the middle.
        UIRect buttons = card.Lineup("Buttons", LayoutFlow.Row, spacing: sizes.Margin, sizes.Card.X, sizes.Button.Y)
            .At(Anchor.Bottom, y: buttonsY);
        Button cancel = HubKit.CandyButton(
            hub,
            buttons,
            "CancelButton",
            Candy.Back,
            landscape,
            out ScreenLabel cancelText,
            "cancelText"
        );
        Button ok = HubKit.CandyButton(hub, buttons, "OkButton", Candy.Go, landscape, out ScreenLabel okText, "okText");

        ok.Owner.Add(new WiderWhenAlone { Together = sizes.Button.X, Alone = sizes.Button.X * 1.6f });
        screen.Owner.Add(
            new CardFitsItsTexts
            {
                Card = card,
                Texts = texts.Owner.Get<LayoutGroup>()!,
                Labels = [title.Label, info.Label],
                Around = textsBottom + sizes.Margin * 0.7f + sizes.Margin * BreathingMargins,
                LeastHeight = sizes.Card.Y * LeastCard,
                MostHeight = sizes.Card.Y,
            }
        );

        var popup = screen.Owner.Add(
            new PopupInfoScreen
            {
                Hub = hub,
                TitleText = title,
                InfoText = info,
                OkText = okText,
                CancelText = cancelText,
                ButtonCancel = cancel.Owner,
                CloseButton = close.Owner,
                // A deletion's "Yes" is red, as the delete-account popup's is, never the "go on" green.
                ShowAsDestructive = destructive => HubKit.Paint(ok, destructive ? Palette.PillarRed : Candy.Go),
            }
        );
        return popup;
    }

    /// <summary>The banner that says what failed, along the top of the screen.</summary>
    public static ErrorNotification Banner(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (float width, float height, float gap) = landscape ? (1500f, 200f, BannerGap) : (1020f, 300f, BannerGapUpright);
        UIRect screen = layer.Frame("errorPopup" + HubKit.Ending(landscape));
        screen.Owner.SetActive(false);

        UIRect strip = HubKit.Card(screen, new Vector2(width, height), "Strip");
        strip.Pivot = new Vector2(0.5f, 1);
        strip.At(Anchor.Top, y: -gap);
        strip.Owner.Get<Image>()!.Colour = Palette.Coral;
        Button close = HubKit.CloseButton(hub, strip);
        close.At(Anchor.Right, x: -104 / 2f - 36);

        UIRect text = strip.Frame("Message");
        text.SetOffsets(new Vector2(sizes.Margin, 20), new Vector2(-104 - 36 - sizes.Margin * 0.6f, -20));
        ScreenLabel message = HubKit.Body(text, landscape);

        var banner = screen.Owner.Add(
            new ErrorNotification
            {
                Hub = hub,
                Animator = Slide(screen.Owner, height, gap),
                Message = message,
                Close = close,
            }
        );
        return banner;
    }

    /// <summary>The black veil that the splash fades into, and that a hand-over fades through.</summary>
    public static Animator Veil(UIRect layer)
    {
        UIRect veil = layer.Frame("SplashFade");
        veil.Owner.SetActive(false);
        veil.Owner.Add(new Image { Colour = Palette.Ink });
        veil.BlocksPointer = true;
        veil.Owner.Add<CanvasGroup>();
        var fade = new AnimationClip("black_veil_fadeout", FadeSeconds).Value<CanvasGroup>(
            "",
            (group, alpha) => group.Alpha = alpha,
            Curve.Linear((0, 0), (FadeSeconds, 1))
        );
        return veil.Owner.Add(new Animator { States = [fade], UpdateMode = AnimatorUpdateMode.UnscaledTime });
    }

    /// <summary>The hub's busy wheel: a cream disc with a turning stroke of the "go on" colour.</summary>
    public static SceneObject Wheel(UIRect layer)
    {
        UIRect wheel = layer.Frame("SpinningWheel", WheelSide, WheelSide);
        wheel.Owner.SetActive(false);
        // A token of the toy town's painted wood, as thick as the candy slabs: a darker side under the disc shows
        // its edge on the black after the splash, where the dark line round it would vanish.
        UIRect side = wheel.Frame("Side");
        side.SetOffsets(new Vector2(0, -WheelDepth), new Vector2(0, -WheelDepth));
        side.Owner.Add(
            new Image
            {
                Colour = Colour.Lerp(HubKit.Paper, HubKit.Ink, 0.35f),
                Shape = ImageShape.Rounded,
                CornerRadius = WheelSide / 2,
                Outline = new ImageOutline(6, HubKit.Ink),
                Shadow = new ImageShadow(new Vector2(6, -10), 20, HubKit.Ink.WithAlpha(0.4f)),
            }
        );
        wheel
            .Frame("Disc")
            .Owner.Add(
                new Image
                {
                    Colour = HubKit.Paper,
                    Shape = ImageShape.Rounded,
                    CornerRadius = WheelSide / 2,
                    Outline = new ImageOutline(6, HubKit.Ink),
                }
            );
        const float Ring = WheelSide * 0.72f;
        wheel
            .Frame("Track", Ring, Ring)
            .Owner.Add(new Image { Texture = InterfaceTextures.Ring, Colour = Palette.Pebble });
        UIRect stroke = wheel.Frame("Stroke", Ring, Ring);
        stroke.Owner.Add(
            new Image
            {
                Texture = InterfaceTextures.Ring,
                Colour = Candy.Go,
                FillAmount = 0.3f,
            }
        );
        stroke.Owner.Add(new SpinningWheelScript { RotationSpeed = -WheelDegreesPerSecond });
        return wheel.Owner;
    }

    // Down from above the screen, a wait, and back up; on the unscaled clock, since the game is stopped under it.
    static Animator Slide(SceneObject banner, float height, float gap)
    {
        // Its shadow goes out of sight too.
        var hidden = new Vector2(0, height + BannerGap);
        var shown = new Vector2(0, -gap);
        var clip = new AnimationClip("anim_notifications", BannerSeconds).AnchoredPosition(
            "Strip",
            (0, hidden),
            (BannerSlide, shown),
            (BannerSeconds - BannerSlide, shown),
            (BannerSeconds, hidden)
        );
        return banner.Add(new Animator { States = [clip], UpdateMode = AnimatorUpdateMode.UnscaledTime });
    }
}
