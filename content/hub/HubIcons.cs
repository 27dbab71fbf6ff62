using static Wendlestrut.Content.Screens.Stencil;

namespace Wendlestrut.Content.Hub;

/// <summary>The hub's own pictures for its buttons, drawn as the game's icons are.</summary>
static class HubIcons
{
    /// <summary>Head and shoulders: the player's profile.</summary>
    public static Mesh Profile =>
        field ??= Icon(
            Shapes.Group(Circle(0.34f).At(y: 0.3f), Arc(0.62f, 0.5f, -90, 90).Stretched(y: 0.8f).At(y: -0.72f))
        );

    /// <summary>An envelope: the town's newsletter.</summary>
    public static Mesh Inbox =>
        field ??= Icon(Bar(1.4f, 0.98f), inked: Line(0.1f, (-0.62f, 0.4f), (0, -0.08f), (0.62f, 0.4f)));
}
