namespace Wendlestrut.Tests;

/// <summary>Writes down every callback that it gets, as "name:callback".</summary>
sealed class Probe(int order = 0) : Component
{
    public static List<string> Calls { get; } = [];

    public bool ThrowsInFrame { get; set; }

    public override int Order => order;

    public static string Take()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note(ThrowsInFrame ? throw new InvalidOperationException("Ouch") : "frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string callback) => Calls.Add($"{Name}:{callback}");
}
