/*
 * Checks that achievements can be earned, are announced for the right walk and unlock from play.
 * The first test compares the requirement names with the counters found by reflection, then raises
 * those counters in a running game and calls CheckAchievements itself. The other two leave that to
 * the game: they prepare the save through Setup.Prepare before it starts, act through the Driver
 * and wait for the flags to change.
 */
namespace Wendlestrut.Tests.Progression;

public class AchievementTests
{
    static Achievement Named(string id) => Achievements.Instance.GetAchievementById(id)!;

    [Fact]
    public void EveryAchievementWaitsOnSomethingThatTheGameCounts()
    {
        using var driver = new Driver();
        // Builds the names a requirement may use: Inventory's own properties, a distance per world
        // and a death count per DeathType. Dropping "City" turns the City world's name into plain
        // DistanceReached, while RaceTrack gives DistanceReachedRaceTrack.
        var counted = typeof(Inventory)
            .GetProperties()
            .Select(property => property.Name)
            .Concat(Enum.GetNames<WorldType>().Select(world => "DistanceReached" + world.Replace("City", "")))
            .Concat(Enum.GetNames<DeathType>().Select(death => "DeathCount_" + death))
            .ToHashSet();

        Assert.True(Achievements.Instance.AllAchievements.Length >= 14);
        foreach (var achievement in Achievements.Instance.AllAchievements)
        {
            // Nothing may be unlocked at the start, or the check after the counters are raised
            // would prove nothing.
            Assert.False(
                achievement.UnlockedSaveValue.Bool || achievement.HasUnlockedThisGame(driver.Stage),
                achievement.Id
            );
            // An achievement without requirements needs a method that unlocks it, otherwise
            // nothing could ever earn it.
            Assert.True(achievement.Requirements.Length > 0 || achievement.IsUnlockedMethod != null, achievement.Id);
            Assert.All(
                achievement.Requirements,
                requirement => Assert.Contains(requirement.InventoryItemName, counted)
            );
        }

        var requirements = Achievements.Instance.AllAchievements.SelectMany(achievement => achievement.Requirements);
        foreach (var requirement in requirements)
        {
            // The total is the worlds' sum, and cannot be set by itself.
            var item =
                requirement.InventoryItem(driver.Stage) == Inventory.Instance.TotalDistanceReached
                    ? World.Worlds[2].DistanceReached
                    : requirement.InventoryItem(driver.Stage)!;
            item.SetMax(requirement.MinimumValue);
        }
        Achievements.Instance.CheckAchievements(driver.Stage);
        // Meeting all the counters must unlock exactly the achievements that have requirements.
        // Those that rest on IsUnlockedMethod stay locked, since none of their conditions has been
        // brought about.
        Assert.All(
            Achievements.Instance.AllAchievements,
            achievement => Assert.Equal(achievement.Requirements.Length > 0, achievement.UnlockedSaveValue.Bool)
        );
    }

    [Fact]
    public void OneEarnedOnAWalkIsNewsUntilTheNextWalkEnds()
    {
        // The save starts two steps short, 998 of 1000, so the four steps below pass the mark
        // during the first walk.
        using var driver = new Driver(
            new Setup { Distance = 60, Prepare = stage => stage.Preferences.SetInt("TotalStepCount", 998) }
        );
        Assert.Equal(2, Achievements.Instance.RemainingAcheivementValue(driver.Stage, "Steps1000"));

        driver.Walk(4);
        driver.Fall();
        driver.WaitUntil(() => Named("Steps1000").HasUnlockedThisGame(driver.Stage));

        // The news outlasts the end of its own walk and is cleared by the end of the second one,
        // so another fall is needed before the flag goes.
        driver.Restart();
        driver.Fall();
        driver.WaitUntil(() => !Named("Steps1000").HasUnlockedThisGame(driver.Stage));
    }

    [Fact]
    public void AWholeSetAndTheCreditsEachEarnOne()
    {
        using var driver = new Driver(new Setup { Distance = 100, Prepare = _ => WearSecondCharacter() });
        // No step is taken: wearing the complete set from the start is enough.
        driver.WaitUntil(() => Named("EquipWholeSet").UnlockedSaveValue.Bool);

        driver.Fall();
        driver.Click("Settings");
        driver.Click("Credits");
        driver.WaitUntil(() => Named("SeeTheDevelopers").UnlockedSaveValue.Bool);
    }

    static void WearSecondCharacter()
    {
        var character = GlobalReferences.Instance.Characters[1];
        foreach (string slice in new[] { "Legs", "Body", "Head" })
        {
            // A slice needs both entries, the one that selects it by the character's index and the
            // one that marks its product as owned. The index 1 must match the character picked
            // above.
            Preferences.SetInt("Selected" + slice, 1);
            Preferences.SetInt($"{character.BaseProductName}.{slice}", 1);
        }
    }
}
