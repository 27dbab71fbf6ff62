using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>Presses, clicks, drags and resizes at random, and checks that the game can always be got back to walking.</summary>
sealed class MonkeyCommand(Driver driver, int seed)
{
    const int FramesPerMinute = 60 * Clock.StepsPerSecond;
    const int MinutesBetweenChecks = 2;
    const int TriesToGetBack = 60;

    static readonly Key[] Keys =
    [
        Key.Space,
        Key.Return,
        Key.Escape,
        Key.LeftShift,
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.PageUp,
        Key.PageDown,
    ];
    static readonly (int, int)[] Sizes = [(1280, 720), (540, 960), (2560, 1080), (800, 800), (320, 240), (1, 1)];

    readonly Random random = new(seed);
    readonly SortedSet<string> statesSeen = [];
    int stuck;

    public static Command Describe()
    {
        var minutes = Report.Option("--minutes", "Game minutes to go on for.", 30);
        var seed = Report.SeedOption();
        var command = new Command("monkey", "Random input, looking for errors and dead ends.") { minutes, seed };
        command.SetAction(line =>
            Report.Run(figures =>
            {
                // Odd seeds are old hands with coins to spend; even ones are new players.
                int chosen = line.GetValue(seed);
                Setup setup =
                    chosen % 2 == 0
                        ? new Setup()
                        : new Setup
                        {
                            IsEverythingUnlocked = true,
                            Coins = 5000,
                            Distance = 300,
                        };
                using var driver = new Driver(setup with { Seed = chosen });
                new MonkeyCommand(driver, chosen).Play(line.GetValue(minutes), figures);
            })
        );
        return command;
    }

    void Play(int minutes, JsonObject figures)
    {
        while (Clock.Frame < minutes * FramesPerMinute && stuck == 0)
        {
            int checkAt = Math.Min(Clock.Frame + MinutesBetweenChecks * FramesPerMinute, minutes * FramesPerMinute);
            while (Clock.Frame < checkAt)
            {
                Meddle();
                driver.Step(random.Next(40));
                statesSeen.Add($"{driver.Game.menuState}");
                statesSeen.Add($"{driver.Game.currentWorldType}");
            }
            if (!GetsBackToWalking())
                stuck++;
        }

        figures["frames"] = Clock.Frame;
        figures["stuck"] = stuck;
        figures["statesSeen"] = new JsonArray([.. statesSeen.Select(state => JsonValue.Create(state))]);
        if (stuck > 0)
            throw new PlaytestFailure(
                $"Stuck in {driver.Game.menuState}; in view: {string.Join(", ", driver.VisibleButtons.Select(button => button.Name))}."
            );
    }

    void Meddle()
    {
        switch (random.Next(100))
        {
            case < 35:
                ClickAnyButton();
                break;
            case < 50:
                driver.Click(AnyPixel());
                break;
            case < 62:
                driver.Drag(AnyPixel(), AnyPixel(), frames: random.Next(1, 40));
                break;
            case < 77:
                driver.Tap(Any(Keys));
                break;
            case < 83:
                Input.Post(Key.Space, down: random.Next(2) == 0);
                break;
            case < 93:
                WalkAWhile(frames: random.Next(600));
                break;
            case < 96:
                (int width, int height) = Any(Sizes);
                driver.Host.Resize(width, height);
                break;
            default:
                LookAway();
                break;
        }
    }

    void ClickAnyButton()
    {
        if (driver.VisibleButtons is { Count: > 0 } buttons)
            driver.Click(driver.PixelOf(Any(buttons))!.Value);
    }

    int WalkAWhile(int frames)
    {
        driver.Release(Key.Space);
        var bot = new Bot(driver);
        for (int frame = 0; frame < frames && driver.CanWalk; frame++)
        {
            bot.Update();
            driver.Step();
        }
        driver.Release(Key.Space);
        return bot.Landings;
    }

    void LookAway()
    {
        bool isMinimised = random.Next(2) == 0;
        App.SetFocused(false);
        if (isMinimised)
            App.SetPaused(true);
        else
            driver.Step(random.Next(30));

        if (isMinimised)
            App.SetPaused(false);
        App.SetFocused(true);
    }

    // As a lost player would: back out, carry on, and failing that try whatever is on screen.
    bool GetsBackToWalking()
    {
        driver.Host.Resize(1280, 720);
        for (int attempt = 0; attempt < TriesToGetBack; attempt++)
        {
            if (driver.TryWaitUntil(() => driver.CanWalk, seconds: 2f) && WalkAWhile(frames: 360) > 0)
                return true;

            if (attempt % 3 == 0)
                driver.Tap(Key.Space);
            else if (attempt % 3 == 1)
                driver.Tap(Key.Escape);
            else
                ClickAnyButton();
        }
        return false;
    }

    Vector2 AnyPixel() => driver.Pixel(random.NextSingle(), random.NextSingle());

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
