using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wendlestrut.Desktop;

/// <summary>
/// When each stage of start-up ended, counted from the moment the system started the process, so that the log says
/// where the wait for the first picture went.
/// </summary>
sealed class StartUpTimeline
{
    readonly List<(string Stage, DateTime At)> stages = [];

    /// <summary>Notes that a stage has just ended.</summary>
    public void Mark(string stage) => stages.Add((stage, DateTime.UtcNow));

    /// <summary>Each stage with the time at which it ended, such as "window 0.310 s, content 0.350 s".</summary>
    public string Describe()
    {
        // Asked for only now, as finding it costs start-up a few milliseconds.
        DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var text = new StringBuilder();
        foreach ((string stage, DateTime at) in stages)
        {
            if (text.Length > 0)
                text.Append(", ");
            text.Append(CultureInfo.InvariantCulture, $"{stage} {(at - processStart).TotalSeconds:0.000} s");
        }
        return text.ToString();
    }
}
