/*
 * Groups the sources, nested contexts and retrigger routines of one play, so that they stop and
 * change volume together. Initialise sets the volume and fades of a top-level play; nested ones
 * keep the defaults, a volume of 1 and no fade-out. Fades run as routines on the provider and pass
 * their level down the tree through ApplyVolumePercentage. StopPlayback ends in StopSources,
 * either at once or when the fade-out is done.
 */
namespace Korvane.Audio;

/// <summary>One play of a sound: the handle by which it is stopped, faded and moved. Nested cues are its children.</summary>
public sealed class SoundPlaybackContext(Stage stage, IAudioSourceProvider? provider)
{
    readonly List<SoundPlaybackContext> children = [];
    readonly List<OwnedAudioSource> sources = [];
    readonly List<ICoroutineWrapper> continuousRetriggerCoroutines = [];
    ICoroutineWrapper? fadeInCoroutine;
    float fadeOutTime;
    float volumePercentage = 1f;
    float volume = 1f;

    public IAudioSourceProvider? AudioProvider => provider;

    /// <summary>The game that plays it.</summary>
    public Stage Stage => stage;

    public void AddSource(OwnedAudioSource source)
    {
        source.AddOwnership(this);
        sources.Add(source);
    }

    /// <summary>
    /// Called by OwnedAudioSource while it loops over its contexts, so this must not call back to
    /// change that list. Afterwards this play no longer affects the source.
    /// </summary>
    public void RemoveSource(OwnedAudioSource source) => sources.Remove(source);

    public void AddChildContext(SoundPlaybackContext child) => children.Add(child);

    public void AddRetriggerCoroutine(ICoroutineWrapper handle) => continuousRetriggerCoroutines.Add(handle);

    /// <summary>Gives a top-level play its own volume and its fades.</summary>
    public void Initialise(SoundProperties properties)
    {
        fadeOutTime = properties.FadeOutTime;
        // The drawn volume is only stored here; it reaches the sources when a fade applies it.
        volume = properties.Volume.GetRandomValue(stage.Dice);
        if (!provider.Exists())
            return;

        StopFadingIn(provider);
        if (properties.FadeInTime > 0f)
            fadeInCoroutine = provider.StartCoroutine(FadeIn(properties.FadeInTime));
    }

    /// <summary>True also in the gaps of a continuous cue, until it is stopped.</summary>
    public bool IsPlaying() =>
        continuousRetriggerCoroutines.Count > 0
        || sources.Exists(source => source.Source.IsPlaying)
        || children.Exists(child => child.IsPlaying());

    /// <summary>Stops the play, after its fade-out if it has one.</summary>
    public void StopPlayback()
    {
        if (provider.Exists())
        {
            // A fade-in left running would raise the level again while the fade-out lowers it.
            StopFadingIn(provider);
            if (fadeOutTime > 0f)
            {
                provider.StartCoroutine(FadeOut(fadeOutTime));
                return;
            }
        }
        // Reached with no fade-out time, or with no provider left to run a fade.
        StopSources();
    }

    public void StopSources()
    {
        foreach (OwnedAudioSource source in sources)
            source.Source.Stop();
        foreach (SoundPlaybackContext child in children)
            child.StopPlayback();
        if (provider.Exists())
            continuousRetriggerCoroutines.ForEach(provider.StopCoroutine);
        // IsPlaying counts these handles, so the play would seem to go on for ever if they stayed.
        continuousRetriggerCoroutines.Clear();
    }

    public void SetVolume(float volume)
    {
        this.volume = volume;
        // A fade in progress scales the new volume by its own level at its next step.
        ApplyVolumePercentage(1f);
    }

    /// <summary>Reaches this play's own sources, not its children's.</summary>
    public void SetPitch(float pitch)
    {
        foreach (OwnedAudioSource source in sources)
            source.Source.Pitch = pitch;
    }

    /// <summary>Reaches this play's own sources, not its children's.</summary>
    public void UpdatePosition(Vector3 position)
    {
        foreach (OwnedAudioSource source in sources)
            source.UpdatePosition(position);
    }

    void StopFadingIn(IAudioSourceProvider runner)
    {
        if (fadeInCoroutine is not null)
            runner.StopCoroutine(fadeInCoroutine);
        fadeInCoroutine = null;
    }

    void ApplyVolumePercentage(float percentage)
    {
        // The product becomes the children's percentage, so volumes multiply down the tree. With a
        // volume of 0.5 at 50 percent, own sources get 0.25, and a child whose volume is 0.8 sets
        // its sources to 0.2.
        float volume = this.volume * percentage;
        foreach (OwnedAudioSource source in sources)
            source.Source.Volume = volume;
        foreach (SoundPlaybackContext child in children)
            child.ApplyVolumePercentage(volume);
    }

    /// <summary>
    /// Each step is the share of the fade that the frame took: 0.1 s of a 2 s fade moves the level
    /// by 0.05. Callers pass a fade time above zero, which the division needs.
    /// </summary>
    void FadeTowards(float level, float fadeTime) =>
        ApplyVolumePercentage(
            volumePercentage = Maths.MoveTowards(volumePercentage, level, stage.Clock.Delta / fadeTime)
        );

    IEnumerator<Wait> FadeIn(float fadeTime)
    {
        ApplyVolumePercentage(volumePercentage = 0f);
        while (volumePercentage < 1f)
        {
            yield return Wait.Frame;
            FadeTowards(1f, fadeTime);
        }
        // Forgets the finished routine, so that StopFadingIn does not try to stop it.
        fadeInCoroutine = null;
    }

    IEnumerator<Wait> FadeOut(float fadeTime)
    {
        volumePercentage = 1f;
        while (volumePercentage > 0f)
        {
            yield return Wait.Frame;
            FadeTowards(0f, fadeTime);
        }
        StopSources();
    }
}
