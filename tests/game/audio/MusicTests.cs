/*
 * Checks the game's music, its mixer and its random choice of sounds, without a sound device. The
 * first three tests let a Driver run the whole game frame by frame and read PlayMusicWithSteps,
 * its audio sources or the mixer's levels; the last needs only a bare host and a collection.
 */
using Wendlestrut.Content.Sounds;

namespace Wendlestrut.Tests;

public class MusicTests
{
    [Fact]
    public void WithNoSoundDeviceTheBeatRunsOnAndTracksChangeAroundBarLines()
    {
        using var driver = new Driver();
        driver.Walk(2);
        PlayMusicWithSteps music = driver.Game.Music;
        (PlayMusicWithSteps.Track? main, float beat) = (music.CurrentlyMainTrack, music.BeatInSolo);
        int changes = 0;

        // 30 seconds at 60 frames a second.
        for (int frame = 0; frame < 1800; frame++)
        {
            driver.Step();
            // A minute has 3600 frames, which gives the beats per frame. Repeat carries the
            // difference over the bar line: from 3.99 to 0.02 is -3.97, which becomes 0.03.
            Assert.Equal(Song.BeatsPerMinute / 3600f, Maths.Repeat(music.BeatInSolo - beat, 4f), 0.005f);
            beat = music.BeatInSolo;
            if (music.CurrentlyMainTrack == main)
                continue;

            // A change falls on the first frames after beat 3.5, half a beat before the bar ends
            // at 4.
            Assert.InRange(beat, 3.5f, 3.55f);
            main = music.CurrentlyMainTrack;
            changes++;
        }
        Assert.InRange(changes, 8, 10);
    }

    [Fact]
    public void TheMenuTuneFollowsAFallAndTheNextRunOpensWithALick()
    {
        using var driver = new Driver(new Setup { Distance = 20 });
        PlayMusicWithSteps music = driver.Game.Music;
        driver.Fall();
        driver.WaitUntil(() => music.CurrentlyMainTrack == music.Menu);
        float waited = driver.Game.TimeSincePlayerLastDied - music.KeepRockingForTimeAfterDeath;
        // The change waits for the next permitted beat, so it may come up to AllowChangeOnBeats
        // beats late, with three frames to spare.
        Assert.InRange(waited, 0f, music.Menu.AllowChangeOnBeats * music.Menu.SecondsPerBeat + 0.05f);

        // Gives the earlier track time to fall silent, since Single throws while two sources are
        // heard.
        driver.Wait(2);
        Assert.Same(music.Menu.Clip, Heard().Single());

        driver.Restart();
        driver.WaitUntil(() => !music.Menu.IsPlaying);
        Assert.Contains(Heard().Single(), music.Intro.IntroLicks!.Clips);

        IEnumerable<AudioClip?> Heard() =>
            music
                .GetAll<AudioSource>()
                .Where(source => source is { IsPlaying: true, Volume: > 0f })
                .Select(source => source.Clip);
    }

    [Fact]
    public void PauseMutesEffectsAndASavedSwitchMutesMusic()
    {
        // The switch is set through saved preferences, not by a call to the music. Effects must
        // stay at 0 decibels.
        using var driver = new Driver(
            new Setup { Prepare = static stage => stage.Preferences.SetInt("MusicVolume", 0) }
        );
        AudioMixer mixer = driver.Stage.References.MasterMixer;
        driver.Walk(3);
        Assert.Equal(
            (MixerGroup.Silence, 0f),
            (mixer.GetDecibels(driver.Stage, "MusicVol"), mixer.GetDecibels(driver.Stage, "SFXVol"))
        );

        driver.Tap(Key.Escape);
        driver.WaitUntil(() => driver.Game.IsPaused);
        // Lets one more frame pass for the mixer to follow the pause.
        driver.Step();
        Assert.Equal(MixerGroup.Silence, mixer.GetDecibels(driver.Stage, "SFXVol"));
    }

    [Fact]
    public void ACollectionStartsWithItsForcedClipAndSeldomRepeats()
    {
        using var host = new HeadlessHost();
        // The null shifts the clips by one, so forced index 2 means Heel's second clip. The null
        // itself must never be drawn, as the comparison of sets shows.
        var steps = new RandomSoundCollection { Clips = [null, .. Sfx.Heel.Clips], ForceFirstAsIndex = 2 };
        AudioClip?[] heard = [.. Enumerable.Range(0, 500).Select(_ => steps.NextSound(host.Stage))];

        Assert.Same(Sfx.Heel.Clips[1], heard[0]);
        Assert.Equal(Sfx.Heel.Clips.ToHashSet(), [.. heard]);
        // Of the 499 neighbouring pairs, at most 10 may be the same clip twice.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First == pair.Second), 0, 10);
    }
}
