/*
 * Turns draw calls and live mesh particles into scene objects while CaptureFlag is set. DrawMesh
 * hands its meshes to CaptureDraw, and CaptureLiveParticles adds the particles late in the frame.
 * Both go through Place, into separate groups under Root, and setting the flag empties those
 * groups first.
 */
namespace Wendlestrut.Core;

// A developer can turn one frame's draws and mesh particles into scene objects, which stay until the next capture.
public sealed partial class SceneRender
{
    Capture Here { get; } = new();

    bool IsCapturing
    {
        get => Here.IsOn;
        set => Here.IsOn = value;
    }

    /// <summary>While set, draws are captured instead of drawn. Setting it discards the previous capture.</summary>
    public bool CaptureFlag
    {
        set
        {
            if (value)
            {
                Empty(MeshRoot);
                Empty(ParticleRoot);
            }
            IsCapturing = value;
        }
    }

    /// <summary>
    /// Made on first use, and made again if the old root has been destroyed, because the stored
    /// reference does not turn null by itself.
    /// </summary>
    public SceneObject Root =>
        Here.Root is { } root && root.Exists() ? root : Here.Root = new SceneObject(stage, "rootCapture");

    public SceneObject MeshRoot => Root.FindDirectChild("meshes") ?? Root.AddChild("meshes");

    public SceneObject ParticleRoot => Root.FindDirectChild("particles") ?? Root.AddChild("particles");

    public void CaptureLiveParticles()
    {
        if (!IsCapturing)
            return;

        foreach (ParticleSystem system in stage.Scenes.FindAll<ParticleSystem>())
            if (system is { IsAlive: true, Mesh: { } mesh })
                CaptureParticles(system, mesh);
    }

    void CaptureDraw(Mesh mesh, Matrix4x4 matrix, Material material, PropertyBlock? properties)
    {
        if (properties is not null)
        {
            // The copy keeps this draw's colour and texture out of the shared material that other
            // draws may use. A property block without a texture leaves the material's own in
            // place.
            material = material.Copy();
            material.Colour = properties.GetColour("_Color");
            material.Name += $"_color_{Utils.ToRGBHex(material.Colour)}";
            material.MainTexture = properties.GetTexture("_MainTex") ?? material.MainTexture;
        }

        Place($"mesh{MeshRoot.Transform.Children.Count + 1}", matrix, MeshRoot)
            .Add(new MeshRenderer { Mesh = mesh, Material = material });
    }

    void CaptureParticles(ParticleSystem system, Mesh mesh)
    {
        string name = $"particle{ParticleRoot.Transform.Children.Count + 1} ({system.Name})";
        SceneObject group = Place(name, system.Transform.LocalToWorld, ParticleRoot);
        for (int i = 0; i < system.Count; i++)
        {
            Particle particle = system.Particles[i];
            // Each particle gets a material chosen by its current colour, so the captured object
            // needs no property block.
            Material material = stage.References.GetMaterialForColor(stage, system.ColourOf(particle));
            Place($"p{i}", system.MatrixOf(particle), group).Add(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }

    SceneObject Place(string name, Matrix4x4 inWorld, SceneObject parent)
    {
        var placed = new SceneObject(stage, name);
        // The matrix is set while the object has no parent, when local and world placement are the
        // same, and SetParent is relied on to keep that placement. In the other order the parent's
        // transform would be applied on top.
        Utils.SetLocalTransformMatrix(placed.Transform, inWorld);
        placed.Transform.SetParent(parent.Transform);
        return placed;
    }

    void Empty(SceneObject parent)
    {
        while (parent.Transform.Children is [.., var child])
        {
            // Detaching the child shortens the list at once, so the loop moves on without
            // depending on when the destruction takes effect.
            child.SetParent(null);
            Utils.DestroyObject(stage, child, true);
        }
    }

    // One game's capture: whether it is on, and where the captured objects go.
    sealed class Capture
    {
        public bool IsOn { get; set; }
        public SceneObject? Root { get; set; }
    }
}
