namespace Wendlestrut.Desktop;

/// <summary>The graphics device's copies of assets, each freed when its asset is disposed or has long gone undrawn.</summary>
abstract class DeviceCache<TAsset, TCopy>
    where TAsset : notnull
{
    const int IdleFrames = 600;
    const int SweepEvery = 30;

    readonly Dictionary<TAsset, Entry> entries = [];
    int frame;

    public void EndFrame()
    {
        if (++frame % SweepEvery != 0)
            return;

        foreach ((TAsset asset, Entry entry) in entries)
        {
            if (!IsDisposed(asset) && frame - entry.LastUsed < IdleFrames)
                continue;
            Delete(entry.Copy);
            entries.Remove(asset);
        }
    }

    protected TCopy UpToDate(TAsset asset, int version)
    {
        if (!entries.TryGetValue(asset, out Entry? entry))
            entries[asset] = entry = new Entry(Create());
        if (entry.Version != version)
            Upload(asset, entry.Copy);

        (entry.Version, entry.LastUsed) = (version, frame);
        return entry.Copy;
    }

    protected abstract TCopy Create();

    protected abstract void Upload(TAsset asset, TCopy copy);

    protected abstract bool IsDisposed(TAsset asset);

    protected abstract void Delete(TCopy copy);

    sealed class Entry(TCopy copy)
    {
        public readonly TCopy Copy = copy;
        public int Version = -1;
        public int LastUsed;
    }
}
