using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>Answers in the services' JSON: camelCase names, absent fields left out rather than sent as null.</summary>
static class Answer
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static IResult Json<T>(T body) => Results.Json(body, Options);
}
