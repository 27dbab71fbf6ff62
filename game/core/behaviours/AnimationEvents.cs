/*
 * Runs the first event whose name matches exactly; an unknown name or an event without an action
 * does nothing.
 */
namespace Wendlestrut.Core;

/// <summary>Lets an animation run authored actions by name.</summary>
public sealed class AnimationEvents : Component
{
    public Event[] Events { get; set; } = [];

    public void TriggerEvent(string name) => Array.Find(Events, entry => entry.Name == name)?.Trigger?.Invoke();

    public sealed class Event
    {
        public string Name { get; set; } = "";
        public Action? Trigger { get; set; }
    }
}
