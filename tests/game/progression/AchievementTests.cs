namespace Wendlestrut.Tests.Progression;

public class AchievementTests
{
    static Achievement Named(string id) => Achievements.Instance.GetAchievementById(id)!;

    [Fact]
    public void EveryAchievementWaitsOnSomethingThatTheGameCounts() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver();
            var counted = typeof(Inventory)
                .GetFields()
                .Select(field => field.Name)
                .Concat(Enum.GetNames<WorldType>().Select(world => "DistanceReached" + world.Replace("City", "")))
                .Concat(Enum.GetNames<BiPed.DeathType>().Select(death => "DeathCount_" + death))
                .ToHashSet();

            Assert.True(Achievements.Instance.achievements.Length >= 14);
            foreach (var achievement in Achievements.Instance.achievements)
            {
                Assert.False(achievement.unlockedSaveValue.Bool || achievement.HasUnlockedThisGame, achievement.id);
                Assert.True(
                    achievement.requirements.Length > 0 || achievement.isUnlockedMethod != null,
                    achievement.id
                );
                Assert.All(
                    achievement.requirements,
                    requirement => Assert.Contains(requirement.inventoryItemName, counted)
                );
            }

            var requirements = Achievements.Instance.achievements.SelectMany(achievement => achievement.requirements);
            foreach (var requirement in requirements)
            {
                // The total is the worlds' sum, and cannot be set by itself.
                var item =
                    requirement.inventoryItem == Inventory.Instance.TotalDistanceReached
                        ? World.worlds[2].DistanceReached
                        : requirement.inventoryItem!;
                item.SetMax(requirement.minimumValue);
            }
            Achievements.Instance.CheckAchievements();
            Assert.All(
                Achievements.Instance.achievements,
                achievement => Assert.Equal(achievement.requirements.Length > 0, achievement.unlockedSaveValue.Bool)
            );
        });

    [Fact]
    public void OneEarnedOnAWalkIsNewsUntilTheNextWalkEnds() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(
                new Setup { Distance = 60, Prepare = () => Preferences.SetInt("TotalStepCount", 998) }
            );
            Assert.Equal(2, Achievements.Instance.RemainingAcheivementValue("Steps1000"));

            driver.Walk(4);
            driver.Fall();
            driver.WaitUntil(() => Named("Steps1000").HasUnlockedThisGame);

            driver.Restart();
            driver.Fall();
            driver.WaitUntil(() => !Named("Steps1000").HasUnlockedThisGame);
        });

    [Fact]
    public void AWholeSetAndTheCreditsEachEarnOne() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Distance = 100, Prepare = WearSecondCharacter });
            driver.WaitUntil(() => Named("EquipWholeSet").unlockedSaveValue.Bool);

            driver.Fall();
            driver.Click("Settings");
            driver.Click("Credits");
            driver.WaitUntil(() => Named("SeeTheDevelopers").unlockedSaveValue.Bool);
        });

    static void WearSecondCharacter()
    {
        var character = GlobalReferences.Instance.characters[1];
        foreach (string slice in new[] { "Legs", "Body", "Head" })
        {
            Preferences.SetInt("Selected" + slice, 1);
            Preferences.SetInt($"{character.baseProductName}.{slice}", 1);
        }
    }
}
