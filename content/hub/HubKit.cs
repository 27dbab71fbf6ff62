using Korvane.Audio;
using Wendlestrut.Content.Text;

namespace Wendlestrut.Content.Hub;

/// <summary>
/// The hub's look on the flat screen canvas: the toy town's paperwork. A screen dims the game to a cool dusk and
/// takes every pointer; on it stands a cream card with rounded corners and a soft shadow, lettered in the game's
/// pixel type, with candy buttons and the one "go on" colour.
/// </summary>
/// <remarks>
/// Lengths are canvas units of the hub's canvas (<see cref="HubCanvasFit"/>): a landscape layout may count on
/// <see cref="HubSizes.Room"/> of 1920 by 1080 units and a portrait one on 1080 by 1440, whatever the window.
/// Build each screen twice through <see cref="Pair{T}"/>, and size it from <see cref="Sizes"/>. Every text is a
/// <see cref="ScreenLabel"/>, which the hub's code writes through its <c>IScreenText</c>.
/// </remarks>
/// <example>
/// One orientation of a screen, on the layer of full screens (popups go on <see cref="HubStage.Popups"/>):
/// <code>
/// HubSizes sizes = HubKit.Sizes(landscape);
/// UIRect screen = HubKit.Screen(stage.Screens, "landingScreen", landscape);
/// UIRect card = HubKit.Card(screen, sizes.Card);
/// Button close = HubKit.CloseButton(card);
/// UIRect texts = HubKit.Column(card, "Texts", spacing: 24); // the room above the buttons
/// texts.SetOffsets(new Vector2(sizes.Margin, 2 * sizes.Margin + sizes.Button.Y), -new Vector2(sizes.Margin));
/// ScreenLabel title = HubKit.Title(texts.Frame("Title", sizes.Card.X - 300, 0), landscape);
/// InputField email = HubKit.Field(texts, "Email", landscape, InputContentType.Email);
/// Button ok = HubKit.CandyButton(card, "OkButton", Candy.Go, landscape, out ScreenLabel okText, "okText")
///     .At(Anchor.Bottom, y: sizes.Margin + sizes.Button.Y / 2);
/// </code>
/// </example>
public static class HubKit
{
    /// <summary>The game dimmed to a cool dusk under a hub screen.</summary>
    public static Colour Dusk { get; } = Palette.Indigo.WithAlpha(0.62f);

    /// <summary>The paper of cards.</summary>
    public static Colour Paper { get; } = Palette.Cream;

    /// <summary>The dark line round cards, buttons and fields, as the game draws round its own.</summary>
    public static Colour Ink { get; } = Palette.Ink;

    /// <summary>Letters that stand on paper or on a field, where the white of the game's lettering would fade.</summary>
    public static Colour Writing { get; } = Palette.Charcoal;

    const float OutlineWidth = 6;
    const float CardCorner = 44;
    const float ButtonCorner = 30;
    const float SlabSide = 12;
    const float FieldDepth = 8;
    const float ListInset = 24;
    static readonly ImageShadow CardShadow = new(new Vector2(10, -18), 34, Palette.Ink.WithAlpha(0.45f));

    /// <summary>The sizes of one orientation's layouts.</summary>
    public static HubSizes Sizes(bool landscape) => landscape ? HubSizes.Landscape : HubSizes.Portrait;

    /// <summary>The ending of a screen's object name that says which orientation it is laid out for.</summary>
    public static string Ending(bool landscape) => landscape ? "_landscape" : "_portrait";

    /// <summary>Builds a screen in both orientations: the portrait one first, as the hub's fields list them.</summary>
    public static (T Portrait, T Landscape) Pair<T>(Func<bool, T> build) => (build(false), build(true));

    /// <summary>
    /// A hub screen named <paramref name="name"/> with the orientation's ending, hidden until the screen stack shows
    /// it: the whole canvas, dimmed to dusk, taking every pointer so that nothing of the game answers under it.
    /// </summary>
    public static UIRect Screen(UIRect layer, string name, bool landscape)
    {
        UIRect screen = layer.Frame(name + Ending(landscape));
        screen.Owner.SetActive(false);
        UIRect dusk = screen.Frame("Dusk");
        dusk.Owner.Add(new Image { Colour = Dusk });
        dusk.BlocksPointer = true;
        return screen;
    }

    /// <summary>
    /// A cream card of this size in the middle of its parent, with rounded corners and a soft shadow; its
    /// <see cref="CardShake"/> shakes it when something went wrong.
    /// </summary>
    public static UIRect Card(UIRect parent, Vector2 size, string name = "Card")
    {
        UIRect card = parent.Frame(name, size.X, size.Y);
        card.BlocksPointer = true;
        card.Owner.Add(
            new Image
            {
                Colour = Paper,
                Shape = ImageShape.Rounded,
                CornerRadius = CardCorner,
                Shadow = CardShadow,
                Outline = new ImageOutline(OutlineWidth, Ink),
            }
        );
        card.Owner.Add<CardShake>();
        return card;
    }

    /// <summary>
    /// A card's title in large lettering: one line in landscape, where there is the width, and at most two upright;
    /// a longer one shrinks rather than leave its rectangle or leave a word alone on a line.
    /// </summary>
    public static ScreenLabel Title(UIRect frame, bool landscape)
    {
        ScreenLabel title = Label(frame, Sizes(landscape).Title);
        title.Label.MaxLines = landscape ? 1 : 2;
        return title;
    }

    /// <summary>Body text, wrapped and centred; a text too long for its rectangle shrinks to fit.</summary>
    public static ScreenLabel Body(UIRect frame, bool landscape, TextAlign alignment = TextAlign.Centre) =>
        Label(frame, Sizes(landscape).Body, alignment);

    /// <summary>A label in the game's lettering filling its frame; white with the dark outline, as the game writes.</summary>
    public static ScreenLabel Label(
        UIRect frame,
        float size,
        TextAlign alignment = TextAlign.Centre,
        TextAlignVertical vertical = TextAlignVertical.Middle
    )
    {
        TextLabel label = frame.Owner.Add(
            new TextLabel
            {
                Font = GameTextFont.Shared,
                FontSize = size,
                Alignment = alignment,
                VerticalAlignment = vertical,
                ShrinkToFit = true,
                LineSpacing = 1.2f,
            }
        );
        return frame.Owner.Add(new ScreenLabel { Label = label });
    }

    /// <summary>
    /// A thick candy slab with one line of text, which sinks a little while pressed. Its label is a direct child
    /// named <paramref name="textName"/>, as the hub finds the button from its text. Use <see cref="Candy.Go"/>
    /// for the one button that goes on and <see cref="Candy.Back"/> for the way back. Other buttons of one size under
    /// one parent are lettered at one size (<see cref="EvenLettering"/>), unless <paramref name="evenLettering"/> is
    /// false: a list whose rows hold texts of very different lengths letters each row on its own.
    /// </summary>
    public static Button CandyButton(
        KorvanePlusSystem hub,
        UIRect parent,
        string name,
        Colour colour,
        bool landscape,
        out ScreenLabel text,
        string textName = "Text",
        bool evenLettering = true
    )
    {
        Vector2 size = Sizes(landscape).Button;
        UIRect frame = parent.Frame(name, size.X, size.Y);
        Button button = Slab(hub, frame, colour);
        UIRect label = frame.Frame(textName);
        label.SetOffsets(new Vector2(28, SlabSide + 14), new Vector2(-28, -14));
        text = Label(label, Sizes(landscape).ButtonText);
        text.Label.MaxLines = 1;
        // The one button that goes on keeps the largest letters it can have, never those of a longer neighbour.
        if (colour != Candy.Go && evenLettering)
            EvenLettering.Add(parent, frame, text.Label);
        return button;
    }

    /// <summary>The round close button for a card's top right corner, with a white cross.</summary>
    public static Button CloseButton(KorvanePlusSystem hub, UIRect card, string name = "CloseButton")
    {
        const float Side = 104;
        UIRect frame = card.Frame(name, Side, Side).At(Anchor.TopRight, x: -Side / 2 - 22, y: -Side / 2 - 22);
        Button button = Slab(hub, frame, Candy.Back, corner: Side / 2);
        button.Get<AudioButtonClick>()?.ButtonSound = hub.Cues?.ButtonCloseBackCancelNo;
        UIRect cross = frame.Frame("Cross", 0, 0).At(y: SlabSide / 2);
        var bar = new Vector2(60, 15);
        Strokes(cross, Colour.White, (Vector2.Zero, bar, 45), (Vector2.Zero, bar, -45));
        return button;
    }

    /// <summary>
    /// A deep, clear text field, tall enough for a thumb, with a blinking caret and a greyed hint while it is empty.
    /// </summary>
    public static InputField Field(
        UIRect parent,
        string name,
        bool landscape,
        InputContentType contentType = InputContentType.Standard
    )
    {
        HubSizes sizes = Sizes(landscape);
        UIRect frame = parent.Frame(name, sizes.Field.X, sizes.Field.Y);
        frame.BlocksPointer = true;
        // A darker rim along the top edge makes it read as sunk into the card.
        frame.Owner.Add(
            new Image
            {
                Colour = Palette.Pebble,
                Shape = ImageShape.Rounded,
                CornerRadius = ButtonCorner,
                Outline = new ImageOutline(OutlineWidth, Ink),
            }
        );
        UIRect well = frame.Frame("Well");
        well.SetOffsets(
            new Vector2(OutlineWidth, OutlineWidth),
            new Vector2(-OutlineWidth, -OutlineWidth - FieldDepth)
        );
        well.Owner.Add(
            new Image
            {
                Colour = Palette.Chalk,
                Shape = ImageShape.Rounded,
                CornerRadius = ButtonCorner - OutlineWidth,
            }
        );

        TextLabel typed = FieldText(frame, "Text", sizes.FieldText, Writing);
        typed.RichText = false;
        // A long entry keeps its letters' size and shows its end, where the caret is, as fields do; shrunk to fit,
        // a 300-letter address would be a dotted line.
        typed.ShrinkToFit = false;
        TextLabel hint = FieldText(frame, "Placeholder", sizes.FieldText, Palette.Steel);
        return frame.Owner.Add(
            new InputField
            {
                TextComponent = typed,
                Placeholder = hint,
                ContentType = contentType,
                CaretColour = Ink,
            }
        );
    }

    /// <summary>A tick box with a label to its right; the tick shows while it is on.</summary>
    public static Toggle Toggle(KorvanePlusSystem hub, UIRect parent, string name, bool landscape, out ScreenLabel text)
    {
        HubSizes sizes = Sizes(landscape);
        float box = sizes.Field.Y * 0.8f;
        UIRect frame = parent.Frame(name, sizes.Field.X, box);
        frame.BlocksPointer = true;
        UIRect square = frame.Frame("Box", box, box).At(Anchor.Left, x: box / 2);
        square.Owner.Add(
            new Image
            {
                Colour = Palette.Chalk,
                Shape = ImageShape.Rounded,
                CornerRadius = box / 4,
                Outline = new ImageOutline(OutlineWidth, Ink),
            }
        );
        UIRect tick = square.Frame("Tick", 0, 0);
        Strokes(
            tick,
            Candy.Go,
            (new Vector2(-box * 0.17f, -box * 0.05f), new Vector2(box * 0.36f, 15), -45),
            (new Vector2(box * 0.08f, box * 0.04f), new Vector2(box * 0.62f, 15), 50)
        );

        UIRect label = frame.Frame("Label");
        label.SetOffsets(new Vector2(box + 24, 0), Vector2.Zero);
        text = Label(label, sizes.Body, TextAlign.Left);
        text.Label.Colour = Colour.White;
        frame.Owner.Add(new AudioCheckboxToggle { ToggleSound = hub.Cues?.ButtonToggle });
        return frame.Owner.Add(new Toggle { Graphic = tick.Owner, Transition = ButtonTransition.None });
    }

    /// <summary>
    /// A frame filling its parent that stacks its children in its middle, top first, each as high as its content
    /// wants at the child's own width (give a label's frame a width and no height); when they are too tall together,
    /// the whole stack shrinks, so that a long language still fits the card.
    /// </summary>
    public static UIRect Column(UIRect parent, string name, float spacing)
    {
        UIRect frame = parent.Frame(name);
        frame.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = spacing,
                ControlsChildHeight = true,
                ShrinksToFit = true,
            }
        );
        return frame;
    }

    /// <summary>
    /// A vertical list that scrolls inside its rectangle: add rows to the returned content, top first; each takes
    /// the list's width and the height it prefers (a label's lines, or a <see cref="LayoutElement"/>'s height).
    /// </summary>
    public static UIRect ScrollList(UIRect frame, float spacing = 24)
    {
        frame.Owner.Add<RectMask>();
        UIRect content = frame
            .Owner.AddChild("Content")
            .Add(
                new UIRect
                {
                    AnchorMin = new Vector2(0, 1),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(0.5f, 1),
                }
            );
        content.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Column,
                Spacing = spacing,
                Alignment = new Vector2(0.5f, 1),
                Padding = new LayoutPadding(ListInset, ListInset, ListInset * 0.75f, ListInset * 0.75f),
                ControlsChildWidth = true,
                ControlsChildHeight = true,
            }
        );
        content.Owner.Add(new ContentSizeFitter { VerticalFit = FitMode.Preferred });
        frame.Owner.Add(new ScrollView { Content = content });
        return content;
    }

    // The slab: the button's own image is its darker side, and a face stands on it; the whole sinks when pressed.
    /// <summary>Paints a candy slab in another colour, its side as much darker as a new slab's.</summary>
    public static void Paint(Button slab, Colour colour)
    {
        if (slab.Get<Image>() is { } side)
            side.Colour = SideOf(colour);
        if (slab.Transform.Find("Face")?.Owner.Get<Image>() is { } face)
            face.Colour = colour;
    }

    static Colour SideOf(Colour colour) => Colour.Lerp(colour, Ink, 0.35f);

    static Button Slab(KorvanePlusSystem hub, UIRect frame, Colour colour, float corner = ButtonCorner)
    {
        frame.BlocksPointer = true;
        frame.Owner.Add(
            new Image
            {
                Colour = SideOf(colour),
                Shape = ImageShape.Rounded,
                CornerRadius = corner,
                Outline = new ImageOutline(OutlineWidth, Ink),
                Shadow = new ImageShadow(new Vector2(0, -6), 10, Ink.WithAlpha(0.3f)),
            }
        );
        UIRect face = frame.Frame("Face");
        face.SetOffsets(new Vector2(OutlineWidth, OutlineWidth + SlabSide), new Vector2(-OutlineWidth, -OutlineWidth));
        face.Owner.Add(
            new Image
            {
                Colour = colour,
                Shape = ImageShape.Rounded,
                CornerRadius = corner - OutlineWidth,
            }
        );
        // The hub's sounds are made before its screens; without them (a test's bare screen) the button is silent.
        frame.Owner.Add(new AudioButtonClick { ButtonSound = hub.Cues?.ButtonGeneric });
        return frame.Owner.Add(
            new Button
            {
                Transition = ButtonTransition.Scale,
                HighlightedScale = 1.03f,
                PressedScale = 0.93f,
            }
        );
    }

    // The rounded bars of a cross or a tick, white (or a colour) inside one dark line: every bar's line is drawn
    // before any paint, so that no line runs across where two bars meet.
    static void Strokes(UIRect parent, Colour paint, params (Vector2 At, Vector2 Size, float Degrees)[] bars)
    {
        foreach (
            (string name, float grow, Colour colour) in new[] { ("Line", OutlineWidth * 2, Ink), ("Paint", 0f, paint) }
        )
        {
            for (int i = 0; i < bars.Length; i++)
            {
                (Vector2 at, Vector2 size, float degrees) = bars[i];
                UIRect bar = parent.Frame($"{name}{i}", size.X + grow, size.Y + grow).At(at.X, at.Y);
                bar.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
                bar.Owner.Add(
                    new Image
                    {
                        Colour = colour,
                        Shape = ImageShape.Rounded,
                        CornerRadius = (size.Y + grow) / 2,
                    }
                );
            }
        }
    }

    static TextLabel FieldText(UIRect field, string name, float size, Colour colour)
    {
        UIRect frame = field.Frame(name);
        frame.SetOffsets(new Vector2(32, 0), new Vector2(-32, -FieldDepth));
        return frame.Owner.Add(
            new TextLabel
            {
                Font = GameTextFont.Shared,
                FontSize = size,
                Colour = colour,
                OutlineColour = Colour.Clear,
                Depth = 0,
                Alignment = TextAlign.Left,
                VerticalAlignment = TextAlignVertical.Middle,
                Wrap = false,
                ShrinkToFit = true,
            }
        );
    }
}

/// <summary>The sizes that one orientation's hub layouts are drawn to, in canvas units.</summary>
/// <param name="Room">The least room that the canvas gives, over the whole screen.</param>
/// <param name="Card">A popup's card.</param>
/// <param name="Title">The height of a title's line.</param>
/// <param name="Body">The height of a line of body text.</param>
/// <param name="Button">A candy button.</param>
/// <param name="ButtonText">The height of a button's line.</param>
/// <param name="Field">A text field; a toggle's row is as wide.</param>
/// <param name="FieldText">The height of a field's line.</param>
/// <param name="Margin">The room kept inside a card's edge.</param>
public readonly record struct HubSizes(
    Vector2 Room,
    Vector2 Card,
    float Title,
    float Body,
    Vector2 Button,
    float ButtonText,
    Vector2 Field,
    float FieldText,
    float Margin
)
{
    public static HubSizes Landscape { get; } =
        new(
            Room: new Vector2(1920, 1080),
            Card: new Vector2(1240, 760),
            Title: 80,
            Body: 56,
            Button: new Vector2(440, 140),
            ButtonText: 64,
            Field: new Vector2(900, 130),
            FieldText: 56,
            Margin: 56
        );

    public static HubSizes Portrait { get; } =
        new(
            Room: new Vector2(1080, 1440),
            Card: new Vector2(980, 1020),
            Title: 78,
            Body: 58,
            Button: new Vector2(410, 150),
            ButtonText: 66,
            Field: new Vector2(840, 140),
            FieldText: 60,
            Margin: 48
        );
}
