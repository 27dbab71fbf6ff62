/*
 * Writes GIF and animated PNG clips to a temporary folder and reads them back with independent
 * code to see that they are whole. The GIF tests go through Write, which runs the Worker on the
 * test's own thread and returns which callback was called, and then through DecodeGif and
 * AssertLooksLike. The PNG test lists the file's chunks instead. xUnit makes a new instance for
 * each test case, so each has its own folder, which Dispose deletes.
 */
using APNG;
using StbImageSharp;
using Vimora;
using Vimora.Encoder;

namespace Wendlestrut.Tests.Progression;

public sealed class ClipEncoderTests : IDisposable
{
    const int Side = 96;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wendlestrut-clips");

    string FilePath => Path.Combine(folder.FullName, "clip");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Fills the pixels row by row, with x as the remainder and y as the quotient. Row 0 is the
    /// bottom of the picture, which AssertLooksLike allows for.
    /// </summary>
    static GifFrame Frame(Func<int, int, Pixel> paint) =>
        new(Side, Side, [.. Enumerable.Range(0, Side * Side).Select(i => paint(i % Side, i / Side))]);

    static GifFrame Flat(Pixel colour) => Frame((_, _) => colour);

    /// <summary>Four colours at random: incompressible enough to fill the code table, yet easy on the palette.</summary>
    static GifFrame Noise(int side = Side)
    {
        var random = new Random(1);
        return new(
            side,
            side,
            [
                .. Enumerable
                    .Range(0, side * side)
                    .Select(_ => new Pixel((byte)(random.Next(2) * 200), (byte)(random.Next(2) * 200), 40)),
            ]
        );
    }

    string Write(List<GifFrame> frames, int cap = int.MaxValue, string? path = null)
    {
        // Callbacks add to the text, so a second call would show as "savedsaved" and a missing one
        // as an empty result.
        string outcome = "";
        var encoder = new GifEncoder(0, 1, frames.Count, cap);
        encoder.SetDelay(67);
        var worker = new Worker(new Log(), ThreadPriority.Normal)
        {
            Encoder = encoder,
            Frames = frames,
            FilePath = path ?? FilePath,
            OnFileSaved = (_, _) => outcome += "saved",
            OnFileSaveFailed = _ => outcome += "failed",
        };
        worker.Run();
        return outcome;
    }

    List<byte[]> DecodeGif()
    {
        using var file = File.OpenRead(FilePath);
        return [.. ImageResult.AnimatedGifFramesFromStream(file).Select(frame => frame.Data.ToArray())];
    }

    static void AssertLooksLike(GifFrame expected, byte[] topDownRgba)
    {
        for (int i = 0; i < expected.Data.Length; i++)
        {
            // Our frames run from the bottom up and decoded ones from the top down. At a size of
            // 96, decoded pixel 0 is compared with row 95, index 9120.
            var pixel = expected.Data[(expected.Height - 1 - i / expected.Width) * expected.Width + i % expected.Width];
            var seen = topDownRgba.AsSpan(i * 4, 4);
            // A GIF pixel is either opaque or clear: alpha 129 becomes 255 and 128 becomes 0. The
            // colour of a clear pixel is not compared, and an opaque one may be off by 30 over its
            // three channels because of the palette.
            Assert.Equal(pixel.A > 128 ? 255 : 0, seen[3]);
            if (pixel.A > 128)
                Assert.InRange(
                    Math.Abs(seen[0] - pixel.R) + Math.Abs(seen[1] - pixel.G) + Math.Abs(seen[2] - pixel.B),
                    0,
                    30
                );
        }
    }

    [Fact]
    public void AnotherDecoderReadsOurGifTheRightWayUp()
    {
        // Red grows with x and green with y, so a picture that is mirrored or upside down cannot
        // pass. The first ten columns sit just on the clear side of the alpha limit.
        List<GifFrame> frames =
        [
            Frame((x, y) => new((byte)(x * 2), (byte)(y * 2), 90, (byte)(x < 10 ? 128 : 129))),
            Flat(new(200, 30, 30)),
        ];

        Assert.Equal("saved", Write(frames));

        var decoded = DecodeGif();
        Assert.Equal(2, decoded.Count);
        AssertLooksLike(frames[0], decoded[0]);
        AssertLooksLike(frames[1], decoded[1]);
    }

    [Fact]
    public void APictureThatFillsTheCodeTableSurvives()
    {
        // 300 by 300 gives 90,000 random pixels, far more than the 4096 codes a GIF table can
        // hold, so the encoder must cope with a full table in the middle of a picture.
        var noise = Noise(side: 300);
        Write([noise]);
        AssertLooksLike(noise, DecodeGif().Single());
    }

    [Theory]
    [InlineData("NFF", 2)] // the header must not be dropped along with the first frame
    [InlineData("FNF", 2)]
    [InlineData("FN", 1)] // nor the trailer along with the last
    public void FramesOverTheCapAreLeftOutOfAWholeFile(string kinds, int framesKept)
    {
        // A noise frame cannot fit: 9216 pixels of four equally likely colours need about 2304
        // bytes. Flat frames compress to very little, so they are the ones kept.
        const int Cap = 2000;

        Assert.Equal("saved", Write([.. kinds.Select(kind => kind == 'N' ? Noise() : Flat(new(200, 0, 40)))], Cap));

        byte[] file = File.ReadAllBytes(FilePath);
        Assert.InRange(file.Length, 1, Cap);
        // 0x3B is the trailer that closes a GIF, and it must be there even when the last frame was
        // dropped.
        Assert.Equal(0x3B, file[^1]);
        Assert.Equal(framesKept, DecodeGif().Count);
    }

    [Fact]
    public void NoPictureOrNoFileIsAFailure()
    {
        // With its one frame over the cap no picture is left, so the worker reports failure and
        // leaves no file behind.
        Assert.Equal("failed", Write([Noise()], cap: 1000));
        Assert.False(File.Exists(FilePath));
        Assert.Equal("failed", Write([Noise()], path: Path.Combine(FilePath, "no such folder", "clip")));
    }

    [Fact]
    public void AnAnimatedPngNumbersOnlyTheFramesItAccepts()
    {
        static byte[] Png(Colour colour) => Texture.Paint(4, 4, (_, _) => colour).EncodePng();
        byte[] badHeader = Png(Colour.White);
        // Byte 20 belongs to the height in the PNG header. Changing it makes the height absurd and
        // the chunk's checksum wrong, while the file still begins like a PNG.
        badHeader[20]++;

        var encoder = new APNG.Encoder(new Log());
        foreach (
            byte[] frame in new[] { [1, 2, 3], badHeader, Png(Colour.White), Png(Colour.Black), Png(Colour.Clear) }
        )
            encoder.AddFrame(frame);
        encoder.FPS = 15;
        encoder.Save(FilePath);

        byte[] file = File.ReadAllBytes(FilePath);
        List<string> chunks = [];
        // Starts after the 8-byte signature and goes from chunk to chunk by length plus overhead,
        // until LengthAt finds no further chunk.
        for (int at = 8; Chunk.LengthAt(file, at) is { } length; at += length + Chunk.Overhead)
        {
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            // The first number in acTL is the count of frames, in fcTL and fdAT the place in the
            // sequence.
            chunks.Add(type is "acTL" or "fcTL" or "fdAT" ? $"{type}{ByteConverter.ToUInt32(file, at + 8)}" : type);
        }
        // Two of the five inputs are refused, so three frames are counted. The sequence runs on
        // through fcTL and fdAT together, without a gap for the refused ones. The first picture is
        // a plain IDAT, which has no number.
        Assert.Equal("IHDR acTL3 fcTL0 IDAT fcTL1 fdAT2 fcTL3 fdAT4 IEND", string.Join(' ', chunks));
        Assert.Equal("AE426082", Convert.ToHexString(file[^4..]));
        // A reader that knows nothing of animation sees the first accepted frame, the white one.
        Assert.Equal(Colour.White, Texture.Decode(file)!.GetPixel(0, 0));
    }
}
