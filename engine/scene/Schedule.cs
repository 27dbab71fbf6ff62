/*
 * Runs one kind of step for one game's components. Add puts a component among the newcomers of
 * each schedule whose step its type overrides; Run first drains the start schedule, then merges
 * its own newcomers by Order and calls the step. Newcomers stay apart from members, so a callback
 * can add components without disturbing the list being walked. A component's ListedFor flags
 * record where it is already listed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendlestrut.Engine;

/// <summary>The running components that take one kind of step, in order. Those that don't override it cost nothing.</summary>
sealed class Schedule(Callback callback, Schedules schedules)
{
    // Which steps each type of component takes: a fact of the program's code, the same for every game.
    static readonly Dictionary<Type, Callback> Overrides = [];
    static readonly Lock LookingUp = new();

    readonly Callback callback = callback;
    readonly List<Component> members = [];
    readonly List<Component> newcomers = [];

    internal static void Add(Schedules schedules, Component component)
    {
        // If a type overrides Start and Frame and its component is still listed for Frame, only
        // Start remains, so nothing is listed twice.
        Callback wanted = OverridesOf(component.GetType()) & ~component.ListedFor;
        if (component.HasStarted)
            wanted &= ~Callback.Start;

        component.ListedFor |= wanted;
        foreach (Schedule schedule in schedules.All)
        {
            if ((wanted & schedule.callback) != 0)
                schedule.newcomers.Add(component);
        }
    }

    /// <summary>Starts whatever has not started yet, then steps every member.</summary>
    public void Run()
    {
        // A start may bring in further components, so this repeats until none is left.
        while (schedules.Start.newcomers.Count > 0)
            RunStarts();

        AdmitNewcomers();
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component member = members[i];
            if (!member.IsActiveAndEnabled)
            {
                // Clearing the flag lets a later Add list the component again.
                member.ListedFor &= ~callback;
                continue;
            }
            members[kept++] = member;
            member.Call(callback);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    void RunStarts()
    {
        Schedule start = schedules.Start;
        start.AdmitNewcomers();
        foreach (Component member in start.members)
        {
            member.ListedFor &= ~Callback.Start;
            // Set before the call; a component switched off by now stays unstarted and can be
            // listed again.
            member.HasStarted = member.IsActiveAndEnabled;
            if (member.HasStarted)
                member.Call(Callback.Start);
        }
        start.members.Clear();
    }

    static Callback OverridesOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        // Games share the cache, so lookup and insertion happen under one lock.
        lock (LookingUp)
            return Overrides.TryGetValue(type, out Callback known) ? known : Overrides[type] = Find(type);
    }

    static Callback Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        Callback found = 0;

        foreach (
            Callback step in (ReadOnlySpan<Callback>)
                [Callback.Start, Callback.PhysicsStep, Callback.Frame, Callback.LateFrame]
        )
        {
            const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
            // A step that is not overridden resolves to the method declared on Component itself.
            if (type.GetMethod($"On{step}", Protected, [])?.DeclaringType != typeof(Component))
                found |= step;
        }
        return found;
    }

    void AdmitNewcomers()
    {
        foreach (Component newcomer in newcomers)
            members.InsertByRank(newcomer, static component => component.Order);
        newcomers.Clear();
    }
}
