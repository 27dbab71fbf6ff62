namespace Wendlestrut.Progression;

/// <summary>
/// The names players go by, from their profiles, by the name that the game server made up for each. A board's records
/// carry only the made-up one; the boards and the players beside the path share what was learnt, so that a player
/// goes by one name everywhere.
/// </summary>
public sealed class PlayerNames(Stage stage)
{
    const float SecondsNameIsFresh = 180;

    /// <summary>The profile's name when it is known, else the server's.</summary>
    public string Of(string username) =>
        Now.GlobalUserIdToUsername.TryGetValue(username, out var known) ? known.Name : username;

    /// <summary>
    /// Looks up the owners of the records whose names are unknown or stale, then calls <paramref name="done"/>; with
    /// nothing to look up it does so at once. A failed lookup keeps the server's names and calls
    /// <paramref name="failed"/> with the hub's message instead.
    /// </summary>
    public void Learn(KorvanePlusSystem hub, List<LeaderboardRecordData> records, Action done, Action<string> failed)
    {
        var unnamed = records.FindAll(record => !HasFreshName(record.Username));
        if (unnamed.Count == 0)
        {
            done();
            return;
        }

        hub.Social.GetUserProfiles(unnamed.ConvertAll(record => record.OwnerId), OnProfiles, failed);

        void OnProfiles(List<DataUserProfile> profiles)
        {
            foreach (var record in unnamed)
            {
                string name = profiles.Find(profile => profile.UserId == record.OwnerId)?.Username ?? record.Username;
                Now.GlobalUserIdToUsername[record.Username] = (name, stage.GameState.UnscaledTime);
            }
            done();
        }
    }

    bool HasFreshName(string username) =>
        Now.GlobalUserIdToUsername.TryGetValue(username, out var known)
        && stage.GameState.UnscaledTime - known.StoredAt < SecondsNameIsFresh;

    Names Now { get; } = new();

    /// <summary>The names this game has learnt, by user id, and when.</summary>
    sealed class Names
    {
        public Dictionary<string, (string Name, float StoredAt)> GlobalUserIdToUsername { get; } = [];
    }
}
