using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wendlestrut.Desktop;

/// <summary>
/// Has spare cores compile the game's code, without running any of it. The runtime would otherwise stop to compile each
/// method when it is first called: for most of start-up, and again at the player's first step, coin and fall.
/// </summary>
public static class WarmUp
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    // In the order in which start-up needs them.
    static readonly string[] Assemblies =
    [
        "Wendlestrut.Engine",
        "Wendlestrut.Content",
        "Wendlestrut.Game",
        "Jitter2",
        "Korvane.Audio",
        "Wendlestrut",
    ];

    /// <summary>Returns at once. The earlier it is called, the more it saves.</summary>
    public static void Start()
    {
        // With only a few cores, it would take more from start-up than it gives back.
        int spareCores = Environment.ProcessorCount / 2 - 1;
        if (spareCores < 1)
            return;

        var types = Assemblies.SelectMany(name => Assembly.Load(name).GetTypes());
        Task.Run(() => Parallel.ForEach(types, new ParallelOptions { MaxDegreeOfParallelism = spareCores }, Compile));
    }

    static void Compile(Type type)
    {
        foreach (MethodBase method in type.GetMembers(Declared).OfType<MethodBase>())
        {
            if (method.ContainsGenericParameters || method.GetMethodBody() is null)
                continue;

            // A virtual method is passed over unless it has been given an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
