namespace Wendlestrut.Content.Worlds;

/// <summary>
/// Lays out a chunk or a prop. The walk runs along +z at x 0, the camera looks from +x, and a chunk spans z from 0
/// to its length. Models and slots are baked into a few meshes when a chunk streams in.
/// </summary>
public sealed class Scenery(SceneObject root)
{
    static readonly Material ShadeMaterial = new(Shader.Transparent) { Name = "Shade", FliesBack = true };

    static readonly Mesh ShadePatch = Shapes
        .Lathe(Palette.Ink, 10, (1, 0), (0.5f, 0.001f))
        .WithoutSide(Vector3.Down)
        .Tinted((at, ink) => ink.WithAlpha(at.Y > 0 ? 0.3f : 0))
        .ToMesh("Shade");

    /// <summary>For anything that the methods here do not cover. A child with behaviour is copied into the scene whole.</summary>
    public SceneObject Root => root;

    /// <summary>Builds a template on the world's layer.</summary>
    public static SceneObject Template(string name, Action<Scenery> build)
    {
        SceneObject template = SceneObject.Template(name);
        template.Layer = Layers.World;
        build(new Scenery(template));
        return template;
    }

    /// <summary>
    /// Models that are the same in every copy. Each is culled by its middle, which also decides its shadows:
    /// it casts them only from x above -0.1 and receives them only from x above -12.
    /// </summary>
    public void Put(params ReadOnlySpan<Model> models)
    {
        foreach (Model model in models)
            root.AddModel("Model", model, material: Materials.Scenery);
    }

    /// <summary>A model that is baked in its plainer form wherever it ends up beyond x -10.</summary>
    public void PutNearOrFar(Model near, Model far) =>
        root.AddModel("Model", near, material: Materials.Scenery)
            .Add(new StaticLOD { Lods = [null, far.ToMesh("Far")] });

    /// <summary>One slot, turned by some degrees about y.</summary>
    public void Put(Props props, float x = 0, float z = 0, Variety variety = default, float y = 0, float turn = 0) =>
        Slots(props, variety, turn, [new Vector3(x, y, z)]);

    /// <summary>Slots side by side along z, each in the middle of its share of the way.</summary>
    public void Row(
        Props props,
        float x,
        float from,
        float to,
        int count,
        Variety variety = default,
        float y = 0,
        float turn = 0
    ) => Slots(props, variety, turn, Spread(count, new Vector3(x, y, from), new Vector3(x, y, to)));

    /// <summary>Slots one behind the other along x.</summary>
    public void Column(
        Props props,
        float z,
        float from,
        float to,
        int count,
        Variety variety = default,
        float y = 0,
        float turn = 0
    ) => Slots(props, variety, turn, Spread(count, new Vector3(from, y, z), new Vector3(to, y, z)));

    /// <summary>Slots strewn over an area, each somewhere in its own strip of it so that they never bunch up.</summary>
    public void Scatter(
        Props props,
        (float From, float To) x,
        (float From, float To) z,
        int count,
        float y = 0,
        float empty = 0
    )
    {
        var stray = new Vector3(MathF.Abs(x.To - x.From) / 2, 0, 0.4f * (z.To - z.From) / count);
        Row(props, (x.From + x.To) / 2, z.From, z.To, count, Variety.Natural with { Stray = stray, Empty = empty }, y);
    }

    /// <summary>A soft dark patch on the ground, a little wider than whatever fills the bounds.</summary>
    public void ShadeUnder(Bounds bounds)
    {
        SceneObject shade = root.AddChild("Shade", bounds.Centre.WithY(0.025f));
        shade.Transform.LocalScale = (bounds.Extents * 1.1f + new Vector3(0.2f)).WithY(1);
        shade.Add(
            new MeshRenderer
            {
                Mesh = ShadePatch,
                Material = ShadeMaterial,
                CastShadows = ShadowMode.Off,
                ReceiveShadows = false,
            }
        );
    }

    /// <summary>A part with its own origin, to lay things out relative to it.</summary>
    public Scenery At(float x = 0, float y = 0, float z = 0, float turn = 0)
    {
        SceneObject part = root.AddChild("Part", new Vector3(x, y, z));
        part.Transform.LocalRotation = Quaternion.Euler(0, turn, 0);
        return new Scenery(part);
    }

    /// <summary>A part in which all slots of a family get the same member: whichever the first of them draws.</summary>
    public Scenery Matching(Props props)
    {
        Scenery part = At();
        part.Root.Add(
            new TaggedAssetIdentifierRestrictions { EnsureIdentifiersAreSameForTags = [new() { Tag = props.Tag }] }
        );
        return part;
    }

    /// <summary>A box for a fallen walker to land on. Its middle must lie within 8 of the walkway.</summary>
    public void Solid((float From, float To) x, (float From, float To) z, float top, float thickness = 1)
    {
        var centre = new Vector3((x.From + x.To) / 2, top - thickness / 2, (z.From + z.To) / 2);
        SceneObject box = root.AddChild("Solid", centre);
        box.Layer = Layers.Ground;
        box.Add(new BoxCollider { Size = Vector3.Abs(new Vector3(x.To - x.From, thickness, z.To - z.From)) });
    }

    /// <summary>A place that missions can send the player past.</summary>
    public void Landmark(string missionTag, float z = 0) =>
        root.AddChild("Landmark", new Vector3(0, 0, z)).Add(new MissionLandmark { MissionTag = missionTag });

    /// <summary>A model that moves: it is copied into the scene with its behaviour instead of being baked.</summary>
    /// <returns>The moving object. Slots laid out on it are filled once it is in the scene, and move with it.</returns>
    public SceneObject Moving(Model model, Vector3 position, Component behaviour)
    {
        SceneObject thing = root.AddModel("Moving", model, position, Materials.Scenery);
        thing.Add(behaviour);
        return thing;
    }

    static Vector3[] Spread(int count, Vector3 from, Vector3 to) =>
        [.. Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, (i + 0.5f) / count))];

    void Slots(Props props, Variety variety, float turn, Vector3[] places)
    {
        SceneObject loader = root.AddChild("Slots");
        loader.Add(variety.LoaderOf(props));
        foreach (Vector3 place in places)
            loader.AddChild("Slot", place).Transform.LocalRotation = Quaternion.Euler(0, turn, 0);
    }
}
