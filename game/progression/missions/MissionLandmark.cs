namespace Wendlestrut.Progression;

/// <summary>An invisible marker that tells the active mission when the player has walked past it.</summary>
public class MissionLandmark : Component
{
    public string MissionTag { get; set; } = "";
    bool landmarkSeen;
    bool readyForCheck;

    bool IsPassed => Stage.Game.GetDistanceForWorldPosition(Transform.Position.Z) < Stage.World.MissionDistance.Value;

    public void Setup(string tag) => MissionTag = tag;

    protected override void OnEnable()
    {
        landmarkSeen = false;
        readyForCheck = false;
    }

    protected override void OnFrame()
    {
        if (landmarkSeen)
            return;

        if (readyForCheck)
        {
            landmarkSeen = IsPassed;
            if (landmarkSeen)
                Stage.Mission.OnAction(MissionInfo.ActionType.Landmark, 1, MissionTag);
        }
        else if (Stage.Mission.HasActiveMission)
        {
            // One that was already behind the player when the mission began never counts.
            landmarkSeen = IsPassed;
            readyForCheck = true;
        }
    }
}
