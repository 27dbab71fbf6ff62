namespace Wendlestrut.Content.Hub;

/// <summary>
/// Letters the candy buttons that stand side by side at one size: each button's text shrinks on its own to fit, so
/// a long word in one of them ("Privacy policy" beside "Terms") would otherwise leave a row of slabs lettered in
/// two or three sizes. Buttons of the same size under one parent count as one row, and the row takes the scale at
/// which its longest text fits.
/// </summary>
/// <remarks>
/// The labels keep their font size and shrink themselves; each is only given a narrower room, just wide enough for
/// its text at the row's scale. A smaller font size would snap to whole screen pixels, and then a row's letters
/// would drop a whole pixel step below what the longest text needs.
/// </remarks>
sealed class EvenLettering : Component
{
    readonly List<Entry> entries = [];

    /// <summary>Letters this button's label with the others of its row.</summary>
    public static void Add(UIRect row, UIRect button, TextLabel label)
    {
        EvenLettering even = row.Owner.Get<EvenLettering>() ?? row.Owner.Add<EvenLettering>();
        UIRect room = label.Get<UIRect>()!;
        even.entries.Add(new Entry(button, label, room, room.OffsetMin, room.OffsetMax));
    }

    // After the screens have written their texts for the frame and the rows have laid their buttons out.
    protected override void OnLateFrame()
    {
        if (!HasChanged())
            return;
        Measure();
        for (int i = 0; i < entries.Count; i++)
            Narrow(entries[i], RowFit(entries[i]));
    }

    bool HasChanged()
    {
        bool changed = false;
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            bool shown = entry.Label.Owner.IsActive;
            Vector2 size = entry.Button.Size;
            if (entry.Label.Text == entry.MeasuredText && shown == entry.MeasuredShown && size == entry.MeasuredSize)
                continue;
            entries[i] = entry with { MeasuredText = entry.Label.Text, MeasuredShown = shown, MeasuredSize = size };
            changed = true;
        }
        return changed;
    }

    // How far each text must shrink to fit the room its button was built with, on one line.
    void Measure()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            Vector2 room = entry.MeasuredSize + entry.OffsetMax - entry.OffsetMin;
            float width = entry.Label.PreferredWidth;
            float height = entry.Label.PreferredHeightAt(float.PositiveInfinity);
            float fit = 1;
            if (room.X > 0 && width > room.X)
                fit = room.X / width;
            if (room.Y > 0 && height > room.Y)
                fit = MathF.Min(fit, room.Y / height);
            entries[i] = entry with { Fit = fit, Width = width };
        }
    }

    // The tightest fit among the shown buttons of this one's size; a hidden one has no say.
    float RowFit(Entry entry)
    {
        float fit = entry.Fit;
        for (int i = 0; i < entries.Count; i++)
        {
            Entry other = entries[i];
            if (other.MeasuredShown && other.MeasuredSize == entry.MeasuredSize)
                fit = MathF.Min(fit, other.Fit);
        }
        return fit;
    }

    // A text that already needs all of its room keeps it; a shorter one gets only the width it takes at the row's
    // scale, evenly from both sides, so that its own shrinking comes down to that scale too.
    static void Narrow(Entry entry, float fit)
    {
        float room = entry.MeasuredSize.X + entry.OffsetMax.X - entry.OffsetMin.X;
        float inset = fit < 1 ? MathF.Max(0, (room - entry.Width * fit) / 2) : 0;
        entry.Room.SetOffsets(entry.OffsetMin + new Vector2(inset, 0), entry.OffsetMax - new Vector2(inset, 0));
    }

    /// <param name="Button">The button, whose size makes its row.</param>
    /// <param name="Label">Its text.</param>
    /// <param name="Room">The text's rectangle.</param>
    /// <param name="OffsetMin">The text's offsets inside the button as it was built.</param>
    /// <param name="OffsetMax">The same, at the top right.</param>
    readonly record struct Entry(UIRect Button, TextLabel Label, UIRect Room, Vector2 OffsetMin, Vector2 OffsetMax)
    {
        public float Fit { get; init; } = 1;
        public float Width { get; init; }
        public string? MeasuredText { get; init; }
        public bool MeasuredShown { get; init; }
        public Vector2 MeasuredSize { get; init; }
    }
}
