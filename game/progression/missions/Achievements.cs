/*
 * Gives each game its own achievement table and decides when entries become unlocked. Loaded
 * copies the authored entries and calls InitAchievements, which must run before CheckAchievements
 * because it binds the named checks and the saved flags. Each pass of CheckAchievements then
 * either unlocks what has been earned or reports what is already saved as unlocked. The saved flag
 * outlasts the session, while the session flag only stops repeated reports.
 */
namespace Wendlestrut.Progression;

/// <summary>The table of achievements, checked every frame.</summary>
public class Achievements : Asset
{
    public Achievement[] AllAchievements { get; set; } = [];

    // The content's table is shared by every game; each game keeps its own copy, since an achievement remembers what
    // this game's player has done.
    internal static Achievements Loaded(Stage stage)
    {
        var table = new Achievements
        {
            AllAchievements =
            [
                .. (stage.Assets.Load<Achievements>("Achievements")?.AllAchievements ?? []).Select(ForOneGame),
            ],
        };
        table.InitAchievements(stage);
        return table;
    }

    /// <summary>
    /// The requirements are copied one by one because each caches the inventory item it finds, and
    /// a shared one would keep reading the first game's save. The check and the saved flag are left
    /// for InitAchievements to fill in.
    /// </summary>
    static Achievement ForOneGame(Achievement authored) =>
        new()
        {
            Id = authored.Id,
            AndroidId = authored.AndroidId,
            AndroidUpdateToken = authored.AndroidUpdateToken,
            PointValue = authored.PointValue,
            IsSecret = authored.IsSecret,
            Requirements =
            [
                .. authored.Requirements.Select(requirement => new Achievement.InventoryRequirement
                {
                    InventoryItemName = requirement.InventoryItemName,
                    MinimumValue = requirement.MinimumValue,
                }),
            ],
        };

    public void InitAchievements(Stage stage)
    {
        foreach (var achievement in AllAchievements)
        {
            // Renaming an id or its check breaks this link without a compile error. The id is also
            // part of the save key below, so changing it loses sight of an unlock already stored.
            achievement.IsUnlockedMethod = Utils.GetStaticDelegateWithName<Achievement.IsUnlocked>(
                typeof(Achievements),
                achievement.Id + "IsUnlocked"
            );
            achievement.UnlockedSaveValue = stage.Inventory.GetItem("AchievementUnlocked_" + achievement.Id, 0)!;
        }
    }

    public Achievement? GetAchievementById(string? id)
    {
        foreach (var achievement in AllAchievements)
        {
            if (achievement.Id == id)
                return achievement;
        }
        return null;
    }

    /// <summary>How far the requirements are from being met, summed; negative once they are exceeded.</summary>
    public int RemainingAcheivementValue(Stage stage, string? id)
    {
        // Stays 0 for an unknown id, and items that cannot be found add nothing. Needing 10 with 4
        // held and 5 with 8 held gives 6 - 3 = 3.
        int remaining = 0;
        foreach (var requirement in GetAchievementById(id)?.Requirements ?? [])
        {
            if (requirement.InventoryItem(stage) is { } item)
                remaining += requirement.MinimumValue - item.Value;
        }
        return remaining;
    }

    public void CheckAchievements(Stage stage)
    {
        // Summed before the loop so that requirements on the total see this pass's value.
        int totalDistance = 0;
        foreach (var world in stage.Worlds)
            totalDistance += world.DistanceReached.Value;
        stage.Inventory.TotalDistanceReached.Value = totalDistance;

        foreach (var achievement in AllAchievements)
        {
            if (achievement.HasUnlockedThisSession)
                continue;

            // An unlock made while signed out is saved but not reported, so it comes back here on
            // each pass until the player signs in.
            if (achievement.UnlockedSaveValue.Bool)
                ReportIfSignedIn(stage, achievement);
            else if (achievement.IsEarned(stage))
                Unlock(stage, achievement);
        }
    }

    static void Unlock(Stage stage, Achievement achievement)
    {
        achievement.UnlockedSaveValue.Value = 1;
        // Only unlocks made during play are tied to a run, which is what HasUnlockedThisGame looks
        // at.
        if (stage.Game.IsInGameplay)
            achievement.UnlockedOnGame = stage.Inventory.Games.Value;
        ReportIfSignedIn(stage, achievement);
        stage.Log.Info("Achievement Unlocked " + achievement.Id);
    }

    static void ReportIfSignedIn(Stage stage, Achievement achievement)
    {
        if (!stage.Leaderboards.IsAuthenticated)
            return;

        achievement.HasUnlockedThisSession = true;
        Leaderboards.UnlockAchievement(achievement);
    }

    // The checks below are bound by name: the achievement's id followed by "IsUnlocked".

    public static void EquipWholeSetIsUnlocked(Stage stage, ref bool unlocked)
    {
        // The flag arrives as true, because IsEarned sets it whenever a check is bound. Without
        // this reset the early return below would unlock the achievement.
        unlocked = false;
        if (stage.Player is not { HasStartedStepping: false, HasFallenOver: false } legs)
            return;

        var character = legs.Properties.CharacterProperties;
        // Index 0 does not count as a set. A missing body or head slice compares as null and so
        // fails the match.
        unlocked =
            character.CharacterIndex > 0
            && legs.GetMatchingSlice(SliceType.Body)?.Properties.CharacterProperties == character
            && legs.GetMatchingSlice(SliceType.Head)?.Properties.CharacterProperties == character;
    }

    public static void SeeTheDevelopersIsUnlocked(Stage stage, ref bool unlocked) =>
        unlocked = stage.Game.IsInSettings && stage.Game.CreditsSettingsMenuAmount > 0.99f;
}
