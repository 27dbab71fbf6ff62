using Nakama;
using Wendlestrut.Hub.KorvanePlus;

namespace Wendlestrut.Hub;

// Friends, users, boards, focus and quit, played time and account deletion: each runs only for a signed-in player's
// session, and calls back on the main thread.
public partial class KorvaneNakamaManager
{
    /// <summary>One page of a board. A cursor is empty or missing when there is no such page.</summary>
    public struct LeaderboardData
    {
        public List<LeaderboardRecordData>? Records { get; set; }
        public string? NextPageCursor { get; set; }
        public string? PrevPageCursor { get; set; }

        public void SetRecords(IEnumerable<IApiLeaderboardRecord> serverRecords) =>
            Records = [.. serverRecords.Select(LeaderboardRecordData.From)];
    }

    /// <summary>One line of a board, copied from the server's record. The server sends its numbers as decimal text.</summary>
    public struct LeaderboardRecordData
    {
        public string CreateTime { get; set; }
        public string ExpiryTime { get; set; }
        public string LeaderboardId { get; set; }
        public int MaxNumScore { get; set; }
        public string Metadata { get; set; }
        public int NumScore { get; set; }
        public string OwnerId { get; set; }
        public string Rank { get; set; }
        public string Score { get; set; }
        public string Subscore { get; set; }
        public string UpdateTime { get; set; }
        public string Username { get; set; }

        public static LeaderboardRecordData From(IApiLeaderboardRecord record) =>
            new()
            {
                CreateTime = record.CreateTime ?? "",
                ExpiryTime = record.ExpiryTime ?? "",
                LeaderboardId = record.LeaderboardId ?? "",
                MaxNumScore = record.MaxNumScore,
                Metadata = record.Metadata ?? "",
                NumScore = record.NumScore,
                OwnerId = record.OwnerId ?? "",
                Rank = record.Rank ?? "",
                Score = record.Score ?? "",
                Subscore = record.Subscore ?? "",
                UpdateTime = record.UpdateTime ?? "",
                Username = record.Username ?? "",
            };
    }

    public void AddFriendAsync(string friendId, Action friendAdded, Action<string> error)
    {
        if (IsEmailSessionUp)
            ChangeFriendship(
                Client.AddFriendsAsync(Session!.Result, [friendId], null),
                () => Socket.FollowUsersAsync([friendId]),
                "[Nakama]- Friend adding error:",
                friendAdded,
                error
            );
    }

    public void DeleteFriendAsync(string friendId, Action friendDeleted, Action<string> error)
    {
        if (IsEmailSessionUp)
            ChangeFriendship(
                Client.DeleteFriendsAsync(Session!.Result, [friendId], null),
                () => Socket.UnfollowUsersAsync([friendId]),
                "[Nakama]- Friend deleting error:",
                friendDeleted,
                error
            );
    }

    // Adding and removing a friend end alike: the socket follows the change, and a failure is logged and handed on.
    void ChangeFriendship(
        Task change,
        Func<Task> followOnSocket,
        string complaint,
        Action done,
        Action<string> error
    ) =>
        OnMainThread(
            change,
            changed =>
            {
                if (changed.IsCompletedSuccessfully)
                {
                    if (Socket.IsConnected)
                        Forget(followOnSocket());
                    done();
                    return;
                }
                Log.Info(complaint + Problem(changed).Message);
                error(Problem(changed).Message);
            }
        );

    public void GetUsersAsync(List<string> userIds, Action<IApiUsers?> usersListed)
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            Client.GetUsersAsync(Session!.Result, userIds, null, null),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                {
                    Log.Info("[Nakama]-GetUsersAsync " + listed.Result.Users.Count());
                    usersListed(listed.Result);
                    return;
                }
                Log.Info("[Nakama]-GetUsersAsync Error: " + Problem(listed).Message);
                usersListed(null);
            }
        );
    }

    public void GetNakamaID(string customId, Action<string> result, Action<string?> error)
    {
        if (!IsEmailSessionUp)
            return;
        var query = new QueryNakamaUserID
        {
            CustomId = customId,
            UserId = CurrentUserId,
            KorvanePlus = true,
        };
        OnMainThread(
            Api.RpcQueryNakamaIdAsync(Client, Session!.Result, query),
            found =>
            {
                if (found.IsCompletedSuccessfully)
                {
                    Log.Info("[Nakama]-GetNakamaID" + found.Result.NakamaId);
                    result(found.Result.NakamaId);
                    return;
                }
                Log.Info("[Nakama]-GetNakamaID Error: " + Problem(found).Message);
                error(found.IsCanceled ? null : Problem(found).Message);
            }
        );
    }

    public void SetLeaderboardRecord(
        string boardId,
        long score,
        long subscore,
        Action<IApiLeaderboardRecord> onCorrect,
        Action<string> error,
        string? metadata = null
    )
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            Client.WriteLeaderboardRecordAsync(
                Session!.Result,
                boardId,
                score,
                subscore,
                metadata,
                ApiOperator.NO_OVERRIDE
            ),
            written =>
            {
                if (written.IsCompletedSuccessfully)
                {
                    Log.Info("[Nakama]-SetLeaderboardRecord" + written.Result);
                    onCorrect(written.Result);
                    return;
                }
                Log.Info("[Nakama]-SetLeaderboardRecord Error: " + Problem(written).Message);
                error(Problem(written).Message);
            }
        );
    }

    public void GetLeaderboardRecords(
        string boardId,
        List<string>? ownerIds,
        Action<IApiLeaderboardRecordList> onCorrect,
        Action<string> error,
        int limit = 20,
        string? cursor = null
    ) =>
        Listed(
            session => Client.ListLeaderboardRecordsAsync(session, boardId, ownerIds, null, limit, cursor),
            onCorrect,
            error
        );

    public void GetLeaderboardsRecordsAroundUser(
        string boardId,
        string ownerId,
        Action<IApiLeaderboardRecordList> onCorrect,
        Action<string> error,
        int limit = 20,
        string? cursor = null
    ) =>
        Listed(
            session => Client.ListLeaderboardRecordsAroundOwnerAsync(session, boardId, ownerId, null, limit, cursor),
            onCorrect,
            error
        );

    /// <summary>Lists a board for a signed-in session that is up, and calls one of the two back on the main thread.</summary>
    void Listed(
        Func<ISession, Task<IApiLeaderboardRecordList>> listing,
        Action<IApiLeaderboardRecordList> onCorrect,
        Action<string> error
    )
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            listing(Session!.Result),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                {
                    Log.Info("[Nakama]-GetLeaderboardRecords" + listed.Result.Records.Count());
                    onCorrect(listed.Result);
                    return;
                }
                Log.Info("[Nakama]-GetLeaderboardRecords Error: " + Problem(listed).Message);
                error(Problem(listed).Message);
            }
        );
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            OnFocusBack();
        else
            OnFocusLost();
    }

    void OnFocusLost()
    {
        Log.Info("[Nakama]-Application Paused");
        if (isAuthenticating || !IsNakamaInit || IsNakamaErrored)
            return;
        if (Socket.IsConnected)
        {
            _ = UpdateStatusAsync("away");
            _ = CloudSavePlayedTime();
        }
    }

    void OnFocusBack()
    {
        Log.Info("[Nakama]-Application Un-Paused");
        if (IsNakamaErrored)
        {
            Log.Info("[Nakama]-Application Un-Paused sesion errored");
            SessionAuth();
        }
        else if (!IsNakamaInit || Socket.IsConnecting)
            Log.Info("[Nakama]-Application Un-Paused while init is still in process");
        else if (Socket.IsConnected)
        {
            Log.Info("[Nakama]-Application Correctly Un-Paused");
            _ = UpdateStatusAsync(KorvanePlusSystemOptions.Instance.GameName);
        }
        else
            SessionAuth();
    }

    protected override void OnQuit() => OnApplicationQuit();

    /// <summary>
    /// The player goes off line for its followers, the played time is saved, then the socket closes, all before this
    /// returns or <see cref="QuitBound"/> has passed.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (!Socket.IsConnected)
            return;
        Hub.RemoveSocialListeners();
        Socket.ReceivedNotification -= OnNotificationReveived;
        Socket.ReceivedStatusPresence -= OnFriendPresenceUpdate;

        // The loop has run its last frame, so nothing handed to the main thread would ever run: the three calls go
        // one after the other on the pool while this thread waits. It touches nothing meanwhile, so the played-time
        // save may read the hub's state from there.
        Task quitting = Task.Run(async () =>
        {
            await Ended(Socket.UpdateStatusAsync(null)).ConfigureAwait(false);
            await Ended(CloudSavePlayedTime()).ConfigureAwait(false);
            await Ended(Socket.CloseAsync()).ConfigureAwait(false);
        });
        if (!quitting.Wait(QuitBound))
            Log.Warning("[Nakama]-The game server did not answer in time at quit; the played time may not be saved");
    }

    /// <summary>How long the quit waits for the game server, so that a server that never answers cannot hold it.</summary>
    public static TimeSpan QuitBound { get; } = TimeSpan.FromSeconds(2);

    // Each step of the quit goes on whatever became of the one before: a failed status still leaves a save to make.
    static async Task Ended(Task step)
    {
        try
        {
            await step.ConfigureAwait(false);
        }
        catch (Exception problem)
        {
            Log.Info("[Nakama]-Quit: " + problem.Message);
        }
    }

    /// <summary>
    /// Adds the whole seconds played since the last save to this game's entry and saves the metadata. Each save adds
    /// only the time since the one before, so the saved total is the time played.
    /// </summary>
    public Task<bool> CloudSavePlayedTime()
    {
        if (Hub.GetGamesData() is not { } games)
        {
            Log.Info("[Nakama]-Played time error");
            return Task.FromResult(false);
        }
        float now = Clock.Time;
        float played = now - LastTimePlayed;
        // Only the whole seconds count now; the rest is carried to the next save rather than lost.
        int seconds = (int)played;
        LastTimePlayed += seconds;
        games.AddTimePlayed(seconds);
        Log.Info("[Nakama]-Played time added successfully " + seconds);
        return CloudSaveMetadata();
    }

    public void DeleteAccount(Action accountDeleted, Action<string> error)
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            Client.DeleteAccountAsync(Session!.Result),
            deleted =>
            {
                if (deleted.IsCompletedSuccessfully)
                {
                    accountDeleted();
                    return;
                }
                Log.Info("[Nakama]- Account deleting error:" + Problem(deleted).Message);
                error(Problem(deleted).Message);
            }
        );
    }
}
