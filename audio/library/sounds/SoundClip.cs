namespace Korvane.Audio;

/// <summary>One clip on one borrowed source.</summary>
public class SoundClip : ISound
{
    public AudioClip? AudioClip { get; set; }
    public bool Loop { get; set; }

    AudioSource? source;

    public override bool PlaysIn3DSpace => source.Exists() && source.SpatialBlend > 0f;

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

        source = owned.Source;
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
        if (source.Exists() && source.Clip == AudioClip)
            source.Stop();
        AudioClip.Unload();
    }
}
