namespace Wendlestrut.Content.Progression;

/// <summary>The leaderboard panel: two columns of ten on a wide screen, one of twenty on an upright one.</summary>
static class LeaderboardScreen
{
    const float RowWidth = 14;
    const float RowHeight = 1.2f;
    const float ColumnGap = 0.5f;
    const float HeaderHeight = 4;
    const float FooterHeight = 2.4f;
    const float ButtonSize = 2.6f;

    public static void Build()
    {
        var canvas = Widgets.FrontCanvas("Leaderboards", distanceShare: 0.8f);
        var screen = canvas.Frame("LeaderboardsCanvas").ShownAs("LeaderboardsCanvas");
        screen.BlocksPointer = true;

        var panel = screen.Frame("Panel", 0, 0).At(y: 0.5f);
        var rows = panel.Frame("Rows", 0, 0).At(Anchor.Top, y: -HeaderHeight);
        var display = screen.Owner.Add(
            new KorvaneLeaderboardDisplay
            {
                desiredKey = new(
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
                GlobalIcon = Icons.World,
                FriendsIcon = Icons.Heart,
            }
        );
        AddButtons(panel, display);

        screen.Owner.Add(
            new Columns
            {
                Display = display,
                Panel = panel,
                Boards = [Board(panel, columns: 1), Board(panel, columns: 2)],
            }
        );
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
        next.iconRotation = previous.iconRotation = -90;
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
                Portrait = head.Owner.Add(new PlayerPortrait { room = headRoom }),
                Name = row.Label(key: null, LetterSize, 6.85f, RowHeight).At(Anchor.Left, 7.15f).Aligned(0).Unwrapped(),
                Score = row.Label(key: null, LetterSize, 2.8f, RowHeight).At(Anchor.Right, -1.8f).Aligned(1),
            }
        );
    }

    static Vector2 SizeFor(int columns) =>
        new(columns * (RowWidth + ColumnGap) + 1.6f, HeaderHeight + RowsPerColumn(columns) * RowHeight + FooterHeight);

    static int RowsPerColumn(int columns) => KorvaneLeaderboardDisplay.RowsPerPage / columns;

    /// <summary>A row's middle, from the top middle of the list.</summary>
    static Vector2 PlaceOfRow(int index, int columns)
    {
        var (column, line) = Math.DivRem(index, RowsPerColumn(columns));
        return new Vector2((column - (columns - 1) / 2f) * (RowWidth + ColumnGap), -(line + 0.5f) * RowHeight);
    }

    static SceneObject Board(UIRect panel, int columns)
    {
        var size = SizeFor(columns);
        var stripes = Shapes.Many(
            KorvaneLeaderboardDisplay.RowsPerPage,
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
                    .At(new Vector3(PlaceOfRow(i, columns), 0.2f))
        );
        return panel.Owner.AddModel(
            "Board",
            Shapes.Group(Slabs.Board(size.X, size.Y, Candy.Panel), stripes.At(y: size.Y / 2 - HeaderHeight))
        );
    }

    /// <summary>Picks the number of columns for the screen's shape, and scales the panel to fit it.</summary>
    sealed class Columns : Component
    {
        static readonly Vector2 Margins = new(1.6f, 2.8f);

        public required KorvaneLeaderboardDisplay Display { get; init; }
        public required UIRect Panel { get; init; }

        /// <summary>For one column and for two.</summary>
        public required SceneObject[] Boards { get; init; }

        protected override void OnFrame()
        {
            var screen = Get<UIRect>()!.Size;
            int columns = screen.X >= screen.Y ? 2 : 1;
            Boards[0].SetActive(columns == 1);
            Boards[1].SetActive(columns == 2);

            Panel.SizeDelta = SizeFor(columns);
            var fit = (screen - Margins) / Panel.SizeDelta;
            Panel.Transform.LocalScale = new Vector3(Math.Min(fit.X, fit.Y));

            for (int i = 0; i < Display.DisplayEntries.Count; i++)
                Display.DisplayEntries[i].Get<UIRect>()!.AnchoredPosition = PlaceOfRow(i, columns);
        }
    }
}
