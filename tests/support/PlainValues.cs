using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Tests;

/// <summary>Carries numbers, texts, and tuples and arrays of those from one process to another, as JSON.</summary>
static class PlainValues
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new WithItsType() },
    };

    public static string Pack(object? value) => JsonSerializer.Serialize(value, Options);

    public static object? Unpack(string packed) => JsonSerializer.Deserialize<object>(packed, Options);

    /// <summary>Writes whatever is declared as an object as a pair: the name of its type, and its value.</summary>
    sealed class WithItsType : JsonConverter<object>
    {
        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteStringValue(value.GetType().AssemblyQualifiedName);
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
            writer.WriteEndArray();
        }

        public override object? Read(ref Utf8JsonReader reader, Type declared, JsonSerializerOptions options)
        {
            JsonElement pair = JsonElement.ParseValue(ref reader);
            return pair[1].Deserialize(Type.GetType(pair[0].GetString()!, throwOnError: true)!, options);
        }
    }
}
