namespace Wendlestrut.Engine;

/// <summary>An event sent to the selected object.</summary>
public class UIEvent
{
    /// <summary>Whether a handler has acted on the event.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Tells the sender that the event was acted on.</summary>
    public void Use() => IsUsed = true;
}

/// <summary>The ways in which a selection can move.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}

/// <summary>A request to move on from the selected object.</summary>
public sealed class MoveEvent(MoveDirection direction) : UIEvent
{
    /// <summary>The way to move.</summary>
    public MoveDirection Direction { get; } = direction;
}
