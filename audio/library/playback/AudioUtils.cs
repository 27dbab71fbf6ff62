namespace Korvane.Audio;

/// <summary>Fades for a bare source, to be run as routines. They follow the time scale.</summary>
public static class AudioUtils
{
    /// <summary>Starts the source, and brings it up from silence to the volume that it has now.</summary>
    public static IEnumerator<Wait> FadeIn(AudioSource? source, float fadeTime)
    {
        if (!source.Exists())
            yield break;

        float target = source.Volume;
        Clock clock = source.Stage.Clock;
        source.Play();
        for (float remaining = fadeTime; remaining > 0f && source.IsPlaying; remaining -= clock.Delta)
        {
            source.Volume = target * (1f - remaining / fadeTime);
            yield return Wait.Frame;
        }
        source.Volume = target;
    }

    /// <summary>Brings the source down to silence, and stops it.</summary>
    public static IEnumerator<Wait> FadeOut(AudioSource? source, float fadeTime)
    {
        if (!source.Exists())
            yield break;

        float start = source.Volume;
        Clock clock = source.Stage.Clock;
        for (float remaining = fadeTime; remaining > 0f && source.IsPlaying; remaining -= clock.Delta)
        {
            source.Volume = start * remaining / fadeTime;
            yield return Wait.Frame;
        }
        source.Volume = 0f;
        source.Stop();
    }
}
