namespace Wendlestrut.Engine;

/// <summary>What a field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any text on one line.</summary>
    Standard,

    /// <summary>An e-mail address: no spaces.</summary>
    Email,

    /// <summary>Digits, with a minus sign in front if wanted.</summary>
    IntegerNumber,

    /// <summary>Digits only, shown as stars.</summary>
    Pin,
}

/// <summary>Why a field started taking text.</summary>
public enum InputBeginReason
{
    /// <summary>The player tapped, clicked or moved to it.</summary>
    Selected,

    /// <summary>The game called <see cref="InputField.Activate"/>.</summary>
    Activated,
}

/// <summary>Why a field stopped taking text.</summary>
public enum InputEndReason
{
    /// <summary>Return or Enter.</summary>
    Submitted,

    /// <summary>Escape.</summary>
    Cancelled,

    /// <summary>The player pressed somewhere else, another field took over, or the game called <see cref="InputField.Deactivate"/>.</summary>
    Deselected,

    /// <summary>The window lost the focus.</summary>
    FocusLost,
}

/// <summary>
/// A one-line text field: tapped, it takes typed text from the host (an on-screen keyboard where there is one), with
/// a blinking caret, backspace and delete, the arrow, Home and End keys, selecting all, copying and pasting, Return to
/// submit and Escape to cancel.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ICanvasOverlay
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidthShare = 0.1f;
    const char PinMask = '*';
    const float SelectionAlpha = 0.3f;

    static readonly Material CaretMaterial = new(Shader.Interface);

    string text = "";
    int caret;
    bool isAllSelected;
    float blinkFrom;
    TextAlign? authoredAlignment;

    /// <summary>Told when the field starts taking text; <see cref="BeginReason"/> says why.</summary>
    public event Action? OnBeginEdit;

    /// <summary>Told of the new text whenever it changes, typed or set.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Told of the text and the reason when the field stops taking text.</summary>
    public event Action<string, InputEndReason>? OnEndEdit;

    /// <summary>Told of every editing key pressed while the field takes text, before it acts, even with nothing to delete.</summary>
    public event Action<TextEdit>? OnSpecialKey;

    /// <summary>The label that shows what was typed; the field keeps it to one line, shown as typed.</summary>
    public required TextLabel TextComponent { get; set; }

    /// <summary>The label shown instead while the text is empty.</summary>
    public TextLabel? Placeholder { get; set; }

    /// <summary>The text; setting it tells <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>What the field accepts from the keyboard and the clipboard.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>The colour of the caret.</summary>
    public Colour CaretColour { get; set; } = new(0.13f, 0.1f, 0.2f);

    /// <summary>Whether the field is taking text now.</summary>
    [field: Transient]
    public bool IsFocused { get; private set; }

    /// <summary>Why the field last started taking text.</summary>
    [field: Transient]
    public InputBeginReason BeginReason { get; private set; }

    /// <summary>Where the caret stands, in characters from the start.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Whether the whole text is selected, so that typing replaces it and copying takes it.</summary>
    public bool IsAllSelected => IsFocused && isAllSelected && text.Length > 0;

    /// <summary>Whether the caret is showing in its blink now.</summary>
    public bool IsCaretVisible => IsFocused && (Clock.UnscaledTime - blinkFrom) % (2 * BlinkSeconds) < BlinkSeconds;

    /// <summary>Starts taking text, as a tap would.</summary>
    public void Activate() => Begin(InputBeginReason.Activated);

    /// <summary>Stops taking text, as pressing elsewhere would.</summary>
    public void Deactivate() => End(InputEndReason.Deselected);

    /// <summary>Sets the text without telling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(Pointer pointer) => Begin(InputBeginReason.Selected);

    public override void OnSelect(UIEvent select) => Begin(InputBeginReason.Selected);

    protected override void OnEnable()
    {
        base.OnEnable();
        TextComponent.Wrap = false;
        TextComponent.RichText = false;
        if (TextComponent.GetInParent<ScreenCanvas>() is not null && TextComponent.Get<RectMask>() is null)
            TextComponent.Owner.Add<RectMask>();
        if (Get<UIRect>() is { } rect)
            rect.BlocksPointer = true;
        Show();
    }

    protected override void OnDisable()
    {
        End(InputEndReason.Deselected);
        base.OnDisable();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            End(InputEndReason.FocusLost);
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;
        if (!Interactable || WasPressedElsewhere())
        {
            End(InputEndReason.Deselected);
            return;
        }

        ReadOnlyList<TextStroke> strokes = Input.TextStrokes;
        for (int i = 0; i < strokes.Count && IsFocused; i++)
        {
            blinkFrom = Clock.UnscaledTime;
            if (strokes[i].IsText && IsAllSelected)
                ReplaceSelection(strokes[i].Text);
            else if (strokes[i].IsText)
                Insert(strokes[i].Text);
            else
                Edit(strokes[i].Edit);
        }
    }

    void ICanvasOverlay.PaintOver(CanvasPainter painter)
    {
        if (!IsFocused || painter.Alpha <= 0 || !TextComponent.IsActiveAndEnabled)
            return;
        if (IsAllSelected)
            PaintSelection(painter);
        if (!IsCaretVisible)
            return;

        (Vector2 foot, float height) = TextComponent.CaretAt(caret);
        float width = MathF.Max(TextComponent.FontSize * CaretWidthShare, 2 / painter.ScaleFactor);
        PaintBand(painter, new Vector2(foot.X - width / 2, foot.Y), new Vector2(width, height), 1);
    }

    // A band of the caret's colour, faint enough that the letters read through it.
    void PaintSelection(CanvasPainter painter)
    {
        (Vector2 start, float height) = TextComponent.CaretAt(0);
        (Vector2 end, _) = TextComponent.CaretAt(text.Length);
        // Only the part in view: a long text runs past the field's edge, where its letters are masked.
        float from = start.X,
            to = end.X;
        if (TextComponent.Get<UIRect>() is { } shown)
            (from, to) = (MathF.Max(from, shown.Rect.X), MathF.Min(to, shown.Rect.X + shown.Rect.Width));
        PaintBand(painter, new Vector2(from, start.Y), new Vector2(MathF.Max(to - from, 1), height), SelectionAlpha);
    }

    /// <summary>A rectangle of the caret's colour in the text's own space, from its foot at the bottom left.</summary>
    void PaintBand(CanvasPainter painter, Vector2 foot, Vector2 size, float alpha)
    {
        Matrix4x4 placement = Matrix4x4.Trs(new Vector3(foot, 0), Quaternion.Identity, new Vector3(size, 1));
        Colour colour = CaretColour.WithAlpha(CaretColour.A * alpha * painter.Alpha);
        painter.Add(
            FillQuads.Whole,
            placement.Then(TextComponent.Transform.LocalToWorld),
            CaretMaterial,
            Owner.Layer,
            colour,
            colour,
            null
        );
    }

    void Begin(InputBeginReason reason)
    {
        if (IsFocused || !Interactable || !IsActiveAndEnabled)
            return;

        Stage.Interface.FocusedField?.End(InputEndReason.Deselected);
        (IsFocused, Stage.Interface.FocusedField, BeginReason) = (true, this, reason);
        caret = text.Length;
        isAllSelected = false;
        blinkFrom = Clock.UnscaledTime;
        App.Host.StartTextInput(PixelArea());
        Select();
        OnBeginEdit?.Invoke();
    }

    void End(InputEndReason reason)
    {
        if (!IsFocused)
            return;

        IsFocused = false;
        if (Stage.Interface.FocusedField == this)
            Stage.Interface.FocusedField = null;
        App.Host.StopTextInput();
        OnEndEdit?.Invoke(text, reason);
    }

    void Edit(TextEdit edit)
    {
        OnSpecialKey?.Invoke(edit);
        if (!IsFocused)
            return;
        if (IsAllSelected && EditSelection(edit))
            return;
        if (edit is not TextEdit.Copy)
            isAllSelected = false;

        switch (edit)
        {
            case TextEdit.Backspace when caret > 0:
                int before = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
                caret -= before;
                SetText(text.Remove(caret, before), notify: true);
                break;
            case TextEdit.Delete when caret < text.Length:
                int after = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
                SetText(text.Remove(caret, after), notify: true);
                break;
            case TextEdit.Left:
                CaretPosition = caret - 1;
                break;
            case TextEdit.Right:
                CaretPosition = caret + 1;
                break;
            case TextEdit.Home:
                caret = 0;
                break;
            case TextEdit.End:
                caret = text.Length;
                break;
            case TextEdit.Submit:
                End(InputEndReason.Submitted);
                break;
            case TextEdit.Cancel:
                End(InputEndReason.Cancelled);
                break;
            case TextEdit.Paste:
                Insert(Clipboard.Text);
                break;
            case TextEdit.SelectAll:
                isAllSelected = true;
                caret = text.Length;
                break;
        }
    }

    /// <summary>Acts on the selected text; false for an edit that only ends the selection and then acts as usual.</summary>
    bool EditSelection(TextEdit edit)
    {
        switch (edit)
        {
            case TextEdit.Backspace or TextEdit.Delete:
                ReplaceSelection("");
                return true;
            case TextEdit.Paste:
                ReplaceSelection(Clipboard.Text);
                return true;
            case TextEdit.Copy:
                // A PIN's digits stay in the field, as they are shown: hidden.
                if (ContentType != InputContentType.Pin)
                    Clipboard.Text = text;
                return true;
            case TextEdit.SelectAll:
                return true;
            default:
                return false;
        }
    }

    void ReplaceSelection(string piece)
    {
        isAllSelected = false;
        caret = 0;
        SetText("", notify: false);
        Insert(piece);
        // Told once, of the text as it ends up, also when nothing of the piece was allowed in.
        if (text.Length == 0)
            OnValueChanged?.Invoke(text);
    }

    /// <summary>Puts in what the content type allows of a piece of text, as far as the limit leaves room.</summary>
    void Insert(string piece)
    {
        Span<char> kept = piece.Length <= 256 ? stackalloc char[piece.Length] : new char[piece.Length];
        int count = 0;
        for (int i = 0; i < piece.Length; i++)
        {
            if (IsAllowed(piece[i], caret + count))
                kept[count++] = piece[i];
        }
        if (CharacterLimit > 0)
            count = Math.Min(count, Math.Max(CharacterLimit - text.Length, 0));
        if (count == 0)
            return;

        // A pair that stands for one character is never cut in half by the limit.
        if (char.IsHighSurrogate(kept[count - 1]))
            count--;
        if (count == 0)
            return;
        string inserted = new(kept[..count]);
        int at = caret;
        caret += count;
        SetText(text.Insert(at, inserted), notify: true);
    }

    bool IsAllowed(char character, int at) =>
        ContentType switch
        {
            _ when char.IsControl(character) => false,
            InputContentType.Email => !char.IsWhiteSpace(character),
            InputContentType.IntegerNumber => char.IsAsciiDigit(character)
                || (character == '-' && at == 0 && !text.StartsWith('-')),
            InputContentType.Pin => char.IsAsciiDigit(character),
            _ => true,
        };

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == text)
            return;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        Show();
        if (notify)
            OnValueChanged?.Invoke(text);
    }

    /// <summary>Puts the text, masked where it must be, into its label, keeping the caret's end in view.</summary>
    void Show()
    {
        authoredAlignment ??= TextComponent.Alignment;
        TextComponent.Text = ContentType == InputContentType.Pin ? new string(PinMask, text.Length) : text;
        bool isTooWide = TextComponent.Get<UIRect>() is { } rect && TextComponent.PreferredWidth > rect.Size.X;
        TextComponent.Alignment = isTooWide ? TextAlign.Right : authoredAlignment.Value;
        Placeholder?.Owner.SetActive(text.Length == 0);
    }

    bool WasPressedElsewhere()
    {
        if (Input.WasPressed(MouseButton.Left) && !IsUnder(Input.MousePosition))
            return true;
        foreach (Touch touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && !IsUnder(touch.Position))
                return true;
        }
        return false;
    }

    bool IsUnder(Vector2 pixel)
    {
        UIRect? hit = Stage.Interface.EventSystem is { } events
            ? events.RectAt(pixel)
            : ScreenCanvas.TopRectAt(Stage.Interface, pixel);
        return hit is not null && hit.Transform.IsWithin(Transform);
    }

    /// <summary>The field's rectangle in pixels, for the system's keyboard and candidate window.</summary>
    Rect PixelArea()
    {
        if (Get<UIRect>() is not { } rect || GetInParent<ScreenCanvas>() is not { } canvas)
            return new Rect(0, 0, Screen.Width, Screen.Height);

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Matrix4x4 toCanvas = canvas.Transform.WorldToLocal;
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector2 pixel = canvas.CanvasToScreen(toCanvas.TransformPoint(corner).AsVector2());
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
