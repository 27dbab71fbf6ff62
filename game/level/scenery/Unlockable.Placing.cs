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

    static List<Unlockable> LiveUnlockables => Here.Live;

    static Stands Here => Stage.Current.Services.GetOrAdd(static () => new Stands());

    public static List<Unlockable> FindUnlockables()
    {
        Stands here = Here;
        if (here.Offered is { } offered)
            return offered;

        List<Unlockable> unlockableList = here.Offered = [];
        foreach (SceneObject template in Assets.LoadAll<SceneObject>(Folder))
        {
            if (template.Get<Unlockable>() is { } unlockable && (unlockable.ShowAfterUnlock || !unlockable.IsEarned))
                unlockableList.Add(unlockable);
        }
        Log.Info($"Found {unlockableList.Count} Unlockables");
        return unlockableList;
    }

    /// <summary>Whether a newly unlocked world should be entered at once, which happens only once for each.</summary>
    public static bool NewModeSwitch(out WorldType newMode)
    {
        foreach (Unlockable template in FindUnlockables())
        {
            World world = World.GetWorldForType(template.WorldUnlock);
            if (
                !template.SwitchToWorldOnFirstLoad
                || !template.IsEarned
                || world.HasBeenSeen
                || template.HasSeenUnlockItem.Bool
            )
                continue;

            world.HasBeenSeen = true;
            template.HasSeenUnlockItem.Bool = true;
            template.IsUnlockedItem.Bool = true;
            newMode = template.WorldUnlock;
            return true;
        }
        newMode = default;
        return false;
    }

    /// <summary>Places at most one stand beside a checkpoint.</summary>
    public static bool ShowUnlockables(Transform parent, Checkpoint checkpoint)
    {
        World world = World.Instance;
        int distance = checkpoint.DistanceRequired;
        if (
            Game.Instance.IsChallengeLoaded
            || world.WorldType == WorldType.RaceTrack
            || distance < world.MinUpsellDistance
        )
            return false;

        float chanceOfRepeat = world.CheckpointLength < LongSection ? ChanceOfRepeatIfShort : ChanceOfRepeatIfLong;
        bool allowsRepeat = Dice.Value < chanceOfRepeat;
        Vector3 offset =
            Vector3.Forward * (checkpoint.Transform.Position.Z - parent.Position.Z) + world.UnlockableSpawnOffset;

        foreach (Unlockable template in FindUnlockables())
        {
            bool isDue = template.DistanceIsCorrect(distance) || (allowsRepeat && template.ShowAsRepeat(distance));
            if (!isDue || !template.WorldIsMatch() || template.IsPlaced())
                continue;

            Vector3 place = template.Transform.LocalPosition + offset;
            if (!Ground.MainPlayerInstance.CanSpawnMidgroundElementAtPos(parent.Position.Z + place.Z, StandSize))
                continue;

            template.PlaceCopy(parent, place, distance);
            return true;
        }
        return false;
    }

    /// <summary>How far it is to the nearest unlock that belongs to the current world.</summary>
    public static bool IsThereAnUnlockAhead(float currentDistance, out int distToUlock)
    {
        int nearest = 0;
        foreach (Unlockable template in FindUnlockables())
        {
            if (template.WorldSpawn != World.Instance.WorldType)
                continue;

            int distance = template.GetDistance();
            if (distance >= currentDistance && (nearest == 0 || distance < nearest))
                nearest = distance;
        }
        distToUlock = (int)(nearest - currentDistance);
        return distToUlock >= 0;
    }

    /// <summary>Whether a placed stand is within half a checkpoint of a distance.</summary>
    public static bool HasLiveUnlockAtDistance(int distance)
    {
        foreach (Unlockable stand in LiveUnlockables)
        {
            int standsAt = Game.Instance.GetDistanceForWorldPosition(stand.Transform.Position.Z);
            if (Math.Abs(standsAt - distance) < World.Instance.CheckpointLength / 2)
                return true;
        }
        return false;
    }

    /// <summary>The checkpoint of the current world at which this unlock falls.</summary>
    public int GetDistance()
    {
        World world = World.Instance;
        int here = Distance;
        if (WorldSpawn == WorldType.AllWorlds)
            here -= Inventory.Instance.TotalDistanceReached.Value - world.DistanceReached.Value;
        return world.GetLastCheckpointAtDistance(here) < here ? world.GetNextCheckpointAtDistance(here) : here;
    }

    public bool WorldIsMatch()
    {
        WorldType current = World.Instance.WorldType;
        return (WorldSpawn == WorldType.AllWorlds || WorldSpawn == current) && current != WorldUnlock;
    }

    /// <summary>Whether the stand belongs at a checkpoint: its own, or a later one when the player has missed it.</summary>
    public bool DistanceIsCorrect(int dist)
    {
        World world = World.Instance;
        int own = GetDistance();
        int start = world.LastCheckpointDistance;
        if (dist < start)
            return false;
        if (world.AreDistancesInSameCheckpoint(dist, own))
            return true;
        if (own >= dist)
            return false;

        bool isEarnedButUnseen = IsEarned && !HasSeenUnlockItem.Bool;
        return isEarnedButUnseen || (world.AreDistancesInSameCheckpoint(dist, start) && !IsUnlockedItem.Bool);
    }

    /// <summary>Whether to remind the player of a world that they have unlocked and not yet visited.</summary>
    public bool ShowAsRepeat(int dist) =>
        RepeatUntilUsed
        && dist >= World.Instance.DistanceReached.Value
        && dist >= GetDistance()
        && WorldUnlock != WorldType.AllWorlds
        && !IsPlaced()
        && !World.GetWorldForType(WorldUnlock).HasBeenSeen;

    bool IsPlaced()
    {
        foreach (Unlockable stand in LiveUnlockables)
        {
            if (stand.Name == Name && stand.Owner.IsActive)
                return true;
        }
        return false;
    }

    void PlaceCopy(Transform parent, Vector3 place, int atDistance)
    {
        Unlockable stand = this.Copy(parent);
        stand.Transform.LocalPosition = place;
        stand.spawnedAtDistance = atDistance;
        LiveUnlockables.Add(stand);
    }

    // One game's stands: those in its scene, and the templates its player may still be offered.
    sealed class Stands
    {
        public List<Unlockable> Live { get; } = [];
        public List<Unlockable>? Offered { get; set; }
    }
}
