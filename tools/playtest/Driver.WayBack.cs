namespace Wendlestrut.Playtest;

// Finding the way out of any screen, as a player who knows the buttons would.
public sealed partial class Driver
{
    /// <summary>The buttons that lead towards walking, the most direct first.</summary>
    static readonly string[] WaysOut =
    [
        "Resume",
        "LeaveMission",
        "SkipRevive",
        "SkipDoubleCoins",
        "SkipBadge",
        "NoReminder",
        "DontUpload",
        "CloseLeaderboards",
        "KeepSticker",
        "Restart",
        "PlayWorld",
        "Continue",
        "Back",
        "LeaveStickers",
    ];

    /// <summary>Backs out of whatever is on screen until the walker makes a step, and fails if it never does.</summary>
    public void ReturnToWalking()
    {
        const int Patience = 30;
        List<string> tried = [];
        Release(Key.Space);
        while (!TryWaitUntil(() => CanWalk, seconds: 2f) || WalkFor(seconds: 6f, landings: 1) == 0)
        {
            if (tried.Count == Patience)
                throw new StuckFailure(
                    $"Stuck in {Game.MenuState} ({Game.CurrentWorldType}) in frame {Stage.Clock.Frame} after {string.Join(", ", tried)}; in view: {NamesInView}."
                );
            tried.Add(TakeWayOut());
        }
    }

    /// <summary>What of the hub's stands in front, so that a report of being stuck behind it says which.</summary>
    string HubInFront =>
        Stage.KorvanePlusSystem?.Screens.PeekScreen()?.Name
        ?? (Stage.MainMenu?.PopupInbox?.IsActive == true ? "the inbox" : "no screen, only its hold");

    string TakeWayOut()
    {
        // The hub's screens stand in front of the game's, and a player leaves them with Back.
        if (WendleKorvanePlus.IsScreenUp(Stage))
        {
            Tap(Key.Escape);
            return $"the hub's Back ({HubInFront})";
        }
        List<MeshButton> inView = VisibleButtons;
        switch (WaysOut.Select(name => inView.Find(button => button.Name == name)).FirstOrDefault(way => way != null))
        {
            // The first world of the row is never locked.
            case { Name: "PlayWorld", Interactable: false }:
                Click(Pixel(0.1f, 0.6f));
                return "the world to the left";
            case { } way:
                Click(PixelOf(way)!.Value);
                return way.Name;
            default:
                Tap(Key.Space);
                return "the space bar";
        }
    }
}
