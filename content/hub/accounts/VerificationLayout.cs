/*
 * Builds the screen where the player types the mailed code, and gives its parts to a
 * VerificationScreen on the screen's owner. The visible boxes do not stand alone: a separate input
 * with clear text is laid over them, and both go to the behaviour, as do two progress bars that
 * share one place. Labels without a term are left empty for the behaviour to fill. The geometry of
 * the code block rests on the box constants and on a code of four digits, and the button area
 * changes from one row to two when the screen is upright.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>
/// The verification screen: where the code went, four deep boxes for it, how far along the journey the player is,
/// and the ways on: verify, send it again, or give up.
/// </summary>
static class VerificationLayout
{
    /// <summary>
    /// Box width and gap set the spacing of the boxes, the size of the block around them and the
    /// size of the hidden input, so they can be changed here alone.
    /// </summary>
    const float BoxWidth = 150;
    const float BoxHeight = 180;
    const float BoxGap = 40;

    public static SceneObject Build(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "verificationScreen", landscape);
        float width = cardSize.X - 2 * sizes.Margin;
        // This must agree with the rows made further down: upright, the resend button gets a
        // second row, and the column has to leave room for it.
        int buttonRows = landscape ? 1 : 2;

        UIRect column = AccountKit.Column(
            card,
            landscape,
            AccountKit.ButtonRoom(landscape, buttonRows),
            spacing: sizes.Margin * 0.25f
        );
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/VERIFY_TITLE");
        // Both bars are put on the same spot in this block, so only one can be read at a time; the
        // behaviour gets both owners. Login counts as a full journey and sign-up as two thirds.
        // The f in 2 / 3f matters, since whole numbers would divide to 0.
        UIRect journey = AccountKit.Block(column, "Journey", 760, 96);
        SceneObject loginBar = Progress(hub, journey, "LoginProgressBar", "accounts/STEP_LOGIN", 1f, landscape).Owner;
        SceneObject signUpBar = Progress(
            hub,
            journey,
            "SignUpProgressBar",
            "accounts/STEP_SIGNUP",
            2 / 3f,
            landscape
        ).Owner;
        AccountKit.Line(hub, column, "SentTo", width, sizes.Body * 0.7f, "accounts/VERIFY_SENT_TO", dark: true);
        ScreenLabel email = AccountKit.Line(hub, column, "EmailText", width, sizes.Body * 0.9f, null);

        // The boxes, and the hidden input over the one being filled.
        UIRect code = AccountKit.Block(column, "Code", 4 * BoxWidth + 3 * BoxGap + 40, BoxHeight + 40);
        var boxes = new InputField[VerificationScreen.CodeLength];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Centres the row: the boxes come to stand at -285, -95, 95 and 285. The 1.5 is half
            // of the last index, so it holds only for four boxes, as does the 4 in the block's
            // width; another CodeLength needs both changed.
            float x = (i - 1.5f) * (BoxWidth + BoxGap);
            // The glow is 28 larger than the box and made before it, so it lies behind and shows
            // as a rim of 14 on each side.
            UIRect glow = code.Frame("Highlight" + i, BoxWidth + 28, BoxHeight + 28).At(x: x);
            glow.Owner.Add(
                new Image
                {
                    Colour = Candy.Go,
                    Shape = ImageShape.Rounded,
                    CornerRadius = 40,
                }
            );
            glow.Owner.SetActive(false);
            InputField box = HubKit.Field(code, "PassCode" + i, landscape, InputContentType.IntegerNumber);
            // The field comes with a size of its own, which is replaced here so that it fits the
            // spacing worked out above.
            box.Get<UIRect>()!.SizeDelta = new Vector2(BoxWidth, BoxHeight);
            box.At(x: x);
            box.CharacterLimit = 1;
            box.TextComponent.Alignment = TextAlign.Centre;
            box.TextComponent.FontSize = BoxHeight * 0.55f;
            box.Owner.Add(new JumpToNextInputField { Hub = hub, PurpleHighlight = glow.Owner });
            boxes[i] = box;
        }
        // Made after the loop so that it lies over the boxes. It starts in the middle of the
        // block, between the second and third box; nothing here moves it onto one.
        InputField hidden = Hidden(code);

        ScreenLabel mailWent = AccountKit.Line(hub, column, "MailWent", width, sizes.Body * 0.62f, null, dark: true);
        // The line that says what to type, and over it, after a resend, a slip that says the mail went again.
        UIRect typing = AccountKit.Block(column, "Typing", width, sizes.Body * 1.7f);
        ScreenLabel typeCode = HubKit.Label(typing.Frame("TypeCode"), sizes.Body * 0.65f);
        typeCode.Label.Wrap = true;
        typeCode.Label.Colour = HubKit.Writing;
        typeCode.Label.OutlineColour = Colour.Clear;
        AccountKit.Termed(hub, typeCode, "accounts/VERIFY_TYPE_CODE");
        UIRect slip = typing.Frame("PopupEmailSent");
        slip.Owner.Add(
            new Image
            {
                Colour = HubKit.Paper,
                Shape = ImageShape.Rounded,
                CornerRadius = 24,
                Outline = new ImageOutline(5, Candy.Go),
            }
        );
        ScreenLabel sent = HubKit.Label(slip.Frame("Text"), sizes.Body * 0.7f);
        sent.Label.Colour = Palette.Leaf;
        sent.Label.OutlineColour = Colour.Clear;
        AccountKit.Termed(hub, sent, "accounts/RESENT");

        // In a row when the card is wide; upright, sending again takes a row above the other two.
        float rowGap = sizes.Margin * 0.6f;
        UIRect buttons = AccountKit.ButtonRow(card, cardSize.X, landscape, spacing: sizes.Margin * 0.5f);
        // In landscape both names mean the same row, so the order in which the buttons are made
        // sets their order: give up, resend, verify. Upright, resend goes alone into a row that
        // starts one button height and one gap above the bottom one.
        UIRect upper = landscape
            ? buttons
            : AccountKit.ButtonRow(
                card,
                "MoreButtons",
                cardSize.X,
                landscape,
                spacing: 0,
                AccountKit.BottomRowY(landscape) + sizes.Button.Y + rowGap
            );
        var buttonSize = new Vector2(landscape ? 440 : 420, sizes.Button.Y);
        Button logOut = AccountKit.Button(
            hub,
            buttons,
            "LogOut",
            Candy.Back,
            landscape,
            "accounts/GIVE_UP",
            buttonSize
        );
        Button resend = AccountKit.Button(
            hub,
            upper,
            "Resend",
            Candy.Special,
            landscape,
            "accounts/RESEND",
            buttonSize
        );
        Button verify = AccountKit.Button(
            hub,
            buttons,
            "CodeVerify",
            Candy.Go,
            landscape,
            "accounts/VERIFY_BUTTON",
            buttonSize
        );

        // The shake is fetched from the card that AccountKit.Page made, so the page has to supply
        // one.
        var verification = screen.Owner.Add(
            new VerificationScreen
            {
                Hub = hub,
                LogOut = logOut,
                CodeVerify = verify,
                EmailText = email.Label,
                PopupEmailSent = slip.Owner,
                LoginProgressBar = loginBar,
                SignUpProgressBar = signUpBar,
                MailWentText = mailWent.Label,
                PassCodeInputFields = boxes,
                RealCodeInput = hidden,
                OnFailure = card.Owner.Get<CardShake>()!.Shake,
            }
        );
        // Resend is not handed over as a part like the other two buttons, so its click is wired
        // here, after the behaviour exists.
        resend.OnClick += verification.OnClicResendEmail;
        return screen.Owner;
    }

    // The input that takes the typing: it shows nothing of its own but the caret, over the box being filled.
    static InputField Hidden(UIRect code)
    {
        UIRect frame = code.Frame("RealCodeInput", BoxWidth, BoxHeight);
        // The label has the boxes' font size, 180 * 0.55 = 99, and their centring, so what is
        // typed takes the same place as a digit in a box while staying invisible.
        TextLabel typed = frame
            .Frame("Text")
            .Owner.Add(
                new TextLabel
                {
                    Font = Wendlestrut.Content.Text.GameTextFont.Shared,
                    FontSize = BoxHeight * 0.55f,
                    Colour = Colour.Clear,
                    OutlineColour = Colour.Clear,
                    Alignment = TextAlign.Centre,
                    VerticalAlignment = TextAlignVertical.Middle,
                }
            );
        // The caret needs a colour of its own, since the text it stands in is clear.
        return frame.Owner.Add(
            new InputField
            {
                TextComponent = typed,
                ContentType = InputContentType.IntegerNumber,
                CaretColour = HubKit.Ink,
            }
        );
    }

    // A named step of the journey, and a bar filled as far as it has come.
    static UIRect Progress(KorvanePlusSystem hub, UIRect card, string name, string term, float done, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        const float BarWidth = 560;
        UIRect frame = card.Frame(name);
        AccountKit.Note(hub, frame, "Step", new Vector2(BarWidth + 200, sizes.Body), sizes.Body * 0.62f, term, 24);
        // The corner radius of 13 is half the track's height of 26, which gives it fully round
        // ends.
        UIRect track = frame.Frame("Track", BarWidth, 26).At(y: -24);
        track.Owner.Add(
            new Image
            {
                Colour = Palette.Pebble,
                Shape = ImageShape.Rounded,
                CornerRadius = 13,
                Outline = new ImageOutline(5, HubKit.Ink),
            }
        );
        UIRect fill = track.Frame("Fill");
        // The inset of 5 equals the width of the track's outline, leaving a fill area of 550 by
        // 16; change the two together. FillAmount is the share of that width, so two thirds comes
        // to about 367.
        fill.SetOffsets(new Vector2(5, 5), new Vector2(-5, -5));
        fill.Owner.Add(
            new Image
            {
                Colour = Candy.Go,
                FillMethod = FillMethod.Horizontal,
                FillAmount = done,
            }
        );
        // The frame holds both the step's name and its bar, so a caller that switches its owner
        // shows or hides the two together.
        return frame;
    }
}
