namespace Wendlestrut.Content.Modelling;

/// <summary>Puts models on scene objects.</summary>
public static class ModelObjects
{
    /// <summary>Has the object draw a model, with <see cref="Materials.Painted"/> unless told otherwise.</summary>
    public static MeshRenderer Show(this SceneObject target, Model model, Material? material = null) =>
        target.Add(new MeshRenderer { Mesh = model.ToMesh(target.Name), Material = material ?? Materials.Painted });

    /// <summary>Makes a child that draws a model.</summary>
    public static SceneObject AddModel(
        this SceneObject parent,
        string name,
        Model model,
        Vector3 position = default,
        Material? material = null
    ) => parent.AddChild(name, position).Show(model, material).Owner;
}
