using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.Wire;

/// <summary>The error body of Google's REST services: {"error": {"code", "message", "status", "details"?}}.</summary>
sealed record GoogleError([property: JsonPropertyName("error")] GoogleError.Inner Error)
{
    public sealed record Inner(
        [property: JsonPropertyName("code")] int Code,
        [property: JsonPropertyName("message")] string Message,
        [property: JsonPropertyName("errors")] IReadOnlyList<Item> Errors,
        [property: JsonPropertyName("status")] string Status,
        [property: JsonPropertyName("details"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
            IReadOnlyList<ErrorInfo>? Details = null
    );

    /// <summary>The older list of the same error that Google's services still send beside it.</summary>
    public sealed record Item(
        [property: JsonPropertyName("message")] string Message,
        [property: JsonPropertyName("domain")] string Domain,
        [property: JsonPropertyName("reason")] string Reason
    );

    static IReadOnlyList<Item> ItemsOf(string message, string status) =>
        [
            new Item(
                message,
                "global",
                status switch
                {
                    "INVALID_ARGUMENT" => "badRequest",
                    "PERMISSION_DENIED" => "forbidden",
                    "NOT_FOUND" => "notFound",
                    _ => "backendError",
                }
            ),
        ];

    /// <summary>The machine-readable reason Google adds to some errors, such as API_KEY_INVALID.</summary>
    public sealed record ErrorInfo(
        [property: JsonPropertyName("@type")] string Type,
        [property: JsonPropertyName("reason")] string Reason,
        [property: JsonPropertyName("domain")] string Domain
    );

    public static IResult Of(Refusal refusal) =>
        Answer.Full(
            new GoogleError(
                new Inner(refusal.Code, refusal.Message, ItemsOf(refusal.Message, refusal.Status), refusal.Status)
            ),
            statusCode: refusal.Code
        );

    public static IResult Of(int code, string status, string message, string? reason = null) =>
        Answer.Full(
            new GoogleError(
                new Inner(
                    code,
                    message,
                    ItemsOf(message, status),
                    status,
                    reason is null
                        ? null
                        : [new ErrorInfo("type.googleapis.com/google.rpc.ErrorInfo", reason, "googleapis.com")]
                )
            ),
            statusCode: code
        );
}

[JsonSerializable(typeof(GoogleError))]
sealed partial class GoogleErrorJson : JsonSerializerContext;
