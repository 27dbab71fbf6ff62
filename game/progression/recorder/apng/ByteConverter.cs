/*
 * Reads and writes integers as big-endian bytes; a read throws when too few bytes follow the
 * offset, and a write returns a new array, so 258 as a uint becomes 0, 0, 1, 2.
 */
using System.Buffers.Binary;

namespace APNG;

/// <summary>PNG's numbers, which are big-endian.</summary>
public static class ByteConverter
{
    public static uint ToUInt32(ReadOnlySpan<byte> bytes, int i) => BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);

    public static ushort ToUInt16(ReadOnlySpan<byte> bytes, int i) => BinaryPrimitives.ReadUInt16BigEndian(bytes[i..]);

    public static byte[] GetBytes(uint value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    public static byte[] GetBytes(ushort value) => [(byte)(value >> 8), (byte)value];

    public static byte[] GetBytes(byte value) => [value];
}
