/*
 * Lays out the interface for character select and hands its pieces to the turntable. AddTo pins a
 * canvas to the CharacterSelect camera and makes two frames on it, one for the heading and counter
 * and one for the buttons; a third step adds invisible stops for remote control. Nothing here
 * keeps state: the labels, buttons and frames are stored in the turntable's own properties, and
 * presses call back into it. The turntable must already belong to a stage, since the canvas is
 * made there.
 */
namespace Wendlestrut.Content.Customisation;

/// <summary>The name, counter and buttons around the turntable.</summary>
static class CharacterSelectScreen
{
    /// <summary>
    /// Shared by the whole bottom row, so the buttons stay level; in portrait two of them are
    /// lifted 4 above it, to 6.3.
    /// </summary>
    const float ButtonRow = 2.3f;

    // Between a squarish screen's corners the heads of the side sets fill the top, and the floor below the
    // turntable is the only free place for the counter; it keeps clear of the wide play button on its right.
    const float SquarishCounterX = -1;
    const float SquarishCounterY = 1.5f;

    public static void AddTo(CharacterTurnTable turntable)
    {
        SceneObject root = CameraRig.Pin(turntable.Stage, "CharacterSelectScreen", CameraType.CharacterSelect);
        UIRect canvas = root.Canvas();
        turntable.ButtonsCanvas = root.Transform;
        // The frame is stored and filled in one step. The heading and the counter are both its
        // children, so moving TopCanvasOffset carries them together.
        AddHeading(turntable, turntable.TopCanvasOffset = canvas.Frame("Top"));
        AddButtons(turntable, turntable.ButtonsCanvasOffset = canvas.Frame("Buttons"));
        AddRemoteStops(turntable, canvas);
    }

    static void AddHeading(CharacterTurnTable turntable, UIRect top)
    {
        UIRect heading = top.Frame("Heading", 20, 0)
            .At(Anchor.Top, y: -3.3f)
            .InPortrait(Anchor.Middle, y: 7.6f, size: new Vector2(20, 0), upTo: Frames.Tall);
        // These frames have no size and draw nothing: they only mark where the set arrows belong,
        // at mirrored offsets from the two ends of the 20-wide heading.
        turntable.LeftSetArrowPos = heading.Frame("LeftArrow", 0, 0).At(Anchor.Left, 1.5f, 1.5f);
        turntable.RightSetArrowPos = heading.Frame("RightArrow", 0, 0).At(Anchor.Right, -1.5f, 1.5f);
        turntable.CharacterInfoContainer = heading.Frame("Info");
        turntable.CharacterNameAndInfo = turntable.CharacterInfoContainer.Frame("Name");

        UIRect line = turntable.CharacterNameAndInfo.Frame("Text");
        line.SetOffsets(new Vector2(0, 2.5f), new Vector2(0, -2.5f));
        turntable.SelectedCharacterFont = Labels.Write(line, key: null, size: 1.4f);

        UIRect counter = top.Frame("Counter", 5, 1.4f)
            .At(Anchor.TopRight, -3.2f, -1.8f)
            .WhenSquarish(Anchor.Bottom, SquarishCounterX, SquarishCounterY)
            .ShownAs("CharacterSlicesUnlockedCounter");
        turntable.UnlockCounterText = counter.Label("", size: 0.9f, width: 5, height: 1.4f).Coloured(Palette.Gold);
    }

    static void AddButtons(CharacterTurnTable turntable, UIRect strip)
    {
        strip
            .Button("Back", Icons.Back, Candy.Back, turntable.BackoutFromMenu)
            .OnKey(Key.Escape)
            .At(Anchor.BottomLeft, 2.4f, ButtonRow);
        // At 7 wide this button takes up most of the right-hand corner, which is why Badges stands
        // as far in as -10.
        turntable.BuyButton = strip
            .Button("Play", Icons.Play, Candy.Go, () => turntable.PlayPressed(), width: 7)
            .At(Anchor.BottomRight, -4.2f, ButtonRow);
        // In portrait the strip is too narrow for one row, so Gender and Badges move to mirrored
        // places, 7.6 either side of the middle and above the others.
        turntable.GenderChangeButton = strip
            .Button("Gender", Icons.Female, Candy.Plain, turntable.ChangeGender)
            .At(Anchor.BottomLeft, 6.4f, ButtonRow)
            .InPortrait(Anchor.Bottom, -7.6f, ButtonRow + 4);
        // A press only sets a flag on the game; the change of screen follows from that flag and is
        // not started here.
        turntable.BadgeSelectButton = strip
            .Button("Badges", Icons.Badge, Candy.Special, () => turntable.Stage.Game.IsInBadgeSelect = true)
            .At(Anchor.BottomRight, -10, ButtonRow)
            .InPortrait(Anchor.Bottom, 7.6f, ButtonRow + 4);
        GreyWhileUnavailable.On(turntable.BadgeSelectButton);
        turntable.CreateStickerButton = strip
            .Button("Sticker", Icons.Camera, Candy.Plain, turntable.CreateSticker)
            .At(Anchor.Bottom, y: ButtonRow);
    }

    // Unseen: they stand one above the other so that a remote's focus moves through them in order.
    static void AddRemoteStops(CharacterTurnTable turntable, UIRect canvas)
    {
        // Row 0 stands at y -4, row 1 at 0 and row 2 at 4. What matters is the order and not the
        // exact spacing, since the frames have no size.
        SceneObject Stop(string name, int row) => canvas.Frame(name, 0, 0).At(y: (row - 1) * 4).Owner;

        // Enum.GetValues returns the values in ascending order, so the array runs from the lowest
        // slice upwards; each slot also carries its slice's number.
        turntable.RowSelectables =
        [
            .. Enum.GetValues<SliceType>()
                .Select(type =>
                    Stop($"{type}Row", (int)type).Add(new CharacterTurntableSelectableSlot { SliceType = (int)type })
                ),
        ];
        // Using the number of slice types as the row puts this stop above the slices, as long as
        // their values stay below that number.
        turntable.UiSetsSelectable = Stop("WholeSet", CharacterTurnTable.NumSliceTypes)
            .Add<CharacterTurntableSelectableSets>();
    }
}
