/*
 * Builds the four panels that open over the main menu. Each goes through Panel for its frame,
 * title and focus, and then through a method of its own that adds the contents and a row of
 * answers. The changing parts, such as counters, dials and prices, are stored in MainButtons, and
 * the answers call its handlers directly. Showing and hiding goes by the name given to ShownAs, so
 * a panel's name is more than a label.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The panels that can stand before the main menu: revive, double coins, a new badge and the reminder.</summary>
static class OfferPanels
{
    const float Width = 17.6f;
    const float Height = 13.6f;
    /// <summary>
    /// Leaves 1.4 free on either side of the panel.
    /// </summary>
    const float TextWidth = 14.8f;
    const float AnswersY = -4.2f;
    const float AnswerHeight = 3.1f;
    const float BadgeMagnification = 20;

    public static void Build(MainButtons menus, UIRect canvas)
    {
        Revive(menus, Panel(canvas, "ReviveMenu", Strings.ReviveTitle));
        DoubleCoins(menus, Panel(canvas, "DoubleCoinsMenu", new("MenuDoubleCoins")));
        NewBadge(menus, Panel(canvas, "BadgeUnlockMenu", new("MenuNewBadge")));
        Reminder(menus, Panel(canvas, "SetReminderMenu", new("MenuRemindMe")));
    }

    static UIRect Panel(UIRect canvas, string name, TranslationReference title)
    {
        // The outer frame has no size and only holds the position. The panel inside can then slide
        // by its own offset of 6 downwards without disturbing where it belongs.
        UIRect panel = canvas
            .Frame($"{name}Place", 0, 0)
            .At(y: -2)
            .Panel(name, Width, Height)
            .ShownAs(name, slide: new Vector3(0, -6, 0));
        panel.Label(title, size: 1.25f, TextWidth, height: 2.8f).At(y: 4.6f).Coloured(Palette.Lemon).Springing();
        // No initial button is named here, unlike on the main menu, where the restart button is
        // given.
        panel.Owner.Add<FocusChildSelectableWhenEnabled>();
        return panel;
    }

    /// <summary>
    /// Returns an empty row at a common height, and the caller adds the buttons from left to right.
    /// </summary>
    static UIRect Answers(UIRect panel) => panel.Lineup("Answers", LayoutFlow.Row, spacing: 0.5f).At(y: AnswersY);

    /// <summary>
    /// The number and the dial share one centre, so the dial, 5.2 across, runs round the digits.
    /// They are returned as a pair because each caller stores them in different fields.
    /// </summary>
    static (NumericCounter, Image) CountDown(UIRect panel, float x) =>
        (panel.Counter(size: 1.9f).At(x, 0.5f), panel.Dial(size: 5.2f, Palette.Lemon).At(x, 0.5f));

    static void Revive(MainButtons menus, UIRect panel)
    {
        (menus.ReviveMenuCounter, menus.ReviveMenuRadialCounter) = CountDown(panel, x: 0);

        UIRect answers = Answers(panel);
        answers.Button("SkipRevive", Icons.Cross, Candy.Back, menus.SkipReviveMenuPressed, AnswerHeight);
        MeshButton watch = answers.Button(
            "ReviveByVideo",
            Icons.Video,
            Candy.Special,
            menus.WatchAdForRevive,
            AnswerHeight,
            width: 4.2f
        );
        MeshButton pay = answers.Button(
            "ReviveByCoins",
            Icons.CoinOnButton,
            Candy.Go,
            menus.PayForRevive,
            AnswerHeight,
            width: 7
        );
        // Made without a text key, since the price has to be filled in through ReviveCost.
        menus.ReviveCost = pay.Lettering(null);
        // Video and coins are handed over as separate lists, so either way of paying can be
        // switched without the other.
        menus.ReviveFromVideoObjects = [watch.Owner];
        menus.ReviveFromCoinsObjects = [pay.Owner];
    }

    static void DoubleCoins(MainButtons menus, UIRect panel)
    {
        (menus.DoubleCoinsCounter, menus.DoubleCoinsRadialCounter) = CountDown(panel, x: -4.4f);
        panel.Picture("Coin", Icons.Coin, size: 2.4f).At(0.4f, 0.5f);
        // The text is a pattern and not a key: {0} is the place for the number of coins, so 50
        // would read +50.
        menus.DoubleCoinsNumber = panel
            .Label("+{0}", size: 1.6f, width: 5.6f, height: 3)
            .At(4.8f, 0.5f)
            .Coloured(Palette.Lemon);

        UIRect answers = Answers(panel);
        answers.Button("SkipDoubleCoins", Icons.Cross, Candy.Back, menus.SkipDoubleCoinsMenuPressed, AnswerHeight);
        answers.Button("DoubleByVideo", Icons.Video, Candy.Go, menus.WatchAdForDoubleCoins, AnswerHeight, width: 7);
    }

    static void NewBadge(MainButtons menus, UIRect panel)
    {
        // The rays lie at z 0.08, behind the badge, which shares their centre at y 0.4.
        panel
            .Picture(
                "Rays",
                Stencil.Star(0.8f, points: 14, waist: 0.78f).Painted(Palette.Violet).At(z: 0.08f),
                size: 5.8f
            )
            .At(y: 0.4f);

        // Badges are modelled to face out of a chest, which is away from the camera here.
        UIRect preview = panel.Frame("BadgePreview", 0, 0).At(y: 0.4f);
        preview.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        // Badges are modelled at the size they are worn, so the preview enlarges them twentyfold.
        menus.BadgeUnlockPreview = preview.Owner.Add(
            new BadgeUnlockUI { BadgeScale = new Vector3(BadgeMagnification) }
        );

        UIRect answers = Answers(panel);

        // There is only one answer, so Space and Return can both stand for it. All three call the
        // same handler and must be changed together.
        answers.Button("SkipBadge", Icons.Tick, Candy.Go, menus.SkipBadgeUnlockMenuPressed, AnswerHeight, width: 7);
        panel.KeyOnly(Key.Space, menus.SkipBadgeUnlockMenuPressed);
        panel.KeyOnly(Key.Return, menus.SkipBadgeUnlockMenuPressed);
    }

    static void Reminder(MainButtons menus, UIRect panel)
    {
        // Has no key because the text contains a time and is written through this field.
        menus.TimeTillFreeGiftReminderText = panel.Label(key: null, size: 1, TextWidth, height: 4).At(y: 0.4f);

        UIRect answers = Answers(panel);
        // These two answers carry words in place of an icon, hence the null, and both are 7.2 wide
        // to look alike.
        answers
            .Button("NoReminder", null, Candy.Back, menus.NoToSetReminder, AnswerHeight, width: 7.2f)
            .Saying(Strings.Cancel);
        answers
            .Button("SetReminder", null, Candy.Go, menus.YesToSetReminder, AnswerHeight, width: 7.2f)
            .Saying(Strings.Ok);
    }
}
