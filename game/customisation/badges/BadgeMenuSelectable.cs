namespace Wendlestrut.Customisation;

/// <summary>Lets a remote or controller scroll the badge carousel while the accept button has the focus.</summary>
public class BadgeMenuSelectable : Selectable, ISubmitHandler
{
    BadgeSelectMenu Menu => Stage.Game.BadgeSelectMenu;

    public override void OnMove(MoveEvent move)
    {
        int step = MenuMaths.SidewaysStep(move);
        if (step == 0 || !Menu.AcceptsStep(step))
        {
            base.OnMove(move);
            return;
        }

        move.Use();
        Menu.ScrollToSelectionIndex(Menu.WillLandAtIndex + step);
    }

    public void OnSubmit(UIEvent submit) => Menu.AcceptPressed();
}
