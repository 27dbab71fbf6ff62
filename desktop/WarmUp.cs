using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Wendlestrut.Desktop;

/// <summary>
/// Has spare cores compile the game's code ahead of the loop's thread, which would otherwise stop to compile each method
/// when it is first called: for most of start-up, and again at the player's first step, coin and fall.
/// </summary>
public static class WarmUp
{
    const string ProfileName = "start-up.jit";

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

    /// <summary>
    /// Has one core compile, in the order in which they were first called, the methods that the last start called,
    /// and records this start's for the next. Until the first picture it takes nothing but that core from the loop.
    /// </summary>
    public static void FromLastStart(string dataFolder)
    {
        try
        {
            // The first thing to make the data folder: it holds the player's saved game and keys, his alone.
            OwnerOnly.CreateFolder(dataFolder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The log file, kept in the same folder, says why; the game starts all the same, only more slowly.
            return;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }

    /// <summary>Compiles all of the game's code on spare cores, from the engine up; returns at once.</summary>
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
            if (method.ContainsGenericParameters || !HasBody(method))
                continue;

            // A virtual method is passed over unless it has been given an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    // Told by its flags: asking for the body would copy the code of every method into the heap, megabytes of garbage.
    static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
