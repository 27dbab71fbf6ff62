namespace Wendlestrut.Progression;

/// <summary>An invisible marker that tells the active mission when the player has walked past it.</summary>
public class MissionLandmark : Component
{
    public static bool DrawGizmos
    {
        get => Now.DrawGizmos;
        set => Now.DrawGizmos = value;
    }

    public string MissionTag { get; set; } = "";
    bool landmarkSeen;
    bool readyForCheck;

    bool IsPassed =>
        Game.Instance.GetDistanceForWorldPosition(Transform.Position.Z) < World.Instance.MissionDistance.Value;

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
                Mission.Instance.OnAction(MissionInfo.ActionType.Landmark, 1, MissionTag);
        }
        else if (Mission.Instance.HasActiveMission)
        {
            // One that was already behind the player when the mission began never counts.
            landmarkSeen = IsPassed;
            readyForCheck = true;
        }
    }

    static Gizmos Now => Stage.Current.Services.GetOrAdd(static () => new Gizmos());

    /// <summary>Whether this game draws its landmarks' markers.</summary>
    sealed class Gizmos
    {
        public bool DrawGizmos { get; set; }
    }
}
