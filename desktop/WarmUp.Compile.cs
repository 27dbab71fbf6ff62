using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wendlestrut.Desktop;

// Compiled only into the program that the runtime runs, which is never trimmed: the native program leaves this file out,
// so what trimming would miss here never reaches one.
#pragma warning disable IL2026, IL2070
public static partial class WarmUp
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

    static partial void CompileAll(int spareCores)
    {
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
