using Wendlestrut.Content.Hub;
using Wendlestrut.Content.Screens;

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
    public void TheHubsCanvasGivesItsLayoutsTheirWholeRoomWhateverTheWindowsShape(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Resize(width, height);
        HubStage stage = HubStage.Build(host.Stage);
        host.Step();

        Vector2 room = HubKit.Sizes(Screen.IsLandscape).Room;
        Vector2 canvas = stage.Canvas.Size;
        Assert.True(canvas.X >= room.X - 0.5f && canvas.Y >= room.Y - 0.5f, $"{canvas} leaves out part of {room}");
        // No bigger than it must be, or everything on it would be drawn smaller than laid out.
        Assert.True(MathF.Min(canvas.X - room.X, canvas.Y - room.Y) < 0.5f, $"{canvas} is larger than {room}");
    }

    [Fact]
    public void AShakenCardComesBackToWhereItStood()
    {
        using var host = new HeadlessHost();
        HubStage stage = HubStage.Build(host.Stage);
        UIRect card = HubKit.Card(stage.Popups, new Vector2(600, 400));
        host.Step();
        float rest = card.Transform.LocalPosition.X;

        card.Owner.Get<CardShake>()!.Shake();
        host.Step(6);
        Assert.NotEqual(rest, card.Transform.LocalPosition.X);
        host.Step(30);
        Assert.Equal(rest, card.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ButtonsSideBySideAreLetteredAtOneSizeButTheOneThatGoesOnKeepsItsOwn()
    {
        using var host = new HeadlessHost();
        // The lettering needs the game's font, which comes with its content.
        Content.GameContent.Register();
        HubStage stage = HubStage.Build(host.Stage);
        UIRect row = stage.Popups.Lineup("Row", LayoutFlow.Row, spacing: 20, width: 1400, height: 150);
        // A hub that is not in the scene: its buttons are silent, as the test's screen has no hub sounds.
        var hub = new KorvanePlusSystem();
        TextLabel Button(UIRect row, string text, Colour colour)
        {
            HubKit.CandyButton(hub, row, text, colour, landscape: true, out ScreenLabel label);
            label.Text = text;
            return label.Label;
        }
        TextLabel shortText = Button(row, "Terms", Candy.Plain);
        TextLabel longText = Button(row, "A privacy policy in long words", Candy.Plain);
        TextLabel go = Button(row, "Go", Candy.Go);
        host.Step(2);

        Assert.True(longText.FitScale < 0.9f, $"the long text fits at {longText.FitScale}");
        Assert.Equal(longText.FitScale, shortText.FitScale, 0.01f);
        Assert.Equal(1, go.FitScale);

        // A shorter text later lets the row grow back.
        longText.Text = "Help";
        host.Step(2);
        Assert.Equal(1, shortText.FitScale, 0.01f);
    }
}
