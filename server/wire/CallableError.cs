using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>
/// The error body of the callable-function protocol, {"error": {"status", "message"}}, sent with the HTTP status that
/// the protocol gives each canonical status.
/// </summary>
sealed record CallableError([property: JsonPropertyName("error")] CallableError.Inner Error)
{
    public sealed record Inner(
        [property: JsonPropertyName("status")] string Status,
        [property: JsonPropertyName("message")] string Message
    );

    static readonly Dictionary<string, int> HttpStatus = new()
    {
        ["CANCELLED"] = 499,
        ["UNKNOWN"] = 500,
        ["INVALID_ARGUMENT"] = 400,
        ["DEADLINE_EXCEEDED"] = 504,
        ["NOT_FOUND"] = 404,
        ["ALREADY_EXISTS"] = 409,
        ["PERMISSION_DENIED"] = 403,
        ["UNAUTHENTICATED"] = 401,
        ["RESOURCE_EXHAUSTED"] = 429,
        ["FAILED_PRECONDITION"] = 400,
        ["ABORTED"] = 409,
        ["OUT_OF_RANGE"] = 400,
        ["UNIMPLEMENTED"] = 501,
        ["INTERNAL"] = 500,
        ["UNAVAILABLE"] = 503,
        ["DATA_LOSS"] = 500,
    };

    public static int StatusFor(string status) => HttpStatus.GetValueOrDefault(status, 500);

    public static IResult Of(string status, string message) =>
        Answer.Full(new CallableError(new Inner(status, message)), statusCode: StatusFor(status));

    // A body too large keeps its own HTTP status; the rest follow the protocol's table.
    public static IResult Of(Refusal refusal) =>
        Answer.Full(
            new CallableError(new Inner(refusal.Status, refusal.Message)),
            statusCode: refusal.Code == StatusCodes.Status413PayloadTooLarge ? refusal.Code : StatusFor(refusal.Status)
        );
}

[JsonSerializable(typeof(CallableError))]
sealed partial class CallableErrorJson : JsonSerializerContext;
