/*
 * Checks when a VideoPlayer starts, ends, loops and clears its picture, counting its
 * LoopPointReached events. Player sets up an owner with a clip, and Logo makes a film whose logo's
 * alpha rises from 0 to 1 over its length, so the alpha tells how far the film has run. A host's
 * step is a sixtieth of a second.
 */
namespace Wendlestrut.Tests;

public class VideoPlayerTests
{
    [Fact]
    public void AFilmPlaysIntoItsPlayerOnRealTimeReportsItsEndOnceAndKeepsItsLastFrame()
    {
        using var host = new HeadlessHost();
        // Game time stands still, so the film can advance only by real time.
        host.Stage.Clock.Scale = 0;
        VideoPlayer player = Player(host.Stage, Logo(seconds: 1f));
        int ends = 0;
        player.LoopPointReached += _ => ends++;
        Assert.True(player.IsPlaying);
        Image logo = player.GetInChildren<Image>()!;
        host.Step();
        // The picture was made 10 by 10 and is stretched to the player's size.
        Assert.Equal(new Vector2(300, 200), player.Transform.Children[0].Owner.Get<UIRect>()!.Size);

        // With the step above this makes 30, half a second, so the alpha should be near 0.5.
        host.Step(29);
        Assert.InRange(logo.Colour.A, 0.4f, 0.6f);
        // 70 steps are past the end at 60: the time stays at 1 and the last frame stays up.
        host.Step(40);
        Assert.Equal((false, 1f, 1), (player.IsPlaying, player.Time, ends));
        Assert.Equal(1f, logo.Colour.A);

        host.Step(10);
        Assert.Equal(1, ends);
        player.Stop();
        host.Step();
        Assert.Null(player.GetInChildren<Image>());

        player.IsLooping = true;
        player.Play();
        // 2.5 seconds reach the end twice more, 3 with the first, and stop halfway through another
        // round.
        host.Step(150);
        Assert.Equal(3, ends);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void AFilmThatCannotPlayReportsItsEndOnTheNextFrameToWhoeverListensByThen()
    {
        using var host = new HeadlessHost();
        VideoClip empty = Logo(seconds: 0f);
        foreach (VideoClip? clip in new[] { null, empty })
        {
            VideoPlayer player = Player(host.Stage, clip);
            int ends = 0;
            // The owner is already active here, so an end reported during activation would be
            // missed.
            player.LoopPointReached += _ => ends++;
            Assert.False(player.IsPlaying);
            host.Step(3);
            Assert.Equal(1, ends);
        }
    }

    static VideoPlayer Player(Stage stage, VideoClip? clip)
    {
        var owner = new SceneObject(stage, "Splash");
        owner.Add(new UIRect { SizeDelta = new Vector2(300, 200) });
        owner.SetActive(false);
        VideoPlayer player = owner.Add(new VideoPlayer { Clip = clip });
        // Activation starts the film; no test calls Play for the first showing.
        owner.SetActive(true);
        return player;
    }

    /// <summary>A logo that fades in over the film.</summary>
    static VideoClip Logo(float seconds)
    {
        SceneObject picture = SceneObject.Template("Picture");
        picture.Add(new UIRect { SizeDelta = new Vector2(10, 10) });
        picture.AddChild("Logo").Add(new Image { Colour = Colour.Clear });
        AnimationClip fade = new AnimationClip("fade", seconds).ImageColour(
            "Logo",
            (0f, Colour.White.WithAlpha(0)),
            (seconds, Colour.White)
        );
        return new VideoClip("logo", picture, fade);
    }
}
