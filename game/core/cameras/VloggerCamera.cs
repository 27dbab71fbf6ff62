namespace Wendlestrut.Core;

/// <summary>A picture-in-picture view from a camera that the player's character carries.</summary>
public sealed class VloggerCamera : Component
{
    /// <summary>The picture's size, in fractions of the screen's narrower side.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the screen that the picture is pinned to.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>From the anchor to the picture's lower left corner, in picture sizes.</summary>
    public Vector2 Offset { get; set; }

    CharacterRigidbody? attachedToBody;
    Camera cam = null!;

    bool IsShown =>
        Stage.Game.IsInGameplay
        && Stage.Player is { } player
        && attachedToBody is { } part
        && part.ParentSlice.BiPed == player
        && (!player.HasFallenOver || part.Transform.Position.Y >= Stage.Game.SkySphere.Position.Y);

    protected override void OnStart()
    {
        attachedToBody = GetInParent<CharacterRigidbody>();
        cam = GetInChildren<Camera>()!;
    }

    protected override void OnFrame()
    {
        cam.Enabled = IsShown;
        if (!cam.Enabled)
            return;

        float aspect = (float)Screen.Width / Screen.Height;
        Vector2 extent = Size * (aspect > 1 ? new Vector2(1 / aspect, 1) : new Vector2(1, aspect));
        Vector2 corner = Anchor + extent * Offset;
        cam.Viewport = new Rect(corner.X, corner.Y, extent.X, extent.Y);
    }
}
