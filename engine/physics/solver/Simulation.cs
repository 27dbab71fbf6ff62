using Jitter2;

namespace Wendlestrut.Engine;

/// <summary>The solver's world and everything that takes part in it, stepped by the loop.</summary>
internal static class Simulation
{
    public const int Substeps = 4;

    static PhysicsState State => Stage.Current.Physics;

    static List<Actor> Actors => State.Actors;

    // Parents first: writing a parent's pose moves its children.
    static List<Actor> Moving => State.Moving;

    public static World World => State.World;

    public static List<Joint> Joints => State.Joints;

    public static List<Wheel> Wheels => State.Wheels;

    public static void Add(Actor actor)
    {
        actor.Index = Actors.Count;
        Actors.Add(actor);
        State.HasNewcomers = true;
    }

    public static void Remove(Actor actor)
    {
        if (actor.Index < 0)
            return;
        Actor last = Actors[^1];
        Actors[actor.Index] = last;
        last.Index = actor.Index;
        Actors.RemoveAt(Actors.Count - 1);
        actor.Index = -1;
    }

    /// <summary>Lets a query see the colliders that were switched on since the last step.</summary>
    public static void AdmitNewcomers()
    {
        if (State.HasNewcomers)
            Flush();
    }

    /// <summary>Before the components' physics step: they see true poses, not the ones drawn.</summary>
    public static void BeginStep() => Show(1);

    /// <summary>After the components' physics step: solves, then tells the listeners.</summary>
    public static void Step(float delta)
    {
        Flush();
        foreach (Wheel wheel in Wheels)
            wheel.Push(delta);
        LaunchBodies(delta);
        foreach (Joint joint in Joints)
            joint.Prepare(delta);
        Contacts.DropForbidden(Moving);

        World.Step(delta, multiThread: false);

        foreach (Actor actor in Moving)
            actor.Body!.Land();
        foreach (Joint joint in Joints)
            joint.Project();
        WritePoses(1);
        Contacts.Deliver();
        Triggers.Deliver();
    }

    /// <summary>Before a frame: shows every moving body that far between its last two steps.</summary>
    public static void Show(float blend)
    {
        // All are asked before any is written: writing a parent would look like a teleport to its children.
        foreach (Actor actor in Moving)
            if (IsInMotion(actor))
                actor.NoticeTeleport();
        WritePoses(blend);
    }

    static void WritePoses(float blend)
    {
        foreach (Actor actor in Moving)
            if (IsInMotion(actor))
                actor.Show(blend);
    }

    static bool IsInMotion(Actor actor) => actor.Index >= 0 && actor.IsMoving;

    static void Flush()
    {
        for (int i = 0; i < Actors.Count; i++)
            Actors[i].Flush();
        State.HasNewcomers = false;
    }

    static void LaunchBodies(float delta)
    {
        Moving.Clear();
        foreach (Actor actor in Actors)
            if (actor.Body is { } body && body.Launch(delta))
                Moving.InsertByRank(actor, static ranked => ranked.Transform.Depth);
    }

    // The solver's own forces act a step late, so ours are fed in before each substep.
    static void Accelerate(TimeStep step)
    {
        foreach (Actor actor in Moving)
            actor.Body!.Accelerate(step.SubstepDt);
    }

    internal static World CreateWorld()
    {
        var rules = new ContactRules();
        var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            SolverIterations = (solver: 8, relaxation: 2),
            AllowDeactivation = false,
            BroadPhaseFilter = rules,
            NarrowPhaseFilter = rules,
        };
        world.PreSubStep += Accelerate;
        return world;
    }
}
