using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>
/// Reports crashes to the backend's sink: the program's uncaught exceptions, as fatal, and whatever the hub reports
/// itself. Custom keys and the user id are kept for the reports made on this device.
/// </summary>
public sealed class CrashReporter(BackendClient backend, Func<string> appInstanceId) : IDisposable
{
    // A dying program cannot wait long for the report to leave.
    static readonly TimeSpan LastReportWait = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, string> customKeys = [];
    bool reportsUncaught;

    public string? UserId { get; set; }

    public IReadOnlyDictionary<string, string> CustomKeys => customKeys;

    /// <summary>From now on an exception that nothing catches is reported as fatal before the program ends.</summary>
    public void ReportUncaughtExceptionsAsFatal()
    {
        if (reportsUncaught)
            return;
        reportsUncaught = true;
        AppDomain.CurrentDomain.UnhandledException += OnUncaught;
    }

    public void SetCustomKey(string name, string value) => customKeys[name] = value;

    public Task<BackendAnswer> ReportAsync(Exception exception, bool fatal) =>
        backend.PostAsync(
            "crashes",
            new JsonObject
            {
                ["appInstanceId"] = appInstanceId(),
                ["message"] = $"{exception.GetType().FullName}: {exception.Message}",
                ["stack"] = exception.StackTrace ?? "",
                ["fatal"] = fatal,
                ["appVersion"] = App.Version,
            }
        );

    public void Dispose()
    {
        if (reportsUncaught)
            AppDomain.CurrentDomain.UnhandledException -= OnUncaught;
        reportsUncaught = false;
    }

    void OnUncaught(object? sender, UnhandledExceptionEventArgs arguments)
    {
        if (arguments.ExceptionObject is Exception exception)
            ReportAsync(exception, fatal: true).Wait(LastReportWait);
    }
}
