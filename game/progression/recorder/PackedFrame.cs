using System.Runtime.InteropServices;

namespace Vimora;

/// <summary>
/// One kept frame of the clip, its pixels run-length packed. The game's pictures are flat colour in places and shaded
/// in others, so a run of one colour is kept as its length and the colour, and the pixels between runs as they are:
/// a frame packs to a part of its size, and never to more than its size.
/// </summary>
sealed class PackedFrame
{
    // A header's top bit says that one colour follows for its count of pixels; otherwise that many pixels follow.
    const uint RunFlag = 1u << 31;

    // Shorter runs cost no less than the pixels themselves, and would break the pixels around them in two.
    const int ShortestRun = 3;

    // Headers and pixels; grown as needed and kept, so that a steady picture packs without garbage.
    uint[] words = [];
    int length;

    /// <summary>Grows with every <see cref="Pack"/>, so that a reader knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public int PackedBytes => length * sizeof(uint);

    public void Pack(ReadOnlySpan<Pixel> pixels)
    {
        var values = MemoryMarshal.Cast<Pixel, uint>(pixels);
        length = 0;
        int start = 0;
        while (start < values.Length)
        {
            int runEnd = RunEnd(values, start);
            if (runEnd - start >= ShortestRun)
            {
                Append(values.Length, RunFlag | (uint)(runEnd - start), values[start]);
                start = runEnd;
                continue;
            }

            int end = start + 1;
            while (end < values.Length && RunEnd(values, end) - end < ShortestRun)
                end++;
            Append(values.Length, (uint)(end - start), values[start..end]);
            start = end;
        }
        Version++;
    }

    /// <summary>Writes the frame over the pixels; a frame never packed is transparent black, like a new texture.</summary>
    public void Unpack(Span<Pixel> pixels)
    {
        var values = MemoryMarshal.Cast<Pixel, uint>(pixels);
        int at = 0;
        int read = 0;
        while (read < length && at < values.Length)
        {
            uint header = words[read++];
            int count = Math.Min((int)(header & ~RunFlag), values.Length - at);
            if ((header & RunFlag) != 0)
            {
                values.Slice(at, count).Fill(words[read++]);
            }
            else
            {
                words.AsSpan(read, count).CopyTo(values[at..]);
                read += (int)(header & ~RunFlag);
            }
            at += count;
        }
        values[at..].Clear();
    }

    static int RunEnd(ReadOnlySpan<uint> values, int start)
    {
        int end = start + 1;
        while (end < values.Length && values[end] == values[start])
            end++;
        return end;
    }

    void Append(int pixelCount, uint header, ReadOnlySpan<uint> following)
    {
        int needed = length + 1 + following.Length;
        if (needed > words.Length)
        {
            // An eighth of a frame to spare, so that a picture that grows busier is not copied at every step. Packing
            // never takes more than one word per pixel and one more.
            int grown = Math.Max(needed + pixelCount / 8, 1024);
            Array.Resize(ref words, Math.Min(grown, pixelCount + 1));
        }
        words[length++] = header;
        following.CopyTo(words.AsSpan(length));
        length += following.Length;
    }

    void Append(int pixelCount, uint header, uint colour) => Append(pixelCount, header, [colour]);
}
