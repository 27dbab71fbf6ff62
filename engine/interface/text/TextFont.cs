namespace Wendlestrut.Engine;

/// <summary>
/// A typeface for labels, in font units: flat glyph meshes by code point with their advances and line heights.
/// Each glyph mesh has two sub-meshes, its outline and then its fill, with the pen's origin on the baseline.
/// </summary>
public abstract class TextFont : IShared
{
    /// <summary>Font units from one line of ordinary text to the next.</summary>
    public abstract float LineHeight { get; }

    /// <summary>Font units from one line to the next when the line holds a wide glyph, as Chinese, Japanese and Korean ones are.</summary>
    public virtual float WideLineHeight => LineHeight;

    /// <summary>Font units of a line that lie below its baseline.</summary>
    public abstract float Descent { get; }

    /// <summary>How far a space moves the pen.</summary>
    public abstract float SpaceAdvance { get; }

    /// <summary>How much wider a bold glyph is than its plain one.</summary>
    public virtual float BoldWidening => 1;

    /// <summary>Whether the font can show this character.</summary>
    public abstract bool HasGlyph(int codePoint);

    /// <summary>Whether the character is one of the wide ones that need the taller line.</summary>
    public virtual bool IsWide(int codePoint) => false;

    /// <summary>How much the glyph is scaled against the others, so that wide glyphs sit well beside narrow ones.</summary>
    public virtual float GlyphScale(int codePoint) => 1;

    /// <summary>How far the glyph moves the pen, before its scale; 0 when the font lacks it.</summary>
    public abstract float Advance(int codePoint);

    /// <summary>
    /// The glyph's flat mesh (outline, then fill); null when it has nothing to draw. The outline reaches the depth
    /// further down, in font units, as the shadow of lettering that stands out from the page.
    /// </summary>
    public abstract Mesh? Glyph(int codePoint, bool bold, int depth);
}
