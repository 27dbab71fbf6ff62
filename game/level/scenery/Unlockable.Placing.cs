namespace Wendlestrut.Level;

// Which stand belongs at which checkpoint.
public sealed partial class Unlockable
{
    public const string Folder = @"Environments\Unlockables";

    /// <summary>How much free room beside the walkway a stand needs.</summary>
    const float StandSize = 1.25f;

    // Short sections bring more checkpoints, so each of them repeats a stand less often.
    const int LongSection = 20;
    const float ChanceOfRepeatIfShort = 0.33f;
    const float ChanceOfRepeatIfLong = 0.5f;

    static List<Unlockable> LiveUnlockables(Stage stage) => Here(stage).Live;

    static Stands Here(Stage stage) => stage.Services.GetOrAdd(static () => new Stands());

    public static List<Unlockable> FindUnlockables(Stage stage)
    {
        Stands here = Here(stage);
        if (here.Offered is { } offered)
            return offered;

        List<Unlockable> unlockableList = here.Offered = [];
        foreach (SceneObject template in stage.Assets.LoadAll<SceneObject>(Folder))
        {
            if (
                template.Get<Unlockable>() is { } unlockable
                && (unlockable.ShowAfterUnlock || !unlockable.IsEarned(stage))
            )
                unlockableList.Add(unlockable);
        }
        stage.Log.Info($"Found {unlockableList.Count} Unlockables");
        return unlockableList;
    }

    /// <summary>Whether a newly unlocked world should be entered at once, which happens only once for each.</summary>
    public static bool NewModeSwitch(Stage stage, out WorldType newMode)
    {
        foreach (Unlockable template in FindUnlockables(stage))
        {
            World world = World.GetWorldForType(stage.Worlds, template.WorldUnlock);
            if (
                !template.SwitchToWorldOnFirstLoad
                || !template.IsEarned(stage)
                || world.HasBeenSeen
                || template.HasSeenUnlockItem(stage).Bool
            )
                continue;

            world.HasBeenSeen = true;
            template.HasSeenUnlockItem(stage).Bool = true;
            template.IsUnlockedItem(stage).Bool = true;
            newMode = template.WorldUnlock;
            return true;
        }
        newMode = default;
        return false;
    }

    /// <summary>Places at most one stand beside a checkpoint.</summary>
    public static bool ShowUnlockables(Stage stage, Transform parent, Checkpoint checkpoint)
    {
        World world = stage.World;
        int distance = checkpoint.DistanceRequired;
        if (
            stage.Game.IsChallengeLoaded
            || world.WorldType == WorldType.RaceTrack
            || distance < world.MinUpsellDistance
        )
            return false;

        float chanceOfRepeat = world.CheckpointLength < LongSection ? ChanceOfRepeatIfShort : ChanceOfRepeatIfLong;
        bool allowsRepeat = stage.Dice.Value < chanceOfRepeat;
        Vector3 offset =
            Vector3.Forward * (checkpoint.Transform.Position.Z - parent.Position.Z) + world.UnlockableSpawnOffset;

        foreach (Unlockable template in FindUnlockables(stage))
        {
            bool isDue =
                template.DistanceIsCorrect(stage, distance) || (allowsRepeat && template.ShowAsRepeat(stage, distance));
            if (!isDue || !template.WorldIsMatch(stage) || template.IsPlaced(stage))
                continue;

            Vector3 place = template.Transform.LocalPosition + offset;
            Ground ground = stage.Game.MainPlayerGround;
            if (!ground.CanSpawnMidgroundElementAtPos(parent.Position.Z + place.Z, StandSize))
                continue;

            template.PlaceCopy(stage, parent, place, distance);
            return true;
        }
        return false;
    }

    /// <summary>How far it is to the nearest unlock that belongs to the current world.</summary>
    public static bool IsThereAnUnlockAhead(Stage stage, float currentDistance, out int distToUlock)
    {
        int nearest = 0;
        foreach (Unlockable template in FindUnlockables(stage))
        {
            if (template.WorldSpawn != stage.World.WorldType)
                continue;

            int distance = template.GetDistance(stage);
            if (distance >= currentDistance && (nearest == 0 || distance < nearest))
                nearest = distance;
        }
        distToUlock = (int)(nearest - currentDistance);
        return distToUlock >= 0;
    }

    /// <summary>Whether a placed stand is within half a checkpoint of a distance.</summary>
    public static bool HasLiveUnlockAtDistance(Stage stage, int distance)
    {
        foreach (Unlockable stand in LiveUnlockables(stage))
        {
            int standsAt = stage.Game.GetDistanceForWorldPosition(stand.Transform.Position.Z);
            if (Math.Abs(standsAt - distance) < stage.World.CheckpointLength / 2)
                return true;
        }
        return false;
    }

    /// <summary>The checkpoint of the current world at which this unlock falls.</summary>
    public int GetDistance(Stage stage)
    {
        World world = stage.World;
        int here = Distance;
        if (WorldSpawn == WorldType.AllWorlds)
            here -= stage.Inventory.TotalDistanceReached.Value - world.DistanceReached.Value;
        return world.GetLastCheckpointAtDistance(here) < here ? world.GetNextCheckpointAtDistance(here) : here;
    }

    public bool WorldIsMatch(Stage stage)
    {
        WorldType current = stage.World.WorldType;
        return (WorldSpawn == WorldType.AllWorlds || WorldSpawn == current) && current != WorldUnlock;
    }

    /// <summary>Whether the stand belongs at a checkpoint: its own, or a later one when the player has missed it.</summary>
    public bool DistanceIsCorrect(Stage stage, int dist)
    {
        World world = stage.World;
        int own = GetDistance(stage);
        int start = world.LastCheckpointDistance;
        if (dist < start)
            return false;
        if (world.AreDistancesInSameCheckpoint(dist, own))
            return true;
        if (own >= dist)
            return false;

        bool isEarnedButUnseen = IsEarned(stage) && !HasSeenUnlockItem(stage).Bool;
        return isEarnedButUnseen || (world.AreDistancesInSameCheckpoint(dist, start) && !IsUnlockedItem(stage).Bool);
    }

    /// <summary>Whether to remind the player of a world that they have unlocked and not yet visited.</summary>
    public bool ShowAsRepeat(Stage stage, int dist) =>
        RepeatUntilUsed
        && dist >= stage.World.DistanceReached.Value
        && dist >= GetDistance(stage)
        && WorldUnlock != WorldType.AllWorlds
        && !IsPlaced(stage)
        && !World.GetWorldForType(stage.Worlds, WorldUnlock).HasBeenSeen;

    bool IsPlaced(Stage stage)
    {
        foreach (Unlockable stand in LiveUnlockables(stage))
        {
            if (stand.Name == Name && stand.Owner.IsActive)
                return true;
        }
        return false;
    }

    void PlaceCopy(Stage stage, Transform parent, Vector3 place, int atDistance)
    {
        Unlockable stand = this.Copy(parent);
        stand.Transform.LocalPosition = place;
        stand.spawnedAtDistance = atDistance;
        LiveUnlockables(stage).Add(stand);
    }

    // One game's stands: those in its scene, and the templates its player may still be offered.
    sealed class Stands
    {
        public List<Unlockable> Live { get; } = [];
        public List<Unlockable>? Offered { get; set; }
    }
}
