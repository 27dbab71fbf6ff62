namespace APNG;

/// <summary>The CRC-32 that ends every PNG chunk.</summary>
public static class CRC
{
    const uint ReflectedPolynomial = 0xEDB88320;

    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    static uint Remainder(uint value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? ReflectedPolynomial ^ (value >> 1) : value >> 1;
        return value;
    }

    public static uint Calculate(byte[] bytes, int start, int length)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in bytes.AsSpan(start, length))
            crc = Table[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>Writes the checksum of a whole chunk's type and data into its last four bytes.</summary>
    public static void Make(byte[] chunk) =>
        ByteConverter.GetBytes(Calculate(chunk, 4, chunk.Length - 8)).CopyTo(chunk, chunk.Length - 4);
}
