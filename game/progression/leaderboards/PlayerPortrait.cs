namespace Wendlestrut.Progression;

/// <summary>The head a player wears, hat and all, standing small on a board's row.</summary>
public sealed class PlayerPortrait : Component
{
    /// <summary>A little short of facing the viewer straight on, so that noses and hat brims show their depth.</summary>
    static readonly Quaternion Facing = Quaternion.Euler(0, 200, 0);

    /// <summary>The width and height, in the row's units, that the head is fitted into; tall hats take the height.</summary>
    public Vector2 Room { get; set; } = Vector2.One;

    string? shownPath;
    AssetRequest<SceneObject>? loading;
    SceneObject? head;

    /// <summary>The model of the head that stands here; none while it loads.</summary>
    public string? StandingHead => head is null ? null : shownPath;

    /// <summary>Puts on the head of that look; nothing changes when it is the one already shown or on its way.</summary>
    public void Show(PlayerContext look)
    {
        var properties =
            CharacterProperties.GetCharacterProperties(Stage, look.Head)
            ?? CharacterProperties.GetCharacterProperties(Stage, 0);
        string? path = properties?.Head.GetPathToModelFile(look.IsFemale);
        if (path == shownPath)
            return;

        shownPath = path;
        head?.Destroy();
        head = null;
        loading = path is null ? null : Assets.LoadInBackground<SceneObject>(path);
    }

    protected override void OnFrame()
    {
        if (loading is not { IsDone: true } request)
            return;

        loading = null;
        if (request.Result is { } model)
            head = Stand(model);
    }

    SceneObject Stand(SceneObject model)
    {
        var holder = Owner.AddChild("Head");
        var copy = model.Copy(holder.Transform, active: true);
        SetLayer(holder, Owner.Layer);

        var bounds = DrawnBounds(copy.Transform, holder.Transform);
        // Turned a little, its depth shows across too.
        float across = Math.Max(bounds.Size.X, bounds.Size.Z);
        float scale = Math.Min(Room.X / across, Room.Y / bounds.Size.Y);
        holder.Transform.LocalRotation = Facing;
        holder.Transform.LocalScale = new Vector3(scale);

        // Centred on the row, and brought forward by half its depth so that it stands in front of the row's slab.
        Vector3 centre = Facing * (bounds.Centre * scale);
        holder.Transform.LocalPosition = -centre + Vector3.Back * (bounds.Size.Z * scale / 2);
        return holder;
    }

    /// <summary>What the visible meshes cover, in the holder's space; the hidden collision shapes do not count.</summary>
    static Bounds DrawnBounds(Transform node, Transform holder)
    {
        Bounds? covered = null;
        Matrix4x4 toHolder = holder.WorldToLocal;
        Measure(node, ref covered, toHolder);
        return covered ?? new Bounds(Vector3.Zero, Vector3.One);
    }

    static void Measure(Transform node, ref Bounds? covered, Matrix4x4 toHolder)
    {
        if (node.Owner.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh })
        {
            var bounds = mesh.Bounds.Transformed(node.LocalToWorld * toHolder);
            covered = covered?.Encapsulate(bounds) ?? bounds;
        }
        foreach (Transform child in node.Children)
            Measure(child, ref covered, toHolder);
    }

    static void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (Transform child in target.Transform.Children)
            SetLayer(child.Owner, layer);
    }
}
