/*
 * Keeps a live WebSocket for each connected player, passing presence changes and notifications
 * between players. RunAsync owns a socket from registration to cleanup and runs two loops over it:
 * ReceiveLoopAsync hands whole messages to Handle, while SendLoopAsync alone writes envelopes,
 * taking them from the connection's bounded queue. Handle, Publish and Notify never write to a
 * socket themselves; they go through Send, which only queues. The connection lists, the followers,
 * and each connection's Status and Following are shared between requests and are touched only
 * under one lock, with sending done after it is released. Every Begin on the activity is paired
 * with one End, whether the message is written, refused or dropped.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server.GameServer;

/// <summary>
/// The real-time socket: who is connected and with what status, who follows whom, and the envelopes of the game
/// server's socket protocol (status follow, unfollow and update answered by their "cid", presence events and
/// notifications). A socket that sends what cannot be read is told so; one that stops reading is closed, so that
/// nothing piles up for it.
/// </summary>
sealed class GameSocket(Action<string> warn, Activity activity)
{
    /// <summary>
    /// Also the size of the receive buffer, so raising it costs that much more memory for every
    /// open socket.
    /// </summary>
    public const int MaxMessageBytes = 16 * 1024;
    /// <summary>
    /// Envelopes that may wait for one peer; the write that finds this many waiting fails and costs
    /// the peer its connection.
    /// </summary>
    const int QueuedMessages = 256;
    /// <summary>
    /// Applies to one message at a time, not to the whole queue.
    /// </summary>
    static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(10);

    // Realtime error codes of the protocol.
    const int UnrecognizedPayload = 1;
    const int MissingPayload = 2;
    const int BadInput = 3;

    /// <summary>
    /// Guards both dictionaries below and the Status and Following of every connection in them.
    /// Envelopes are sent after leaving it, since Send serialises, may abort a socket and may run
    /// cancellation callbacks on the calling thread.
    /// </summary>
    readonly Lock guard = new();

    // Each user's sockets, so that asking after one user never walks everybody's.
    readonly Dictionary<string, List<Connection>> connections = [];
    /// <summary>
    /// Keyed by the id of the user being followed. An entry outlives that user's own sockets, so
    /// followers hear of it when the user comes back; it goes once its last follower leaves. It
    /// mirrors Connection.Following, and the two must change together.
    /// </summary>
    readonly Dictionary<string, HashSet<Connection>> followers = [];

    sealed class Connection(string userId, string username)
    {
        /// <summary>
        /// Covers only the meeting of Abort with the end of the handshake, apart from the outer
        /// lock, so aborting never waits on the shared tables.
        /// </summary>
        readonly Lock gate = new();
        WebSocket? socket;
        bool isAborted;

        public readonly string SessionId = Guid.NewGuid().ToString();
        public readonly string UserId = userId;
        public readonly string Username = username;
        public readonly HashSet<string> Following = [];
        /// <summary>
        /// The default full mode is Wait, under which TryWrite returns false on a full queue
        /// instead of dropping something; Send relies on that. SingleReader holds because RunAsync
        /// drains the queue only after the send loop has ended.
        /// </summary>
        public readonly Channel<byte[]> Outgoing = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(QueuedMessages) { SingleReader = true }
        );
        /// <summary>
        /// Cancelled to stop the send loop, either by Send when the queue refuses a message or by
        /// RunAsync during cleanup.
        /// </summary>
        public readonly CancellationTokenSource Closing = new();

        /// <summary>The published status; none while the player does not appear online.</summary>
        public string? Status;

        /// <summary>The socket once the handshake is over; what is queued before then waits for it.</summary>
        public WebSocket Socket
        {
            // Only the two loops read this, and RunAsync starts them after setting it.
            get => socket ?? throw new InvalidOperationException("The socket's handshake is not over.");
            set
            {
                lock (gate)
                {
                    // An Abort that came during the handshake found no socket to drop, so its flag
                    // is honoured here; without that the connection would go on after being given
                    // up.
                    socket = value;
                    if (isAborted)
                        value.Abort();
                }
            }
        }

        /// <summary>Drops the socket, or the one still in its handshake as soon as it is there.</summary>
        public void Abort()
        {
            lock (gate)
            {
                isAborted = true;
                socket?.Abort();
            }
        }
    }

    /// <summary>Whether the user has a socket on which it appears online.</summary>
    public bool IsOnline(string userId)
    {
        // One socket with a status is enough: a user with two sockets, one of them hidden, is
        // online.
        lock (guard)
            return connections.TryGetValue(userId, out List<Connection>? theirs)
                && theirs.Any(c => c.Status is not null);
    }

    /// <summary>
    /// Runs for the whole life of the socket and returns only when the connection is out of the
    /// tables and its queue is empty.
    /// </summary>
    public async Task RunAsync(HttpContext http, GameStore.User user, bool appearOnline)
    {
        // The user's socket counts before the handshake is answered: the client may act the moment it is, and what is
        // sent to the user from then on waits in the queue until the socket can take it.
        var connection = new Connection(user.Id, user.Username);
        lock (guard)
        {
            if (!connections.TryGetValue(user.Id, out List<Connection>? theirs))
                connections[user.Id] = theirs = [];
            theirs.Add(connection);
        }
        WebSocket? socket = null;
        // Already complete, so that the cleanup can await it even when the handshake failed and no
        // send loop was started.
        Task sending = Task.CompletedTask;
        try
        {
            // The keep-alive timeout matters to the receive loop, which has no time limit of its
            // own: a peer that vanished without closing stops answering pings, and the pending
            // receive then fails.
            socket = await http.WebSockets.AcceptWebSocketAsync(
                new WebSocketAcceptContext
                {
                    KeepAliveInterval = TimeSpan.FromSeconds(15),
                    KeepAliveTimeout = TimeSpan.FromSeconds(30),
                }
            );
            // Must come before the send loop starts, since that loop may find messages queued
            // during the handshake and needs the socket at once.
            connection.Socket = socket;
            sending = SendLoopAsync(connection);
            if (appearOnline)
                Publish(connection, "");
            await ReceiveLoopAsync(connection, http.RequestAborted);
        }
        catch (Exception problem) when (problem is WebSocketException or OperationCanceledException)
        {
            // The peer went away; what it followed and its presence are cleaned up below.
        }
        finally
        {
            // The order matters. Leaving the tables stops new senders from finding the connection,
            // completing the queue refuses those that already hold it, and cancelling ends the
            // send loop instead of letting it work through the backlog. The socket is disposed
            // last, when neither loop uses it.
            Disconnect(connection);
            connection.Outgoing.Writer.TryComplete();
            await connection.Closing.CancelAsync();
            await sending;
            // Gives back the count for messages no send loop took: those queued before a failed
            // handshake, or after the loop had already ended.
            while (connection.Outgoing.Reader.TryRead(out _))
                activity.End();
            socket?.Dispose();
        }
    }

    /// <summary>Sends a notification to every socket of the user; one who is not connected misses it.</summary>
    public void Notify(string userId, string subject, JsonObject content, int code, string senderId, DateTimeOffset now)
    {
        // The content travels as a string holding JSON, not as a nested object. All of the user's
        // sockets get the same notification id.
        var envelope = new JsonObject
        {
            ["notifications"] = new JsonObject
            {
                ["notifications"] = new JsonArray(
                    new JsonObject
                    {
                        ["id"] = Guid.NewGuid().ToString(),
                        ["subject"] = subject,
                        ["content"] = content.ToJsonString(),
                        ["code"] = code,
                        ["sender_id"] = senderId,
                        ["create_time"] = GameStore.Time(now.ToUnixTimeMilliseconds()),
                        ["persistent"] = true,
                    }
                ),
            },
        };
        List<Connection> targets;
        // Copied, because a socket connecting or leaving changes the list while the loop below
        // sends.
        lock (guard)
            targets = connections.TryGetValue(userId, out List<Connection>? theirs) ? [.. theirs] : [];
        foreach (Connection target in targets)
            Send(target, envelope);
    }

    async Task ReceiveLoopAsync(Connection connection, CancellationToken aborted)
    {
        // One buffer serves all messages of the connection; Handle runs to its end before the next
        // receive overwrites it.
        byte[] buffer = new byte[MaxMessageBytes];
        while (connection.Socket.State == WebSocketState.Open)
        {
            int length = 0;
            ValueWebSocketReceiveResult received;
            do
            {
                // Checked before reading on, so a message of exactly 16384 bytes passes if its end
                // arrives with its last byte, while one that fills the buffer and is still
                // unfinished closes the socket.
                if (length == buffer.Length)
                {
                    await connection.Socket.CloseOutputAsync(
                        WebSocketCloseStatus.MessageTooBig,
                        "Message too large.",
                        aborted
                    );
                    return;
                }
                received = await connection.Socket.ReceiveAsync(buffer.AsMemory(length), aborted);
                length += received.Count;
            } while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);
            if (received.MessageType == WebSocketMessageType.Close)
            {
                // Answers the peer's close frame, which completes the closing handshake.
                await connection.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", aborted);
                return;
            }
            // Spans the handling only. Replies queued by Handle begin their own count before this
            // one ends, so there is no gap between request and answer.
            activity.Begin();
            try
            {
                Handle(connection, buffer.AsSpan(0, length), received.MessageType == WebSocketMessageType.Text);
            }
            finally
            {
                activity.End();
            }
        }
    }

    void Handle(Connection connection, ReadOnlySpan<byte> message, bool isText)
    {
        JsonObject? envelope = null;
        try
        {
            // Binary messages and JSON that is not an object, such as an array or a bare null,
            // also end up as null here and get the same error as malformed text.
            envelope = isText ? JsonNode.Parse(message) as JsonObject : null;
        }
        catch (JsonException)
        {
            // Answered below as a message that could not be read.
        }
        if (envelope is null)
        {
            Send(connection, Error(null, UnrecognizedPayload, "Could not unmarshal envelope."));
            return;
        }
        // A cid that is not a string counts as absent, so the request gets no acknowledgement.
        string? cid = envelope["cid"] is JsonValue id && id.TryGetValue(out string? text) ? text : null;
        try
        {
            // The first known key wins, so an envelope carrying both a follow and an update is
            // only followed. A known status key whose value is not an object matches no branch and
            // ends in an error.
            if (envelope["status_follow"] is JsonObject follow)
                Acknowledge(connection, cid, "status", Follow(connection, follow));
            else if (envelope["status_unfollow"] is JsonObject unfollow)
            {
                Unfollow(connection, Strings(unfollow["user_ids"]));
                Acknowledge(connection, cid, null, null);
            }
            else if (envelope["status_update"] is JsonObject update)
            {
                // A missing, null or non-string status becomes null, which takes the connection
                // offline.
                string? status = update["status"] is JsonValue value && value.TryGetValue(out string? s) ? s : null;
                if (status is { Length: > 2048 })
                    throw new ArgumentException("Status must be 2048 characters or less.");
                Publish(connection, status);
                Acknowledge(connection, cid, null, null);
            }
            else if (envelope.ContainsKey("ping"))
                Acknowledge(connection, cid, "pong", new JsonObject());
            else if (envelope.Count == (cid is null ? 0 : 1))
                Send(connection, Error(cid, MissingPayload, "Missing message payload."));
            else
                Send(connection, Error(cid, UnrecognizedPayload, "Unrecognized message."));
        }
        catch (Exception problem) when (problem is ArgumentException or InvalidOperationException or FormatException)
        {
            // The exception's message goes to the client as it is, so the texts thrown by the
            // methods called above are part of the answer.
            Send(connection, Error(cid, BadInput, problem.Message));
        }
    }

    JsonObject Follow(Connection connection, JsonObject follow)
    {
        List<string> ids = Strings(follow["user_ids"]);
        // Counted before repeated ids are dropped: 1000 entries pass and 1001 are refused, even if
        // they name one user.
        if (ids.Count > 1000)
            throw new ArgumentException("Cannot follow more than 1000 users.");
        var presences = new JsonArray();
        // Registering as a follower and reading the current statuses happen under one lock, so a
        // concurrent Publish is either seen in this answer or sent as an event, never missed
        // between the two.
        lock (guard)
        {
            foreach (string id in ids)
            {
                if (!Guid.TryParse(id, out _))
                    throw new ArgumentException("Invalid user identifier.");
                // The user's own id and ids already followed are skipped without an error, and
                // their presences are left out of the answer.
                if (id == connection.UserId || !connection.Following.Add(id))
                    continue;
                if (!followers.TryGetValue(id, out HashSet<Connection>? those))
                    followers[id] = those = [];
                those.Add(connection);
                foreach (Connection other in connections.GetValueOrDefault(id) ?? [])
                {
                    // The cast picks the JsonNode overload of Add; without it the generic Add
                    // would be chosen.
                    if (other.Status is not null)
                        presences.Add((JsonNode)Presence(other, other.Status));
                }
            }
        }
        return new JsonObject { ["presences"] = presences };
    }

    void Unfollow(Connection connection, List<string> ids)
    {
        lock (guard)
        {
            foreach (string id in ids)
            {
                // Removing from Following first makes an id that was never followed a no-op.
                if (connection.Following.Remove(id) && followers.TryGetValue(id, out HashSet<Connection>? those))
                {
                    those.Remove(connection);
                    if (those.Count == 0)
                        followers.Remove(id);
                }
            }
        }
    }

    /// <summary>Sets the connection's status and tells its followers: the old presence leaves, the new one joins.</summary>
    void Publish(Connection connection, string? status)
    {
        List<Connection> audience;
        JsonObject presenceEvent;
        lock (guard)
        {
            string? old = connection.Status;
            connection.Status = status;
            var joins = new JsonArray();
            var leaves = new JsonArray();
            if (old is not null)
                leaves.Add((JsonNode)Presence(connection, old));
            if (status is not null)
                joins.Add((JsonNode)Presence(connection, status));
            // Going from offline to offline is no event. A change from "a" to "b" sends one leave
            // with "a" and one join with "b", both under the same session id.
            if (joins.Count == 0 && leaves.Count == 0)
                return;
            presenceEvent = new JsonObject
            {
                ["status_presence_event"] = new JsonObject { ["joins"] = joins, ["leaves"] = leaves },
            };
            // Taken in the same locked step as the status change and copied, so the sending below
            // needs no lock.
            audience = followers.TryGetValue(connection.UserId, out HashSet<Connection>? those) ? [.. those] : [];
        }
        foreach (Connection follower in audience)
            Send(follower, presenceEvent);
    }

    void Disconnect(Connection connection)
    {
        // Done first, and outside the lock below, so that followers get the leave; a connection
        // that never had a status causes no event.
        Publish(connection, null);
        lock (guard)
        {
            if (connections.TryGetValue(connection.UserId, out List<Connection>? theirs))
            {
                theirs.Remove(connection);
                if (theirs.Count == 0)
                    connections.Remove(connection.UserId);
            }
            // Following lists just the entries this connection was added to, which spares a search
            // through all followers.
            foreach (string id in connection.Following)
            {
                if (followers.TryGetValue(id, out HashSet<Connection>? those))
                {
                    those.Remove(connection);
                    if (those.Count == 0)
                        followers.Remove(id);
                }
            }
            connection.Following.Clear();
        }
    }

    void Send(Connection connection, JsonObject envelope)
    {
        // A peer that lets its queue fill has stopped reading: it is closed rather than kept waiting on.
        activity.Begin();
        // Begin comes before the write because the send loop may take the message, send it and
        // call End before TryWrite returns. A completed queue refuses the message just as a full
        // one does, so a sender holding a connection that has just left lands here too.
        if (!connection.Outgoing.Writer.TryWrite(Encoding.UTF8.GetBytes(envelope.ToJsonString())))
        {
            activity.End();
            connection.Abort();
            connection.Closing.Cancel();
        }
    }

    async Task SendLoopAsync(Connection connection)
    {
        try
        {
            await foreach (byte[] message in connection.Outgoing.Reader.ReadAllAsync(connection.Closing.Token))
            {
                try
                {
                    // Made anew for each message, so the ten seconds start when its sending
                    // starts; the link also lets Closing interrupt a send under way.
                    using var timeout = CancellationTokenSource.CreateLinkedTokenSource(connection.Closing.Token);
                    timeout.CancelAfter(SendTimeout);
                    await connection.Socket.SendAsync(message, WebSocketMessageType.Text, true, timeout.Token);
                }
                finally
                {
                    // The message has left the queue, so the drain below cannot count it; it is
                    // ended here whether or not the send succeeded.
                    activity.End();
                }
            }
        }
        catch (Exception problem)
            when (problem is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A socket that does not take what is sent within the time-out is given up.
            connection.Abort();
        }
        catch (Exception problem)
        {
            // Must not escape: RunAsync awaits this task in its cleanup, and an exception there
            // would skip the last drain and the disposal. Aborting makes the pending receive fail,
            // which is what brings RunAsync to that cleanup.
            warn($"A game-server socket failed while sending: {problem.GetType().Name}: {problem.Message}");
            connection.Abort();
        }
        finally
        {
            // What was queued and will never be written is no longer in hand.
            while (connection.Outgoing.Reader.TryRead(out _))
                activity.End();
        }
    }

    static JsonObject Presence(Connection connection, string status) =>
        new()
        {
            ["user_id"] = connection.UserId,
            ["session_id"] = connection.SessionId,
            ["username"] = connection.Username,
            ["persistence"] = false,
            ["status"] = status,
        };

    /// <summary>Answers a request that asked for an answer by giving a "cid"; the others are answered only when they fail.</summary>
    void Acknowledge(Connection connection, string? cid, string? name, JsonObject? body)
    {
        if (cid is not null)
            Send(connection, Reply(cid, name, body));
    }

    /// <summary>
    /// Without a name the answer is the bare cid, as in {"cid":"7"}; with one the body goes under
    /// it, as in {"cid":"7","pong":{}}.
    /// </summary>
    static JsonObject Reply(string? cid, string? name, JsonObject? body)
    {
        var envelope = new JsonObject();
        if (cid is not null)
            envelope["cid"] = cid;
        if (name is not null)
            envelope[name] = body;
        return envelope;
    }

    /// <summary>
    /// Callers hand this to Send directly rather than to Acknowledge, so a failure is reported even
    /// without a cid.
    /// </summary>
    static JsonObject Error(string? cid, int code, string message) =>
        Reply(cid, "error", new JsonObject { ["code"] = code, ["message"] = message });

    /// <summary>
    /// A missing list counts as empty, so following or unfollowing nobody succeeds. One entry that
    /// is not a string rejects the whole list, and as callers read it before changing anything,
    /// nothing is then followed or unfollowed.
    /// </summary>
    static List<string> Strings(JsonNode? node)
    {
        var list = new List<string>();
        if (node is null)
            return list;
        if (node is not JsonArray array)
            throw new ArgumentException("Expected a list of user identifiers.");
        foreach (JsonNode? item in array)
        {
            if (item is JsonValue value && value.TryGetValue(out string? text))
                list.Add(text);
            else
                throw new ArgumentException("Expected a list of user identifiers.");
        }
        return list;
    }
}
