/*
 * Takes a sideways press to the whole turntable: the legs row alone decides whether the step is
 * accepted, then the rows are scrolled together, and other moves fall through to the base
 * Selectable.
 */
namespace Wendlestrut.Customisation;

/// <summary>Lets a remote or controller scroll all three rows together, led by the legs.</summary>
public class CharacterTurntableSelectableSets : Selectable, ISubmitHandler, ICancelHandler
{
    public int SliceType { get; set; }

    public override void OnMove(MoveEvent move)
    {
        CharacterTurnTable turntable = Stage.CharacterTurnTable;
        CharacterTurnTable.SliceScrollState legs = turntable.Row(Wendlestrut.Customisation.SliceType.Legs);
        int step = MenuMaths.SidewaysStep(move);
        if (step != 0 && legs.AcceptsStep(step))
        {
            // Counts from where the legs will land, and sends the other rows there too: with the
            // legs bound for 4 and a step of 1, the target is 5.
            turntable.ScrollAllRowsTo(legs.WillLandAtIndex + step);
            move.Use();
            return;
        }

        if (move.Direction == MoveDirection.Up)
            Stage.TVOSInputModule?.LimitExtraVerticalMovement();
        base.OnMove(move);
    }

    public override void OnSelect(UIEvent select)
    {
        Stage.TVOSInputModule?.LimitExtraVerticalMovement();
        base.OnSelect(select);
    }

    public void OnSubmit(UIEvent submit) => Stage.CharacterTurnTable.AcceptCharacter();

    public void OnCancel(UIEvent cancel) => Stage.CharacterTurnTable.BackoutFromMenu();
}
