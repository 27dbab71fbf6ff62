namespace Wendlestrut.Core;

// A distance is the scene's z plus the distance at which the scene's origin lies.
public sealed partial class Game
{
    const float SpawnClearanceAfterCrack = 0.2f;

    public int DistanceReachedAtStartScene { get; set; }

    /// <summary>How far along the base chunk the last checkpoint lies.</summary>
    public float CharacterSpawnOffsetInChunk { get; set; }

    public bool HasFoundCorrectSpawnPos { get; set; }

    int LengthPerChunk => Stage.World.ChunkLength;

    /// <summary>Where a character stands relative to its checkpoint.</summary>
    public static Vector3 StartCharacterOffset => new(0, PavementHeight, -0.5f);

    public Vector3 CharacterSpawnOffset => StartCharacterOffset + Vector3.Forward * CharacterSpawnOffsetInChunk;

    /// <summary>Eases in and out.</summary>
    public static float GetDistanceForTime(float t) =>
        t < 0.5f ? 0.5f * GetDistanceForTimeHalf(2 * t) : 1 - 0.5f * GetDistanceForTimeHalf(2 * (1 - t));

    /// <summary>Eases in.</summary>
    public static float GetDistanceForTimeHalf(float t) => Utils.Squared(Utils.Squared(Maths.Clamp01(t)));

    /// <summary>Eases out.</summary>
    public static float GetDistanceForTimeHalfInverted(float t) => 1 - GetDistanceForTimeHalf(1 - t);

    public int GetDistanceForWorldPosition(float zPos) =>
        DistanceReachedAtStartScene + (float.IsInfinity(zPos) ? int.MinValue : Utils.FloorToInt(zPos));

    public float GetWorldFromDistance(int zPos) => zPos - DistanceReachedAtStartScene;

    /// <summary>The scene z of a distance, also in the world whose distances count pavers.</summary>
    public float GetWorldPositionForDistanceReached(int distanceReached) =>
        Stage.World.EverIncreasingCheckpointSize && CrackAtPaver(distanceReached) is { } crack
            ? crack.MaxPos
            : GetWorldFromDistance(distanceReached);

    public void UpdateSpawnOffset()
    {
        if (HasFoundCorrectSpawnPos)
            return;

        int checkpoint = Stage.World.LastCheckpointDistance;
        if (Stage.World.EverIncreasingCheckpointSize)
        {
            // The crack exists only once its chunk has been built; until then this is tried again every frame.
            Crack? crack = CrackAtPaver(checkpoint);
            HasFoundCorrectSpawnPos = crack is not null;
            CharacterSpawnOffsetInChunk = crack is null ? 0 : crack.MaxPos + SpawnClearanceAfterCrack;
        }
        else
        {
            HasFoundCorrectSpawnPos = true;
            CharacterSpawnOffsetInChunk = GetWorldFromDistance(checkpoint);
        }
    }

    Crack? CrackAtPaver(int paver) => MainPlayerGround.FindCrackWithIndex(paver + Crack.StartCrackIndexOffset);
}
