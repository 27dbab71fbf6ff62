using System.Reflection;
using System.Runtime.Loader;

namespace Wendlestrut.Tests;

/// <summary>
/// Runs a test against its own copy of our assemblies, since the engine and the game keep static state. The test is
/// a static lambda: it can capture nothing, and takes a theory's plain values as arguments instead.
/// </summary>
static class Isolated
{
    public static void Run(Action test) => Invoke(test);

    public static void Run<T>(T argument, Action<T> test) => Invoke(test, argument);

    public static void Run<T1, T2>(T1 first, T2 second, Action<T1, T2> test) => Invoke(test, first, second);

    /// <summary>Runs code that gives back a plain value: a number, a text, or a tuple or array of those.</summary>
    public static TResult Get<T, TResult>(T argument, Func<T, TResult> code) => (TResult)Invoke(code, argument)!;

    static object? Invoke(Delegate code, params object?[] arguments)
    {
        Assembly tests = new FreshContext().LoadFromAssemblyPath(code.Method.Module.Assembly.Location);
        MethodBase method = tests.ManifestModule.ResolveMethod(code.Method.MetadataToken)!;
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);

        // Our enums are other types over there, so they cross as numbers.
        object?[] plain =
        [
            .. arguments.Zip(
                method.GetParameters(),
                (value, parameter) => value is Enum ? Enum.ToObject(parameter.ParameterType, value) : value
            ),
        ];
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, plain, culture: null);
    }

    sealed class FreshContext : AssemblyLoadContext
    {
        static readonly string[] Ours = ["Wendlestrut", "Korvane", "Playtest", "Jitter2"];

        protected override Assembly? Load(AssemblyName assembly) =>
            Ours.Any(prefix => assembly.Name!.StartsWith(prefix, StringComparison.Ordinal))
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assembly.Name + ".dll"))
                : null;
    }
}
