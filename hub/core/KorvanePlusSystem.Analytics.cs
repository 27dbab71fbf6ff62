/*
 * Builds the hub's analytics events and hands each to EmitEvent as soon as it is called. Most
 * methods only copy their arguments into an event. The button report instead reads the screen and
 * selected element from the analytics manager, and the on-change permission report compares
 * against a status kept in the preferences, which outlasts a run.
 */
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// What the hub's screens and flows report to analytics.
public partial class KorvanePlusSystem
{
    /// <summary>Reports a press of a hub button; the action begins "goto_" for navigation, "action_" for commands.</summary>
    public static void SendInteractionAnalyticsButton(string actionData)
    {
        // Screen and element are read during this call, so call it before the press changes either
        // one.
        FirebaseAnalyticsManager analytics = FirebaseAnalyticsManager.Instance;
        Analytics.Utils.EmitEvent(
            new ElementInteraction
            {
                ElementType = "button",
                ActionType = "on_click",
                ScreenName = analytics.GetCurrentScreen(),
                ElementId = analytics.GetEventCurrentSelectedObjectName() ?? "",
                ActionData = actionData,
            }
        );
    }

    /// <summary>
    /// Takes the screen and element from the caller, for interactions that are not presses of the
    /// selected button.
    /// </summary>
    public static void SendInteractionAnalytics(
        string screenName,
        string elementType,
        string elementId,
        string actionType,
        string actionData
    ) =>
        Analytics.Utils.EmitEvent(
            new ElementInteraction
            {
                ScreenName = screenName,
                ElementType = elementType,
                ElementId = elementId,
                ActionType = actionType,
                ActionData = actionData,
            }
        );

    /// <summary>
    /// Reports unconditionally and leaves the kept status alone, so a later on-change call may
    /// report the same status again.
    /// </summary>
    public static void SendNotificationPermissionsAnalytics(int status, int attempt) =>
        Analytics.Utils.EmitEvent(new NotificationPermissions { Status = status, Attempt = attempt });

    /// <summary>Reports the permission only when it differs from the last one reported, and the first time ever.</summary>
    public static void SendNotificationPermissionsAnalyticsOnChange(int status, int attempt)
    {
        const string Key = "notification_permissions_status";
        // With nothing kept, old is -1: a first status of 0 differs and is sent, and a second 0
        // returns early. The attempt number plays no part in the comparison.
        int old = Preferences.GetInt(Key, -1);
        if (old == status)
            return;
        Log.Info($"FCM: Notification permissions changed from {old} to {status}; analytics will be sent!");
        // Kept before sending, so a failure while sending does not make the next call repeat the
        // report.
        Preferences.SetInt(Key, status);
        Preferences.Save();
        SendNotificationPermissionsAnalytics(status, attempt);
    }

    public static void SendFcmMessageReceivedAnalytics(string id, string deepLink, bool opened, string country) =>
        Analytics.Utils.EmitEvent(
            new FcmMessageReceived
            {
                Id = id,
                DeepLink = deepLink,
                Opened = opened,
                Country = country,
            }
        );

    /// <summary>
    /// Only reports the logout; it signs nobody out.
    /// </summary>
    public static void SendLogoutAnalytic(bool automatic, bool insideGame, string cause) =>
        Analytics.Utils.EmitEvent(
            new UserLogout
            {
                IsAutomatic = automatic,
                InsideGame = insideGame,
                LogoutCause = cause,
            }
        );
}
