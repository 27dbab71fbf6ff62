namespace Wendlestrut.Engine;

/// <summary>One registered path and, once somebody has asked for it, what it holds.</summary>
sealed class AssetEntry(string path, int index, Func<object> build)
{
    readonly Lock building = new();
    object? value;
    bool isBuilt;

    public string Path => path;
    public int Index => index;
    public Task? Building { get; set; }
    public bool IsDelivered { get; set; }

    public T? As<T>()
        where T : class
    {
        lock (building)
        {
            if (!isBuilt)
                Build();
        }
        return value as T ?? (value as SceneObject)?.Get<T>() ?? (value as Component)?.Owner as T;
    }

    void Build()
    {
        isBuilt = true;
        try
        {
            value = build();
            (value as Asset)?.FinishLoading(path[(path.LastIndexOf('/') + 1)..]);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building \"{path}\"");
        }
    }
}
