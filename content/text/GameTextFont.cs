namespace Wendlestrut.Content.Text;

/// <summary>The game's own pixel font, as flat outlined lettering for screen canvases.</summary>
public sealed class GameTextFont : PixelFont
{
    // Wide glyphs are a whole em across; the game shows them smaller, on taller lines, so they sit with its letters.
    const int WideAdvance = 16;
    const float WideGlyphScale = 0.8f;
    const string FileName = "PCFFontFile";

    /// <summary>The one font that hub screens and their fields pass to their labels.</summary>
    public static GameTextFont Shared { get; } = new();

    GameTextFont() { }

    // Capitals stand 7 pixels over a 3-pixel descent, and the outline adds one pixel above.
    public override float LineHeight => 11;

    public override float WideLineHeight => 15;

    public override float Descent => 3;

    public override float SpaceAdvance => 4;

    // The program's font, once it is registered: the hub may write before a game has started, and what it shows
    // depends on no game.
    readonly FontGlyphs blank = FontGlyphs.Blank();
    FontGlyphs? glyphs;

    FontGlyphs Font => glyphs ?? (glyphs = ContentCatalogue.Shared.Load<FontGlyphs>(FileName)) ?? blank;

    public override bool HasGlyph(int codePoint) => Advance(codePoint) > 0;

    public override bool IsWide(int codePoint) => Advance(codePoint) >= WideAdvance;

    public override float GlyphScale(int codePoint) => IsWide(codePoint) ? WideGlyphScale : 1;

    public override float Advance(int codePoint) =>
        codePoint <= char.MaxValue && Font is var font && font.Holds(codePoint) ? font.GetDWidthForGlyph(codePoint) : 0;

    protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint)
    {
        FontGlyphs.Rect box = Font.GetBBXForGlyph(codePoint);
        return (box.Width, box.Height, box.X, box.Y);
    }

    protected override bool IsPixelSet(int codePoint, int x, int y) => Font.IsPointFilledForGlyph(codePoint, x, y);
}
