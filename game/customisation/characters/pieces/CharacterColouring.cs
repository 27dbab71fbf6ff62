namespace Wendlestrut.Customisation;

/// <summary>Makes variations of the character texture by painting tinted swatches over it.</summary>
public class CharacterColouring : Asset
{
    /// <summary>An area of the character texture, and a strip of options for it. Pixels count from the top left.</summary>
    public class TexturePortion(string name)
    {
        public readonly string name = name;
        public Vector2 uv;
        public Vector2 portionSize;
        public float sourceY;
        public Texture? sourceTexture;
        public int options;
    }

    static CharacterColouring? instance;

    public readonly List<TexturePortion> portions = [];
    public float greyscaleVariation = 0.85f;
    public float redVariation = 0.93f;
    public float greenVariation = 0.93f;
    public float blueVariation = 0.93f;

    public static CharacterColouring? Instance =>
        instance ??= Assets.Load<CharacterColouring>("Characters/Colours/CharacterColouring");

    public TexturePortion GetPortionWithName(string name) =>
        portions.FindOrAdd(portion => portion.name == name, () => new TexturePortion(name));

    /// <summary>The same seed gives the same texture. The caller owns it.</summary>
    public RenderTarget MakeTextureForRandomNumber(SeededRandom rand)
    {
        Texture original = GlobalReferences.Instance.characterMaterial.MainTexture ?? Texture.White;
        var target = new RenderTarget(original.Width, original.Height) { IsSmooth = false };
        target.CopyFrom(original);
        foreach (TexturePortion portion in portions)
        {
            if (portion.sourceTexture is { } source)
                Paint(target, portion, source, rand);
        }
        return target;
    }

    void Paint(RenderTarget target, TexturePortion portion, Texture source, SeededRandom rand)
    {
        Vector2 size = portion.portionSize;
        var area = new Rect(
            MathF.Round(portion.uv.X),
            target.Height - MathF.Round(portion.uv.Y) - size.Y,
            size.X,
            size.Y
        );
        var option = new Rect(
            size.X * rand.Next(portion.options) / source.Width,
            (source.Height - portion.sourceY - size.Y) / source.Height,
            size.X / source.Width,
            size.Y / source.Height
        );

        float grey = rand.NextScalar(greyscaleVariation);
        var tint = new Colour(
            grey * rand.NextScalar(redVariation),
            grey * rand.NextScalar(greenVariation),
            grey * rand.NextScalar(blueVariation)
        );
        target.Draw(source, area, option, tint);
    }
}
