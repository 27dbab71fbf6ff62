namespace Wendlestrut.Hub;

// Waits for a native answer that end in the last error: the plug-in's callback, or the iOS bridge's shared fields.
public partial class KorvanePlusSystem
{
    /// <summary>Set by the iOS native bridge when it has answered; nothing sets it on other platforms.</summary>
    public static volatile bool CallbackConditionMet;

    /// <summary>The iOS bridge's error number; 0 for none.</summary>
    public static volatile int CallbackIosError;

    /// <summary>Waits for a plug-in's answer and leaves it in the last error, then completes the task with true.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutine(
        TaskCompletionSource<bool> completion,
        AndroidPluginQZIDCallback callback
    )
    {
        while (!callback.IsConditionMet())
            yield return Wait.Frame;
        Outcome.LastError = callback.GetLastError() ?? "";
        Outcome.LastErrorCode = string.IsNullOrEmpty(Outcome.LastError)
            ? AuthErrorCode.None
            : AuthOutcome.IntenalFirebaseStringToAuthError(Outcome.LastError);
        completion.TrySetResult(true);
    }

    /// <summary>The same for the iOS bridge's shared fields.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutineIOS(TaskCompletionSource<bool> completion)
    {
        while (!CallbackConditionMet)
            yield return Wait.Frame;
        int number = CallbackIosError;
        Outcome.LastErrorCode = number != 0 ? AuthOutcome.ConvertIosError(number) : AuthErrorCode.None;
        Outcome.LastError = number != 0 ? AuthOutcome.NameOf(Outcome.LastErrorCode) : "";
        completion.TrySetResult(true);
    }
}
