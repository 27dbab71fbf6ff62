using Nakama;
using Wendlestrut.Hub.KorvanePlus;
using static Wendlestrut.Hub.GameServerTasks;

namespace Wendlestrut.Hub;

/// <summary>
/// The game server's calls: friends, users, boards, the played time and the account's deletion. Each runs only for a
/// signed-in player's session, and calls back on the main thread.
/// </summary>
public sealed class GameServerCalls(
    Stage stage,
    GameServerSession session,
    GameIdentity identity,
    Func<DataGames?> games
)
{
    public enum FriendType
    {
        Friends = 0,
        SentRequests = 1,
        ReceivedRequests = 2,
        Blocked = 3,
    }

    /// <summary>Played seconds up to the last save, on the engine's scaled clock.</summary>
    public float LastTimePlayed { get; set; }

    IClient Client => session.Client;

    ISocket Socket => session.Socket;

    Task<ISession>? Session => session.TaskSession;

    bool IsEmailSessionUp => session.IsEmailSessionUp;

    string CurrentUserId => session.CurrentUserId;

    public void ListFriendsAsync(FriendType listType, Action<IApiFriendList> friendsListed)
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            stage,
            Client.ListFriendsAsync(Session!.Result, (int)listType, 100, null),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                    friendsListed(listed.Result);
            }
        );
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
            stage,
            change,
            changed =>
            {
                if (changed.IsCompletedSuccessfully)
                {
                    if (Socket.IsConnected)
                        Forget(stage, followOnSocket());
                    done();
                    return;
                }
                stage.Log.Info(complaint + Problem(changed).Message);
                error(Problem(changed).Message);
            }
        );

    public void GetUsersAsync(List<string> userIds, Action<IApiUsers?> usersListed)
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            stage,
            Client.GetUsersAsync(Session!.Result, userIds, null, null),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                {
                    stage.Log.Info("[Nakama]-GetUsersAsync " + listed.Result.Users.Count());
                    usersListed(listed.Result);
                    return;
                }
                stage.Log.Info("[Nakama]-GetUsersAsync Error: " + Problem(listed).Message);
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
            stage,
            Api.RpcQueryNakamaIdAsync(Client, Session!.Result, query),
            found =>
            {
                if (found.IsCompletedSuccessfully)
                {
                    stage.Log.Info("[Nakama]-GetNakamaID" + found.Result.NakamaId);
                    result(found.Result.NakamaId);
                    return;
                }
                stage.Log.Info("[Nakama]-GetNakamaID Error: " + Problem(found).Message);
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
            stage,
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
                    stage.Log.Info("[Nakama]-SetLeaderboardRecord" + written.Result);
                    onCorrect(written.Result);
                    return;
                }
                stage.Log.Info("[Nakama]-SetLeaderboardRecord Error: " + Problem(written).Message);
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
            stage,
            listing(Session!.Result),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                {
                    stage.Log.Info("[Nakama]-GetLeaderboardRecords" + listed.Result.Records.Count());
                    onCorrect(listed.Result);
                    return;
                }
                stage.Log.Info("[Nakama]-GetLeaderboardRecords Error: " + Problem(listed).Message);
                error(Problem(listed).Message);
            }
        );
    }

    /// <summary>
    /// Adds the whole seconds played since the last save to this game's entry and saves the metadata. Each save adds
    /// only the time since the one before, so the saved total is the time played.
    /// </summary>
    public Task<bool> CloudSavePlayedTime()
    {
        if (games() is not { } gamesData)
        {
            stage.Log.Info("[Nakama]-Played time error");
            return Task.FromResult(false);
        }
        float now = stage.Clock.Time;
        float played = now - LastTimePlayed;
        // Only the whole seconds count now; the rest is carried to the next save rather than lost.
        int seconds = (int)played;
        LastTimePlayed += seconds;
        gamesData.AddTimePlayed(identity.GameName, seconds);
        stage.Log.Info("[Nakama]-Played time added successfully " + seconds);
        return session.CloudSaveMetadata();
    }

    public void DeleteAccount(Action accountDeleted, Action<string> error)
    {
        if (!IsEmailSessionUp)
            return;
        OnMainThread(
            stage,
            Client.DeleteAccountAsync(Session!.Result),
            deleted =>
            {
                if (deleted.IsCompletedSuccessfully)
                {
                    accountDeleted();
                    return;
                }
                stage.Log.Info("[Nakama]- Account deleting error:" + Problem(deleted).Message);
                error(Problem(deleted).Message);
            }
        );
    }
}
