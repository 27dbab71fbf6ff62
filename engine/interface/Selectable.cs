namespace Wendlestrut.Engine;

/// <summary>How a selectable finds its neighbours.</summary>
public enum NavigationMode
{
    /// <summary>Moves neither leave it nor reach it.</summary>
    None,

    /// <summary>A move goes to the nearest selectable that lies that way.</summary>
    Automatic,
}

/// <summary>A control that can hold the selection and pass it to its neighbours.</summary>
public class Selectable : Component, IMoveHandler, ISelectHandler
{
    /// <summary>Whether the control answers the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How moves leave and reach this control.</summary>
    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    /// <summary>Makes this the selected object.</summary>
    public void Select() => Stage.Interface.EventSystem?.Selected = Owner;

    /// <summary>Passes the selection to the neighbour in the move's direction, if there is one.</summary>
    public virtual void OnMove(MoveEvent move) => FindNeighbour(move.Direction)?.Select();

    public virtual void OnSelect(UIEvent select) { }

    protected override void OnEnable() => Stage.Interface.EnabledSelectables.Add(this);

    protected override void OnDisable() => Stage.Interface.EnabledSelectables.Remove(this);

    Selectable? FindNeighbour(MoveDirection direction)
    {
        if (Navigation == NavigationMode.None)
            return null;

        Vector3 way = direction switch
        {
            MoveDirection.Left => -Transform.Right,
            MoveDirection.Right => Transform.Right,
            MoveDirection.Up => Transform.Up,
            _ => -Transform.Up,
        };

        Selectable? best = null;
        float bestScore = 0;
        foreach (Selectable other in Stage.Interface.EnabledSelectables)
        {
            if (other == this || !other.Interactable || other.Navigation == NavigationMode.None)
                continue;

            // The cosine over the distance: near and straight ahead wins.
            Vector3 offset = other.Transform.Position - Transform.Position;
            float score = Vector3.Dot(way, offset) / offset.LengthSquared();
            if (score > bestScore)
                (best, bestScore) = (other, score);
        }
        return best;
    }
}
