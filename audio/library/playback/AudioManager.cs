/*
 * Builds a pool of child audio sources in OnCreate and lends them through GetAudioSource until
 * OnDestroy releases them. Mute and pause are kept apart: isAudioEnabled drives the mute of the
 * whole pool, while IsPaused marks each source that a pause has halted. GetAudioSource reads that
 * mark too, so a paused sound keeps its source. Listeners to OnAudioPaused can follow the pause
 * with sources outside the pool, as SingleAudioSource does.
 */
namespace Korvane.Audio;

/// <summary>A fixed pool of sources, handed out in turn. A sound that is still going is never cut off to make room.</summary>
public sealed class AudioManager : AudioSourceProvider
{
    public int NumAudioSources { get; set; } = 32;

    readonly List<OwnedAudioSource> audioSources = [];
    int audioSourceIndex;
    bool isAudioEnabled = true;

    public event Action<bool>? OnAudioPaused;

    public bool IsAudioEnabled => isAudioEnabled;

    /// <summary>
    /// This is the live list, not a copy, so a caller that changes it changes the pool.
    /// </summary>
    public List<OwnedAudioSource> GetAllAudioSources() => audioSources;

    public override OwnedAudioSource? GetAudioSource()
    {
        // The index moves only past busy sources, so the search begins at the one lent last and
        // ends after one round. An empty pool skips the loop, and with it the remainder by zero.
        for (int tried = 0; tried < audioSources.Count; tried++)
        {
            OwnedAudioSource source = audioSources[audioSourceIndex];
            if (!source.Source.IsPlaying && !source.IsPaused)
            {
                // Earlier plays must let go first, or stopping or fading one would act on the new
                // sound.
                source.RemoveAllOwnership();
                return source;
            }
            audioSourceIndex = (audioSourceIndex + 1) % audioSources.Count;
        }
        return null;
    }

    public void FadeInSound(AudioSource source, float fadeTime) => StartRoutine(AudioUtils.FadeIn(source, fadeTime));

    public void FadeOutSound(AudioSource source, float fadeTime) => StartRoutine(AudioUtils.FadeOut(source, fadeTime));

    public void SetAudioEnabled(bool enabled)
    {
        if (enabled == isAudioEnabled)
            return;
        isAudioEnabled = enabled;
        foreach (OwnedAudioSource source in audioSources)
            source.Source.Mute = !enabled;
    }

    public void PauseAudio(bool paused)
    {
        foreach (OwnedAudioSource source in audioSources)
        {
            // Only sources that are playing get the mark, so resuming leaves idle ones alone.
            if (paused && source.Source.IsPlaying)
            {
                source.IsPaused = true;
                source.Source.Pause();
            }
            else if (!paused && source.IsPaused)
            {
                source.IsPaused = false;
                source.Source.Resume();
            }
        }
        OnAudioPaused?.Invoke(paused);
    }

    protected override void OnCreate()
    {
        if (Stage.AudioManager != this)
        {
            Owner.Destroy();
            return;
        }

        for (int i = 0; i < NumAudioSources; i++)
            audioSources.Add(
                new OwnedAudioSource(Owner.AddChild($"Source {i}").Add(new AudioSource { Mute = !isAudioEnabled }))
            );
    }

    protected override void OnDestroy()
    {
        foreach (OwnedAudioSource source in audioSources)
            source.RemoveAllOwnership();
        audioSources.Clear();
    }
}
