namespace Wendlestrut.Engine;

/// <summary>The keys that edit text, as the host reports them while a field takes text.</summary>
public enum TextEdit
{
    /// <summary>Not an edit: the stroke is typed text.</summary>
    None,

    /// <summary>Removes the character before the caret.</summary>
    Backspace,

    /// <summary>Removes the character after the caret.</summary>
    Delete,

    /// <summary>Moves the caret back one character.</summary>
    Left,

    /// <summary>Moves the caret on one character.</summary>
    Right,

    /// <summary>Moves the caret to the start.</summary>
    Home,

    /// <summary>Moves the caret to the end.</summary>
    End,

    /// <summary>Return or Enter: the player is done.</summary>
    Submit,

    /// <summary>Escape: the player backs out.</summary>
    Cancel,

    /// <summary>Control or Command with V: puts in the clipboard's text.</summary>
    Paste,

    /// <summary>Control or Command with A: selects the whole text, so that what comes next replaces or copies it.</summary>
    SelectAll,

    /// <summary>Control or Command with C: copies the selected text to the clipboard.</summary>
    Copy,
}

/// <summary>One thing typed in a frame: a piece of text, or an edit.</summary>
public readonly record struct TextStroke(string Text, TextEdit Edit)
{
    /// <summary>Whether this is typed text rather than an edit.</summary>
    public bool IsText => Edit == TextEdit.None;
}
