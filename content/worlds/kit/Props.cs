using System.Collections;

namespace Wendlestrut.Content.Worlds;

/// <summary>
/// A family of things of which a slot draws one. Each stands on its origin, faces +x and is built on first use:
/// <code>static readonly Props Trees = new("City/Trees") { Oak, { Cherry, 0.5f }, { LeafColours, Poplar } };</code>
/// Add to the end of a family, and list every family in its world's <see cref="WorldPlan.Props"/>.
/// </summary>
public sealed class Props(string name, Footing footing = Footing.Bare) : IEnumerable
{
    readonly List<(Action<Scenery> Build, float Weight)> members = [];
    bool isRegistered;

    internal bool CastsShadows => footing == Footing.CastsShadow;

    internal TagId Tag =>
        isRegistered
            ? Catalogue.Tag(name)
            : throw new InvalidOperationException($"No world lists the props \"{name}\".");

    public void Add(Func<Model> model, float weight = 1) => Add(scenery => Stand(scenery, model()), weight);

    /// <summary>One member for each variant, such as each colour.</summary>
    public void Add<T>(IEnumerable<T> variants, Func<T, Model> model, float weight = 1)
    {
        foreach (T variant in variants)
            Add(() => model(variant), weight);
    }

    /// <summary>A member that is more than a model: one with slots of its own, a landmark or behaviour.</summary>
    public void Add(Action<Scenery> build, float weight = 1) => members.Add((build, weight));

    /// <summary>One such member for each variant.</summary>
    public void Add<T>(IEnumerable<T> variants, Action<Scenery, T> build, float weight = 1)
    {
        foreach (T variant in variants)
            Add(scenery => build(scenery, variant), weight);
    }

    /// <summary>One member for each variant, with a plainer model for where it stands well back from the walk.</summary>
    public void Add<T>(IEnumerable<T> variants, Func<T, Model> near, Func<T, Model> far, float weight = 1) =>
        Add(variants, (scenery, variant) => Stand(scenery, near(variant), far(variant)), weight);

    /// <summary>Names one member, counting from 0, for <see cref="Style.KeepsTo"/>.</summary>
    public TagWithIdentifier Member(int index) => new(Catalogue.Tag(name), IdentifierOf(index));

    IEnumerator IEnumerable.GetEnumerator() => members.GetEnumerator();

    // Identifier 0 means none.
    static int IdentifierOf(int index) => index + 1;

    void Stand(Scenery scenery, Model model, Model? far = null)
    {
        if (far is null)
            scenery.Put(model);
        else
            scenery.PutNearOrFar(model, far);
        if (footing == Footing.Shaded)
            scenery.ShadeUnder(model.Bounds);
    }

    public void Register()
    {
        if (isRegistered)
            return;

        isRegistered = true;
        for (int i = 0; i < members.Count; i++)
        {
            (Action<Scenery> build, float weight) = members[i];
            string path = $"Props/{name}/{i}";
            ContentCatalogue.Shared.Register(path, () => Pooled(Scenery.Template(name, build)));
            Catalogue
                .Add(path, weight, CastsShadows ? [Tag, Catalogue.Live] : [Tag])
                .SetIdentifierForTag(Tag, IdentifierOf(i));
        }
    }

    // Props that cast shadows stand as live objects, and any prop may ride on one (a crate on a boat's deck): those
    // are handed out by a pool that takes back what carries this mark. Every template carries it from the start,
    // since a game never changes content in play; a prop that is baked into the street ignores it.
    static SceneObject Pooled(SceneObject template)
    {
        template.Add<PoolableAsset>();
        return template;
    }
}
