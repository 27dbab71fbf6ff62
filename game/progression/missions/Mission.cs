namespace Wendlestrut.Progression;

/// <summary>Chooses missions, and counts the player's actions towards the one that is active.</summary>
public class Mission : Component
{
    /// <summary>How many accepted missions are remembered, and so not offered again.</summary>
    public const int PrevMissionCount = 5;

    static Mission? s_instance;
    static MissionFormatProvider? s_formatProvider;

    public List<MissionInfo> missionInfo = [];
    MissionController? controller;
    int lastMissionUpdateIndex;
    public SceneObject? incrementPrefab;
    public MissionInfo[] tutorialMissions = [];

    public static Mission Instance
    {
        get
        {
            if (!s_instance.Exists())
                s_instance = Assets
                    .Load<SceneObject>(@"Missions\MissionSystem")!
                    .Copy(Game.Instance.rootTransform)
                    .Get<Mission>()!;
            return s_instance;
        }
    }

    public static MissionFormatProvider FormatProvider => s_formatProvider ??= new();

    public bool HasActiveMission => controller != null;
    public MissionController? ActiveMission => controller;

    /// <summary>How many actions the active mission has accepted.</summary>
    public int LastMissionUpdateIndex => lastMissionUpdateIndex;

    static SavedString History(int slot) => Inventory.Instance.GetString("prevMission" + slot, "")!;

    protected override void OnCreate()
    {
        s_instance = this;
        missionInfo.AddRange(Assets.LoadAll<MissionInfo>("Missions"));

        if (missionInfo.Find(info => info.Name == MissionController.SavedName.Value) is { } saved)
        {
            controller = new MissionController();
            controller.Load(saved);
        }
    }

    /// <summary>Prepares a mission for a stand to offer; null when there is none to give.</summary>
    public MissionController? FindNewMission()
    {
        if ((GetTutorialMission() ?? DrawMission()) is not { } info)
            return null;

        var offer = new MissionController();
        offer.Prepare(info);
        return offer;
    }

    MissionInfo? GetTutorialMission()
    {
        for (int i = 0; i < tutorialMissions.Length; i++)
        {
            if (string.IsNullOrEmpty(History(i).Value))
                return tutorialMissions[i];
        }
        return null;
    }

    MissionInfo? DrawMission()
    {
        var candidates = missionInfo.FindAll(info => info.chance > 0 && IsAvailable(info));
        float draw = candidates.Sum(info => info.chance) * Dice.Value;
        foreach (var candidate in candidates)
        {
            draw -= candidate.chance;
            if (draw < 0)
                return candidate;
        }
        return null;
    }

    static bool IsAvailable(MissionInfo info)
    {
        for (int slot = 0; slot < PrevMissionCount; slot++)
        {
            if (History(slot).Value == info.Name)
                return false;
        }

        // A share of a best score that has not been set yet is a target of 0, which could never be completed.
        return info.IsOfferedIn(World.Instance.worldType) && info.GetTarget(0) > 0;
    }

    public void ActivateMission(MissionController mission)
    {
        controller = mission;
        for (int slot = PrevMissionCount - 1; slot > 0; slot--)
            History(slot).Value = History(slot - 1).Value;
        History(0).Value = mission.mission?.Name ?? "";

        mission.Activate();
        lastMissionUpdateIndex = 0;

        // Only landmarks beyond where the player will next stand in each world count.
        foreach (var world in World.worlds)
        {
            bool isHere = (int)world.worldType == Inventory.Instance.SelectedWorldType.Value;
            world.MissionDistance.Value = isHere
                ? Game.Instance.GetDistanceForWorldPosition(BiPed.InstancePos.Z)
                : world.LastCheckpointDistance;
        }
    }

    public void OnAction(MissionInfo.ActionType type, float delta, string? tag = "")
    {
        if (controller == null || controller.IsComplete || !controller.OnAction(type, delta, tag))
            return;

        if (controller.mission is { showIncrementFootEffect: true })
            ShowIncrementEffect();
        lastMissionUpdateIndex++;

        if (controller.IsComplete)
        {
            Log.Info("MISSION COMPLETE!");
            Game.Instance.thisGame.missionCompleted = true;
            Complete(controller);
        }
    }

    void ShowIncrementEffect()
    {
        if (incrementPrefab == null || BiPed.Instance?.inFrontFoot is not { } foot)
            return;

        var effect = incrementPrefab.Copy(null);
        effect.Transform.Position = foot.solePos;
        effect.Transform.Rotation = Quaternion.Identity;
    }

    public void OnFall() => controller?.OnFall();

    public void ForceComplete()
    {
        if (controller == null)
            return;

        MissionController.SavedValue.Value = controller.Target;
        Complete(controller);
    }

    void Complete(MissionController mission)
    {
        Game.Instance.missionDisplay.TriggerCompleted(mission.Reward);
        CancelActiveMission();
    }

    public void CancelActiveMission()
    {
        controller?.Destroy();
        controller = null;
    }
}
