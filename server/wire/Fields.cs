using System.Text.Json;

namespace Wendlestrut.Server.Wire;

/// <summary>Reads the fields of a request object that a service documents, refusing names it does not know.</summary>
readonly struct Fields
{
    readonly JsonElement body;

    Fields(JsonElement body) => this.body = body;

    public static Fields Of(JsonElement body, IReadOnlySet<string> known)
    {
        if (body.ValueKind != JsonValueKind.Object)
            throw Refusal.InvalidArgument("Invalid JSON payload received. Expected an object.");
        foreach (JsonProperty field in body.EnumerateObject())
        {
            if (!known.Contains(field.Name))
                throw Refusal.InvalidArgument(
                    $"Invalid JSON payload received. Unknown name \"{field.Name}\": Cannot find field."
                );
        }
        return new Fields(body);
    }

    /// <summary>Any object, without a list of known names (callable payloads carry blocks the server does not read).</summary>
    public static Fields Open(JsonElement body) =>
        body.ValueKind == JsonValueKind.Object
            ? new Fields(body)
            : throw Refusal.InvalidArgument("The request's data must be an object.");

    public IEnumerable<string> Names => body.EnumerateObject().Select(entry => entry.Name).ToList();

    public bool Has(string name) =>
        body.TryGetProperty(name, out JsonElement value) && value.ValueKind != JsonValueKind.Null;

    public string? Text(string name)
    {
        if (!body.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw Refusal.InvalidArgument($"Invalid value at '{name}': expected a string.");
    }

    public bool? Flag(string name)
    {
        if (!body.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Refusal.InvalidArgument($"Invalid value at '{name}': expected a boolean."),
        };
    }

    public long? Number(string name)
    {
        if (!body.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number)
            ? number
            : throw Refusal.InvalidArgument($"Invalid value at '{name}': expected an integer.");
    }

    public JsonElement? Element(string name) =>
        body.TryGetProperty(name, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public IReadOnlyList<string> Texts(string name)
    {
        if (Element(name) is not { } value)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            throw Refusal.InvalidArgument($"Invalid value at '{name}': expected a list.");
        return value
            .EnumerateArray()
            .Select(item =>
                item.ValueKind == JsonValueKind.String
                    ? item.GetString()!
                    : throw Refusal.InvalidArgument($"Invalid value at '{name}': expected strings.")
            )
            .ToList();
    }
}
