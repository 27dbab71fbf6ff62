namespace Korvane.Liveops.Messaging;

/// <summary>Fetches a document or picture from the live-ops server.</summary>
public interface IWebGetter
{
    /// <summary>The body of a successful answer; throws <see cref="WebGetException"/> on any failure.</summary>
    Task<byte[]> Get(string url, TimeSpan? timeout);
}

/// <summary>A request that failed: no answer, an error status, or a time-out.</summary>
public sealed class WebGetException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// GET requests over HTTP and HTTPS, for the game they are made for: its time-outs run on that game's time, and the game
/// counts the request as in flight.
/// </summary>
public sealed class HttpWebGetter(HttpClient client, Stage stage) : IWebGetter
{
    public Task<byte[]> Get(string url, TimeSpan? timeout) =>
        stage.SendWithin(timeout ?? Timeout.InfiniteTimeSpan, late => GetAsync(url, late));

    async Task<byte[]> GetAsync(string url, CancellationToken late)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new WebGetException($"Not a web address: {url}");
        try
        {
            using HttpResponseMessage answer = await client.GetAsync(address, late).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
                throw new WebGetException($"HTTP/1.1 {(int)answer.StatusCode} {answer.ReasonPhrase}");
            return await answer.Content.ReadAsByteArrayAsync(late).ConfigureAwait(false);
        }
        catch (OperationCanceledException exception)
        {
            throw new WebGetException("Request timeout", exception);
        }
        catch (HttpRequestException exception)
        {
            throw new WebGetException(exception.Message, exception);
        }
    }
}
