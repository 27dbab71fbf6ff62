using System.Globalization;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// A short quiz over the maker's other games, one at a time, liked or not; then a moment of working it out, and the
/// games again, liked ones first, each with a way to its store. A second mode shows two pages of figures.
/// </summary>
public sealed class ScreenUserJourney : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    const float ProgressSeconds = 3;

    /// <summary>One game of the carousel, as authored.</summary>
    public sealed class GameCarrousel
    {
        public required LocalizedString Title { get; set; }
        public Texture? GameImage { get; set; }

        /// <summary>1 liked, 0 not; as authored until rated.</summary>
        public int Like { get; set; }
        public List<SceneGameData> SceneData { get; set; } = [];
    }

    /// <summary>One entry of a game on the chosen-games page.</summary>
    public sealed class SceneGameData
    {
        public Texture? StoreImage { get; set; }
        public string StoreLink { get; set; } = "";
        public required string GameName { get; set; }
        public required LocalizedString GameSubtitle { get; set; }
        public required SceneObject SceneReference { get; set; }
        public required Button BtnGet { get; set; }
        public Image? SceneImage { get; set; }
        public TextLabel? SceneTitle { get; set; }
        public TextLabel? SceneSubtitle { get; set; }

        internal bool Bound { get; set; }
    }

    public SceneObject? Background { get; set; }
    public required SceneObject Screen10 { get; set; }
    public required SceneObject Screen11 { get; set; }
    public required SceneObject Screen12 { get; set; }
    public required SceneObject Screen13 { get; set; }
    public SceneObject? ScreenStats0 { get; set; }
    public SceneObject? ScreenStats1 { get; set; }
    public Button? BtnToScreen11 { get; set; }
    public Button? BtnLike11 { get; set; }
    public Button? BtnDislike11 { get; set; }
    public Button? BtnQuizViewgames { get; set; }
    public Button? BtnEndNothanks { get; set; }
    public Button? BtnClose { get; set; }
    public Button? BtnStatsTo1 { get; set; }
    public SceneObject? Screen1Loading { get; set; }
    public SceneObject? Screen1Completed { get; set; }
    public Image? ProgressBar { get; set; }
    public TextLabel? ProgressBarSubtitle { get; set; }
    public TextLabel? CarouselTitle { get; set; }
    public Image? GameImage { get; set; }
    public List<GameCarrousel> GameCarrousels { get; set; } = [];

    int currentGameIndex;
    public bool OnQuizScreen { get; set; }
    public string LikeGames { get; set; } = "";
    public string DisLikeGames { get; set; } = "";

    Routine? progress;

    public int CurrentGameIndex
    {
        get => currentGameIndex;
        set
        {
            currentGameIndex = value;
            if (value < GameCarrousels.Count)
            {
                GameCarrousel game = GameCarrousels[value];
                CarouselTitle?.Text = game.Title.In(Hub.Texts);
                GameImage?.Texture = game.GameImage;
                return;
            }
            ShowPage(Screen12);
            progress = StartRoutine(Progress());
            currentGameIndex = 0;
        }
    }

    /// <summary>Opens the quiz.</summary>
    public void ShowScreen1()
    {
        HideAll();
        ShowPage(Screen10);
        OnQuizScreen = true;
        ScreenParts.Show(BtnClose, false);
    }

    /// <summary>Opens the figures.</summary>
    public void ShowScreenStats()
    {
        HideAll();
        ScreenParts.Show(Background, true);
        ScreenParts.Show(ScreenStats0, true);
        ScreenParts.Show(ScreenStats1, false);
    }

    public void BeginCarousel()
    {
        ShowPage(Screen11);
        CurrentGameIndex = 0;
    }

    public void Like() => LikeGames += Rate(1);

    public void Dislike() => DisLikeGames += Rate(0);

    /// <summary>The chosen games, liked ones first.</summary>
    public void ViewGames()
    {
        SetUpChosenGames();
        ShowPage(Screen13);
    }

    public void SetUpChosenGames()
    {
        // A random order first, so that games of equal rating come in no fixed order; the sort keeps it among them.
        var shuffled = new List<GameCarrousel>(GameCarrousels);
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Random.Shared.Next(i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        GameCarrousels = [.. shuffled.OrderByDescending(game => game.Like)];

        int position = 0;
        foreach (GameCarrousel game in GameCarrousels)
        {
            foreach (SceneGameData scene in game.SceneData)
            {
                scene.SceneReference.Transform.SetSiblingIndex(position++);
                scene.SceneTitle?.Text = scene.GameName;
                scene.SceneSubtitle?.Text = scene.GameSubtitle.In(Hub.Texts);
                scene.SceneImage?.Texture = scene.StoreImage;
                if (scene.Bound)
                    continue;
                // Bound once, however often the page is set up, so that one press opens one store.
                SceneGameData entry = scene;
                scene.BtnGet.OnClick += () => OpenStoreScreen(entry.StoreLink, entry.GameName);
                scene.Bound = true;
            }
        }
    }

    public void OpenStoreScreen(string url, string gameName)
    {
        Hub.Analytics.SendInteractionAnalytics("user_quiz", "button", "store_open", "on_click", gameName);
        App.OpenUrl(Hub.DeepLinks.AddVendorIDToURL(url) ?? url);
    }

    public void BtnBack(string placement)
    {
        Hub.Screens.PopScreen();
        HideAll();
        if (OnQuizScreen)
            Hub.Analytics.Emit(
                new UserQuizEnded
                {
                    Result = placement,
                    LikedGames = LikeGames,
                    DisLikedGames = DisLikeGames,
                }
            );
        OnQuizScreen = false;
    }

    public void StatsToSecondPage()
    {
        ScreenParts.Show(Background, true);
        ScreenParts.Show(ScreenStats1, true);
        ScreenParts.Show(ScreenStats0, false);
    }

    /// <summary>Fills the bar over three seconds of unscaled time, then shows the completed page.</summary>
    public IEnumerator<Wait> Progress()
    {
        ScreenParts.Show(Screen1Loading, true);
        ScreenParts.Show(Screen1Completed, false);
        float counter = 0;
        while (true)
        {
            if (counter >= ProgressSeconds)
            {
                ScreenParts.Show(Screen1Loading, false);
                ScreenParts.Show(Screen1Completed, true);
                yield break;
            }
            counter += Clock.UnscaledDelta;
            ProgressBar?.FillAmount = counter / ProgressSeconds;
            int percent = Math.Clamp((int)MathF.Floor(counter / ProgressSeconds * 100), 0, 100);
            ProgressBarSubtitle?.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        ScreenParts.Bind(BtnToScreen11, BeginCarousel);
        ScreenParts.Bind(BtnLike11, Like);
        ScreenParts.Bind(BtnDislike11, Dislike);
        ScreenParts.Bind(BtnQuizViewgames, ViewGames);
        ScreenParts.Bind(BtnStatsTo1, StatsToSecondPage);
        ScreenParts.Bind(BtnClose, () => BtnBack("close_btn"));
        ScreenParts.Bind(BtnEndNothanks, () => BtnBack("no_thanks"));
    }

    // Marks the shown game and moves on; gives the names to add to the liked or disliked list.
    string Rate(int like)
    {
        string names = "";
        if (currentGameIndex < GameCarrousels.Count)
        {
            GameCarrousel game = GameCarrousels[currentGameIndex];
            game.Like = like;
            foreach (SceneGameData scene in game.SceneData)
                names += scene.GameName + ",";
        }
        CurrentGameIndex = currentGameIndex + 1;
        return names;
    }

    void ShowPage(SceneObject page)
    {
        ScreenParts.Show(Background, true);
        foreach (SceneObject quizPage in (SceneObject[])[Screen10, Screen11, Screen12, Screen13])
            quizPage.SetActive(quizPage == page);
    }

    void HideAll()
    {
        ScreenParts.Show(Background, false);
        foreach (SceneObject quizPage in (SceneObject[])[Screen10, Screen11, Screen12, Screen13])
            quizPage.SetActive(false);
    }
}
