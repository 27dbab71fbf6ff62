namespace Wendlestrut.Level;

// What the player has achieved in a world, and where its checkpoints lie.
public sealed partial class World
{
    const int GamesBeforeNewIndicator = 10;
    const int CityDistanceBeforeNewIndicator = 60;

    public InventoryItem BestScore { get; set; } = null!;
    public InventoryItem BestScoreWithoutRevive { get; set; } = null!;
    public InventoryItem MissionDistance { get; set; } = null!;

    InventoryItem distanceReached = null!;
    InventoryItem? hasBeenSeenInvetoryItem;
    Achievement? unlockedAchievement;

    public InventoryItem DistanceReached => distanceReached;

    public InventoryItem DistanceReachedBaseValue => distanceReached;

    /// <summary>The checkpoint from which a new run in this world starts.</summary>
    public int LastCheckpointDistance => GetLastCheckpointAtDistance(DistanceReached.Value);

    public int NextCheckpointDistance => GetNextCheckpointAtDistance(DistanceReached.Value);

    public int LastCheckpointChunk => ChunkLength == 0 ? 0 : LastCheckpointDistance / ChunkLength;

    public InventoryItem? HasBeenSeenInvetoryItem =>
        string.IsNullOrEmpty(HasSeenItemName)
            ? null
            : hasBeenSeenInvetoryItem ??= Inventory.Instance.GetItem(HasSeenItemName, 0);

    /// <summary>A world without a has-seen name always counts as seen.</summary>
    public bool HasBeenSeen
    {
        get => HasBeenSeenInvetoryItem?.Bool ?? true;
        set => HasBeenSeenInvetoryItem?.Bool = value;
    }

    public bool ShouldShowNewIndicator =>
        Inventory.Instance.Games.Value > GamesBeforeNewIndicator
        && GetWorldForType(WorldType.City).DistanceReached.Value >= CityDistanceBeforeNewIndicator
        && IsUnlocked()
        && !HasBeenSeen;

    public bool IsUnlocked() => unlockedAchievement?.UnlockedSaveValue.Bool ?? true;

    public bool IsUnlockedOrIsCurrentChallengeWorld()
    {
        var challenge = WendleChallenges.CurrentChallengeInfo;
        return IsUnlocked() || (challenge.World == this && !challenge.HasPerformedInChallenge);
    }

    public int GetLastCheckpointAtDistance(int distance) =>
        EverIncreasingCheckpointSize
            ? Utils.GetSumOfAllNumbersUpToNumber(Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(distance))
            : Utils.RoundedFloor(distance, CheckpointLength);

    public int GetNextCheckpointAtDistance(int distance) =>
        EverIncreasingCheckpointSize
            ? Utils.GetSumOfAllNumbersUpToNumber(Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(distance) + 1)
            : GetLastCheckpointAtDistance(distance) + CheckpointLength;

    public bool AreDistancesInSameCheckpoint(int a, int b) =>
        GetLastCheckpointAtDistance(a) == GetLastCheckpointAtDistance(b);

    void BindSavedValues(string keySuffix)
    {
        InventoryItem Saved(string key) => Inventory.Instance.GetItem(key + keySuffix, 0)!;

        BestScore ??= Saved(nameof(BestScore));
        BestScoreWithoutRevive ??= Saved(nameof(BestScoreWithoutRevive));
        MissionDistance ??= Saved(nameof(MissionDistance));
        distanceReached = Saved(nameof(DistanceReached));

        // Saves from before revives existed hold only a best score.
        if (BestScoreWithoutRevive.Value == 0)
            BestScoreWithoutRevive.Value = BestScore.Value;

        unlockedAchievement = AchievementId is null ? null : Achievements.Instance.GetAchievementById(AchievementId);
    }
}
