namespace Wendlestrut.Hub;

// Small services of the hub: installed games, dates and texts.
public partial class KorvanePlusSystem
{
    /// <summary>Puts a text on the system's clipboard, as plain text. The name keeps the phone's word for it.</summary>
    public void CopyToClipboardAndroid(string text) => Clipboard.Text = text;

    /// <summary>Whether another game of the maker's is recorded as installed on this device.</summary>
    public bool IsAppInstalled(string packageName) => Plugin.IsInstalled(packageName);

    /// <summary>Records this game as installed, so that the maker's other games can see it.</summary>
    public void WriteInstalled(string packageName) => Plugin.WriteInstalled(packageName);

    /// <summary>The maker's installed-app query of the live-ops library; this platform has none to ask.</summary>
    public static bool BrevastIsAppInstalled(string key) => false;

    public DateTime? ConvertStringToDateTime(string? text) => UtilManager.ConvertStringToDateTime(text);

    public string ConvertDateTimeToString(DateTime date) => UtilManager.ConvertDateTimeToString(date);

    public string GetTimePassed(DateTime? date) => Scenes.Find<UtilManager>()?.GetTimePassed(date, Texts) ?? "";

    public string? SafeSubstring(string? text, int length, int startIndex = 0) =>
        UtilManager.SafeSubstring(text, length, startIndex);

    /// <summary>Completes with true at the next frame.</summary>
    public Task<bool> WaitForNextFrame()
    {
        var next = new TaskCompletionSource<bool>();
        MainThread.Post(() => next.SetResult(true));
        return next.Task;
    }
}
