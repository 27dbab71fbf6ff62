namespace Wendlestrut.Engine;

/// <summary>
/// One registered path and, once somebody has asked for it, what it holds: built once, under a lock, for every game
/// that asks.
/// </summary>
sealed class AssetEntry(string path, int index, Func<object> build)
{
    readonly Lock building = new();
    readonly Lock starting = new();
    object? value;
    bool isBuilt;
    Task? inBackground;

    public string Path => path;
    public int Index => index;
    public Func<object> Builder => build;

    /// <summary>
    /// What it holds as that kind, built now if need be. A failed build is logged to the asker's log, if any, or, for
    /// a build that asks for another, thrown to it, so that it fails in turn and reaches its own asker's log.
    /// </summary>
    public T? As<T>(Log? log, bool throwsFailure = false)
        where T : class
    {
        lock (building)
        {
            if (!isBuilt)
                Build(log, throwsFailure);
        }
        return value as T ?? (value as SceneObject)?.Get<T>() ?? (value as Component)?.Owner as T;
    }

    /// <summary>The one build on another thread, started by the first game that asks for it.</summary>
    public Task BuildInBackground(Log? log)
    {
        // Not the build's own lock: a game asking while another thread builds must not wait for it.
        lock (starting)
            return inBackground ??= Task.Run(() => As<object>(log));
    }

    void Build(Log? log, bool throwsFailure)
    {
        isBuilt = true;
        try
        {
            value = build();
            (value as Asset)?.FinishLoading(path[(path.LastIndexOf('/') + 1)..]);
        }
        catch (Exception exception) when (!throwsFailure)
        {
            log?.Exception(exception, $"Building \"{path}\"");
        }
    }
}
