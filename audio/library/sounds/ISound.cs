namespace Korvane.Audio;

/// <summary>Anything that can be played through a provider: a clip, or a cue made of other sounds.</summary>
public abstract class ISound : Asset
{
    /// <summary>Whether the sound is positional, so that its emitter must be followed.</summary>
    public abstract bool PlaysIn3DSpaceIn(Stage stage);

    /// <summary>Starts the sound; null when it did not start.</summary>
    public abstract SoundPlaybackContext? Play(Stage stage, IAudioSourceProvider? provider, Vector3 position);

    public abstract void Load(Stage stage);

    public abstract void Unload(Stage stage);

    /// <summary>Plays into a context, or into a new one that is handed back when there is none.</summary>
    public abstract void PlayInternal(
        Stage stage,
        IAudioSourceProvider? provider,
        Vector3 position,
        ref SoundPlaybackContext? context,
        SoundProperties? parentProperties,
        float delay
    );

    /// <summary>Whether the sound keeps going by itself once started.</summary>
    public abstract bool IsLoopOrContinuous();
}
