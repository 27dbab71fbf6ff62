/*
 * Plays a clip by borrowing a source from the provider, tying it to a playback context, setting it
 * up and starting it. Play makes a context of its own, while a cue calls PlayInternal with the
 * context that is to hold the source. Each stage's Sources remembers the source last used for a
 * clip, which PlaysIn3DSpaceIn and Unload consult later.
 */
namespace Korvane.Audio;

/// <summary>One clip on one borrowed source.</summary>
public class SoundClip : ISound
{
    public AudioClip? AudioClip { get; set; }
    public bool Loop { get; set; }

    // The source that a game last played the clip on. The clip is content that every game shares, and a source
    // belongs to one game's scene.
    static Sources SourcesIn(Stage stage) => stage.Services.GetOrAdd(static () => new Sources());

    /// <summary>
    /// The answer comes from the last source played on, so it is false before the first play.
    /// </summary>
    public override bool PlaysIn3DSpaceIn(Stage stage) =>
        SourcesIn(stage).Of(this) is { } source && source.Exists() && source.SpatialBlend > 0f;

    public override bool IsLoopOrContinuous() => Loop;

    public override SoundPlaybackContext? Play(Stage stage, IAudioSourceProvider? provider, Vector3 position)
    {
        SoundPlaybackContext? context = null;
        // Default properties, rather than null, reset what an earlier sound left on a pooled
        // source.
        PlayInternal(stage, provider, position, ref context, new SoundProperties(), delay: 0f);
        return context;
    }

    public override void PlayInternal(
        Stage stage,
        IAudioSourceProvider? provider,
        Vector3 position,
        ref SoundPlaybackContext? context,
        SoundProperties? parentProperties,
        float delay
    )
    {
        if (!provider.Exists())
        {
            stage.Log.Warning("Audio source provider is null.");
            return;
        }
        if (provider.GetAudioSource() is not { } owned)
        {
            stage.Log.Warning("Could not get an audio source from provider");
            return;
        }

        // Made only once a source is in hand, so a failed play leaves the caller's context null.
        context ??= new SoundPlaybackContext(stage, provider);
        context.AddSource(owned);

        AudioSource source = owned.Source;
        SourcesIn(stage).Keep(this, source);
        source.Loop = Loop;
        source.Clip = AudioClip;
        owned.UpdatePosition(position);
        owned.SetupParametersForPlay(parentProperties);
        // Started last, when clip, position and parameters are all in place.
        source.PlayDelayed(delay);
    }

    public override void Load(Stage stage) => AudioClip?.Load(stage);

    public override void Unload(Stage stage)
    {
        if (AudioClip is not { LoadState: ClipLoadState.Loaded })
            return;
        // The source may since have been lent to another sound, so it is stopped only if it still
        // holds this clip.
        if (SourcesIn(stage).Of(this) is { } source && source.Exists() && source.Clip == AudioClip)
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
