namespace Wendlestrut.Progression;

/// <summary>Stands one player from the distance boards in each chunk, and clears them away once they are left behind.</summary>
public class OtherPlayers : Component
{
    const int LookAhead = 10;
    const int LeftBehindDistance = 16;

    public int maxDistanceBetweenPlayers;
    public Vector3 nameTagOffset;
    public float nameTagFontSize = 0.25f;
    public readonly List<OtherPlayer> otherPlayers = [];
    readonly LeaderboardsForWorld?[] leaderboardsForWorld = new LeaderboardsForWorld?[Leaderboards.WorldCount];

    public LeaderboardsForWorld? leaderboardsForCurrentWorld =>
        GetLeaderboardsForWorld((int)Game.Instance.currentWorldType);

    public LeaderboardsForWorld? GetLeaderboardsForWorld(int worldIndex) =>
        worldIndex is >= 0 and < Leaderboards.WorldCount ? leaderboardsForWorld[worldIndex] ??= new(worldIndex) : null;

    public void UpdateScores()
    {
        leaderboardsForCurrentWorld?.globalDailyDistances.Update();
        leaderboardsForCurrentWorld?.friendsAlltimeDistances.Update();
    }

    public void Offset(Vector3 offset)
    {
        foreach (var other in otherPlayers)
            other.Move(offset);
    }

    public void CheckShouldSpawnNextDancer()
    {
        if (
            !World.Instance.allowOtherPlayers
            || BiPed.Instance == null
            || leaderboardsForCurrentWorld is not { } boards
        )
            return;

        int chunkLength = (int)Game.LengthPerChunk;
        int reached = Inventory.Instance.DistanceReached.Value;
        int chunk = (reached + LookAhead) / chunkLength;
        if (boards.TakePlayerFor(chunk, chunkLength, reached) is { } player)
            Spawn(player, distance: chunkLength * chunk + chunkLength / 2 + 2);
    }

    void Spawn(PlayerScore player, int distance)
    {
        var crack = Ground.MainPlayerInstance.ClosestCrackBeforePosition(
            distance - Game.Instance.distanceReachedAtStartScene
        );
        if (crack is not { allowMidgroundCharacters: true })
            return;

        var look = new PlayerContext(player.context);
        if (
            WholeCharacter.Create(
                Known(look.legs),
                Known(look.body),
                Known(look.head),
                look.isFemale,
                CharacterType.Bystander
            )
            is not { } character
        )
            return;

        var position = World.Instance.characterDepthOffset + new Vector3(-1, 0, crack.maxPos + crack.length / 2);
        var rotation = Quaternion.Euler(0, 90, 0);
        var stand = World.Instance.characterStandSmall?.Copy(Game.Instance.rootTransform);
        stand?.Transform.Position = position;

        otherPlayers.Add(
            new OtherPlayer
            {
                pos = position,
                rotation = rotation,
                spawnedAtDistance = distance,
                worldSpawnedIn = Inventory.Instance.SelectedWorldType.Value,
                character = character,
                stand = stand,
                nameTag = CreateNameTag(player.displayName.asString, look.bestScore, position, rotation),
            }
        );
    }

    // A newer version of the game may have characters that this one lacks.
    static int Known(int characterIndex) =>
        CharacterProperties.GetCharacterProperties(characterIndex) != null ? characterIndex : 0;

    FontRenderer CreateNameTag(string name, int bestScore, Vector3 position, Quaternion rotation)
    {
        var tag = Game.Instance.rootTransform.Owner.AddChild("NameTag");
        tag.Layer = Layers.UI_World3D.Index;
        tag.Transform.Position = position + nameTagOffset;
        tag.Transform.Rotation = rotation * Quaternion.Euler(0, 180, 0);
        var label = tag.Add(new FontRenderer { alignment = new Vector3(0.5f, 1, 0.5f), fontSize = nameTagFontSize });
        label.SetLiteralText(
            bestScore == 0 ? name : name + "\n" + Strings.OtherPlayerTopScoreFormat.Formated(bestScore)
        );
        return label;
    }

    protected override void OnFrame()
    {
        if (Game.Instance.levelBackAmount >= 1)
        {
            foreach (var other in otherPlayers)
                other.character.SetKinematic(feet: true, others: true);
            return;
        }

        UpdateScores();
        for (int i = otherPlayers.Count - 1; i >= 0; i--)
        {
            if (ShouldRemove(otherPlayers[i]))
            {
                otherPlayers[i].Destroy();
                otherPlayers.RemoveAt(i);
            }
        }
        foreach (var other in otherPlayers)
            UpdateDancer(other);
    }

    static bool ShouldRemove(OtherPlayer other)
    {
        var world = World.Instance;
        if (!world.allowOtherPlayers || other.worldSpawnedIn != Inventory.Instance.SelectedWorldType.Value)
            return true;

        int reachedCheckpoint = CheckpointAt(Inventory.Instance.DistanceReached.Value);
        int theirCheckpoint = CheckpointAt(other.spawnedAtDistance);
        bool isLeftBehind =
            Game.Instance.GetDistanceForWorldPosition(BiPed.InstancePos.Z)
            >= other.spawnedAtDistance + LeftBehindDistance;

        // Until the next checkpoint a fall brings the player past them again.
        return theirCheckpoint > reachedCheckpoint + 1 || (theirCheckpoint != reachedCheckpoint && isLeftBehind);
    }

    static int CheckpointAt(int distance) =>
        World.Instance.checkpointLength == 0 ? 0 : distance / World.Instance.checkpointLength;

    void UpdateDancer(OtherPlayer other)
    {
        other.character.AttemptCreation(other.pos, other.rotation, Vector3.One);
        if (other.head is { Head: { } head, properties: HeadSliceProperties properties })
        {
            other.nameTag.Transform.Position = head.Transform.TransformPoint(
                nameTagOffset + Vector3.Forward * properties.nameTagHeightOffset
            );
            other.nameTag.fontSize = nameTagFontSize;
        }
        other.character.SetKinematic(feet: true, others: false);
        other.character.Update();
    }

    protected override void OnPhysicsStep()
    {
        foreach (var other in otherPlayers)
            other.character.FixedUpdate();
    }
}
