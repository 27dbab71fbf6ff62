namespace Wendlestrut.Core;

/// <summary>Lets an animation run authored actions by name.</summary>
public sealed class AnimationEvents : Component
{
    public Event[] events = [];

    public void TriggerEvent(string name) => Array.Find(events, entry => entry.name == name)?.trigger?.Invoke();

    public sealed class Event
    {
        public string name = "";
        public Action? trigger;
    }
}
