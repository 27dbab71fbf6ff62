namespace Wendlestrut.Engine;

public sealed partial class Stage
{
    SynchronizationContext? contextBefore;

    /// <summary>A link reached the running program, as a second start hands it over.</summary>
    public event Action<string>? DeepLinkActivated;

    /// <summary>For hosts: hands a link that reached the running program to whoever takes links.</summary>
    public void OpenLink(string link) => InItsContext(() => DeepLinkActivated?.Invoke(link));

    /// <summary>
    /// For hosts, on the thread that will run the frames: has awaits there come back through the loop, and reads the
    /// saved values. Call it before anything else.
    /// </summary>
    public void Start()
    {
        contextBefore = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
        Preferences.Open(Host.DataFolder, Log);
    }

    /// <summary>For hosts: the program is being put aside, which saves, or is coming back.</summary>
    public void SetPaused(bool paused) =>
        InItsContext(() =>
        {
            Broadcast(Callback.Pause, paused);
            if (paused)
                Preferences.Save();
        });

    /// <summary>For hosts: the window gained or lost the keyboard. Losing it lets go of everything held.</summary>
    public void SetFocused(bool focused) =>
        InItsContext(() =>
        {
            if (!focused)
                Input.ReleaseEverything();
            Broadcast(Callback.Focus, focused);
        });

    /// <summary>
    /// For hosts: the program is ending. Components hear that it quits and then of a last pause, and everything is
    /// saved.
    /// </summary>
    public void Stop() =>
        InItsContext(() =>
        {
            Broadcast(Callback.Quit, false);
            Broadcast(Callback.Pause, true);
            Preferences.Close();
        });

    /// <summary>For hosts, once they are done with the game: the thread's context is as before it started.</summary>
    public void Leave()
    {
        if (SynchronizationContext.Current == MainThread.SynchronizationContext)
            SynchronizationContext.SetSynchronizationContext(contextBefore);
    }

    // What a host asks of its game awaits as the game's frames do: it comes back through this game's loop, whichever
    // game's context the host's thread holds at the time.
    void InItsContext(Action work)
    {
        SynchronizationContext? contextOutside = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
        try
        {
            work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(contextOutside);
        }
    }

    void Broadcast(Callback callback, bool state)
    {
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                component.Call(callback, state);
        }
    }
}
