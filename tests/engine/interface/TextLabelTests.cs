using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Tests;

public class TextLabelTests
{
    [Theory]
    [InlineData("<b>Big</b> <i>news</i>", "Big news", 1, 0)]
    [InlineData("one<br>two\nthree", "one\ntwo\nthree", 3, 0)]
    [InlineData("<size=150%>up</size> <color=#FF000080>red</color> <color=red>too</color>", "up red too", 1, 0)]
    [InlineData("<align=right>a</align> <u>b</u> <sprite=3>", "a b ", 1, 0)]
    [InlineData("<foo>x</foo> <color=nonsense>y</color>", "<foo>x</foo> y", 1, 0)]
    [InlineData("<noparse><b></noparse> 1 < 2", "<b> 1 < 2", 1, 0)]
    [InlineData("<uppercase>loud</uppercase> é\u00e9", "LOUD é\u00e9", 1, 2)]
    public void TagsChangeTheLookAndAnythingUnknownIsShownAsWritten(string text, string shown, int lines, int missing)
    {
        using var host = new HeadlessHost();
        TextLabel label = Label(host.Stage, new Vector2(1000, 200), text);
        host.Step();
        Assert.Equal(shown, label.ShownText);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(missing, label.MissingGlyphCount);

        label.RichText = false;
        Assert.Equal(text, label.ShownText);
    }

    [Fact]
    public void LinesWrapBetweenWordsAndTheLabelShrinksToFitWhenAsked()
    {
        using var host = new HeadlessHost();

        // Each letter is 4 font units wide and a space 3; a line is 10 units and FontSize 10 makes them canvas units.
        TextLabel label = Label(host.Stage, new Vector2(30, 100), "aaa bbb ccccccccccc d");
        host.Step();
        Assert.Equal(81, label.PreferredWidth);

        // "aaa bbb", then the long word broken where the line is full, then "cccc d".
        Assert.Equal(3, label.LineCount);
        Assert.Equal(10 * 1.2f * 2 + 10, label.PreferredHeight, 3);
        Assert.Equal(10, label.PreferredHeightAt(1000), 3);

        label.MaxLines = 2;
        host.Step();
        Assert.Equal(2, label.LineCount);

        label.ShrinkToFit = true;
        label.Get<UIRect>()!.SizeDelta = new Vector2(30, 12);
        host.Step();
        Assert.InRange(label.FitScale, 0.1f, 0.99f);
        Assert.True(label.LineCount <= 2);
        Bounds drawn = Flat(label).Mesh.Bounds;
        Assert.True(drawn.Size.Y <= 12.01f, $"{drawn.Size.Y} is taller than the label");
    }

    [Theory]
    [InlineData("aaaaa", 1, 0.8f)] // a word a little too long shrinks whole
    [InlineData("aaaaaaaaaa", 3, 1f)] // one far too long is broken, as a label that cannot shrink would
    [InlineData("aa aaaaa", 2, 0.8f)]
    public void ALabelThatShrinksToFitKeepsItsWordsWholeWhileItCan(string text, int lines, float scale)
    {
        using var host = new HeadlessHost();
        // Four letters to a line at full size, and room for many lines.
        TextLabel label = Label(host.Stage, new Vector2(16, 100), text);
        label.ShrinkToFit = true;
        host.Step();
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(scale, label.FitScale, 0.02f);
    }

    [Theory]
    [InlineData("\u3042\u3044\u3046\u3002\u3048\u304A", 2)] // a full stop after the third
    [InlineData("\u3042\u3044\u3046\u300D\u3048\u304A", 2)] // a closing quote
    [InlineData("\u3042\u3044\u3046!\u3048\u304A", 2)]
    [InlineData("\u3042\u3044\u3046\u3048\u304A\u304B", 3)] // nothing to keep together: a full line
    [InlineData("\uAC00 \uAC01\uAC02\uAC03", 2)] // Korean breaks only between words
    public void WideTextBreaksBesideACharacterButNeverStartsALineWithClosingPunctuation(
        string text,
        int firstLineLength
    )
    {
        using var host = new HeadlessHost();
        // Three characters to a line.
        TextLabel label = Label(host.Stage, new Vector2(12, 100), text, new WideBlockFont());
        host.Step();

        float firstLine = label.CaretAt(0).Foot.Y;
        Assert.Equal(firstLine, label.CaretAt(firstLineLength - 1).Foot.Y);
        Assert.True(label.CaretAt(firstLineLength).Foot.Y < firstLine);
        Assert.Equal(label.CaretAt(firstLineLength).Foot.Y, label.CaretAt(firstLineLength + 1).Foot.Y);
    }

    [Fact]
    public void ALabelIsOneDrawWithEveryOutlineUnderEveryLetterAndRecoloursInPlace()
    {
        using var host = new HeadlessHost();
        TextLabel label = Label(host.Stage, new Vector2(200, 20), "ab <color=#00FF00>c</color>");
        label.Colour = Colour.Black;
        host.Step();

        DrawCall draw = Flat(label);
        Mesh mesh = draw.Mesh;
        int[] corners = mesh.SubMeshes[0];
        int firstFill = Array.FindIndex(corners, corner => mesh.Uvs[corner].X > 0.5f);
        Assert.True(firstFill > 0);
        Assert.All(corners[firstFill..], corner => Assert.True(mesh.Uvs[corner].X > 0.5f));
        Assert.Contains(Colour.Hex(0x00FF00), mesh.Colours);
        Assert.Contains(Colour.Black, mesh.Colours);

        // The caret stands before each letter and, at the end, after the last; "ab " is 4 + 4 + 3 units.
        Assert.Equal(-100, label.CaretAt(0).Foot.X);
        Assert.Equal(-100 + 11 + 4, label.CaretAt(4).Foot.X);

        ReadOnlySpan<Vertex> painted = mesh.Vertices;
        label.Colour = Colour.White;
        host.Step();
        Mesh repainted = Flat(label).Mesh;
        Assert.True(
            Unsafe.AreSame(ref MemoryMarshal.GetReference(painted), ref MemoryMarshal.GetReference(repainted.Vertices))
        );
        Assert.Contains(Colour.Hex(0x00FF00), repainted.Colours);
        Assert.DoesNotContain(Colour.Black, repainted.Colours);

        // A copy writes with the very same font, whose glyphs other labels, of any game, may be building meanwhile.
        TextLabel copy = label.Owner.Copy(label.Transform.Parent).Get<TextLabel>()!;
        Assert.Same(label.Font, copy.Font);
    }

    static DrawCall Flat(TextLabel label) => label.GetInParent<ScreenCanvas>()!.Pass.Draws[0];

    static TextLabel Label(Stage stage, Vector2 size, string text, TextFont? font = null)
    {
        var canvas = new SceneObject(stage, "Canvas").Add(new ScreenCanvas { ReferenceSize = new Vector2(1280, 720) });
        SceneObject item = canvas.Owner.AddChild("Label");
        item.Add(new UIRect { SizeDelta = size });
        return item.Add(
            new TextLabel
            {
                Font = font ?? new BlockFont(),
                Text = text,
                FontSize = 10,
                LineSpacing = 1.2f,
            }
        );
    }

    /// <summary>As <see cref="BlockFont"/>, with every character from the ideographic ones on drawn wide.</summary>
    sealed class WideBlockFont : PixelFont
    {
        public override float LineHeight => 10;
        public override float Descent => 2;
        public override float SpaceAdvance => 3;

        public override bool HasGlyph(int codePoint) => true;

        public override bool IsWide(int codePoint) => codePoint >= 0x3000;

        public override float Advance(int codePoint) => 4;

        protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint) => (3, 5, 0, 0);

        protected override bool IsPixelSet(int codePoint, int x, int y) => true;
    }

    /// <summary>Every letter a solid 3 by 5 block with a one-unit gap; no accents.</summary>
    sealed class BlockFont : PixelFont
    {
        public override float LineHeight => 10;
        public override float Descent => 2;
        public override float SpaceAdvance => 3;

        public override bool HasGlyph(int codePoint) => codePoint < 128;

        public override float Advance(int codePoint) => HasGlyph(codePoint) ? 4 : 0;

        protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint) => (3, 5, 0, 0);

        protected override bool IsPixelSet(int codePoint, int x, int y) => true;
    }
}
