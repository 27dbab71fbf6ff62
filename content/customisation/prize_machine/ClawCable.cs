namespace Wendlestrut.Content.Customisation;

/// <summary>Stretches a rod of length 1 from its parent, the claw, to the winch in the booth's roof.</summary>
public class ClawCable : Component
{
    public Transform winch = null!;

    /// <summary>After the machine, which moves the claw in its late step.</summary>
    public override int Order => 1;

    protected override void OnLateFrame()
    {
        Vector3 span = winch.Position - Transform.Position;
        Transform.Rotation = Quaternion.FromTo(Vector3.Up, span);
        Transform.LocalScale = new Vector3(1, span.Length(), 1);
    }
}
