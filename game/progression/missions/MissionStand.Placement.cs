namespace Wendlestrut.Progression;

public partial class MissionStand
{
    const int MinDistance = 120;
    const int MinDistanceInCity = 200;

    /// <summary>Moves the stand along with the world, or drops it if it no longer belongs, and tries for a new one.</summary>
    public static void ResetScene(Vector3 offset, bool spawnAtNextCP)
    {
        var game = Game.Instance;
        if (ActiveInstance is { } stand)
        {
            if (stand.IsInSelectedWorld && !game.IsChallengeLoaded)
                stand.Transform.Position += offset;
            else
                stand.Remove();
        }

        if (ActiveInstance == null)
            ShowMissionStand(spawnAtNextCP && game.levelBackAmount <= 0.9f);
    }

    public static void ShowMissionStand(bool spawnAtNextCP)
    {
        if (TryPlace(spawnAtNextCP) is { } refusal)
            Log.Info("Mission Stand Fail : " + refusal);
    }

    /// <summary>Places a stand, or returns the reason why there cannot be one.</summary>
    static string? TryPlace(bool spawnAtNextCP)
    {
        var game = Game.Instance;
        var world = World.Instance;
        if (game.IsChallengeLoaded || world.worldType == WorldType.RaceTrack)
        {
            ActiveInstance?.Remove();
            return "Something else is in the world.";
        }
        if (Mission.Instance.HasActiveMission)
            return "Already have a mission.";

        LastViewed.KeepInPast();
        var waited = LastViewed.TimeSince;
        if (waited.TotalMinutes < world.missionMinTimeToWait)
            return FormattableString.Invariant(
                $"Not enough time has passed. Want to wait {world.missionMinTimeToWait} minutes, but it's only been {(int)waited.TotalMinutes}:{waited.Seconds}"
            );

        int distance = spawnAtNextCP ? world.NextCheckpointDistance : world.LastCheckpointDistance;
        if (distance < (world.worldType == WorldType.City ? MinDistanceInCity : MinDistance))
            return "Haven't travelled far enough in the world.";
        if (Unlockable.HasLiveUnlockAtDistance(distance))
            return "An unlockable is in the next chunk";
        if (distance < world.minUpsellDistance)
            return "Haven't reached min distance for this world.";

        var template = GlobalReferences.Instance.missionStandPrefab;
        var position =
            Vector3.Forward * game.GetWorldPositionForDistanceReached(distance)
            + world.characterDepthOffset
            + template.Transform.LocalPosition;
        if (!Ground.MainPlayerInstance.CanSpawnMidgroundElementAtPos(position.Z, standWorldLength))
            return "Pavers are blocking midground characters.";
        if (Mission.Instance.FindNewMission() is not { } offer)
            return "Can't find new mission.";

        ActiveInstance = template.Copy(game.rootTransform).Get<MissionStand>();
        ActiveInstance?.Place(position, distance, offer);
        return null;
    }

    void Place(Vector3 position, int distance, MissionController offer)
    {
        Owner.SetActive(true);
        Transform.Position = position;
        worldSpawnedIn = Inventory.Instance.SelectedWorldType.Value;
        nextCheckPointDistance = World.Instance.GetNextCheckpointAtDistance(distance);
        zoomedInMenu.Owner.SetActive(false);
        World.Instance.characterStandLarge?.Copy(spawnCharacterStandUnder).Transform.LocalPosition = Vector3.Zero;
        mission = offer;
        SetupTitle();
    }
}
