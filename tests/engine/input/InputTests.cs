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
        Watcher watcher = new SceneObject("watcher").Add<Watcher>();
        Clock.Scale = scale;
        Click();
        for (int i = 0; i < 10; i++)
            Loop.RunFrame(frameSeconds);

        Assert.Equal((1, 1), (watcher.FramesHeld, watcher.StepsHeld));
    }

    [Fact]
    public void ABurstOfClicksIsSeenOneByOneEachWhereItWasMade()
    {
        using var host = new HeadlessHost();
        Watcher watcher = new SceneObject("watcher").Add<Watcher>();
        for (int x = 0; x < 20; x++)
        {
            Input.PostMouseMove(new Vector2(x, 0f));
            Click();
        }
        host.Step(30);

        Assert.Equal(Enumerable.Range(0, 20), watcher.PressedAt);
    }

    [Fact]
    public void LosingFocusLetsGoOfEverything()
    {
        using var host = new HeadlessHost();
        Input.Post(Key.Space, down: true);
        Input.Post(new Touch(7, TouchPhase.Began, Vector2.One));
        host.Step(2);
        Assert.True(Input.IsHeld(Key.Space));

        App.SetFocused(false);
        host.Step();
        Assert.False(Input.IsHeld(Key.Space));
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(Input.Touches).Phase);
    }

    static void Click()
    {
        Input.Post(MouseButton.Left, down: true);
        Input.Post(MouseButton.Left, down: false);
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
