namespace Wendlestrut.Audio;

/// <summary>Plays collections. A missing one is silent, so no caller has to check.</summary>
public static class RandomSoundCollectionHelper
{
    /// <summary>Starts loading the clip that plays next in a game; true once it is ready.</summary>
    public static bool PreloadNextClip(this RandomSoundCollection? collection, Stage stage) =>
        collection?.Preload(stage) ?? false;

    /// <summary>Plays the next clip in a game, unless the collection played too recently there.</summary>
    public static void PlayNextSound(
        this RandomSoundCollection? collection,
        Stage stage,
        AudioMixerType mixerGroup,
        float volumeScale = 1f
    ) => collection?.PlayNext(stage, mixerGroup, volumeScale);

    /// <summary>Takes a game's next clip, for a source of the caller's own.</summary>
    public static AudioClip? NextSound(this RandomSoundCollection? collection, Stage stage) =>
        collection?.TakeNext(stage);
}
