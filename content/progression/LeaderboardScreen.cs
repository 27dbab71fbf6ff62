namespace Wendlestrut.Content.Progression;

/// <summary>
/// The leaderboard panel: two columns of ten on a wide screen, one of twenty on an upright one, and no longer than its
/// rows.
/// </summary>
static class LeaderboardScreen
{
    const float RowWidth = 14;
    const float RowHeight = 1.2f;
    const float ColumnGap = 0.5f;
    const float HeaderHeight = 4;
    const float FooterHeight = 2.4f;
    const float ButtonSize = 2.6f;

    public static void Build(Engine.Stage stage)
    {
        var canvas = Widgets.FrontCanvas(stage, "Leaderboards", distanceShare: 0.8f);
        var screen = canvas.Frame("LeaderboardsCanvas").ShownAs("LeaderboardsCanvas");
        screen.BlocksPointer = true;

        var panel = screen.Frame("Panel", 0, 0).At(y: 0.5f);
        var rows = panel.Frame("Rows", 0, 0).At(Anchor.Top, y: -HeaderHeight);
        var display = screen.Owner.Add(
            new KorvaneLeaderboardDisplay
            {
                DesiredKey = new(
                    WorldType.City,
                    Leaderboards.TimeScope.AllTime,
                    Leaderboards.LeaderboardType.BestScore,
                    LeaderboardKey.PlayerPositionScope.All
                ),
                LeaderboardTitle = panel
                    .Label(key: null, 0.8f, 8.6f, 2.7f)
                    .At(Anchor.Top, y: -2.3f)
                    .Coloured(Palette.Lemon)
                    .Unwrapped(),
                EntryTemplate = Row(rows),
                EmptyNotice = rows.Label(new TranslationReference("Leaderboard_Empty"), 0.58f, RowWidth - 1, RowHeight)
                    .At(Anchor.Top, y: -RowHeight / 2)
                    .Unwrapped(),
                GlobalIcon = Icons.World,
                FriendsIcon = Icons.Heart,
            }
        );
        AddButtons(panel, display);

        screen.Owner.Add(new Layout { Display = display, Panel = panel });
    }

    static void AddButtons(UIRect panel, KorvaneLeaderboardDisplay display)
    {
        MeshButton Button(string name, Mesh icon, Colour colour, Action onClick) =>
            panel.Button(name, icon, colour, onClick, ButtonSize);

        Button("PreviousBoard", Icons.Back, Candy.Plain, display.LeaderboardLeftPressed)
            .At(Anchor.Top, -5.9f, -2.2f)
            .OnKey(Key.Left);
        Button("NextBoard", Icons.Forward, Candy.Plain, display.LeaderboardRightPressed)
            .At(Anchor.Top, 5.9f, -2.2f)
            .OnKey(Key.Right);
        Button("CloseLeaderboards", Icons.Cross, Candy.Back, display.CloseLeaderboards)
            .At(Anchor.BottomLeft, 2.4f, 0.5f)
            .OnKey(Key.Escape);
        display.PlayerScopeButton = Button("PlayerScope", Icons.World, Candy.Special, display.CyclePlayerScope)
            .At(Anchor.BottomRight, -2.4f, 0.5f);

        // Paging "up" fetches higher rank numbers, which lie further down the list; the arrows show the way on the list.
        var next = Button("NextPage", Icons.Forward, Candy.Plain, display.PageUpPressed)
            .At(Anchor.Bottom, 1.6f, 0.5f)
            .OnKey(Key.Down);
        var previous = Button("PreviousPage", Icons.Back, Candy.Plain, display.PageDownPressed)
            .At(Anchor.Bottom, -1.6f, 0.5f)
            .OnKey(Key.Up);
        next.IconRotation = previous.IconRotation = -90;
        (display.UpButton, display.DownButton) = (next.Owner, previous.Owner);
    }

    static KorvaneLeaderboardDisplayEntry Row(UIRect rows)
    {
        const float LetterSize = 0.58f;
        // As tall as the row's stripe, so that a hat never reaches the row above.
        var headRoom = new Vector2(RowHeight - 0.2f, RowHeight - 0.1f);
        var row = rows.Frame("Row", RowWidth, RowHeight);
        var head = row.Frame("Portrait", headRoom.X, headRoom.Y).At(Anchor.Left, 2.95f);
        return row.Owner.Add(
            new KorvaneLeaderboardDisplayEntry
            {
                Rank = row.Label(key: null, LetterSize, 1.8f, RowHeight).At(Anchor.Left, 1.1f).Aligned(1),
                Portrait = head.Owner.Add(new PlayerPortrait { Room = headRoom }),
                Name = row.Label(key: null, LetterSize, 6.85f, RowHeight).At(Anchor.Left, 7.15f).Aligned(0).Unwrapped(),
                Score = row.Label(key: null, LetterSize, 2.8f, RowHeight).At(Anchor.Right, -1.8f).Aligned(1),
            }
        );
    }

    /// <summary>The panel's size for a shape; a short list makes a shorter panel.</summary>
    static Vector2 SizeFor(Shape shape) =>
        new(
            shape.Columns * (RowWidth + ColumnGap) + 1.6f,
            HeaderHeight + Math.Min(shape.Rows, shape.RowsPerColumn) * RowHeight + FooterHeight
        );

    /// <summary>A row's middle, from the top middle of the list.</summary>
    static Vector2 PlaceOfRow(int index, Shape shape)
    {
        var (column, line) = Math.DivRem(index, shape.RowsPerColumn);
        return new Vector2((column - (shape.Columns - 1) / 2f) * (RowWidth + ColumnGap), -(line + 0.5f) * RowHeight);
    }

    /// <summary>The panel with one stripe behind each row that is shown.</summary>
    static SceneObject Board(UIRect panel, Shape shape)
    {
        var size = SizeFor(shape);
        var stripes = Shapes.Many(
            shape.Rows,
            i =>
                Slabs
                    .Rounded(
                        RowWidth,
                        RowHeight - 0.1f,
                        0.35f,
                        i % 2 == 0
                            ? Colour.Lerp(Candy.Panel, Palette.Violet, 0.4f)
                            : Colour.Lerp(Candy.Panel, Palette.Violet, 0.18f)
                    )
                    .At(new Vector3(PlaceOfRow(i, shape), 0.2f))
        );
        return panel.Owner.AddModel(
            "Board",
            Shapes.Group(Slabs.Board(size.X, size.Y, Candy.Panel), stripes.At(y: size.Y / 2 - HeaderHeight))
        );
    }

    /// <summary>How a page is laid out: rows fill the first column before the second.</summary>
    /// <param name="Columns">Two only on a wide screen, and only when the first is full.</param>
    /// <param name="RowsPerColumn">Ten in each of two columns on a wide screen, twenty in one on an upright one.</param>
    /// <param name="Rows">The rows shown, each on its own stripe.</param>
    readonly record struct Shape(int Columns, int RowsPerColumn, int Rows)
    {
        public static Shape For(bool isWide, int rows)
        {
            const int Page = KorvaneLeaderboardDisplay.RowsPerPage;
            int rowsPerColumn = isWide ? Page / 2 : Page;
            rows = Math.Clamp(rows, 1, Page);
            return new Shape(rows > rowsPerColumn ? 2 : 1, rowsPerColumn, rows);
        }
    }

    /// <summary>
    /// Shapes the panel to the screen and to the rows shown: a short board ends under its last row, on one column.
    /// </summary>
    sealed class Layout : Component
    {
        static readonly Vector2 Margins = new(1.6f, 2.8f);

        readonly Dictionary<Shape, SceneObject> boards = [];
        SceneObject? shown;
        int rows = KorvaneLeaderboardDisplay.RowsPerPage;

        public required KorvaneLeaderboardDisplay Display { get; init; }
        public required UIRect Panel { get; init; }

        protected override void OnFrame()
        {
            var screen = Get<UIRect>()!.Size;
            bool isWide = screen.X >= screen.Y;

            // While a page is on its way there are no rows; keeping the last shape stops the panel jumping.
            int arrived = 0;
            foreach (var entry in Display.DisplayEntries)
                arrived += entry.Owner.ActiveSelf ? 1 : 0;
            if (arrived > 0)
                rows = arrived;
            else if (Display.IsShowingEmptyBoard)
                rows = 1;
            var shape = Shape.For(isWide, rows);
            Show(shape);

            // Every board is scaled as a full one would be, so that the rows keep their size and the title and
            // its arrows stay where they were when a player steps from a long board to a short one.
            var full = SizeFor(Shape.For(isWide, KorvaneLeaderboardDisplay.RowsPerPage));
            var fit = (screen - Margins) / full;
            float scale = Math.Min(fit.X, fit.Y);
            Panel.Transform.LocalScale = new Vector3(scale);
            Panel.SizeDelta = SizeFor(shape);
            Panel.AnchoredPosition = new Vector2(0, 0.5f + (full.Y - Panel.SizeDelta.Y) / 2 * scale);

            for (int i = 0; i < Display.DisplayEntries.Count; i++)
                Display.DisplayEntries[i].Get<UIRect>()!.AnchoredPosition = PlaceOfRow(i, shape);
        }

        void Show(Shape shape)
        {
            if (!boards.TryGetValue(shape, out var board))
                boards[shape] = board = Board(Panel, shape);
            if (board == shown)
                return;
            shown?.SetActive(false);
            board.SetActive(true);
            shown = board;
        }
    }
}
