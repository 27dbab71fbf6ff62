/*
 * Builds the objects of four account screens and wires each set to the component that runs it.
 * Profile, DeleteAccount, Credits and Feedback follow the same path: make the card and its close
 * button, fill it from top to bottom, then add one component that holds references to the buttons,
 * labels and fields. What a button does is decided in that component, not here. Profile also uses
 * Grid to place its small buttons. A label made with a null term gets no text here and is left for
 * the component to fill.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>
/// The account page of a signed-in player, and the popups it opens: the deletion confirmed by retyping the
/// address, and the scrolling credits. The feedback popup, which a game opens, is here too.
/// </summary>
static class ProfileLayout
{
    /// <summary>
    /// The card is shared out from both ends: the column takes the top, while the big buttons and
    /// the version line take the bottom.
    /// </summary>
    public static SceneObject Profile(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "logoutScreen", landscape);
        Button back = HubKit.CloseButton(hub, card, "BackButton");
        float width = cardSize.X - 2 * sizes.Margin;
        // Height of the strip for the version line. It is added to the room kept free under the
        // column and again to the height of the button row, so both move up together; change one
        // without the other and they may run into each other.
        float versionRoom = sizes.Body * 0.9f;

        UIRect column = AccountKit.Column(
            card,
            landscape,
            AccountKit.ButtonRoom(landscape) + versionRoom,
            spacing: sizes.Margin * 0.3f
        );
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/PROFILE_TITLE");
        AccountKit.Line(hub, column, "SignedInAs", width, sizes.Body * 0.65f, "accounts/SIGNED_IN_AS", dark: true);
        // Has no term, as the text is the player's own and not a translation. The component gets
        // the label as UserIdText.
        ScreenLabel email = AccountKit.Line(hub, column, "UserId", width, sizes.Body * 0.9f, null);

        // The small things in a grid: three wide when the card is wide, two when it stands.
        var small = new Vector2(420, 120);
        int perRow = landscape ? 3 : 2;
        (string Name, string Term, Colour Colour)[] items =
        [
            ("HelpButton", "accounts/HELP", Candy.Plain),
            ("InboxButton", "accounts/INBOX", Candy.Reward),
            ("CreditsButton", "accounts/CREDITS", Candy.Special),
            ("PrivacyButton", "accounts/PRIVACY", Candy.Plain),
            ("AgreementButton", "accounts/TERMS", Candy.Plain),
        ];
        // The buttons come back by name and are fetched below with the same strings. A name
        // changed in the list but not there throws a KeyNotFoundException while the screen is
        // being built.
        Dictionary<string, Button> made = Grid(hub, column, items, small, perRow, landscape);

        UIRect buttons = AccountKit.ButtonRow(
            card,
            "Buttons",
            cardSize.X,
            landscape,
            spacing: sizes.Margin * 0.6f,
            AccountKit.BottomRowY(landscape) + versionRoom
        );
        var big = new Vector2(landscape ? 520 : 440, sizes.Button.Y);
        Button delete = AccountKit.Button(
            hub,
            buttons,
            "DeleteUserButton",
            Palette.PillarRed,
            landscape,
            "accounts/DELETE_ACCOUNT",
            big
        );
        Button logout = AccountKit.Button(
            hub,
            buttons,
            "LogoutButton",
            Candy.Back,
            landscape,
            "accounts/SIGN_OUT",
            big
        );

        // The version line along the bottom edge.
        ScreenLabel version = AccountKit.Note(
            hub,
            card,
            "VersionNumber",
            new Vector2(width, versionRoom),
            sizes.Body * 0.55f,
            null,
            0
        );
        // Replaces the position given when the note was made. Half a margin plus half the strip
        // puts the middle of the line where its lower edge is half a margin above the bottom of
        // the card.
        version.At(Anchor.Bottom, y: sizes.Margin * 0.5f + versionRoom / 2);

        screen.Owner.Add(
            new ScreenProfile
            {
                Hub = hub,
                BackButton = back,
                LogoutButton = logout,
                HelpButton = made["HelpButton"],
                DeleteUserButton = delete,
                PrivacyButton = made["PrivacyButton"],
                AgreementButton = made["AgreementButton"],
                CreditsButton = made["CreditsButton"],
                InboxButton = made["InboxButton"],
                VersionNumberText = version.Label,
                UserIdText = email.Label,
            }
        );
        return screen.Owner;
    }

    /// <summary>Buttons in rows of a few, the last row centred, as one block of a card's stack.</summary>
    public static Dictionary<string, Button> Grid(
        KorvanePlusSystem hub,
        UIRect column,
        (string Name, string Term, Colour Colour)[] items,
        Vector2 size,
        int perRow,
        bool landscape
    )
    {
        // Expects perRow to be at least 1, since it is a divisor. An empty list gives no rows and
        // an empty dictionary.
        HubSizes sizes = HubKit.Sizes(landscape);
        float gap = sizes.Margin * 0.4f;
        // Division rounded up: five items in threes give 7 / 3 = 2 rows, and in twos 6 / 2 = 3.
        int rows = (items.Length + perRow - 1) / perRow;
        // Counts one gap for each column and row, so half a gap is left around the outside of the
        // grid.
        UIRect grid = AccountKit.Block(column, "Grid", perRow * (size.X + gap), rows * (size.Y + gap));
        var made = new Dictionary<string, Button>();
        for (int i = 0; i < items.Length; i++)
        {
            int row = i / perRow;
            // How many buttons this row really holds. With five items in threes the second row has
            // min(3, 5 - 3) = 2.
            int inRow = Math.Min(perRow, items.Length - row * perRow);
            // Centres the row on its own count. In a last row of two the places are -0.5 and 0.5
            // steps; in a full row of three they are -1, 0 and 1. Dividing by 2f keeps the half,
            // which whole-number division would drop.
            float x = (i % perRow - (inRow - 1) / 2f) * (size.X + gap);
            // Starts from the top row and goes down a step for each row, with the whole grid
            // centred on 0: two rows stand at 0.5 and -0.5 steps.
            float y = (rows - 1) / 2f * (size.Y + gap) - row * (size.Y + gap);
            // Names must differ within one grid. A repeated name would still put two buttons on
            // the card, but the dictionary would keep just the later one.
            made[items[i].Name] = AccountKit
                .Button(hub, grid, items[i].Name, items[i].Colour, landscape, items[i].Term, size)
                .At(x: x, y: y);
        }
        return made;
    }

    /// <summary>
    /// Hands back the component itself, where the other screens here return their object, so the
    /// menu can use the popup's own members directly.
    /// </summary>
    public static PopupDeleteAccount DeleteAccount(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize, Button close, UIRect column) = AccountKit.Popup(
            hub,
            layer,
            "popupDeleteAcc",
            landscape
        );
        float width = cardSize.X - 2 * sizes.Margin;
        AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/DELETE_VERIFY_TITLE");
        AccountKit.Line(hub, column, "Text", width, sizes.Body * 0.8f, "accounts/DELETE_VERIFY_TEXT");
        // Beside the field the cross is enough: the text above says what to type.
        (InputField field, SceneObject tick, SceneObject cross, _) = AccountKit.CheckedField(
            hub,
            column,
            "InputField",
            landscape,
            "accounts/EMAIL_PLACEHOLDER",
            hintTerm: null
        );

        // Placed on the card and not in the column, so the length of the text above does not shift
        // the buttons.
        UIRect buttons = AccountKit.ButtonRow(card, cardSize.X, landscape, spacing: sizes.Margin);
        Button cancel = AccountKit.Button(hub, buttons, "CancelButton", Candy.Back, landscape, "accounts/KEEP_IT");
        Button ok = AccountKit.Button(
            hub,
            buttons,
            "OkButton",
            Palette.PillarRed,
            landscape,
            "accounts/DELETE_CONFIRM"
        );
        // Gets the tick and the cross beside the field as well, to show whether the typed address
        // matches. Neither is switched on or off in this method.
        return screen.Owner.Add(
            new PopupDeleteAccount
            {
                Hub = hub,
                CloseButton = close,
                ButtonOk = ok,
                ButtonCancel = cancel,
                InputField = field,
                EmailCorrect = tick,
                EmailIncorrect = cross,
            }
        );
    }

    /// <summary>
    /// Puts its card together from HubKit parts instead of AccountKit.Popup, because the text runs
    /// through a masked window and not down a fixed column.
    /// </summary>
    public static SceneObject Credits(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect screen = HubKit.Screen(layer, "creditsPopup", landscape);
        UIRect card = HubKit.Card(screen, sizes.Card);
        Button close = HubKit.CloseButton(hub, card);
        float width = sizes.Card.X - 2 * sizes.Margin;
        // The title's box is 1.4 title sizes high, so taking off a margin and 0.7 of a title size
        // from the card's top places its upper edge one margin down.
        AccountKit.Text(
            hub,
            card,
            "Title",
            new Vector2(width - 240, sizes.Title * 1.4f),
            sizes.Title,
            "accounts/CREDITS",
            y: sizes.Card.Y / 2 - sizes.Margin - sizes.Title * 0.7f
        );

        UIRect window = card.Frame("Scroll");
        // The top edge leaves 1.8 title sizes under the margin: 1.4 for the title's box and 0.4 as
        // a gap before the text.
        window.SetOffsets(
            new Vector2(sizes.Margin, sizes.Margin),
            new Vector2(-sizes.Margin, -sizes.Margin - sizes.Title * 1.8f)
        );
        window.Owner.Add<RectMask>();
        // The roll starts just under the window's bottom edge and moves up through it.
        UIRect roll = window.Frame("Content", width, 0);
        // Fixed to the middle of the window's bottom edge and, by the pivot on the next line, hung
        // from its own top. At position zero the whole roll is therefore outside the mask, however
        // long the text is; with a pivot in the middle, half of it would already show.
        roll.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        roll.Pivot = new Vector2(0.5f, 1);
        roll.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = sizes.Body * 1.4f,
                ControlsChildWidth = true,
                ControlsChildHeight = true,
            }
        );
        // The roll is made with a height of 0. The group adds up the heights of the lines and this
        // fitter gives the roll that sum, so it follows the length of the translated text.
        roll.Owner.Add(new ContentSizeFitter { VerticalFit = FitMode.Preferred });
        foreach (
            string term in (string[])
                [
                    "accounts/CREDITS_MADE",
                    "accounts/CREDITS_PUPPETS",
                    "accounts/CREDITS_MUSIC",
                    "accounts/CREDITS_LETTERS",
                    "accounts/CREDITS_THANKS",
                ]
        )
        {
            // The object is named after the part of the term behind the slash:
            // accounts/CREDITS_MADE becomes CREDITS_MADE. A term without a slash would be used
            // whole, as IndexOf then gives -1 and the cut starts at 0.
            UIRect line = roll.Frame(term[(term.IndexOf('/') + 1)..]);
            ScreenLabel text = HubKit.Label(line, sizes.Body);
            // A long line breaks and grows downwards in place of shrinking, so all the credits
            // keep the same letter size.
            text.Label.Wrap = true;
            text.Label.ShrinkToFit = false;
            AccountKit.Termed(hub, text, term);
        }
        screen.Owner.Add(
            new CreditsScreen
            {
                Hub = hub,
                BackButton = close,
                ScrollContent = roll,
                ScrollSpeed = 1.2f,
            }
        );
        return screen.Owner;
    }

    /// <summary>
    /// The title and the text under it start with terms of their own, yet both labels also go to
    /// the component, which can thus reach them later.
    /// </summary>
    public static SceneObject Feedback(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize, Button close, UIRect column) = AccountKit.Popup(
            hub,
            layer,
            "screenFeedback",
            landscape
        );
        float width = cardSize.X - 2 * sizes.Margin;
        ScreenLabel title = AccountKit.Title(hub, column, cardSize.X, landscape, "accounts/FEEDBACK_TITLE");
        ScreenLabel info = AccountKit.Line(hub, column, "Info", width, sizes.Body * 0.75f, "accounts/FEEDBACK_TEXT");

        // Each choice is two buttons in one place: the pale one while it is not chosen, the full one while it is.
        var choice = new Vector2(landscape ? 380 : 400, 130);
        // Wide enough for two choices with a margin between them.
        UIRect choices = AccountKit.Block(column, "Choices", 2 * choice.X + sizes.Margin, choice.Y);
        // Half a choice plus half a margin, which leaves one whole margin in the middle. With a
        // choice of 380 and a margin of 40 the centres are at plus and minus 210, and the inner
        // edges at 20.
        float choiceX = choice.X / 2 + sizes.Margin * 0.5f;
        // The on and off buttons of a choice must keep the same place and size, or the button
        // would seem to jump when pressed. All four are left switched on here; which of them show
        // is up to PopupFeedbackLRScreen.
        Button likeOff = AccountKit
            .Button(hub, choices, "LikeOff", Palette.Sage, landscape, "accounts/LIKE", choice)
            .At(x: -choiceX);
        Button likeOn = AccountKit
            .Button(hub, choices, "LikeOn", Candy.Go, landscape, "accounts/LIKE", choice)
            .At(x: -choiceX);
        Button dislikeOff = AccountKit
            .Button(hub, choices, "DislikeOff", Palette.Blush, landscape, "accounts/DISLIKE", choice)
            .At(x: choiceX);
        Button dislikeOn = AccountKit
            .Button(hub, choices, "DislikeOn", Candy.Back, landscape, "accounts/DISLIKE", choice)
            .At(x: choiceX);

        UIRect words = AccountKit.Block(column, "Words", sizes.Field.X, sizes.Field.Y);
        InputField text = HubKit.Field(words, "FeedbackText", landscape);
        text.CharacterLimit = 500;
        // A field without a placeholder skips the whole call, the creation of the TermLabelText
        // included, so its Label is never null here.
        text.Placeholder?.Owner.Add(
            new TermLabelText
            {
                Hub = hub,
                Label = text.Placeholder,
                Term = "accounts/FEEDBACK_PLACEHOLDER",
            }
        );

        UIRect buttons = AccountKit.ButtonRow(card, cardSize.X, landscape, spacing: sizes.Margin);
        Button cancel = AccountKit.Button(
            hub,
            buttons,
            "CancelButton",
            Candy.Back,
            landscape,
            "accounts/NOT_NOW",
            textName: "cancelText"
        );
        Button ok = AccountKit.Button(
            hub,
            buttons,
            "OkButton",
            Candy.Go,
            landscape,
            "accounts/SEND",
            textName: "okText"
        );

        // Takes both states of each choice as separate buttons, so the four must not be mixed up:
        // the pale ones are LikeOff and DislikeOff, the full ones LikeOn and DislikeOn.
        screen.Owner.Add(
            new PopupFeedbackLRScreen
            {
                Hub = hub,
                TitleText = title.Label,
                InfoText = info.Label,
                CloseButton = close,
                LikeOff = likeOff,
                LikeOn = likeOn,
                DislikeOff = dislikeOff,
                DislikeOn = dislikeOn,
                FeedbackText = text,
                ButtonOk = ok,
                ButtonCancel = cancel,
            }
        );
        return screen.Owner;
    }
}
