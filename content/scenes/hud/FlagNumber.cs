namespace Wendlestrut.Content.Staging;

/// <summary>Writes a checkpoint's number on its flag, where it shows before the flag is reached too.</summary>
sealed class FlagNumber : Component
{
    public Checkpoint marker = null!;
    public FontRenderer label = null!;

    protected override void OnFrame() => label.numberToInsert = marker.CheckpointNumber;
}
