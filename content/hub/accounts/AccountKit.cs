namespace Wendlestrut.Content.Hub;

/// <summary>
/// What the account screens share beyond the hub's kit: their big cards, lettering that reads its term whenever it
/// is shown, smaller buttons, the tick and cross beside a field, and simple painted pictures.
/// </summary>
static class AccountKit
{
    const float MarkSide = 88;
    const float Stroke = 16;
    const float Outline = 6;

    /// <summary>The card of a full account screen: most of the room the canvas promises.</summary>
    public static Vector2 PageCard(bool landscape) => landscape ? new Vector2(1600, 1000) : new Vector2(1000, 1320);

    /// <summary>The card of an account popup that asks for typing: taller than a notice's, so that its field and buttons keep their size in long languages.</summary>
    public static Vector2 PopupCard(bool landscape) => landscape ? new Vector2(1320, 900) : new Vector2(980, 1160);

    /// <summary>The width of the one wide button at the bottom of a form.</summary>
    const float WideButton = 600;

    /// <summary>A full account screen: the dusk over the game and a big card on it, and the card's size.</summary>
    public static (UIRect Screen, UIRect Card, Vector2 CardSize) Page(UIRect layer, string name, bool landscape)
    {
        UIRect screen = HubKit.Screen(layer, name, landscape);
        Vector2 size = PageCard(landscape);
        UIRect card = HubKit.Card(screen, size);
        card.Owner.Add<CardShake>();
        return (screen, card, size);
    }

    /// <summary>
    /// An account popup that asks for typing: the dusk over the game, its card with the close button, and the stack
    /// of its contents above its row of buttons.
    /// </summary>
    public static (UIRect Screen, UIRect Card, Vector2 CardSize, Button Close, UIRect Column) Popup(
        KorvanePlusSystem hub,
        UIRect layer,
        string name,
        bool landscape
    )
    {
        UIRect screen = HubKit.Screen(layer, name, landscape);
        Vector2 size = PopupCard(landscape);
        UIRect card = HubKit.Card(screen, size);
        Button close = HubKit.CloseButton(hub, card);
        UIRect column = Column(card, landscape, ButtonRoom(landscape), spacing: HubKit.Sizes(landscape).Margin * 0.4f);
        return (screen, card, size, close, column);
    }

    /// <summary>How high above a card's bottom edge the middle of its lowest row of buttons stands.</summary>
    public static float BottomRowY(bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        return sizes.Margin + sizes.Button.Y / 2;
    }

    /// <summary>A row of buttons across a card, centred; its middle stands <paramref name="y"/> above the bottom edge.</summary>
    public static UIRect ButtonRow(UIRect card, string name, float width, bool landscape, float spacing, float y) =>
        card.Lineup(name, LayoutFlow.Row, spacing, width, HubKit.Sizes(landscape).Button.Y).At(Anchor.Bottom, y: y);

    /// <summary>The row of buttons along a card's bottom edge.</summary>
    public static UIRect ButtonRow(UIRect card, float width, bool landscape, float spacing) =>
        ButtonRow(card, "Buttons", width, landscape, spacing, BottomRowY(landscape));

    /// <summary>The one wide button along the bottom edge of a card or of a panel that fills it.</summary>
    public static Button BottomButton(
        KorvanePlusSystem hub,
        UIRect parent,
        string name,
        Colour colour,
        bool landscape,
        string term
    ) =>
        Button(hub, parent, name, colour, landscape, term, new Vector2(WideButton, HubKit.Sizes(landscape).Button.Y))
            .At(Anchor.Bottom, y: BottomRowY(landscape));

    /// <summary>
    /// The stack of a card's contents, top first, in the room above its buttons: each row as high as it needs at
    /// its width, and the whole stack smaller when a long language makes it too tall.
    /// </summary>
    public static UIRect Column(UIRect card, bool landscape, float bottomRoom, float spacing = 22, float topRoom = 0)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect column = HubKit.Column(card, "Texts", spacing);
        column.SetOffsets(
            new Vector2(sizes.Margin, bottomRoom),
            new Vector2(-sizes.Margin, -sizes.Margin * 0.6f - topRoom)
        );
        return column;
    }

    /// <summary>The room that one row of buttons along a card's bottom edge takes, with a margin over it.</summary>
    public static float ButtonRoom(bool landscape, int rows = 1)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        return sizes.Margin * 1.4f + rows * sizes.Button.Y + (rows - 1) * sizes.Margin * 0.6f;
    }

    /// <summary>A card's title at the top of its stack, clear of the close button in the corner.</summary>
    public static ScreenLabel Title(KorvanePlusSystem hub, UIRect column, float cardWidth, bool landscape, string term)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        ScreenLabel title = HubKit.Title(column.Frame("Title", cardWidth - 2 * sizes.Margin - 260, 0), landscape);
        return Termed(hub, title, term);
    }

    /// <summary>A line of the stack: wrapped text of this height per line, white and outlined, or dark on paper.</summary>
    public static ScreenLabel Line(
        KorvanePlusSystem hub,
        UIRect column,
        string name,
        float width,
        float lineHeight,
        string? term,
        bool dark = false
    )
    {
        ScreenLabel label = HubKit.Label(column.Frame(name, width, 0), lineHeight);
        label.Label.Wrap = true;
        if (dark)
        {
            label.Label.Colour = HubKit.Writing;
            label.Label.OutlineColour = Colour.Clear;
        }
        return term is null ? label : Termed(hub, label, term);
    }

    /// <summary>A fixed block of the stack, for pictures, fields and rows of buttons.</summary>
    public static UIRect Block(UIRect column, string name, float width, float height) =>
        column.Frame(name, width, height);

    /// <summary>A label whose text is a term, read in the player's language each time it is shown.</summary>
    public static ScreenLabel Text(
        KorvanePlusSystem hub,
        UIRect parent,
        string name,
        Vector2 size,
        float lineHeight,
        string term,
        TextAlign alignment = TextAlign.Centre,
        float y = 0,
        Vector2? anchor = null
    )
    {
        UIRect frame = parent.Frame(name, size.X, size.Y).At(anchor ?? Anchor.Middle, y: y);
        ScreenLabel label = HubKit.Label(frame, lineHeight, alignment);
        label.Label.Wrap = true;
        Termed(hub, label, term);
        return label;
    }

    /// <summary>Writes a term into a label whenever it is shown.</summary>
    public static ScreenLabel Termed(KorvanePlusSystem hub, ScreenLabel label, string term)
    {
        label.Owner.Add(
            new TermText
            {
                Hub = hub,
                Label = label,
                Term = term,
            }
        );
        return label;
    }

    /// <summary>A label in the dark writing of fields, for texts that stand on the paper in small lines.</summary>
    public static ScreenLabel Note(
        KorvanePlusSystem hub,
        UIRect parent,
        string name,
        Vector2 size,
        float lineHeight,
        string? term,
        float y
    )
    {
        UIRect frame = parent.Frame(name, size.X, size.Y).At(y: y);
        ScreenLabel label = HubKit.Label(frame, lineHeight);
        label.Label.Wrap = true;
        label.Label.Colour = HubKit.Writing;
        label.Label.OutlineColour = Colour.Clear;
        if (term is not null)
            Termed(hub, label, term);
        return label;
    }

    /// <summary>A candy button with a term on it, at a given size.</summary>
    public static Button Button(
        KorvanePlusSystem hub,
        UIRect parent,
        string name,
        Colour colour,
        bool landscape,
        string term,
        Vector2? size = null,
        string textName = "Text"
    )
    {
        Button button = HubKit.CandyButton(hub, parent, name, colour, landscape, out ScreenLabel text, textName);
        if (size is { } wanted)
            button.Get<UIRect>()!.SizeDelta = wanted;
        Termed(hub, text, term);
        button.Owner.Add(new DimWhenOff { Button = button, Group = button.Owner.Add<CanvasGroup>() });
        return button;
    }

    /// <summary>
    /// A row of the stack with a text field, the tick and cross that say whether what was typed will do, and under
    /// it the line that says in plain words what to do about a cross.
    /// </summary>
    public static (InputField Field, SceneObject Tick, SceneObject Cross, TextLabel? Hint) CheckedField(
        KorvanePlusSystem hub,
        UIRect column,
        string name,
        bool landscape,
        string placeholderTerm,
        string? hintTerm
    )
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        float width = FieldWidth(landscape);
        float hintHeight = hintTerm is null ? 0 : sizes.Body * 1.5f;
        UIRect row = Block(column, name + "Row", width + 2 * MarkSide + 40, sizes.Field.Y + hintHeight);
        InputField field = HubKit.Field(row, name, landscape, InputContentType.Email);
        field.Get<UIRect>()!.SizeDelta = new Vector2(width, sizes.Field.Y);
        field.At(Anchor.Top, x: -MarkSide / 2 - 10, y: -sizes.Field.Y / 2);
        field.Placeholder?.Owner.Add(
            new TermLabelText
            {
                Hub = hub,
                Label = field.Placeholder,
                Term = placeholderTerm,
            }
        );
        float markX = width / 2 + MarkSide * 0.2f;
        SceneObject tick = Mark(row, name + "Tick", good: true).At(Anchor.Top, x: markX, y: -sizes.Field.Y / 2).Owner;

        UIRect cross = row.Frame(name + "Cross");
        Mark(cross, "Mark", good: false).At(Anchor.Top, x: markX, y: -sizes.Field.Y / 2);
        TextLabel? hintLabel = null;
        if (hintTerm is not null)
        {
            UIRect hint = cross.Frame("Hint", width + MarkSide, hintHeight).At(Anchor.Bottom, y: hintHeight / 2);
            ScreenLabel text = HubKit.Label(hint, sizes.Body * 0.62f);
            text.Label.Wrap = true;
            text.Label.Colour = Palette.PillarRed;
            text.Label.OutlineColour = Colour.Clear;
            Termed(hub, text, hintTerm);
            hintLabel = text.Label;
        }
        tick.SetActive(false);
        cross.Owner.SetActive(false);
        return (field, tick, cross.Owner, hintLabel);
    }

    static float FieldWidth(bool landscape) => landscape ? HubKit.Sizes(true).Field.X : 740;

    /// <summary>A round mark: a white tick on the "go on" colour, or a white cross on the way-back colour.</summary>
    public static UIRect Mark(UIRect parent, string name, bool good)
    {
        UIRect mark = parent.Frame(name, MarkSide, MarkSide);
        mark.Owner.Add(
            new Image
            {
                Colour = good ? Candy.Go : Candy.Back,
                Shape = ImageShape.Rounded,
                CornerRadius = MarkSide / 2,
                Outline = new ImageOutline(Outline, HubKit.Ink),
            }
        );
        if (good)
        {
            Bar(mark, new Vector2(-MarkSide * 0.12f, -MarkSide * 0.06f), MarkSide * 0.3f, -45);
            Bar(mark, new Vector2(MarkSide * 0.07f, MarkSide * 0.02f), MarkSide * 0.5f, 50);
        }
        else
        {
            Bar(mark, Vector2.Zero, MarkSide * 0.52f, 45);
            Bar(mark, Vector2.Zero, MarkSide * 0.52f, -45);
        }
        return mark;
    }

    /// <summary>A rounded patch of colour, for the painted pictures of the screens.</summary>
    public static UIRect Patch(
        UIRect parent,
        string name,
        Vector2 size,
        Colour colour,
        float x = 0,
        float y = 0,
        float degrees = 0
    )
    {
        UIRect patch = parent.Frame(name, size.X, size.Y).At(x: x, y: y);
        patch.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        patch.Owner.Add(
            new Image
            {
                Colour = colour,
                Shape = ImageShape.Rounded,
                CornerRadius = MathF.Min(size.X, size.Y) * 0.22f,
                Outline = new ImageOutline(Outline, HubKit.Ink),
            }
        );
        return patch;
    }

    static void Bar(UIRect parent, Vector2 at, float length, float degrees)
    {
        UIRect bar = parent.Frame("Bar", length, Stroke).At(at.X, at.Y);
        bar.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        bar.Owner.Add(
            new Image
            {
                Colour = Colour.White,
                Shape = ImageShape.Rounded,
                CornerRadius = Stroke / 2,
            }
        );
    }
}

/// <summary>Writes a term's text into a hub label each time the label is shown, so a new language shows at once.</summary>
sealed class TermText : Component
{
    /// <summary>The hub whose texts this reads.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required ScreenLabel Label { get; set; }
    public required string Term { get; set; }

    protected override void OnEnable() => Label.Text = Hub.Texts.GetTranslation(Term);
}

/// <summary>The same for a bare label, such as a field's hint.</summary>
sealed class TermLabelText : Component
{
    /// <summary>The hub whose texts this reads.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public required TextLabel Label { get; set; }
    public required string Term { get; set; }

    protected override void OnEnable() => Label.Text = Hub.Texts.GetTranslation(Term);
}

/// <summary>Lets a button that cannot be pressed now look it: paler, until it can.</summary>
sealed class DimWhenOff : Component
{
    const float OffAlpha = 0.45f;

    public required Button Button { get; set; }
    public required CanvasGroup Group { get; set; }

    protected override void OnFrame() => Group.Alpha = Button.Interactable ? 1 : OffAlpha;
}
