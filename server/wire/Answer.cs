using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>Answers in the services' JSON: camelCase names, absent fields left out rather than sent as null.</summary>
static class Answer
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = ServerJson.Types,
    };

    // As the web framework writes a body by itself: camelCase, with every field, null ones too.
    static readonly JsonSerializerOptions Whole = new(JsonSerializerDefaults.Web)
    {
        TypeInfoResolver = ServerJson.Types,
    };

    public static IResult Json<T>(T body) => Results.Json(body, InfoOf<T>(Options));

    /// <summary>Every field written, null ones too, with the status given.</summary>
    public static IResult Full<T>(T body, int? statusCode = null) =>
        Results.Json(body, InfoOf<T>(Whole), statusCode: statusCode);

    /// <summary>The code made at build time for one of the server's records, under these options.</summary>
    public static JsonTypeInfo<T> InfoOf<T>(JsonSerializerOptions options) =>
        (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
