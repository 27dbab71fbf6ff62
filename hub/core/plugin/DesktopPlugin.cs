namespace Wendlestrut.Hub;

/// <summary>
/// The native side on a desktop: a vendor id of its own, made at random once and kept in the saved values, no
/// install referrer, the system's language, and the record of installed games in the saved values too.
/// </summary>
/// <param name="auth">
/// The hub's accounts service as it stands when a mail link comes in; without it, no mail link signs anybody in.
/// </param>
public sealed class DesktopPlugin(Stage stage, Func<BackendAuth?>? auth = null) : INativePlugin
{
    const string VendorIdKey = "hub.vendorId";
    const string InstalledKeyPrefix = "hub.installed.";

    /// <summary>The id is this device's own and is kept, which is what scope 2 means to the hub.</summary>
    const int KeptOnThisDevice = 2;

    public void GetQZID(IPluginCallback callback)
    {
        // Made here, on the main thread, which the engine's dice belong to; answered as a plug-in does, on a thread
        // of its own and never inside the request.
        string id = VendorId();
        stage.Pending.OnPool(() => callback.OnSuccess(id));
    }

    public int GetVendorIdScope() => KeptOnThisDevice;

    // A desktop is never installed from a store, so nothing referred the player.
    public void CheckReferral(Action<string> answer) => stage.MainThread.Post(() => answer(""));

    public string GetLocale() => stage.Host.Language;

    public bool IsInstalled(string packageName) => stage.Preferences.GetInt(InstalledKeyPrefix + packageName) == 1;

    public void WriteInstalled(string packageName)
    {
        stage.Preferences.SetInt(InstalledKeyPrefix + packageName, 1);
        stage.Preferences.Save();
    }

    public bool ProcessEmailLink(string email, string link, IPluginCallback callback, bool isGame)
    {
        if (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(link) || auth?.Invoke() is not { } accounts)
            return false;
        if (!BackendAuth.IsSignInWithEmailLink(link))
        {
            stage.Pending.OnPool(() => callback.OnError(PluginError.Of(AuthErrorCode.InvalidActionCode)));
            return true;
        }
        // The accounts service signs the player in on the main thread, so the hub's listener has seen the new user
        // before the answer goes out; whatever happens, exactly one answer does. It goes out on the pool, counted as
        // the game's work from the moment the sign-in ends.
        Pending pending = stage.Pending;
        accounts
            .SignInWithEmailLinkAsync(email, link)
            .ContinueWith(
                signIn =>
                    pending.OnPool(() =>
                    {
                        if (signIn.IsCompletedSuccessfully)
                            callback.OnSuccess(signIn.Result.UserId);
                        else
                            callback.OnError(
                                PluginError.Of(
                                    signIn.Exception?.InnerException is BackendAuthException refused
                                        ? refused.ErrorCode
                                        : AuthErrorCode.NetworkRequestFailed
                                )
                            );
                    }),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        return true;
    }

    string VendorId()
    {
        string kept = stage.Preferences.GetString(VendorIdKey);
        if (kept.Length > 0)
            return kept;
        string made = stage.Dice.NewId().ToString("D");
        stage.Preferences.SetString(VendorIdKey, made);
        stage.Preferences.Save();
        return made;
    }
}
