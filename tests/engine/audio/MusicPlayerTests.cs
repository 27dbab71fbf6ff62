using Korvane.Audio;
using static Korvane.Audio.MusicPlaylist;

namespace Wendlestrut.Tests;

public class MusicPlayerTests
{
    [Theory]
    [InlineData(LoopType.LoopPlaylist, "A AB B BA A AB")]
    [InlineData(LoopType.None, "A AB B -")]
    [InlineData(LoopType.LoopCue, "A")]
    public void TracksFollowEachOtherWithCrossFades(LoopType loopType, string expected)
    {
        using var host = new HeadlessHost();
        MusicPlayer player = Playing(host.Stage, loopType);
        List<string> heard = [];
        for (int frame = 0; frame < 290; frame++)
        {
            host.Step();
            IEnumerable<AudioSource> oldestFirst = Sounding(player)
                .OrderBy(source => source == player.CurrentMusicSource);
            string now = string.Concat(oldestFirst.Select(source => source.Clip!.Name).DefaultIfEmpty("-"));
            if (heard.LastOrDefault() != now)
                heard.Add(now);
        }
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(100)] // during the cross-fade
    [InlineData(190)] // when the last track has found no successor
    public void StoppingSilencesEverything(int afterFrames)
    {
        using var host = new HeadlessHost();
        MusicPlayer player = Playing(host.Stage, LoopType.None);
        host.Step(afterFrames);
        Assert.True(player.IsPlaying);

        player.StopPlayback(0.05f);
        host.Step(6);
        Assert.Empty(Sounding(player));
    }

    [Fact]
    public void ANewPlayerHasNoTrackToPlay()
    {
        using var host = new HeadlessHost();
        Assert.False(new SceneObject(host.Stage, "music").Add<MusicPlayer>().PlayTrack(AutomaticNext));
    }

    static MusicPlayer Playing(Stage stage, LoopType loopType)
    {
        MusicPlayer player = new SceneObject(stage, "music").Add<MusicPlayer>();
        var playlist = new MusicPlaylist
        {
            Tracks =
            [
                new() { AudioClip = Tones.Sine(stage, 2f, "A") },
                new() { AudioClip = Tones.Sine(stage, 2f, "B") },
            ],
            FadeInTime = 0.5f,
            FadeOutTime = 0.5f,
            LoopType = loopType,
        };
        Assert.True(player.Play(playlist, 0f, 0f, crossfade: true));
        return player;
    }

    static IEnumerable<AudioSource> Sounding(MusicPlayer player) =>
        player.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying);
}
