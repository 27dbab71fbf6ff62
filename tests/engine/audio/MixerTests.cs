namespace Wendlestrut.Tests;

public class MixerTests
{
    [Fact]
    public void ALoopIsGaplessAndMixingAllocatesNothing()
    {
        using var host = new HeadlessHost();
        new SceneObject(host.Stage, "loop").Add(
            new AudioSource
            {
                Clip = Tones.Sine(host.Stage, 0.05f),
                Loop = true,
                PlayOnEnable = true,
            }
        );
        float[] heard = new float[20_000];
        host.Stage.Mixer.Render(heard.AsSpan(0, 1234));

        Assert.Equal(0, Allocations.OnThisThread(() => host.Stage.Mixer.Render(heard.AsSpan(1234))));
        for (int i = 0; i < heard.Length; i++)
            Assert.Equal(Tones.SineAt(i / 2) * 0.5f, heard[i], 0.001f);
    }

    [Fact]
    public void ThePlaybackClockRunsWithoutADeviceWhateverTheTimeScale()
    {
        using var host = new HeadlessHost();
        AudioSource source = new SceneObject(host.Stage, "music").Add(
            new AudioSource { Clip = Tones.Sine(host.Stage, 1f), Loop = true }
        );
        host.Stage.Clock.Scale = 0f;

        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        host.Step(105);
        Assert.Equal(0.25f, source.Time, 0.001f);

        source.Pause();
        source.Time = 0.75f;
        host.Step(10);
        Assert.Equal((false, 0.75f), (source.IsPlaying, source.Time));

        source.Loop = false;
        source.Resume();
        host.Step(16);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void ASourceSetUpBeforeItIsOnAnObjectPlaysFromWhereItWasSet()
    {
        using var host = new HeadlessHost();
        var source = new AudioSource { Clip = Tones.Sine(host.Stage, 1f), Time = 0.5f };
        Assert.Equal(0.5f, source.Time, 0.001f);

        new SceneObject(host.Stage, "late").Add(source);
        source.Play();
        host.Step(6);
        Assert.Equal((true, 0.6f), (source.IsPlaying, MathF.Round(source.Time, 3)));
    }

    [Fact]
    public void APassingSoundMovesFromLeftToRightUnlessItsGroupIsSilent()
    {
        using var host = new HeadlessHost();
        var master = new MixerGroup("Master");
        new SceneObject(host.Stage, "ears").Add<AudioListener>();
        AudioSource car = new SceneObject(host.Stage, "car").Add(
            new AudioSource
            {
                Clip = Tones.Sine(host.Stage, 1f),
                Group = new MixerGroup("Cars", master),
                SpatialBlend = 1f,
                Loop = true,
                PlayOnEnable = true,
            }
        );

        Vector2 HeardFrom(float x)
        {
            car.Transform.Position = new Vector3(x, 0f, 2f);
            host.Step();
            Peaks(host.Stage);
            return Peaks(host.Stage);
        }

        (Vector2 left, Vector2 right, Vector2 far) = (HeardFrom(-4f), HeardFrom(4f), HeardFrom(40f));
        Assert.True(left.X > left.Y * 2f && right.Y > right.X * 2f && far.Y < right.Y / 4f);

        master.Decibels = MixerGroup.Silence;
        Assert.Equal(Vector2.Zero, HeardFrom(0f));
    }

    [Fact]
    public void APileOfLoudSoundsStaysBelowFullScale()
    {
        using var host = new HeadlessHost();
        AudioSource source = new SceneObject(host.Stage, "noise").Add<AudioSource>();
        for (int i = 0; i < 100; i++)
            source.PlayOneShot(Tones.Sine(host.Stage, 0.1f, level: 1f));

        Assert.InRange(Peaks(host.Stage).X, 0.5f, 0.89f);
    }

    static Vector2 Peaks(Stage stage)
    {
        float[] heard = new float[2048];
        stage.Mixer.Render(heard);
        return heard
            .Chunk(2)
            .Aggregate(Vector2.Zero, (peak, pair) => Vector2.Max(peak, Vector2.Abs(new Vector2(pair))));
    }
}
