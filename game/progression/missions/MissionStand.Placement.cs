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
            ShowMissionStand(spawnAtNextCP && game.LevelBackAmount <= 0.9f);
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
        if (game.IsChallengeLoaded || world.WorldType == WorldType.RaceTrack)
        {
            ActiveInstance?.Remove();
            return "Something else is in the world.";
        }
        if (Progression.Mission.Instance.HasActiveMission)
            return "Already have a mission.";

        LastViewed.KeepInPast();
        var waited = LastViewed.TimeSince;
        if (waited.TotalMinutes < world.MissionMinTimeToWait)
            return FormattableString.Invariant(
                $"Not enough time has passed. Want to wait {world.MissionMinTimeToWait} minutes, but it's only been {(int)waited.TotalMinutes}:{waited.Seconds}"
            );

        int distance = spawnAtNextCP ? world.NextCheckpointDistance : world.LastCheckpointDistance;
        if (distance < (world.WorldType == WorldType.City ? MinDistanceInCity : MinDistance))
            return "Haven't travelled far enough in the world.";
        if (Unlockable.HasLiveUnlockAtDistance(Stage.Current, distance))
            return "An unlockable is in the next chunk";
        if (distance < world.MinUpsellDistance)
            return "Haven't reached min distance for this world.";

        var template = GlobalReferences.Instance.MissionStandPrefab;
        var position =
            Vector3.Forward * game.GetWorldPositionForDistanceReached(distance)
            + world.CharacterDepthOffset
            + template.Transform.LocalPosition;
        if (!Ground.MainPlayerInstance.CanSpawnMidgroundElementAtPos(position.Z, StandWorldLength))
            return "Pavers are blocking midground characters.";
        if (Progression.Mission.Instance.FindNewMission() is not { } offer)
            return "Can't find new mission.";

        ActiveInstance = template.Copy(game.RootTransform).Get<MissionStand>();
        ActiveInstance?.Place(position, distance, offer);
        return null;
    }

    void Place(Vector3 position, int distance, MissionController offer)
    {
        Owner.SetActive(true);
        Transform.Position = position;
        worldSpawnedIn = Stage.Inventory.SelectedWorldType.Value;
        nextCheckPointDistance = Stage.World.GetNextCheckpointAtDistance(distance);
        ZoomedInMenu.Owner.SetActive(false);
        Stage.World.CharacterStandLarge?.Copy(SpawnCharacterStandUnder).Transform.LocalPosition = Vector3.Zero;
        Mission = offer;
        SetupTitle();
    }
}
