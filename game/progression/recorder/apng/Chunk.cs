using System.Text;

namespace APNG;

/// <summary>One piece of a PNG file: its length, a four-letter type, its data and a checksum.</summary>
public abstract class Chunk
{
    /// <summary>The bytes of a chunk besides its data.</summary>
    public const int Overhead = 12;

    const int DataOffset = 8;

    public int Length => WriteData().Length;

    /// <summary>The four letters that name the chunk's type in the file.</summary>
    protected abstract string Type { get; }

    protected abstract byte[] WriteData();

    /// <summary>Takes the chunk's fields from its data; false when the length does not suit them.</summary>
    protected abstract bool ReadData(ReadOnlySpan<byte> data);

    public byte[] GetBytes()
    {
        byte[] data = WriteData();
        byte[] chunk =
        [
            .. ByteConverter.GetBytes((uint)data.Length),
            .. Encoding.ASCII.GetBytes(Type),
            .. data,
            0,
            0,
            0,
            0,
        ];
        CRC.Make(chunk);
        return chunk;
    }

    /// <summary>Reads the chunk at the offset, and says whether its type, length and checksum were right.</summary>
    public virtual bool TryCreate(byte[] bytes, int offset) =>
        LengthAt(bytes, offset) is { } length
        && IsOfType(bytes, offset, Type)
        && ReadData(bytes.AsSpan(offset + DataOffset, length))
        && CRC.Calculate(bytes, offset + 4, length + 4) == ByteConverter.ToUInt32(bytes, offset + DataOffset + length);

    /// <summary>The data length of the chunk at the offset; null when the chunk does not fit in the bytes.</summary>
    public static int? LengthAt(byte[] bytes, int offset)
    {
        int room = bytes.Length - offset - Overhead;
        return room >= 0 && ByteConverter.ToUInt32(bytes, offset) is var length && length <= room ? (int)length : null;
    }

    public static bool IsOfType(byte[] bytes, int offset, string type) =>
        offset + DataOffset <= bytes.Length && Ascii.Equals(bytes.AsSpan(offset + 4, 4), type);
}
