/*
 * Checks that input posted between frames is neither lost nor merged. Events wait until a frame
 * takes them, and Watcher counts or records what its frame and physics callbacks see, for the
 * tests to compare with what was posted.
 */
namespace Wendlestrut.Tests;

public class InputTests
{
    [Theory]
    [InlineData(1f, 1.0 / 60)]
    [InlineData(0.25f, 1.0 / 60)]
    [InlineData(1f, 1.0 / 20)]
    public void AClickShorterThanAFrameIsHeldForOneFrameAndOnePhysicsStep(float scale, double frameSeconds)
    {
        using var host = new HeadlessHost();
        Watcher watcher = new SceneObject(host.Stage, "watcher").Add<Watcher>();
        host.Stage.Clock.Scale = scale;
        // Press and release are both posted before any frame runs, so reading just the latest
        // state would miss the click.
        Click(host.Stage);
        for (int i = 0; i < 10; i++)
            host.Stage.RunFrame(frameSeconds);

        // Slowed time can give frames without a physics step, and a long frame can hold several,
        // yet both counts must be 1.
        Assert.Equal((1, 1), (watcher.FramesHeld, watcher.StepsHeld));
    }

    [Fact]
    public void ABurstOfClicksIsSeenOneByOneEachWhereItWasMade()
    {
        using var host = new HeadlessHost();
        Watcher watcher = new SceneObject(host.Stage, "watcher").Add<Watcher>();
        for (int x = 0; x < 20; x++)
        {
            host.Stage.Input.PostMouseMove(new Vector2(x, 0f));
            Click(host.Stage);
        }
        // Thirty frames leave room for twenty clicks at one a frame, and each press must show its
        // own x, not the last one, 19.
        host.Step(30);

        Assert.Equal(Enumerable.Range(0, 20), watcher.PressedAt);
    }

    [Fact]
    public void LosingFocusLetsGoOfEverything()
    {
        using var host = new HeadlessHost();
        host.Stage.Input.Post(Key.Space, down: true);
        host.Stage.Input.Post(new Touch(7, TouchPhase.Began, Vector2.One));
        host.Step(2);
        Assert.True(host.Stage.Input.IsHeld(Key.Space));

        host.Stage.SetFocused(false);
        host.Step();
        Assert.False(host.Stage.Input.IsHeld(Key.Space));
        // The touch is still listed in the frame after focus is lost, so its end can be seen as a
        // cancellation.
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(host.Stage.Input.Touches).Phase);
    }

    static void Click(Stage stage)
    {
        stage.Input.Post(MouseButton.Left, down: true);
        stage.Input.Post(MouseButton.Left, down: false);
    }

    sealed class Watcher : Component
    {
        public List<int> PressedAt { get; } = [];
        public int FramesHeld { get; set; }
        public int StepsHeld { get; set; }

        protected override void OnPhysicsStep() => StepsHeld += Input.IsHeld(MouseButton.Left) ? 1 : 0;

        protected override void OnFrame()
        {
            FramesHeld += Input.IsHeld(MouseButton.Left) ? 1 : 0;
            if (Input.WasPressed(MouseButton.Left))
                PressedAt.Add((int)Input.MousePosition.X);
        }
    }
}
