namespace Wendlestrut.UI;

/// <summary>One listener's subscription to changes of the screen's size.</summary>
public sealed class ScreenChangeReciever
{
    static readonly LinkedList<ChangedCallback> Listeners = [];
    static int prevWidth;
    static int prevHeight;

    LinkedListNode<ChangedCallback>? node;

    public delegate void ChangedCallback();

    /// <summary>Calls the listeners, newest first, when the size has changed; the first call always does.</summary>
    public static bool Update()
    {
        if (Screen.Width == prevWidth && Screen.Height == prevHeight)
            return false;

        (prevWidth, prevHeight) = (Screen.Width, Screen.Height);
        foreach (ChangedCallback callback in Listeners.ToArray())
            callback();
        return true;
    }

    public void Register(ChangedCallback? callback)
    {
        if (callback is not null)
            node ??= Listeners.AddFirst(callback);
    }

    public void UnRegister()
    {
        if (node is not null)
            Listeners.Remove(node);
        node = null;
    }
}
