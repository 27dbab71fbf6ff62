namespace Wendlestrut.Content.Worlds;

/// <summary>
/// Draws the current world's far scenery, repeated along the walk. A wide window sees much further along the
/// horizon than chunks are loaded, so it cannot be part of them.
/// </summary>
public sealed class Horizon : Component
{
    /// <summary>A horizon's model spans z from 0 to this, and its ends must meet.</summary>
    public const float Length = 120;

    const int RepeatsEitherWay = 2;
    const int Slices = 4;

    /// <summary>What lies beyond this is hills and ground: few triangles, but in view from nearly anywhere.</summary>
    const float SlicedUpTo = -72;

    World? shownWorld;
    Mesh[] pieces = [];

    public static string PathFor(WorldType type) => $"Horizons/{type}";

    /// <summary>Cuts a horizon up, so that the parts of it that are out of view are culled.</summary>
    public static Mesh[] Cut(Model horizon)
    {
        Model whole = horizon.Frozen();
        return
        [
            .. Enumerable
                .Range(0, Slices + 1)
                .Select(piece => whole.Keeping((a, b, c) => PieceOf(a, b, c) == piece).ToMesh("Horizon"))
                .Where(mesh => mesh.VertexCount > 0),
        ];
    }

    protected override void OnLateFrame()
    {
        if (shownWorld != Stage.World)
        {
            shownWorld = Stage.World;
            pieces = Assets.Load<Mesh[]>(PathFor(shownWorld.WorldType)) ?? [];
        }

        // Counted from the start of the world, so that it keeps its place when the scene is re-based.
        float origin = -Stage.Game.DistanceReachedAtStartScene % Length;
        int nearest = Maths.FloorToInt(((Stage.MainCamera?.Transform.Position ?? Vector3.Zero).Z - origin) / Length);
        for (int repeat = nearest - RepeatsEitherWay; repeat <= nearest + RepeatsEitherWay; repeat++)
            Draw(Matrix4x4.CreateTranslation(0, 0, origin + repeat * Length));
    }

    static int PieceOf(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c));
        Vector3 max = Vector3.Max(a, Vector3.Max(b, c));
        const float Slice = Length / Slices;
        return min.X < SlicedUpTo || max.Z - min.Z > Slice ? Slices : Math.Clamp((int)(min.Z / Slice), 0, Slices - 1);
    }

    void Draw(Matrix4x4 placement)
    {
        foreach (Mesh piece in pieces)
            Stage.SceneRender.DrawMesh(piece, placement, Materials.Scenery, Layers.World, null, 0, null, false, false);
    }
}
