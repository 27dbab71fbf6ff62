using Wendlestrut.Content.Hub;

namespace Wendlestrut.Tests;

public class HubKitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(2400, 1080)]
    [InlineData(1000, 800)]
    [InlineData(1080, 2400)]
    public void TheHubsCanvasGivesItsLayoutsTheirWholeRoomWhateverTheWindowsShape(int width, int height) =>
        Isolated.Run(
            width,
            height,
            static (width, height) =>
            {
                using var host = new HeadlessHost();
                host.Resize(width, height);
                HubStage stage = HubStage.Build();
                host.Step();

                Vector2 room = HubKit.Sizes(Screen.IsLandscape).Room;
                Vector2 canvas = stage.Canvas.Size;
                Assert.True(
                    canvas.X >= room.X - 0.5f && canvas.Y >= room.Y - 0.5f,
                    $"{canvas} leaves out part of {room}"
                );
                // No bigger than it must be, or everything on it would be drawn smaller than laid out.
                Assert.True(MathF.Min(canvas.X - room.X, canvas.Y - room.Y) < 0.5f, $"{canvas} is larger than {room}");
            }
        );

    [Fact]
    public void AShakenCardComesBackToWhereItStood() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            HubStage stage = HubStage.Build();
            UIRect card = HubKit.Card(stage.Popups, new Vector2(600, 400));
            host.Step();
            float rest = card.Transform.LocalPosition.X;

            card.Owner.Get<CardShake>()!.Shake();
            host.Step(6);
            Assert.NotEqual(rest, card.Transform.LocalPosition.X);
            host.Step(30);
            Assert.Equal(rest, card.Transform.LocalPosition.X, 0.01f);
        });
}
