/*
 * Places characters modelled on leaderboard entries beside the path and keeps them until they no
 * longer matter. A caller drives CheckShouldSpawnNextDancer, which asks the current world's boards
 * for a player and hands it to Spawn; OnFrame never spawns. Spawn adds to Players, the list that
 * the rest of the class works from. Each frame OnFrame refreshes the scores, drops entries that
 * ShouldRemove rejects and then updates the survivors, while OnPhysicsStep steps their characters.
 */
namespace Wendlestrut.Progression;

/// <summary>Stands one player from the distance boards in each chunk, and clears them away once they are left behind.</summary>
public class OtherPlayers : Component
{
    const int LookAhead = 10;
    /// <summary>
    /// Measured from the player's current position, not from the furthest distance reached.
    /// </summary>
    const int LeftBehindDistance = 16;

    public int MaxDistanceBetweenPlayers { get; set; }
    public Vector3 NameTagOffset { get; set; }
    public float NameTagFontSize { get; set; } = 0.25f;
    public List<OtherPlayer> Players { get; } = [];
    readonly LeaderboardsForWorld?[] leaderboardsForWorld = new LeaderboardsForWorld?[Leaderboards.WorldCount];

    public LeaderboardsForWorld? LeaderboardsForCurrentWorld =>
        GetLeaderboardsForWorld((int)Stage.Game.CurrentWorldType);

    /// <summary>
    /// Each world's boards are made on first request and then kept in the array, so repeated calls
    /// return the same object. An index outside the range gives null instead of throwing, and
    /// callers must allow for that.
    /// </summary>
    public LeaderboardsForWorld? GetLeaderboardsForWorld(int worldIndex) =>
        worldIndex is >= 0 and < Leaderboards.WorldCount
            ? leaderboardsForWorld[worldIndex] ??= new(Stage, worldIndex)
            : null;

    public void UpdateScores()
    {
        LeaderboardsForCurrentWorld?.GlobalDailyDistances.Update();
        LeaderboardsForCurrentWorld?.FriendsAlltimeDistances.Update();
    }

    public void Offset(Vector3 offset)
    {
        foreach (var other in Players)
            other.Move(offset);
    }

    public void CheckShouldSpawnNextDancer()
    {
        if (!Stage.World.AllowOtherPlayers || Stage.Player == null || LeaderboardsForCurrentWorld is not { } boards)
            return;

        int chunkLength = (int)Stage.World.ChunkLength;
        int reached = Stage.Inventory.DistanceReached.Value;
        // Integer division picks the chunk that lies LookAhead past the furthest point reached.
        // With a chunk length of 20 and 95 reached, (95 + 10) / 20 gives chunk 5, and the spawn
        // distance is 20 * 5 + 10 + 2 = 112. The chunk length must be at least 1 once truncated,
        // since it is the divisor.
        int chunk = (reached + LookAhead) / chunkLength;
        if (boards.TakePlayerFor(chunk, chunkLength, reached) is { } player)
            Spawn(player, distance: chunkLength * chunk + chunkLength / 2 + 2);
    }

    void Spawn(PlayerScore player, int distance)
    {
        // Distances count from the start of the run's world, but the ground is searched relative
        // to where this scene began, hence the subtraction. Without a crack that allows midground
        // characters nobody is placed.
        var crack = Stage.Game.MainPlayerGround.ClosestCrackBeforePosition(
            distance - Stage.Game.DistanceReachedAtStartScene
        );
        if (crack is not { AllowMidgroundCharacters: true })
            return;

        var look = new PlayerContext(player.Context);
        if (
            WholeCharacter.Create(
                Stage,
                Known(look.Legs),
                Known(look.Body),
                Known(look.Head),
                look.IsFemale,
                CharacterType.Bystander
            )
            is not { } character
        )
            return;

        // The character stands level with the middle of the crack's span along Z, so the real
        // position can differ from the distance kept in SpawnedAtDistance.
        var position = Stage.World.CharacterDepthOffset + new Vector3(-1, 0, crack.MaxPos + crack.Length / 2);
        var rotation = Quaternion.Euler(0, 90, 0);
        var stand = Stage.World.CharacterStandSmall?.Copy(Stage.Game.RootTransform);
        stand?.Transform.Position = position;

        Players.Add(
            new OtherPlayer
            {
                Pos = position,
                Rotation = rotation,
                SpawnedAtDistance = distance,
                WorldSpawnedIn = Stage.Inventory.SelectedWorldType.Value,
                Character = character,
                Stand = stand,
                NameTag = CreateNameTag(player.DisplayName.AsString, look.BestScore, position, rotation),
            }
        );
    }

    // A newer version of the game may have characters that this one lacks.
    int Known(int characterIndex) =>
        CharacterProperties.GetCharacterProperties(Stage, characterIndex) != null ? characterIndex : 0;

    FontRenderer CreateNameTag(string name, int bestScore, Vector3 position, Quaternion rotation)
    {
        var tag = Stage.Game.RootTransform.Owner.AddChild("NameTag");
        tag.Layer = Layers.UIWorld3D.Index;
        tag.Transform.Position = position + NameTagOffset;
        tag.Transform.Rotation = rotation * Quaternion.Euler(0, 180, 0);
        var label = tag.Add(new FontRenderer { Alignment = new Vector3(0.5f, 1, 0.5f), FontSize = NameTagFontSize });
        // A best score of 0 leaves only the name, without a second line.
        label.SetLiteralText(
            bestScore == 0 ? name : name + "\n" + Strings.OtherPlayerTopScoreFormat.Formated(Stage, bestScore)
        );
        return label;
    }

    protected override void OnFrame()
    {
        if (Stage.Game.LevelBackAmount >= 1)
        {
            // While the level is moved back everyone is held fully kinematic, and the early return
            // also suspends score updates and removal. UpdateDancer releases all but the feet
            // afterwards.
            foreach (var other in Players)
                other.Character.SetKinematic(feet: true, others: true);
            return;
        }

        UpdateScores();
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = Players.Count - 1; i >= 0; i--)
        {
            if (ShouldRemove(Players[i]))
            {
                Players[i].Destroy();
                Players.RemoveAt(i);
            }
        }
        foreach (var other in Players)
            UpdateDancer(other);
    }

    bool ShouldRemove(OtherPlayer other)
    {
        var world = Stage.World;
        if (!world.AllowOtherPlayers || other.WorldSpawnedIn != Stage.Inventory.SelectedWorldType.Value)
            return true;

        // With a checkpoint length of 50 and 120 reached, the player is in section 2. Someone at
        // 130 is in section 2 too and stays however far behind. Someone at 90 is in section 1 and
        // goes once the player's position reaches 106. Someone at 200 is in section 4, more than
        // one ahead, and goes at once.
        int reachedCheckpoint = CheckpointAt(Stage.Inventory.DistanceReached.Value);
        int theirCheckpoint = CheckpointAt(other.SpawnedAtDistance);
        bool isLeftBehind =
            Stage.Game.GetDistanceForWorldPosition(Stage.PlayerPos.Z) >= other.SpawnedAtDistance + LeftBehindDistance;

        // Until the next checkpoint a fall brings the player past them again.
        return theirCheckpoint > reachedCheckpoint + 1 || (theirCheckpoint != reachedCheckpoint && isLeftBehind);
    }

    /// <summary>
    /// A length of 0 puts everything in section 0, which avoids dividing by zero and means distance
    /// alone never removes anyone.
    /// </summary>
    int CheckpointAt(int distance) => Stage.World.CheckpointLength == 0 ? 0 : distance / Stage.World.CheckpointLength;

    void UpdateDancer(OtherPlayer other)
    {
        other.Character.AttemptCreation(other.Pos, other.Rotation, Vector3.One);
        // Until the head exists the tag stays where CreateNameTag put it; from then on it follows
        // the head, raised by that head's own offset.
        if (other.Head is { Head: { } head, Properties: HeadSliceProperties properties })
        {
            other.NameTag.Transform.Position = head.Transform.TransformPoint(
                NameTagOffset + Vector3.Forward * properties.NameTagHeightOffset
            );
            other.NameTag.FontSize = NameTagFontSize;
        }
        other.Character.SetKinematic(feet: true, others: false);
        other.Character.Update();
    }

    protected override void OnPhysicsStep()
    {
        foreach (var other in Players)
            other.Character.FixedUpdate();
    }
}
