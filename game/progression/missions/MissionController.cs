namespace Wendlestrut.Progression;

/// <summary>A mission with its difficulty chosen: on offer at a stand, or under way and kept in the save.</summary>
public class MissionController(Stage stage)
{
    public MissionInfo? Mission { get; set; }
    public int Increment { get; set; }
    public WorldType World { get; set; }

    /// <summary>The fraction of a unit that is not in the save yet.</summary>
    public float Progress { get; set; }

    /// <summary>Taken once: on a record run the best score rises with every step, and the target would flee with it.</summary>
    int bestScore;

    public static SavedString SavedName(Stage stage) => stage.Inventory.GetString("currentMissionID", "")!;

    public static InventoryItem SavedValue(Stage stage) => stage.Inventory.GetItem("missionValue", 0)!;

    InventoryItem SavedIncrement => stage.Inventory.GetItem("missionIncrement", 0)!;
    InventoryItem SavedWorld => stage.Inventory.GetItem("missionWorld", 0)!;

    public int Target => Mission?.GetTarget(Increment, bestScore) ?? 0;
    public int Reward => Mission?.GetReward(Increment) ?? 0;
    public int Remaining => Math.Max(0, Target - SavedValue(stage).Value);
    public bool IsComplete => Remaining == 0;
    public bool ShowProgress => Target > 1 && Mission is { ResetOnFall: false };
    public bool IsWorldMatch => World == WorldType.AllWorlds || World == stage.World.WorldType;
    public bool IsWorldExcluded => Mission != null && Mission.Excludes(stage.World.WorldType);

    public void Prepare(MissionInfo info)
    {
        Mission = info;
        bestScore = info.BestScore(stage);
        Increment = info.NumOfMissions > 0 ? stage.Dice.Range(0, info.NumOfMissions) : 0;
        World = info.World == WorldType.RandomWorld ? stage.World.WorldType : info.World;
    }

    public void Load(MissionInfo info)
    {
        Mission = info;
        bestScore = info.BestScore(stage);
        Progress = 0;

        // Whatever the save says, the mission has to be one that can still be completed.
        Increment = Math.Clamp(SavedIncrement.Value, 0, Math.Max(info.NumOfMissions - 1, 0));
        World = (uint)SavedWorld.Value < Level.World.WorldsLength ? (WorldType)SavedWorld.Value : WorldType.AllWorlds;
        SavedValue(stage).KeepWithin(0, Math.Max(Target - 1, 0));
    }

    public void Activate()
    {
        Save(Mission?.Name ?? "", value: 0, Increment, World);
        Progress = 0;
    }

    public void Destroy() => Save("", value: -1, increment: -1, WorldType.AllWorlds);

    void Save(string name, int value, int increment, WorldType world)
    {
        SavedName(stage).Value = name;
        SavedValue(stage).Value = value;
        SavedIncrement.Value = increment;
        SavedWorld.Value = (int)world;
    }

    /// <summary>Counts the action if it is what the mission asks for, and says whether it was.</summary>
    public bool OnAction(MissionInfo.ActionType type, float delta, string? tag)
    {
        if (!Counts(type, tag))
            return false;

        Progress += delta;
        if (Progress >= 1)
        {
            int units = Maths.RoundToInt(Progress);
            SavedValue(stage).Value += units;
            Progress -= units;
        }
        return true;
    }

    bool Counts(MissionInfo.ActionType type, string? tag)
    {
        if (Mission == null || !IsWorldMatch)
            return false;
        if (Mission.TagType.Length > 0 && Mission.TagType != tag)
            return false;
        return type == Mission.Action
            || (type == MissionInfo.ActionType.Score && Mission.Action == MissionInfo.ActionType.Highscore);
    }

    public void OnFall()
    {
        if (Mission is not { ResetOnFall: true })
            return;

        SavedValue(stage).Value = 0;
        Progress = 0;
    }
}
