namespace Wendlestrut.Content.Hub;

/// <summary>
/// Scales the hub's canvas so that the room of the current orientation's layouts (<see cref="HubSizes.Room"/>)
/// always fits the window whole: the canvas matches whichever side of the window is the tighter one.
/// </summary>
sealed class HubCanvasFit : Component
{
    public required ScreenCanvas Canvas { get; set; }

    // Before the canvas sizes itself for the frame.
    public override int Order => -2000;

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    void Fit()
    {
        Vector2 room = HubKit.Sizes(Screen.IsLandscape).Room;
        Canvas.ReferenceSize = room;
        Canvas.MatchHeight = Screen.Width / room.X < Screen.Height / room.Y ? 0 : 1;
    }
}
