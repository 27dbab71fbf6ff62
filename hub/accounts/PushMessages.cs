using System.Text.Json.Nodes;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;
using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

/// <summary>One notification of a push message.</summary>
public sealed class NotificationMessage
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public Dictionary<string, string>? Data { get; set; }
}

/// <summary>A push request's fields; the send operations build the same keys as a plain map.</summary>
public sealed class SendPushNotificationRequest
{
    public required string Game { get; set; }
    public string Uuid { get; set; } = "";
    public required string Pwd { get; set; }
    public Dictionary<string, NotificationMessage> Templates { get; set; } = [];
}

/// <summary>
/// Push messages for the game: the device's push token, kept and uploaded at most weekly, the permission to post
/// notifications, and push notifications sent to another player through the backend. The desktop has no push service
/// of its own: a token reaches the hub only from the game.
/// </summary>
public sealed class PushMessages(
    Stage stage,
    BackendCalls calls,
    GameIdentity identity,
    VendorIdentity vendor,
    HubAccounts accounts,
    HubAnalytics analytics,
    INotificationPermissions notificationPermissions,
    IRoutineRunner routines
)
{
    const string TokenCurrentKey = "fcm_token_current";
    const string TokenPreviousKey = "fcm_token_previous";
    const string TokenUploadedValueKey = "fcm_token_uploaded_value";
    const string TokenUploadedDateKey = "fcm_token_uploaded_date";
    const string TokenUploadedUuidKey = "fcm_token_uploaded_uuid";
    const string PrefixKey = "fcm_prefix";
    const string PermissionAttemptsKey = "notification_permissions_attempt";
    public const string PushPasswordSetting = "pushPassword";

    /// <summary>An unchanged token for the same account is uploaded again only after a week and a second.</summary>
    const long ReuploadAfterSeconds = 604801;

    const int PermissionAllowed = 1;
    const int PermissionDenied = 2;
    const int PermissionPending = 4;
    const int PermissionBlocked = 5;

    public delegate void FirebaseTokenReceivedDelegate(string token);

    public delegate void FirebaseMessageReceivedDelegate(string id, Dictionary<string, string> data, bool opened);

    public event FirebaseTokenReceivedDelegate? FirebaseTokenReceived;

    public event FirebaseMessageReceivedDelegate? FirebaseMessageReceived;

    public string? GetFcmToken() =>
        stage.Preferences.Has(TokenCurrentKey) ? stage.Preferences.GetString(TokenCurrentKey) : null;

    public void SetFcmToken(string token)
    {
        stage.Log.Info("FCM: Saving FCM token...");
        string? current = GetFcmToken();
        if (token != current)
        {
            stage.Preferences.SetString(TokenPreviousKey, current ?? "");
            stage.Preferences.SetString(TokenCurrentKey, token);
        }
        if (token != stage.Preferences.GetString(TokenUploadedValueKey))
            stage.Preferences.SetInt(TokenUploadedDateKey, 0);
        stage.Preferences.Save();
    }

    public void RegisterFirebaseTokenReceivedDelegate(FirebaseTokenReceivedDelegate handler)
    {
        FirebaseTokenReceived -= handler;
        FirebaseTokenReceived += handler;
    }

    public void RegisterFirebaseMessageReceivedDelegate(FirebaseMessageReceivedDelegate handler)
    {
        FirebaseMessageReceived -= handler;
        FirebaseMessageReceived += handler;
    }

    /// <summary>Where a push service's callbacks would be attached; a desktop has no push service to attach.</summary>
    public void SetFcmHandlers() { }

    /// <summary>Uploads the push token when the backend lacks it; the result says whether the backend now holds it.</summary>
    public async Task<bool> PushFcmToken(string? prefix, string? fcmToken, bool analytic)
    {
        stage.Log.Info("FCM: Starting FCM token upload routine...");
        if (string.IsNullOrEmpty(prefix))
            prefix = stage.Preferences.GetString(PrefixKey, identity.GameName);
        if (string.IsNullOrEmpty(prefix))
        {
            stage.Log.Info("FCM: Cannot push token; a game prefix must be defined!");
            return false;
        }
        string? saved = GetFcmToken();
        if (!string.IsNullOrEmpty(fcmToken) && fcmToken != saved)
        {
            stage.Log.Warning("FCM: Cannot push token; the current token and the given token do not match!");
            return false;
        }
        if (string.IsNullOrEmpty(fcmToken) && string.IsNullOrEmpty(saved))
        {
            stage.Log.Warning("FCM: Cannot push token; current token is invalid!");
            return false;
        }
        string token = string.IsNullOrEmpty(fcmToken) ? saved! : fcmToken;
        if (string.IsNullOrEmpty(vendor.VendorId))
        {
            stage.Log.Warning("FCM: Cannot push token; vendor_id is invalid!");
            return false;
        }
        if (vendor.VendorIdScope <= 1)
        {
            stage.Log.Warning($"FCM: Cannot push token; scope_vendor_id is invalid (<{vendor.VendorIdScope})!");
            return false;
        }
        string? uuid = accounts.GetCurrentUserId();
        long now = new DateTimeOffset(
            DateTime.SpecifyKind(stage.WallClock.UtcNow, DateTimeKind.Utc)
        ).ToUnixTimeSeconds();
        if (
            stage.Preferences.GetString(TokenUploadedValueKey) == token
            && UploadedUuid() == uuid
            && now - stage.Preferences.GetInt(TokenUploadedDateKey) < ReuploadAfterSeconds
        )
        {
            stage.Log.Info("FCM: Cannot push token; it is the same as the last token that was (recently) uploaded!");
            return true;
        }

        try
        {
            JsonNode? answer = await calls.CallForResult(
                "updateFcmToken",
                new()
                {
                    ["prefix"] = prefix,
                    ["app_version"] = App.Version,
                    ["sdk_version"] = KorvanePlusSystem.GetVersionNumber(),
                    ["installer"] = "",
                    ["email"] = accounts.BackendUser?.Email,
                    ["vendor_id"] = vendor.VendorId,
                    ["scope_vendor_id"] = vendor.VendorIdScope,
                    ["fcm_token"] = token,
                    ["language"] = HubTexts.GetSystemLanguage(stage),
                    ["debug"] = false,
                    ["uuid"] = uuid,
                }
            );
            await OnMainThread(stage);
            if (answer is not JsonObject map)
                throw new FunctionsException("INTERNAL", "updateFcmToken answered something other than a map.");
            bool uploaded = TextOf(map["response"]) == "ok" && CodeOf(map["code"]) == 200;
            if (uploaded)
            {
                stage.Preferences.SetInt(TokenUploadedDateKey, (int)now);
                stage.Preferences.SetString(TokenUploadedValueKey, token);
                if (uuid is null)
                    stage.Preferences.Delete(TokenUploadedUuidKey);
                else
                    stage.Preferences.SetString(TokenUploadedUuidKey, uuid);
                stage.Preferences.SetString(PrefixKey, prefix);
                stage.Preferences.Save();
                // The token addresses this device: it is a secret, and is never logged.
                stage.Log.Info("FCM: Uploaded FCM token.");
            }
            else
                stage.Log.Warning("FCM: Token upload response was off (either empty, not ok, or code is not 200)");
            if (analytic)
                await SendFcmTokenReceivedAnalytics(null);
            return uploaded;
        }
        catch (Exception problem)
            when (problem is FunctionsException or BackendAuthException or InvalidOperationException)
        {
            await OnMainThread(stage);
            stage.Log.Warning("FCM: Could not upload token; exception: " + problem.Message);
            stage.Preferences.SetInt(TokenUploadedDateKey, 0);
            stage.Preferences.Save();
            return false;
        }
    }

    string? UploadedUuid() =>
        stage.Preferences.Has(TokenUploadedUuidKey) ? stage.Preferences.GetString(TokenUploadedUuidKey) : null;

    /// <summary>Reports the push token's state; with a token, keeps and uploads it first.</summary>
    public async Task SendFcmTokenReceivedAnalytics(string? token)
    {
        string? current = GetFcmToken();
        bool valid;
        bool? changed = null;
        bool? refresh = null;
        bool uploaded;
        if (string.IsNullOrEmpty(token))
        {
            valid = string.IsNullOrEmpty(current);
            uploaded = stage.Preferences.GetInt(TokenUploadedDateKey) != 0;
        }
        else
        {
            valid = true;
            changed = current != token;
            refresh = changed == true && string.IsNullOrEmpty(current);
            SetFcmToken(token);
            FirebaseTokenReceived?.Invoke(token);
            uploaded = await PushFcmToken(null, token, analytic: false);
        }
        analytics.Emit(
            new FcmTokenReceived
            {
                Changed = FlagText(changed),
                Refresh = FlagText(refresh),
                Uploaded = uploaded,
                Valid = valid,
            }
        );
    }

    static string FlagText(bool? flag) =>
        flag switch
        {
            true => "True",
            false => "False",
            null => "null",
        };

    /// <summary>Hands a received push message to the game's listeners.</summary>
    public void RaiseFirebaseMessageReceived(string id, Dictionary<string, string> data, bool opened) =>
        FirebaseMessageReceived?.Invoke(id, data, opened);

    public void StartRequestNotificationPermissions(float delay, string? prefix)
    {
        if (!string.IsNullOrEmpty(prefix))
            stage.Preferences.SetString(PrefixKey, prefix);
        else if (stage.Preferences.Has(PrefixKey) && stage.Preferences.GetString(PrefixKey).Length == 0)
            stage.Preferences.Delete(PrefixKey);
        stage.Preferences.Save();
        routines.Start(RequestNotificationPermissions(delay));
    }

    public IEnumerator<Wait> RequestNotificationPermissions(float delay)
    {
        int status = notificationPermissions.Status;
        int stored = stage.Preferences.GetInt(PermissionAttemptsKey);
        int attempt = stored + 1;
        switch (status)
        {
            case PermissionAllowed:
                SetFcmHandlers();
                analytics.SendNotificationPermissionsAnalyticsOnChange(PermissionAllowed, stored);
                stage.Log.Info("FCM: Notification permissions already allowed; will not request them!");
                yield break;
            case PermissionDenied:
                analytics.SendNotificationPermissionsAnalyticsOnChange(PermissionDenied, stored);
                stage.Log.Info("FCM: Notification permissions already denied; will not request them!");
                yield break;
            case PermissionPending:
                analytics.SendNotificationPermissionsAnalyticsOnChange(PermissionPending, stored);
                stage.Log.Warning("FCM: Notification permissions pending; did you launch several coroutines?");
                yield break;
            case PermissionBlocked:
                analytics.SendNotificationPermissionsAnalyticsOnChange(PermissionBlocked, stored);
                stage.Log.Info("FCM: Notification permissions blocked; will not request them!");
                yield break;
            case 0:
                stage.Log.Info("FCM: Notification permissions have not been requested yet; will request them!");
                break;
        }

        float until = stage.Clock.RealTime + delay;
        while (stage.Clock.RealTime < until)
            yield return Wait.Frame;

        if (notificationPermissions.ShouldShowRationale)
            stage.Log.Info("FCM: Notification permissions should be explained; will show a dialog (jk)!");
        stage.Log.Info("FCM: Requesting notification permission...");
        INotificationPermissionRequest request = notificationPermissions.Request();
        stage.Preferences.SetInt(PermissionAttemptsKey, attempt);
        stage.Preferences.Save();

        int held = status;
        while (request.Status == PermissionPending)
        {
            if (held != PermissionPending)
            {
                stage.Log.Info("FCM: Notification permissions request status changed while waiting for user input!");
                held = PermissionPending;
            }
            stage.Clock.Scale = 0;
            yield return Wait.Frame;
        }
        stage.Clock.Scale = 1;
        int answer = request.Status;
        string? said = answer switch
        {
            PermissionBlocked => "FCM: Notification permissions blocked!",
            PermissionDenied => "FCM: Notification permissions denied!",
            PermissionAllowed => "FCM: Notification permissions allowed!",
            _ => null,
        };
        if (said is not null)
            stage.Log.Info(said);
        analytics.SendNotificationPermissionsAnalyticsOnChange(answer, attempt);
        SetFcmHandlers();
    }

    public Task<bool> SendPushNotification(
        string uuid,
        Dictionary<string, NotificationMessage> templates,
        Dictionary<string, string>? data
    ) => SendPushNotificationToUuid(uuid, templates, data);

    public Task<bool> SendPushNotificationToUuid(
        string uuid,
        Dictionary<string, NotificationMessage> templates,
        Dictionary<string, string>? data
    )
    {
        stage.Log.Info("FCM: Sending push notification to: " + uuid);
        return SendPushNotificationBasic(new() { ["uuid"] = uuid }, templates, data);
    }

    public Task<bool> SendPushNotificationToVendor(
        string vendor,
        Dictionary<string, NotificationMessage> templates,
        Dictionary<string, string>? data
    )
    {
        stage.Log.Info("FCM: Sending push notification to: " + vendor);
        return SendPushNotificationBasic(new() { ["vendor"] = vendor }, templates, data);
    }

    /// <summary>Sends a push notification; false for a refusal, a failed task for a failed call.</summary>
    public async Task<bool> SendPushNotificationBasic(
        Dictionary<string, object?> body,
        Dictionary<string, NotificationMessage> templates,
        Dictionary<string, string>? data
    )
    {
        body["pwd"] = stage.Settings.Get(PushPasswordSetting);
        body["game"] = identity.GameName;
        body["project"] = stage.Settings.Get("backendProjectId");
        body["src_vendor"] = vendor.VendorId;
        body["src_uuid"] = accounts.GetCurrentUserId();
        body["data"] = data;
        var written = new Dictionary<string, object?>();
        foreach ((string key, NotificationMessage message) in templates)
            written[key] = new Dictionary<string, object?>
            {
                ["title"] = message.Title,
                ["body"] = message.Body,
                ["data"] = message.Data,
            };
        body["templates"] = written;

        JsonNode? answer = await calls.CallForResult("sendPushNotification", body);
        if (answer is not JsonObject map)
            throw new FunctionsException("INTERNAL", "sendPushNotification answered something other than a map.");
        if (TextOf(map["response"]) == "ok")
            return true;
        stage.Log.Warning($"sendPushNotification message ({TextOf(map["code"])}): {TextOf(map["message"])}");
        return false;
    }

    static string TextOf(JsonNode? node) =>
        node switch
        {
            null => "",
            JsonValue value when value.TryGetValue(out string? text) => text,
            _ => node.ToJsonString(),
        };

    static int CodeOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out int code) ? code
        : int.TryParse(TextOf(node), out int parsed) ? parsed
        : 0;
}
