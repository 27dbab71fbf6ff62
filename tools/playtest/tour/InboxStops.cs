using System.Diagnostics;
using Korvane.Liveops.Messaging;
using Wendlestrut.Desktop;
using Wendlestrut.Server;

namespace Wendlestrut.Playtest;

/// <summary>The town's post: the inbox with its posts, a post, the featured story, a popup post, a page and the debug menu.</summary>
static class InboxStops
{
    /// <summary>Long enough for a screen to open and a post's page to slide in.</summary>
    const float Settling = 1.2f;

    /// <summary>Real seconds that the game's own server may take to answer the inbox's requests.</summary>
    const double ServerSeconds = 20;

    [TourStop("hub-inbox", "hub-post", "hub-featured", "hub-page", "hub-debug")]
    static void Inbox(Tour tour)
    {
        using var services = new Services();
        Driver driver = Boot(
            tour,
            new Setup
            {
                IsDeveloper = true,
                StaysInHub = true,
                Prepare = services.Start,
            }
        );
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        RealWait(driver, () => hub.InboxBridge?.UnreadCount > 0, "the unread count");

        hub.Screens.ShowRichInbox(popup: false);
        InboxPopupScreen inbox = hub.Menu!.PopupInbox!.Get<InboxPopupScreen>()!;
        var opening = Stopwatch.StartNew();
        double longest = RealWait(driver, () => AllShown(inbox.ScrollContainer), "the cards");
        longest = Math.Max(longest, RealWait(driver, () => PicturesHaveArrived(driver.Stage), "the thumbnails"));
        Console.Error.WriteLine(
            $"Opening the inbox with {inbox.ScrollContainer.Transform.Children.Count} cards took "
                + $"{opening.Elapsed.TotalMilliseconds:F0} ms; its longest frame {longest:F1} ms"
        );
        driver.Wait(Settling);
        tour.Shoot("hub-inbox");

        InboxMessageCard card = inbox.ScrollContainer.GetInChildren<InboxMessageCard>()!;
        card.Get<Button>()!.Click();
        RealWait(driver, () => PicturesHaveArrived(driver.Stage), "the post's picture");
        driver.Wait(Settling);
        tour.Shoot("hub-post");

        ShowFeatured(driver, inbox);
        tour.Shoot("hub-featured");

        string page = PageLink(card);
        InboxLinks.CheckQZDeepLinks(driver.Stage.Log, hub.InboxBridge, page, "tour", "tour");
        RealWait(
            driver,
            () =>
                driver.Stage.Scenes.Find<LiveopsPage>() is { } shown
                && shown.ContentContainer.Transform.Children.Count > 0,
            "the page"
        );
        RealWait(driver, () => PicturesHaveArrived(driver.Stage), "the page's picture");
        driver.Wait(Settling);
        tour.Shoot("hub-page");
        driver.Tap(Key.Escape);
        driver.Wait(Settling);

        hub.Screens.HideRichInbox();
        DebugMenu menu = driver.Stage.Scenes.Find<DebugMenu>()!;
        menu.ToggleDebugMenuContent();
        driver.Wait(Settling);
        tour.Shoot("hub-debug");
        menu.ToggleDebugMenuContent();
    }

    [TourStop("hub-inbox-popup")]
    static void Popup(Tour tour)
    {
        using var services = new Services();
        // Popup posts wait for a player who has walked a little, so that nothing covers a newcomer's first title.
        Driver driver = Boot(
            tour,
            new Setup
            {
                StaysInHub = true,
                Prepare = stage =>
                {
                    services.Start(stage);
                    stage.Preferences.SetString(KorvanePlusSystem.CustomValuePrefix + "TotalStepCount", "500");
                },
            }
        );
        // The main menu is a placement of the hub's: the unread popup posts come up over it one at a time.
        RealWait(driver, () => driver.Stage.MainMenu!.PopupInbox!.IsActive, "a popup post at the main menu");
        RealWait(driver, () => PicturesHaveArrived(driver.Stage), "the popup's picture");
        driver.Wait(Settling);
        tour.Shoot("hub-inbox-popup");
    }

    [TourStop("hub-badge-title", "hub-badge-end")]
    static void Badge(Tour tour)
    {
        using var services = new Services();
        Driver driver = Boot(
            tour,
            new Setup
            {
                StaysInHub = true,
                Distance = 20,
                Prepare = services.Start,
            }
        );
        RealWait(driver, () => driver.Stage.KorvanePlusSystem?.InboxBridge?.UnreadCount > 0, "the unread count");
        driver.Wait(Settling);
        tour.Shoot("hub-badge-title");

        // The end of a run has the coin counter above the hub's buttons.
        driver.Walk(3);
        driver.Fall();
        driver.WaitUntil(() => driver.Game.HasEndedGame && driver.Game.MainButtons.BottomButtonsInAmount == 1);
        driver.Wait(2 * Settling);
        tour.Shoot("hub-badge-end");
    }

    // In landscape the featured story stands beside the list; upright, there is no room, and it is shown as a post.
    static void ShowFeatured(Driver driver, InboxPopupScreen inbox)
    {
        inbox.ShowMessageContent(false);
        driver.Wait(Settling);
        if (driver.Stage.Screen.Orientation != ScreenOrientation.Landscape && inbox.FeaturedPosts.Count > 0)
            inbox.ShowPost(inbox.FeaturedPosts[0]);
        RealWait(driver, () => PicturesHaveArrived(driver.Stage), "the featured picture");
        driver.Wait(Settling);
    }

    static string PageLink(InboxMessageCard card)
    {
        foreach (IRichInboxPostBlock block in card.PostTranslation!.Blocks(card.Stage.Log))
        {
            if (
                block is ButtonBlock { Url: var url }
                && url.StartsWith(InboxLinks.PageScheme, StringComparison.Ordinal)
            )
                return url;
        }
        throw new PlaytestFailure("The first post links to no page.");
    }

    // The inbox brings its cards in one a frame.
    static bool AllShown(SceneObject list) =>
        list.Transform.Children.Count > 0 && list.Transform.Children.All(card => card.Owner.ActiveSelf);

    // Every picture asked for has been downloaded: none of the cache's downloads is running.
    static bool PicturesHaveArrived(Stage stage)
    {
        foreach (Image image in stage.Scenes.FindAll<Image>())
        {
            // The post blocks' pictures keep their shape; the cards' thumbnails go by name.
            if ((image.PreserveAspect || image.Owner.Name == "Thumbnail") && image.Texture is null)
            {
                return false;
            }
        }
        return true;
    }

    // The hand-over waits for the game server's answers, which come in real time, not in the tour's quick frames.
    static Driver Boot(Tour tour, Setup setup)
    {
        Driver driver = tour.Start(setup);
        // A device set to the tour's language, whose posts come in it too.
        driver.Host.Language = DeviceLocale(tour.Language);
        RealWait(driver, () => driver.IsInGame, "the hand-over to the game");
        driver.WaitUntilReady();
        return driver;
    }

    static string DeviceLocale(SupportedLanguage language) =>
        language switch
        {
            SupportedLanguage.French => "fr-FR",
            SupportedLanguage.Italian => "it-IT",
            SupportedLanguage.German => "de-DE",
            SupportedLanguage.Spanish => "es",
            SupportedLanguage.ChineseSimplified => "zh-Hans",
            SupportedLanguage.ChineseTraditional => "zh-Hant",
            SupportedLanguage.Japanese => "ja-JP",
            SupportedLanguage.Korean => "ko-KR",
            SupportedLanguage.Indonesian => "id-ID",
            SupportedLanguage.PortugueseBrazil => "pt-BR",
            SupportedLanguage.Turkish => "tr-TR",
            SupportedLanguage.Russian => "ru-RU",
            _ => "en-GB",
        };

    /// <summary>Runs frames until something holds, in real time: the server answers on its own threads.</summary>
    /// <returns>The longest frame's milliseconds.</returns>
    static double RealWait(Driver driver, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        var frame = new Stopwatch();
        double longest = 0;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > ServerSeconds)
                throw new PlaytestFailure($"Waited {ServerSeconds} s in vain for {what}.");
            frame.Restart();
            driver.Step();
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            Thread.Sleep(2);
        }
        return longest;
    }

    /// <summary>The game's own server, as the desktop starts it, with the hub pointed at it.</summary>
    sealed class Services : IDisposable
    {
        EmbeddedServer? server;
        string? folder;

        /// <summary>Starts the services and points the game at them; the game is made, and its scene not yet loaded.</summary>
        public void Start(Stage stage)
        {
            folder = Directory.CreateTempSubdirectory("tour-services-").FullName;
            server = EmbeddedServer
                .StartAsync(
                    folder,
                    "http://127.0.0.1:0",
                    EmbeddedServices.SharedSettings(stage.Settings),
                    message => stage.Log.Warning(message)
                )
                .GetAwaiter()
                .GetResult();
            stage.Settings.SetForRun("gameServer", server.GameServerAddress);
            stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
            stage.Settings.SetForRun("accounts", server.AccountsAddress);
            stage.Settings.SetForRun("backend", server.BackendAddress);
        }

        public void Dispose()
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            if (folder is not null)
                Directory.Delete(folder, recursive: true);
        }
    }
}
