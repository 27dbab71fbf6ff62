using System.Globalization;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// A short quiz over the maker's other games, one at a time, liked or not; then a moment of working it out, and the
/// games again, liked ones first, each with a way to its store. A second mode shows two pages of figures.
/// </summary>
public sealed class screenUserJourney : Component
{
    const float ProgressSeconds = 3;

    /// <summary>One game of the carousel, as authored.</summary>
    public sealed class GameCarrousel
    {
        public required LocalizedString title;
        public Texture? gameImage;

        /// <summary>1 liked, 0 not; as authored until rated.</summary>
        public int like;
        public List<SceneGameData> sceneData = [];
    }

    /// <summary>One entry of a game on the chosen-games page.</summary>
    public sealed class SceneGameData
    {
        public Texture? storeImage;
        public string storeLink = "";
        public required string gameName;
        public required LocalizedString gameSubtitle;
        public required SceneObject sceneReference;
        public required Button btnGet;
        public Image? sceneImage;
        public TextLabel? sceneTitle;
        public TextLabel? sceneSubtitle;

        internal bool bound;
    }

    public SceneObject? background;
    public required SceneObject screen1_0;
    public required SceneObject screen1_1;
    public required SceneObject screen1_2;
    public required SceneObject screen1_3;
    public SceneObject? screen_stats_0;
    public SceneObject? screen_stats_1;
    public Button? btn_toScreen_1_1;
    public Button? btn_like_1_1;
    public Button? btn_dislike_1_1;
    public Button? btn_quiz_viewgames;
    public Button? btn_end_nothanks;
    public Button? btn_close;
    public Button? btn_stats_to1;
    public SceneObject? screen_1_loading;
    public SceneObject? screen_1_completed;
    public Image? progressBar;
    public TextLabel? progressBar_subtitle;
    public TextLabel? carouselTitle;
    public Image? gameImage;
    public List<GameCarrousel> gameCarrousel = [];

    public int currentGameIndex;
    public bool onQuizScreen;
    public string likeGames = "";
    public string disLikeGames = "";

    Routine? progress;

    public int CurrentGameIndex
    {
        get => currentGameIndex;
        set
        {
            currentGameIndex = value;
            if (value < gameCarrousel.Count)
            {
                GameCarrousel game = gameCarrousel[value];
                carouselTitle?.Text = game.title.Text;
                gameImage?.Texture = game.gameImage;
                return;
            }
            ShowPage(screen1_2);
            progress = StartRoutine(Progress());
            currentGameIndex = 0;
        }
    }

    /// <summary>Opens the quiz.</summary>
    public void ShowScreen1()
    {
        HideAll();
        ShowPage(screen1_0);
        onQuizScreen = true;
        ScreenParts.Show(btn_close, false);
    }

    /// <summary>Opens the figures.</summary>
    public void ShowScreenStats()
    {
        HideAll();
        ScreenParts.Show(background, true);
        ScreenParts.Show(screen_stats_0, true);
        ScreenParts.Show(screen_stats_1, false);
    }

    public void BeginCarousel()
    {
        ShowPage(screen1_1);
        CurrentGameIndex = 0;
    }

    public void Like() => Rate(1, ref likeGames);

    public void Dislike() => Rate(0, ref disLikeGames);

    /// <summary>The chosen games, liked ones first.</summary>
    public void ViewGames()
    {
        SetUpChosenGames();
        ShowPage(screen1_3);
    }

    public void SetUpChosenGames()
    {
        // A random order first, so that games of equal rating come in no fixed order; the sort keeps it among them.
        var shuffled = new List<GameCarrousel>(gameCarrousel);
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Random.Shared.Next(i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        gameCarrousel = [.. shuffled.OrderByDescending(game => game.like)];

        int position = 0;
        foreach (GameCarrousel game in gameCarrousel)
        {
            foreach (SceneGameData scene in game.sceneData)
            {
                scene.sceneReference.Transform.SetSiblingIndex(position++);
                scene.sceneTitle?.Text = scene.gameName;
                scene.sceneSubtitle?.Text = scene.gameSubtitle.Text;
                scene.sceneImage?.Texture = scene.storeImage;
                if (scene.bound)
                    continue;
                // Bound once, however often the page is set up, so that one press opens one store.
                SceneGameData entry = scene;
                scene.btnGet.OnClick += () => OpenStoreScreen(entry.storeLink, entry.gameName);
                scene.bound = true;
            }
        }
    }

    public void OpenStoreScreen(string url, string gameName)
    {
        KorvanePlusSystem.SendInteractionAnalytics("user_quiz", "button", "store_open", "on_click", gameName);
        App.OpenUrl(KorvanePlusSystem.Instance?.AddVendorIDToURL(url) ?? url);
    }

    public void Btn_Back(string placement)
    {
        KorvanePlusSystem.Instance?.PopScreen();
        HideAll();
        if (onQuizScreen)
            Analytics.Utils.EmitEvent(
                new user_quiz_ended
                {
                    result = placement,
                    likedGames = likeGames,
                    disLikedGames = disLikeGames,
                }
            );
        onQuizScreen = false;
    }

    public void StatsToSecondPage()
    {
        ScreenParts.Show(background, true);
        ScreenParts.Show(screen_stats_1, true);
        ScreenParts.Show(screen_stats_0, false);
    }

    /// <summary>Fills the bar over three seconds of unscaled time, then shows the completed page.</summary>
    public IEnumerator<Wait> Progress()
    {
        ScreenParts.Show(screen_1_loading, true);
        ScreenParts.Show(screen_1_completed, false);
        float counter = 0;
        while (true)
        {
            if (counter >= ProgressSeconds)
            {
                ScreenParts.Show(screen_1_loading, false);
                ScreenParts.Show(screen_1_completed, true);
                yield break;
            }
            counter += Clock.UnscaledDelta;
            progressBar?.FillAmount = counter / ProgressSeconds;
            int percent = Math.Clamp((int)MathF.Floor(counter / ProgressSeconds * 100), 0, 100);
            progressBar_subtitle?.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        ScreenParts.Bind(btn_toScreen_1_1, BeginCarousel);
        ScreenParts.Bind(btn_like_1_1, Like);
        ScreenParts.Bind(btn_dislike_1_1, Dislike);
        ScreenParts.Bind(btn_quiz_viewgames, ViewGames);
        ScreenParts.Bind(btn_stats_to1, StatsToSecondPage);
        ScreenParts.Bind(btn_close, () => Btn_Back("close_btn"));
        ScreenParts.Bind(btn_end_nothanks, () => Btn_Back("no_thanks"));
    }

    void Rate(int like, ref string names)
    {
        if (currentGameIndex < gameCarrousel.Count)
        {
            GameCarrousel game = gameCarrousel[currentGameIndex];
            game.like = like;
            foreach (SceneGameData scene in game.sceneData)
                names += scene.gameName + ",";
        }
        CurrentGameIndex = currentGameIndex + 1;
    }

    void ShowPage(SceneObject page)
    {
        ScreenParts.Show(background, true);
        foreach (SceneObject quizPage in (SceneObject[])[screen1_0, screen1_1, screen1_2, screen1_3])
            quizPage.SetActive(quizPage == page);
    }

    void HideAll()
    {
        ScreenParts.Show(background, false);
        foreach (SceneObject quizPage in (SceneObject[])[screen1_0, screen1_1, screen1_2, screen1_3])
            quizPage.SetActive(false);
    }
}
