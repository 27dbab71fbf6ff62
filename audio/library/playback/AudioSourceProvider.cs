namespace Korvane.Audio;

/// <summary>A provider that is a component, and runs the routines on itself.</summary>
public abstract class AudioSourceProvider : Component, IAudioSourceProvider
{
    public abstract OwnedAudioSource? GetAudioSource();

    public ICoroutineWrapper StartCoroutine(IEnumerator<Wait> routine) =>
        new CoroutineWrapperEngine(StartRoutine(routine));

    public void StopCoroutine(ICoroutineWrapper? wrapper)
    {
        if (wrapper is CoroutineWrapperEngine { Coroutine: { } routine })
            StopRoutine(routine);
        else
            Log.Warning("Trying to stop a null coroutine");
    }
}
