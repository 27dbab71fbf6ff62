namespace Wendlestrut.Tests;

/// <summary>Writes down every callback that it gets, as "name:callback", in the list of the game it is in.</summary>
sealed class Probe(int order = 0) : Component
{
    /// <summary>What the probes of a game have heard; each game keeps its own, as tests run side by side.</summary>
    public static List<string> Calls(Stage stage) => stage.Services.GetOrAdd(static () => new Heard());

    public bool ThrowsInFrame { get; set; }

    public override int Order => order;

    public static string Take(Stage stage)
    {
        List<string> heard = Calls(stage);
        string calls = string.Join(' ', heard);
        heard.Clear();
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

    void Note(string callback) => Calls(Stage).Add($"{Name}:{callback}");

    sealed class Heard : List<string>;
}
