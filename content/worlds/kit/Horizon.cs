namespace Wendlestrut.Content.Worlds;

/// <summary>
/// Draws the current world's far scenery, repeated along the walk. A wide window sees much further along the
/// horizon than chunks are loaded, so it cannot be part of them.
/// </summary>
public sealed class Horizon : Component
{
    /// <summary>A horizon's model spans z from 0 to this, and its ends must meet.</summary>
    public const float Length = 120;

    const int RepeatsBehind = 2;
    const int RepeatsAhead = 2;

    World? shownWorld;
    Mesh? mesh;

    public static string PathFor(WorldType type) => $"Horizons/{type}";

    protected override void OnLateFrame()
    {
        if (shownWorld != World.Instance)
        {
            shownWorld = World.Instance;
            mesh = Assets.Load<Mesh>(PathFor(shownWorld.worldType));
        }
        if (mesh is null)
            return;

        // Counted from the start of the world, so that it keeps its place when the scene is re-based.
        float origin = -Game.Instance.distanceReachedAtStartScene % Length;
        int nearest = Maths.FloorToInt((MainCamera.InstancePos.Z - origin) / Length);
        for (int repeat = nearest - RepeatsBehind; repeat <= nearest + RepeatsAhead; repeat++)
        {
            var placement = Matrix4x4.CreateTranslation(0, 0, origin + repeat * Length);
            SceneRender.DrawMesh(
                mesh,
                placement,
                Materials.Scenery,
                Layers.World,
                null,
                0,
                null,
                castShadows: false,
                receiveShadows: false
            );
        }
    }
}
