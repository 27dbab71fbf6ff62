namespace Wendlestrut.UI;

/// <summary>One listener's subscription to changes of the screen's size.</summary>
public sealed class ScreenChangeReciever
{
    LinkedListNode<ChangedCallback>? node;

    public delegate void ChangedCallback();

    /// <summary>Calls the listeners, newest first, when the size has changed; the first call always does.</summary>
    public static bool Update(Stage stage)
    {
        Watching now = In(stage);
        if (stage.Screen.Width == now.PrevWidth && stage.Screen.Height == now.PrevHeight)
            return false;

        (now.PrevWidth, now.PrevHeight) = (stage.Screen.Width, stage.Screen.Height);
        foreach (ChangedCallback callback in now.Listeners.ToArray())
            callback();
        return true;
    }

    public void Register(Stage stage, ChangedCallback? callback)
    {
        if (callback is not null)
            node ??= In(stage).Listeners.AddFirst(callback);
    }

    // The node knows the game's list that it was added to.
    public void UnRegister()
    {
        node?.List?.Remove(node);
        node = null;
    }

    static Watching In(Stage stage) => stage.Services.GetOrAdd(static () => new Watching());

    /// <summary>Who in this game listens for the screen's size, and the size it last had.</summary>
    sealed class Watching
    {
        public LinkedList<ChangedCallback> Listeners { get; } = [];
        public int PrevWidth { get; set; }
        public int PrevHeight { get; set; }
    }
}
