using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>The strip that pops up with the mission and how much of it is left.</summary>
static class MissionToast
{
    const float Width = 14.5f;
    const float Height = 3.7f;

    public static MissionDisplay Build()
    {
        var canvas = CameraRig.Pin("MissionToast", PositionInFrontOfCamera.CameraType.Main).Canvas();
        var toast = canvas
            .Panel("Toast", Width, Height)
            .At(Anchor.BottomLeft, Width / 2 + 0.9f, Height / 2 + 0.9f)
            .InPortrait(Anchor.Top, y: -7.5f);

        // It appears in the middle of a walk, and must not swallow a step.
        toast.BlocksPointer = false;

        var line = toast.Lineup("Remaining", LayoutFlow.Row, spacing: 0.25f).At(y: -0.8f).Hidden();
        var display = toast.Owner.Add(
            new MissionDisplay
            {
                toastBody = toast.Frame("Body", Width - 1.8f, 1.6f).At(y: 0.5f).MissionText(0.75f),
                counterContainer = line.Owner,
                preCounter = line.Word(0.55f, Palette.Lavender),
                counter = line.Counter(0.62f),
                postCounter = line.Word(0.55f, Palette.Lavender),
                counterTranslation = Words("MissionRemaining"),
                wrongWorld = toast
                    .Label(Words("MissionWrongWorld"), 0.55f, Width - 2, 1)
                    .At(y: -0.8f)
                    .Coloured(Palette.Coral)
                    .Hidden(),
                questTick = toast
                    .Picture("Tick", TickRosette(), Icons.Size)
                    .At(Anchor.TopRight, -1.2f, -0.5f)
                    .Hidden()
                    .Transform,
                tickSize = 1,
                completedColour = Palette.Lime,
                toastNormalAudio = toast.Sound(Sfx.MissionProgress),
                toastCompleteAudio = toast.Sound(Sfx.Fanfare),
            }
        );
        display.counter.insideColor = Palette.Gold;
        display.cancelQuest = toast
            .Button("CancelMission", Icons.Cross, Candy.Back, display.CancelQuest, height: 2)
            .At(Anchor.TopRight, -0.7f, -0.1f)
            .Hidden();
        return display;
    }

    static Model TickRosette() =>
        Shapes.Group(
            Stencil.Star(1.75f, points: 12, waist: 0.85f).Painted(Palette.Ink),
            Stencil.Star(1.58f, points: 12, waist: 0.85f).Painted(Candy.Go).At(z: -0.05f),
            Stencil.Line(0.42f, (-0.65f, 0), (-0.2f, -0.48f), (0.65f, 0.5f)).At(z: -0.1f)
        );
}
