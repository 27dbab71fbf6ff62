namespace Wendlestrut.Server.Wire;

/// <summary>A request turned down: its HTTP status, the canonical status name and the message the peer is shown.</summary>
sealed class Refusal(int code, string status, string message) : Exception(message)
{
    public int Code { get; } = code;
    public string Status { get; } = status;

    public static Refusal InvalidArgument(string message) => new(400, "INVALID_ARGUMENT", message);

    public static Refusal PermissionDenied(string message) => new(403, "PERMISSION_DENIED", message);

    public static Refusal NotFound(string message) => new(404, "NOT_FOUND", message);

    public static Refusal TooLarge(int limit = Body.Limit) =>
        new(413, "INVALID_ARGUMENT", $"Request payload size exceeds the limit: {limit} bytes.");
}
