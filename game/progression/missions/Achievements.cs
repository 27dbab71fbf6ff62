namespace Wendlestrut.Progression;

/// <summary>The table of achievements, checked every frame.</summary>
public class Achievements : Asset
{
    public Achievement[] AllAchievements { get; set; } = [];

    public static Achievements Instance => Stage.Current.Achievements;

    // The content's table is shared by every game; each game keeps its own copy, since an achievement remembers what
    // this game's player has done.
    internal static Achievements Loaded()
    {
        var table = new Achievements
        {
            AllAchievements =
            [
                .. (Assets.Load<Achievements>("Achievements")?.AllAchievements ?? []).Select(ForOneGame),
            ],
        };
        table.InitAchievements();
        return table;
    }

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

    public void InitAchievements()
    {
        foreach (var achievement in AllAchievements)
        {
            achievement.IsUnlockedMethod = Utils.GetStaticDelegateWithName<Achievement.IsUnlocked>(
                typeof(Achievements),
                achievement.Id + "IsUnlocked"
            );
            achievement.UnlockedSaveValue = Inventory.Instance.GetItem("AchievementUnlocked_" + achievement.Id, 0)!;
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
    public int RemainingAcheivementValue(string? id)
    {
        int remaining = 0;
        foreach (var requirement in GetAchievementById(id)?.Requirements ?? [])
        {
            if (requirement.InventoryItem is { } item)
                remaining += requirement.MinimumValue - item.Value;
        }
        return remaining;
    }

    public void CheckAchievements()
    {
        int totalDistance = 0;
        foreach (var world in World.Worlds)
            totalDistance += world.DistanceReached.Value;
        Inventory.Instance.TotalDistanceReached.Value = totalDistance;

        foreach (var achievement in AllAchievements)
        {
            if (achievement.HasUnlockedThisSession)
                continue;

            if (achievement.UnlockedSaveValue.Bool)
                ReportIfSignedIn(achievement);
            else if (achievement.IsEarned())
                Unlock(achievement);
        }
    }

    static void Unlock(Achievement achievement)
    {
        achievement.UnlockedSaveValue.Value = 1;
        if (Game.Instance.IsInGameplay)
            achievement.UnlockedOnGame = Inventory.Instance.Games.Value;
        ReportIfSignedIn(achievement);
        Log.Info("Achievement Unlocked " + achievement.Id);
    }

    static void ReportIfSignedIn(Achievement achievement)
    {
        if (!Stage.Current.Leaderboards.IsAuthenticated)
            return;

        achievement.HasUnlockedThisSession = true;
        Leaderboards.UnlockAchievement(achievement);
    }

    // The checks below are bound by name: the achievement's id followed by "IsUnlocked".

    public static void EquipWholeSetIsUnlocked(ref bool unlocked)
    {
        unlocked = false;
        if (BiPed.Instance is not { HasStartedStepping: false, HasFallenOver: false } legs)
            return;

        var character = legs.Properties.CharacterProperties;
        unlocked =
            character.CharacterIndex > 0
            && legs.GetMatchingSlice(SliceType.Body)?.Properties.CharacterProperties == character
            && legs.GetMatchingSlice(SliceType.Head)?.Properties.CharacterProperties == character;
    }

    public static void SeeTheDevelopersIsUnlocked(ref bool unlocked) =>
        unlocked = Game.Instance.IsInSettings && Game.Instance.CreditsSettingsMenuAmount > 0.99f;
}
