namespace Wendlestrut.Content.Customisation;

/// <summary>Stretches a rod of length 1 from its parent, the claw, straight up into the booth's roof.</summary>
public class ClawCable : Component
{
    public Transform Roof { get; set; } = null!;

    /// <summary>After the machine, which moves the claw in its late step.</summary>
    public override int Order => 1;

    protected override void OnLateFrame()
    {
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(1, MathF.Max(0.01f, Roof.Position.Y - Transform.Position.Y), 1);
    }
}
