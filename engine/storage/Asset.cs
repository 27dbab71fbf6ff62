namespace Wendlestrut.Engine;

/// <summary>Authored data that lives outside the scene. Copies of a template share it.</summary>
public abstract class Asset : IPerishable
{
    /// <summary>Unless it was given one, a loaded asset is named after the end of its path.</summary>
    public string Name { get; set; } = "";

    bool IPerishable.IsDestroyed => false;

    /// <summary>Called once, when a registered asset has been built.</summary>
    protected virtual void OnLoaded() { }

    internal void FinishLoading(string name)
    {
        if (Name.Length == 0)
            Name = name;
        OnLoaded();
    }
}
