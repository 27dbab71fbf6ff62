namespace Wendlestrut.Content.Screens;

/// <summary>Texts and numbers. Their size is the height of a capital letter, in canvas units.</summary>
public static class Labels
{
    /// <summary>The font size that makes capitals one unit high.</summary>
    public const float FontSizePerUnit = 16f / 7;

    /// <summary>A translated text that wraps and shrinks to stay inside its rectangle, in any language.</summary>
    public static FontRenderer Label(
        this Component parent,
        TranslationReference? key,
        float size,
        float width,
        float height
    ) => Write(parent.Frame("Text", width, height), key, size);

    /// <summary>A text that is the same in every language.</summary>
    public static FontRenderer Label(this Component parent, string text, float size, float width, float height)
    {
        FontRenderer label = parent.Label(key: null, size, width, height);
        label.Text = text;
        return label;
    }

    /// <summary>Fills a rectangle with a text.</summary>
    public static FontRenderer Write(UIRect frame, TranslationReference? key, float size) =>
        frame.Owner.Add(
            new FontRenderer
            {
                TranslationKey = key,
                FontSize = size * FontSizePerUnit,
                UseRectTransformAsMaxWidth = frame,
                ScaleToFitWithinHeight = true,
                VerticalSpacingOffset = 2,
                Thickness = 1.3f,
                CastShadows = false,
            }
        );

    /// <summary>A text as wide as its words, for a line-up to place.</summary>
    public static FontRenderer Word(this Component parent, float size, Colour colour) =>
        parent
            .Frame("Word", 0, 0)
            .Owner.Add(
                new FontRenderer
                {
                    FontSize = size * FontSizePerUnit,
                    Color = colour,
                    CastShadows = false,
                }
            );

    /// <summary>Moves a text to its rectangle's left end (0) or right end (1).</summary>
    public static FontRenderer Aligned(this FontRenderer label, float across)
    {
        var rect = label.Get<UIRect>()!;
        rect.AnchoredPosition += Vector2.UnitX * rect.SizeDelta.X * (across - rect.Pivot.X);
        rect.Pivot = new Vector2(across, 0.5f);
        label.Alignment = label.Alignment with { X = across };
        return label;
    }

    /// <summary>Has a text shrink to fit instead of wrapping.</summary>
    public static FontRenderer Unwrapped(this FontRenderer label)
    {
        label.MaxLines = 1;
        return label;
    }

    public static FontRenderer Coloured(this FontRenderer label, Colour colour)
    {
        label.Color = colour;
        return label;
    }

    /// <summary>Has the letters spring up one after another whenever the text is shown.</summary>
    public static FontRenderer Springing(this FontRenderer label, float secondsPerLetter = 0.03f)
    {
        label.AnimateInOnEnable = true;
        label.AnimateInTimePerLetter = secondsPerLetter;
        label.YPosAnimateIn = Curve.Smooth((0, -4), (0.14f, 2.5f), (0.3f, 0));
        label.XScaleAnimateIn = Curve.Smooth((0, 0), (0.1f, 0.85f), (0.2f, 1.1f), (0.3f, 1));
        label.YScaleAnimateIn = Curve.Smooth((0, 0), (0.1f, 1.35f), (0.2f, 0.9f), (0.3f, 1));
        return label;
    }

    /// <summary>A rolling number; an alignment of 0 puts its left end at its place, 1 its right end.</summary>
    public static NumericCounter Counter(this Component parent, float size, float alignment = 0.5f) =>
        parent
            .Frame("Counter", 0, 0)
            .Owner.Add(
                new NumericCounter
                {
                    FontSize = size * FontSizePerUnit,
                    Alignment = alignment,
                    DrawZero = true,
                    MaxSpeed = 150,
                    Thickness = 1.3f,
                    CastShadows = false,
                }
            );

    /// <summary>The player's coins, with a coin before the number. The coin is its child "Icon".</summary>
    public static NumericCounter CoinBalance(this Component parent, float size = 1.4f, float alignment = 1)
    {
        NumericCounter counter = parent.Counter(size, alignment);
        counter.Type = NumericCounter.CounterType.Coins;
        counter.InsideColor = Colour.Black;
        counter.IconAlignementOffset = -13;
        counter.Owner.AddModel("Icon", Icons.Coin.Scaled(size));
        return counter;
    }
}
