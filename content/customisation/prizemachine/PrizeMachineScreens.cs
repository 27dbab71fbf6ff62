/*
 * Builds the machine's user interface as canvases pinned to camera poses, and stores the buttons
 * and labels on the machine for it to drive. AddTo makes the screen before a launch, then the ones
 * around a prize, using Screen for canvases and Purchase for the two buy buttons. It also gives
 * the game a landing point for coins and writes the sign on the booth. The machine's
 * LauncherTransform must already be set, because the sign hangs on it.
 */
using Machine = Wendlestrut.Customisation.CharacterLauncherMachine;

namespace Wendlestrut.Content.Customisation;

/// <summary>The buttons before a launch, and the texts and buttons around a prize.</summary>
static class PrizeMachineScreens
{
    const float ButtonRow = 2.3f;

    public static void AddTo(Machine machine, Game game)
    {
        UIRect initial = Screen(machine, "InitialScreen", CameraType.LauncherSelect, out var initialCanvas);
        machine.InitialUICanvas = initialCanvas;
        initial
            .Button("Back", Icons.Back, Candy.Back, machine.BackPressed)
            .OnKey(Key.Escape)
            .At(Anchor.BottomLeft, 2.4f, ButtonRow);
        // Return buys here and continues on the prize screen, so the two screens must not take
        // keys at the same time.
        MeshButton first = Purchase(machine, initial, "Buy", Candy.Go)
            .OnKey(Key.Return)
            .At(Anchor.BottomRight, -4.7f, ButtonRow);

        UIRect afterwards = Screen(machine, "PrizeButtons", CameraType.CharacterPieceUnlocked, out _);
        MeshButton again = Purchase(machine, afterwards, "BuyAgain", Candy.Reward)
            .At(Anchor.BottomLeft, 4.7f, ButtonRow);
        afterwards
            .Button("Continue", Icons.Play, Candy.Go, machine.ContinuePressed, width: 7)
            .OnKey(Key.Return)
            .At(Anchor.BottomRight, -4.2f, ButtonRow);
        // Escape has no button of its own here and does the same as Continue.
        afterwards.KeyOnly(Key.Escape, machine.ContinuePressed);
        machine.PurchaseButtons = [first, again];

        // The balance stays in its corner while the camera flies in from the street, whereas the buttons wait for it.
        SceneObject cornerBalance = CameraRig.Pin(game.Stage, "Balance", CameraType.Main);
        // Pinned to the main camera pose but parented to the initial canvas, so it follows that
        // canvas in being shown or hidden. InitialUICanvas must be set before this.
        cornerBalance.Transform.SetParent(machine.InitialUICanvas.Transform);
        Balance(cornerBalance.Canvas());
        Balance(Screen(machine, "PrizeBalance", CameraType.CharacterPieceUnlocked, out _));

        // The coins of a repeat set off before the balance is in view, so they need a target that is always in place.
        UIRect alwaysOn = Screen(machine, "CoinTarget", CameraType.CharacterPieceUnlocked, out _);
        // Level with the balance, at -1.7 from the top, and 4.1 further left.
        game.CoinMeshPostLaunch = alwaysOn.Frame("Coin", 0, 0).At(Anchor.TopRight, -5, -1.7f).Transform;

        AddPrizeTexts(machine, Screen(machine, "PrizeScreen", CameraType.CharacterPieceUnlocked, out _));
        AddSign(machine.LauncherTransform.Owner);
    }

    /// <summary>
    /// Pins a canvas to a camera pose and then parents it to the machine, so that it is active only
    /// while the machine is. The root goes out as well for callers that need the object itself.
    /// </summary>
    static UIRect Screen(Machine machine, string name, CameraType pose, out SceneObject root)
    {
        root = CameraRig.Pin(machine.Stage, name, pose);
        root.Transform.SetParent(machine.Transform);
        return root.Canvas();
    }

    static void Balance(UIRect canvas) => canvas.CoinBalance(size: 1.1f).At(Anchor.TopRight, -0.9f, -1.7f);

    /// <summary>
    /// Both buy buttons take their price tag from LaunchPrice and call the same purchase method, so
    /// they can't drift apart.
    /// </summary>
    static MeshButton Purchase(Machine machine, UIRect parent, string name, Colour colour) =>
        GreyWhileUnavailable.On(
            parent.Button(name, PriceTag.For(Machine.LaunchPrice), colour, machine.PurchaseLaunch, width: 8)
        );

    /// <summary>
    /// At places a text for the usual layout, and WhenSquarish gives its place when the view is
    /// nearly square. Labels with a null key have no text of their own and wait for the machine to
    /// fill them. The rarity and coin texts share y 5.8, so showing both at once would overlap
    /// them.
    /// </summary>
    static void AddPrizeTexts(Machine machine, UIRect canvas)
    {
        machine.NewPieceText = canvas
            .Label(Strings.NewPieceUnlocked, size: 1.5f, width: 17, height: 2.2f)
            .Springing()
            .At(y: 7.8f)
            .WhenSquarish(Anchor.Middle, 0, 6.2f);
        machine.UnlockedCharacterRarityText = canvas
            .Label(key: null, size: 0.9f, width: 8, height: 1.4f)
            .Springing()
            .At(y: 5.8f)
            .WhenSquarish(Anchor.TopLeft, 4.6f, -1.7f);
        machine.UnlockedCharacterText = canvas
            .Label(key: null, size: 1.4f, width: 16, height: 2)
            .Springing()
            .At(y: -6.3f)
            .WhenSquarish(Anchor.Bottom, 0, 6.9f);
        machine.UnlockedCharacterAmountText = canvas
            .Label(key: null, size: 0.8f, width: 17, height: 1.2f)
            .At(y: -8.3f)
            .WhenSquarish(Anchor.Bottom, 0, 5);

        machine.CoinsAwardedText = canvas
            .Label(Strings.NumberOfCoinsEarned, size: 1.3f, width: 18, height: 1.8f)
            .Coloured(Palette.Gold)
            .Springing()
            .At(y: 5.8f)
            .WhenSquarish(Anchor.Middle, 0, 4.2f);
        // A child of the coin text, so it appears and disappears with it, and its y is measured
        // from there.
        machine.CoinsAwardedText.Label(Strings.GotSamePiece, size: 1.1f, width: 18, height: 1.8f).At(y: 2);
    }

    static void AddSign(SceneObject set)
    {
        SceneObject sign = set.AddChild("Sign", Booth.SignCentre + Vector3.Right * 0.04f);
        // Turns the text to be read from +x, with its lines running along +z.
        sign.Transform.LocalRotation = Quaternion.Euler(0, -90, 0);
        // Leaves a margin of 0.2 at the sides and 0.175 above and below.
        UIRect board = sign.Add(new UIRect { SizeDelta = Booth.SignSize - new Vector2(0.4f, 0.35f) });
        Labels.Write(board.Frame("Text"), Strings.WinAPrize, size: 0.45f).Coloured(Palette.Butter);
    }
}
