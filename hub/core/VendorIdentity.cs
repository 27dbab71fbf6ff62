using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>One answer of the native plug-in, written on its thread and read on the main thread.</summary>
/// <param name="log">Where a failed answer is told.</param>
public sealed class AndroidPluginQZIDCallback(Log log) : IPluginCallback
{
    volatile bool callbackConditionMet;
    string? lastError;
    string? successResult;

    public void OnSuccess(string result)
    {
        lastError = "";
        successResult = result;
        callbackConditionMet = true;
    }

    public void OnError(string errorMessage)
    {
        lastError = errorMessage;
        callbackConditionMet = true;
        log.Info("ENTER callback onError: " + errorMessage);
    }

    public bool IsConditionMet() => callbackConditionMet;

    public string? GetLastError() => lastError;

    public string? GetSuccessResult() => successResult;
}

/// <summary>
/// The vendor id: the anonymous identity of this device across the hub, supplied by the native plug-in. Whoever waits
/// for it (the links that need it, say) hears of a new one through <see cref="Changed"/>.
/// </summary>
public sealed class VendorIdentity(
    Stage stage,
    INativePlugin plugin,
    HubBackend backend,
    HubAnalytics analytics,
    IRoutineRunner routines
)
{
    /// <summary>How long the plug-in may take to answer before the hub makes do with an id of its own.</summary>
    public const float VendorIdWaitSeconds = 5f;

    /// <summary>The scope of an id made for this run only: usable, but shared with nothing.</summary>
    const int ThisRunOnly = 1;

    public bool IsInitVendorId { get; set; }
    public string? VendorId { get; set; }
    public int VendorIdScope { get; set; }

    /// <summary>A vendor id was kept (it may be the same as before).</summary>
    public event Action? Changed;

    public string? GetVendorId() => VendorId;

    public int GetVendorIdScope() => VendorIdScope;

    /// <summary>Asks the plug-in for the vendor id, once a run.</summary>
    public void GetQzid()
    {
        var callback = new AndroidPluginQZIDCallback(stage.Log);
        plugin.GetQZID(callback);
        routines.Start(WaitForConditionQZID(callback));
    }

    public IEnumerator<Wait> WaitForConditionQZID(AndroidPluginQZIDCallback callback)
    {
        float giveUpAt = stage.Clock.RealTime + VendorIdWaitSeconds;
        while (!callback.IsConditionMet() && stage.Clock.RealTime < giveUpAt)
            yield return Wait.Frame;

        string? id = callback.IsConditionMet() ? callback.GetSuccessResult() : null;
        stage.Log.Info("wait for condition qzid: " + id);
        if (string.IsNullOrEmpty(id))
        {
            // Without an id the hub would never count itself started, and the game would never load.
            UseFallbackVendorId(callback.IsConditionMet() ? callback.GetLastError() : "no answer");
            yield break;
        }

        SetVendorId(id);
        VendorIdScope = plugin.GetVendorIdScope();
        IsInitVendorId = VendorIdScope >= 1 && !string.IsNullOrEmpty(VendorId);
        stage.Log.Info($"New vendor id scope: {VendorIdScope} is init {IsInitVendorId} {VendorId}");
    }

    /// <summary>Keeps a vendor id and tells analytics and crash reports about it.</summary>
    public void SetVendorId(string? id)
    {
        VendorId = id;
        FirebaseAnalyticsManager manager = analytics.Manager;
        manager.SetUserProperty("vendor_id", id ?? "");
        manager.SetFirebaseUserID(id);
        backend.SecondaryApp?.Crashes.UserId = id;
        IsInitVendorId = VendorIdScope >= 2 && !string.IsNullOrEmpty(id);
        Changed?.Invoke();
    }

    void UseFallbackVendorId(string? problem)
    {
        stage.Log.Warning($"The device gave no vendor id ({problem}); this run uses one of its own.");
        VendorIdScope = ThisRunOnly;
        SetVendorId(stage.Dice.NewId().ToString("D"));
        IsInitVendorId = true;
    }
}
