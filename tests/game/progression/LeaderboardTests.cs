/*
 * Checks leaderboards against PretendHub, which signs in to the driver's stage, records submitted
 * scores and serves players. The panel tests finish a run, open the leaderboards and wait for the
 * download before they read the rows. Others follow the friends who stand by the path during a
 * walk, and the growing pause between downloads of an empty board. Text on screen goes through
 * Shown before it is compared, because DisplayText holds escaped characters.
 */
namespace Wendlestrut.Tests.Progression;

public class LeaderboardTests
{
    /// <summary>
    /// Undoes the escaping character by character, so that a label can be compared with the text as
    /// it was typed.
    /// </summary>
    static string Shown(FontRenderer label) => string.Concat(label.DisplayText.Select(TextMarkup.Unescape));

    [Fact]
    public void TheSubscoreAndLongNamesKeepTheirForm()
    {
        // Legs take the lowest seven bits, body the next seven (127 * 128), head the seven from
        // bit 14 (0 here), bit 21 is the female flag and the best score starts at bit 22. 511 sets
        // nine bits of the score.
        const ulong Packed = 3 + 127 * 128 + (1 << 21) + (511ul << 22);
        // Bit 40 lies above all the packed fields. AsLong must return Packed without it, so stray
        // high bits do not survive.
        var look = new PlayerContext(Packed | 1ul << 40);

        Assert.Equal((3, 127, 0, true, 511), (look.Legs, look.Body, look.Head, look.IsFemale, look.BestScore));
        Assert.Equal(Packed, look.AsLong);
        // The character after the 62 letters takes three bytes in UTF-8. The text has to end
        // before it, not partway through it, and the b that follows is dropped as well.
        Assert.Equal(new string('a', 62), new FixedString(new string('a', 62) + "語b").AsString);
    }

    [Fact]
    public void ARunIsSubmittedAndThePanelPagesThroughTheBoards()
    {
        using var driver = new Driver(new Setup { Distance = 100 });
        var hub = new PretendHub().SignIn(driver.Stage);
        driver.Walk(3);
        driver.Fall();
        driver.Click("Leaderboards");
        Assert.Equal(
            ["best.alltime", "best.weekly", "distance.alltime", "distance.weekly"],
            hub.Submitted.Select(entry => entry.Board.Replace("wendlestrut.board.city.", ""))
        );

        driver.Wait(1);
        var panel = Scenes.Find<KorvaneLeaderboardDisplay>()!;
        // Rows is evaluated anew at every call, so it follows the page now on show. Inactive rows
        // stay in DisplayEntries and must be filtered out.
        List<KorvaneLeaderboardDisplayEntry> Rows() => panel.DisplayEntries.FindAll(row => row.Owner.IsActive);
        Assert.Equal(20, Rows().Count);
        // The local player's row is found by its name colour. Single fails if no row, or more than
        // one, is marked that way.
        Assert.Equal("7", Shown(Rows().Single(row => row.Name.Color == panel.LocalPlayerOnColor).Rank));

        // Each row goes by the player's own name and wears the head of the look sent with the score.
        var first = hub.Players[0];
        string firstHead = CharacterProperties
            .GetCharacterProperties(driver.Stage, first.Look.Head)!
            .Head.GetPathToModelFile(false);
        Assert.Equal((first.Name, firstHead), (Shown(Rows()[0].Name), Rows()[0].Portrait!.StandingHead));

        // A short page stands in one column and ends under its last row, with no empty stripes beside or below.
        Vector2 Card() => Rows()[0].Transform.Parent!.Parent!.Owner.Get<UIRect>()!.Size;
        int Columns() => Rows().Select(row => row.Get<UIRect>()!.AnchoredPosition.X).Distinct().Count();
        // The full page's measures are kept here because Columns and Card will describe the short
        // page once NextPage is clicked.
        var (fullColumns, full) = (Columns(), Card());

        driver.Click("NextPage");
        driver.Wait(0.3f);
        Assert.Equal(["21", "22", "23", "24"], Rows().Select(row => Shown(row.Rank)));
        Assert.Equal(2, fullColumns);
        // One column must be about half as wide as two, with one unit to spare, and four rows must
        // make a lower card than twenty.
        Assert.True(Card().X < full.X / 2 + 1 && Card().Y < full.Y, $"{Card()} against a full page of {full}");
        Assert.Equal((false, true), (panel.UpButton.ActiveSelf, panel.DownButton.ActiveSelf));

        // Backwards from the first board is the race track's distance, then its times.
        driver.Click("PreviousBoard");
        driver.Click("PreviousBoard");
        driver.Wait(0.3f);
        Assert.Equal("5.30", Shown(Rows()[0].Score));

        // The count is taken after both steps back. NextBoard returns to the board passed on the
        // way, which must be shown again without another download.
        int downloads = hub.Downloads;
        driver.Click("NextBoard");
        Assert.Equal(downloads, hub.Downloads);
        driver.Click("PlayerScope");
        Assert.Equal(hub.Players.Count(player => player.IsFriend), Rows().Count);

        driver.Tap(Key.Escape);
        driver.WaitUntil(() => !panel.Owner.IsActive);
        // Escape closes the panel and nothing more: the round is still over and the game was not
        // minimised.
        Assert.Equal((true, 0), (driver.Game.PlayerHasDiedThisRound, driver.Host.TimesMinimised));
    }

    [Fact]
    public void AFriendJustAheadStandsByThePathUnderTheirNameAsTyped()
    {
        // The name looks like markup and also holds a format placeholder. It would come out
        // changed if it were treated as either, and DisplayText must differ from it because it is
        // escaped.
        const string Name = "<scale=9>{0}</scale>";
        using var driver = new Driver(new Setup { Distance = 100 });
        var unknownLook = new PlayerContext
        {
            Head = 127,
            Body = 127,
            Legs = 127,
        };
        new PretendHub
        {
            // A walk from 100 nears 115 long before 900, so the first player to appear is the one
            // with the awkward name.
            Players = [new("far", "Far", 900, IsFriend: true), new("near", Name, 115, unknownLook, IsFriend: true)],
        }.SignIn(driver.Stage);
        var others = driver.Game.OtherPlayers!.Players;

        driver.WalkUntil(new Bot(driver), () => others.Count > 0);
        driver.Wait(1);
        Assert.Equal(Name, Shown(others[0].NameTag));
        Assert.NotEqual(Name, others[0].NameTag.DisplayText);

        // The friend must also leave the list once the walker has gone past.
        driver.WalkUntil(new Bot(driver), () => others.Count == 0);
    }

    /// <summary>
    /// A board with no scores says so on its one stripe, where it used to show that stripe blank; a board whose
    /// scores are still on their way says nothing.
    /// </summary>
    [Fact]
    public void AnEmptyBoardSaysItIsEmpty()
    {
        using var driver = new Driver(new Setup { Distance = 100 });
        new PretendHub { Players = [] }.SignIn(driver.Stage);
        driver.Walk(3);
        driver.Fall();
        driver.Click("Leaderboards");
        driver.Wait(1);

        var panel = Scenes.Find<KorvaneLeaderboardDisplay>()!;
        Assert.DoesNotContain(panel.DisplayEntries, row => row.Owner.IsActive);
        Assert.True(panel.IsShowingEmptyBoard && panel.EmptyNotice!.Owner.IsActive);
        Assert.Equal("No scores on this board yet", Shown(panel.EmptyNotice));
        // The card is a header, the one stripe and a footer tall, not the last page's twenty rows.
        UIRect card = panel.Owner.GetAllInChildren<UIRect>().First(rect => rect.Owner.Name == "Panel");
        Assert.InRange(card.SizeDelta.Y, 7, 8);
    }

    [Fact]
    public void NobodyIsInventedAndEmptyBoardsAreAskedLessAndLessOften()
    {
        using var driver = new Driver(new Setup { Distance = 100 });
        driver.Walk(10);
        Assert.Empty(driver.Game.OtherPlayers!.Players);

        new PretendHub { Players = [] }.SignIn(driver.Stage);
        var scores = new DownloadedScores(
            driver.Stage,
            1,
            Leaderboards.PlayerScope.Global,
            Leaderboards.TimeScope.Today
        );
        // The wait grows by ten with each empty answer and stops at 50, which is why 50 stands
        // twice. Setting DownloadInTime to zero makes the next Update due at once, so the test
        // need not sit through the pauses.
        foreach (float wait in new[] { 10, 20, 30, 40, 50, 50 })
        {
            scores.DownloadInTime = 0;
            scores.Update();
            driver.Step();
            Assert.Equal(wait, scores.DownloadInTime);
        }
    }
}
