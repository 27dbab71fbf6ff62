/*
 * Builds the flat canvas that lies over a run and hands its parts to the objects that drive them.
 * Build makes the canvas, passes it to the hints, corner buttons, pause screen, headline and
 * banner in turn, and lays the input blocker last. Parts that other code switches or writes to are
 * stored on Game or MainButtons, while the rest are registered under a name with ShownAs.
 * Game.MainButtons must be set before Build runs, because its methods are bound and its fields
 * filled here.
 */
using Wendlestrut.Content.Hub;

namespace Wendlestrut.Content.Screens;

/// <summary>What lies flat over a run: the corner buttons, the pause screen and the headline of a fall.</summary>
static class RunOverlay
{
    const float CornerButton = 2.6f;
    const float CornerInset = 2;
    const float LongestTap = 0.3f;
    const float PauseCardWidth = 10;

    public static void Build(Game game)
    {
        UIRect canvas = CameraRig.Overlay(game.Stage, "RunOverlay").Canvas();
        TutorialHints.Build(canvas);
        CornerButtons(game, canvas);
        PauseScreen(game, canvas);
        game.YouDied = Headline(canvas);
        RewardBanner(game.MainButtons, canvas);

        UIRect blocker = canvas.Frame("InputBlocker");
        blocker.BlocksPointer = true;
        game.InputBlocker = blocker.Owner;
    }

    static void CornerButtons(Game game, UIRect canvas)
    {
        canvas
            .Button("Pause", Icons.Pause, Candy.Plain, () => game.IsPaused = true, CornerButton)
            .At(Anchor.TopLeft, CornerInset, -CornerInset)
            .ShownAs("Pause");
        // The handler is taken from game.MainButtons at this moment, so a null there fails while
        // building; the pause button's lambda reads game only when pressed.
        canvas
            .Button("WorldSwitch", Icons.World, Candy.Plain, game.MainButtons.ModeSelectButtonPressed, CornerButton)
            .At(Anchor.TopRight, -CornerInset, -CornerInset)
            .ShownAs("WorldSwitch");

        // The hub puts its own buttons here.
        HubButtons.Container(
            canvas
                .Frame("QZPreGame", CornerButton, 2 * CornerButton)
                .At(Anchor.TopLeft, CornerInset, -6.5f)
                .InPortrait(Anchor.TopLeft, CornerInset, -9.8f)
                .WhenTall(Anchor.TopLeft, CornerInset, -13.4f)
                .ShownAs("QZPreGame"),
            placement: "MainMenu"
        );
    }

    // The camera has the walker left of the middle, so the card keeps to the right edge, which a square window brings
    // close; an upright screen has the room below the walker instead.
    static void PauseScreen(Game game, UIRect canvas)
    {
        // The frame has no size, so this is where the card's middle goes: -(2 + 10 / 2) = -7 from
        // the right edge, which leaves the card's own edge CornerInset away from it. A change to
        // PauseCardWidth keeps that gap.
        UIRect place = canvas
            .Frame("PauseScreen", 0, 0)
            .At(Anchor.Right, -(CornerInset + PauseCardWidth / 2), y: 0.2f)
            .InPortrait(Anchor.Bottom, y: 6.6f, upTo: Frames.Slim);
        UIRect screen = place.Frame("Unpause").ShownAs("Unpause");
        UIRect card = screen.Panel("Card", PauseCardWidth, 11);
        // The label below has no key, since the line to show is picked on enabling from the
        // strings whose key begins with MenuPaused.
        card.Owner.Add(new RandomStringOnEnable { KeyMustStartWith = "MenuPaused" });
        card.Label(key: null, size: 1.15f, width: 7.4f, height: 2).At(y: 3.7f).Coloured(Palette.Lemon).Springing();
        card.Button("Resume", Icons.Play, Candy.Go, Resume, height: 3.5f, width: 7)
            .At(y: 0.6f)
            .OnKey(Key.Return)
            .Owner.Add<StealFocusWhenEnabled>();
        // Space resumes through a handler of its own, because the same press would otherwise carry
        // over into the run as a step.
        card.KeyOnly(Key.Space, ResumeWithoutStepping);
        SettingsScreen.Switch(card, nameof(Inventory.SFXVolume), Icons.Sound).At(-1.8f, -3);
        SettingsScreen.Switch(card, nameof(Inventory.MusicVolume), Icons.Music).At(1.8f, -3);

        void Resume() => game.IsPaused = false;

        void ResumeWithoutStepping()
        {
            Resume();
            game.DisableInputForTime(LongestTap);
        }
    }

    // Clear of the fall itself: where the score has made way, or on the bare ground of a tall window.
    static SceneObject Headline(UIRect canvas)
    {
        UIRect sign = canvas
            .Frame("YouDied", 0, 0)
            .At(Anchor.Top, y: -2.8f)
            .InPortrait(Anchor.Bottom, y: 7.5f, upTo: Frames.Tall);
        // The tilt is on the sign and not on the label, whose own movement is left to its curves.
        sign.Transform.LocalRotation = Quaternion.Euler(0, 0, 2);
        sign.Owner.Add(new YouDiedAnimator { HoldTime = 1.2f });

        FontRenderer headline = sign.Label("!", size: 1.6f, width: 26, height: 2.9f)
            .InPortrait(Anchor.Middle, size: new Vector2(18, 3.8f), upTo: 1.45f)
            .Coloured(Palette.Lemon)
            .Springing(0.025f);
        // The letters are there at once when the sign is enabled; only their way out follows the
        // curve below, a hop up by 1.5 in the first 0.1 and then a drop to -8 at 0.3.
        headline.AnimateInOnEnable = false;
        headline.YPosAnimateOut = Curve.Smooth((0, 0), (0.1f, 1.5f), (0.3f, -8));
        // The object switched off at the end is the one returned to Game.YouDied, so enabling it
        // again is enough to show the next headline.
        headline.DisableObjectWhenFullyAnimatedOut = sign.Owner;
        return sign.Owner;
    }

    static void RewardBanner(MainButtons menus, UIRect canvas)
    {
        UIRect banner = canvas.Frame("CoinsEarnedFromAd", 18, 8).ShownAs("CoinsEarnedFromAd");
        // The text is a format: the amount earned takes the place of {0}, through the reference
        // kept on MainButtons.
        menus.CoinsEarnedFromAdNumberText = banner
            .Label("+{0}", size: 2.6f, width: 18, height: 4)
            .At(y: 1.6f)
            .Coloured(Palette.Lemon)
            .Springing();
        menus.CoinsEarnedFromAdText = banner
            .Label(Strings.CoinsEarnedFromAd, size: 1, width: 18, height: 3)
            .At(y: -1.8f);
        menus.ConfettiPrefab = Emitters.OneShot("RewardConfetti", Emitters.Confetti());
    }
}
