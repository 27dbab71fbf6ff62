/*
 * Steps the one row that SliceType indexes when it accepts a sideways press, and otherwise leaves
 * the move to the base Selectable.
 */
namespace Wendlestrut.Customisation;

/// <summary>Lets a remote or controller scroll one row of the turntable.</summary>
public class CharacterTurntableSelectableSlot : Selectable, ISubmitHandler, ICancelHandler
{
    public int SliceType { get; set; }

    public override void OnMove(MoveEvent move)
    {
        CharacterTurnTable.SliceScrollState row = Stage.CharacterTurnTable.ScrollStates[SliceType];
        int step = MenuMaths.SidewaysStep(move);
        if (step != 0 && row.AcceptsStep(step))
        {
            move.Use();
            row.ScrollToSelectionIndex(row.WillLandAtIndex + step);
            return;
        }

        base.OnMove(move);
        // Asked after the base call, since that call can hand the selection to a neighbour; the
        // limit is set when this slot no longer holds it.
        if (!Utils.IsCurrentlySelected(Stage, this))
            Stage.TVOSInputModule?.LimitExtraVerticalMovement();
    }

    public void OnSubmit(UIEvent submit) => Stage.CharacterTurnTable.AcceptCharacter();

    public void OnCancel(UIEvent cancel) => Stage.CharacterTurnTable.BackoutFromMenu();
}
