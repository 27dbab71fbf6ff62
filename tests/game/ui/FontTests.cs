/*
 * Checks how a bitmap font is read from text, turned into solid letter meshes and cached. Parse
 * makes a PCFFont from a short text, while the tests of the full font use FontFile.Build. Mesh
 * tests run PCFFontTriangulationWork directly and measure its triangles with AreaVector and
 * FaceArea, whose result must equal the number of filled pixels given by Count. The last test goes
 * through ReferenceMesh and Update instead, where meshes are built over several frames.
 */
using System.Text;
using Wendlestrut.Content.Text;

namespace Wendlestrut.Tests;

public class FontTests
{
    /// <summary>
    /// A's rows are 12 pixels wide but padded to 16 bits: 8010 sets pixels 0 and 11, and a000 sets
    /// 0 and 2.
    /// </summary>
    const string TwoGlyphs = """
        SIZE 12 75 75
        STARTCHAR A
        ENCODING 65
        DWIDTH 13 0
        BBX 12 2 0 0
        BITMAP
        8010
        a000
        ENDCHAR
        STARTCHAR B
        ENCODING 66
        DWIDTH 2 0
        BBX 1 1 0 0
        BITMAP
        80
        ENDCHAR
        """;

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void PixelsAreReadFromPaddedRowsWithEitherLineEnd(string lineEnd)
    {
        using var host = new HeadlessHost();
        PCFFont font = Parse(host.Stage, TwoGlyphs.ReplaceLineEndings(lineEnd));
        // Reads from x = -1 to 12, one pixel beyond the glyph on both sides, to show that points
        // outside it count as empty.
        string Row(int y) =>
            string.Concat(Enumerable.Range(-1, 14).Select(x => font.IsPointFilledForGlyph('A', x, y) ? '#' : '.'));

        // The first bitmap row is the top one, y = 1. Row 2 lies above the glyph and is blank, and
        // a letter the font lacks has width 0.
        Assert.Equal([".#..........#.", ".#.#..........", ".............."], [Row(1), Row(0), Row(2)]);
        Assert.Equal((12, 13, 0), (font.Size, font.GetDWidthForGlyph('A'), font.GetDWidthForGlyph('Z')));
    }

    [Theory]
    [InlineData("DWIDTH 2", "DWIDTH  2")]
    [InlineData("ENCODING 66", "ENCODING -1")]
    public void ADamagedLineIsReportedAndTheGlyphsBeforeItStay(string good, string damaged)
    {
        // Both replacements touch glyph B alone, so A has been read in full before the damage is
        // met.
        var file = TwoGlyphs.Replace(good, damaged);
        using var host = new HeadlessHost();
        PCFFont font = Parse(host.Stage, file);
        Assert.Single(host.TakeErrors());
        Assert.True(font.IsValidAndProcessedGlyph('A'));
        Assert.False(font.HasProcessedGlyph('B'));
    }

    [Fact]
    public void OnePixelBecomesAWeldedBlockInAShell()
    {
        using var host = new HeadlessHost();
        var work = new PCFFontTriangulationWork(Parse(host.Stage, TwoGlyphs), 'B');
        work.TriangulateMeshThread();

        Assert.Equal((44, 22), (work.VertsArray.Length, work.IndicesArray.Length / 3));
        // The normal worked out from the order of the corners must match the stored one, so a
        // triangle wound backwards fails.
        foreach (int[] corners in work.IndicesArray.Chunk(3))
            Assert.Equal(work.NormalsArray[corners[0]], AreaVector(work, corners).Normalized);
    }

    [Fact]
    public void ARingThatFillsItsBoxKeepsItsHole()
    {
        using var host = new HeadlessHost();
        PCFFont font = Parse(host.Stage, "STARTCHAR O\nENCODING 79\nBBX 3 3 0 0\nBITMAP\nE0\nA0\nE0\nENDCHAR");
        var work = new PCFFontTriangulationWork(font, 'O');
        work.TriangulateMeshThread();

        // The rows 111, 101 and 111 hold 8 pixels; a filled hole would give 9.
        Assert.Equal(8, FaceArea(work, depth: 0));
    }

    // A dropped shape, a filled-in hole or a face wound the wrong way all change the area.
    [Fact]
    public void EveryGlyphOfTheFontHasAFaceExactlyAsLargeAsItsPixels()
    {
        using var host = new HeadlessHost();
        PCFFont font = PCFFont.FromBytes(host.Stage, FontFile.Build());
        foreach (
            int codepoint in Enumerable
                .Range(1, char.MaxValue)
                .Where(codepoint => font.GetDWidthForGlyph(codepoint) > 0)
        )
        {
            var work = new PCFFontTriangulationWork(font, codepoint);
            work.TriangulateMeshThread();
            var pixels = new PointMapFontGlyph(font, codepoint);
            var shell = new PointMapOutline(pixels, includeDiagonals: true, outlineOnly: false);

            // The character stands on both sides so that a failure message names the glyph. Depth
            // 0 holds the letter's face, and depth 0.5 that of the shell, which is the letter
            // widened by its neighbouring pixels, diagonals included.
            Assert.Equal(
                ((char)codepoint, Count(pixels), Count(shell)),
                ((char)codepoint, FaceArea(work, 0), FaceArea(work, 0.5f))
            );
        }
    }

    // The hub may write before any game has started: its font is the program's, with the glyphs of a game's font.
    [Fact]
    public void TheHubsFontHasTheGamesGlyphsWithNoGameRunning()
    {
        TextContent.Register();
        const string Sample = "Aé\u3001 ";
        // These widths are measured before the host below exists, since they must not depend on a
        // game.
        float[] hubs = [.. Sample.Select(character => GameTextFont.Shared.Advance(character))];

        using var host = new HeadlessHost();
        PCFFont font = PCFFont.FromBytes(host.Stage, FontFile.Build());
        Assert.Equal([.. Sample.Select(character => (float)font.GetDWidthForGlyph(character))], hubs);
        // A missing glyph has width 0, so two fonts lacking the same one would still agree above.
        Assert.DoesNotContain(0, hubs);
    }

    [Fact]
    public void MeshesAreBuiltOnRequestAndOnlyAFullCacheDropsTheStaleOnes()
    {
        using var host = new HeadlessHost();
        PCFFont font = Parse(host.Stage, TwoGlyphs);
        // A first request returns null and leaves the mesh to be built by later updates. The
        // hundred requests include A (65) and B (66).
        for (int codepoint = 1; codepoint <= 100; codepoint++)
            Assert.Null(font.ReferenceMesh(codepoint));
        for (int frame = 0; frame < 20; frame++)
            font.Update();
        Assert.NotNull(font.ReferenceMesh('A'));

        // One request beyond the hundred makes the cache drop old meshes. A was asked for again
        // just before and stays, while B has not been used since the first round and goes.
        font.ReferenceMesh(101);
        font.Update();
        Assert.NotNull(font.ReferenceMesh('A'));
        Assert.Null(font.ReferenceMesh('B'));
    }

    static PCFFont Parse(Stage stage, string file) => PCFFont.FromBytes(stage, Encoding.ASCII.GetBytes(file));

    static float Count(IPointMap map)
    {
        (int width, int height) = map.GetDimensions();
        return Enumerable.Range(0, width * height).Count(i => map.IsPointFilled(new Point(i % width, i / width)));
    }

    /// <summary>
    /// Takes the triangles lying wholly at one depth, which leaves out the side walls. Areas are
    /// signed, so a face wound the wrong way is subtracted instead of added.
    /// </summary>
    static float FaceArea(PCFFontTriangulationWork work, float depth) =>
        work
            .IndicesArray.Chunk(3)
            .Where(corners => corners.All(corner => work.VertsArray[corner].Z == depth))
            .Sum(corners => -AreaVector(work, corners).Z);

    /// <summary>
    /// Half the cross product of two edges has the triangle's area as its length, and its direction
    /// follows the order of the corners. Corners (0,0), (1,0), (0,1) give Z = 0.5, which FaceArea
    /// counts as -0.5.
    /// </summary>
    static Vector3 AreaVector(PCFFontTriangulationWork work, int[] corners) =>
        Vector3.Cross(
            work.VertsArray[corners[1]] - work.VertsArray[corners[0]],
            work.VertsArray[corners[2]] - work.VertsArray[corners[0]]
        ) / 2;
}
