/*
 * Hands out glyph meshes by code point and keeps them while they are in demand. ReferenceMesh
 * enters a new glyph with an empty mesh and stamps it with the current frame. UpdateMeshCache then
 * fills the empty ones, drops stale ones from a large cache and advances the frame count.
 */
namespace Wendlestrut.UI;

// The cache of glyph meshes: built a frame after they are asked for, dropped when nobody asks.
public sealed partial class PCFFont
{
    const int MeshesAlwaysKept = 100;
    const int FramesKeptUnrequested = 10;

    int frameCount;

    readonly Dictionary<int, MeshReference> meshDictionary = [];

    public bool HasUnprocessedMeshes { get; private set; }

    /// <summary>The glyph's mesh once it is built. Ask again in every frame that draws it.</summary>
    public Mesh? ReferenceMesh(int codepoint)
    {
        if (!meshDictionary.TryGetValue(codepoint, out MeshReference? reference))
        {
            // A refused glyph leaves no entry, so a later request checks it again.
            if (!IsValidAndProcessedGlyph(codepoint))
                return null;
            reference = meshDictionary[codepoint] = new MeshReference(codepoint);
            HasUnprocessedMeshes = true;
        }
        reference.LastRequestedOnFrame = frameCount;
        return reference.IsLoaded ? reference.Mesh : null;
    }

    void UpdateMeshCache()
    {
        if (HasUnprocessedMeshes)
            BuildRequestedMeshes();
        if (meshDictionary.Count > MeshesAlwaysKept)
            EvictStaleMeshes();
        frameCount++;
    }

    void BuildRequestedMeshes()
    {
        // Build must not enter new glyphs, as adding to a dictionary breaks its enumeration.
        foreach (MeshReference reference in meshDictionary.Values)
        {
            if (!reference.IsLoaded)
                reference.Build(this);
        }
        HasUnprocessedMeshes = false;
    }

    void EvictStaleMeshes()
    {
        foreach ((int codepoint, MeshReference reference) in meshDictionary)
        {
            // Last requested in frame 50, a mesh survives frame 60 and goes in frame 61.
            if (frameCount - reference.LastRequestedOnFrame <= FramesKeptUnrequested)
                continue;
            // A caller that held on to the mesh would now have a disposed one, hence the request
            // in every frame.
            reference.Mesh.Dispose();
            // Unlike adding, removing is allowed while a .NET dictionary is enumerated.
            meshDictionary.Remove(codepoint);
        }
    }

    sealed class MeshReference(int codepoint)
    {
        public Mesh Mesh { get; } = new() { Name = "Glyph" };
        public bool IsLoaded { get; set; }
        public int LastRequestedOnFrame { get; set; }

        public void Build(PCFFont font)
        {
            var work = new PCFFontTriangulationWork(font, codepoint);
            // The arrays are read straight after, so the work must be finished when this returns.
            work.TriangulateMeshThread();
            Mesh.Positions = work.VertsArray;
            Mesh.Uvs = work.UvsArray;
            Mesh.Normals = work.NormalsArray;
            Mesh.SubMeshes = [work.IndicesArray];
            // NumericCounter centres its digits by these bounds, so they have to follow the new
            // positions.
            Mesh.RecalculateBounds();
            IsLoaded = true;
        }
    }
}
