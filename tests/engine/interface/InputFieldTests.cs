/*
 * Checks a text field from the first tap to the end of editing: what typing, edits and pastes
 * leave in the text, which events are raised, and why editing stops. Field builds a field on a
 * shared canvas, and the host plays the platform's part by feeding typed text and edit keys,
 * holding the clipboard and telling whether text input is on. Typed text and edits are worked
 * through in the order given once the host steps. OneFont supplies fixed glyph sizes, so caret and
 * draw checks do not hang on a real font.
 */
namespace Wendlestrut.Tests;

public class InputFieldTests
{
    [Fact]
    public void ATappedFieldTakesTypingEditsAndPastesAndEndsOnReturn()
    {
        using var host = new HeadlessHost();
        InputField field = Field(host.Stage);
        var changes = new List<string>();
        var ends = new List<(string, InputEndReason)>();
        int begun = 0;
        field.OnBeginEdit += () => begun++;
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += (text, reason) => ends.Add((text, reason));

        host.Stage.Input.PostMouseMove(new Vector2(640, 360));
        host.Stage.Input.Post(MouseButton.Left, down: true);
        // Press and release fall in the same frame, as in a very quick tap, and must still focus
        // the field.
        host.Stage.Input.Post(MouseButton.Left, down: false);
        host.Step(2);
        Assert.True(field.IsFocused);
        Assert.Equal((1, InputBeginReason.Selected), (begun, field.BeginReason));
        Assert.True(host.IsTakingText);
        // The field's 400 by 100 box around the screen's middle: 640 - 200 is 440 and 360 - 50 is
        // 310.
        Assert.Equal(new Rect(440, 310, 400, 100), host.TextInputArea);

        // Backspace takes the c and leaves "ab " with its space. Left then puts the caret before
        // that space, which is why the X and the paste land inside the text.
        host.Type("ab c", TextEdit.Backspace, TextEdit.Left);
        host.Type("X");
        // The line break in the clipboard is dropped on pasting, so only "de" goes in.
        host.ClipboardText = "d\ne";
        host.Stage.Input.PostEdit(TextEdit.Paste);
        host.Step();
        Assert.Equal("abXde ", field.Text);
        Assert.Equal("abXde ", field.TextComponent.Text);
        // One entry for each run of typing, each deletion and each paste; the caret move changes
        // no text and adds none.
        Assert.Equal(["ab c", "ab ", "abX ", "abXde "], changes);

        // The caret blinks over the text.
        ScreenCanvas canvas = field.GetInParent<ScreenCanvas>()!;
        Assert.Equal(2, canvas.Pass.Draws.Length);
        // Two draws are the text and the caret. Forty frames later the caret is in the dark half
        // of its blink, leaving the text alone.
        host.Step(40);
        Assert.Equal(1, canvas.Pass.Draws.Length);

        // A long entry keeps the caret's end of it inside the field.
        host.Type(new string('w', 120));
        // Even at an unscaled advance of 4, 120 letters take 480 units and cannot fit in 400, so
        // the text has to shift for the caret to stay within 200 of the middle.
        host.Step();
        float caretX = field.TextComponent.CaretAt(field.CaretPosition).Foot.X;
        Assert.InRange(caretX, -200, 200);

        host.Type("", TextEdit.Submit);
        host.Step();
        Assert.Equal([(field.Text, InputEndReason.Submitted)], ends);
        Assert.False(field.IsFocused);
        Assert.False(host.IsTakingText);
    }

    /// <summary>
    /// The cases give type, limit, input, kept text and shown text. A limit of 0 sets no limit, as
    /// the six characters of the e-mail case show. The integer keeps a minus only at the front, so
    /// "-12-3x" becomes "-123". In the pin case the refused letter uses up none of the limit:
    /// "12a345" gives 1234, shown as four stars. An accented letter counts as one character.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Email, 0, "a b@c.d\t", "ab@c.d", "ab@c.d")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12-3x", "-123", "-123")]
    [InlineData(InputContentType.Pin, 4, "12a345", "1234", "****")]
    [InlineData(InputContentType.Standard, 3, "héllo", "hél", "hél")]
    public void AFieldKeepsOnlyWhatItsTypeAndLimitAllow(
        InputContentType type,
        int limit,
        string typed,
        string kept,
        string shown
    )
    {
        using var host = new HeadlessHost();
        InputField field = Field(host.Stage);
        (field.ContentType, field.CharacterLimit) = (type, limit);
        field.Activate();
        host.Type(typed);
        host.Step();
        Assert.Equal(kept, field.Text);
        Assert.Equal(shown, field.TextComponent.ShownText);
    }

    [Fact]
    public void EditingEndsWithTheReasonForEachWayOut()
    {
        using var host = new HeadlessHost();
        InputField field = Field(host.Stage);
        InputField other = Field(host.Stage);
        var reasons = new List<InputEndReason>();
        field.OnEndEdit += (_, reason) => reasons.Add(reason);
        var keys = new List<TextEdit>();
        field.OnSpecialKey += keys.Add;

        field.Activate();
        Assert.Equal(InputBeginReason.Activated, field.BeginReason);
        // Backspace on an empty field changes nothing but is still passed to OnSpecialKey, as is
        // the Cancel that ends this round.
        host.Type("", TextEdit.Backspace, TextEdit.Cancel);
        host.Step();

        field.Activate();
        field.Deactivate();

        // Losing the application's focus has a reason of its own, apart from being deselected.
        field.Activate();
        host.Stage.SetFocused(false);
        host.Stage.SetFocused(true);
        host.Step();

        // Only one field can be edited at a time, so starting the other one ends this one, and the
        // next Activate takes the focus back.
        field.Activate();
        other.Activate();

        // The last way out is a press in the corner of the screen, far from both fields.
        field.Activate();
        host.Stage.Input.PostMouseMove(new Vector2(10, 10));
        host.Stage.Input.Post(MouseButton.Left, down: true);
        host.Step();

        Assert.Equal(
            [
                InputEndReason.Cancelled,
                InputEndReason.Deselected,
                InputEndReason.FocusLost,
                InputEndReason.Deselected,
                InputEndReason.Deselected,
            ],
            reasons
        );
        // Both keys come from the first round; the later rounds end without one.
        Assert.Equal([TextEdit.Backspace, TextEdit.Cancel], keys);
        Assert.False(field.IsFocused);
        Assert.True(!other.IsFocused && host.Stage.Interface.FocusedField is null && !host.IsTakingText);
    }

    /// <summary>
    /// Select-all marks the whole text without touching it; what comes next acts on all of it: a copy takes it, typing,
    /// pasting or backspace replaces it, and a caret key only ends the selection.
    /// </summary>
    [Fact]
    public void SelectAllThenCopyTypePasteOrDeleteActsOnTheWholeText()
    {
        using var host = new HeadlessHost();
        InputField field = Field(host.Stage);
        var changes = new List<string>();
        field.OnValueChanged += changes.Add;
        field.Activate();
        host.Type("walker@example.com", TextEdit.SelectAll, TextEdit.Copy);
        host.Step();
        Assert.Equal(("walker@example.com", true), (field.Text, field.IsAllSelected));
        Assert.Equal("walker@example.com", host.ClipboardText);
        // The selection is drawn as a band under the caret: one draw more than the caret's.
        Assert.Equal(3, field.GetInParent<ScreenCanvas>()!.Pass.Draws.Length);

        // Typing replaces the selected text in one change, so the list at the end has no empty
        // string between the address and "z".
        host.Type("z");
        host.Step();
        Assert.Equal(("z", false), (field.Text, field.IsAllSelected));

        host.ClipboardText = "a@b.co";
        host.Type("", TextEdit.SelectAll, TextEdit.Paste);
        host.Step();
        Assert.Equal("a@b.co", field.Text);

        // The caret stands at the end after the paste. Left drops the selection and steps back
        // over the o, so backspace removes only the c.
        host.Type("", TextEdit.SelectAll, TextEdit.Left, TextEdit.Backspace);
        host.Step();
        Assert.Equal("a@b.o", field.Text);

        host.Type("", TextEdit.SelectAll, TextEdit.Backspace);
        host.Step();
        Assert.Equal("", field.Text);
        Assert.Equal(["walker@example.com", "z", "a@b.co", "a@b.o", ""], changes);
    }

    /// <summary>A field of 400 by 100 canvas units in the middle of a 1280 by 720 canvas.</summary>
    static InputField Field(Stage stage)
    {
        // A second field shares the first one's canvas, so the two lie on top of each other and
        // compete for the same focus.
        ScreenCanvas canvas = stage.Scenes.FindAll<ScreenCanvas>() is [var found, ..]
            ? found
            : new SceneObject(stage, "Canvas").Add(new ScreenCanvas { ReferenceSize = new Vector2(1280, 720) });
        // The stage gets a single event system however many fields are made. It is given no
        // camera, which the screen canvas does without.
        if (stage.Interface.EventSystem is null)
        {
            var events = new SceneObject(stage, "Events");
            events.Add<EventSystem>();
            events.Add<PointerInputModule>();
        }

        SceneObject box = canvas.Owner.AddChild("Field");
        box.Add(new UIRect { SizeDelta = new Vector2(400, 100) });
        SceneObject label = box.AddChild("Text");
        UIRect labelRect = label.Add(new UIRect());
        // Anchors from corner to corner stretch the label over the whole box.
        labelRect.SetAnchors(Vector2.Zero, Vector2.One);
        TextLabel text = label.Add(new TextLabel { Font = new OneFont(), FontSize = 40 });
        return box.Add(new InputField { TextComponent = text });
    }

    sealed class OneFont : PixelFont
    {
        public override float LineHeight => 10;
        public override float Descent => 2;
        public override float SpaceAdvance => 3;

        /// <summary>
        /// Space and the control characters below it have no glyph; a space only moves the caret on
        /// by SpaceAdvance.
        /// </summary>
        public override bool HasGlyph(int codePoint) => codePoint > ' ';

        public override float Advance(int codePoint) => 4;

        protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint) => (3, 5, 0, 0);

        protected override bool IsPixelSet(int codePoint, int x, int y) => true;
    }
}
