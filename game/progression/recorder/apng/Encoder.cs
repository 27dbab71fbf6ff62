namespace APNG;

/// <summary>Strings whole PNG files together into one animated PNG, without decoding their pixels.</summary>
public sealed class Encoder
{
    const ushort MillisecondsPerSecond = 1000;
    const byte ClearBeforeNextFrame = 1;

    sealed record Frame(fcTL m_frameControl, List<Chunk> m_chunks);

    IHDR m_header = new();
    readonly acTL m_animControl = new();
    readonly List<Frame> m_frames = [];
    readonly IEND m_trailer = new();
    uint m_currSequence;

    static ReadOnlySpan<byte> PNG_SIGNATURE => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public uint Repeat
    {
        get => m_animControl.NumPlays;
        set => m_animControl.NumPlays = value;
    }

    /// <summary>Sets the delay of the frames added so far.</summary>
    public int FPS
    {
        set => m_frames.ForEach(frame => frame.m_frameControl.DelayNum = (ushort)(MillisecondsPerSecond / value));
    }

    public void AddFrame(byte[] pngData)
    {
        if (!pngData.AsSpan().StartsWith(PNG_SIGNATURE))
        {
            Log.Info("APNG.Encoder : png signature not a match.");
            return;
        }

        if (m_frames.Count == 0)
        {
            var header = new IHDR();
            if (!header.TryCreate(pngData, PNG_SIGNATURE.Length))
            {
                Log.Info("APNG.Encoder : invalid header in png.");
                return;
            }
            m_header = header;
        }

        var control = new fcTL
        {
            SequenceNum = m_currSequence++,
            Width = m_header.Width,
            Height = m_header.Height,
            DelayNum = 1,
            DelayDen = MillisecondsPerSecond,
            DisposeOp = ClearBeforeNextFrame,
        };
        m_frames.Add(new Frame(control, CopyPixelChunks(pngData)));
    }

    List<Chunk> CopyPixelChunks(byte[] pngData)
    {
        List<Chunk> chunks = [];
        for (
            int offset = PNG_SIGNATURE.Length;
            Chunk.LengthAt(pngData, offset) is { } length;
            offset += length + Chunk.Overhead
        )
        {
            if (!Chunk.IsOfType(pngData, offset, nameof(IDAT)))
                continue;

            Chunk chunk = m_frames.Count == 0 ? new IDAT() : new fdAT { SequenceNum = m_currSequence++ };
            chunk.TryCreate(pngData, offset);
            chunks.Add(chunk);
        }
        return chunks;
    }

    /// <summary>Writes the file. It always loops for ever, whatever <see cref="Repeat"/> was.</summary>
    public void Save(string filename)
    {
        m_animControl.NumFrames = (uint)m_frames.Count;
        m_animControl.NumPlays = 0;

        using var file = new FileStream(filename, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(PNG_SIGNATURE);
        file.Write(m_header.GetBytes());
        file.Write(m_animControl.GetBytes());
        foreach (var frame in m_frames)
        {
            file.Write(frame.m_frameControl.GetBytes());
            frame.m_chunks.ForEach(chunk => file.Write(chunk.GetBytes()));
        }
        file.Write(m_trailer.GetBytes());
    }
}
