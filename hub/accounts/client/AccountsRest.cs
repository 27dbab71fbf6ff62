using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>
/// The accounts REST as the hosted service and its emulator speak it: Identity Toolkit v1 under
/// "identitytoolkit.googleapis.com/v1/accounts:METHOD" and the Secure Token exchange under
/// "securetoken.googleapis.com/v1/token", both with the API key in the query, below the "accounts" address. Refusals
/// become <see cref="BackendAuthException"/>s with the code the service's message stands for. Neither addresses nor
/// bodies are ever logged: they carry keys, codes and tokens.
/// </summary>
public sealed class AccountsRest : IDisposable
{
    const string Toolkit = "identitytoolkit.googleapis.com/v1/accounts:";
    const string SecureToken = "securetoken.googleapis.com/v1/token";

    readonly HttpClient http;
    readonly string root;
    readonly string apiKey;
    readonly TimeSpan timeout;
    readonly Stage stage;

    /// <summary>A client for the running game, whose time its time-outs run on.</summary>
    public AccountsRest(Stage stage, string accountsAddress, string apiKey, TimeSpan? timeout = null)
    {
        root = RootOf(accountsAddress);
        this.apiKey = apiKey;
        this.timeout = timeout ?? BackendClient.RequestTimeout;
        this.stage = stage;
        http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Wendlestrut", App.Version));
    }

    /// <summary>One Identity Toolkit method, such as "signInWithEmailLink", with its JSON body.</summary>
    public Task<JsonObject> CallAsync(string method, JsonObject body) =>
        SendAsync(
            $"{root}{Toolkit}{method}?key={Uri.EscapeDataString(apiKey)}",
            new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json")
        );

    /// <summary>Trades a refresh token for a new ID token, form-encoded as the service documents it.</summary>
    public Task<JsonObject> RefreshAsync(string refreshToken) =>
        SendAsync(
            $"{root}{SecureToken}?key={Uri.EscapeDataString(apiKey)}",
            new FormUrlEncodedContent([new("grant_type", "refresh_token"), new("refresh_token", refreshToken)])
        );

    public void Dispose() => http.Dispose();

    /// <summary>
    /// What the services' paths follow: an emulator's or a server's address and a slash, or for the hosted service
    /// the scheme alone ("https://"), which the services' own host names complete.
    /// </summary>
    public static string RootOf(string accountsAddress) =>
        accountsAddress.EndsWith("://", StringComparison.Ordinal)
            ? accountsAddress
            : accountsAddress.TrimEnd('/') + "/";

    Task<JsonObject> SendAsync(string url, HttpContent content) =>
        stage.SendWithin(timeout, late => AnswerAsync(url, content, late));

    async Task<JsonObject> AnswerAsync(string url, HttpContent content, CancellationToken late)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new BackendAuthException(
                AuthErrorCode.NetworkRequestFailed,
                $"The setting \"{BackendAuth.AccountsSetting}\" names no accounts service."
            );
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        string body;
        int status;
        try
        {
            using HttpResponseMessage response = await http.SendAsync(request, late).ConfigureAwait(false);
            body = await response.Content.ReadAsStringAsync(late).ConfigureAwait(false);
            status = (int)response.StatusCode;
        }
        catch (Exception problem) when (problem is HttpRequestException or OperationCanceledException)
        {
            throw new BackendAuthException(
                AuthErrorCode.NetworkRequestFailed,
                problem is OperationCanceledException
                    ? $"The accounts service gave no answer within {timeout.TotalSeconds:0} s."
                    : "The accounts service cannot be reached."
            );
        }
        JsonNode? json = ParseOrNone(body);
        if (status is >= 200 and < 300 && json is JsonObject answer)
            return answer;
        string message = json?["error"]?["message"] is JsonValue text && text.TryGetValue(out string? said) ? said : "";
        throw new BackendAuthException(
            CodeOf(message),
            message.Length > 0 ? message : $"The accounts service answered {status}."
        );
    }

    static JsonNode? ParseOrNone(string body)
    {
        try
        {
            return body.Length == 0 ? null : JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The code that a refusal's message stands for. The message is a fixed word, sometimes followed by " : " and an
    /// explanation ("WEAK_PASSWORD : Password should be at least 6 characters").
    /// </summary>
    public static AuthErrorCode CodeOf(string message)
    {
        string word = message.Split(" : ", 2)[0].Trim();
        if (word.StartsWith("API key not valid", StringComparison.Ordinal))
            return AuthErrorCode.InvalidApiKey;
        return word switch
        {
            "INVALID_CUSTOM_TOKEN" => AuthErrorCode.InvalidCustomToken,
            "CREDENTIAL_MISMATCH" => AuthErrorCode.CustomTokenMismatch,
            "INVALID_OOB_CODE" => AuthErrorCode.InvalidActionCode,
            "EXPIRED_OOB_CODE" => AuthErrorCode.ExpiredActionCode,
            "INVALID_EMAIL" => AuthErrorCode.InvalidEmail,
            "MISSING_EMAIL" => AuthErrorCode.MissingEmail,
            "MISSING_PASSWORD" => AuthErrorCode.MissingPassword,
            "EMAIL_NOT_FOUND" or "USER_NOT_FOUND" => AuthErrorCode.UserNotFound,
            "INVALID_PASSWORD" => AuthErrorCode.WrongPassword,
            "INVALID_LOGIN_CREDENTIALS" or "INVALID_IDP_RESPONSE" => AuthErrorCode.InvalidCredential,
            "USER_DISABLED" => AuthErrorCode.UserDisabled,
            "EMAIL_EXISTS" => AuthErrorCode.EmailAlreadyInUse,
            "WEAK_PASSWORD" => AuthErrorCode.WeakPassword,
            "TOO_MANY_ATTEMPTS_TRY_LATER" => AuthErrorCode.TooManyRequests,
            "TOKEN_EXPIRED" or "CREDENTIAL_TOO_OLD_LOGIN_AGAIN" => AuthErrorCode.UserTokenExpired,
            "INVALID_ID_TOKEN" or "INVALID_REFRESH_TOKEN" or "MISSING_ID_TOKEN" => AuthErrorCode.InvalidUserToken,
            "USER_MISMATCH" => AuthErrorCode.UserMismatch,
            "OPERATION_NOT_ALLOWED" or "PASSWORD_LOGIN_DISABLED" => AuthErrorCode.OperationNotAllowed,
            "QUOTA_EXCEEDED" => AuthErrorCode.QuotaExceeded,
            "INVALID_API_KEY" => AuthErrorCode.InvalidApiKey,
            "MISSING_OOB_CODE" => AuthErrorCode.InvalidActionCode,
            _ => AuthErrorCode.Failure,
        };
    }
}
