/*
 * Defines the data layout of the PNG and APNG chunks that the encoder reads or writes, on top of
 * the framing in Chunk. GetBytes asks WriteData for the data and wraps it in length, type and
 * checksum, while TryCreate passes the data it finds to ReadData. The two methods of a class must
 * therefore agree on the order and width of the fields. TryCreate compares the checksum last, so a
 * chunk it rejected may already hold new values.
 */
using static APNG.ByteConverter;

namespace APNG;

/// <summary>The picture's size and pixel format.</summary>
public sealed class IHDR : Chunk
{
    public const string Name = "IHDR";

    protected override string Type => Name;

    public uint Width { get; set; }
    public uint Height { get; set; }
    public byte BitDepth { get; set; }
    public byte ColourType { get; set; }
    public byte CompressionMethod { get; set; }
    public byte FilterMethod { get; set; }
    public byte InterlaceMethod { get; set; }

    protected override byte[] WriteData() =>
        [
            .. ByteConverter.GetBytes(Width),
            .. ByteConverter.GetBytes(Height),
            BitDepth,
            ColourType,
            CompressionMethod,
            FilterMethod,
            InterlaceMethod,
        ];

    protected override bool ReadData(ReadOnlySpan<byte> data)
    {
        // Length serialises the current fields and counts the bytes. Their widths are fixed, so it
        // comes to 4 + 4 + 5 = 13 whatever they hold, and the offsets below stay inside the data.
        if (data.Length != Length)
            return false;

        (Width, Height) = (ToUInt32(data, 0), ToUInt32(data, 4));
        (BitDepth, ColourType) = (data[8], data[9]);
        (CompressionMethod, FilterMethod, InterlaceMethod) = (data[10], data[11], data[12]);
        return true;
    }
}

/// <summary>How many frames the animation has, and how often it plays: 0 is for ever.</summary>
public sealed class AcTL : Chunk
{
    public const string Name = "acTL";

    protected override string Type => Name;

    public uint NumFrames { get; set; }
    public uint NumPlays { get; set; }

    protected override byte[] WriteData() =>
        [.. ByteConverter.GetBytes(NumFrames), .. ByteConverter.GetBytes(NumPlays)];

    protected override bool ReadData(ReadOnlySpan<byte> data)
    {
        if (data.Length != Length)
            return false;

        (NumFrames, NumPlays) = (ToUInt32(data, 0), ToUInt32(data, 4));
        return true;
    }
}

/// <summary>Where a frame goes and how long it stays.</summary>
public sealed class FcTL : Chunk
{
    public const string Name = "fcTL";

    protected override string Type => Name;

    /// <summary>
    /// Shares one running count with the numbers of the FdAT chunks, in file order.
    /// </summary>
    public uint SequenceNum { get; set; }
    public uint Width { get; set; }
    public uint Height { get; set; }
    public uint XOffset { get; set; }
    public uint YOffset { get; set; }
    /// <summary>
    /// The delay in seconds is DelayNum / DelayDen, so 40 over 1000 is 40 ms.
    /// </summary>
    public ushort DelayNum { get; set; }
    public ushort DelayDen { get; set; }
    public byte DisposeOp { get; set; }
    public byte BlendOp { get; set; }

    /// <summary>
    /// The five uints fill bytes 0 to 19, the two ushorts 20 to 23 and the last two bytes 24 and
    /// 25, which are the offsets ReadData uses.
    /// </summary>
    protected override byte[] WriteData() =>
        [
            .. new[] { SequenceNum, Width, Height, XOffset, YOffset }.SelectMany(ByteConverter.GetBytes),
            .. ByteConverter.GetBytes(DelayNum),
            .. ByteConverter.GetBytes(DelayDen),
            DisposeOp,
            BlendOp,
        ];

    protected override bool ReadData(ReadOnlySpan<byte> data)
    {
        if (data.Length != Length)
            return false;

        SequenceNum = ToUInt32(data, 0);
        (Width, Height) = (ToUInt32(data, 4), ToUInt32(data, 8));
        (XOffset, YOffset) = (ToUInt32(data, 12), ToUInt32(data, 16));
        (DelayNum, DelayDen) = (ToUInt16(data, 20), ToUInt16(data, 22));
        (DisposeOp, BlendOp) = (data[24], data[25]);
        return true;
    }
}

/// <summary>Compressed pixels of the first frame.</summary>
public sealed class IDAT : Chunk
{
    public const string Name = "IDAT";

    protected override string Type => Name;

    public byte[] Data { get; set; } = [];

    protected override byte[] WriteData() => Data;

    protected override bool ReadData(ReadOnlySpan<byte> data)
    {
        // Any length will do, even zero, since this is just a slice of a compressed stream. The
        // copy keeps the pixels independent of the file's buffer.
        Data = data.ToArray();
        return true;
    }
}

/// <summary>Compressed pixels of a later frame.</summary>
public sealed class FdAT : Chunk
{
    public const string Name = "fdAT";

    protected override string Type => Name;

    public uint SequenceNum { get; set; }
    public byte[] Data { get; set; } = [];

    /// <summary>Also takes the pixels of an <see cref="IDAT"/>, which is how a still picture becomes a later frame.</summary>
    public override bool TryCreate(byte[] bytes, int offset)
    {
        // A chunk that is already an fdAT takes its sequence number from the bytes, replacing the
        // one set before.
        if (!IsOfType(bytes, offset, IDAT.Name))
            return base.TryCreate(bytes, offset);

        var still = new IDAT();
        bool isValid = still.TryCreate(bytes, offset);
        // SequenceNum is left as the caller set it, because an IDAT carries none. Data is taken
        // over even when the checksum was wrong.
        Data = still.Data;
        return isValid;
    }

    /// <summary>
    /// The number comes before the pixels, so 100 bytes of pixels make 104 bytes of data.
    /// </summary>
    protected override byte[] WriteData() => [.. ByteConverter.GetBytes(SequenceNum), .. Data];

    protected override bool ReadData(ReadOnlySpan<byte> data)
    {
        // Exactly four bytes pass, and leave Data empty.
        if (data.Length < sizeof(uint))
            return false;

        SequenceNum = ToUInt32(data, 0);
        Data = data[sizeof(uint)..].ToArray();
        return true;
    }
}

/// <summary>The end of the file.</summary>
public sealed class IEND : Chunk
{
    public const string Name = "IEND";

    protected override string Type => Name;

    protected override byte[] WriteData() => [];

    protected override bool ReadData(ReadOnlySpan<byte> data) => data.IsEmpty;
}
