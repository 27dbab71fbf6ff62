using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Wendlestrut.Tests;

/// <summary>
/// Runs a test in a process of its own, for the few whose point is the process itself: one that sets what belongs to
/// the whole process, such as its default culture, or that checks a crash, a kill or an exit code. Every other test
/// builds its game in the process that runs the tests, beside the others' games. The test is a static lambda: it can
/// capture nothing, and takes a theory's plain values as arguments instead.
/// </summary>
static class Isolated
{
    const int Passed = 0;
    const int Failed = 1;

    static readonly Assembly Tests = typeof(Isolated).Assembly;

    public static void Run(Action test) => RunApart(test);

    public static void Run<T>(T argument, Action<T> test) => RunApart(test, argument);

    public static void Run<T1, T2>(T1 first, T2 second, Action<T1, T2> test) => RunApart(test, first, second);

    /// <summary>Runs code that gives back a plain value: a number, a text, or a tuple or array of those.</summary>
    public static TResult Get<T, TResult>(T argument, Func<T, TResult> code) =>
        (TResult)PlainValues.Unpack(RunApart(code, argument))!;

    /// <summary>Starts this assembly with the method's token and its arguments, and gives what it printed.</summary>
    static string RunApart(Delegate code, params object?[] arguments)
    {
        string token = code.Method.MetadataToken.ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo("dotnet", [Tests.Location, token, .. arguments.Select(PlainValues.Pack)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using Process process = Process.Start(start)!;
        Task<string> complaints = process.StandardError.ReadToEndAsync();
        string result = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == Passed
            ? result
            : throw new XunitException($"{complaints.Result}(exit code {process.ExitCode})");
    }

    static int Main(string[] arguments)
    {
        MethodBase method = Tests.ManifestModule.ResolveMethod(int.Parse(arguments[0], CultureInfo.InvariantCulture))!;
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        object?[] values = [.. arguments[1..].Select(PlainValues.Unpack)];

        // Only the result may go to the output, whatever the test itself prints.
        TextWriter output = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null) is { } result)
                output.Write(PlainValues.Pack(result));
            return Passed;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Failed;
        }
    }
}
