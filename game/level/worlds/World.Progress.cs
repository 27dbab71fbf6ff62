namespace Wendlestrut.Level;

// What the player has achieved in a world, and where its checkpoints lie.
public sealed partial class World
{
    const int GamesBeforeNewIndicator = 10;
    const int CityDistanceBeforeNewIndicator = 60;

    // Bound when the game first lists its worlds; read before that, they are missing.
    public InventoryItem BestScore => Mine.BestScore!;
    public InventoryItem BestScoreWithoutRevive => Mine.BestScoreWithoutRevive!;
    public InventoryItem MissionDistance => Mine.MissionDistance!;

    public InventoryItem DistanceReached => Mine.DistanceReached!;

    public InventoryItem DistanceReachedBaseValue => Mine.DistanceReached!;

    /// <summary>
    /// The game's progress in this world. The world itself is content that any game may share, so each game lists
    /// copies of its own, which keep what its player achieved there.
    /// </summary>
    Progress? progress;

    Progress Mine =>
        progress
        ?? throw new InvalidOperationException(
            $"\"{Name}\" is the content's world: a game's progress is kept in its own copy, among the stage's worlds."
        );

    /// <summary>The checkpoint from which a new run in this world starts.</summary>
    public int LastCheckpointDistance => GetLastCheckpointAtDistance(DistanceReached.Value);

    public int NextCheckpointDistance => GetNextCheckpointAtDistance(DistanceReached.Value);

    public int LastCheckpointChunk => ChunkLength == 0 ? 0 : LastCheckpointDistance / ChunkLength;

    public InventoryItem? HasBeenSeenInvetoryItem =>
        string.IsNullOrEmpty(HasSeenItemName)
            ? null
            : Mine.HasBeenSeen ??= Mine.Stage.Inventory.GetItem(HasSeenItemName, 0);

    /// <summary>A world without a has-seen name always counts as seen.</summary>
    public bool HasBeenSeen
    {
        get => HasBeenSeenInvetoryItem?.Bool ?? true;
        set => HasBeenSeenInvetoryItem?.Bool = value;
    }

    public bool ShouldShowNewIndicator =>
        Mine.Stage.Inventory.Games.Value > GamesBeforeNewIndicator
        && GetWorldForType(Mine.Stage.Worlds, WorldType.City).DistanceReached.Value >= CityDistanceBeforeNewIndicator
        && IsUnlocked()
        && !HasBeenSeen;

    public bool IsUnlocked() => Mine.UnlockedAchievement?.UnlockedSaveValue.Bool ?? true;

    public bool IsUnlockedOrIsCurrentChallengeWorld()
    {
        var challenge = Mine.Stage.WendleChallenges.CurrentChallengeInfo;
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

    /// <summary>A copy of this world for one game, bound to that game's saved values.</summary>
    World ForOneGame(Stage stage, string keySuffix)
    {
        var copy = (World)MemberwiseClone();
        copy.progress = new Progress(stage);
        copy.BindSavedValues(keySuffix);
        return copy;
    }

    void BindSavedValues(string keySuffix)
    {
        Progress mine = Mine;
        InventoryItem Saved(string key) => mine.Stage.Inventory.GetItem(key + keySuffix, 0)!;

        mine.BestScore ??= Saved(nameof(BestScore));
        mine.BestScoreWithoutRevive ??= Saved(nameof(BestScoreWithoutRevive));
        mine.MissionDistance ??= Saved(nameof(MissionDistance));
        mine.DistanceReached = Saved(nameof(DistanceReached));

        // Saves from before revives existed hold only a best score.
        if (mine.BestScoreWithoutRevive.Value == 0)
            mine.BestScoreWithoutRevive.Value = mine.BestScore.Value;

        mine.UnlockedAchievement = AchievementId is null
            ? null
            : mine.Stage.Achievements.GetAchievementById(AchievementId);
    }

    sealed class Progress(Stage stage)
    {
        public Stage Stage { get; } = stage;
        public InventoryItem? BestScore { get; set; }
        public InventoryItem? BestScoreWithoutRevive { get; set; }
        public InventoryItem? MissionDistance { get; set; }
        public InventoryItem? DistanceReached { get; set; }
        public InventoryItem? HasBeenSeen { get; set; }
        public Achievement? UnlockedAchievement { get; set; }
    }
}
