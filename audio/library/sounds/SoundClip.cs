namespace Korvane.Audio;

/// <summary>One clip on one borrowed source.</summary>
public class SoundClip : ISound
{
    public AudioClip? m_audioClip;
    public bool m_loop;

    AudioSource? m_source;

    public override bool PlaysIn3DSpace => m_source.Exists() && m_source.SpatialBlend > 0f;

    public override bool IsLoopOrContinuous() => m_loop;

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

        m_source = owned.m_source;
        m_source.Loop = m_loop;
        m_source.Clip = m_audioClip;
        owned.UpdatePosition(position);
        owned.SetupParametersForPlay(parentProperties);
        m_source.PlayDelayed(delay);
    }

    public override void Load() => m_audioClip?.Load();

    public override void Unload()
    {
        if (m_audioClip is not { LoadState: ClipLoadState.Loaded })
            return;
        if (m_source.Exists() && m_source.Clip == m_audioClip)
            m_source.Stop();
        m_audioClip.Unload();
    }
}
