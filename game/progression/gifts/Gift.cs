using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Wendlestrut.Progression;

/// <summary>What a gift link holds: a JSON object, encrypted with AES-128-CBC and written in Base64.</summary>
public sealed class Gift
{
    public List<string> Recipients { get; } = [];

    /// <summary>Names of the saved values that record that the gift has been claimed.</summary>
    public List<string> Markers { get; } = [];

    public List<(string Item, int Amount)> Amounts { get; } = [];

    /// <summary>Returns null when the JSON is not an object, and throws when the link is damaged.</summary>
    public static Gift? Read(string base64, byte[] key, byte[] vector)
    {
        var encrypted = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, encrypted, out int length))
            throw new FormatException("it is not Base64 text.");

        using var cipher = Aes.Create();
        cipher.Key = key;
        byte[] plain = cipher.DecryptCbc(encrypted.AsSpan(0, length), vector);

        using var json = JsonDocument.Parse(Encoding.UTF8.GetString(plain));
        if (json.RootElement.ValueKind != JsonValueKind.Object)
            return null;

        var gift = new Gift();
        foreach (var member in json.RootElement.EnumerateObject())
            gift.Add(member.Name, member.Value.ToString());
        return gift;
    }

    void Add(string name, string text)
    {
        if (name == "userid")
            Recipients.Add(text);
        else if (name == "uniqueGift")
            Markers.Add(text);
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
            Amounts.Add((name, amount));
        else
            throw new FormatException("one of its amounts is not a whole number.");
    }
}
