namespace Wendlestrut.Content.Screens;

/// <summary>The menus' share of the registry and of the scene.</summary>
public static class ScreensContent
{
    public static void Fill(GlobalReferences references)
    {
        references.UIButtonRight = Slabs.BodyCap.ToMesh("ButtonRight");
        references.UIButtonLeft = Slabs.BodyCap.Stretched(x: -1).ToMesh("ButtonLeft");
        references.UIButtonMiddle = Slabs.BodyMiddle.ToMesh("ButtonMiddle");
        references.UIButtonBorderRight = Slabs.BorderCap.ToMesh("BorderRight");
        references.UIButtonBorderLeft = Slabs.BorderCap.Stretched(x: -1).ToMesh("BorderLeft");
        references.UIButtonBorderMiddle = Slabs.BorderMiddle.ToMesh("BorderMiddle");

        references.UIButtonPlayIcon = Icons.Play;
        references.UIButtonShopIcon = Icons.Prize;
        references.UIButtonLockedIcon = Icons.Lock;
        references.UIButtonTickIcon = Icons.Tick;
        references.UIButtonTVOSMenu = Icons.Menu;
        references.UIButtonPickMalesIcon = Icons.Male;
        references.UIButtonPickFemalesIcon = Icons.Female;
        references.MirelUIButtonIconAdForCoins = Icons.Video;

        references.defaultButtonColour = Candy.Plain;
        references.defaultButtonBorderColour = Palette.Chalk;
        references.disabledButtonColour = Candy.Off;
        references.disabledButtonBorderColour = Palette.Silver;
        references.flashingButtonBorderColor = Palette.Lemon;
        references.MirelWatchAdButtonMainColor = Candy.Special;
        references.defaultTextOutline = Palette.Ink;
        references.coinCounterTextInsideColor = Palette.Lemon;
        references.coinCounterTextOutsideColor = Palette.Cocoa;
        references.localPlayerTextColor = Palette.SkyBlue;
        references.opponentPlayerTextColor = Palette.Coral;

        references.DefaultLocalPlayerIcon = InterfaceTextures.Avatar(Candy.Plain);
        references.DefaultOpponentPlayerIcon = InterfaceTextures.Avatar(Candy.Back);
    }
}
