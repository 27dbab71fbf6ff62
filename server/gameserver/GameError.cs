using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.GameServer;

/// <summary>
/// A game-server request turned down, as the game server's gateway answers: the HTTP status of the gRPC code and a body
/// of {"code", "message"}, which the game-server client turns into its own exception.
/// </summary>
sealed class GameError(int grpcCode, string message) : Exception(message)
{
    public const int InvalidArgument = 3;
    public const int NotFound = 5;
    public const int AlreadyExists = 6;
    public const int PermissionDenied = 7;
    public const int ResourceExhausted = 8;
    public const int Internal = 13;
    public const int Unauthenticated = 16;

    public int GrpcCode { get; } = grpcCode;

    public int HttpStatus =>
        GrpcCode switch
        {
            InvalidArgument => 400,
            NotFound => 404,
            AlreadyExists => 409,
            PermissionDenied => 403,
            ResourceExhausted => 413,
            Unauthenticated => 401,
            _ => 500,
        };

    public static GameError Invalid(string message) => new(InvalidArgument, message);

    public static GameError Missing(string message) => new(NotFound, message);

    public static GameError Unauthorised(string message) => new(Unauthenticated, message);

    public IResult ToResult() =>
        Results.Text(
            new JsonObject { ["code"] = GrpcCode, ["message"] = Message }.ToJsonString(),
            "application/json",
            statusCode: HttpStatus
        );
}
