/*
 * Builds an animated PNG by copying the compressed pixel chunks of finished PNG files. AddFrame
 * takes the header from the first picture, then stores a control chunk and the pixel chunks for
 * each picture; Save writes them all in order. Only that first header is saved, so later pictures
 * must have the same size and pixel format. Set FPS after the last AddFrame and before Save.
 */
namespace APNG;

/// <summary>Strings whole PNG files together into one animated PNG, without decoding their pixels.</summary>
public sealed class Encoder(Log log)
{
    const ushort MillisecondsPerSecond = 1000;
    const byte ClearBeforeNextFrame = 1;

    sealed record Frame(FcTL FrameControl, List<Chunk> Chunks);

    IHDR header = new();
    readonly AcTL animControl = new();
    readonly List<Frame> frames = [];
    readonly IEND trailer = new();
    /// <summary>
    /// Counts control chunks and later frames' pixel chunks together. If each picture has two
    /// IDATs, the first frame uses 0 and the second uses 1, 2 and 3.
    /// </summary>
    uint currSequence;

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public uint Repeat
    {
        get => animControl.NumPlays;
        set => animControl.NumPlays = value;
    }

    /// <summary>Sets the delay of the frames added so far.</summary>
    public int FPS
    {
        // Whole milliseconds, rounded down: 24 gives 41. The value must not be zero.
        set => frames.ForEach(frame => frame.FrameControl.DelayNum = (ushort)(MillisecondsPerSecond / value));
    }

    public void AddFrame(byte[] pngData)
    {
        if (!pngData.AsSpan().StartsWith(PngSignature))
        {
            log.Info("APNG.Encoder : png signature not a match.");
            return;
        }

        if (frames.Count == 0)
        {
            var header = new IHDR();
            if (!header.TryCreate(pngData, PngSignature.Length))
            {
                log.Info("APNG.Encoder : invalid header in png.");
                return;
            }
            this.header = header;
        }

        // Takes its number before CopyPixelChunks runs, because the control chunk precedes its
        // pixels in the file.
        var control = new FcTL
        {
            SequenceNum = currSequence++,
            Width = header.Width,
            Height = header.Height,
            DelayNum = 1,
            DelayDen = MillisecondsPerSecond,
            DisposeOp = ClearBeforeNextFrame,
        };
        frames.Add(new Frame(control, CopyPixelChunks(pngData)));
    }

    List<Chunk> CopyPixelChunks(byte[] pngData)
    {
        List<Chunk> chunks = [];
        // Hops from chunk to chunk by their lengths, and stops at the first that does not fit in
        // the bytes, which is also how it ends after the last one.
        for (
            int offset = PngSignature.Length;
            Chunk.LengthAt(pngData, offset) is { } length;
            offset += length + Chunk.Overhead
        )
        {
            if (!Chunk.IsOfType(pngData, offset, IDAT.Name))
                continue;

            // The frame is added only after this method returns, so a count of zero means the
            // first frame, whose pixels stay IDAT and take no number.
            Chunk chunk = frames.Count == 0 ? new IDAT() : new FdAT { SequenceNum = currSequence++ };
            chunk.TryCreate(pngData, offset);
            chunks.Add(chunk);
        }
        return chunks;
    }

    /// <summary>Writes the file. It always loops for ever, whatever <see cref="Repeat"/> was.</summary>
    public void Save(string filename)
    {
        animControl.NumFrames = (uint)frames.Count;
        animControl.NumPlays = 0;

        using var file = new FileStream(filename, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(PngSignature);
        file.Write(header.GetBytes());
        file.Write(animControl.GetBytes());
        foreach (var frame in frames)
        {
            file.Write(frame.FrameControl.GetBytes());
            frame.Chunks.ForEach(chunk => file.Write(chunk.GetBytes()));
        }
        file.Write(trailer.GetBytes());
    }
}
