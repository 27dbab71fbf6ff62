using System.Runtime;
using System.Runtime.CompilerServices;

namespace Wendlestrut.Desktop;

/// <summary>
/// Has spare cores compile the game's code ahead of the loop's thread, which would otherwise stop to compile each method
/// when it is first called: for most of start-up, and again at the player's first step, coin and fall.
/// </summary>
/// <remarks>The native program has no compiler to warm up, and leaves out the code that walks the game's types.</remarks>
public static partial class WarmUp
{
    const string ProfileName = "start-up.jit";

    /// <summary>
    /// Has one core compile, in the order in which they were first called, the methods that the last start called,
    /// and records this start's for the next. Until the first picture it takes nothing but that core from the loop.
    /// </summary>
    public static void FromLastStart(string dataFolder)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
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
        if (spareCores < 1 || !RuntimeFeature.IsDynamicCodeCompiled)
            return;
        CompileAll(spareCores);
    }

    // Only the program run by the runtime has it: the native one has no compiler to warm up.
    static partial void CompileAll(int spareCores);
}
