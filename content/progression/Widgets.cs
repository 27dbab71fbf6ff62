namespace Wendlestrut.Content.Progression;

/// <summary>What these screens need beyond the common kit.</summary>
static class Widgets
{
    public static TranslationReference Words(string key) => new(key);

    /// <summary>An overlay canvas brought to a share of the usual distance, so that it covers those further off and takes their clicks.</summary>
    public static UIRect FrontCanvas(string name, float distanceShare) =>
        CameraRig.Overlay(name, distanceShare).Canvas();

    /// <summary>A sheet of colour, by default larger than any screen, that lies behind the widgets on its parent.</summary>
    public static Image Sheet(this Component parent, Colour colour, float width = 200, float height = 200)
    {
        var sheet = parent.Frame("Sheet", width, height);
        sheet.Transform.LocalPosition = Vector3.Forward;
        return sheet.Owner.Add(new Image { Colour = colour });
    }

    /// <summary>Moves a text to its rectangle's left end (0) or right end (1).</summary>
    public static FontRenderer Aligned(this FontRenderer label, float across)
    {
        var rect = label.Get<UIRect>()!;
        rect.AnchoredPosition += Vector2.UnitX * rect.SizeDelta.X * (across - rect.Pivot.X);
        rect.Pivot = new Vector2(across, 0.5f);
        label.alignment.X = across;
        return label;
    }

    /// <summary>Has a text shrink to fit instead of wrapping.</summary>
    public static FontRenderer Unwrapped(this FontRenderer label)
    {
        label.maxLines = 1;
        return label;
    }

    /// <summary>A text as wide as its words, for a line-up to place.</summary>
    public static FontRenderer Word(this Component parent, float size, Colour colour) =>
        parent
            .Frame("Word", 0, 0)
            .Owner.Add(
                new FontRenderer
                {
                    fontSize = size * Labels.FontSizePerUnit,
                    color = colour,
                    castShadows = false,
                }
            );

    /// <summary>A label that fills in a mission's numbers and names.</summary>
    public static FontRendererExtended MissionText(this UIRect frame, float size) =>
        frame.Owner.Add(
            new FontRendererExtended
            {
                fontSize = size * Labels.FontSizePerUnit,
                useRectTransformAsMaxWidth = frame,
                scaleToFitWithinHeight = true,
                verticalSpacingOffset = 2,
                castShadows = false,
            }
        );

    public static AudioSource Sound(this Component parent, AudioClip clip) =>
        parent.Owner.Add(
            new AudioSource
            {
                Clip = clip,
                Group = SoundContent.UI,
                PlayOnEnable = false,
            }
        );
}
