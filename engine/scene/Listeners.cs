namespace Wendlestrut.Engine;

/// <summary>Hands contacts, pointer events and the like to the components that implement their interfaces.</summary>
static class Listeners
{
    /// <summary>Tells every running listener of a kind on an object. An exception is logged and ends only that call.</summary>
    public static void Send<TListener, TMessage>(
        this SceneObject? target,
        TMessage message,
        Action<TListener, TMessage> deliver
    )
        where TMessage : allows ref struct
    {
        // The game is taken first: a listener may destroy the object.
        Log? log = target?.Stage?.Log;
        // By index, since a listener may add or destroy components.
        for (int i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActiveAndEnabled: true } and TListener listener))
                continue;
            try
            {
                deliver(listener, message);
            }
            catch (Exception exception) when (log is not null)
            {
                log.Exception(exception, $"{listener.GetType().Name} on \"{target}\"");
            }
        }
    }
}
