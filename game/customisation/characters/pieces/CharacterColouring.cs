/*
 * Paints a random variation of the character texture. MakeTextureForRandomNumber copies the
 * material's main texture into a new render target, then Paint covers each portion that has a
 * source with one option from its strip, tinted at random. Portions are painted in list order from
 * a single random sequence, so that order affects both the overlaps and the values each portion
 * draws.
 */
namespace Wendlestrut.Customisation;

/// <summary>Makes variations of the character texture by painting tinted swatches over it.</summary>
public class CharacterColouring : Asset
{
    /// <summary>An area of the character texture, and a strip of options for it. Pixels count from the top left.</summary>
    public class TexturePortion(string name)
    {
        public string Name { get; } = name;
        public Vector2 Uv { get; set; }
        public Vector2 PortionSize { get; set; }
        public float SourceY { get; set; }
        public Texture? SourceTexture { get; set; }
        public int Options { get; set; }
    }

    public List<TexturePortion> Portions { get; } = [];
    public float GreyscaleVariation { get; set; } = 0.85f;
    public float RedVariation { get; set; } = 0.93f;
    public float GreenVariation { get; set; } = 0.93f;
    public float BlueVariation { get; set; } = 0.93f;

    /// <summary>
    /// An unknown name adds an empty portion at the end of the list; it paints nothing until it has
    /// a SourceTexture.
    /// </summary>
    public TexturePortion GetPortionWithName(string name) =>
        Portions.FindOrAdd(portion => portion.Name == name, () => new TexturePortion(name));

    /// <summary>
    /// Copies the portions one by one, so that changing a portion in the copy leaves this asset as
    /// it was; the source textures stay shared. A new setting must be added here too, or copies
    /// fall back to its default.
    /// </summary>
    internal CharacterColouring ForOneGame()
    {
        var copy = new CharacterColouring
        {
            Name = Name,
            GreyscaleVariation = GreyscaleVariation,
            RedVariation = RedVariation,
            GreenVariation = GreenVariation,
            BlueVariation = BlueVariation,
        };
        foreach (TexturePortion portion in Portions)
        {
            copy.Portions.Add(
                new TexturePortion(portion.Name)
                {
                    Uv = portion.Uv,
                    PortionSize = portion.PortionSize,
                    SourceY = portion.SourceY,
                    SourceTexture = portion.SourceTexture,
                    Options = portion.Options,
                }
            );
        }
        return copy;
    }

    /// <summary>The same seed gives the same texture. The caller owns it.</summary>
    public RenderTarget MakeTextureForRandomNumber(Stage stage, SeededRandom rand)
    {
        Texture original = stage.References.CharacterMaterial.MainTexture ?? Texture.White;
        var target = new RenderTarget(original.Width, original.Height) { IsSmooth = false };
        target.CopyFrom(original);
        foreach (TexturePortion portion in Portions)
        {
            // A portion without a source draws no random numbers, so giving it one changes the
            // look of the portions after it for the same seed.
            if (portion.SourceTexture is { } source)
                Paint(target, portion, source, rand);
        }
        return target;
    }

    void Paint(RenderTarget target, TexturePortion portion, Texture source, SeededRandom rand)
    {
        Vector2 size = portion.PortionSize;
        // Uv.Y counts down from the top but the target counts up from the bottom: with a height of
        // 1024, Uv.Y 100 and size 50, the area starts at 874.
        var area = new Rect(
            MathF.Round(portion.Uv.X),
            target.Height - MathF.Round(portion.Uv.Y) - size.Y,
            size.X,
            size.Y
        );
        // The strip is addressed in fractions of its size, with the options side by side: option 2
        // of width 64 in a 256 wide source starts at 0.5.
        var option = new Rect(
            size.X * rand.Next(portion.Options) / source.Width,
            (source.Height - portion.SourceY - size.Y) / source.Height,
            size.X / source.Width,
            size.Y / source.Height
        );

        // Grey scales all three channels alike and the other draws shift the hue. Reordering these
        // draws would change the texture that a seed gives.
        float grey = rand.NextScalar(GreyscaleVariation);
        var tint = new Colour(
            grey * rand.NextScalar(RedVariation),
            grey * rand.NextScalar(GreenVariation),
            grey * rand.NextScalar(BlueVariation)
        );
        target.Draw(source, area, option, tint);
    }
}
