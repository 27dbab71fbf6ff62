namespace Wendlestrut.Audio;

/// <summary>One numbered sound, loaded in the background when first asked for.</summary>
public sealed class SoundResource
{
    public int Index { get; set; }
    public string Path { get; set; } = "";
    public float Chance { get; set; }

    AssetRequest<AudioClip>? resourceRequest;

    public AssetRequest<AudioClip> ResourceRequest =>
        resourceRequest ??= Assets.LoadInBackground<AudioClip>($"{Path}{Index:D2}");

    public AudioClip? AudioClip => ResourceRequest.Result;
}
