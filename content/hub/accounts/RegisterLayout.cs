/*
 * Builds the register screen as one page holding two cards that are made together and handed back
 * hidden, so the caller decides which one shows. Each card is laid out first, its inputs, marks
 * and buttons kept in locals, and only at the end is the behaviour component added that receives
 * them. No clicks are wired here; the behaviours get the buttons and the card's shake as their
 * failure callback. The sign-up card also needs the login card's object, so the login card has to
 * be built first.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>
/// The register screen, with its two parts: the login form (one address, a code by mail) and the sign-up form (the
/// address twice, news by e-mail if wanted, the privacy policy and the terms).
/// </summary>
static class RegisterLayout
{
    public static (SceneObject Screen, SceneObject Login, SceneObject Signup) Build(
        KorvanePlusSystem hub,
        UIRect layer,
        bool landscape
    )
    {
        UIRect screen = HubKit.Screen(layer, "registerScreen", landscape);
        SceneObject login = Login(hub, screen, landscape);
        SceneObject signup = Signup(hub, screen, landscape, login);
        // Both cards lie on the same screen, so both start hidden, and the caller has to activate
        // one of the two objects it gets back.
        login.SetActive(false);
        signup.SetActive(false);
        return (screen.Owner, login, signup);
    }

    static SceneObject Login(KorvanePlusSystem hub, UIRect screen, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        Vector2 cardSize = AccountKit.PageCard(landscape);
        UIRect card = HubKit.Card(screen, cardSize, "loginSubscreen");
        // The shake is added to the card by hand here, and its Shake method becomes the OnFailure
        // callback of the behaviour below.
        CardShake shake = card.Owner.Add<CardShake>();
        Button back = HubKit.CloseButton(hub, card, "BackButton");
        float width = cardSize.X - 2 * sizes.Margin;

        // The column leaves ButtonRoom free for the send button, which hangs on the card itself
        // and not in the column. Taking the button's room away would let the last lines run into
        // it.
        UIRect column = AccountKit.Column(
            card,
            landscape,
            AccountKit.ButtonRoom(landscape),
            spacing: sizes.Margin * 0.6f
        );
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/LOGIN_TITLE");
        AccountKit.Line(hub, column, "Text", width, sizes.Body * 0.85f, "accounts/LOGIN_TEXT");
        AccountKit.Line(hub, column, "Label", width, sizes.Body * 0.75f, "accounts/EMAIL_LABEL", dark: true);
        (InputField field, SceneObject tick, SceneObject cross, TextLabel? hint) = AccountKit.CheckedField(
            hub,
            column,
            "LoginText",
            landscape,
            "accounts/EMAIL_PLACEHOLDER",
            "accounts/EMAIL_HINT"
        );
        Button send = AccountKit.BottomButton(hub, card, "LoginButton", Candy.Go, landscape, "accounts/LOGIN_BUTTON");

        // The behaviour sits on the card, not on the screen, so it is switched on and off together
        // with the card.
        card.Owner.Add(
            new LoginScreen
            {
                Hub = hub,
                LoginText = field,
                LoginTextTick = tick,
                LoginTextCross = cross,
                LoginTextHint = hint,
                LoginButton = send,
                BackButton = back,
                OnFailure = shake.Shake,
            }
        );
        return card.Owner;
    }

    static SceneObject Signup(KorvanePlusSystem hub, UIRect screen, bool landscape, SceneObject loginPanel)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        Vector2 cardSize = AccountKit.PageCard(landscape);
        UIRect card = HubKit.Card(screen, cardSize, "signupSubscreen");
        CardShake shake = card.Owner.Add<CardShake>();
        Button back = HubKit.CloseButton(hub, card, "BackButton");

        // The spacing is half that of the login card, because this column has to hold a title, two
        // checked fields, the news row and the links.
        UIRect column = AccountKit.Column(
            card,
            landscape,
            AccountKit.ButtonRoom(landscape),
            spacing: sizes.Margin * 0.3f
        );
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/SIGNUP_TITLE");
        (InputField address, SceneObject tick, SceneObject cross, TextLabel? hint) = AccountKit.CheckedField(
            hub,
            column,
            "LoginText",
            landscape,
            "accounts/EMAIL_PLACEHOLDER",
            "accounts/EMAIL_HINT"
        );
        (InputField again, SceneObject againTick, SceneObject againCross, _) = AccountKit.CheckedField(
            hub,
            column,
            "LoginTextConfirm",
            landscape,
            "accounts/EMAIL_AGAIN_LABEL",
            "accounts/EMAIL_MISMATCH"
        );

        UIRect newsRow = AccountKit.Block(
            column,
            "AllowSpamRow",
            sizes.Field.X + (landscape ? 160 : 40),
            sizes.Field.Y * 0.8f
        );
        Toggle news = HubKit.Toggle(hub, newsRow, "AllowSpam", landscape, out ScreenLabel newsText);
        // The toggle takes over the row's size, so a change to the row's width or height above
        // carries through to it.
        news.Get<UIRect>()!.SizeDelta = newsRow.SizeDelta;
        // These settings replace the lettering that the toggle came with, so they have to follow
        // its creation: dark, without an outline and smaller than body text.
        newsText.Label.Colour = HubKit.Writing;
        newsText.Label.OutlineColour = Colour.Clear;
        newsText.Label.FontSize = sizes.Body * 0.75f;
        AccountKit.Termed(hub, newsText, "accounts/ALLOW_NEWS");

        // Two links and the gap between them must fit within the card's margins. In landscape that
        // is 2 * 400 plus one margin, so the card must be at least 800 plus three margins wide;
        // upright it is 760 plus three.
        var linkSize = new Vector2(landscape ? 400 : 380, 104);
        UIRect links = AccountKit.Block(column, "Links", cardSize.X - 2 * sizes.Margin, linkSize.Y + 10);
        links.Owner.Add(new LayoutGroup { Flow = LayoutFlow.Row, Spacing = sizes.Margin });
        Button privacy = AccountKit.Button(
            hub,
            links,
            "PrivacyButton",
            Candy.Plain,
            landscape,
            "accounts/PRIVACY",
            linkSize
        );
        Button terms = AccountKit.Button(hub, links, "TermsButton", Candy.Plain, landscape, "accounts/TERMS", linkSize);

        UIRect buttons = AccountKit.ButtonRow(card, cardSize.X, landscape, spacing: sizes.Margin * 0.6f);
        var buttonSize = new Vector2(landscape ? 480 : 430, sizes.Button.Y);
        // The name LoginButton stands on both cards: there it sends the form, here it is for
        // players who already have an account. A search by name must therefore start from one
        // card.
        Button haveAccount = AccountKit.Button(
            hub,
            buttons,
            "LoginButton",
            Candy.Special,
            landscape,
            "accounts/HAVE_ACCOUNT",
            buttonSize
        );
        Button signup = AccountKit.Button(
            hub,
            buttons,
            "SignupButton",
            Candy.Go,
            landscape,
            "accounts/SIGNUP_BUTTON",
            buttonSize
        );

        // The second field's hint was discarded above, so the behaviour gets only the tick and
        // cross for it. LoginPanel is the other card's object, which gives this behaviour a hold
        // on the login card.
        card.Owner.Add(
            new SignUpScreen
            {
                Hub = hub,
                LoginText = address,
                LoginTextTick = tick,
                LoginTextCross = cross,
                LoginTextHint = hint,
                LoginTextConfirm = again,
                LoginTextConfirmTick = againTick,
                LoginTextConfirmCross = againCross,
                BackButton = back,
                LoginButton = haveAccount,
                SignupButton = signup,
                PrivacyButton = privacy,
                TermsButton = terms,
                LoginPanel = loginPanel,
                AllowSpamToggle = news,
                OnFailure = shake.Shake,
            }
        );
        return card.Owner;
    }
}
