namespace Wendlestrut.Hub;

// The hub's screens over the game.
public partial class korvanePlusSystem
{
    public bool IsAnyScreenActive() => false;
}
