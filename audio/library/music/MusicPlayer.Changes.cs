using static Korvane.Audio.MusicPlaylist;

namespace Korvane.Audio;

public sealed partial class MusicPlayer
{
    Fades PlaylistFades => new(m_playlist.m_fadeInTime, m_playlist.m_fadeOutTime, m_playlist.m_crossfade);

    bool ChangeTrack(int index, bool isNewPlaylist, Fades fades)
    {
        if (!SetupNextTrack(index, isNewPlaylist))
            return false;

        StopFading();
        StartRoutine(Crossfade(fades));
        return true;
    }

    // Every routine of the player belongs to the change of track under way.
    void StopFading() => StopAllRoutines();

    bool SetupNextTrack(int index, bool isNewPlaylist)
    {
        if (index >= m_playlist.m_tracks.Count || index < AutomaticNext || m_playlist.GetClip(index) is not { } track)
            return false;

        AudioSource previous = m_source ?? NewSource();
        m_source = m_fadingOutSource ?? NewSource();
        m_fadingOutSource = previous;

        m_source.Stop();
        m_source.Clip = track.m_audioClip;
        m_source.Volume = track.m_volume;
        m_source.Group = track.m_audioMixerGroup;
        m_source.Loop = m_playlist.m_loopType == LoopType.LoopCue;

        bool keepsTime = !isNewPlaylist && m_playlist.m_transitionType == TransitionType.SynchroniseClips;
        m_source.TimeInSamples = keepsTime ? previous.TimeInSamples : track.DrawStartSample();
        track.PlayCount++;
        return true;
    }

    AudioSource NewSource() => Owner.AddChild("MusicPlayerSource").Add(new AudioSource { Mute = !m_isMusicEnabled });

    IEnumerator<Wait> Crossfade(Fades fades)
    {
        Routine fadeOut = StartRoutine(AudioUtils.FadeOut(m_fadingOutSource, fades.Out));
        if (!fades.Overlap && !fadeOut.IsDone)
            yield return Wait.For(fadeOut);

        StartRoutine(AudioUtils.FadeIn(m_source, fades.In));
        if (m_playlist.m_loopType != LoopType.LoopCue && m_source?.Clip is { } clip)
            StartRoutine(EndSongCrossFade(clip.Length - m_source.Time - m_playlist.m_fadeOutTime, PlaylistFades));
    }

    IEnumerator<Wait> EndSongCrossFade(float delay, Fades fades)
    {
        // At least a frame, or a looping list of tracks shorter than their fades would never come back from here.
        // A track that runs out first ends the wait too: sources play on while the time scale holds the countdown.
        do
        {
            bool wasPlaying = IsPlaying;
            yield return Wait.Frame;
            if (wasPlaying)
                delay -= Clock.Delta;
        } while (delay > 0f && (IsPlaying || m_source!.IsPaused));

        ChangeTrack(AutomaticNext, isNewPlaylist: false, fades);
    }

    readonly record struct Fades(float In, float Out, bool Overlap);
}
