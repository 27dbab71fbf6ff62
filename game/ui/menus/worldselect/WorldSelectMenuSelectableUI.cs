/*
 * Forwards remote input to the WorldSelectMenu of the current game; only up and down reach the
 * base navigation.
 */
namespace Wendlestrut.UI;

/// <summary>Lets a remote scroll the world select, accept a world or leave.</summary>
public sealed class WorldSelectMenuSelectableUI : Selectable, ISubmitHandler, ICancelHandler
{
    public override void OnMove(MoveEvent move)
    {
        if (move.Direction is MoveDirection.Up or MoveDirection.Down)
        {
            base.OnMove(move);
            return;
        }

        Stage.TVOSInputModule?.LimitExtraMovement();
        // Up and Down have returned by now, so anything other than Right steps by -1.
        Stage.Game.WorldSelectMenu.ScrollInDirection(move.Direction == MoveDirection.Right ? 1 : -1);
        move.Use();
    }

    public void OnSubmit(UIEvent submit) => Stage.Game.WorldSelectMenu.AcceptWorld();

    public void OnCancel(UIEvent cancel) => Stage.Game.IsInWorldSelect = false;
}
