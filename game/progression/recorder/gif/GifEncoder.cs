/*
 * Turns a list of frames into a GIF stream that shares one global palette. Quantize trains
 * NeuQuant on the pixels of all the frames; AddFrame then maps a frame to palette indices, has
 * LzwEncoder compress them into a memory buffer, and copies the buffer to the stream if it fits
 * under the cap. The file header travels with the first frame that is written, so the size and
 * palette must be known by then. Finish adds the trailer and lets go of everything.
 */
namespace Vimora.Encoder;

/// <summary>Writes a GIF89a animation with one palette for all its frames, leaving out any frame that would reach a size cap.</summary>
/// <remarks>Call <c>Start</c>, <c>Quantize</c> with all the frames, <c>AddFrame</c> for each in the same order, then <c>Finish</c>.</remarks>
public sealed class GifEncoder(int repeat = -1, int quality = 10, int expectedFrames = 0, int maxSize = int.MaxValue)
    : IDisposable
{
    /// <summary>
    /// NeuQuant returns 255 colours, 0 to 254, which leaves this index free.
    /// </summary>
    const byte TransparentIndex = 255;
    /// <summary>
    /// Alpha of 128 is still transparent, 129 is opaque.
    /// </summary>
    const byte MaxTransparentAlpha = 128;
    const int PaletteBytes = 256 * 3;
    const byte Extension = 0x21;
    const byte Trailer = 0x3B;

    readonly int sampleInterval = Math.Clamp(quality, 1, 100);
    int width;
    int height;
    bool isSizeSet;

    /// <summary>In hundredths of a second.</summary>
    int frameDelay;
    Stream? fileStream;
    bool shouldCloseStream;
    byte[] colorTab = [];
    byte[] indexedPixels = [];
    NeuQuant? nq;

    public int ExpectedFrames => expectedFrames;

    /// <summary>How many frames made it into the file.</summary>
    public int FramesWritten { get; private set; }

    public void SetDelay(int ms) => frameDelay = Maths.RoundToInt(ms / 10f);

    /// <summary>
    /// At 25 frames a second the delay is 4 hundredths. Zero or less keeps the earlier delay.
    /// </summary>
    public void SetFrameRate(float fps)
    {
        if (fps > 0)
            frameDelay = Maths.RoundToInt(100 / fps);
    }

    public void SetSize(int w, int h) => (width, height, isSizeSet) = (w, h, true);

    public void Start(string file)
    {
        Start(new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None));
        // Has to follow the call above, which marks the stream as the caller's.
        shouldCloseStream = true;
    }

    /// <summary>
    /// The stream must support Length, which AddFrame compares with the cap.
    /// </summary>
    public void Start(Stream? os)
    {
        fileStream = os ?? throw new ArgumentException("Stream is null.");
        shouldCloseStream = false;
        FramesWritten = 0;
        os.Write("GIF89a"u8);
    }

    /// <summary>Learns the palette from all the frames together.</summary>
    public void Quantize(List<GifFrame> frames, Action<float>? progress = null)
    {
        // Three bytes a pixel without alpha, so transparent pixels influence the palette too.
        var rgb = new byte[frames.Sum(frame => frame.Data.Length) * 3];
        int filled = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            for (int row = 0; row < frames[i].Height; row++)
            {
                foreach (var pixel in RowFromTop(frames[i], row))
                    (rgb[filled++], rgb[filled++], rgb[filled++]) = (pixel.R, pixel.G, pixel.B);
            }
            // Copying covers the first half of the progress and NeuQuant the second. Max avoids
            // dividing by zero for a single frame.
            progress?.Invoke(0.5f * i / Math.Max(frames.Count - 1, 1));
        }

        nq = new NeuQuant(rgb, sampleInterval);
        colorTab = nq.Process(progress);
    }

    /// <summary>
    /// Rows are stored bottom up but GIF wants the top first: with a height of 3, row 0 starts at 2
    /// * Width.
    /// </summary>
    static ReadOnlySpan<Pixel> RowFromTop(GifFrame frame, int row) =>
        frame.Data.AsSpan((frame.Height - 1 - row) * frame.Width, frame.Width);

    /// <summary>False when the frame was left out because it would have reached the cap.</summary>
    public bool AddFrame(GifFrame? frame)
    {
        if (frame == null)
            throw new ArgumentException("Can't add a null frame to the gif.");
        if (fileStream == null)
            throw new InvalidOperationException("Call Start() before adding frames to the gif.");
        if (nq == null)
            throw new InvalidOperationException("Call Quantize() before adding frames to the gif.");

        // The first frame sets the size for all, unless SetSize was called. Each frame's
        // descriptor repeats it, so later frames need the same dimensions.
        if (!isSizeSet)
            SetSize(frame.Width, frame.Height);
        if (fileStream.Length >= maxSize)
            return true;

        // Assembled in memory first, so that the file never holds part of a frame.
        using var buffer = new MemoryStream(10000);
        using var writer = new BinaryWriter(buffer);
        // A refused frame leaves the count at 0, so the next one brings the header again.
        if (FramesWritten == 0)
            WriteFileHeader(writer);
        WriteFrameHeader(writer);
        MapToPalette(frame, nq);
        new LzwEncoder(buffer).Encode(indexedPixels);

        // With a cap of 1000 and 900 bytes written, 99 more fit but 100 do not. That leaves room
        // for the one-byte trailer.
        if (fileStream.Length + buffer.Length >= maxSize)
            return false;

        buffer.WriteTo(fileStream);
        FramesWritten++;
        return true;
    }

    void MapToPalette(GifFrame frame, NeuQuant palette)
    {
        // The encoder compresses the whole array, so its length must match the frame exactly.
        Array.Resize(ref indexedPixels, frame.Data.Length);
        int filled = 0;
        // A default pixel has zero alpha, so it pairs with the transparent index from the start.
        Pixel previous = default;
        byte index = TransparentIndex;
        for (int row = 0; row < frame.Height; row++)
        {
            foreach (var pixel in RowFromTop(frame, row))
            {
                // Flat colours come in long runs, and the search is the slow part.
                if (pixel != previous)
                    index =
                        pixel.A <= MaxTransparentAlpha
                            ? TransparentIndex
                            : (byte)palette.Map(pixel.R, pixel.G, pixel.B);
                previous = pixel;
                indexedPixels[filled++] = index;
            }
        }
    }

    void WriteFileHeader(BinaryWriter writer)
    {
        const byte HasGlobalPaletteOf256 = 0xF7;
        writer.Write((ushort)width);
        writer.Write((ushort)height);
        writer.Write([HasGlobalPaletteOf256, 0, 0]);
        writer.Write(colorTab);
        // 255 colours fill 765 of the 768 bytes, and three zeros make up the transparent entry.
        writer.Write(new byte[PaletteBytes - colorTab.Length]);

        // A repeat of 0 loops for ever, and a negative one leaves the block out. The count is low
        // byte first: 300 is 44, 1.
        if (repeat >= 0)
            writer.Write([Extension, 0xFF, 11, .. "NETSCAPE2.0"u8, 3, 1, (byte)repeat, (byte)(repeat >> 8), 0]);
    }

    void WriteFrameHeader(BinaryWriter writer)
    {
        const byte GraphicControl = 0xF9;
        // Disposal method 2 shifted left by two bits gives 8, and the transparency flag adds 1.
        const byte TransparentAndClearedAfterwards = 0x09;
        const byte ImageDescriptor = 0x2C;

        writer.Write([Extension, GraphicControl, 4, TransparentAndClearedAfterwards]);
        writer.Write((ushort)frameDelay);
        writer.Write([TransparentIndex, 0]);

        writer.Write([ImageDescriptor, 0, 0, 0, 0]);
        writer.Write((ushort)width);
        writer.Write((ushort)height);
        writer.Write((byte)0);
    }

    public void Finish()
    {
        if (fileStream == null)
            throw new InvalidOperationException("Can't finish a non-started gif.");

        fileStream.WriteByte(Trailer);
        fileStream.Flush();
        Dispose();
    }

    /// <summary>Lets go of the file and the palette, finished or not.</summary>
    public void Dispose()
    {
        // A stream the caller passed in stays open. Clearing the field makes a second call
        // harmless and later AddFrame calls throw.
        var opened = shouldCloseStream ? fileStream : null;
        fileStream = null;
        colorTab = [];
        indexedPixels = [];
        nq = null;
        opened?.Dispose();
    }
}
