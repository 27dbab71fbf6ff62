/*
 * Supplies the signed-out answers of the social calls: the queries return false, and each request
 * invokes onError before it returns, so a caller must be ready for its callback to run inside the
 * call. No state is kept, so call order doesn't matter, and the virtual methods let a subclass
 * substitute real answers.
 */
using static Wendlestrut.Hub.KorvaneNakamaManager;

namespace Wendlestrut.Hub;

// With nobody signed in, every request is refused at once.
public partial class korvanePlusSystem
{
    const string CannotGet = "Anonymous user cannot get leaderboards";
    const string CannotSet = "Anonymous user cannot set leaderboards";

    public virtual bool IsSocialSystemInitialised() => false;

    /// <summary>
    /// The id is not looked at, so null or an unknown id also gives false.
    /// </summary>
    public virtual bool IsFriend(string userId) => false;

    /// <summary>Lists the top of a board.</summary>
    public virtual void GetLeaderboards(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => onError(CannotGet);

    public virtual void GetLeaderboardsAroundUser(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => onError(CannotGet);

    public virtual void GetFriendsLeaderboards(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => onError(CannotGet);

    /// <summary>
    /// The score is dropped, neither stored nor queued here, so a caller that wants it kept must
    /// submit it again.
    /// </summary>
    public virtual void SetLeaderboardRecords(
        string boardId,
        int score,
        int subscore,
        Action<LeaderboardRecordData> onComplete,
        Action<string> onError
    ) => onError(CannotSet);

    /// <summary>
    /// An empty id list is refused too, rather than completing with an empty result.
    /// </summary>
    public virtual void GetUserProfiles(
        List<string> userIds,
        Action<List<DataUserProfile>> onComplete,
        Action<string> onError
    ) => onError("Error");
}
