namespace Wendlestrut.Hub;

/// <summary>How the native plug-in answers a request: once, on a thread of its own.</summary>
public interface IPluginCallback
{
    void OnSuccess(string result);

    void OnError(string errorMessage);
}

/// <summary>The device's native side: the vendor id, the install referrer and the record of installed games.</summary>
public interface INativePlugin
{
    /// <summary>Asks for the vendor id; the answer comes through the callback.</summary>
    void GetQZID(IPluginCallback callback);

    /// <summary>How widely the vendor id is shared: 1 or more is a usable id.</summary>
    int GetVendorIdScope();

    /// <summary>Asks for the install referrer, a query string; the answer comes later on the main thread.</summary>
    void CheckReferral(Action<string> answer);

    /// <summary>The device's locale, such as "en-GB".</summary>
    string GetLocale();

    /// <summary>Whether a game of the maker's is recorded as installed on this device.</summary>
    bool IsInstalled(string packageName);

    /// <summary>Records a game of the maker's as installed on this device.</summary>
    void WriteInstalled(string packageName);

    /// <summary>Whether a link is an e-mail sign-in link; the flag is true in a game, false in the hub's own app.</summary>
    bool IsEmailLink(string url, bool isGame) => BackendAuth.IsSignInWithEmailLink(url);

    /// <summary>
    /// Starts signing in with an e-mail link for an address, and answers through the callback exactly once: the
    /// account's id, or one of the plug-in's error strings. False, with no answer to come, when it refuses to start.
    /// </summary>
    bool ProcessEmailLink(string email, string link, IPluginCallback callback, bool isGame) => false;
}
