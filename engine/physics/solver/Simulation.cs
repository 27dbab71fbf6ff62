using Jitter2;

namespace Wendlestrut.Engine;

/// <summary>Stepping the solver's world and everything that takes part in it, for the loop.</summary>
partial class Physics
{
    internal const int Substeps = 4;

    internal void Add(Actor actor)
    {
        actor.Index = Actors.Count;
        Actors.Add(actor);
        HasNewcomers = true;
    }

    internal void Remove(Actor actor)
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
    internal void AdmitNewcomers()
    {
        if (HasNewcomers)
            Flush();
    }

    /// <summary>Before the components' physics step: they see true poses, not the ones drawn.</summary>
    internal void BeginStep() => Show(1);

    /// <summary>After the components' physics step: solves, then tells the listeners.</summary>
    internal void Step(float delta)
    {
        Flush();
        foreach (Wheel wheel in Wheels)
            wheel.Push(delta);
        LaunchBodies(delta);
        foreach (Joint joint in Joints)
            joint.Prepare(delta);
        DropForbidden(Moving);

        World.Step(delta, multiThread: false);

        foreach (Actor actor in Moving)
            actor.Body!.Land();
        foreach (Joint joint in Joints)
            joint.Project();
        WritePoses(1);
        DeliverContacts();
        DeliverTriggers();
    }

    /// <summary>Before a frame: shows every moving body that far between its last two steps.</summary>
    internal void Show(float blend)
    {
        // All are asked before any is written: writing a parent would look like a teleport to its children.
        foreach (Actor actor in Moving)
            if (IsInMotion(actor))
                actor.NoticeTeleport();
        WritePoses(blend);
    }

    void WritePoses(float blend)
    {
        foreach (Actor actor in Moving)
            if (IsInMotion(actor))
                actor.Show(blend);
    }

    bool IsInMotion(Actor actor) => actor.Index >= 0 && actor.IsMoving;

    void Flush()
    {
        for (int i = 0; i < Actors.Count; i++)
            Actors[i].Flush();
        HasNewcomers = false;
    }

    void LaunchBodies(float delta)
    {
        Moving.Clear();
        foreach (Actor actor in Actors)
            if (actor.Body is { } body && body.Launch(delta))
                Moving.InsertByRank(actor, static ranked => ranked.Transform.Depth);
    }

    // The solver's own forces act a step late, so ours are fed in before each substep.
    void Accelerate(TimeStep step)
    {
        foreach (Actor actor in Moving)
            actor.Body!.Accelerate(step.SubstepDt);
    }

    World CreateWorld()
    {
        var rules = new ContactRules(this);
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
