using static Korvane.Audio.MusicPlaylist;

namespace Korvane.Audio;

public sealed partial class MusicPlayer
{
    Fades PlaylistFades => new(playlist.FadeInTime, playlist.FadeOutTime, playlist.Crossfade);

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
        if (index >= playlist.Tracks.Count || index < AutomaticNext || playlist.GetClip(index) is not { } track)
            return false;

        AudioSource previous = source ?? NewSource();
        source = fadingOutSource ?? NewSource();
        fadingOutSource = previous;

        source.Stop();
        source.Clip = track.AudioClip;
        source.Volume = track.Volume;
        source.Group = track.AudioMixerGroup;
        source.Loop = playlist.LoopType == LoopType.LoopCue;

        bool keepsTime = !isNewPlaylist && playlist.TransitionType == TransitionType.SynchroniseClips;
        source.TimeInSamples = keepsTime ? previous.TimeInSamples : track.DrawStartSample(Stage);
        track.CountPlayIn(Stage);
        return true;
    }

    AudioSource NewSource() => Owner.AddChild("MusicPlayerSource").Add(new AudioSource { Mute = !isMusicEnabled });

    IEnumerator<Wait> Crossfade(Fades fades)
    {
        Routine fadeOut = StartRoutine(AudioUtils.FadeOut(fadingOutSource, fades.Out));
        if (!fades.Overlap && !fadeOut.IsDone)
            yield return Wait.For(fadeOut);

        StartRoutine(AudioUtils.FadeIn(source, fades.In));
        if (playlist.LoopType != LoopType.LoopCue && source?.Clip is { } clip)
            StartRoutine(EndSongCrossFade(clip.Length - source.Time - playlist.FadeOutTime, PlaylistFades));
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
        } while (delay > 0f && (IsPlaying || source!.IsPaused));

        ChangeTrack(AutomaticNext, isNewPlaylist: false, fades);
    }

    readonly record struct Fades(float In, float Out, bool Overlap);
}
