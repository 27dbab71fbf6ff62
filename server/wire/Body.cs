using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>Reads a request's JSON body within the size every route allows.</summary>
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
        return buffer.ToArray();
    }

    /// <summary>The body as one JSON value; anything else is refused with the parser's reason.</summary>
    public static async Task<JsonElement> ReadJsonAsync(HttpRequest request)
    {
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

    /// <summary>The body as a record of ours; unknown or missing fields are refused.</summary>
    public static async Task<T> ReadAsync<T>(HttpRequest request)
    {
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
