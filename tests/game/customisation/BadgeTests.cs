namespace Wendlestrut.Tests.Customisation;

public class BadgeTests
{
    static CharacterBadgeProperty Table(Driver driver) => driver.Stage.CharacterBadgeProperty;

    static CharacterBadge Chest(Driver driver) =>
        driver.Stage.Player!.DesiredBodySlice!.GameObject!.GetInChildren<CharacterBadge>(includeInactive: true)!;

    [Fact]
    public void ABadgeIsBoughtWornAndRemembered()
    {
        using var folder = new KeptFolder();
        {
            using Driver driver = AtBadges(new Setup { Coins = 200, DataFolder = folder.Path });
            driver.ScrollToBadge("Snail");
            int cost = driver.Game.BadgeSelectMenu.CentreBadge.Cost(driver.Stage);

            driver.Click("Accept");
            driver.WaitForTurntable();

            Assert.Equal(200 - cost, driver.Stage.Inventory.Coins.Value);
            Assert.Equal("Snail", Chest(driver).CurrentLoadedBadgeInfo?.Name);
            Assert.True(Chest(driver).Badge!.IsActive);
        }
        {
            using var driver = new Driver(new Setup { DataFolder = folder.Path });
            driver.Walk(2);
            Assert.Equal("Snail", Chest(driver).CurrentLoadedBadgeInfo?.Name);
            Assert.True(Chest(driver).CurrentLoadedBadgeInfo!.IsPurchased(driver.Stage));
        }
    }

    [Fact]
    public void TheOfferAfterARunOpensOnTheFirstBadgeForSale()
    {
        using var driver = new Driver(new Setup { Coins = 200, Distance = 40 });
        driver.Fall();
        driver.Wait(3);

        driver.Game.MainButtons.BuyABadgeButtonPressed();
        driver.Click("Accept");
        driver.WaitForTurntable();

        Assert.Equal("Star", Chest(driver).CurrentLoadedBadgeInfo?.Name);
    }

    [Fact]
    public void SubmittingALockedOrUnaffordableBadgeDoesNothing()
    {
        using Driver driver = AtBadges(new Setup { Coins = 200 });
        driver.Stage.Achievements.GetAchievementById("Prizes15")!.UnlockedSaveValue.Bool = false;
        BadgeSelectMenu menu = driver.Game.BadgeSelectMenu;

        foreach (string name in (string[])["Capsule", "Ruby"])
        {
            driver.ScrollToBadge(name);
            menu.AcceptButton.Get<BadgeMenuSelectable>()!.OnSubmit(new UIEvent());
            driver.Wait(1);

            Assert.True(driver.Game.IsInBadgeSelect);
            Assert.Equal((200, 0), (driver.Stage.Inventory.Coins.Value, menu.SelectedSliceBadgeIndex));
            Assert.False(menu.CentreBadge.IsPurchased(driver.Stage));
        }
    }

    [Fact]
    public void TheRandomBadgeShowsAnOwnedOneOrNothing()
    {
        using var driver = new Driver();
        driver.WaitUntilReady();
        InventoryItem selected =
            driver.Stage.Player!.DesiredBodySlice!.Properties.CharacterProperties.SelectedBadgeItem(driver.Stage);
        int random = Array.FindIndex(
            Table(driver).Badges,
            badge => badge.BadgeType == CharacterBadgeProperty.BadgeType.Random
        );

        selected.Value = random;
        driver.Step(2);
        Assert.Null(Chest(driver).Badge);

        selected.Value = 0;
        driver.Step(2);
        Table(driver).Badges[3].PurchaseBadge(driver.Stage);
        selected.Value = random;
        driver.Step(2);
        Assert.Same(Table(driver).Badges[3], Chest(driver).CurrentLoadedBadgeInfo);
    }

    [Fact]
    public void TheCarouselListsOwnedThenForSaleThenLocked()
    {
        using var driver = new Driver(
            new Setup { Coins = 200, Prepare = static stage => stage.Preferences.SetInt("badge.Ruby", 1) }
        );
        BadgeSelectMenu menu = driver.Game.BadgeSelectMenu;
        menu.SortBadgeOrder();
        CharacterBadgeProperty.BadgeInfo[] shown =
        [
            .. menu.BadgeResortOrder.Select(index => Table(driver).Badges[index]),
        ];

        Assert.Equal(["None", "Ruby", "Star"], shown.Take(3).Select(badge => badge.Name));
        Assert.All(
            shown.SkipWhile(badge => !badge.IsLocked(driver.Stage)),
            badge => Assert.True(badge.IsLocked(driver.Stage))
        );
        Assert.Equal(
            (2, 1, 2),
            (
                menu.FirstAffordableIndex,
                driver.Stage.Inventory.BadgeCount.Value,
                Table(driver).HighestPricePoint(driver.Stage)
            )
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
        driver.ScrollToBadge(driver.Stage.CharacterBadgeProperty.Badges[menu.BadgeResortOrder[1]].Name);

        driver.Click(driver.PixelOf(menu.RightArrowPos.Position));
        Assert.Equal(2, menu.WillLandAtIndex);
        driver.Wait(1.2f);
        driver.Click(driver.PixelOf(menu.LeftArrowPos.Position));
        driver.Click(driver.PixelOf(menu.LeftArrowPos.Position));
        Assert.Equal(0, menu.WillLandAtIndex);
    }

    static Driver AtBadges(Setup setup)
    {
        var driver = new Driver(setup with { Distance = 40, IsEverythingUnlocked = true });
        driver.OpenCharacterSelect();
        driver.OpenBadges();
        return driver;
    }
}
