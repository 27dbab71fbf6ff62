using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// What the hub's screens and flows report to analytics.
public partial class KorvanePlusSystem
{
    /// <summary>Reports a press of a hub button; the action begins "goto_" for navigation, "action_" for commands.</summary>
    public static void SendInteractionAnalyticsButton(string actionData)
    {
        FirebaseAnalyticsManager analytics = FirebaseAnalyticsManager.Instance;
        Analytics.Utils.EmitEvent(
            new element_interaction
            {
                element_type = "button",
                action_type = "on_click",
                screen_name = analytics.GetCurrentScreen(),
                element_id = analytics.GetEventCurrentSelectedObjectName() ?? "",
                action_data = actionData,
            }
        );
    }

    public static void SendInteractionAnalytics(
        string screenName,
        string elementType,
        string elementId,
        string actionType,
        string actionData
    ) =>
        Analytics.Utils.EmitEvent(
            new element_interaction
            {
                screen_name = screenName,
                element_type = elementType,
                element_id = elementId,
                action_type = actionType,
                action_data = actionData,
            }
        );

    public static void SendNotificationPermissionsAnalytics(int status, int attempt) =>
        Analytics.Utils.EmitEvent(new notification_permissions { status = status, attempt = attempt });

    /// <summary>Reports the permission only when it differs from the last one reported, and the first time ever.</summary>
    public static void SendNotificationPermissionsAnalyticsOnChange(int status, int attempt)
    {
        const string Key = "notification_permissions_status";
        int old = Preferences.GetInt(Key, -1);
        if (old == status)
            return;
        Log.Info($"FCM: Notification permissions changed from {old} to {status}; analytics will be sent!");
        Preferences.SetInt(Key, status);
        Preferences.Save();
        SendNotificationPermissionsAnalytics(status, attempt);
    }

    public static void SendFcmMessageReceivedAnalytics(string id, string deepLink, bool opened, string country) =>
        Analytics.Utils.EmitEvent(
            new fcm_message_received
            {
                id = id,
                deep_link = deepLink,
                opened = opened,
                country = country,
            }
        );

    public static void SendLogoutAnalytic(bool automatic, bool insideGame, string cause) =>
        Analytics.Utils.EmitEvent(
            new user_logout
            {
                is_automatic = automatic,
                inside_game = insideGame,
                logout_cause = cause,
            }
        );
}
