namespace Wendlestrut.Content.Traffic;

/// <summary>Where cars come from, how often, and the floor that they drive on.</summary>
public static class CityTraffic
{
    const float RoadTop = Crack.Height - 0.16f;
    const float ChunkLength = WorldPlan.UsualChunkLength;
    const int MostCars = 5;

    // Cars a second. Those on the main road pass between the camera and the feet, so they are rare.
    const float SideRoadRate = 0.28f;
    const float MainRoadRate = 0.07f;

    /// <summary>Adds the traffic of a chunk that has the side road and the crossing.</summary>
    public static void AddTo(SceneObject chunk)
    {
        AddMainRoadTo(chunk);

        // It takes a car five seconds to reach the crossing, so they set off while the walker is well short of it.
        AddSpawner(
            chunk,
            new Vector3(Car.SideRoadXPos, RoadTop, 16),
            heading: 180,
            SideRoadRate,
            walkerAhead: (-24, -11)
        );
    }

    /// <summary>Adds the traffic of a chunk that has only the main road.</summary>
    public static void AddMainRoadTo(SceneObject chunk)
    {
        // Longer than the chunk, so that a car is not dropped with the chunk behind it.
        SceneObject floor = chunk.AddChild("Road", new Vector3(0, RoadTop - 0.5f, ChunkLength / 2));
        floor.Layer = Layers.Ground;
        floor.Add(new BoxCollider { Size = new Vector3(60, 1, 3 * ChunkLength) });

        AddSpawner(chunk, new Vector3(Car.MainRoadXPos, RoadTop, 16), heading: 0, MainRoadRate, walkerAhead: (16, 21));
    }

    static void AddSpawner(
        SceneObject chunk,
        Vector3 position,
        float heading,
        float rate,
        (float From, float To) walkerAhead
    )
    {
        SceneObject spawner = chunk.AddChild("Cars", position);
        spawner.Transform.LocalRotation = Quaternion.Euler(0, heading, 0);
        spawner.Add(
            new PooledAssetSpawner
            {
                SpawnIn = SpawnIn.Cars,
                AssetTags = Catalogue.Having(Cars.Tag),
                SpawnRate = rate,
                SpawnRateVariance = 1.6f,
                MinPlayerDifference = walkerAhead.From,
                MaxPlayerDifference = walkerAhead.To,
                OnlySpawnIfPlayerIsAlive = true,
                MaxSpawnCount = MostCars,
                OnlySpawnIfNoChildrenAreWithinRaduis = 8,
            }
        );
    }
}
