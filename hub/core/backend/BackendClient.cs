using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>What the backend answered; <see cref="Problem"/> says in a few words why a request failed.</summary>
public readonly record struct BackendAnswer(int Status, string Body, string? Problem)
{
    public bool Succeeded => Problem is null;

    /// <summary>The body as JSON, or none when it is not JSON.</summary>
    public JsonNode? Json
    {
        get
        {
            try
            {
                return Body.Length == 0 ? null : JsonNode.Parse(Body);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }
}

/// <summary>
/// Requests to the maker's backend, under the one base address the settings give. Every request has a time-out, so
/// a backend that accepts a connection and never answers cannot hold start-up. An answer is awaited off the main
/// thread and handed back to whoever awaits it there. Addresses are never logged: some carry keys in their query.
/// </summary>
public sealed class BackendClient : IDisposable
{
    /// <summary>Long enough for a slow phone line, and short enough that start-up stays within its waits.</summary>
    public static TimeSpan RequestTimeout { get; } = TimeSpan.FromSeconds(8);

    readonly HttpClient http;
    readonly TimeSpan timeout;
    readonly Stage stage;

    /// <summary>A client for the running game, whose time its time-outs run on.</summary>
    public BackendClient(Stage stage, string baseAddress, TimeSpan? timeout = null)
    {
        BaseAddress = baseAddress.TrimEnd('/');
        this.timeout = timeout ?? RequestTimeout;
        this.stage = stage;
        // The time-out is the game's own, so that a test stepping the game by hand times out only on its frames.
        http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Wendlestrut", App.Version));
    }

    public string BaseAddress { get; }

    /// <summary>Posts JSON to a path under the base address, with a bearer token when one is given.</summary>
    public Task<BackendAnswer> PostAsync(string pathAndQuery, JsonNode body, string? bearerToken = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, AddressOf(pathAndQuery))
        {
            Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
        };
        if (bearerToken is { Length: > 0 })
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearerToken);
        return SendAsync(request);
    }

    public Task<BackendAnswer> GetAsync(string pathAndQuery) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get, AddressOf(pathAndQuery)));

    public void Dispose() => http.Dispose();

    string AddressOf(string pathAndQuery) => $"{BaseAddress}/{pathAndQuery.TrimStart('/')}";

    Task<BackendAnswer> SendAsync(HttpRequestMessage request) =>
        stage.SendWithin(timeout, late => AnswerAsync(request, late));

    async Task<BackendAnswer> AnswerAsync(HttpRequestMessage request, CancellationToken late)
    {
        using (request)
        {
            try
            {
                using HttpResponseMessage response = await http.SendAsync(request, late).ConfigureAwait(false);
                string body = await response.Content.ReadAsStringAsync(late).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                return new BackendAnswer(
                    status,
                    body,
                    response.IsSuccessStatusCode ? null : $"the backend answered {status} {ErrorMessageOf(body)}".Trim()
                );
            }
            catch (OperationCanceledException)
            {
                return new BackendAnswer(0, "", $"no answer within {timeout.TotalSeconds:0} s");
            }
            catch (HttpRequestException problem)
            {
                return new BackendAnswer(
                    0,
                    "",
                    problem.HttpRequestError switch
                    {
                        HttpRequestError.ConnectionError => "the backend cannot be reached",
                        HttpRequestError.NameResolutionError => "the backend's address is unknown",
                        _ => problem.Message,
                    }
                );
            }
        }
    }

    // The services' error shape: {"error": {"status": "...", "message": "..."}}.
    static string ErrorMessageOf(string body)
    {
        try
        {
            JsonNode? error = JsonNode.Parse(body)?["error"];
            return error is JsonObject ? $"{error["status"]}: {error["message"]}" : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
