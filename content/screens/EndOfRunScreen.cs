/*
 * Lays out the main menu on a canvas pinned to the menu camera. Build runs once through the
 * result, the offers, the bottom row and the challenge cards, then has OfferPanels add its panels
 * to the same canvas. The code keeps little state of its own: it stores the buttons, texts and
 * frames in the game's MainButtons and Score, through which they are reached later. A control that
 * is not stored there, such as the settings button, has only its click handler.
 */
using Wendlestrut.Content.Hub;

namespace Wendlestrut.Content.Screens;

/// <summary>The main menu, which the camera backs into after a fall: the result, the offers and the way on.</summary>
static class EndOfRunScreen
{
    const float Margin = 1.2f;
    const float OfferWidth = 14;
    const float OfferHeight = 3;
    const float RowButton = 3.2f;

    public static void Build(Game game)
    {
        MainButtons menus = game.MainButtons;
        // Everything below is parented to this canvas, which is also handed to MainButtons and
        // Score, so it has to be made first.
        UIRect canvas = CameraRig.Pin(game.Stage, "MainMenu", CameraType.Menu).Canvas();
        menus.MainMenuCanvas = canvas.Owner;
        game.Score.MenuTransform = canvas.Transform;

        Result(game, canvas);
        Offers(game, canvas);
        BottomRow(game, canvas);
        ChallengeResult(menus, canvas);
        OfferPanels.Build(menus, canvas);

        // Space and Return do the same thing. The new badge panel in OfferPanels binds these two
        // keys as well, to its own answer.
        canvas.KeyOnly(Key.Space, menus.ContinueButtonPressed);
        canvas.KeyOnly(Key.Return, menus.ContinueButtonPressed);

        // The hub puts its own buttons here.
        HubButtons.Container(
            // Under the coins and above the offers, which start lower down on every shape of screen.
            canvas.Frame("QZPostGame", 5.6f, 2.6f).At(Anchor.TopRight, x: -4, y: -4.4f).ShownAs("QZPostGame"),
            placement: "LevelEnd"
        );
    }

    // The score and the coins are the run's own counters, which fly to these spots.
    static void Result(Game game, UIRect canvas)
    {
        UIRect top = game.MainButtons.TopCountersTransform = canvas.Frame("TopCounters");
        // A frame of no size, used only as a position. In portrait, up to Frames.Tall, it sits
        // lower, at -5 and not -2.5.
        UIRect score = top.Frame("ScoreSpot", 0, 0)
            .At(Anchor.TopLeft, Margin, -2.5f)
            .InPortrait(Anchor.TopLeft, Margin, -5, upTo: Frames.Tall);
        game.Score.MenuFinalPosition = score.Transform;
        game.Score.CoinFinalPosition = top.Frame("CoinSpot", 0, 0).At(Anchor.TopRight, -Margin, -1.9f).Transform;

        // A child of the score spot, so the ribbon moves along when portrait shifts the score.
        UIRect sign = score.Frame("NewBest", 8, 2).At(4, -3).ShownAs("NewBest");
        sign.Transform.LocalRotation = Quaternion.Euler(0, 0, 3);
        // The board is made larger and shrunk: 11.2 by 2.8 times 0.72 comes to about 8 by 2, the
        // size of the frame around it.
        sign.Owner.AddModel("Ribbon", Slabs.Board(11.2f, 2.8f, Palette.PillarRed).Stretched(0.72f, 0.72f, 0.3f));
        sign.Label(Strings.NewBest, size: 0.7f, width: 6.6f, height: 1.3f).Coloured(Palette.Lemon).Springing();
    }

    // Between the result and the heap on the pavement, side by side where there is room.
    static void Offers(Game game, UIRect canvas)
    {
        MainButtons menus = game.MainButtons;
        menus.SpecialButtons = canvas.Frame("SpecialButtons");
        // The area reaches from 7.2 above the bottom of the screen to a set distance below its
        // top. That distance is 9.6 on the narrowest screens and 6.9 from Frames.Tall upwards,
        // matching the counters, which hang lower in portrait.
        menus.SpecialButtons.Owner.Add(
            new RectTransformValuesDependingOnAspectRatio
            {
                Values = [Below(top: 9.6f, fromAspect: 0), Below(top: 6.9f, Frames.Tall)],
            }
        );
        UIRect row = menus.SpecialButtons.Frame("Offers");
        // Offers sit side by side and wrap to a new line when the width runs out. If they still do
        // not fit the area, the group shrinks.
        row.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Wrap,
                Spacing = 0.45f,
                Alignment = Anchor.Top,
                ShrinksToFit = true,
            }
        );

        // Each offer is stored in MainButtons as it is made, so that it can be reached on its own.
        // The calls also add the buttons to the row one after another, so moving a call changes
        // the layout.
        menus.FreeGiftButton = Offer("FreeGift", Icons.Gift, Candy.Gift, menus.OpenFreeGift, Strings.SpecialDelivery);
        // No text key is given because the wording is a remaining time, which has to be written
        // through TimeTillFreeGiftText. The prize button below does have a key, for its count of
        // missing coins.
        menus.TimeTillFreeGiftText = menus.FreeGiftButton.LetteringWhenUnavailable(null);
        menus.WatchAdButton = Offer("WatchAd", Icons.Video, Candy.Special, menus.WatchAd, Strings.EarnCoins);
        menus.WinAPrizeButton = Offer(
            "WinAPrize",
            Icons.Prize,
            Candy.Reward,
            menus.WinAPrizeButtonPressed,
            Strings.WinAPrize
        );
        menus.CoinsToGoText = menus.WinAPrizeButton.LetteringWhenUnavailable(Strings.CoinsToGo);
        menus.BuyBadgeButton = Offer(
            "BuyBadge",
            Icons.Badge,
            Candy.Special,
            menus.BuyABadgeButtonPressed,
            new("MenuBuyBadge")
        );
        menus.WorldReminderButton = Offer(
            "WorldReminder",
            Icons.World,
            Candy.Plain,
            menus.ModeSelectButtonPressed,
            new("MenuTryWorld")
        );
        // Opens the costume screen by setting the game's flag, just as the CharacterSelect button
        // in the bottom row does.
        menus.CostumeReminderButton = Offer(
            "CostumeReminder",
            Icons.Character,
            Candy.Plain,
            () => game.IsInCharacterSelect = true,
            new("MenuTryCostume")
        );
        menus.QuickMatchReminderButton = Offer(
            "QuickMatchReminder",
            Icons.Podium,
            Candy.Plain,
            menus.StartQuickMatch,
            Strings.QuickMatchButtonText
        );

        // Gives the offers one common size, which keeps wrapped lines even. Note the order of the
        // arguments: height comes before width.
        MeshButton Offer(string name, Mesh icon, Colour colour, Action onClick, TranslationReference text) =>
            row.Button(name, icon, colour, onClick, OfferHeight, OfferWidth).Saying(text);
    }

    /// <summary>The room between the heap and a distance from the top of the screen.</summary>
    static RectTransformValues Below(float top, float fromAspect) =>
        new(
            fromAspect,
            Anchor.BottomLeft,
            Anchor.TopRight,
            new Vector2(Margin, 7.2f),
            new Vector2(-Margin, -top),
            Anchor.Middle
        );

    static void BottomRow(Game game, UIRect canvas)
    {
        MainButtons menus = game.MainButtons;
        // RowButton is both the height of the lineup and the size of its buttons, so the two
        // change together. The row is raised by 1 in portrait.
        UIRect row = menus.BottomButtons = canvas
            .Lineup("BottomButtons", LayoutFlow.Row, spacing: 0.4f, Frames.ShortSide, RowButton)
            .At(Anchor.Bottom, y: 2.6f)
            .InPortrait(Anchor.Bottom, y: 3.6f, upTo: Frames.Tall);

        row.Button("Settings", Icons.Settings, Candy.Plain, () => game.IsInSettings = true, RowButton);
        MeshButton leaderboards = row.Button(
            "Leaderboards",
            Icons.Podium,
            Candy.Plain,
            menus.LeaderboardsPressed,
            RowButton
        );
        // Starts hidden. It is stored in MainButtons so that it can be shown when there is
        // something to share.
        menus.UploadButton = row.Button("Upload", Icons.Share, Candy.Plain, menus.UploadButtonPressed, RowButton)
            .Hidden();
        // Escape works as a press of this button and so leads to the world selection, not out of
        // the game.
        menus.WorldSelectButton = row.Button(
                "WorldSelect",
                Icons.World,
                Candy.Plain,
                menus.ModeSelectButtonPressed,
                RowButton
            )
            .OnKey(Key.Escape);
        row.Button("CharacterSelect", Icons.Character, Candy.Plain, () => game.IsInCharacterSelect = true, RowButton);
        // Wider than its neighbours, 4.8 against 3.2, to stand out as the main way on. Its handler
        // also serves to leave a challenge.
        MeshButton restart = row.Button(
            "Restart",
            Icons.Play,
            Candy.Go,
            menus.RestartGameOrUnloadChallenge,
            RowButton,
            width: 4.8f
        );
        restart.CanBeActivatedByPlayButton = true;

        // Needs the restart button to exist already, because that is where the focus goes when the
        // menu is enabled. It sits on the canvas, not on the row.
        menus.EndGameButtonsFocusser = canvas.Owner.Add(
            new FocusChildSelectableWhenEnabled { Initial = restart.Owner }
        );
    }

    static void ChallengeResult(MainButtons menus, UIRect canvas)
    {
        // Hidden until a challenge has a result to show. The cards are 9 wide and centred 4.7 to
        // either side, which leaves 0.4 between them.
        UIRect players = canvas
            .Frame("PostGameChallenge", 0, 0)
            .At(Anchor.Top, y: -3.9f)
            .InPortrait(Anchor.Top, y: -6.4f, upTo: Frames.Wide)
            .Hidden();
        menus.PostGameChallengeUI = players.Owner;
        menus.LocalChallengePlayerUI = Player(players, "LocalPlayer", x: -4.7f, Palette.Navy, isNamed: true);

        // The opponent's name arrives with its score, from above its lane.
        menus.OpponentChallengePlayerUI = Player(players, "Opponent", x: 4.7f, Palette.Wine, isNamed: false);
    }

    static ChallengePrepareMenu.PlayerUI Player(UIRect players, string name, float x, Colour colour, bool isNamed)
    {
        UIRect card = players.Panel(name, 9, 6.2f, colour).At(x);
        // UsernameText is null for a card that is not named, here the opponent's, so code that
        // writes names must allow for that. ScorePosition is an empty frame that marks where the
        // score belongs.
        return new ChallengePrepareMenu.PlayerUI
        {
            AvatarIcon = card.Frame("Avatar", 2.4f, 2.4f).At(-2.35f, 1.1f).Owner.Add<SocialAvatarIcon>(),
            UsernameText = isNamed
                ? card.Label(key: null, size: 0.8f, width: 5.2f, height: 1.4f).At(1.1f, 1.65f)
                : null,
            ScorePosition = card.Frame("ScoreSpot", 0, 0).At(1.1f, -1.1f),
        };
    }
}
