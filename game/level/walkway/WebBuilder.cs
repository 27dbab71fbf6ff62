namespace Wendlestrut.Level;

/// <summary>Builds the skinned mesh of a web, which stretches after the two bones that follow caught feet.</summary>
public static class WebBuilder
{
    public const float WebLocalHeight = 0;

    const int Cells = 12;
    const int Side = Cells + 1;
    const float FootBoneX = 0.25f;
    const float FullGripRadius = 0.15f;
    const float NoGripRadius = 0.5f;

    static readonly Vector3[] Verts = new Vector3[Side * Side];
    static readonly Vector3[] Normals = new Vector3[Side * Side];
    static readonly Vector2[] Uvs = new Vector2[Side * Side];
    static readonly Vector3[] Weights = new Vector3[Side * Side];
    static readonly List<int> Tris = [];

    /// <summary>The web texture holds four webs, so four meshes serve every web there will ever be.</summary>
    /// <remarks>They are shared content, alike in every game: any game may make one, so they are made under a lock.</remarks>
    static readonly Mesh?[,] MeshesByQuarter = new Mesh?[2, 2];

    static readonly Lock Building = new();

    public static SceneObject CreateWeb(Stage stage, Transform parent)
    {
        SceneObject web = parent.Owner.AddChild("Web");
        web.Transform.LocalPosition = new Vector3(0, WebLocalHeight, 0);
        Transform[] bones = [Bone(web, "Base", 0), Bone(web, "FootL", -FootBoneX), Bone(web, "FootR", FootBoneX)];

        int u = stage.Dice.Value > 0.5f ? 1 : 0;
        int v = stage.Dice.Value > 0.5f ? 1 : 0;
        web.Add(
            new SkinnedMeshRenderer
            {
                Mesh = MeshFor(u, v, bones),
                Material = stage.References.WebMaterial,
                Bones = bones,
                CastShadows = ShadowMode.Off,
            }
        );
        return web;
    }

    public static float GetRatioOfTotal(float a, float b) => a / (a + b);

    static Transform Bone(SceneObject web, string name, float x)
    {
        Transform bone = web.AddChild(name).Transform;
        bone.LocalPosition = new Vector3(x, 0, 0);
        return bone;
    }

    // The bones of every web stand where Bone put them, so the first web's serve as every web's bind poses.
    static Mesh MeshFor(int u, int v, Transform[] bones)
    {
        lock (Building)
            return MeshesByQuarter[u, v] ??= CreateMesh(new Vector2(u, v), bones);
    }

    static Mesh CreateMesh(Vector2 quarter, Transform[] bones)
    {
        if (Tris.Count == 0)
            CreateMeshData();

        var mesh = new Mesh
        {
            Positions = Verts,
            Normals = Normals,
            Uvs = Array.ConvertAll(Uvs, uv => (uv + quarter) / 2),
            SubMeshes =
            [
                [.. Tris],
            ],
            BoneWeights = Weights,
            BindPoses = Array.ConvertAll(bones, bone => Matrix4x4.CreateTranslation(-bone.LocalPosition)),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    static void CreateMeshData()
    {
        for (int row = 0; row < Side; row++)
        {
            for (int column = 0; column < Side; column++)
            {
                int vertex = row * Side + column;
                Vector2 point = new Vector2(column, row) / Cells - new Vector2(0.5f);
                Verts[vertex] = new Vector3(point.X, 0, Crack.GeyserSize * point.Y);
                Normals[vertex] = Vector3.Up;
                Uvs[vertex] = new Vector2(1 - 2 * MathF.Abs(point.X), (float)row / Cells);
                Weights[vertex] = WeightsAt(point);

                int above = vertex + Side;
                if (row < Cells && column < Cells)
                    Tris.AddRange([vertex, above + 1, vertex + 1, vertex, above, above + 1]);
            }
        }
    }

    static Vector3 WeightsAt(Vector2 point)
    {
        float left = Grip(point, -FootBoneX);
        float right = Grip(point, FootBoneX);
        if (left + right == 0)
            return Vector3.UnitX;

        float held = MathF.Min(1, left + right);
        return new Vector3(1 - held, GetRatioOfTotal(left, right) * held, GetRatioOfTotal(right, left) * held);
    }

    /// <summary>How far a point follows a foot bone: fully close to it, and not at all on the web's rim.</summary>
    static float Grip(Vector2 point, float boneX)
    {
        float fromRim = Maths.Clamp01(2 - 4 * MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)));
        float nearness = Maths.InverseLerp(NoGripRadius, FullGripRadius, Vector2.Distance(point, new(boneX, 0)));
        return Utils.Squared(nearness * fromRim);
    }
}
