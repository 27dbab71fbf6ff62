/*
 * Moves the row of worlds and keeps CurrentSelectedWorld in step with ListPosition, the offset
 * from that world. UpdateMenu runs Scroll, which moves the row, recentres it and then applies a
 * pending jump from SwitchWorld. A pending switchWorldUnlock blocks new touches until
 * SetOffForNewWorld turns it into a fling.
 */
namespace Wendlestrut.UI;

// How the row of worlds scrolls, and what moves it besides the pointer.
public sealed partial class WorldSelectMenu
{
    const float Friction = 0.9f;
    const float DragLagKept = 0.7f;
    const float DragLineHeight = 1;
    const float DragLineStart = 20;

    protected override float FrictionLog => MathF.Log(Friction);
    protected override float DragFollow => 1 - MenuMaths.Decay(DragLagKept, Stage.GameState.UnscaledDeltaTime);
    protected override bool CanStartTouch => switchWorldUnlock == 0;

    public void ScrollInDirection(int direction) => ScrollToOffset(RestingOffset + direction);

    protected override float PointerOnRow(Camera camera, Vector2 onScreen)
    {
        var row = new Ray(new Vector3(DragLineStart, DragLineHeight, Origin.Z), Vector3.Left);
        return -MenuMaths.HitScreenColumn(row, camera, onScreen.X).X / ScaledDistanceBetweenWorlds;
    }

    void Scroll(float inAmount)
    {
        MoveRow(takesInput: inAmount == 1 && Game.IsInWorldSelect);
        if (switchWorldUnlock != 0 && Utils.IsAbout(inAmount, 1))
            SetOffForNewWorld();
        CurrentSelectedWorld += Recentre(CurrentSelectedWorld, WorldCount - 1);
        if (isSwitchWorld)
            CurrentSelectedWorld = switchWorldIndex;
        isSwitchWorld = false;
        SpringBackFromEnds();
    }

    void SetOffForNewWorld()
    {
        // FrictionLog is negative (ln 0.9 is about -0.105), so Velocity takes the sign of
        // switchWorldUnlock. A speed v fading at that rate covers v / 0.105 in all, so the fling
        // covers the SpeedKept share of the distance and the step below the rest.
        Velocity = -switchWorldUnlock * FrictionLog * SpeedKept;
        ListPosition += switchWorldUnlock * (1 - SpeedKept);
        switchWorldUnlock = 0;
    }

    void SpringBackFromEnds()
    {
        bool isPastEnd =
            ListPosition < 0 ? CurrentSelectedWorld == 0 : ListPosition > 0 && CurrentSelectedWorld == WorldCount - 1;
        if (!isPastEnd)
            return;
        ListPosition *= GetFrictionForDt(Friction);
        Velocity *= GetFrictionForDt(Friction);
    }
}
