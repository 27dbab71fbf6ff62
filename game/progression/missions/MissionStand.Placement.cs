/*
 * Decides whether a mission stand can be put beside the path, and puts it there. ResetScene first
 * shifts or removes the present stand and, if none is left, goes through ShowMissionStand to
 * TryPlace. That runs its checks in turn and returns the first refusal as text for the log. When
 * nothing refuses, it copies the prefab, stores the copy in stage.MissionStand and has Place fill
 * it in.
 */
namespace Wendlestrut.Progression;

public partial class MissionStand
{
    const int MinDistance = 120;
    const int MinDistanceInCity = 200;

    /// <summary>Moves the stand along with the world, or drops it if it no longer belongs, and tries for a new one.</summary>
    public static void ResetScene(Stage stage, Vector3 offset, bool spawnAtNextCP)
    {
        var game = stage.Game;
        if (stage.MissionStand is { } stand)
        {
            if (stand.IsInSelectedWorld && !game.IsChallengeLoaded)
                stand.Transform.Position += offset;
            else
                stand.Remove();
        }

        // Remove clears stage.MissionStand at once, so a stand dropped just above can be replaced
        // in this same call.
        if (stage.MissionStand == null)
            ShowMissionStand(stage, spawnAtNextCP && game.LevelBackAmount <= 0.9f);
    }

    /// <summary>
    /// Expects that no stand is present, as ResetScene makes sure; TryPlace would otherwise put the
    /// new one in its place in stage.MissionStand.
    /// </summary>
    public static void ShowMissionStand(Stage stage, bool spawnAtNextCP)
    {
        if (TryPlace(stage, spawnAtNextCP) is { } refusal)
            stage.Log.Info("Mission Stand Fail : " + refusal);
    }

    /// <summary>Places a stand, or returns the reason why there cannot be one.</summary>
    static string? TryPlace(Stage stage, bool spawnAtNextCP)
    {
        var game = stage.Game;
        var world = stage.World;
        if (game.IsChallengeLoaded || world.WorldType == WorldType.RaceTrack)
        {
            stage.MissionStand?.Remove();
            return "Something else is in the world.";
        }
        if (stage.Mission.HasActiveMission)
            return "Already have a mission.";

        // The date is set when the player first comes near a stand, so the wait runs from then and
        // not from placing or accepting.
        SavedDate lastViewed = LastViewed(stage);
        lastViewed.KeepInPast();
        var waited = lastViewed.TimeSince;
        // With a wait of 13 minutes, 12 minutes and 30 seconds is refused as 12.5 < 13, and logged
        // as 12:30.
        if (waited.TotalMinutes < world.MissionMinTimeToWait)
            return FormattableString.Invariant(
                $"Not enough time has passed. Want to wait {world.MissionMinTimeToWait} minutes, but it's only been {(int)waited.TotalMinutes}:{waited.Seconds}"
            );

        int distance = spawnAtNextCP ? world.NextCheckpointDistance : world.LastCheckpointDistance;
        // A distance of 150 is refused in the city but passes this check elsewhere.
        if (distance < (world.WorldType == WorldType.City ? MinDistanceInCity : MinDistance))
            return "Haven't travelled far enough in the world.";
        if (Unlockable.HasLiveUnlockAtDistance(stage, distance))
            return "An unlockable is in the next chunk";
        if (distance < world.MinUpsellDistance)
            return "Haven't reached min distance for this world.";

        var template = stage.References.MissionStandPrefab;
        var position =
            Vector3.Forward * game.GetWorldPositionForDistanceReached(distance)
            + world.CharacterDepthOffset
            + template.Transform.LocalPosition;
        if (!game.MainPlayerGround.CanSpawnMidgroundElementAtPos(position.Z, StandWorldLength))
            return "Pavers are blocking midground characters.";
        if (stage.Mission.FindNewMission() is not { } offer)
            return "Can't find new mission.";

        MissionStand? placed = stage.MissionStand = template.Copy(game.RootTransform).Get<MissionStand>();
        placed?.Place(position, distance, offer);
        return null;
    }

    /// <summary>
    /// OnFrame compares the world and checkpoint stored here with the current ones to decide when
    /// the stand goes. Mission must be set before SetupTitle, which reads the text and reward from
    /// it.
    /// </summary>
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
