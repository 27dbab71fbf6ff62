namespace Korvane.Audio;

/// <summary>One clip on one borrowed source.</summary>
public class SoundClip : ISound
{
    public AudioClip? AudioClip { get; set; }
    public bool Loop { get; set; }

    // The source that the running game last played the clip on. The clip is content that every game shares, and a
    // source belongs to one game's scene.
    AudioSource? Source
    {
        get => Stage.Current.Services.GetOrAdd(static () => new Sources()).Of(this);
        set => Stage.Current.Services.GetOrAdd(static () => new Sources()).Keep(this, value);
    }

    public override bool PlaysIn3DSpace => Source is { } source && source.Exists() && source.SpatialBlend > 0f;

    public override bool IsLoopOrContinuous() => Loop;

    public override SoundPlaybackContext? Play(IAudioSourceProvider? provider, Vector3 position)
    {
        SoundPlaybackContext? context = null;
        PlayInternal(provider, position, ref context, new SoundProperties(), delay: 0f);
        return context;
    }

    public override void PlayInternal(
        IAudioSourceProvider? provider,
        Vector3 position,
        ref SoundPlaybackContext? context,
        SoundProperties? parentProperties,
        float delay
    )
    {
        if (!provider.Exists())
        {
            Log.Warning("Audio source provider is null.");
            return;
        }
        if (provider.GetAudioSource() is not { } owned)
        {
            Log.Warning("Could not get an audio source from provider");
            return;
        }

        context ??= new SoundPlaybackContext(provider);
        context.AddSource(owned);

        AudioSource source = Source = owned.Source;
        source.Loop = Loop;
        source.Clip = AudioClip;
        owned.UpdatePosition(position);
        owned.SetupParametersForPlay(parentProperties);
        source.PlayDelayed(delay);
    }

    public override void Load() => AudioClip?.Load();

    public override void Unload()
    {
        if (AudioClip is not { LoadState: ClipLoadState.Loaded })
            return;
        if (Source is { } source && source.Exists() && source.Clip == AudioClip)
            source.Stop();
        AudioClip.Unload();
    }

    sealed class Sources
    {
        readonly Dictionary<SoundClip, AudioSource?> byClip = new(ReferenceEqualityComparer.Instance);

        public AudioSource? Of(SoundClip clip) => byClip.GetValueOrDefault(clip);

        public void Keep(SoundClip clip, AudioSource? source) => byClip[clip] = source;
    }
}
