using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// What the hub's screens and flows report to analytics, through the one analytics manager. The manager is asked for
/// at each use, so that it is made only when something is first reported, as it always was; it learns from here whose
/// events it sends.
/// </summary>
public sealed class HubAnalytics(
    Stage stage,
    Func<FirebaseAnalyticsManager> manager,
    Func<string?> vendorId,
    Func<string?> userEmail
)
{
    /// <summary>Reports with no hub: the events go out under no vendor id and no e-mail address.</summary>
    public HubAnalytics(Stage stage, Func<FirebaseAnalyticsManager> manager)
        : this(stage, manager, () => null, () => null) { }

    /// <summary>The analytics manager, told whose events it sends.</summary>
    public FirebaseAnalyticsManager Manager
    {
        get
        {
            FirebaseAnalyticsManager current = manager();
            current.Identify(vendorId, userEmail);
            return current;
        }
    }

    /// <summary>The backend has started: what waited is sent now.</summary>
    public void OnBackendStarted() => Manager.OnFirebaseInitialize();

    /// <summary>Sends the event, or queues it until the backend is ready.</summary>
    public void Emit(AnalyticsEvent record) => Manager.EmitEvent(record);

    /// <summary>Sets a user property, or keeps it until the backend is ready.</summary>
    public void SetUserProperty(string name, string value) => Manager.SetUserProperty(name, value);

    /// <summary>Reports a press of a hub button; the action begins "goto_" for navigation, "action_" for commands.</summary>
    public void SendInteractionAnalyticsButton(string actionData)
    {
        FirebaseAnalyticsManager analytics = Manager;
        Emit(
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

    public void SendInteractionAnalytics(
        string screenName,
        string elementType,
        string elementId,
        string actionType,
        string actionData
    ) =>
        Emit(
            new ElementInteraction
            {
                ScreenName = screenName,
                ElementType = elementType,
                ElementId = elementId,
                ActionType = actionType,
                ActionData = actionData,
            }
        );

    public void SendNotificationPermissionsAnalytics(int status, int attempt) =>
        Emit(new NotificationPermissions { Status = status, Attempt = attempt });

    /// <summary>Reports the permission only when it differs from the last one reported, and the first time ever.</summary>
    public void SendNotificationPermissionsAnalyticsOnChange(int status, int attempt)
    {
        const string Key = "notification_permissions_status";
        int old = stage.Preferences.GetInt(Key, -1);
        if (old == status)
            return;
        stage.Log.Info($"FCM: Notification permissions changed from {old} to {status}; analytics will be sent!");
        stage.Preferences.SetInt(Key, status);
        stage.Preferences.Save();
        SendNotificationPermissionsAnalytics(status, attempt);
    }

    public void SendFcmMessageReceivedAnalytics(string id, string deepLink, bool opened, string country) =>
        Emit(
            new FcmMessageReceived
            {
                Id = id,
                DeepLink = deepLink,
                Opened = opened,
                Country = country,
            }
        );

    public void SendLogoutAnalytic(bool automatic, bool insideGame, string cause) =>
        Emit(
            new UserLogout
            {
                IsAutomatic = automatic,
                InsideGame = insideGame,
                LogoutCause = cause,
            }
        );
}
