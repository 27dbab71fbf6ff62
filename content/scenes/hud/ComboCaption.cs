namespace Wendlestrut.Content.Staging;

/// <summary>Keeps a combo's text readable on road, grass and snow alike, and off the cracks that are still to be read.</summary>
sealed class ComboCaption : Component
{
    /// <summary>On the camera's side of the walkway and below its edge.</summary>
    public static Vector3 Place { get; } = new(1.25f, 0.2f, 0.6f);

    const float InkShare = 0.8f;

    // On the grass between the track's far edge and the countdown boards, so that no board hides a rival's caption.
    const float BehindRivalLane = -2.4f;

    public FontRenderer Label { get; set; } = null!;

    // The score has coloured and placed it by now.
    protected override void OnStart()
    {
        Label.OutlineColor = Colour.Lerp(Label.OutlineColor, Palette.Ink, InkShare);

        bool isRivals = Stage.World.IsTimed && Transform.Position.X < Place.X / 2;
        Transform.Position = Transform.Position.WithX(isRivals ? BehindRivalLane : Place.X).WithY(Place.Y);

        // The player may stand in front of the rival's.
        if (isRivals)
            Owner.Layer = Layers.UIWorld3D;
    }
}
