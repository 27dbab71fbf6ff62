namespace Wendlestrut.Progression;

/// <summary>Chooses missions, and counts the player's actions towards the one that is active.</summary>
public class Mission : Component
{
    /// <summary>How many accepted missions are remembered, and so not offered again.</summary>
    public const int PrevMissionCount = 5;

    public List<MissionInfo> MissionInfo { get; set; } = [];
    MissionController? controller;
    int lastMissionUpdateIndex;
    public SceneObject? IncrementPrefab { get; set; }
    public MissionInfo[] TutorialMissions { get; set; } = [];

    public bool HasActiveMission => controller != null;
    public MissionController? ActiveMission => controller;

    /// <summary>How many actions the active mission has accepted.</summary>
    public int LastMissionUpdateIndex => lastMissionUpdateIndex;

    SavedString History(int slot) => Stage.Inventory.GetString("prevMission" + slot, "")!;

    protected override void OnCreate()
    {
        // The newest missions are the game's, as when one is made by asking for them.
        Stage.Services.Remove<Mission>();
        Stage.Services.Add(this);
        MissionInfo.AddRange(Assets.LoadAll<MissionInfo>("Missions"));

        if (MissionInfo.Find(info => info.Name == MissionController.SavedName(Stage).Value) is { } saved)
        {
            controller = new MissionController(Stage);
            controller.Load(saved);
        }
    }

    /// <summary>Prepares a mission for a stand to offer; null when there is none to give.</summary>
    public MissionController? FindNewMission()
    {
        if ((GetTutorialMission() ?? DrawMission()) is not { } info)
            return null;

        var offer = new MissionController(Stage);
        offer.Prepare(info);
        return offer;
    }

    MissionInfo? GetTutorialMission()
    {
        for (int i = 0; i < TutorialMissions.Length; i++)
        {
            if (string.IsNullOrEmpty(History(i).Value))
                return TutorialMissions[i];
        }
        return null;
    }

    MissionInfo? DrawMission()
    {
        var candidates = MissionInfo.FindAll(info => info.Chance > 0 && IsAvailable(info));
        float draw = candidates.Sum(info => info.Chance) * Dice.Value;
        foreach (var candidate in candidates)
        {
            draw -= candidate.Chance;
            if (draw < 0)
                return candidate;
        }
        return null;
    }

    bool IsAvailable(MissionInfo info)
    {
        for (int slot = 0; slot < PrevMissionCount; slot++)
        {
            if (History(slot).Value == info.Name)
                return false;
        }

        // A share of a best score that has not been set yet is a target of 0, which could never be completed.
        return info.IsOfferedIn(Stage.World.WorldType) && info.GetTarget(Stage, 0) > 0;
    }

    public void ActivateMission(MissionController mission)
    {
        controller = mission;
        for (int slot = PrevMissionCount - 1; slot > 0; slot--)
            History(slot).Value = History(slot - 1).Value;
        History(0).Value = mission.Mission?.Name ?? "";

        mission.Activate();
        lastMissionUpdateIndex = 0;

        // Only landmarks beyond where the player will next stand in each world count.
        foreach (var world in Stage.Worlds)
        {
            bool isHere = (int)world.WorldType == Stage.Inventory.SelectedWorldType.Value;
            world.MissionDistance.Value = isHere
                ? Stage.Game.GetDistanceForWorldPosition(Stage.PlayerPos.Z)
                : world.LastCheckpointDistance;
        }
    }

    public void OnAction(MissionInfo.ActionType type, float delta, string? tag = "")
    {
        if (controller == null || controller.IsComplete || !controller.OnAction(type, delta, tag))
            return;

        if (controller.Mission is { ShowIncrementFootEffect: true })
            ShowIncrementEffect();
        lastMissionUpdateIndex++;

        if (controller.IsComplete)
        {
            Log.Info("MISSION COMPLETE!");
            Stage.Game.ThisGame.MissionCompleted = true;
            Complete(controller);
        }
    }

    void ShowIncrementEffect()
    {
        if (IncrementPrefab == null || Stage.Player?.InFrontFoot is not { } foot)
            return;

        var effect = IncrementPrefab.CopyInto(Stage);
        effect.Transform.Position = foot.SolePos;
        effect.Transform.Rotation = Quaternion.Identity;
    }

    public void OnFall() => controller?.OnFall();

    public void ForceComplete()
    {
        if (controller == null)
            return;

        MissionController.SavedValue(Stage).Value = controller.Target;
        Complete(controller);
    }

    void Complete(MissionController mission)
    {
        Stage.Game.MissionDisplay.TriggerCompleted(mission.Reward);
        CancelActiveMission();
    }

    public void CancelActiveMission()
    {
        controller?.Destroy();
        controller = null;
    }
}
