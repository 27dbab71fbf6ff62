/*
 * Pins down the byte form in which a ByteArrayDictionary is saved, and how reading it fails. A
 * change that breaks the first test would also make data written earlier unreadable. Damaged data
 * must throw InvalidDataException before memory is reserved for the sizes it claims, while data of
 * another kind gives null.
 */
using DovuzEzidorErarazo;

namespace Wendlestrut.Tests.Progression;

public class ByteArrayDictionaryTests
{
    [Fact]
    public void TheByteFormIsFixed()
    {
        var dictionary = new ByteArrayDictionary();
        dictionary.SetInt("b", 1);
        dictionary.SetString("a", "é");
        dictionary.SetInt("b", 5000);

        byte[] bytes = dictionary.ToArray();

        // Setting "b" again replaces its value in place, so the count stays 2 and "b" still comes
        // before "a". Numbers are little-endian, 5000 being 88130000, and text is UTF-8 behind its
        // length.
        Assert.Equal("D100175A02000000" + "01620400000088130000" + "01610300000002C3A9", Convert.ToHexString(bytes));
        var copy = ByteArrayDictionary.FromArray(new Log(), bytes)!;
        Assert.Equal((5000, "é"), (copy.GetInt("b", 0), copy.GetString("a", "")));
        // An entry read as the wrong type gives the caller's default, and so does a key that
        // differs in case, as "B" does from "b".
        Assert.Equal((7, "none", 1.5f), (copy.GetInt("a", 7), copy.GetString("b", "none"), copy.GetFloat("B", 1.5f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("D100175A0100")] // ends inside the count
    [InlineData("D100175AFFFFFF7F")] // two billion entries promised
    [InlineData("D100175A01000000FFFFFFFF07")] // a key of two gigabytes
    [InlineData("D100175A01000000FFFFFFFFFF01")] // a key length that never ends
    [InlineData("D100175A010000000161FFFFFFFF")] // a negative value length
    [InlineData("D100175A020000000161FFFFFF7F00")] // a value of two gigabytes, then nothing
    public void DamagedBytesFailWithoutReservingWhatTheyClaim(string hex)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => ByteArrayDictionary.FromArray(new Log(), Convert.FromHexString(hex)));

        // The exception itself takes some memory, so the limit is a million bytes instead of zero,
        // still far below the two billion that some cases claim.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    /// <summary>
    /// Without the expected opening bytes the result is null and not an exception, so a caller can
    /// tell foreign data from damaged data. Empty input counts as damaged.
    /// </summary>
    [Fact]
    public void DataOfAnotherKindIsNotADictionary() =>
        Assert.Null(ByteArrayDictionary.FromArray(new Log(), new byte[8]));
}
