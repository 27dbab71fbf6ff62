namespace Wendlestrut.UI;

/// <summary>One listener's subscription to changes of the screen's size.</summary>
public sealed class ScreenChangeReciever
{
    LinkedListNode<ChangedCallback>? node;

    public delegate void ChangedCallback();

    /// <summary>Calls the listeners, newest first, when the size has changed; the first call always does.</summary>
    public static bool Update()
    {
        if (Screen.Width == Now.PrevWidth && Screen.Height == Now.PrevHeight)
            return false;

        (Now.PrevWidth, Now.PrevHeight) = (Screen.Width, Screen.Height);
        foreach (ChangedCallback callback in Now.Listeners.ToArray())
            callback();
        return true;
    }

    public void Register(ChangedCallback? callback)
    {
        if (callback is not null)
            node ??= Now.Listeners.AddFirst(callback);
    }

    public void UnRegister()
    {
        if (node is not null)
            Now.Listeners.Remove(node);
        node = null;
    }

    static Watching Now => Stage.Current.Services.GetOrAdd(static () => new Watching());

    /// <summary>Who in this game listens for the screen's size, and the size it last had.</summary>
    sealed class Watching
    {
        public LinkedList<ChangedCallback> Listeners { get; } = [];
        public int PrevWidth { get; set; }
        public int PrevHeight { get; set; }
    }
}
