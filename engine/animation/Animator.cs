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

/// <summary>Which clock an animator's states play on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slowed and stopped with the time scale.</summary>
    Normal,

    /// <summary>Real time, for interfaces that move while the game is stopped.</summary>
    UnscaledTime,
}

/// <summary>Where an animator's layer stands.</summary>
/// <param name="Name">The current state, or empty when there is none.</param>
/// <param name="NormalizedTime">Plays of the state so far: 1 when it has played through once.</param>
/// <param name="Length">Seconds of the state's clip.</param>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length)
{
    /// <summary>Whether this is the state of that name.</summary>
    public bool IsName(string name) => Name == name;
}

/// <summary>A state machine whose states are clips. It starts over in its first state whenever it is enabled.</summary>
public sealed class Animator : Animated
{
    /// <summary>The only layer: every state plays on it.</summary>
    public const int BaseLayer = 0;

    readonly List<string> triggers = [];
    readonly Dictionary<string, int> integers = [];

    /// <summary>One clip for each state, named as the state is.</summary>
    public List<AnimationClip> States { get; init; } = [];

    /// <summary>Tried in order; at most one is taken in a frame.</summary>
    public List<Transition> Transitions { get; init; } = [];

    /// <summary>The name of the current state.</summary>
    public string State => Current?.Name ?? "";

    /// <summary>Which clock the states play on.</summary>
    public AnimatorUpdateMode UpdateMode
    {
        get => UsesUnscaledTime ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
        set => UsesUnscaledTime = value == AnimatorUpdateMode.UnscaledTime;
    }

    /// <summary>The current state of a layer and how far it has played; a state of no length counts as played.</summary>
    public AnimatorStateInfo GetCurrentState(int layer)
    {
        CheckLayer(layer);
        if (Current is not { } clip)
            return new AnimatorStateInfo("", 0f, 0f);
        return new AnimatorStateInfo(clip.Name, clip.Length > 0f ? Time / clip.Length : 1f, clip.Length);
    }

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

    /// <summary>Jumps into a state on a layer at a fraction of its clip, posing the object there at once.</summary>
    public void Play(string state, int layer, float normalizedTime = 0f)
    {
        CheckLayer(layer);
        Play(state);
        Time = normalizedTime * Current!.Length;
        Current.Sample(Owner, Time);
    }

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

    static void CheckLayer(int layer)
    {
        if (layer != BaseLayer)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "An animator has only its base layer.");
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
