namespace Wendlestrut.Customisation;

/// <summary>Lets a remote or controller scroll the badge carousel while the accept button has the focus.</summary>
public class BadgeMenuSelectable : Selectable, ISubmitHandler
{
    const float EndSlack = -0.04f;

    static BadgeSelectMenu Menu => Game.Instance.badgeSelectMenu;

    public override void OnMove(MoveEvent move)
    {
        int step = MenuMaths.SidewaysStep(move);
        if (step == 0 || IsAtEnd(step))
        {
            base.OnMove(move);
            return;
        }

        move.Use();
        Menu.ScrollToSelectionIndex(Menu.willLandAtIndex + step);
    }

    public void OnSubmit(UIEvent submit) => Menu.AcceptPressed();

    static bool IsAtEnd(int step)
    {
        int end = step > 0 ? Menu.maxScrollIndex : 0;
        bool hasBounced = step > 0 ? Menu.listPosition > EndSlack : Menu.listPosition < EndSlack;
        return Menu.willLandAtIndex == end && Menu.currentSelectedBadge == end && hasBounced;
    }
}
