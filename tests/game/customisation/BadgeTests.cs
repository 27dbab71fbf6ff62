/*
 * Drives the badge menu through a running game: buying, wearing, refusing, picking at random and
 * scrolling. Tests that need the menu open from the start get their driver from AtBadges. Table
 * and Chest go through static instances, so they need a live driver and speak for the current
 * game. A place in the carousel is not a place in the table: BadgeResortOrder turns the first into
 * the second.
 */
namespace Wendlestrut.Tests.Customisation;

public class BadgeTests
{
    static CharacterBadgeProperty Table => CharacterBadgeProperty.Instance;

    /// <summary>
    /// Looked up afresh on each use, so it follows a change of body slice. Inactive children count
    /// too, which lets a test inspect a hidden badge.
    /// </summary>
    static CharacterBadge Chest =>
        BiPed.Instance!.DesiredBodySlice!.GameObject!.GetInChildren<CharacterBadge>(includeInactive: true)!;

    [Fact]
    public void ABadgeIsBoughtWornAndRemembered()
    {
        // Outlives both drivers. The first is disposed before the second starts, so the second can
        // know of the badge only from this folder.
        using var folder = new KeptFolder();
        {
            using Driver driver = AtBadges(new Setup { Coins = 200, DataFolder = folder.Path });
            driver.ScrollToBadge("Snail");
            int cost = driver.Game.BadgeSelectMenu.CentreBadge.Cost(driver.Stage);

            driver.Click("Accept");
            driver.WaitForTurntable();

            Assert.Equal(200 - cost, Inventory.Instance.Coins.Value);
            Assert.Equal("Snail", Chest.CurrentLoadedBadgeInfo?.Name);
            Assert.True(Chest.Badge!.IsActive);
        }
        {
            using var driver = new Driver(new Setup { DataFolder = folder.Path });
            driver.Walk(2);
            Assert.Equal("Snail", Chest.CurrentLoadedBadgeInfo?.Name);
            Assert.True(Chest.CurrentLoadedBadgeInfo!.IsPurchased(driver.Stage));
        }
    }

    [Fact]
    public void TheOfferAfterARunOpensOnTheFirstBadgeForSale()
    {
        using var driver = new Driver(new Setup { Coins = 200, Distance = 40 });
        driver.Fall();
        driver.Wait(3);

        // Nothing is scrolled before accepting, so the badge that ends up on the chest is the one
        // the offer opened on.
        driver.Game.MainButtons.BuyABadgeButtonPressed();
        driver.Click("Accept");
        driver.WaitForTurntable();

        Assert.Equal("Star", Chest.CurrentLoadedBadgeInfo?.Name);
    }

    [Fact]
    public void SubmittingALockedOrUnaffordableBadgeDoesNothing()
    {
        using Driver driver = AtBadges(new Setup { Coins = 200 });
        // AtBadges unlocks everything, so one achievement is taken back to get a locked badge. The
        // other case, a badge too dear, comes from having just 200 coins.
        Achievements.Instance.GetAchievementById("Prizes15")!.UnlockedSaveValue.Bool = false;
        BadgeSelectMenu menu = driver.Game.BadgeSelectMenu;

        foreach (string name in (string[])["Capsule", "Ruby"])
        {
            driver.ScrollToBadge(name);
            // Submits straight to the button's handler, so the refusal has to come from there.
            menu.AcceptButton.Get<BadgeMenuSelectable>()!.OnSubmit(new UIEvent());
            driver.Wait(1);

            Assert.True(driver.Game.IsInBadgeSelect);
            Assert.Equal((200, 0), (Inventory.Instance.Coins.Value, menu.SelectedSliceBadgeIndex));
            Assert.False(menu.CentreBadge.IsPurchased(driver.Stage));
        }
    }

    [Fact]
    public void TheRandomBadgeShowsAnOwnedOneOrNothing()
    {
        using var driver = new Driver();
        driver.WaitUntilReady();
        InventoryItem selected = BiPed.Instance!.DesiredBodySlice!.Properties.CharacterProperties.SelectedBadgeItem(
            driver.Stage
        );
        // Found by its type, so the test does not depend on where the table keeps it.
        int random = Array.FindIndex(Table.Badges, badge => badge.BadgeType == CharacterBadgeProperty.BadgeType.Random);

        selected.Value = random;
        driver.Step(2);
        Assert.Null(Chest.Badge);

        // Going back to 0 for two frames makes the next choice of the random badge a change again.
        selected.Value = 0;
        driver.Step(2);
        // The only badge this test buys, so the random pick has one expected outcome.
        Table.Badges[3].PurchaseBadge(driver.Stage);
        selected.Value = random;
        driver.Step(2);
        Assert.Same(Table.Badges[3], Chest.CurrentLoadedBadgeInfo);
    }

    [Fact]
    public void TheCarouselListsOwnedThenForSaleThenLocked()
    {
        // Ruby is marked as owned in the preferences, without spending any of the coins.
        using var driver = new Driver(
            new Setup { Coins = 200, Prepare = stage => stage.Preferences.SetInt("badge.Ruby", 1) }
        );
        BadgeSelectMenu menu = driver.Game.BadgeSelectMenu;
        menu.SortBadgeOrder();
        CharacterBadgeProperty.BadgeInfo[] shown = [.. menu.BadgeResortOrder.Select(index => Table.Badges[index])];

        Assert.Equal(["None", "Ruby", "Star"], shown.Take(3).Select(badge => badge.Name));
        // Skips to the first locked badge and requires all from there on to be locked, so none for
        // sale can hide behind one.
        Assert.All(
            shown.SkipWhile(badge => !badge.IsLocked(driver.Stage)),
            badge => Assert.True(badge.IsLocked(driver.Stage))
        );
        // None and Ruby fill places 0 and 1, so the first badge for sale stands at 2. The count of
        // 1 is Ruby alone: None does not add to it.
        Assert.Equal(
            (2, 1, 2),
            (menu.FirstAffordableIndex, Inventory.Instance.BadgeCount.Value, Table.HighestPricePoint(driver.Stage))
        );

        Assert.All(shown, badge => Assert.NotNull(badge.ModelTemplate));

        // A misspelt id would silently leave its badge unlocked.
        Assert.All(shown, badge => Assert.Equal(badge.AchievementId.Length > 0, badge.IsLocked(driver.Stage)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    public void AClickOnEitherArrowStepsTheCarousel(int width, int height)
    {
        using Driver driver = AtBadges(new Setup { Size = (width, height) });
        BadgeSelectMenu menu = driver.Game.BadgeSelectMenu;
        // Starts at place 1, which has a neighbour on either side.
        driver.ScrollToBadge(driver.Stage.CharacterBadgeProperty.Badges[menu.BadgeResortOrder[1]].Name);

        driver.Click(driver.PixelOf(menu.RightArrowPos.Position));
        Assert.Equal(2, menu.WillLandAtIndex);
        driver.Wait(1.2f);
        driver.Click(driver.PixelOf(menu.LeftArrowPos.Position));
        // Clicked again without a wait: both clicks must count, taking the target from 2 to 0.
        driver.Click(driver.PixelOf(menu.LeftArrowPos.Position));
        Assert.Equal(0, menu.WillLandAtIndex);
    }

    /// <summary>
    /// Replaces the caller's Distance and IsEverythingUnlocked, whatever they were. The caller
    /// disposes the driver.
    /// </summary>
    static Driver AtBadges(Setup setup)
    {
        var driver = new Driver(setup with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenCharacterSelect();
        driver.OpenBadges();
        return driver;
    }
}
