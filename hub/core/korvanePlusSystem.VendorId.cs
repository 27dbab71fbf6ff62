using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// The vendor id: the anonymous identity of this device across the hub, supplied by the native plug-in.
public partial class KorvanePlusSystem
{
    /// <summary>How long the plug-in may take to answer before the hub makes do with an id of its own.</summary>
    public const float VendorIdWaitSeconds = 5f;

    /// <summary>The scope of an id made for this run only: usable, but shared with nothing.</summary>
    const int ThisRunOnly = 1;

    /// <summary>The native side of this device. A test may hand in another before the hub starts.</summary>
    public INativePlugin Plugin { get; init; } = new DesktopPlugin();

    /// <summary>One answer of the native plug-in, written on its thread and read on the main thread.</summary>
    public sealed class AndroidPluginQZIDCallback : IPluginCallback
    {
        volatile bool m_callbackConditionMet;
        string? m_lastError;
        string? m_successResult;

        public void onSuccess(string result)
        {
            m_lastError = "";
            m_successResult = result;
            m_callbackConditionMet = true;
        }

        public void onError(string errorMessage)
        {
            m_lastError = errorMessage;
            m_callbackConditionMet = true;
            Log.Info("ENTER callback onError: " + errorMessage);
        }

        public bool IsConditionMet() => m_callbackConditionMet;

        public string? GetLastError() => m_lastError;

        public string? GetSuccessResult() => m_successResult;
    }

    public string? GetVendorId() => m_vendorId;

    public int GetVendorIdScope() => m_vendorIdScope;

    /// <summary>Asks the plug-in for the vendor id, once a run.</summary>
    public void get_qzid()
    {
        var callback = new AndroidPluginQZIDCallback();
        Plugin.GetQZID(callback);
        StartRoutine(WaitForConditionQZID(callback));
    }

    public IEnumerator<Wait> WaitForConditionQZID(AndroidPluginQZIDCallback callback)
    {
        float giveUpAt = Clock.RealTime + VendorIdWaitSeconds;
        while (!callback.IsConditionMet() && Clock.RealTime < giveUpAt)
            yield return Wait.Frame;

        string? id = callback.IsConditionMet() ? callback.GetSuccessResult() : null;
        Log.Info("wait for condition qzid: " + id);
        if (string.IsNullOrEmpty(id))
        {
            // Without an id the hub would never count itself started, and the game would never load.
            UseFallbackVendorId(callback.IsConditionMet() ? callback.GetLastError() : "no answer");
            yield break;
        }

        SetVendorId(id);
        m_vendorIdScope = Plugin.GetVendorIdScope();
        m_isInitVendorId = m_vendorIdScope >= 1 && !string.IsNullOrEmpty(m_vendorId);
        Log.Info($"New vendor id scope: {m_vendorIdScope} is init {m_isInitVendorId} {m_vendorId}");
    }

    /// <summary>Keeps a vendor id and tells analytics and crash reports about it.</summary>
    public void SetVendorId(string? id)
    {
        m_vendorId = id;
        FirebaseAnalyticsManager.Instance.SetUserProperty("vendor_id", id ?? "");
        FirebaseAnalyticsManager.Instance.SetFirebaseUserID(id);
        m_secondaryApp?.Crashes.UserId = id;
        m_isInitVendorId = m_vendorIdScope >= 2 && !string.IsNullOrEmpty(id);
        ProcessQueuedDeepLinks();
    }

    void UseFallbackVendorId(string? problem)
    {
        Log.Warning($"The device gave no vendor id ({problem}); this run uses one of its own.");
        m_vendorIdScope = ThisRunOnly;
        SetVendorId(Dice.NewId().ToString("D"));
        m_isInitVendorId = true;
    }
}
