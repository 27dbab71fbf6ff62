namespace Wendlestrut.Progression;

/// <summary>The table of achievements, checked every frame.</summary>
public class Achievements : Asset
{
    static Achievements? instance;

    public Achievement[] achievements = [];

    public static Achievements Instance
    {
        get
        {
            if (instance == null)
            {
                instance = Assets.Load<Achievements>("Achievements") ?? new Achievements();
                instance.InitAchievements();
            }
            return instance;
        }
    }

    public void InitAchievements()
    {
        foreach (var achievement in achievements)
        {
            achievement.isUnlockedMethod = Utils.GetStaticDelegateWithName<Achievement.IsUnlocked>(
                typeof(Achievements),
                achievement.id + "IsUnlocked"
            );
            achievement.unlockedSaveValue = Inventory.Instance.GetItem("AchievementUnlocked_" + achievement.id, 0)!;
        }
    }

    public Achievement? GetAchievementById(string? id)
    {
        foreach (var achievement in achievements)
        {
            if (achievement.id == id)
                return achievement;
        }
        return null;
    }

    /// <summary>How far the requirements are from being met, summed; negative once they are exceeded.</summary>
    public int RemainingAcheivementValue(string? id)
    {
        int remaining = 0;
        foreach (var requirement in GetAchievementById(id)?.requirements ?? [])
        {
            if (requirement.inventoryItem is { } item)
                remaining += requirement.minimumValue - item.Value;
        }
        return remaining;
    }

    public void CheckAchievements()
    {
        int totalDistance = 0;
        foreach (var world in World.worlds)
            totalDistance += world.DistanceReached.Value;
        Inventory.Instance.TotalDistanceReached.Value = totalDistance;

        foreach (var achievement in achievements)
        {
            if (achievement.hasUnlockedThisSession)
                continue;

            if (achievement.unlockedSaveValue.Bool)
                ReportIfSignedIn(achievement);
            else if (achievement.IsEarned())
                Unlock(achievement);
        }
    }

    static void Unlock(Achievement achievement)
    {
        achievement.unlockedSaveValue.Value = 1;
        if (Game.Instance.IsInGameplay)
            achievement.unlockedOnGame = Inventory.Instance.Games.Value;
        ReportIfSignedIn(achievement);
        Log.Info("Achievement Unlocked " + achievement.id);
    }

    static void ReportIfSignedIn(Achievement achievement)
    {
        if (!Leaderboards.IsAuthenticated)
            return;

        achievement.hasUnlockedThisSession = true;
        Leaderboards.UnlockAchievement(achievement);
    }

    // The checks below are bound by name: the achievement's id followed by "IsUnlocked".

    public static void EquipWholeSetIsUnlocked(ref bool unlocked)
    {
        unlocked = false;
        if (BiPed.Instance is not { HasStartedStepping: false, hasFallenOver: false } legs)
            return;

        var character = legs.properties.characterProperties;
        unlocked =
            character.characterIndex > 0
            && legs.GetMatchingSlice(CharacterSlice.Type.Body)?.properties.characterProperties == character
            && legs.GetMatchingSlice(CharacterSlice.Type.Head)?.properties.characterProperties == character;
    }

    public static void SeeTheDevelopersIsUnlocked(ref bool unlocked) =>
        unlocked = Game.Instance.IsInSettings && Game.Instance.creditsSettingsMenuAmount > 0.99f;
}
