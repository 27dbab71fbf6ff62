using System.Text.Json;
using Nakama;

namespace Wendlestrut.Hub;

/// <summary>
/// The game server's socket, with its exchanges counted as the game's work in flight: a request from the moment it
/// is sent until its answer has been handed on, and a message the server sends of its own until it has been handed
/// on. Those who hear a message hand it to the main thread at once, so the count ends with the message in its queue.
/// The socket runs its connection on the pool, never waiting on the main thread.
/// </summary>
sealed class CountedSocketAdapter(ISocketAdapter inner, Stage stage) : ISocketAdapter
{
    readonly HashSet<string> asked = [];

    public event Action? Connected
    {
        add => inner.Connected += value;
        remove => inner.Connected -= value;
    }

    public event Action<string>? Closed
    {
        add => inner.Closed += value;
        remove => inner.Closed -= value;
    }

    public event Action<Exception>? ReceivedError
    {
        add => inner.ReceivedError += value;
        remove => inner.ReceivedError -= value;
    }

    public event Action<ArraySegment<byte>>? Received;

    public bool IsConnected => inner.IsConnected;

    public bool IsConnecting => inner.IsConnecting;

    public async Task CloseAsync()
    {
        try
        {
            await stage.Pending.Track(Task.Run(inner.CloseAsync)).ConfigureAwait(false);
        }
        finally
        {
            Unanswered();
        }
    }

    public Task ConnectAsync(Uri uri, int timeout)
    {
        inner.Received -= Hand;
        inner.Received += Hand;
        inner.Closed -= OnClosed;
        inner.Closed += OnClosed;
        return stage.Pending.Track(Task.Run(() => inner.ConnectAsync(uri, timeout)));
    }

    public Task SendAsync(ArraySegment<byte> buffer, bool reliable = true, CancellationToken canceller = default)
    {
        string? id = IdOf(buffer);
        if (id is not null)
        {
            lock (asked)
                id = asked.Add(id) ? id : null;
            if (id is not null)
                stage.Pending.Begin();
        }
        Task sending = stage.Pending.Track(Task.Run(() => inner.SendAsync(buffer, reliable, canceller)));
        if (id is not null)
            sending.ContinueWith(
                _ => Answered(id),
                CancellationToken.None,
                TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        return sending;
    }

    void OnClosed(string reason) => Unanswered();

    // An answer handed on, or a request that never left.
    void Answered(string id)
    {
        bool counted;
        lock (asked)
            counted = asked.Remove(id);
        if (counted)
            stage.Pending.End();
    }

    void Hand(ArraySegment<byte> message)
    {
        stage.Pending.Begin();
        try
        {
            Received?.Invoke(message);
        }
        finally
        {
            stage.Pending.End();
            if (IdOf(message) is { } id)
                Answered(id);
        }
    }

    // A closed socket answers nothing more: what it was asked stops counting.
    void Unanswered()
    {
        int dropped;
        lock (asked)
        {
            dropped = asked.Count;
            asked.Clear();
        }
        for (int i = 0; i < dropped; i++)
            stage.Pending.End();
    }

    // The request's id that an envelope carries, if it is a request or its answer.
    static string? IdOf(ArraySegment<byte> envelope)
    {
        try
        {
            var reader = new Utf8JsonReader(envelope);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("cid"))
                    return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                reader.Skip();
            }
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
