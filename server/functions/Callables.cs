using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wendlestrut.Server.Accounts;
using Wendlestrut.Server.Backend;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.Functions;

/// <summary>
/// The maker's callable functions: POST {"data": ...} to /backend/NAME, with the signed-in player's ID token as a Bearer
/// header, answered {"result": ...} or {"error": {"status", "message"}}. Who calls comes from the token only.
/// </summary>
static class Callables
{
    public const string NoUserSentence = "Error: There is no user record corresponding to the provided email.";

    /// <summary>The refusal of a code after too many wrong tries; the game looks for its first word.</summary>
    public const string LockedMessage = "CODE_LOCKED : Too many wrong codes; ask for a new mail.";

    sealed record Call(Fields Data, Account? Caller, AccountServices Accounts, HttpContext Http);

    static readonly Dictionary<string, Func<Call, Task<JsonNode>>> Functions = new()
    {
        ["sendLinkEmailClientNew"] = SendLinkAsync,
        ["getLinkCode"] = call => Task.FromResult(GetLinkCode(call)),
        ["deleteUser"] = call => Task.FromResult(DeleteUser(call)),
        ["customToken2"] = call => Task.FromResult(CustomToken(call)),
        ["setCustomClaims"] = call => Task.FromResult(SetCustomClaims(call)),
        ["saveFeedback"] = call => Task.FromResult(SaveFeedback(call)),
        ["sendResetPasswordEmailClient2"] = SendResetPasswordAsync,
        ["sendVerificationEmailClient2"] = SendVerificationAsync,
        ["updateFcmToken"] = call => Task.FromResult(UpdateFcmToken(call)),
        ["sendPushNotification"] = call => Task.FromResult(SendPushNotification(call)),
    };

    public static void Map(IEndpointRouteBuilder routes, AccountServices accounts) =>
        routes.MapPost(
            BackendRoutes.Prefix + "/{name}",
            (Func<HttpContext, string, Task<IResult>>)((http, name) => CallAsync(http, name, accounts))
        );

    static async Task<IResult> CallAsync(HttpContext http, string name, AccountServices accounts)
    {
        try
        {
            if (!Functions.TryGetValue(name, out Func<Call, Task<JsonNode>>? function))
                return CallableError.Of("NOT_FOUND", "Not Found");
            if (http.Request.ContentType?.Split(';')[0].Trim() != "application/json")
                return CallableError.Of("INVALID_ARGUMENT", "Bad Request");
            Account? caller = null;
            string? authorization = http.Request.Headers.Authorization.FirstOrDefault();
            if (authorization is not null)
            {
                // A token that does not check out is refused, never taken as nobody.
                if (!authorization.StartsWith("Bearer ", StringComparison.Ordinal))
                    return CallableError.Of("UNAUTHENTICATED", "Unauthenticated");
                try
                {
                    caller = accounts.SignedIn(authorization["Bearer ".Length..].Trim());
                }
                catch (IdentityRefusal)
                {
                    return CallableError.Of("UNAUTHENTICATED", "Unauthenticated");
                }
            }
            JsonElement body = await Body.ReadJsonAsync(http.Request);
            if (body.ValueKind != JsonValueKind.Object || !body.TryGetProperty("data", out JsonElement data))
                return CallableError.Of("INVALID_ARGUMENT", "Bad Request");
            JsonNode result = await function(new Call(Fields.Open(data), caller, accounts, http));
            return Answer.Json(new JsonObject { ["result"] = result });
        }
        catch (Refusal refusal)
        {
            return CallableError.Of(refusal);
        }
    }

    static JsonObject Response(string text) => new() { ["response"] = text };

    static Account Caller(Call call) =>
        call.Caller ?? throw new Refusal(401, "UNAUTHENTICATED", "The function must be called while signed in.");

    static string Email(Call call, string field = "email") =>
        EmailAddress.Normalise(call.Data.Text(field))
        ?? throw Refusal.InvalidArgument("The e-mail address is not valid.");

    static JsonNode Mailed(AccountServices.Mailed mailed) =>
        mailed switch
        {
            AccountServices.Mailed.Sent => Response("ok"),
            AccountServices.Mailed.TooMany => throw new Refusal(
                429,
                "RESOURCE_EXHAUSTED",
                "TOO_MANY_ATTEMPTS_TRY_LATER : Too many mails to this address; try again later."
            ),
            _ => throw new Refusal(503, "UNAVAILABLE", "The mail could not be sent."),
        };

    static async Task<JsonNode> SendLinkAsync(Call call)
    {
        string email = Email(call);
        // Inside the game, the link points at this server's own page, the one address on this computer that reaches it.
        string linkBase =
            SignInPage.LinkBaseFor(call.Http, call.Accounts) ?? call.Accounts.LinkBase(call.Data.Text("url"));
        // The device named here is only who asked for the mail: the sign-in belongs to the device that completes it.
        return Mailed(await call.Accounts.MailSignInAsync(email, linkBase, call.Http.RequestAborted));
    }

    static JsonNode GetLinkCode(Call call)
    {
        string? email = EmailAddress.Normalise(call.Data.Text("email"));
        string code = call.Data.Text("code") ?? "";
        if (email is null)
            return Response("error");
        (ActionCodes.CodeOutcome outcome, string? oob, string? linkBase) = call.Accounts.Codes.TryDigits(
            email,
            code,
            RuntimeVendorId(call)
        );
        // Told apart from a wrong code: from here on even the right digits are refused, and only a new mail helps.
        if (outcome == ActionCodes.CodeOutcome.Locked)
            throw new Refusal(429, "RESOURCE_EXHAUSTED", LockedMessage);
        return outcome == ActionCodes.CodeOutcome.Right
            ? Response(call.Accounts.Link(linkBase ?? call.Accounts.LinkBase(null), ActionCodes.SignIn, oob!))
            : Response("error");
    }

    /// <summary>The vendor id of the device that calls, from the runtime block that the hub's requests carry.</summary>
    static string? RuntimeVendorId(Call call) =>
        call.Data.Element("runtime") is { ValueKind: JsonValueKind.Object } runtime
        && runtime.TryGetProperty("vendor_id", out JsonElement vendor)
        && vendor.ValueKind == JsonValueKind.String
            ? vendor.GetString()
            : null;

    static JsonNode DeleteUser(Call call)
    {
        Account caller = Caller(call);
        string uid = call.Data.Text("uid") ?? throw Refusal.InvalidArgument("The uid is required.");
        if (uid != caller.Uid)
            throw Refusal.PermissionDenied("Only your own account can be deleted.");
        return Response(call.Accounts.Accounts.Delete(caller.Uid) ? "ok" : "error");
    }

    static JsonNode CustomToken(Call call)
    {
        // The password is the same in every copy of the game, and a vendor id is no secret, so neither says who asks:
        // a custom token goes only to a signed-in caller, for his own account.
        if (!call.Accounts.Settings.Matches(ServerSettings.CustomTokenPassword, call.Data.Text("password")))
            return Response("error");
        string? uid = call.Data.Text("subscription_uuid");
        if (call.Caller is not { } caller || string.IsNullOrEmpty(uid) || uid != caller.Uid)
            return Response("error");
        return Response(call.Accounts.Tokens.CustomToken(uid));
    }

    static JsonNode SetCustomClaims(Call call)
    {
        Account caller = Caller(call);
        bool? allowSpam = null;
        if (call.Data.Element("allow_spam") is not null)
            allowSpam = call.Data.Flag("allow_spam");
        foreach (string name in call.Data.Names)
        {
            // The one claim a player may set on himself; any other could be one the server trusts.
            if (name != "allow_spam")
                throw Refusal.InvalidArgument($"\"{name}\" is not a claim a player may set.");
        }
        if (allowSpam is { } allow)
            call.Accounts.Accounts.Update(
                caller.Uid,
                account => account with { Claims = WithClaim(account.Claims, "allow_spam", allow) }
            );
        return Response("ok");
    }

    static JsonObject WithClaim(JsonObject claims, string name, bool value)
    {
        var changed = (JsonObject)claims.DeepClone();
        changed[name] = value;
        return changed;
    }

    static JsonNode SaveFeedback(Call call)
    {
        string feedback = call.Data.Text("feedback") ?? throw Refusal.InvalidArgument("The feedback is required.");
        long sentiment = call.Data.Number("sentiment") ?? 0;
        call.Accounts.Store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "INSERT INTO feedback (uid, email, language_code, vendor_id, feedback, sentiment, application, app_version, received_ms) VALUES ($uid, $email, $language, $vendor, $feedback, $sentiment, $application, $version, $now)",
                    ("$uid", call.Caller?.Uid),
                    // A signed-in player's own address, whatever the body says; otherwise what was typed.
                    ("$email", call.Caller?.Email ?? call.Data.Text("email")),
                    ("$language", call.Data.Text("languageCode")),
                    ("$vendor", call.Data.Text("vendorId")),
                    ("$feedback", feedback),
                    ("$sentiment", sentiment),
                    ("$application", call.Data.Text("application")),
                    ("$version", call.Data.Text("appVersion")),
                    ("$now", call.Accounts.Clock.GetUtcNow().ToUnixTimeMilliseconds())
                )
        );
        return Response("ok");
    }

    static async Task<JsonNode> SendResetPasswordAsync(Call call)
    {
        string email = Email(call);
        if (call.Accounts.Accounts.FindByEmail(email) is null)
            return Response(NoUserSentence);
        string linkBase = call.Accounts.LinkBase(call.Data.Text("linkOption"));
        return Mailed(
            await call.Accounts.MailActionAsync(ActionCodes.ResetPassword, email, linkBase, call.Http.RequestAborted)
        );
    }

    static async Task<JsonNode> SendVerificationAsync(Call call)
    {
        Account caller = Caller(call);
        string email = Email(call);
        if (email != caller.Email)
            throw Refusal.PermissionDenied("A verification mail goes only to the signed-in account's own address.");
        string linkBase = call.Accounts.LinkBase(call.Data.Text("linkOption"));
        return Mailed(
            await call.Accounts.MailActionAsync(ActionCodes.VerifyEmail, email, linkBase, call.Http.RequestAborted)
        );
    }

    static JsonNode UpdateFcmToken(Call call)
    {
        string prefix = call.Data.Text("prefix") is { Length: > 0 } given
            ? given
            : throw Refusal.InvalidArgument("The prefix is required.");
        string vendor = call.Data.Text("vendor_id") is { Length: > 0 } id
            ? id
            : throw Refusal.InvalidArgument("The vendor_id is required.");
        string token = call.Data.Text("fcm_token") is { Length: > 0 } push
            ? push
            : throw Refusal.InvalidArgument("The fcm_token is required.");
        string? uid = call.Caller?.Uid;
        bool kept = call.Accounts.Store.Write(
            (connection, transaction) =>
            {
                (string Token, string? Uid)? held = connection.Row<(string, string?)?>(
                    transaction,
                    "SELECT token, uid FROM push_token WHERE prefix = $prefix AND vendor_id = $vendor",
                    row => (row.GetString(0), row.TextOrNull(1)),
                    ("$prefix", prefix),
                    ("$vendor", vendor)
                );
                // A vendor id is no secret. The device's own push token proves the device; a new token replaces the
                // one kept only for a signed-in caller whose row it is (or nobody's), never for an anonymous call.
                if (held is { } row && row.Token != token && (uid is null || (row.Uid is not null && row.Uid != uid)))
                    return false;
                connection.Execute(
                    transaction,
                    """
                    INSERT INTO push_token (prefix, vendor_id, uid, token, language, app_version, updated_ms) VALUES ($prefix, $vendor, $uid, $token, $language, $version, $now)
                    ON CONFLICT (prefix, vendor_id) DO UPDATE SET uid = excluded.uid, token = excluded.token, language = excluded.language, app_version = excluded.app_version, updated_ms = excluded.updated_ms
                    """,
                    ("$prefix", prefix),
                    ("$vendor", vendor),
                    // The account is the caller's, never the "uuid" of the body.
                    ("$uid", uid),
                    ("$token", token),
                    ("$language", call.Data.Text("language")),
                    ("$version", call.Data.Text("app_version")),
                    ("$now", call.Accounts.Clock.GetUtcNow().ToUnixTimeMilliseconds())
                );
                return true;
            }
        );
        if (!kept)
            return new JsonObject
            {
                ["response"] = "error",
                ["code"] = 403,
                ["message"] = "This device's push token is kept already; sign in to change it.",
            };
        if (call.Caller is { } caller)
            call.Accounts.Accounts.RememberDevice(caller.Uid, vendor);
        return new JsonObject { ["response"] = "ok", ["code"] = 200 };
    }

    static JsonNode SendPushNotification(Call call)
    {
        if (!call.Accounts.Settings.Matches(ServerSettings.PushPassword, call.Data.Text("pwd")))
            return new JsonObject
            {
                ["response"] = "error",
                ["code"] = 403,
                ["message"] = "The request's password is wrong.",
            };
        string game = call.Data.Text("game") ?? "";
        string? uuid = call.Data.Text("uuid");
        string? vendor = call.Data.Text("vendor");
        if (call.Data.Element("templates") is not { ValueKind: JsonValueKind.Object } templates)
            throw Refusal.InvalidArgument("The templates are required.");
        string? data = call.Data.Element("data")?.GetRawText();
        long now = call.Accounts.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        int queued = call.Accounts.Store.Write(
            (connection, transaction) =>
                // This computer has no push service: the message waits in the store for a server that has one.
                connection.Execute(
                    transaction,
                    """
                    INSERT INTO push_message (game, to_token, from_uid, from_vendor, templates, data, queued_ms)
                    SELECT $game, token, $from, $fromVendor, $templates, $data, $now FROM push_token
                    WHERE prefix = $game AND (($uuid IS NOT NULL AND uid = $uuid) OR ($vendor IS NOT NULL AND vendor_id = $vendor))
                    """,
                    ("$game", game),
                    ("$from", call.Caller?.Uid),
                    ("$fromVendor", call.Data.Text("src_vendor")),
                    ("$templates", templates.GetRawText()),
                    ("$data", data),
                    ("$now", now),
                    ("$uuid", uuid),
                    ("$vendor", vendor)
                )
        );
        return queued > 0
            ? Response("ok")
            : new JsonObject
            {
                ["response"] = "error",
                ["code"] = 404,
                ["message"] = "That player has no push token for this game.",
            };
    }
}
