/*
 * Downloads and holds one page of one board for the panel, which keeps an instance per key.
 * LoadScores picks the cursor and the hub call, then OnLeaderboardLoaded has the players' names
 * looked up before the page is published, or OnLeaderboardFailed clears it. Each change of page or
 * state goes through Set, which takes a fresh number from a counter shared by the stage's boards.
 * The panel compares that number to decide whether to redraw.
 */
namespace Wendlestrut.Progression;

public partial class KorvaneLeaderboardDisplay
{
    /// <summary>The downloaded page of one board.</summary>
    public class LoadedLeaderboard(Stage stage, LeaderboardKey key)
    {
        public enum ResultState
        {
            /// <summary>
            /// Also the state after an attempt that ended before a request was sent.
            /// </summary>
            None,
            Attempting,
            Failed,
            Succeeded,
        }

        public const int FirstPage = 0;
        public const int PreviousPage = 1;
        public const int NextPage = -1;

        const float SecondsFresh = 30;
        const float SecondsBeforeRetry = 5;

        public string LeaderboardName { get; } =
            Leaderboards.GetKey(stage, (int)key.WorldType, key.LeaderboardType, key.TimeScope);
        public LeaderboardData CurrentData { get; set; }
        float? lastAttemptedDownloadAtTime;

        /// <summary>Unique among all boards, so that one number tells the panel whether its rows are stale.</summary>
        public int ChangeCount { get; private set; }
        public ResultState State { get; private set; }

        /// <summary>
        /// True before the first attempt and false while one runs. Afterwards a loaded board waits
        /// 30 seconds and any other 5, counted from the start of the attempt. Paging does not ask
        /// this.
        /// </summary>
        public bool CanAttemptDownload =>
            lastAttemptedDownloadAtTime is not { } attemptedAt
            || (
                State != ResultState.Attempting
                && stage.GameState.UnscaledTime
                    > attemptedAt + (State == ResultState.Succeeded ? SecondsFresh : SecondsBeforeRetry)
            );

        public void LoadScores(int pageDirection, int numScores)
        {
            // Noted even if the method returns early, so that an attempt without a hub also has to
            // wait before the next.
            lastAttemptedDownloadAtTime = stage.GameState.UnscaledTime;
            if (LeaderboardName.Length == 0 || !stage.Leaderboards.TryGetSystem(out var hub))
                return;

            // Has to be read before Set clears CurrentData, since the cursors are part of the page
            // being replaced.
            string? cursor = pageDirection switch
            {
                PreviousPage => CurrentData.PrevPageCursor,
                NextPage => CurrentData.NextPageCursor,
                _ => null,
            };
            // There is no page that way, so the present one stays. This also ignores paging during
            // a download, when the cursors are already cleared.
            if (pageDirection != FirstPage && string.IsNullOrEmpty(cursor))
                return;

            Set(default, ResultState.Attempting);
            stage.Log.Info("Attempting to load leaderboard with key " + LeaderboardName);

            if (key.PlayerScope == LeaderboardKey.PlayerPositionScope.Friends)
                hub.Social.GetFriendsLeaderboards(
                    LeaderboardName,
                    OnLeaderboardLoaded,
                    OnLeaderboardFailed,
                    numScores,
                    cursor
                );
            else if (key.PlayerScope == LeaderboardKey.PlayerPositionScope.AllNearPlayer)
                hub.Social.GetLeaderboardsAroundUser(
                    LeaderboardName,
                    OnLeaderboardLoaded,
                    OnLeaderboardFailed,
                    numScores,
                    cursor
                );
            else
                hub.Social.GetLeaderboards(
                    LeaderboardName,
                    OnLeaderboardLoaded,
                    OnLeaderboardFailed,
                    numScores,
                    cursor
                );
        }

        public void OnLeaderboardLoaded(LeaderboardData data)
        {
            if (!stage.Leaderboards.TryGetSystem(out var hub))
            {
                Set(data, ResultState.Succeeded);
                return;
            }

            // The page is held back until the names are known, so the state stays Attempting until
            // then. If the lookup fails, the rows are still published, but as Failed, which lets
            // the board be tried again sooner.
            stage.PlayerNames.Learn(hub, data.Records ?? [], () => Set(data, ResultState.Succeeded), OnError);

            void OnError(string message)
            {
                stage.Log.Error("Error getting real usernames for leaderboard: " + message);
                Set(data, ResultState.Failed);
            }
        }

        public void OnLeaderboardFailed(string error) => Set(default, ResultState.Failed);

        void Set(LeaderboardData data, ResultState state)
        {
            CurrentData = data;
            // The counter starts at 1, leaving 0 for a board that has never changed. If one
            // board's request takes 1 and its answer 2, another board's request takes 3, so
            // switching between them is noticed too.
            ChangeCount = Changes.Of(stage).GlobalChangeCount++;
            State = state;
        }
    }

    /// <summary>How many times this game's loaded boards have changed.</summary>
    sealed class Changes
    {
        public static Changes Of(Stage stage) => stage.Services.GetOrAdd(static () => new Changes());

        public int GlobalChangeCount { get; set; } = 1;
    }
}
