namespace Wendlestrut.Engine;

/// <summary>Turns one kind of input into events; the event system runs the first that is supported.</summary>
public abstract class InputModule : Component
{
    /// <summary>The event system on the same object.</summary>
    public EventSystem EventSystem => Get<EventSystem>()!;

    /// <summary>Whether this device can drive the module.</summary>
    public virtual bool IsModuleSupported() => true;

    /// <summary>Called when the event system starts to run this module.</summary>
    public virtual void ActivateModule() { }

    /// <summary>Called once a frame, before every other frame step, while this module is run.</summary>
    public virtual void Process() { }
}
