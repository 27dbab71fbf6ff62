namespace Wendlestrut.Engine;

/// <summary>The running program.</summary>
public static class App
{
    static IHost? host;

    public static IHost Host => host ?? throw new InvalidOperationException("No host has started the engine.");

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => Host.DataFolder;

    /// <inheritdoc cref="IHost.IsDeveloper"/>
    public static bool IsDeveloper => Host.IsDeveloper;

    /// <inheritdoc cref="IHost.Language"/>
    public static string SystemLanguage => Host.Language;

    internal static bool HasStarted => host is not null;

    public static void Minimise() => Host.Minimise();

    /// <summary>Shows a web address in the user's browser.</summary>
    public static void OpenAddress(string address) => Host.OpenAddress(address);

    /// <inheritdoc cref="IHost.ServicesStarted"/>
    public static Task ServicesStarted => Host.ServicesStarted;

    /// <summary>For hosts: reads the saved values. Call it before anything else.</summary>
    public static void Start(IHost startingHost)
    {
        host = startingHost;
        MainThread.Install();
        Preferences.Open(host.DataFolder);
    }

    /// <summary>For hosts: the program is being put aside, which saves, or is coming back.</summary>
    public static void SetPaused(bool paused)
    {
        Broadcast(Callback.Pause, paused);
        if (paused)
            Preferences.Save();
    }

    /// <summary>For hosts: the window gained or lost the keyboard. Losing it lets go of everything held.</summary>
    public static void SetFocused(bool focused)
    {
        if (!focused)
            Input.ReleaseEverything();
        Broadcast(Callback.Focus, focused);
    }

    /// <summary>For hosts: the program is ending. Components hear of it as a last pause, and everything is saved.</summary>
    public static void Stop()
    {
        Broadcast(Callback.Pause, true);
        Preferences.Close();
    }

    static void Broadcast(Callback callback, bool state)
    {
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                component.Call(callback, state);
        }
    }
}
