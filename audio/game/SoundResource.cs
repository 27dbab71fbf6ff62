namespace Wendlestrut.Audio;

/// <summary>One numbered sound, loaded in the background when first asked for.</summary>
public sealed class SoundResource
{
    public int index;
    public string path = "";
    public float chance;

    AssetRequest<AudioClip>? _resourceRequest;

    public AssetRequest<AudioClip> resourceRequest =>
        _resourceRequest ??= Assets.LoadInBackground<AudioClip>($"{path}{index:D2}");

    public AudioClip? audioClip => resourceRequest.Result;
}
