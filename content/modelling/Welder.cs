using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Wendlestrut.Content.Modelling;

/// <summary>Makes meshes of models. Its lists are used again, as growing new ones was most of the game's garbage.</summary>
sealed class Welder
{
    // Several threads build meshes at once.
    static readonly ConcurrentStack<Welder> Idle = new();

    // As long as the lists of the models that play welds. The few large models, built once at start, would otherwise
    // leave megabytes in every idle welder for good, and any more than this would stay unused.
    const int LargestKept = 2048;

    // Start-up welds on every core at once, play on one or two threads: more idle welders would only keep their lists.
    const int IdleKept = 2;

    readonly List<Corner> corners = [];
    readonly List<Corner> unique = [];
    readonly Dictionary<Corner, int> indexOf = [];
    readonly List<int> indices = [];

    public static Mesh Weld(Model model, string name)
    {
        Welder welder = Idle.TryPop(out Welder? idle) ? idle : new Welder();
        Mesh mesh = welder.MeshOf(model, name);
        welder.LetGoOfLargeLists();
        if (Idle.Count < IdleKept)
            Idle.Push(welder);
        return mesh;
    }

    Mesh MeshOf(Model model, string name)
    {
        corners.Clear();
        model.AppendTo(corners);
        ShareAlikeCorners();
        var vertices = new SolidVertex[unique.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            Corner corner = unique[i];
            vertices[i] = new SolidVertex(corner.Position, corner.Normal, corner.Colour, corner.Finish);
        }

        // Models are drawn and baked, and seldom read: their vertices are kept only in the compact form, and without
        // texture coordinates, which models never have.
        // Nearly all have few enough vertices for their corners to be told apart in two bytes.
        Mesh mesh =
            vertices.Length <= ushort.MaxValue + 1
                ? Mesh.FromVertices(vertices, ShortIndices())
                : Mesh.FromVertices(
                    vertices,
                    [
                        [.. indices],
                    ]
                );
        mesh.Name = name;
        return mesh;
    }

    void ShareAlikeCorners()
    {
        unique.Clear();
        indexOf.Clear();
        indices.Clear();
        foreach (Corner corner in corners)
        {
            ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(indexOf, corner, out bool isKnown);
            if (!isKnown)
            {
                index = unique.Count;
                unique.Add(corner);
            }
            indices.Add(index);
        }
    }

    ushort[] ShortIndices()
    {
        var narrowed = new ushort[indices.Count];
        for (int i = 0; i < narrowed.Length; i++)
            narrowed[i] = (ushort)indices[i];
        return narrowed;
    }

    void LetGoOfLargeLists()
    {
        if (corners.Capacity > LargestKept)
        {
            corners.Clear();
            corners.Capacity = LargestKept;
        }
        if (indices.Capacity > LargestKept)
        {
            indices.Clear();
            indices.Capacity = LargestKept;
        }
        if (unique.Capacity > LargestKept)
        {
            unique.Clear();
            unique.Capacity = LargestKept;
        }
        if (indexOf.EnsureCapacity(0) > LargestKept)
        {
            indexOf.Clear();
            indexOf.TrimExcess(LargestKept);
        }
    }
}
