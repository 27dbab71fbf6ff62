using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Wendlestrut.Server.Wire;

/// <summary>
/// Reads a request's body within the size every route allows. A body that is not whole text (bytes that are not UTF-8,
/// or a JSON string with half of a surrogate pair) is refused here, before any route reads a field of it.
/// </summary>
static class Body
{
    public const int Limit = 1 << 20;

    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        // A misspelt field is a fault of the peer, and is told so rather than dropped.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = ServerJson.Types,
    };

    /// <summary>The body's bytes; a body over the limit is refused before it is all read.</summary>
    public static async Task<byte[]> ReadBytesAsync(HttpRequest request, int limit = Limit)
    {
        if (request.ContentLength > limit)
            throw Refusal.TooLarge(limit);
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16384];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
            {
                if (buffer.Length + read > limit)
                    throw Refusal.TooLarge(limit);
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException problem) when (problem.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw Refusal.TooLarge(limit);
        }
        byte[] bytes = buffer.ToArray();
        CheckText(bytes);
        return bytes;
    }

    /// <summary>
    /// Bodies of any route here are JSON or form text. Bytes that are not UTF-8 are refused; so is a JSON string whose
    /// escapes name half of a surrogate pair, which parses but cannot be read as text. A body that is not JSON at all
    /// is left to its route, which refuses it in its own words.
    /// </summary>
    static void CheckText(byte[] bytes)
    {
        if (!Utf8.IsValid(bytes))
            throw Refusal.InvalidArgument("Invalid JSON payload received. The body is not UTF-8 text.");
        if (bytes.AsSpan().IndexOf("\\u"u8) < 0)
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return;
        }
        using (document)
        {
            if (!IsWholeText(document.RootElement))
                throw Refusal.InvalidArgument(
                    "Invalid JSON payload received. A string holds half of a surrogate pair."
                );
        }
    }

    static bool IsWholeText(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    _ = element.GetString();
                    return true;
                case JsonValueKind.Array:
                    foreach (JsonElement item in element.EnumerateArray())
                    {
                        if (!IsWholeText(item))
                            return false;
                    }
                    return true;
                case JsonValueKind.Object:
                    foreach (JsonProperty property in element.EnumerateObject())
                    {
                        _ = property.Name;
                        if (!IsWholeText(property.Value))
                            return false;
                    }
                    return true;
                default:
                    return true;
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Whether the request says its body is JSON; a cross-site page can send only form and plain text bodies without asking first.</summary>
    public static bool SaysJson(HttpRequest request) =>
        string.Equals(
            request.ContentType?.Split(';')[0].Trim(),
            "application/json",
            StringComparison.OrdinalIgnoreCase
        );

    static void RequireJson(HttpRequest request)
    {
        if (!SaysJson(request))
            throw Refusal.InvalidArgument("Invalid JSON payload received. The body must be sent as application/json.");
    }

    /// <summary>The body as one JSON value; anything else is refused with the parser's reason.</summary>
    public static async Task<JsonElement> ReadJsonAsync(HttpRequest request)
    {
        RequireJson(request);
        byte[] bytes = await ReadBytesAsync(request);
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            return document.RootElement.Clone();
        }
        catch (JsonException problem)
        {
            throw Refusal.InvalidArgument($"Invalid JSON payload received. {problem.Message}");
        }
    }

    public const int MostFormFields = 1024;

    /// <summary>
    /// A form-encoded body within the same size limit, as its first value per name; one with more than
    /// <see cref="MostFormFields"/> fields, or one that does not decode, is refused.
    /// </summary>
    public static async Task<IReadOnlyDictionary<string, string>> ReadFormAsync(HttpRequest request)
    {
        byte[] bytes = await ReadBytesAsync(request);
        using var reader = new FormReader(new MemoryStream(bytes)) { ValueCountLimit = MostFormFields };
        try
        {
            Dictionary<string, Microsoft.Extensions.Primitives.StringValues> form = await reader.ReadFormAsync(
                request.HttpContext.RequestAborted
            );
            return form.ToDictionary(field => field.Key, field => field.Value.FirstOrDefault() ?? "");
        }
        catch (InvalidDataException problem)
        {
            throw Refusal.InvalidArgument($"Invalid form payload received. {problem.Message}");
        }
    }

    /// <summary>The body as a record of ours; unknown or missing fields are refused.</summary>
    public static async Task<T> ReadAsync<T>(HttpRequest request)
    {
        RequireJson(request);
        byte[] bytes = await ReadBytesAsync(request);
        try
        {
            return JsonSerializer.Deserialize(bytes, Answer.InfoOf<T>(Options))
                ?? throw Refusal.InvalidArgument("Invalid JSON payload received. The body is null.");
        }
        catch (JsonException problem)
        {
            throw Refusal.InvalidArgument($"Invalid JSON payload received. {problem.Message}");
        }
    }
}
