namespace Wendlestrut.Core;

public static partial class Utils
{
    const float FixedJointMass = 5;

    public static Transform? FindDirectChild(this Transform? transform, string name)
    {
        foreach (Transform child in For.EachChildTransform(transform))
            if (child.Name == name)
                return child;
        return null;
    }

    public static SceneObject? FindDirectChild(this SceneObject? parent, string name) =>
        FindDirectChild(parent?.Transform, name)?.Owner;

    public static Transform? FindDirectChildWithNameStartingWith(this Transform? transform, string prefix)
    {
        foreach (Transform child in For.EachChildTransform(transform))
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal))
                return child;
        return null;
    }

    /// <summary>Searches depth first, beginning with the transform itself.</summary>
    public static Transform? FindDescendant(this Transform? transform, string name)
    {
        if (transform is null || transform.Name == name)
            return transform;

        foreach (Transform child in For.EachChildTransform(transform))
            if (child.FindDescendant(name) is { } found)
                return found;
        return null;
    }

    public static Transform? GetNextSibling(this Transform? transform)
    {
        if (transform?.Parent is not { } parent)
            return null;

        for (int i = 0; i < parent.Children.Count - 1; i++)
            if (parent.Children[i] == transform)
                return parent.Children[i + 1];
        return null;
    }

    public static string GetPath(this Transform? transform) =>
        transform is null ? "" : $"{transform.Parent.GetPath()}/{transform.Name}";

    public static Mesh? GetMesh(this Transform? transform) =>
        transform?.Owner.Get<MeshRenderer>()?.Mesh ?? transform?.Owner.Get<SkinnedMeshRenderer>()?.Mesh;

    public static T GetOrCreateComponent<T>(this SceneObject owner)
        where T : Component, new() => owner.Get<T>() ?? owner.Add<T>();

    public static T GetOrCreateComponent<T>(this Transform transform)
        where T : Component, new() => transform.Owner.GetOrCreateComponent<T>();

    public static bool HasComponent<T>(this SceneObject? owner)
        where T : class => owner.Exists() && owner.Get<T>() is not null;

    public static bool HasComponent<T>(this Component? component)
        where T : class => HasComponent<T>(component?.Owner);

    /// <summary>The name that the object had when it was first asked for.</summary>
    public static string GetCachedName(this SceneObject? owner) =>
        owner.Exists() ? ObjectNames.Of(owner, owner.Name) : "";

    /// <inheritdoc cref="GetCachedName(SceneObject?)"/>
    public static string GetCachedName(this Component? component) => GetCachedName(component?.Owner);

    /// <inheritdoc cref="GetCachedName(SceneObject?)"/>
    public static string GetCachedName(this Asset? asset) => asset is null ? "" : ObjectNames.Of(asset, asset.Name);

    public static bool IsCurrentlySelected(Stage stage, Component? component) =>
        component.Exists() && stage.Interface.EventSystem?.Selected == component.Owner;

    public static bool IsWorldPointInView(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: > 0 and <= 1, Y: > 0 and <= 1, Z: > 0 };

    public static bool IsVisible(MainButtons.ButtonState? state) => state is { Visibility: > 0 };

    /// <summary>Removes an object: one that came from a pool goes back there, any other is destroyed.</summary>
    public static void DestroyObject(Stage stage, SceneObject? target, bool isSafeToChangeParents = true)
    {
        if (!target.Exists())
            return;

        Removals removals = stage.Services.GetOrAdd(static () => new Removals());
        removals.Depth++;
        PoolableAsset? poolable = target.Get<PoolableAsset>();
        target.SetActive(false);

        // Switching one object off can remove others; their re-parenting waits for the outermost removal.
        if (removals.Depth == 1)
            AssetPoolContainer.AttachObjectsToTherePool(stage, isSafeToChangeParents);
        if (poolable?.OwnerPool is null)
            target.Destroy();
        removals.Depth--;
    }

    /// <inheritdoc cref="DestroyObject(Stage, SceneObject?, bool)"/>
    public static void DestroyObject(Stage stage, Transform? target, bool isSafeToChangeParents = true) =>
        DestroyObject(stage, target?.Owner, isSafeToChangeParents);

    /// <summary>Pins a point of a body in space, leaving it free to turn about that point.</summary>
    public static Joint MakeFixedJoint(Stage stage, string name, Body connectedBody, Vector3 connectedAnchor)
    {
        var pin = new SceneObject(stage, name);
        pin.Transform.Position = connectedBody.Transform.TransformPoint(connectedAnchor);
        pin.Add(new Body { IsKinematic = true, Mass = FixedJointMass });
        return pin.Add(new Joint { ConnectedBody = connectedBody, ConnectedAnchor = connectedAnchor });
    }

    /// <summary>The screen's safe area in fractions of its size.</summary>
    public static Rect GetRelativeSafeArea(Stage stage)
    {
        Rect area = stage.Screen.SafeArea;
        return new Rect(
            area.X / stage.Screen.Width,
            area.Y / stage.Screen.Height,
            area.Width / stage.Screen.Width,
            area.Height / stage.Screen.Height
        );
    }

    // How deep the game is in removals that set off others.
    sealed class Removals
    {
        public int Depth { get; set; }
    }

    // Keyed weakly, so that the names of discarded objects do not pile up over a long session.
    static class ObjectNames
    {
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, string> Names = [];

        public static string Of(object thing, string currentName) => Names.GetOrAdd(thing, currentName);
    }
}
