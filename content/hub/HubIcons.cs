using static Wendlestrut.Content.Screens.Stencil;

namespace Wendlestrut.Content.Hub;

/// <summary>The hub's own pictures for its buttons, drawn as the game's icons are.</summary>
static class HubIcons
{
    // Built on first use by whichever game draws them first, once for the process: they are shared content.
    static readonly Lazy<Mesh> ProfileMesh = new(static () =>
        Icon(Shapes.Group(Circle(0.34f).At(y: 0.3f), Arc(0.62f, 0.5f, -90, 90).Stretched(y: 0.8f).At(y: -0.72f)))
    );

    static readonly Lazy<Mesh> InboxMesh = new(static () =>
        Icon(Bar(1.4f, 0.98f), inked: Line(0.1f, (-0.62f, 0.4f), (0, -0.08f), (0.62f, 0.4f)))
    );

    /// <summary>Head and shoulders: the player's profile.</summary>
    public static Mesh Profile => ProfileMesh.Value;

    /// <summary>An envelope: the town's newsletter.</summary>
    public static Mesh Inbox => InboxMesh.Value;
}
