namespace Wendlestrut.Content.Modelling;

/// <summary>Gives its object's renderer a mesh when the object is first switched on, which spares the start-up.</summary>
public sealed class MeshOnFirstUse(Lazy<Mesh> mesh) : Component
{
    protected override void OnCreate() => Get<MeshRenderer>()!.Mesh = mesh.Value;
}
