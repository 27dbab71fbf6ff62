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

    /// <summary>As <see cref="Show"/>, for an object that starts switched off and is never copied.</summary>
    public static MeshRenderer ShowLater(this SceneObject target, Model model) =>
        target.ShowLater(new Lazy<Mesh>(() => model.ToMesh(target.Name)));

    /// <summary>As the other, for a mesh that several objects share.</summary>
    public static MeshRenderer ShowLater(this SceneObject target, Lazy<Mesh> mesh)
    {
        MeshRenderer renderer = target.Add(new MeshRenderer { Material = Materials.Painted });
        target.Add(new MeshOnFirstUse(mesh));
        return renderer;
    }

    /// <summary>As <see cref="AddModel"/>, for a child that starts switched off and is never copied.</summary>
    public static SceneObject AddModelLater(
        this SceneObject parent,
        string name,
        Model model,
        Vector3 position = default
    ) => parent.AddChild(name, position).ShowLater(model).Owner;
}
