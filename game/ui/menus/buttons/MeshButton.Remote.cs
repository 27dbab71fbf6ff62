namespace Wendlestrut.UI;

// What a button does for a television remote: it leans with the swipe and hints at the menu key.
public sealed partial class MeshButton
{
    const float HintsPerSecond = 3;
    const float HintCycle = 4;
    const float SwipeLean = 0.3f;
    const float SelectedLift = 0.1f;

    public bool CanBeActivatedByPlayButton { get; set; }
    public bool CanBeActivatedByMenuButton { get; set; }
    public float TVmenuButtonInAmount { get; set; }

    bool snapToTVMenuButtonInAmountNextFrame;

    /// <summary>The lean in x and y, and in z how far the button is lifted towards the camera.</summary>
    Vector3 currentOffset;

    bool IsSelectedByRemote => Stage.TVOSInputModule is not null && Utils.IsCurrentlySelected(Stage, this);

    bool ShowsMenuButtonHint => Stage.TVOSInputModule is not null && TVmenuButtonInAmount > 0.5f;

    /// <summary>The icon shrinks away over the first half of the change, and the hint grows over the second.</summary>
    float IconSwapScale =>
        Stage.TVOSInputModule is null
            ? 1
            : Game.GetDistanceForTimeHalfInverted(2 * MathF.Abs(TVmenuButtonInAmount - 0.5f));

    void UpdateMenuButtonHint(float dt)
    {
        bool isHinting =
            Stage.TVOSInputModule is not null
            && Interactable
            && CanBeActivatedByMenuButton
            && IsInViewOfMainCamera
            && (OwnIcon is null || Stage.GameState.UnscaledTime % HintCycle < HintCycle / 2);
        float step = snapToTVMenuButtonInAmountNextFrame ? 1 : HintsPerSecond * dt;
        TVmenuButtonInAmount = Maths.MoveTowards(TVmenuButtonInAmount, isHinting ? 1 : 0, step);
        snapToTVMenuButtonInAmountNextFrame = false;
    }

    void UpdateRemoteTilt()
    {
        if (!IsSelectedByRemote)
        {
            currentOffset = MenuMaths.Relax(Stage, currentOffset);
            return;
        }

        var target = new Vector3(Stage.TVOSInputModule!.UiMovementOffset * SwipeLean, SelectedLift);
        currentOffset = MenuMaths.Follow(Stage, currentOffset, IsPressed ? target / 2 : target);
    }

    /// <summary>Under a remote only the selected button keeps its full border.</summary>
    Colour FadeUnlessSelected(Colour border, Colour body)
    {
        if (Stage.TVOSInputModule is null)
            return border;
        float unselected = Maths.InverseLerp(SelectedLift / 2, 0, currentOffset.Z);
        return Colour.Lerp(Colour.Lerp(border, body, 0.125f * unselected), body, 0.2f * unselected);
    }
}
