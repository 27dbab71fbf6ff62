namespace Wendlestrut.Engine;

/// <summary>An asset that is being built in the background, to be polled each frame.</summary>
public sealed class AssetRequest<T>
    where T : class
{
    readonly AssetEntry? entry;

    internal AssetRequest(AssetEntry? entry) => this.entry = entry;

    public bool IsDone => entry?.IsDelivered ?? true;

    /// <summary>The asset once the request is done; null before that, and when there is none.</summary>
    public T? Result => IsDone ? entry?.As<T>() : null;
}
