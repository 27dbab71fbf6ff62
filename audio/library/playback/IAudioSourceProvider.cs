namespace Korvane.Audio;

/// <summary>Lends sounds their sources and runs their routines. Once destroyed it counts as absent.</summary>
public interface IAudioSourceProvider : IPerishable
{
    /// <summary>A source ready for a new play, or null when none is free.</summary>
    OwnedAudioSource? GetAudioSource();

    ICoroutineWrapper StartCoroutine(IEnumerator<Wait> routine);

    void StopCoroutine(ICoroutineWrapper? wrapper);
}
