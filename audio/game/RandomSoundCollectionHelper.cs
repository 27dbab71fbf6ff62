namespace Wendlestrut.Audio;

/// <summary>Plays collections. A missing one is silent, so no caller has to check.</summary>
public static class RandomSoundCollectionHelper
{
    /// <summary>Starts loading the clip that plays next; true once it is ready.</summary>
    public static bool PreloadNextClip(this RandomSoundCollection? collection) => collection?.Preload() ?? false;

    /// <summary>Plays the next clip, unless the collection played too recently.</summary>
    public static void PlayNextSound(
        this RandomSoundCollection? collection,
        AudioMixerType mixerGroup,
        float volumeScale = 1f
    ) => collection?.PlayNext(mixerGroup, volumeScale);

    /// <summary>Takes the next clip, for a source of the caller's own.</summary>
    public static AudioClip? NextSound(this RandomSoundCollection? collection) => collection?.TakeNext();
}
