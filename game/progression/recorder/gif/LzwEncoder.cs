/*
 * Encodes palette indices by replacing the longest run already in a hash table with its code.
 * Encode extends a prefix while the table knows it, then writes its code and stores the longer
 * run. Write packs codes into bytes from the low bit up, and WriteByte gathers those into blocks.
 * Use a new instance for each picture, since leftover bits are not reset.
 */
namespace Vimora.Encoder;

/// <summary>Compresses one picture's palette indices with GIF's variable-length LZW, into length-prefixed blocks.</summary>
public sealed class LzwEncoder(Stream output)
{
    const int IndexBits = 8;
    const int ClearCode = 1 << IndexBits;
    const int EndCode = ClearCode + 1;
    const int MaxCodeBits = 12;
    const int TableSize = 5003;
    const int Empty = -1;

    readonly int[] keys = new int[TableSize];
    readonly int[] codes = new int[TableSize];
    readonly byte[] block = new byte[254];
    int blockLength;
    int pendingBits;
    int pendingBitCount;
    int codeBits = IndexBits + 1;
    int nextCode;

    public void Encode(ReadOnlySpan<byte> indices)
    {
        output.WriteByte(IndexBits);
        ClearTable();

        // There must be at least one index to start the prefix.
        int prefix = indices[0];
        foreach (byte index in indices[1..])
        {
            // A prefix is below 4096, so each pair has its own key: index 2 after prefix 5 gives
            // 8197.
            int key = (index << MaxCodeBits) + prefix;
            int slot = FindSlot(key, firstSlot: (index << 4) ^ prefix);
            if (keys[slot] == key)
            {
                prefix = codes[slot];
                continue;
            }

            Write(prefix);
            prefix = index;
            if (nextCode < 1 << MaxCodeBits)
                (keys[slot], codes[slot]) = (key, nextCode++);
            else
                ClearTable();
        }

        Write(prefix);
        Write(EndCode);
        if (pendingBitCount > 0)
            WriteByte((byte)pendingBits);
        FlushBlock();
        output.WriteByte(0);
    }

    /// <summary>The slot that holds the key, or the empty one where it belongs.</summary>
    int FindSlot(int key, int firstSlot)
    {
        // The table size is prime, so any step reaches every slot. At most 3838 are filled, so the
        // search ends.
        int step = firstSlot == 0 ? 1 : TableSize - firstSlot;
        int slot = firstSlot;
        while (keys[slot] != Empty && keys[slot] != key)
            slot = (slot - step + TableSize) % TableSize;
        return slot;
    }

    void ClearTable()
    {
        // Written at the old code width, before the reset.
        Write(ClearCode);
        Array.Fill(keys, Empty);
        nextCode = EndCode + 1;
        codeBits = IndexBits + 1;
    }

    void Write(int code)
    {
        pendingBits |= code << pendingBitCount;
        for (pendingBitCount += codeBits; pendingBitCount >= 8; pendingBitCount -= 8)
        {
            WriteByte((byte)pendingBits);
            pendingBits >>= 8;
        }

        // The decoder learns entries one code late, so the code written while nextCode is 512
        // still has 9 bits and the following one has 10.
        if (nextCode >= 1 << codeBits && codeBits < MaxCodeBits)
            codeBits++;
    }

    void WriteByte(byte value)
    {
        block[blockLength++] = value;
        if (blockLength == block.Length)
            FlushBlock();
    }

    void FlushBlock()
    {
        if (blockLength == 0)
            return;

        output.WriteByte((byte)blockLength);
        output.Write(block, 0, blockLength);
        blockLength = 0;
    }
}
