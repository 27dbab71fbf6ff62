/*
 * Builds two separate account screens, each on a page from AccountKit that supplies the screen,
 * the card and the card's size. Both methods lay out their labels and buttons, then add a
 * behaviour to the screen's owner with references to the parts it has to drive, and return that
 * owner. The reset screen stacks two panels on one card and hands both to its behaviour. The gate
 * makes its four small buttons from a table and finds them again by name.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>The password-reset screen and the sign-up gate.</summary>
static class SmallScreensLayout
{
    public static SceneObject Reset(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "screenReset", landscape);
        // The back button belongs to the card and not to either panel, so it stays when one panel
        // gives way to the other.
        Button back = HubKit.CloseButton(hub, card, "BackButton");
        float width = cardSize.X - 2 * sizes.Margin;

        // The form, and the confirmation that takes its place once the mail went: each a stack of its own.
        UIRect form = card.Frame("ResetPassPanel");
        UIRect formColumn = AccountKit.Column(
            form,
            landscape,
            AccountKit.ButtonRoom(landscape),
            spacing: sizes.Margin * 0.6f
        );
        AccountKit.Title(hub, formColumn, cardSize.X, landscape, "accounts/RESET_TITLE");
        AccountKit.Line(hub, formColumn, "Text", width, sizes.Body * 0.85f, "accounts/RESET_TEXT");
        UIRect fieldRow = AccountKit.Block(formColumn, "LoginTextRow", sizes.Field.X, sizes.Field.Y);
        // The form checks the address only when it is sent, and the banner says what was wrong.
        InputField field = HubKit.Field(fieldRow, "LoginText", landscape, InputContentType.Email);
        // A field without a placeholder label gets no term: the ?. skips the whole call, and the
        // component is not even created.
        field.Placeholder?.Owner.Add(
            new TermLabelText
            {
                Hub = hub,
                Label = field.Placeholder,
                Term = "accounts/EMAIL_PLACEHOLDER",
            }
        );
        Button send = AccountKit.BottomButton(hub, form, "ClickReset", Candy.Go, landscape, "accounts/RESET_BUTTON");

        UIRect done = card.Frame("ResetConfirmationPanel");
        UIRect doneColumn = AccountKit.Column(
            done,
            landscape,
            AccountKit.ButtonRoom(landscape),
            spacing: sizes.Margin * 0.6f
        );
        AccountKit.Title(hub, doneColumn, cardSize.X, landscape, "accounts/RESET_TITLE");
        UIRect picture = AccountKit.Block(doneColumn, "Picture", 320, 220);
        AccountKit.Patch(picture, "Paper", new Vector2(300, 190), Palette.Chalk);
        // Measured from the middle of the picture, the paper reaches 150 to the side and 95 down,
        // so the tick's centre at 110 and -70 lies on its lower right corner.
        AccountKit.Mark(picture, "Sent", good: true).At(x: 110, y: -70);
        AccountKit.Line(hub, doneColumn, "Text", width, sizes.Body * 0.85f, "accounts/RESET_DONE");
        Button toLogin = AccountKit.BottomButton(
            hub,
            done,
            "BackToLogin",
            Candy.Special,
            landscape,
            "accounts/BACK_TO_LOGIN"
        );
        // Although it is made after the confirmation, this line goes into the form's column, so it
        // stands below the address field and vanishes with the form. It has no term, because
        // ScreenReset writes the text through ErrorText.
        ScreenLabel error = AccountKit.Line(hub, formColumn, "ErrorText", width, sizes.Body * 0.65f, null);
        error.Label.Colour = Palette.PillarRed;
        error.Label.OutlineColour = Colour.Clear;

        // The shake is not added here but fetched from the card, so this counts on AccountKit.Page
        // having put a CardShake on it. Without one the screen would fail while being built.
        var reset = screen.Owner.Add(
            new ScreenReset
            {
                Hub = hub,
                LoginText = field,
                ClickReset = send,
                BackButton = back,
                ErrorText = error.Label,
                ResetPassPanel = form.Owner,
                ResetConfirmationPanel = done.Owner,
                OnFailure = card.Owner.Get<CardShake>()!.Shake,
            }
        );
        // This button is not among the parts given to ScreenReset, so its click is wired here,
        // which can only happen once the behaviour exists.
        toLogin.OnClick += reset.OnBack;
        return screen.Owner;
    }

    /// <summary>The gate stands over everything that it interrupts, shown and hidden by itself.</summary>
    public static SceneObject Gate(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "screenTrySignUp", landscape);
        Button back = HubKit.CloseButton(hub, card, "BackButton");
        UIRect column = AccountKit.Column(
            card,
            landscape,
            AccountKit.ButtonRoom(landscape),
            spacing: sizes.Margin * 0.5f
        );
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/GATE_TITLE");
        UIRect picture = AccountKit.Block(column, "Picture", 460, 250);
        // The pieces overlap on purpose and later ones lie over earlier ones. The box spans -120
        // to 70 in height and the untilted lid 50 to 110, so the lid covers the top 20 of the box.
        // The star is a square turned by 45 degrees on the box's centre.
        AccountKit.Patch(picture, "Box", new Vector2(320, 190), Palette.Oak, y: -25);
        AccountKit.Patch(picture, "Lid", new Vector2(360, 60), Palette.Walnut, y: 80, degrees: -6);
        AccountKit.Patch(picture, "Star", new Vector2(70, 70), Palette.Gold, x: 0, y: -25, degrees: 45);
        AccountKit.Line(hub, column, "Text", cardSize.X - 2 * sizes.Margin, sizes.Body * 0.85f, "accounts/GATE_TEXT");

        (string Name, string Term, Colour Colour)[] items =
        [
            ("SupportButton", "accounts/HELP", Candy.Plain),
            ("PrivacyButton", "accounts/PRIVACY", Candy.Plain),
            ("AgreementButton", "accounts/TERMS", Candy.Plain),
            ("InboxButton", "accounts/INBOX", Candy.Reward),
        ];
        // Four buttons of 340 stand in one row in landscape, and two rows of two at 420 upright.
        // The result is keyed by the names in the table.
        Dictionary<string, Button> made = ProfileLayout.Grid(
            hub,
            column,
            items,
            new Vector2(landscape ? 340 : 420, 110),
            landscape ? 4 : 2,
            landscape
        );

        UIRect buttons = AccountKit.ButtonRow(card, cardSize.X, landscape, spacing: sizes.Margin * 0.6f);
        Button login = AccountKit.Button(hub, buttons, "LoginButton", Candy.Special, landscape, "accounts/LOG_IN");
        Button signup = AccountKit.Button(hub, buttons, "SignupButton", Candy.Go, landscape, "accounts/SIGN_UP");
        // The names looked up here must match the table above letter for letter; a name that is
        // missing from it throws while the screen is being built.
        screen.Owner.Add(
            new ScreenTrySignUp
            {
                Hub = hub,
                BackButton = back,
                SignupButton = signup,
                LoginButton = login,
                SupportButton = made["SupportButton"],
                PrivacyButton = made["PrivacyButton"],
                AgreementButton = made["AgreementButton"],
                InboxButton = made["InboxButton"],
            }
        );
        return screen.Owner;
    }
}
