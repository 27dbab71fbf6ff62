using Korvane.Audio;
using Korvane.Common;

namespace Wendlestrut.Tests;

public class SoundCueTests
{
    [Theory]
    [InlineData(PlaybackType.Sequential, "ABCAB")]
    [InlineData(PlaybackType.SequentialRepeatLast, "ABCCC")]
    public void SequencesPlayInTurnAndStartOverAfterAPause(PlaybackType type, string expected)
    {
        using var stage = new Stage();
        SoundCue cue = Cue(stage.Host.Stage, 0.1f, "ABC");
        (cue.PlaybackType, cue.SequenceResetDelay) = (type, 2f);

        Assert.Equal(expected, stage.Hear(cue, times: 5));
        stage.Host.Step(180);
        Assert.Equal("A", stage.Hear(cue, times: 1));
    }

    [Fact]
    public void RandomPicksAvoidTheHistoryAndNeverTakeAWeightlessElement()
    {
        using var stage = new Stage();
        SoundCue cue = Cue(stage.Host.Stage, 0.1f, "ABCX");
        (cue.RandomHistoryLength, cue.Elements[3]!.Weighting) = (2, 0);

        Assert.All(stage.Hear(cue, times: 30).Chunk(3), three => Assert.Equal("ABC", string.Concat(three.Order())));
    }

    [Theory]
    [InlineData(ThrottleType.DoNotPlay, true)]
    [InlineData(ThrottleType.KillOldest, false)]
    public void RepeatsAreLimitedInTimeAndNumber(ThrottleType type, bool firstSurvives)
    {
        using var stage = new Stage();
        SoundCue cue = Cue(stage.Host.Stage, 2f, "A");
        (cue.SoundProperties.Throttle, cue.SoundProperties.ThrottleType) = (2, type);

        SoundPlaybackContext first = stage.Play(cue)!;
        Assert.Null(stage.Play(cue));
        stage.Host.Step(10);
        stage.Play(cue);
        stage.Host.Step(10);

        Assert.Equal(firstSurvives, stage.Play(cue) is null);
        Assert.Equal(firstSurvives, first.IsPlaying());
    }

    [Fact]
    public void ThePoolStealsNeitherPlayingNorPausedSources()
    {
        using var stage = new Stage(sources: 1);
        var clip = new SoundClip { AudioClip = Tones.Sine(stage.Host.Stage, 0.2f) };
        SoundPlaybackContext first = stage.Play(clip)!;
        stage.Manager.PauseAudio(true);
        stage.Host.Step(30);
        Assert.Null(stage.Play(clip));

        stage.Manager.PauseAudio(false);
        stage.Host.Step(30);
        SoundPlaybackContext second = stage.Play(clip)!;
        first.StopPlayback();
        Assert.True(second.IsPlaying());
    }

    [Fact]
    public void AContinuousCueFadesInRetriggersAndFadesOutWithItsTrigger()
    {
        using var stage = new Stage();
        SoundCue cue = Cue(stage.Host.Stage, 2f, "A");
        (cue.PlaybackType, cue.PlaybackMode) = (PlaybackType.PlayAll, PlaybackMode.Continuous);
        (cue.SoundProperties.FadeInTime, cue.SoundProperties.FadeOutTime) = (1f, 1f);
        SoundCueTrigger trigger = new SceneObject(stage.Host.Stage, "brook").Add(
            new SoundCueTrigger
            {
                Sound = cue,
                PlayEvent = SoundTrigger.Event.Enable,
                StopEvent = SoundTrigger.Event.Disable,
            }
        );

        stage.Host.Step(30);
        Assert.Equal(0.5f, stage.Sounding.Single().Volume, 0.02f);
        stage.Host.Step(240);
        trigger.Enabled = false;
        stage.Host.Step(45);
        Assert.Equal(0.25f, stage.Sounding.Single().Volume, 0.02f);
        stage.Host.Step(300);
        Assert.Empty(stage.Sounding);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AButtonPressedFromTheKeyboardSoundsUnlessItIsDisabledOrNoButton(
        bool isButton,
        bool interactable,
        bool sounds
    )
    {
        using var stage = new Stage();
        var button = new SceneObject(stage.Host.Stage, "button");
        if (isButton)
            button.Add(new Selectable { Interactable = interactable });
        button.Add(
            new SoundCueTrigger { Sound = Cue(stage.Host.Stage, 1f, "A"), PlayEvent = SoundTrigger.Event.ButtonClick }
        );

        button.Get<ISubmitHandler>()!.OnSubmit(new UIEvent());
        Assert.Equal(sounds, stage.Sounding.Any());
    }

    // The first play is counted but silent, so the first sound comes after two waits.
    [Fact]
    public void AnIntervalTriggerPlaysAgainAndAgainWithinItsRange()
    {
        using var stage = new Stage();
        new SceneObject(stage.Host.Stage, "clock tower").Add(
            new SoundCueTrigger
            {
                Sound = Cue(stage.Host.Stage, 0.1f, "A"),
                PlayEvent = SoundTrigger.Event.Update,
                UpdatePlayInterval = new RangedFloat(2f, 4f),
                IgnoreFirst = true,
            }
        );

        List<int> starts = [];
        bool wasSounding = false;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            stage.Host.Step();
            bool isSounding = stage.Sounding.Any();
            if (isSounding && !wasSounding)
                starts.Add(frame);
            wasSounding = isSounding;
        }

        Assert.InRange(starts[0], 4 * 60 - 2, 8 * 60 + 2);
        foreach ((int first, int second) in starts.Zip(starts.Skip(1)))
            Assert.InRange(second - first, 2 * 60 - 1, 4 * 60 + 1);
        Assert.InRange(starts.Count, 8, 19);
    }

    static SoundCue Cue(Engine.Stage stage, float seconds, string names) =>
        new()
        {
            Elements =
            [
                .. names.Select(name => new SoundCue.SoundCueElement
                {
                    Sound = new SoundClip { AudioClip = Tones.Sine(stage, seconds, $"{name}") },
                }),
            ],
        };

    sealed class Stage : IDisposable
    {
        public Stage(int sources = 8) =>
            Manager = new SceneObject(Host.Stage, "sounds").Add(new AudioManager { NumAudioSources = sources });

        public HeadlessHost Host { get; } = new();
        public AudioManager Manager { get; }
        public IEnumerable<AudioSource> Sounding =>
            Manager.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying);

        public SoundPlaybackContext? Play(ISound sound) => sound.Play(Host.Stage, Manager, Vector3.Zero);

        public string Hear(ISound sound, int times)
        {
            string heard = "";
            for (int i = 0; i < times; i++)
            {
                Play(sound);
                heard += Sounding.Single().Clip!.Name;
                Host.Step(10);
            }
            return heard;
        }

        public void Dispose() => Host.Dispose();
    }
}
