using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>
/// The accounts service's error body: {"error": {"code": 400, "message": "EMAIL_NOT_FOUND", "errors": [{"message",
/// "domain": "global", "reason": "invalid"}]}}; the message is the code the clients read, sometimes with " : " and a
/// sentence after it.
/// </summary>
sealed record IdentityError([property: JsonPropertyName("error")] IdentityError.Inner Error)
{
    public sealed record Inner(
        [property: JsonPropertyName("code")] int Code,
        [property: JsonPropertyName("message")] string Message,
        [property: JsonPropertyName("errors")] IReadOnlyList<Item> Errors
    );

    public sealed record Item(
        [property: JsonPropertyName("message")] string Message,
        [property: JsonPropertyName("domain")] string Domain,
        [property: JsonPropertyName("reason")] string Reason
    );

    public static IResult Of(string message, int code = 400) =>
        Answer.Full(
            new IdentityError(new Inner(code, message, [new Item(message, "global", "invalid")])),
            statusCode: code
        );
}

/// <summary>An accounts request refused with one of the service's codes.</summary>
sealed class IdentityRefusal(string message) : Exception(message);

[JsonSerializable(typeof(IdentityError))]
sealed partial class IdentityErrorJson : JsonSerializerContext;
