namespace Wendlestrut.Hub;

// Waits for a native answer that end in the last error: the plug-in's callback, or the iOS bridge's shared fields.
public partial class KorvanePlusSystem
{
    /// <summary>Set by the iOS native bridge when it has answered; nothing sets it on other platforms.</summary>
    public static volatile bool m_callbackConditionMet;

    /// <summary>The iOS bridge's error number; 0 for none.</summary>
    public static volatile int m_callbackIosError;

    /// <summary>Waits for a plug-in's answer and leaves it in the last error, then completes the task with true.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutine(
        TaskCompletionSource<bool> completion,
        AndroidPluginQZIDCallback callback
    )
    {
        while (!callback.IsConditionMet())
            yield return Wait.Frame;
        m_lastError = callback.GetLastError() ?? "";
        m_lastErrorCode = string.IsNullOrEmpty(m_lastError)
            ? AuthErrorCode.None
            : IntenalFirebaseStringToAuthError(m_lastError);
        completion.TrySetResult(true);
    }

    /// <summary>The same for the iOS bridge's shared fields.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutineIOS(TaskCompletionSource<bool> completion)
    {
        while (!m_callbackConditionMet)
            yield return Wait.Frame;
        int number = m_callbackIosError;
        m_lastErrorCode = number != 0 ? convertIosError(number) : AuthErrorCode.None;
        m_lastError = number != 0 ? NameOf(m_lastErrorCode) : "";
        completion.TrySetResult(true);
    }
}
