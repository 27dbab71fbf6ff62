using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vimora;

/// <summary>
/// One kept frame of the clip, its pixels run-length packed into bytes. The game's pictures are flat colour in places
/// and shaded in others, so a run of one colour is kept as its length and the colour, and the pixels between runs as
/// they are. A captured picture is opaque, so a frame whose pixels all are keeps three bytes of each, not four.
/// </summary>
sealed class PackedFrame
{
    // A header is its count shifted up by one, its lowest bit saying that one colour follows for that many pixels,
    // otherwise that many pixels follow; seven bits to a byte, the top bit saying that another byte follows.
    const int RunBit = 1;
    const int MoreBit = 0x80;

    // A pixel read as one little-endian word has its alpha in the top byte.
    const uint OpaqueAlpha = 0xFF00_0000;

    // Shorter runs cost no less than the pixels themselves, and would break the pixels around them in two.
    const int ShortestRun = 3;

    // Headers and pixels; grown as needed and kept, so that a steady picture packs without garbage.
    byte[] bytes = [];
    int length;
    int busiest;
    bool isOpaque;

    /// <summary>Grows with every <see cref="Pack"/>, so that a reader knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public int PackedBytes => length;

    int PixelBytes => isOpaque ? 3 : 4;

    public void Pack(ReadOnlySpan<Pixel> pixels)
    {
        var values = MemoryMarshal.Cast<Pixel, uint>(pixels);
        isOpaque = IsOpaque(pixels);
        length = 0;
        int start = 0;
        while (start < values.Length)
        {
            int runEnd = RunEnd(values, start);
            if (runEnd - start >= ShortestRun)
            {
                Append(values.Length, runEnd - start, isRun: true, pixels.Slice(start, 1));
                start = runEnd;
                continue;
            }

            int end = start + 1;
            while (end < values.Length && RunEnd(values, end) - end < ShortestRun)
                end++;
            Append(values.Length, end - start, isRun: false, pixels[start..end]);
            start = end;
        }
        LetGoOfSpare();
        Version++;
    }

    // The eighth of a frame that is spared while packing is a third again of a packed frame, in every place of the ring,
    // and so it is cut down to an eighth of the busiest picture packed here; a place of the ring then settles on the
    // size of its busiest pictures and is seldom copied again. The last opaque pixel is read as four bytes.
    void LetGoOfSpare()
    {
        busiest = Math.Max(busiest, length);
        int kept = busiest + busiest / 8 + 1;
        if (bytes.Length > kept)
            Array.Resize(ref bytes, kept);
    }

    /// <summary>Writes the frame over the pixels; a frame never packed is transparent black, like a new texture.</summary>
    public void Unpack(Span<Pixel> pixels)
    {
        int at = 0;
        int read = 0;
        while (read < length && at < pixels.Length)
        {
            int header = ReadHeader(ref read);
            int count = header >> 1;
            int shown = Math.Min(count, pixels.Length - at);
            if ((header & RunBit) != 0)
            {
                pixels.Slice(at, shown).Fill(ReadPixel(ref read));
            }
            else
            {
                for (int i = 0; i < shown; i++)
                    pixels[at + i] = ReadPixel(ref read);
                read += (count - shown) * PixelBytes;
            }
            at += shown;
        }
        pixels[at..].Clear();
    }

    static bool IsOpaque(ReadOnlySpan<Pixel> pixels)
    {
        var values = MemoryMarshal.Cast<Pixel, uint>(pixels);
        var all = Vector<uint>.AllBitsSet;
        int i = 0;
        for (; i <= values.Length - Vector<uint>.Count; i += Vector<uint>.Count)
            all &= new Vector<uint>(values[i..]);
        uint left = uint.MaxValue;
        for (; i < values.Length; i++)
            left &= values[i];
        for (int lane = 0; lane < Vector<uint>.Count; lane++)
            left &= all[lane];
        return (left & OpaqueAlpha) == OpaqueAlpha;
    }

    static int RunEnd(ReadOnlySpan<uint> values, int start)
    {
        int end = start + 1;
        while (end < values.Length && values[end] == values[start])
            end++;
        return end;
    }

    void Append(int pixelCount, int count, bool isRun, ReadOnlySpan<Pixel> following)
    {
        // Five bytes hold any header, and an opaque pixel is written as four bytes of which the next overwrites one.
        int needed = length + 5 + following.Length * PixelBytes + 1;
        if (needed > bytes.Length)
        {
            // An eighth of a frame to spare, so that a picture that grows busier is not copied at every step.
            Array.Resize(ref bytes, Math.Max(needed + pixelCount * PixelBytes / 8, 1024));
        }

        uint header = (uint)count << 1 | (isRun ? 1u : 0u);
        while (header >= MoreBit)
        {
            bytes[length++] = (byte)(header | MoreBit);
            header >>= 7;
        }
        bytes[length++] = (byte)header;

        if (!isOpaque)
        {
            MemoryMarshal.AsBytes(following).CopyTo(bytes.AsSpan(length));
            length += following.Length * sizeof(uint);
            return;
        }
        ref byte at = ref bytes[length];
        foreach (uint value in MemoryMarshal.Cast<Pixel, uint>(following))
        {
            Unsafe.WriteUnaligned(ref at, value);
            at = ref Unsafe.Add(ref at, 3);
        }
        length += following.Length * 3;
    }

    int ReadHeader(ref int read)
    {
        int header = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte part = bytes[read++];
            header |= (part & ~MoreBit) << shift;
            if ((part & MoreBit) == 0)
                return header;
        }
    }

    Pixel ReadPixel(ref int read)
    {
        uint value = Unsafe.ReadUnaligned<uint>(ref bytes[read]);
        read += PixelBytes;
        return Unsafe.BitCast<uint, Pixel>(isOpaque ? value | OpaqueAlpha : value);
    }
}
