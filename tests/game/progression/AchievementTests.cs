namespace Wendlestrut.Tests.Progression;

public class AchievementTests
{
    static Achievement Named(Driver driver, string id) => driver.Stage.Achievements.GetAchievementById(id)!;

    [Fact]
    public void EveryAchievementWaitsOnSomethingThatTheGameCounts()
    {
        using var driver = new Driver();
        var counted = typeof(Inventory)
            .GetProperties()
            .Select(property => property.Name)
            .Concat(Enum.GetNames<WorldType>().Select(world => "DistanceReached" + world.Replace("City", "")))
            .Concat(Enum.GetNames<DeathType>().Select(death => "DeathCount_" + death))
            .ToHashSet();

        Assert.True(driver.Stage.Achievements.AllAchievements.Length >= 14);
        foreach (var achievement in driver.Stage.Achievements.AllAchievements)
        {
            Assert.False(
                achievement.UnlockedSaveValue.Bool || achievement.HasUnlockedThisGame(driver.Stage),
                achievement.Id
            );
            Assert.True(achievement.Requirements.Length > 0 || achievement.IsUnlockedMethod != null, achievement.Id);
            Assert.All(
                achievement.Requirements,
                requirement => Assert.Contains(requirement.InventoryItemName, counted)
            );
        }

        var requirements = driver.Stage.Achievements.AllAchievements.SelectMany(achievement =>
            achievement.Requirements
        );
        foreach (var requirement in requirements)
        {
            // The total is the worlds' sum, and cannot be set by itself.
            var item =
                requirement.InventoryItem(driver.Stage) == driver.Stage.Inventory.TotalDistanceReached
                    ? driver.Stage.Worlds[2].DistanceReached
                    : requirement.InventoryItem(driver.Stage)!;
            item.SetMax(requirement.MinimumValue);
        }
        driver.Stage.Achievements.CheckAchievements(driver.Stage);
        Assert.All(
            driver.Stage.Achievements.AllAchievements,
            achievement => Assert.Equal(achievement.Requirements.Length > 0, achievement.UnlockedSaveValue.Bool)
        );
    }

    [Fact]
    public void OneEarnedOnAWalkIsNewsUntilTheNextWalkEnds()
    {
        using var driver = new Driver(
            new Setup { Distance = 60, Prepare = static stage => stage.Preferences.SetInt("TotalStepCount", 998) }
        );
        Assert.Equal(2, driver.Stage.Achievements.RemainingAcheivementValue(driver.Stage, "Steps1000"));

        driver.Walk(4);
        driver.Fall();
        driver.WaitUntil(() => Named(driver, "Steps1000").HasUnlockedThisGame(driver.Stage));

        driver.Restart();
        driver.Fall();
        driver.WaitUntil(() => !Named(driver, "Steps1000").HasUnlockedThisGame(driver.Stage));
    }

    [Fact]
    public void AWholeSetAndTheCreditsEachEarnOne()
    {
        using var driver = new Driver(new Setup { Distance = 100, Prepare = WearSecondCharacter });
        driver.WaitUntil(() => Named(driver, "EquipWholeSet").UnlockedSaveValue.Bool);

        driver.Fall();
        driver.Click("Settings");
        driver.Click("Credits");
        driver.WaitUntil(() => Named(driver, "SeeTheDevelopers").UnlockedSaveValue.Bool);
    }

    static void WearSecondCharacter(Stage stage)
    {
        var character = stage.References.Characters[1];
        foreach (string slice in new[] { "Legs", "Body", "Head" })
        {
            stage.Preferences.SetInt("Selected" + slice, 1);
            stage.Preferences.SetInt($"{character.BaseProductName}.{slice}", 1);
        }
    }
}
