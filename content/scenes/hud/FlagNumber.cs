namespace Wendlestrut.Content.Staging;

/// <summary>Writes a checkpoint's number on its flag, where it shows before the flag is reached too.</summary>
sealed class FlagNumber : Component
{
    public Checkpoint Marker { get; set; } = null!;
    public FontRenderer Label { get; set; } = null!;

    protected override void OnFrame() => Label.NumberToInsert = Marker.CheckpointNumber;

    // The number rides on the cloth but stays upright while the pole lies flat and swings up, so that it never
    // reads sideways. Late, because the checkpoint turns its hinge in its own frame.
    protected override void OnLateFrame()
    {
        if (Label.Transform.Parent is { } holder)
            holder.LocalRotation = Marker.RotateTransform.LocalRotation.Inverted;
    }
}
