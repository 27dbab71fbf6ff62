using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Unicode;

namespace Wendlestrut.Progression;

/// <summary>Text cut to the whole characters that fit in 64 bytes of UTF-8.</summary>
public struct FixedString
{
    [InlineArray(64)]
    public struct Buffer
    {
        byte first;
    }

    public Buffer Data;

    /// <summary>Of the whole text it was made from, so that long ids stay distinct.</summary>
    public ulong Hash { get; set; }

    public FixedString(string? fromString)
    {
        Utf8.FromUtf16(fromString, Data, out _, out _);

        // FNV-1a: the runtime's own string hash changes from one start to the next.
        Hash = 14695981039346656037;
        foreach (char letter in fromString.AsSpan())
            Hash = (Hash ^ letter) * 1099511628211;
    }

    public readonly string AsString => Encoding.UTF8.GetString(Data).TrimEnd('\0');
}
