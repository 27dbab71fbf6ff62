namespace Wendlestrut.Playtest;

/// <summary>Presses, clicks, drags, resizes and looks away at random.</summary>
public sealed class Monkey(Driver driver, int seed)
{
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

    /// <summary>Whether somebody is signed in, which brings leaderboards, other players and challenges.</summary>
    public bool HasFriends
    {
        get;
        init
        {
            field = value;
            if (value)
                new PretendHub().SignIn(driver.Stage);
        }
    }

    /// <summary>The worlds walked in, and the menus and panels that were on screen.</summary>
    public SortedSet<string> StatesSeen { get; } = new(StringComparer.Ordinal);

    Game Game => driver.Game;

    public void Play(int frames)
    {
        for (int end = driver.Stage.Clock.Frame + frames; driver.Stage.Clock.Frame < end; )
        {
            Meddle();
            driver.Step(random.Next(40));
            NoteStates();
            CheckPicture();
        }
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
                driver.Stage.Input.Post(Key.Space, down: random.Next(2) == 0);
                break;
            case < 93:
                driver.WalkFor(seconds: 10 * random.NextSingle());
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

    void LookAway()
    {
        driver.Stage.SetFocused(false);
        switch (random.Next(10))
        {
            case < 4:
                driver.Step(random.Next(30));
                break;
            case < 8:
                StayMinimised(TimeSpan.FromHours(8 * random.NextDouble()));
                break;
            case 8 when HasFriends:
                driver.Stage.WendleChallenges.DebugTestChallenge();
                break;
            default:
                driver.OpenLink("wendlestrut://makesticker");
                break;
        }
        driver.Stage.SetFocused(true);
    }

    void StayMinimised(TimeSpan time)
    {
        driver.Stage.SetPaused(true);
        driver.Host.StartedAt += time;
        driver.Stage.SetPaused(false);
    }

    void NoteStates()
    {
        MainButtons menus = Game.MainButtons;
        Note($"{Game.MenuState}", true);
        Note($"{Game.CurrentWorldType}", Game.HasPlayerStartedStepping);
        Note("Languages", Game.IsSelectingLanguage);
        Note("Credits", Game.IsViewingCredits);
        Note("MissionStand", Game.InGameMenuState == InGameMenuState.MissionStand);
        Note("Challenge", Game.IsChallengeLoaded && Game.HasPlayerStartedStepping);
        Note("PrizeLaunch", Game.LauncherMachine.HasStartedLaunch);
        Note("Delivery", menus.DeliveryTruck is { StopDeepLink: true });
        Note("NewBadge", menus.BadgeUnlockMenuState?.Visibility > 0);
        Note("Leaderboards", menus.LeaderboardsCanvasState?.Visibility > 0);

        void Note(string state, bool isSeen)
        {
            if (isSeen)
                StatesSeen.Add(state);
        }
    }

    // A camera that has gone astray throws nothing, yet leaves the player with an empty screen.
    void CheckPicture()
    {
        Transform camera = driver.Stage.MainCamera.Transform;
        if (!float.IsFinite(camera.Position.LengthSquared() + camera.Rotation.LengthSquared()))
            throw new PlaytestFailure(
                $"The camera is nowhere in frame {driver.Stage.Clock.Frame} (state {Game.MenuState})."
            );
    }

    Vector2 AnyPixel() => driver.Pixel(random.NextSingle(), random.NextSingle());

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
