/*
 * Stores small values as raw bytes under case-sensitive names and turns the whole set into one
 * byte array and back. The typed setters encode with BinaryWriter and the typed getters decode on
 * demand, so nothing records which type a value had: a caller must read with the type it wrote.
 * ToArray and ReadEntries mirror each other field by field, so a change to the layout in one needs
 * the same change in the other.
 */
using System.Buffers.Binary;

namespace DovuzEzidorErarazo;

/// <summary>Named byte arrays, in the order they were first added, with one little-endian byte form.</summary>
public class ByteArrayDictionary
{
    public const int ByteArrayDictionaryMagic = 0x5A1700D1;

    readonly OrderedDictionary<string, byte[]> values = new(StringComparer.Ordinal);

    public bool HasKey(string name) => values.ContainsKey(name);

    public byte[]? GetArray(string name) => values.GetValueOrDefault(name);

    /// <summary>
    /// The array is kept by reference and GetArray hands out the same one, so later changes to it
    /// show up here. Setting an existing name replaces its value but keeps its place in the order.
    /// </summary>
    public void SetArray(string name, byte[] value) => values[name] = value;

    /// <summary>
    /// A missing name gives a null array, which turns into an empty span; with fewer than four
    /// bytes the read fails and the default is returned.
    /// </summary>
    public int GetInt(string name, int defaultValue) =>
        BinaryPrimitives.TryReadInt32LittleEndian(GetArray(name), out int value) ? value : defaultValue;

    public float GetFloat(string name, float defaultValue) =>
        BinaryPrimitives.TryReadSingleLittleEndian(GetArray(name), out float value) ? value : defaultValue;

    public string GetString(string name, string defaultValue)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(GetArray(name) ?? []));
            return reader.ReadString();
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // A missing name ends up here too: its empty stream raises EndOfStreamException, which
            // is an IOException.
            return defaultValue;
        }
    }

    public void SetInt(string name, int value) => SetArray(name, Encode(writer => writer.Write(value)));

    public void SetFloat(string name, float value) => SetArray(name, Encode(writer => writer.Write(value)));

    public void SetString(string name, string value) => SetArray(name, Encode(writer => writer.Write(value)));

    public byte[] ToArray() =>
        Encode(writer =>
        {
            // One int stored under "a" takes 18 bytes: 4 for the magic number, 4 for the count, 2
            // for the length-prefixed key, 4 for the value's length and 4 for the value.
            writer.Write(ByteArrayDictionaryMagic);
            writer.Write(values.Count);
            foreach (var (key, value) in values)
            {
                writer.Write(key);
                writer.Write(value.Length);
                writer.Write(value);
            }
        });

    /// <summary>Returns null for data of another kind, and throws <see cref="InvalidDataException"/> for damaged data.</summary>
    public static ByteArrayDictionary? FromArray(Log log, byte[]? payload)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(payload ?? []));
            // A null or too short payload already fails in this read and counts as damaged; null
            // is returned only when a different number could be read.
            if (reader.ReadInt32() == ByteArrayDictionaryMagic)
                return ReadEntries(reader);

            log.Warning("Incompatible binary data");
            return null;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("The dictionary's bytes are damaged.", error);
        }
    }

    static ByteArrayDictionary ReadEntries(BinaryReader reader)
    {
        var dictionary = new ByteArrayDictionary();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            string key = reader.ReadString();
            int length = reader.ReadInt32();
            if (length < 0)
                throw new InvalidDataException("A value has a negative length.");

            // The length comes from outside: never reserve more than is really there.
            long bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
            dictionary.SetArray(key, reader.ReadBytes((int)Math.Min(length, bytesLeft)));
        }
        return dictionary;
    }

    static byte[] Encode(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }
}
