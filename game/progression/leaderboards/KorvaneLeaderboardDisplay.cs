/*
 * Shows the board named by DesiredKey, which the buttons change without loading anything
 * themselves, except for the paging ones. Each frame UpdateCurrentLoaded compares that key with
 * currentKey, and on a difference sets the title and icon and finds or creates the
 * LoadedLeaderboard. UpdateLeaderboardDisplay then redraws the rows if the board's change number
 * differs from the one last drawn. Boards stay in a dictionary, so going back to one shows its
 * last page at once.
 */
using static Wendlestrut.Progression.LeaderboardKey;
using static Wendlestrut.Progression.Leaderboards;

namespace Wendlestrut.Progression;

/// <summary>The leaderboard panel: one board at a time, a page of rows at a time.</summary>
public partial class KorvaneLeaderboardDisplay : Component
{
    public const int RowsPerPage = 20;

    public Colour LocalPlayerOnColor { get; set; } = new(0.6313726f, 0.9882353f, 0.011764706f);
    public FontRenderer LeaderboardTitle { get; set; } = null!;
    public MeshButton PlayerScopeButton { get; set; } = null!;
    public Mesh? GlobalIcon { get; set; }
    public Mesh? FriendsIcon { get; set; }
    public SceneObject UpButton { get; set; } = null!;
    public SceneObject DownButton { get; set; } = null!;
    public LeaderboardKey DesiredKey { get; set; }
    /// <summary>
    /// The key that the title and icon were last set for; null until the first signed-in frame.
    /// </summary>
    LeaderboardKey? currentKey;
    public KorvaneLeaderboardDisplayEntry EntryTemplate { get; set; } = null!;
    public List<KorvaneLeaderboardDisplayEntry> DisplayEntries { get; set; } = [];
    public int TestCount { get; set; }

    /// <summary>The line that says a board has no scores yet, shown in place of its rows; none for no line.</summary>
    public FontRenderer? EmptyNotice { get; init; }

    /// <summary>Whether the board shown has answered with no scores at all.</summary>
    public bool IsShowingEmptyBoard { get; private set; }
    readonly Dictionary<LeaderboardKey, LoadedLeaderboard> loadedLeaderboards = [];
    /// <summary>
    /// Null until the first draw. That differs from -1, which stands for having no board, so the
    /// first frame draws in either case.
    /// </summary>
    int? displayingLeaderboardChangeCount;

    LoadedLeaderboard? DesiredBoard => loadedLeaderboards.GetValueOrDefault(DesiredKey);

    protected override void OnCreate()
    {
        // The template serves for copying and is not a row itself.
        EntryTemplate.Owner.SetActive(false);
        EmptyNotice?.Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        // There are no daily boards: GetKey gives an empty name for them and nothing would load.
        if (DesiredKey.TimeScope == TimeScope.Today)
            DesiredKey = DesiredKey with { TimeScope = TimeScope.Weekly };

        // A world without boards of its own falls back to the city.
        int world = (int)Stage.Game.CurrentWorldType;
        DesiredKey = DesiredKey with { WorldType = world < WorldCount ? (WorldType)world : WorldType.City };
    }

    protected override void OnFrame()
    {
        // Goes first so that a newly chosen board exists, and its request has cleared the old
        // page, before the rows are drawn.
        UpdateCurrentLoaded();
        UpdateLeaderboardDisplay();
    }

    public void LeaderboardLeftPressed() => CycleLeaderboard(-1);

    public void LeaderboardRightPressed() => CycleLeaderboard(1);

    public void CycleLeaderboard(int direction)
    {
        // Treats the boards as one ring of 12, two per world. From index 5, world 2's distance
        // board, right gives 6, world 3's best score. From index 0, left relies on Utils.Mod
        // turning -1 into 11, the last world's distance board.
        int current = (int)DesiredKey.WorldType * BoardsPerWorld + (int)DesiredKey.LeaderboardType;
        int next = Utils.Mod(current + direction, WorldCount * BoardsPerWorld);
        DesiredKey = DesiredKey with { WorldType = (WorldType)(next / BoardsPerWorld) };
        DesiredKey = DesiredKey with { LeaderboardType = (LeaderboardType)(next % BoardsPerWorld) };
    }

    /// <summary>
    /// Switches between two scopes. A key that starts with All goes to Friends and does not return
    /// to All from here.
    /// </summary>
    public void CyclePlayerScope() =>
        DesiredKey = DesiredKey with
        {
            PlayerScope =
                DesiredKey.PlayerScope == PlayerPositionScope.Friends
                    ? PlayerPositionScope.AllNearPlayer
                    : PlayerPositionScope.Friends,
        };

    /// <summary>
    /// Up means the hub's next page, matching UpButton, which is shown when there is a next cursor.
    /// </summary>
    public void PageUpPressed() => DesiredBoard?.LoadScores(LoadedLeaderboard.NextPage, RowsPerPage);

    public void PageDownPressed() => DesiredBoard?.LoadScores(LoadedLeaderboard.PreviousPage, RowsPerPage);

    public void CloseLeaderboards() => Stage.Game.MainButtons.ShouldShowLeaderboardsCanvas = false;

    public void UpdateCurrentLoaded()
    {
        // While nobody is signed in, currentKey is left alone, so the switch is tried again each
        // frame until it can go through.
        if (!Stage.Leaderboards.IsAuthenticated || currentKey == DesiredKey)
            return;

        currentKey = DesiredKey;
        LeaderboardTitle.SetActualText(Title());

        var board = DesiredBoard ?? (loadedLeaderboards[DesiredKey] = new LoadedLeaderboard(Stage, DesiredKey));
        // A board seen moments ago keeps its page instead of being fetched again.
        if (board.CanAttemptDownload)
            board.LoadScores(LoadedLeaderboard.FirstPage, RowsPerPage);

        PlayerScopeButton.Icon = DesiredKey.PlayerScope == PlayerPositionScope.Friends ? FriendsIcon : GlobalIcon;
    }

    string Title()
    {
        string world = World.GetWorldForType(Stage.Worlds, DesiredKey.WorldType).Title.TranslationIn(Stage);
        // Capitals are applied to English alone; other languages keep the translation's own case.
        if (Stage.Translations.CurrentLanguage == SupportedLanguage.English)
            world = world.ToUpperInvariant();

        string key =
            DesiredKey.LeaderboardType == LeaderboardType.BestScore
                ? "Leaderboard_Title_Score"
                : "Leaderboard_Title_Distance";
        string board = new TranslationReference(key, allowCreation: false).TranslationIn(Stage);
        // The translation carries a "{0} - " slot for the world, which is cut out because the
        // world has its own line above.
        return world + "\n" + board.Replace("{0} - ", "", StringComparison.Ordinal);
    }

    public void UpdateLeaderboardDisplay()
    {
        var board = DesiredBoard;
        int changeCount = board?.ChangeCount ?? -1;
        if (changeCount == displayingLeaderboardChangeCount)
            return;
        displayingLeaderboardChangeCount = changeCount;

        var page = board?.CurrentData ?? default;
        UpButton.SetActive(!string.IsNullOrEmpty(page.NextPageCursor));
        DownButton.SetActive(!string.IsNullOrEmpty(page.PrevPageCursor));

        var records = page.Records ?? [];
        // Only an answer tells that a board is empty: while its scores are on their way it is merely not here yet.
        IsShowingEmptyBoard = board?.State == LoadedLeaderboard.ResultState.Succeeded && records.Count == 0;
        EmptyNotice?.Owner.SetActive(IsShowingEmptyBoard);
        // Rows are reused and their number does not shrink. With 20 rows and 7 records, rows 7 to
        // 19 are hidden; with more records than rows, the template is copied.
        while (DisplayEntries.Count < records.Count)
            DisplayEntries.Add(EntryTemplate.Copy(EntryTemplate.Transform.Parent));
        for (int i = records.Count; i < DisplayEntries.Count; i++)
            DisplayEntries[i].Owner.SetActive(false);

        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            var colour = Stage.Leaderboards.IsLocalPlayer(record.OwnerId) ? LocalPlayerOnColor : Colour.White;
            DisplayEntries[i]
                .Show(
                    record.Rank,
                    Stage.PlayerNames.Of(record.Username),
                    ScoreText(record.Score),
                    colour,
                    LookOf(record)
                );
        }
    }

    string ScoreText(string score)
    {
        // Scores arrive as text and other boards show them unchanged.
        if (currentKey is not { WorldType: WorldType.RaceTrack, LeaderboardType: LeaderboardType.BestScore })
            return score;

        // Race times are stored in hundredths of a second.
        string digits = score.PadLeft(3, '0');
        // Padding to three digits guarantees one before the point: "5" becomes "005" and then
        // "0.05", while "12345" becomes "123.45".
        return digits.Insert(digits.Length - 2, ".");
    }
}
