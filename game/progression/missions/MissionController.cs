namespace Wendlestrut.Progression;

/// <summary>A mission with its difficulty chosen: on offer at a stand, or under way and kept in the save.</summary>
public class MissionController
{
    public MissionInfo? mission;
    public int increment;
    public WorldType world;

    /// <summary>The fraction of a unit that is not in the save yet.</summary>
    public float progress;

    /// <summary>Taken once: on a record run the best score rises with every step, and the target would flee with it.</summary>
    int bestScore;

    public static SavedString SavedName => Inventory.Instance.GetString("currentMissionID", "")!;
    public static InventoryItem SavedValue => Inventory.Instance.GetItem("missionValue", 0)!;
    static InventoryItem SavedIncrement => Inventory.Instance.GetItem("missionIncrement", 0)!;
    static InventoryItem SavedWorld => Inventory.Instance.GetItem("missionWorld", 0)!;

    public int Target => mission?.GetTarget(increment, bestScore) ?? 0;
    public int Reward => mission?.GetReward(increment) ?? 0;
    public int Remaining => Math.Max(0, Target - SavedValue.Value);
    public bool IsComplete => Remaining == 0;
    public bool ShowProgress => Target > 1 && mission is { resetOnFall: false };
    public bool IsWorldMatch => world == WorldType.AllWorlds || world == World.Instance.worldType;
    public bool IsWorldExcluded => mission != null && mission.Excludes(World.Instance.worldType);

    public void Prepare(MissionInfo info)
    {
        mission = info;
        bestScore = info.BestScore;
        increment = info.numOfMissions > 0 ? Dice.Range(0, info.numOfMissions) : 0;
        world = info.world == WorldType.RandomWorld ? World.Instance.worldType : info.world;
    }

    public void Load(MissionInfo info)
    {
        mission = info;
        bestScore = info.BestScore;
        progress = 0;

        // Whatever the save says, the mission has to be one that can still be completed.
        increment = Math.Clamp(SavedIncrement.Value, 0, Math.Max(info.numOfMissions - 1, 0));
        world = (uint)SavedWorld.Value < World.WorldsLength ? (WorldType)SavedWorld.Value : WorldType.AllWorlds;
        SavedValue.KeepWithin(0, Math.Max(Target - 1, 0));
    }

    public void Activate()
    {
        Save(mission?.Name ?? "", value: 0, increment, world);
        progress = 0;
    }

    public void Destroy() => Save("", value: -1, increment: -1, WorldType.AllWorlds);

    static void Save(string name, int value, int increment, WorldType world)
    {
        SavedName.Value = name;
        SavedValue.Value = value;
        SavedIncrement.Value = increment;
        SavedWorld.Value = (int)world;
    }

    /// <summary>Counts the action if it is what the mission asks for, and says whether it was.</summary>
    public bool OnAction(MissionInfo.ActionType type, float delta, string? tag)
    {
        if (!Counts(type, tag))
            return false;

        progress += delta;
        if (progress >= 1)
        {
            int units = Maths.RoundToInt(progress);
            SavedValue.Value += units;
            progress -= units;
        }
        return true;
    }

    bool Counts(MissionInfo.ActionType type, string? tag)
    {
        if (mission == null || !IsWorldMatch)
            return false;
        if (mission.tagType.Length > 0 && mission.tagType != tag)
            return false;
        return type == mission.action
            || (type == MissionInfo.ActionType.Score && mission.action == MissionInfo.ActionType.Highscore);
    }

    public void OnFall()
    {
        if (mission is not { resetOnFall: true })
            return;

        SavedValue.Value = 0;
        progress = 0;
    }
}
