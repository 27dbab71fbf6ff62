namespace Wendlestrut.Engine;

/// <summary>An asset that is being built in the background for one game, to be polled each frame.</summary>
public sealed class AssetRequest<T>
    where T : class
{
    readonly Assets assets;
    readonly AssetEntry? entry;

    internal AssetRequest(Assets assets, AssetEntry? entry) => (this.assets, this.entry) = (assets, entry);

    public bool IsDone => entry is null || assets.IsDelivered(entry);

    /// <summary>The asset once the request is done; null before that, and when there is none.</summary>
    public T? Result => IsDone ? entry?.As<T>(assets.Log) : null;
}
