using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendlestrut.Engine;

/// <summary>The running components that take one kind of step, in order. Those that don't override it cost nothing.</summary>
sealed class Schedule(Callback callback)
{
    public static readonly Schedule PhysicsStep = new(Callback.PhysicsStep);
    public static readonly Schedule Frame = new(Callback.Frame);
    public static readonly Schedule LateFrame = new(Callback.LateFrame);

    static readonly Schedule Start = new(Callback.Start);
    static readonly Schedule[] All = [Start, PhysicsStep, Frame, LateFrame];
    static readonly Dictionary<Type, Callback> Overrides = [];

    readonly Callback callback = callback;
    readonly List<Component> members = [];
    readonly List<Component> newcomers = [];

    public static void Add(Component component)
    {
        Callback wanted = OverridesOf(component.GetType()) & ~component.ListedFor;
        if (component.HasStarted)
            wanted &= ~Callback.Start;

        component.ListedFor |= wanted;
        foreach (Schedule schedule in All)
        {
            if ((wanted & schedule.callback) != 0)
                schedule.newcomers.Add(component);
        }
    }

    /// <summary>Starts whatever has not started yet, then steps every member.</summary>
    public void Run()
    {
        while (Start.newcomers.Count > 0)
            RunStarts();

        AdmitNewcomers();
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component member = members[i];
            if (!member.IsActiveAndEnabled)
            {
                member.ListedFor &= ~callback;
                continue;
            }
            members[kept++] = member;
            member.Call(callback);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    static void RunStarts()
    {
        Start.AdmitNewcomers();
        foreach (Component member in Start.members)
        {
            member.ListedFor &= ~Callback.Start;
            member.HasStarted = member.IsActiveAndEnabled;
            if (member.HasStarted)
                member.Call(Callback.Start);
        }
        Start.members.Clear();
    }

    static Callback OverridesOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (Overrides.TryGetValue(type, out Callback found))
            return found;

        foreach (Schedule schedule in All)
        {
            const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
            if (type.GetMethod($"On{schedule.callback}", Protected, [])?.DeclaringType != typeof(Component))
                found |= schedule.callback;
        }
        return Overrides[type] = found;
    }

    void AdmitNewcomers()
    {
        foreach (Component newcomer in newcomers)
            members.InsertByRank(newcomer, static component => component.Order);
        newcomers.Clear();
    }
}
