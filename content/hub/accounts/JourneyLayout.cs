/*
 * Lays out a several-page quiz on a single card, with the pages stacked in one place and all
 * switched off at first. Build paints the covers, makes the pages from first to last with the help
 * of Entry and Stats, and ends by giving a ScreenUserJourney component the references it needs to
 * show pages and fill in texts. The position of a game in Games ties everything together: its
 * cover, its text keys and its store setting all use that index. The close button and the "no
 * thanks" button sit on the card itself, outside the pages, so they outlast a change of page.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>
/// The user journey: the quiz over three more games of the toy box, a moment of working it out, and the games
/// again with their store buttons; and the two pages of figures.
/// </summary>
static class JourneyLayout
{
    // The games of the carousel: a title and a line of our own, a name, and a painted cover.
    static readonly (string Name, Colour Sky, Colour Ground, Colour Thing)[] Games =
    [
        ("Puddle Hopper", Palette.SkyBlue, Palette.Sea, Palette.Lemon),
        ("Chimney Sweep", Palette.Lavender, Palette.Brick, Palette.Ink),
        ("Harbour Crane", Palette.Apricot, Palette.Navy, Palette.Coral),
    ];

    /// <summary>
    /// Makes one orientation's copy and returns the object that carries the ScreenUserJourney
    /// component. Nothing is shared between the two copies, since even the covers are painted anew
    /// on each call.
    /// </summary>
    public static SceneObject Build(KorvanePlusSystem hub, UIRect layer, bool landscape)
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        (UIRect screen, UIRect card, Vector2 cardSize) = AccountKit.Page(layer, "screenUserJourney", landscape);
        Button close = HubKit.CloseButton(hub, card, "BtnClose");
        float width = cardSize.X - 2 * sizes.Margin;
        // Measured from the card's middle, with y going up: down half the card, then up by a
        // margin and half a button. For a card 1000 high, a margin of 40 and a button 120 high
        // this gives -500 + 40 + 60 = -400.
        float bottom = -cardSize.Y / 2 + sizes.Margin + sizes.Button.Y / 2;
        // Half the distance between the two bottom buttons, which stand at plus and minus this
        // value. It goes with the widths on the next line: 2 * 260 - 480 and 2 * 230 - 420 both
        // leave a gap of 40, so change them together.
        float mainX = landscape ? 260 : 230;
        var buttonSize = new Vector2(landscape ? 480 : 420, sizes.Button.Y);
        // In the order of Games. The same texture serves the intro, the carousel and the list at
        // the end, so a game looks alike wherever it turns up.
        Texture[] covers = [.. Games.Select(game => Cover(game.Sky, game.Ground, game.Thing))];

        float room = AccountKit.ButtonRoom(landscape);
        UIRect intro = Page(card, "screen1_0");
        UIRect introColumn = AccountKit.Column(intro, landscape, room, spacing: sizes.Margin * 0.6f);
        AccountKit.Title(hub, introColumn, cardSize.X, landscape, "journey/INTRO_TITLE");
        // Room for three covers at a step of 260. The height allows for the raised middle one: its
        // top is at 14 + 85 = 99, just inside the half height of 100.
        UIRect row = AccountKit.Block(introColumn, "Covers", 3 * 260, 200);
        // Subtracting 1 centres exactly three covers, at -260, 0 and 260, with 30 between them.
        // Another number of games needs a new offset and a wider block.
        for (int i = 0; i < covers.Length; i++)
            Picture(row, "Cover" + i, new Vector2(230, 170), covers[i]).At(x: (i - 1) * 260, y: i == 1 ? 14 : 0);
        AccountKit.Line(hub, introColumn, "Text", width, sizes.Body * 0.85f, "journey/INTRO_TEXT");
        Button start = AccountKit
            .Button(hub, intro, "BtnToScreen_1_1", Candy.Go, landscape, "journey/START", buttonSize)
            .At(x: mainX, y: bottom);

        UIRect carousel = Page(card, "screen1_1");
        UIRect carouselColumn = AccountKit.Column(carousel, landscape, room, spacing: sizes.Margin * 0.5f);
        // Made without a term, because the words change with the game on show. ScreenUserJourney
        // gets the label as CarouselTitle, and the titles to put in it through the GameCarrousels
        // list.
        ScreenLabel gameTitle = HubKit.Title(
            carouselColumn.Frame("CarouselTitle", cardSize.X - 2 * sizes.Margin - 260, 0),
            landscape
        );
        // Starts on the first game's cover and is handed over as GameImage, so the picture can be
        // changed in place. The Get cannot come back empty, as Picture adds an Image to the frame
        // it returns.
        Image cover = Picture(
            AccountKit.Block(carouselColumn, "Cover", 760, landscape ? 340 : 480),
            "GameImage",
            landscape ? new Vector2(560, 340) : new Vector2(720, 480),
            covers[0]
        )
            .Owner.Get<Image>()!;
        // The two answers belong to the column rather than to the bottom row, which leaves the
        // middle of that row free for the "no thanks" button on this page.
        UIRect rate = AccountKit.Block(carouselColumn, "Rate", cardSize.X - 2 * sizes.Margin, sizes.Button.Y);
        rate.Owner.Add(new LayoutGroup { Flow = LayoutFlow.Row, Spacing = sizes.Margin });
        Button dislike = AccountKit.Button(
            hub,
            rate,
            "BtnDislike",
            Candy.Back,
            landscape,
            "accounts/DISLIKE",
            buttonSize
        );
        Button like = AccountKit.Button(hub, rate, "BtnLike", Candy.Go, landscape, "accounts/LIKE", buttonSize);

        // One page with two halves, the bar and the finished message, in frames of their own.
        // Neither half is switched off here; both go to ScreenUserJourney, as Screen1Loading and
        // Screen1Completed.
        UIRect progress = Page(card, "screen1_2");
        UIRect loading = progress.Frame("screen_1_loading");
        UIRect loadingColumn = AccountKit.Column(loading, landscape, room, spacing: sizes.Margin * 0.6f, topRoom: 80);
        AccountKit.Line(hub, loadingColumn, "Working", width, sizes.Title, "journey/WORKING");
        UIRect track = AccountKit.Block(loadingColumn, "Track", landscape ? 900 : 760, 60);
        track.Owner.Add(
            new Image
            {
                Colour = Palette.Pebble,
                Shape = ImageShape.Rounded,
                CornerRadius = 30,
                Outline = new ImageOutline(6, HubKit.Ink),
            }
        );
        UIRect fill = track.Frame("Fill");
        // Inset by 8 on all sides, a little more than the track's outline of 6, so the track still
        // shows as a rim around a full bar.
        fill.SetOffsets(new Vector2(8, 8), new Vector2(-8, -8));
        // The frame keeps its full size, and progress shows through FillAmount, from 0 for empty
        // to 1 for full. Code that moves the bar should set that and leave the size alone.
        Image bar = fill.Owner.Add(
            new Image
            {
                Colour = Candy.Go,
                FillMethod = FillMethod.Horizontal,
                FillAmount = 0,
            }
        );
        // The null term leaves this label without a text of its own; it is passed on as
        // ProgressBarSubtitle.
        ScreenLabel percent = AccountKit.Line(hub, loadingColumn, "Percent", 400, sizes.Body, null);
        UIRect completed = progress.Frame("screen_1_completed");
        UIRect completedColumn = AccountKit.Column(
            completed,
            landscape,
            room,
            spacing: sizes.Margin * 0.6f,
            topRoom: 80
        );
        AccountKit.Line(hub, completedColumn, "Done", width, sizes.Title * 1.3f, "journey/DONE");
        AccountKit.Mark(AccountKit.Block(completedColumn, "TickRow", 100, 100), "Tick", good: true);
        // A child of the completed half and not of the whole page, so it cannot be pressed while
        // that half is hidden.
        Button viewGames = AccountKit
            .Button(hub, completed, "BtnQuizViewGames", Candy.Go, landscape, "journey/VIEW_GAMES", buttonSize)
            .At(x: mainX, y: bottom);

        UIRect chosen = Page(card, "screen1_3");
        UIRect chosenColumn = AccountKit.Column(chosen, landscape, room, spacing: sizes.Margin * 0.5f);
        AccountKit.Title(hub, chosenColumn, cardSize.X, landscape, "journey/CHOSEN_TITLE");
        // Sized around the entries that Entry makes. Upright, three of 270 take 810 of the 880,
        // which leaves 70 for the two gaps; lying down, the height of 560 is exactly that of one
        // entry.
        UIRect list = AccountKit.Block(chosenColumn, "Games", width, landscape ? 560 : 880);
        list.Owner.Add(
            new LayoutGroup { Flow = landscape ? LayoutFlow.Row : LayoutFlow.Column, Spacing = sizes.Margin * 0.5f }
        );
        var carrousel = new List<ScreenUserJourney.GameCarrousel>();
        for (int i = 0; i < Games.Length; i++)
        {
            // Ties the row in the list to its turn in the carousel: both get covers[i], and the
            // text keys carry the same number, such as journey/GAME_0_TITLE for the first game.
            ScreenUserJourney.SceneGameData entry = Entry(hub, list, i, landscape, covers[i]);
            carrousel.Add(
                new ScreenUserJourney.GameCarrousel
                {
                    Title = new LocalizedString($"journey/GAME_{i}_TITLE"),
                    GameImage = covers[i],
                    SceneData = [entry],
                }
            );
        }

        // The first page of figures has a button on to the second. The second has none, so there
        // "no thanks" and the close button are the ways out.
        UIRect stats0 = Page(card, "screen_stats_0");
        Stats(hub, stats0, 0, landscape, width, cardSize.X, room);
        Button next = AccountKit
            .Button(hub, stats0, "BtnStatsTo1", Candy.Go, landscape, "journey/NEXT", buttonSize)
            .At(x: mainX, y: bottom);
        UIRect stats1 = Page(card, "screen_stats_1");
        Stats(hub, stats1, 1, landscape, width, cardSize.X, room);

        // Always there: the way out of the quiz.
        Button noThanks = AccountKit
            .Button(hub, card, "BtnEndNoThanks", Candy.Back, landscape, "journey/NO_THANKS", buttonSize)
            .At(x: -mainX, y: bottom);
        // The partners are the forward buttons of the intro, the finished quiz and the first
        // figures. Where none of them is active, as in the carousel or the list of games, the
        // button moves to x = 0. A new page with a button on the right must add that button here,
        // or the two will not stand as a pair.
        noThanks.Owner.Add(
            new CentredWhenAlone { Partners = [start.Owner, viewGames.Owner, next.Owner], Beside = -mainX }
        );

        // Comes last because it refers to objects from all the pages. Since the pages are still
        // off at this point, the card shows none of them until one is switched on.
        screen.Owner.Add(
            new ScreenUserJourney
            {
                Hub = hub,
                Background = card.Owner,
                Screen10 = intro.Owner,
                Screen11 = carousel.Owner,
                Screen12 = progress.Owner,
                Screen13 = chosen.Owner,
                ScreenStats0 = stats0.Owner,
                ScreenStats1 = stats1.Owner,
                BtnToScreen11 = start,
                BtnLike11 = like,
                BtnDislike11 = dislike,
                BtnQuizViewgames = viewGames,
                BtnEndNothanks = noThanks,
                BtnClose = close,
                BtnStatsTo1 = next,
                Screen1Loading = loading.Owner,
                Screen1Completed = completed.Owner,
                ProgressBar = bar,
                ProgressBarSubtitle = percent.Label,
                CarouselTitle = gameTitle.Label,
                GameImage = cover,
                GameCarrousels = carrousel,
            }
        );
        return screen.Owner;
    }

    /// <summary>
    /// Switches the page off as soon as it exists, so that a new page cannot show through or take
    /// presses meant for another one in the same place.
    /// </summary>
    static UIRect Page(UIRect card, string name)
    {
        UIRect page = card.Frame(name);
        page.Owner.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one game's tile and returns the record that joins its objects to its data. The title
    /// and subtitle labels get no text here: the words travel beside them, as GameName and
    /// GameSubtitle.
    /// </summary>
    static ScreenUserJourney.SceneGameData Entry(
        KorvanePlusSystem hub,
        UIRect list,
        int index,
        bool landscape,
        Texture cover
    )
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        Vector2 size = landscape ? new Vector2(440, 560) : new Vector2(880, 270);
        UIRect frame = list.Frame("Game" + index, size.X, size.Y);
        // Tells the list's layout group the size to give the tile, the same as the frame's own.
        frame.Owner.Add(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        frame.Owner.Add(
            new Image
            {
                Colour = Palette.Paver,
                Shape = ImageShape.Rounded,
                CornerRadius = 30,
                Outline = new ImageOutline(5, HubKit.Ink),
            }
        );
        Vector2 pictureSize = landscape ? new Vector2(360, 220) : new Vector2(280, 190);
        // Keeps the picture 30 from an edge of the tile. Upright, x is -440 + 140 + 30 = -270,
        // near the left side; lying down, the top is at 140 + 110 = 250 under an edge at 280.
        Image picture = Picture(frame, "SceneImage", pictureSize, cover)
            .At(x: landscape ? 0 : -size.X / 2 + pictureSize.X / 2 + 30, y: landscape ? 140 : 0)
            .Owner.Get<Image>()!;
        float textX = landscape ? 0 : 130;
        float textWidth = landscape ? size.X - 40 : size.X - pictureSize.X - 300;
        ScreenLabel title = HubKit.Label(
            frame.Frame("SceneTitle", textWidth, sizes.Body * 1.2f).At(x: textX, y: landscape ? -20 : 50),
            sizes.Body
        );
        ScreenLabel subtitle = AccountKit
            .Note(hub, frame, "SceneSubtitle", new Vector2(textWidth, sizes.Body * 1.6f), sizes.Body * 0.7f, null, 0)
            .At(x: textX, y: landscape ? -100 : -30);
        var getSize = new Vector2(landscape ? 300 : 220, 110);
        // Lying down, the button is centred 26 above the tile's bottom edge, at y = -280 + 55 + 26
        // = -199. Upright it stands 24 in from the right, at x = 440 - 110 - 24 = 306.
        Button get = AccountKit
            .Button(hub, frame, "BtnGet", Candy.Go, landscape, "journey/GET", getSize)
            .At(
                x: landscape ? 0 : size.X / 2 - getSize.X / 2 - 24,
                y: landscape ? -size.Y / 2 + getSize.Y / 2 + 26 : 0
            );
        // The store link is read from the stage's settings once, while building, under
        // journeyStore0 to journeyStore2. The name comes straight from Games and is the same in
        // all languages, whereas the subtitle is a key to be translated.
        return new ScreenUserJourney.SceneGameData
        {
            StoreImage = cover,
            StoreLink = hub.Stage.Settings.Get("journeyStore" + index),
            GameName = Games[index].Name,
            GameSubtitle = new LocalizedString($"journey/GAME_{index}_SUBTITLE"),
            SceneReference = frame.Owner,
            BtnGet = get,
            SceneImage = picture,
            SceneTitle = title.Label,
            SceneSubtitle = subtitle.Label,
        };
    }

    /// <summary>
    /// The index picks both the text keys and the set of bars: 0 takes the first set, anything else
    /// the second.
    /// </summary>
    static void Stats(
        KorvanePlusSystem hub,
        UIRect page,
        int index,
        bool landscape,
        float width,
        float cardWidth,
        float room
    )
    {
        HubSizes sizes = HubKit.Sizes(landscape);
        UIRect column = AccountKit.Column(page, landscape, room, spacing: sizes.Margin * 0.6f);
        AccountKit.Title(hub, column, cardWidth, landscape, $"journey/STATS_{index}_TITLE");
        UIRect chart = AccountKit.Block(column, "Chart", 700, 300);
        // Fixed heights for show, not the player's own figures. The block is 300 high, so 300 is
        // the tallest bar that fits.
        float[] heights = index == 0 ? [90, 160, 120, 230, 180, 260, 140] : [260, 220, 240, 200, 280, 250, 300];
        // Subtracting 3 centres seven bars, from x = -285 to 285, which with their width of 70 end
        // 30 short of the block's sides. Adding half the height to -150 stands them on one base
        // line: a bar of 90 has its middle at -105 and its top at -60.
        for (int i = 0; i < heights.Length; i++)
            AccountKit.Patch(
                chart,
                "Day" + i,
                new Vector2(70, heights[i]),
                i % 2 == 0 ? Palette.Mint : Palette.SkyBlue,
                x: (i - 3) * 95,
                y: -150 + heights[i] / 2
            );
        AccountKit.Line(hub, column, "Text", width, sizes.Body * 0.85f, $"journey/STATS_{index}_TEXT");
    }

    /// <summary>
    /// Adds an Image to the frame without exception; callers that fetch it with Get rely on this.
    /// </summary>
    static UIRect Picture(UIRect parent, string name, Vector2 size, Texture cover)
    {
        UIRect frame = parent.Frame(name, size.X, size.Y);
        frame.Owner.Add(
            new Image
            {
                Texture = cover,
                Shape = ImageShape.Rounded,
                CornerRadius = 26,
                Outline = new ImageOutline(6, HubKit.Ink),
            }
        );
        return frame;
    }

    // A painted cover: sky, a ground line with a bump, and a round thing in the air.
    static Texture Cover(Colour sky, Colour ground, Colour thing) =>
        Texture.Paint(
            192,
            128,
            (u, v) =>
            {
                // Since 6.3 is close to two pi, the ground makes one full wave across the picture:
                // a rise on the left and a dip on the right, between 0.24 and 0.40 of the height.
                float hill = 0.32f + 0.08f * MathF.Sin(u * 6.3f);
                if (v < hill)
                    return ground;
                // Distances are in units of the width. The picture is 128 high and 192 wide, so v
                // is scaled by about two thirds; without that the round thing would come out as an
                // oval.
                float dx = u - 0.68f;
                float dy = (v - 0.66f) * 0.66f;
                // The limit is a squared radius: its root is about 0.11 of the width, or 21
                // pixels. The thing reaches down to about v = 0.49, clear of the highest ground at
                // 0.40. The sky pales with height, at most 38 per cent of the way to white.
                return dx * dx + dy * dy < 0.012f ? thing : Colour.Lerp(sky, Colour.White, (v - hill) * 0.5f);
            }
        );
}
