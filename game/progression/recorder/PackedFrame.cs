using System.Runtime.InteropServices;

namespace Vimora;

/// <summary>
/// One kept frame of the clip, its pixels run-length packed. The game's pictures are mostly flat colour, so a frame
/// packs to a small part of its size, and the ring of them costs a few megabytes instead of twenty.
/// </summary>
sealed class PackedFrame
{
    // Pairs of (run length, pixel); grown as needed and kept, so that a steady picture packs without garbage.
    uint[] runs = [];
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
            uint value = values[start];
            int end = start + 1;
            while (end < values.Length && values[end] == value)
                end++;

            if (length + 2 > runs.Length)
                Array.Resize(ref runs, Math.Min(Math.Max(1024, runs.Length * 2), values.Length * 2));
            runs[length++] = (uint)(end - start);
            runs[length++] = value;
            start = end;
        }
        Version++;
    }

    /// <summary>Writes the frame over the pixels; a frame never packed is transparent black, like a new texture.</summary>
    public void Unpack(Span<Pixel> pixels)
    {
        var values = MemoryMarshal.Cast<Pixel, uint>(pixels);
        if (length == 0)
        {
            values.Clear();
            return;
        }

        int at = 0;
        for (int i = 0; i < length; i += 2)
        {
            int count = Math.Min((int)runs[i], values.Length - at);
            values.Slice(at, count).Fill(runs[i + 1]);
            at += count;
        }
        values[at..].Clear();
    }
}
