using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>A callable function refused a call: the protocol's status ("INVALID_ARGUMENT", "UNAUTHENTICATED", ...).</summary>
public sealed class FunctionsException(string status, string message) : Exception($"{status}: {message}")
{
    public string Status { get; } = status;
}

/// <summary>
/// One named function of the backend, called as the signed-in player: his ID token goes with the call when somebody is
/// signed in.
/// </summary>
public sealed class CallableReference(CallableFunctions functions, string name, Func<BackendUser?> signedIn)
{
    public string Name { get; } = name;

    /// <summary>The function's result data; a refusal or a failed call faults the task.</summary>
    public async Task<JsonNode?> CallAsync(JsonNode? data)
    {
        string? idToken = null;
        if (signedIn() is { } user)
        {
            try
            {
                idToken = await user.TokenAsync();
            }
            catch (BackendAuthException refused) when (refused.ErrorCode != AuthErrorCode.NetworkRequestFailed)
            {
                // The sign-in has just ended (the account is gone or was revoked): the call goes as nobody's.
                idToken = null;
            }
        }
        FunctionAnswer answer = await functions.CallAsync(Name, data, idToken);
        return answer.Succeeded
            ? answer.Result
            : throw new FunctionsException(answer.ErrorStatus!, answer.ErrorMessage ?? "");
    }
}
