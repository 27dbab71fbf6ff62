/*
 * Puts a breathing card, a button and a looping film on one screen canvas while the game clock
 * stands still, and checks that they keep running and that 60 settled frames allocate nothing on
 * the test's thread. The press is held through the measured frames and released after them, so one
 * scene serves the click, the animation and the allocation check.
 */
namespace Wendlestrut.Tests;

public class HubFrameTests
{
    [Fact]
    public void AScreenOverAStoppedGameClicksFadesAndPlaysAndItsSteadyFramesAllocateNothing()
    {
        using var host = new HeadlessHost();
        host.Stage.Clock.Scale = 0;
        var events = new SceneObject(host.Stage, "Events");
        events.Add(new EventSystem { Camera = events.Add<Camera>() });
        events.Add<PointerInputModule>();
        ScreenCanvas canvas = new SceneObject(host.Stage, "Canvas").Add(
            new ScreenCanvas { ReferenceSize = new Vector2(1280, 720) }
        );

        SceneObject card = canvas.Owner.AddChild("Card");
        card.Add(new UIRect { SizeDelta = new Vector2(400, 300) });
        card.Add<CanvasGroup>();
        // Unscaled time keeps the card moving at clock scale 0, and the curve starts and ends at 1
        // so that the loop has no jump.
        card.Add(
            new Animator
            {
                States = [new AnimationClip("breathe", 1f, loops: true).Alpha("", (0f, 1f), (0.5f, 0.8f), (1f, 1f))],
                UpdateMode = AnimatorUpdateMode.UnscaledTime,
            }
        );
        SceneObject ok = card.AddChild("Ok");
        ok.Add(new UIRect { SizeDelta = new Vector2(200, 80), BlocksPointer = true });
        Button button = ok.Add(new Button { TargetGraphic = ok.Add<Image>() });
        int clicks = 0;
        button.OnClick += () => clicks++;

        SceneObject picture = SceneObject.Template("Picture");
        picture.AddChild("Logo").Add(new UIRect { SizeDelta = new Vector2(10, 10) });
        var film = new VideoClip(
            "logo",
            picture,
            new AnimationClip("spin", 2f).AnchoredPosition("Logo", (0f, Vector2.Zero), (2f, new Vector2(0, 50)))
        );
        VideoPlayer player = card.AddChild("Film").Add(new VideoPlayer { Clip = film, IsLooping = true });

        host.Stage.Input.PostMouseMove(new Vector2(640, 360));
        host.Stage.Input.Post(MouseButton.Left, down: true);
        // These 30 frames keep the press and the work of first use out of the measurement below.
        host.Step(30);
        Assert.Equal(ControlState.Pressed, button.State);
        long allocated = Allocations.OnThisThread(() => host.Step(60));

        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.True(player.IsPlaying);
        // The time counts on across loops: 30 + 60 + 1 frames make 91, which at a sixtieth of a
        // second each puts a one-second clip at about 1.517.
        Assert.InRange(card.Get<Animator>()!.GetCurrentState(0).NormalizedTime, 1.5f, 1.6f);
        Assert.Equal(0, allocated);
    }
}
