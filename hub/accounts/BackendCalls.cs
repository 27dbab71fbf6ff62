/*
 * Builds the payloads of the hub backend's callable functions, sends them and sorts out their
 * answers. A sending method gathers its values at the moment of the call and hands them to Call,
 * which goes through CallForResult and GetFunction and reduces the result to its answer text. With
 * no backend services the returned task is faulted, so callers see that case like a failed call.
 * HandleAnswer takes the finished task and writes failures to the shared AuthOutcome.
 * WebRequestPost stands apart from this path: it only builds a plain HTTP request from a
 * ClientMetadata record.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wendlestrut.Hub.Analytics;
using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub backend's callable functions that the hub's services call: their payloads, and the answer text they hand
/// back (the result's "response"). Each call goes as whoever is signed in.
/// </summary>
public sealed class BackendCalls(
    Stage stage,
    HubBackend backend,
    GameIdentity identity,
    VendorIdentity vendor,
    Func<BackendUser?> signedIn,
    AuthOutcome outcome,
    HubAnalytics analytics
)
{
    const string SdkVersion = "1.4.6";
    const string BackendSetting = "backend";
    const string CustomTokenPasswordSetting = "customTokenPassword";
    const string CustomTokenApiVersion = "1.0.0";

    /// <summary>The functions of the default app; on this platform the hub's own app is the only one.</summary>
    public CallableFunctions? DefaultFunctions => backend.Functions;

    public CallableFunctions? GetFunctions() => backend.Functions;

    /// <summary>A function of the hub's backend, called as whoever is signed in.</summary>
    public CallableReference GetFunction(string name) =>
        backend.Functions is { } service
            ? new CallableReference(service, name, () => backend.Auth?.CurrentUser)
            : throw new BackendAuthException(
                AuthErrorCode.NetworkRequestFailed,
                "The backend's services are not available."
            );

    /// <summary>The direct address of a function: the backend's base address and the name.</summary>
    public string GetFunctionUrl(string name) =>
        $"{stage.Settings.Get(BackendSetting).TrimEnd('/')}/{Uri.EscapeDataString(name)}";

    /// <summary>
    /// Only a stored 1 counts as true. The flag is sent as gateActive at the top level of payloads
    /// and as gate_forced in the runtime block.
    /// </summary>
    public bool IsForceRegistration() => stage.Preferences.GetInt("forceRegistration") == 1;

    public bool HasBeenPrevioslyLogged() => stage.Preferences.GetInt("previouslyLogged") == 1;

    public Dictionary<string, object?> GetBuildProperties() =>
        new()
        {
            ["app_identifier"] = App.Identifier,
            ["app_version"] = App.Version,
            ["debug"] = false,
            ["sdk_version"] = SdkVersion,
            ["game_name"] = identity.GameName,
        };

    /// <summary>
    /// The values come from the analytics manager's cache. The previously_logged entry of the
    /// runtime block is read from the preferences instead, so the two can differ. Some cached names
    /// are spelt differently from the keys sent, such as landingScreenVariant for
    /// landing_screen_variant.
    /// </summary>
    public Dictionary<string, object?> GetFirebaseProperties()
    {
        FirebaseAnalyticsManager manager = analytics.Manager;
        return new()
        {
            ["zozove_id"] = manager.GetCachedUserProperty("zozove_id"),
            ["install_version"] = manager.GetCachedUserProperty("install_version"),
            ["landing_screen_variant"] = manager.GetCachedUserProperty("landingScreenVariant"),
            ["previously_logged"] = manager.GetCachedUserProperty("previouslyLogged"),
            ["rolling_played_day"] = manager.GetCachedUserProperty("rollingPlayedDay"),
            ["utm_campaign"] = manager.GetCachedUserProperty("utm_campaign"),
            ["vendor_id"] = manager.GetCachedUserProperty("vendor_id"),
        };
    }

    public Dictionary<string, object?> GetRuntimeProperties() =>
        new()
        {
            ["country"] = backend.CountryCode,
            ["gate_forced"] = IsForceRegistration(),
            ["language"] = HubTexts.GetSystemLanguage(stage),
            ["previously_logged"] = HasBeenPrevioslyLogged(),
            ["vendor_id"] = vendor.VendorId,
            ["vendor_id_scope"] = vendor.VendorIdScope,
        };

    /// <summary>The platform block: the hub's backend knows this build as its Android one.</summary>
    public static Dictionary<string, object?> GetEngineProperties() =>
        new()
        {
            ["ios"] = false,
            ["android"] = true,
            ["editor"] = false,
        };

    /// <summary>Sets the account's custom claims; the outcome is only logged.</summary>
    public Task SetCustomClaims(KorvaneCustomClaims claims)
    {
        var payload = new Dictionary<string, object?>();
        // An unset claim is left out rather than sent as null; the function is then still called,
        // with an empty map.
        if (claims.AllowSpam is { } allowSpam)
            payload["allow_spam"] = allowSpam;
        return AfterAsync(stage, Call("setCustomClaims", payload), _ => stage.Log.Info("Called setCustomClaims"));
    }

    public Task<string?> AddMessage(string email) =>
        Call(
            "sendVerificationEmail",
            new()
            {
                ["email"] = email,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["vendorId"] = vendor.VendorId,
                ["gateActive"] = IsForceRegistration(),
            }
        );

    public Task<string?> GetCustomTokenInternal(string uuid)
    {
        var payload = new Dictionary<string, object?>();
        // The metadata replaces keys that are already there, so it goes in before the method's
        // own. It writes a uuid key itself, so the argument needs the separate key
        // subscription_uuid.
        AddClientMetadata(payload, CustomTokenApiVersion);
        payload["subscription_uuid"] = uuid;
        payload["password"] = stage.Settings.Get(CustomTokenPasswordSetting);
        return Call("customToken2", payload);
    }

    /// <summary>
    /// Language, vendor id and gate flag are sent twice, at the top level and in the runtime block
    /// under other names. Both come from the same sources, so a change to one has to be made to the
    /// other.
    /// </summary>
    public Task<string?> SendLinkInternal(string email, bool checkEmail, bool allowSpam) =>
        Call(
            "sendLinkEmailNew",
            new()
            {
                ["email"] = email,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["vendorId"] = vendor.VendorId,
                ["gateActive"] = IsForceRegistration(),
                ["checkEmail"] = checkEmail,
                ["allowSpam"] = allowSpam,
                ["build"] = GetBuildProperties(),
                ["firebase"] = GetFirebaseProperties(),
                ["runtime"] = GetRuntimeProperties(),
                ["engine"] = GetEngineProperties(),
                ["digit4Code"] = true,
            }
        );

    public Task<string?> GetLinkCodeInternal(string email, string code) =>
        Call(
            "getLinkCode",
            new()
            {
                ["email"] = email,
                ["code"] = code,
                ["gameName"] = identity.GameName,
                ["build"] = GetBuildProperties(),
                ["firebase"] = GetFirebaseProperties(),
                ["runtime"] = GetRuntimeProperties(),
                ["engine"] = GetEngineProperties(),
            }
        );

    /// <summary>
    /// Differs from SendLinkInternal in the function called and in adding the link address, both
    /// package names and the game's name, all from the identity. The shared keys are written out in
    /// both methods, so a new one has to be added to each.
    /// </summary>
    public Task<string?> SendLinkClientInternal(string email, bool checkEmail, bool allowSpam) =>
        Call(
            "sendLinkEmailClientNew",
            new()
            {
                ["email"] = email,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["vendorId"] = vendor.VendorId,
                ["gateActive"] = IsForceRegistration(),
                ["url"] = identity.ActionLink,
                ["androidPackageName"] = identity.AndroidPackageName,
                ["iosPackageName"] = identity.IosPackageName,
                ["gameName"] = identity.GameName,
                ["checkEmail"] = checkEmail,
                ["allowSpam"] = allowSpam,
                ["digit4Code"] = true,
                ["build"] = GetBuildProperties(),
                ["firebase"] = GetFirebaseProperties(),
                ["runtime"] = GetRuntimeProperties(),
                ["engine"] = GetEngineProperties(),
            }
        );

    /// <summary>
    /// Works with nobody signed in: the email entry then holds null.
    /// </summary>
    public Task<string?> SaveFeedback(string feedback, int sentiment) =>
        Call(
            "saveFeedback",
            new()
            {
                ["email"] = signedIn()?.Email,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["vendorId"] = vendor.VendorId,
                ["feedback"] = feedback,
                ["sentiment"] = sentiment,
                ["application"] = App.Identifier,
                ["appVersion"] = App.Version,
            }
        );

    public Task<string?> SendVerificationClient(string email, string linkOption) =>
        Call(
            "sendVerificationEmailClient2",
            new()
            {
                ["email"] = email,
                ["gameName"] = identity.GameName,
                ["gateActive"] = IsForceRegistration(),
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["linkOption"] = linkOption,
                ["vendorId"] = vendor.VendorId,
            }
        );

    /// <summary>
    /// Unlike SendVerificationClient, this sends no gate flag, so a forced registration does not
    /// show in the payload.
    /// </summary>
    public Task<string?> SendResetPasswordClient(string email, string linkOption) =>
        Call(
            "sendResetPasswordEmailClient2",
            new()
            {
                ["email"] = email,
                ["gameName"] = identity.GameName,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["linkOption"] = linkOption,
                ["vendorId"] = vendor.VendorId,
            }
        );

    /// <summary>
    /// Calls a different function from SendResetPasswordClient, one that is given neither a link
    /// option nor the game's name.
    /// </summary>
    public Task<string?> SendResetPasswordFunction(string email) =>
        Call(
            "sendResetPasswordEmail",
            new()
            {
                ["email"] = email,
                ["languageCode"] = HubTexts.GetSystemLanguage(stage),
                ["vendorId"] = vendor.VendorId,
            }
        );

    public Task<string?> MyDeleteUser(string uid) => Call("deleteUser", new() { ["uid"] = uid });

    /// <summary>Calls a function and reads the answer text: the result's "response", none when it has none.</summary>
    public async Task<string?> Call(string name, Dictionary<string, object?> payload)
    {
        JsonNode? result = await CallForResult(name, payload);
        // A null result fails this test as well, so an empty answer throws instead of passing for
        // a missing response.
        if (result is not JsonObject map)
            throw new FunctionsException("INTERNAL", $"{name} answered something other than a map.");
        // A missing key and a JSON null both give null. Text comes back without its quotes and
        // anything else as JSON, so the number 5 gives "5" and {"a":1} gives that same text.
        return map["response"] switch
        {
            null => null,
            JsonValue text when text.TryGetValue(out string? said) => said,
            JsonNode other => other.ToJsonString(),
        };
    }

    public Task<JsonNode?> CallForResult(string name, Dictionary<string, object?> payload)
    {
        try
        {
            // Payload values are written by their runtime type, so a value of a new type has to be
            // one that HubJson knows.
            return GetFunction(name)
                .CallAsync(JsonSerializer.SerializeToNode(payload, HubJson.Default.DictionaryStringObject));
        }
        catch (BackendAuthException unavailable)
        {
            // GetFunction throws when the services are missing. This method is not async, so the
            // exception is turned into a faulted task, and callers that look only at the task
            // still learn of it. Other exceptions, such as one from serialising the payload, leave
            // the method directly; under Call they end up in its task.
            return Task.FromException<JsonNode?>(unavailable);
        }
    }

    /// <summary>
    /// The standard handling of a function's answer text, on the main thread: a cancelled or failed call and any
    /// answer that fails the success test leave their failure in the last error.
    /// </summary>
    public void HandleAnswer(
        Task<string?> call,
        string name,
        Func<string?, bool> isSuccess,
        Action<string?> onSuccess,
        Action<string?> onOther
    )
    {
        // The call has to be finished: on a running one this test and the next are false, and
        // call.Result would block the main thread. A cancelled task does not count as faulted, so
        // without this branch reading its Result would throw.
        if (call.IsCanceled)
        {
            outcome.LastErrorCode = AuthErrorCode.Cancelled;
            outcome.LastError = name + " was canceled";
            stage.Log.Warning(name + " was canceled.");
            return;
        }
        if (call.IsFaulted)
        {
            // The last error keeps the whole exception text, while the log gets at most the inner
            // message. Neither callback runs for a cancelled or failed call, so here the outcome
            // alone carries the failure.
            outcome.LastError = "encountered an error: " + call.Exception;
            outcome.LastErrorCode = AuthErrorCode.Failure;
            // Start-up has already said once that the game plays offline; a call that could not go out is no news.
            if (backend.Functions is null)
                stage.Log.Info(name + " was not sent: the backend's services are not available.");
            else
                stage.Log.Warning(name + " encountered an error: " + call.Exception!.InnerException?.Message);
            return;
        }
        // The test must accept null, which Call gives for an answer without a response. Success
        // leaves the last error as it was, so a value there may stem from an earlier call.
        if (isSuccess(call.Result))
        {
            onSuccess(call.Result);
            return;
        }
        // Set before onOther runs, so the callback can read the failure or replace it with a more
        // exact one. An answer of "taken" leaves "encountered an error: taken".
        outcome.LastError = "encountered an error: " + call.Result;
        outcome.LastErrorCode = AuthErrorCode.Failure;
        onOther(call.Result);
    }

    /// <summary>Adds the client's metadata to a request's payload, replacing keys it already holds.</summary>
    public void AddClientMetadata(IDictionary<string, object?> data, string apiVersion)
    {
        // One snapshot fills the keys below except api_version, which comes from the argument.
        ClientMetadata metadata = NewClientMetadata();
        data["api_version"] = apiVersion;
        data["app_version"] = metadata.AppVersion;
        data["debug"] = metadata.Debug;
        data["email"] = metadata.Email;
        data["game_name"] = metadata.GameName;
        data["package_name"] = metadata.PackageName;
        data["sdk_version"] = metadata.SdkVersion;
        data["uuid"] = metadata.Uuid;
        data["vendor_id"] = metadata.VendorId;
        data["vendor_id_scope"] = metadata.VendorIdScope;
        data["client_sku"] = metadata.ClientSku;
    }

    /// <summary>The client's metadata as it stands now, all but the interface version.</summary>
    public ClientMetadata NewClientMetadata() =>
        new(
            stage,
            signedIn()?.Email,
            signedIn()?.UserId,
            identity.GameName,
            vendor.GetVendorId(),
            vendor.GetVendorIdScope()
        );

    /// <summary>A POST of the record as JSON, not yet sent. Every request names the interface version it is written for.</summary>
    public HttpRequestMessage WebRequestPost(string uri, string apiVersion, ClientMetadata record)
    {
        // Checked before the record is touched, so a refused call leaves it unchanged.
        if (string.IsNullOrEmpty(apiVersion))
        {
            const string Missing = "api_version MUST always be defined";
            stage.Log.Error(Missing);
            throw new ArgumentException(Missing, nameof(apiVersion));
        }
        // Has to come before serialising, or the body would lack this version. The request holds
        // finished text, so later changes to the record do not alter it.
        record.ApiVersion = apiVersion;
        return new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new StringContent(
                JsonSerializer.Serialize(record, HubJson.Default.ClientMetadata),
                Encoding.UTF8,
                "application/json"
            ),
        };
    }
}
