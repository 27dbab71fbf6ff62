namespace Wendlestrut.Audio;

/// <summary>One numbered sound, loaded in the background when first asked for.</summary>
public sealed class SoundResource
{
    public int Index { get; set; }
    public string Path { get; set; } = "";
    public float Chance { get; set; }

    /// <summary>
    /// A game's request for the clip. The table of sounds is content that every game shares, and one game's request
    /// is delivered between that game's frames.
    /// </summary>
    public AssetRequest<AudioClip> ResourceRequestIn(Stage stage) =>
        stage.Services.GetOrAdd(static () => new Requests()).Of(stage, this);

    /// <summary>The clip once a game's request is done.</summary>
    public AudioClip? AudioClipIn(Stage stage) => ResourceRequestIn(stage).Result;

    sealed class Requests
    {
        readonly Dictionary<SoundResource, AssetRequest<AudioClip>> bySound = new(ReferenceEqualityComparer.Instance);

        public AssetRequest<AudioClip> Of(Stage stage, SoundResource sound)
        {
            if (!bySound.TryGetValue(sound, out AssetRequest<AudioClip>? request))
                bySound[sound] = request = stage.Assets.LoadInBackground<AudioClip>($"{sound.Path}{sound.Index:D2}");
            return request;
        }
    }
}
