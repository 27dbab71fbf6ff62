using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>What a callable function answered: its result, or the protocol's error status and message.</summary>
public readonly record struct FunctionAnswer(JsonNode? Result, string? ErrorStatus, string? ErrorMessage)
{
    public bool Succeeded => ErrorStatus is null;
}

/// <summary>
/// The backend's callable functions: a call is a POST of {"data": ...} to the function's name, answered
/// {"result": ...} or {"error": {"status", "message"}}, with the signed-in user's ID token as a bearer header.
/// </summary>
public sealed class CallableFunctions(BackendApp app)
{
    public BackendApp App { get; } = app;

    public async Task<FunctionAnswer> CallAsync(string name, JsonNode? data, string? idToken = null)
    {
        BackendAnswer answer = await App.Client.PostAsync(
            Uri.EscapeDataString(name),
            new JsonObject { ["data"] = data },
            idToken
        );
        JsonNode? json = answer.Json;
        if (json?["error"] is JsonObject error)
            return new FunctionAnswer(null, error["status"]?.ToString() ?? "INTERNAL", error["message"]?.ToString());
        if (!answer.Succeeded)
            return new FunctionAnswer(null, answer.Status == 0 ? "UNAVAILABLE" : "INTERNAL", answer.Problem);
        if (json is not JsonObject body || !body.ContainsKey("result"))
            return new FunctionAnswer(null, "INTERNAL", "The answer holds no result.");
        return new FunctionAnswer(body["result"]?.DeepClone(), null, null);
    }
}
