/*
 * Builds the mission toast and keeps it placed. Build lays out a column of mission text, remaining
 * count and wrong-world warning, then hands these widgets to a MissionDisplay, which it returns
 * for the game to drive. The count, warning, tick and cancel button start hidden. KeepOutOfTheWay
 * sits on the same object and sets the toast's position anew every frame, so a position set
 * elsewhere does not last.
 */
using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>The strip that pops up with the mission and how much of it is left.</summary>
static class MissionToast
{
    const float Width = 15;
    const float Height = 3.3f;
    const float Margin = 0.55f;

    public static MissionDisplay Build(Engine.Stage stage)
    {
        var canvas = CameraRig.Pin(stage, "MissionToast", CameraType.Main).Canvas();
        var toast = canvas.Frame("Toast", Width, Height);
        toast.Owner.AddModel("Board", Slabs.Board(Width, Height, Candy.Panel).At(z: -0.3f));
        toast.Owner.Add<KeepOutOfTheWay>();

        var lines = toast.Lineup("Lines", LayoutFlow.Column, spacing: 0);
        var body = lines.Frame("Body", Width - 2.4f, 1.4f).MissionText(0.72f);
        var remaining = lines.Lineup("Remaining", LayoutFlow.Row, spacing: 0.25f, height: 0.85f).Hidden();
        // Initialisers run from top to bottom, so the words and the counter join their row as
        // PreCounter, Counter, PostCounter. Reordering these lines would reorder the children on
        // screen.
        var display = toast.Owner.Add(
            new MissionDisplay
            {
                ToastBody = body,
                CounterContainer = remaining.Owner,
                PreCounter = remaining.Word(0.5f, Palette.Lavender),
                Counter = remaining.Counter(0.55f),
                PostCounter = remaining.Word(0.5f, Palette.Lavender),
                CounterTranslation = Words("MissionRemaining"),
                WrongWorld = lines
                    .Label(Words("MissionWrongWorld"), 0.5f, Width - 2, 0.85f)
                    .Coloured(Palette.Coral)
                    .Hidden(),
                QuestTick = toast.Picture("Tick", TickRosette(), Icons.Size).At(Anchor.Right, 0.2f).Hidden().Transform,
                TickSize = 1,
                CompletedColour = Palette.Lime,
                ToastNormalAudio = toast.Sound(Sfx.MissionProgress),
                ToastCompleteAudio = toast.Sound(Sfx.Fanfare),
            }
        );
        display.Counter.InsideColor = Palette.Gold;
        // Added after the display exists, because the button is bound to the display's own
        // CancelQuest.
        display.CancelQuestButton = toast
            .Button("CancelMission", Icons.Cross, Candy.Back, display.CancelQuest, height: 2)
            .At(Anchor.Right)
            .Hidden();
        return display;
    }

    /// <summary>
    /// Each layer steps 0.05 nearer the viewer so that the flat shapes do not fight for depth. The
    /// larger dark star shows as a rim, 0.17 wide at the points.
    /// </summary>
    static Model TickRosette() =>
        Shapes.Group(
            Stencil.Star(1.75f, points: 12, waist: 0.85f).Painted(Palette.Ink),
            Stencil.Star(1.58f, points: 12, waist: 0.85f).Painted(Candy.Go).At(z: -0.05f),
            Stencil.Line(0.42f, (-0.65f, 0), (-0.2f, -0.48f), (0.65f, 0.5f)).At(z: -0.1f)
        );

    /// <summary>Keeps the toast below the pavement, unless an upright screen's pause menu is down there.</summary>
    sealed class KeepOutOfTheWay : Component
    {
        protected override void OnFrame()
        {
            // The offsets place the toast's centre, hence the half sizes. In landscape that is
            // (8.05, 2.2) from the corner. Otherwise the gap below grows as the screen narrows: at
            // an aspect ratio of 0.5 it is 0.55 / 0.5 * 2 = 2.2, so the centre is at 3.85. The
            // paused case must be tested before that general one, which would otherwise swallow
            // it.
            var toast = Get<UIRect>()!;
            if (Stage.GameState.AspectRatio > Frames.LandscapeFrom)
                toast.At(Anchor.BottomLeft, Width / 2 + Margin, Height / 2 + Margin);
            else if (Stage.Game.IsPaused && Stage.GameState.AspectRatio < Frames.Slim)
                toast.At(Anchor.Top, y: -8.8f);
            else
                toast.At(Anchor.Bottom, y: Height / 2 + Margin / Stage.GameState.AspectRatio * 2);
        }
    }
}
