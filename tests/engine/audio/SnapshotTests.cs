namespace Wendlestrut.Tests;

public class SnapshotTests
{
    [Fact]
    public void ASnapshotBlendsOnRealTimeAndLeavesTheLevelsThatSettingsSet()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        var music = new MixerGroup("Music") { Parameter = "MusicVol", Decibels = -7 };
        var effects = new MixerGroup("SFX");
        var mixer = new AudioMixer(music, effects);
        var hub = new MixerSnapshot("hub", mixer, (music, -12f), (effects, -6f));
        var game = new MixerSnapshot("game", mixer, (effects, -3f));

        hub.TransitionTo(host.Stage, 1f);
        host.Step(30);
        Assert.InRange(music.SnapshotDecibelsIn(host.Stage), -6.5f, -5.5f);
        host.Step(31);
        Assert.Equal((-12f, -6f), (music.SnapshotDecibelsIn(host.Stage), effects.SnapshotDecibelsIn(host.Stage)));

        mixer.SetDecibels(host.Stage, "MusicVol", -80);
        Assert.Equal(-80, mixer.GetDecibels(host.Stage, "MusicVol"));

        // A group that a snapshot leaves out returns to its own level.
        game.TransitionTo(host.Stage, 0.01f);
        host.Step();
        Assert.Equal((0f, -3f), (music.SnapshotDecibelsIn(host.Stage), effects.SnapshotDecibelsIn(host.Stage)));
        Assert.Same(game, mixer.SnapshotIn(host.Stage));
        Assert.Equal(-80, mixer.GetDecibels(host.Stage, "MusicVol"));

        Assert.Throws<ArgumentException>(() => new MixerSnapshot("stray", mixer, (new MixerGroup("Other"), 0f)));
    }

    [Fact]
    public void ASnapshotIsHeard()
    {
        using var host = new HeadlessHost();
        var music = new MixerGroup("Music");
        var mixer = new AudioMixer(music);
        new SceneObject(host.Stage, "band").Add(
            new AudioSource
            {
                Clip = Tones.Sine(host.Stage, 1f),
                Loop = true,
                PlayOnEnable = true,
                Group = music,
            }
        );
        float before = Peak(host.Stage);
        new MixerSnapshot("quiet", mixer, (music, -20f)).TransitionTo(host.Stage, 0f);
        Assert.Equal(0.1f, Peak(host.Stage) / before, 0.01f);
    }

    static float Peak(Stage stage)
    {
        float[] heard = new float[9600];
        stage.Mixer.Render(heard);
        stage.Mixer.Render(heard);
        float peak = 0;
        foreach (float sample in heard)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
