namespace Wendlestrut.Engine;

/// <summary>A way from one state to another. Every condition that it has must hold.</summary>
/// <param name="From">The state it leaves, or null for any.</param>
/// <param name="To">The state it enters.</param>
/// <param name="Trigger">A trigger that must be set, and is used up.</param>
/// <param name="Integer">A parameter that must have a value.</param>
/// <param name="AtEnd">Whether the state's clip must have played through.</param>
public readonly record struct Transition(
    string? From,
    string To,
    string? Trigger = null,
    (string Name, int Value)? Integer = null,
    bool AtEnd = false
);

/// <summary>A state machine whose states are clips. It starts over in its first state whenever it is enabled.</summary>
public sealed class Animator : Animated
{
    readonly List<string> triggers = [];
    readonly Dictionary<string, int> integers = [];

    /// <summary>One clip for each state, named as the state is.</summary>
    public List<AnimationClip> States { get; init; } = [];

    /// <summary>Tried in order; at most one is taken in a frame.</summary>
    public List<Transition> Transitions { get; init; } = [];

    /// <summary>The name of the current state.</summary>
    public string State => Current?.Name ?? "";

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetInteger(string name, int value) => integers[name] = value;

    /// <summary>Jumps to the beginning of a state.</summary>
    public void Play(string state) =>
        Begin(
            States.Find(clip => clip.Name == state) ?? throw new ArgumentException($"\"{Owner}\" has no state {state}.")
        );

    protected override void OnEnable()
    {
        Begin(States.Count > 0 ? States[0] : null);
        Current?.Sample(Owner, 0f);
    }

    protected override void OnDisable() => triggers.Clear();

    protected override void OnFrame()
    {
        TakeTransition();
        if (Current is { Length: 0f })
            Current.Sample(Owner, 0f);
        Advance();
    }

    void TakeTransition()
    {
        foreach (Transition transition in Transitions)
        {
            if (!IsOpen(transition))
                continue;
            if (transition.Trigger is { } trigger)
                ResetTrigger(trigger);
            Play(transition.To);
            return;
        }
    }

    bool IsOpen(Transition transition) =>
        (transition.From is null || transition.From == State)
        && (transition.Trigger is null || triggers.Contains(transition.Trigger))
        && (transition.Integer is not var (name, value) || integers.GetValueOrDefault(name) == value)
        && (!transition.AtEnd || Time >= Current?.Length);
}
