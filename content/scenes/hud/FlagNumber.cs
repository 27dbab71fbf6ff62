namespace Wendlestrut.Content.Staging;

/// <summary>Writes a checkpoint's number on its flag, where it shows before the flag is reached too.</summary>
sealed class FlagNumber : Component
{
    public Checkpoint marker = null!;
    public FontRenderer label = null!;

    protected override void OnFrame() => label.NumberToInsert = marker.CheckpointNumber;

    // The number rides on the cloth but stays upright while the pole lies flat and swings up, so that it never
    // reads sideways. Late, because the checkpoint turns its hinge in its own frame.
    protected override void OnLateFrame()
    {
        if (label.Transform.Parent is { } holder)
            holder.LocalRotation = marker.RotateTransform.LocalRotation.Inverted;
    }
}
