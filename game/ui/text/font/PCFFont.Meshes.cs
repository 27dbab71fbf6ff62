namespace Wendlestrut.UI;

// The cache of glyph meshes: built a frame after they are asked for, dropped when nobody asks.
public sealed partial class PCFFont
{
    const int MeshesAlwaysKept = 100;
    const int FramesKeptUnrequested = 10;

    static int s_frameCount;

    readonly Dictionary<int, MeshReference> meshDictionary = [];

    public bool hasUnprocessedMeshes { get; private set; }

    /// <summary>The glyph's mesh once it is built. Ask again in every frame that draws it.</summary>
    public Mesh? ReferenceMesh(int codepoint)
    {
        if (!meshDictionary.TryGetValue(codepoint, out MeshReference? reference))
        {
            if (!IsValidAndProcessedGlyph(codepoint))
                return null;
            reference = meshDictionary[codepoint] = new MeshReference(codepoint);
            hasUnprocessedMeshes = true;
        }
        reference.lastRequestedOnFrame = s_frameCount;
        return reference.isLoaded ? reference.m_mesh : null;
    }

    void UpdateMeshCache()
    {
        if (hasUnprocessedMeshes)
            BuildRequestedMeshes();
        if (meshDictionary.Count > MeshesAlwaysKept)
            EvictStaleMeshes();
        s_frameCount++;
    }

    void BuildRequestedMeshes()
    {
        foreach (MeshReference reference in meshDictionary.Values)
        {
            if (!reference.isLoaded)
                reference.Build(this);
        }
        hasUnprocessedMeshes = false;
    }

    void EvictStaleMeshes()
    {
        foreach ((int codepoint, MeshReference reference) in meshDictionary)
        {
            if (s_frameCount - reference.lastRequestedOnFrame <= FramesKeptUnrequested)
                continue;
            reference.m_mesh.Dispose();
            meshDictionary.Remove(codepoint);
        }
    }

    sealed class MeshReference(int codepoint)
    {
        public readonly Mesh m_mesh = new() { Name = "Glyph" };
        public bool isLoaded;
        public int lastRequestedOnFrame;

        public void Build(PCFFont font)
        {
            var work = new PCFFontTriangulationWork(font, codepoint);
            work.TriangulateMeshThread();
            m_mesh.Positions = work.vertsArray;
            m_mesh.Uvs = work.uvsArray;
            m_mesh.Normals = work.normalsArray;
            m_mesh.SubMeshes = [work.indicesArray];
            m_mesh.RecalculateBounds();
            isLoaded = true;
        }
    }
}
