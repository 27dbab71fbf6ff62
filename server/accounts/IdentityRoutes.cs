using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wendlestrut.Server.Backend;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.Accounts;

/// <summary>
/// The accounts REST under the paths its emulator uses: sign-in mails, sign-in by e-mail link, custom token and password,
/// sign-up, look-up, update, deletion and the token refresh.
/// </summary>
static partial class IdentityRoutes
{
    public const string Toolkit = "/identitytoolkit.googleapis.com/v1";
    public const string SecureToken = "/securetoken.googleapis.com/v1";
    const int ShortestPassword = 6;

    static readonly HashSet<string> SendOobFields =
    [
        "requestType",
        "email",
        "continueUrl",
        "canHandleCodeInApp",
        "idToken",
        "androidPackageName",
        "androidInstallApp",
        "androidMinimumVersion",
        "iOSBundleId",
        "dynamicLinkDomain",
        "linkDomain",
        "returnOobLink",
        "targetProjectId",
        "tenantId",
        "clientType",
        "captchaResp",
        "recaptchaVersion",
        "newEmail",
        "userIp",
    ];
    static readonly HashSet<string> EmailLinkFields = ["email", "oobCode", "idToken", "tenantId"];
    static readonly HashSet<string> CustomTokenFields =
    [
        "token",
        "returnSecureToken",
        "tenantId",
        "instanceId",
        "delegatedProjectNumber",
    ];
    static readonly HashSet<string> LookupFields =
    [
        "idToken",
        "localId",
        "email",
        "phoneNumber",
        "tenantId",
        "targetProjectId",
        "delegatedProjectNumber",
        "initialEmail",
    ];
    static readonly HashSet<string> UpdateFields =
    [
        "idToken",
        "localId",
        "email",
        "password",
        "displayName",
        "photoUrl",
        "deleteAttribute",
        "deleteProvider",
        "returnSecureToken",
        "oobCode",
        "emailVerified",
        "disableUser",
        "customAttributes",
        "validSince",
        "tenantId",
        "targetProjectId",
        "captchaResponse",
        "delegatedProjectNumber",
        "instanceId",
        "phoneNumber",
        "provider",
        "mfa",
        "lastLoginAt",
        "createdAt",
        "upgradeToFederatedLogin",
        "linkProviderUserInfo",
    ];
    static readonly HashSet<string> DeleteFields =
    [
        "idToken",
        "localId",
        "tenantId",
        "targetProjectId",
        "delegatedProjectNumber",
    ];
    static readonly HashSet<string> SignUpFields =
    [
        "email",
        "password",
        "displayName",
        "returnSecureToken",
        "tenantId",
        "idToken",
        "emailVerified",
        "photoUrl",
        "disabled",
        "localId",
        "phoneNumber",
        "targetProjectId",
        "captchaResponse",
        "clientType",
        "recaptchaVersion",
        "instanceId",
        "mfaInfo",
        "captchaChallenge",
    ];
    static readonly HashSet<string> PasswordFields =
    [
        "email",
        "password",
        "returnSecureToken",
        "tenantId",
        "captchaResponse",
        "clientType",
        "recaptchaVersion",
        "idToken",
        "delegatedProjectNumber",
        "instanceId",
        "pendingIdToken",
        "captchaChallenge",
    ];
    static readonly HashSet<string> RefreshFields = ["grant_type", "refresh_token", "grantType", "refreshToken"];

    public static void Map(IEndpointRouteBuilder routes, AccountServices accounts)
    {
        RouteGroupBuilder toolkit = routes.MapGroup(Toolkit).AddEndpointFilter(Refused(accounts));
        Post(toolkit, "/accounts:sendOobCode", SendOobFields, accounts, SendOobCodeAsync);
        Post(toolkit, "/accounts:signInWithEmailLink", EmailLinkFields, accounts, SignInWithEmailLink);
        Post(toolkit, "/accounts:signInWithCustomToken", CustomTokenFields, accounts, SignInWithCustomToken);
        Post(toolkit, "/accounts:lookup", LookupFields, accounts, Lookup);
        Post(toolkit, "/accounts:update", UpdateFields, accounts, Update);
        Post(toolkit, "/accounts:delete", DeleteFields, accounts, Delete);
        Post(toolkit, "/accounts:signUp", SignUpFields, accounts, SignUp);
        Post(toolkit, "/accounts:signInWithPassword", PasswordFields, accounts, SignInWithPassword);

        RouteGroupBuilder secure = routes.MapGroup(SecureToken).AddEndpointFilter(Refused(accounts));
        secure.MapPost("/token", (Func<HttpContext, Task<IResult>>)(http => RefreshAsync(http, accounts)));
    }

    static void Post(
        RouteGroupBuilder group,
        string path,
        HashSet<string> known,
        AccountServices accounts,
        Func<Fields, AccountServices, HttpContext, IResult> handle
    ) =>
        Post(group, path, known, accounts, (fields, services, http) => Task.FromResult(handle(fields, services, http)));

    /// <summary>One operation: the API key is checked and the body read against the operation's documented fields.</summary>
    static void Post(
        RouteGroupBuilder group,
        string path,
        HashSet<string> known,
        AccountServices accounts,
        Func<Fields, AccountServices, HttpContext, Task<IResult>> handle
    )
    {
        group.MapPost(
            path,
            (Func<HttpContext, Task<IResult>>)(
                async http =>
                {
                    if (BackendRoutes.CheckApiKey(http, accounts.Settings) is { } refused)
                        return refused;
                    Fields fields = Fields.Of(await Body.ReadJsonAsync(http.Request), known);
                    return await handle(fields, accounts, http);
                }
            )
        );
    }

    static Func<EndpointFilterInvocationContext, EndpointFilterDelegate, ValueTask<object?>> Refused(
        AccountServices accounts
    ) =>
        async (context, next) =>
        {
            try
            {
                return await next(context);
            }
            catch (IdentityRefusal refusal)
            {
                return IdentityError.Of(refusal.Message);
            }
            catch (Refusal refusal)
            {
                return GoogleError.Of(refusal);
            }
        };

    static async Task<IResult> SendOobCodeAsync(Fields fields, AccountServices accounts, HttpContext http)
    {
        string requestType = fields.Text("requestType") ?? throw new IdentityRefusal("MISSING_REQ_TYPE");
        switch (requestType)
        {
            case "EMAIL_SIGNIN":
            {
                string email = RequireEmail(fields.Text("email"));
                if (fields.Flag("canHandleCodeInApp") != true)
                    throw new IdentityRefusal(
                        "MISSING_CONTINUE_URI : canHandleCodeInApp must be true for a sign-in link."
                    );
                string link = accounts.LinkBase(fields.Text("continueUrl"));
                Mailed(await accounts.MailSignInAsync(email, link, http.RequestAborted));
                return Answer.Json(new OobAnswer("identitytoolkit#GetOobConfirmationCodeResponse", email));
            }
            case "PASSWORD_RESET":
            {
                string email = RequireEmail(fields.Text("email"));
                if (accounts.Accounts.FindByEmail(email) is null)
                    throw new IdentityRefusal("EMAIL_NOT_FOUND");
                Mailed(
                    await accounts.MailActionAsync(
                        ActionCodes.ResetPassword,
                        email,
                        accounts.LinkBase(fields.Text("continueUrl")),
                        http.RequestAborted
                    )
                );
                return Answer.Json(new OobAnswer("identitytoolkit#GetOobConfirmationCodeResponse", email));
            }
            case "VERIFY_EMAIL":
            {
                Account account = accounts.SignedIn(fields.Text("idToken"));
                string email = account.Email ?? throw new IdentityRefusal("MISSING_EMAIL");
                Mailed(
                    await accounts.MailActionAsync(
                        ActionCodes.VerifyEmail,
                        email,
                        accounts.LinkBase(fields.Text("continueUrl")),
                        http.RequestAborted
                    )
                );
                return Answer.Json(new OobAnswer("identitytoolkit#GetOobConfirmationCodeResponse", email));
            }
            case "VERIFY_AND_CHANGE_EMAIL":
            {
                // The new address becomes the account's only when the link mailed to it is opened.
                Account account = accounts.SignedIn(fields.Text("idToken"));
                string newEmail = fields.Text("newEmail") is { Length: > 0 } given
                    ? RequireEmail(given)
                    : throw new IdentityRefusal("MISSING_NEW_EMAIL");
                if (accounts.Accounts.FindByEmail(newEmail) is { } holder && holder.Uid != account.Uid)
                    throw new IdentityRefusal("EMAIL_EXISTS");
                Mailed(
                    await accounts.MailActionAsync(
                        ActionCodes.ChangeEmail,
                        newEmail,
                        accounts.LinkBase(fields.Text("continueUrl")),
                        http.RequestAborted,
                        account.Uid
                    )
                );
                return Answer.Json(new OobAnswer("identitytoolkit#GetOobConfirmationCodeResponse", newEmail));
            }
            default:
                throw new IdentityRefusal("INVALID_REQ_TYPE : Unsupported request parameters.");
        }
    }

    static void Mailed(AccountServices.Mailed mailed)
    {
        if (mailed == AccountServices.Mailed.TooMany)
            throw new IdentityRefusal("TOO_MANY_ATTEMPTS_TRY_LATER");
        if (mailed == AccountServices.Mailed.NotSent)
            throw new Refusal(503, "UNAVAILABLE", "The mail could not be sent.");
    }

    static IResult SignInWithEmailLink(Fields fields, AccountServices accounts, HttpContext http)
    {
        string oob = fields.Text("oobCode") is { Length: > 0 and <= 512 } code
            ? code
            : throw new IdentityRefusal("MISSING_OOB_CODE");
        string email = RequireEmail(fields.Text("email"));
        (Account account, bool isNew) = accounts.SignInWithLink(oob, email);
        return SignedIn(accounts, account, "password", isNew, "identitytoolkit#EmailLinkSigninResponse");
    }

    static IResult SignInWithCustomToken(Fields fields, AccountServices accounts, HttpContext http)
    {
        (string uid, long issuedAt) =
            accounts.Tokens.ReadCustomToken(fields.Text("token")) ?? throw new IdentityRefusal("INVALID_CUSTOM_TOKEN");
        // This server makes custom tokens only for accounts it has: one whose account is gone (or never was) makes
        // none, and one made before the account's sign-ins were ended is ended with them.
        Account account = accounts.Accounts.Find(uid) ?? throw new IdentityRefusal("USER_NOT_FOUND");
        if (account.Disabled)
            throw new IdentityRefusal("USER_DISABLED");
        if (issuedAt < account.ValidSinceSeconds)
            throw new IdentityRefusal("INVALID_CUSTOM_TOKEN");
        accounts.Accounts.Touch(uid);
        return SignedIn(accounts, account, "custom", isNew: false, "identitytoolkit#VerifyCustomTokenResponse");
    }

    static IResult Lookup(Fields fields, AccountServices accounts, HttpContext http)
    {
        Account account = accounts.SignedIn(fields.Text("idToken"));
        return Answer.Json(new LookupAnswer("identitytoolkit#GetAccountInfoResponse", [UserInfo.Of(account)]));
    }

    static IResult Update(Fields fields, AccountServices accounts, HttpContext http)
    {
        if (fields.Text("oobCode") is { } oob)
        {
            // Following a verification or change-of-address mail's link: no token needed, the code is the proof.
            Account verified = accounts.ApplyEmailCode(oob);
            return Answer.Json(UpdateAnswer.Of(verified, null, null));
        }
        Account account = accounts.SignedIn(fields.Text("idToken"));
        string? newEmail = fields.Has("email") ? RequireEmail(fields.Text("email")) : null;
        // Only a mailed proof moves an account to another address (a VERIFY_AND_CHANGE_EMAIL mail); taken at its word,
        // anyone could put a stranger's address on his account and wait for its owner to sign in by link.
        if (newEmail is not null && newEmail != account.Email)
            throw new IdentityRefusal("OPERATION_NOT_ALLOWED : Verify the new address before changing to it.");
        string? password = fields.Text("password");
        if (password is { Length: < ShortestPassword })
            throw new IdentityRefusal("WEAK_PASSWORD : Password should be at least 6 characters");
        long? validSince = ValidSince(fields);
        IReadOnlyList<string> deleted = fields.Texts("deleteAttribute");
        string? displayName = fields.Text("displayName");
        long now = accounts.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Account changed =
            accounts.Accounts.Update(
                account.Uid,
                before =>
                    before with
                    {
                        DisplayName = deleted.Contains("DISPLAY_NAME") ? null : displayName ?? before.DisplayName,
                        PasswordHash = password is null ? before.PasswordHash : AccountStore.HashPassword(password),
                        PasswordUpdatedMs = password is null ? before.PasswordUpdatedMs : now,
                    },
                endSignIns: password is not null
            ) ?? throw new IdentityRefusal("USER_NOT_FOUND");
        if (validSince is { } since)
            changed =
                accounts.Accounts.EndSignInsBefore(account.Uid, since) ?? throw new IdentityRefusal("USER_NOT_FOUND");
        // New tokens come only with a change of the password, as the hosted service gives them; the old ones ended.
        if (fields.Flag("returnSecureToken") == true && password is not null)
        {
            string idToken = accounts.Tokens.IdToken(changed, "password", now / 1000);
            return Answer.Json(UpdateAnswer.Of(changed, idToken, accounts.Accounts.NewRefreshToken(changed.Uid)));
        }
        return Answer.Json(UpdateAnswer.Of(changed, null, null));
    }

    /// <summary>The REST's "validSince", Unix seconds as an int64: a JSON string of digits, or a number.</summary>
    static long? ValidSince(Fields fields)
    {
        if (fields.Element("validSince") is not { } value)
            return null;
        if (value.ValueKind == System.Text.Json.JsonValueKind.Number && value.TryGetInt64(out long number))
            return number;
        if (
            value.ValueKind == System.Text.Json.JsonValueKind.String
            && long.TryParse(value.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out long text)
        )
            return text;
        throw Refusal.InvalidArgument("Invalid value at 'validSince': expected an int64.");
    }

    static IResult Delete(Fields fields, AccountServices accounts, HttpContext http)
    {
        Account account = accounts.SignedIn(fields.Text("idToken"));
        if (!accounts.Accounts.Delete(account.Uid))
            throw new IdentityRefusal("USER_NOT_FOUND");
        return Answer.Json(new KindAnswer("identitytoolkit#DeleteAccountResponse"));
    }

    static IResult SignUp(Fields fields, AccountServices accounts, HttpContext http)
    {
        string? email = fields.Has("email") ? RequireEmail(fields.Text("email")) : null;
        string? password = fields.Text("password");
        if (email is not null && password is null)
            throw new IdentityRefusal("MISSING_PASSWORD");
        if (password is not null && email is null)
            throw new IdentityRefusal("MISSING_EMAIL");
        if (password is { Length: < ShortestPassword })
            throw new IdentityRefusal("WEAK_PASSWORD : Password should be at least 6 characters");
        string? hash = password is null ? null : AccountStore.HashPassword(password);
        long now = accounts.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Account account = accounts.Store.Write(
            (connection, transaction) =>
            {
                if (email is not null && AccountStore.FindByEmail(connection, transaction, email) is not null)
                    throw new IdentityRefusal("EMAIL_EXISTS");
                return AccountStore.Create(connection, transaction, email, verified: false, hash, now);
            }
        );
        return SignedIn(
            accounts,
            account,
            email is null ? "anonymous" : "password",
            isNew: null,
            "identitytoolkit#SignupNewUserResponse"
        );
    }

    static IResult SignInWithPassword(Fields fields, AccountServices accounts, HttpContext http)
    {
        string email = RequireEmail(fields.Text("email"));
        string password = fields.Text("password") is { Length: > 0 } given
            ? given
            : throw new IdentityRefusal("MISSING_PASSWORD");
        Account account = accounts.Accounts.FindByEmail(email) ?? throw new IdentityRefusal("EMAIL_NOT_FOUND");
        // A few tries, then the account waits: also the right password, so that guessing gains nothing.
        if (!accounts.Accounts.TakePasswordTry(account.Uid))
            throw new IdentityRefusal(
                "TOO_MANY_ATTEMPTS_TRY_LATER : Too many wrong passwords for this account; try again later, or sign in by mail."
            );
        if (!AccountStore.PasswordMatches(account.PasswordHash, password))
            throw new IdentityRefusal("INVALID_PASSWORD");
        if (account.Disabled)
            throw new IdentityRefusal("USER_DISABLED");
        accounts.Accounts.PasswordWasRight(account.Uid);
        return SignedIn(
            accounts,
            account,
            "password",
            isNew: null,
            "identitytoolkit#VerifyPasswordResponse",
            registered: true
        );
    }

    static async Task<IResult> RefreshAsync(HttpContext http, AccountServices accounts)
    {
        if (BackendRoutes.CheckApiKey(http, accounts.Settings) is { } refused)
            return refused;
        string? grant;
        string? token;
        if (http.Request.HasFormContentType)
        {
            IReadOnlyDictionary<string, string> form = await Body.ReadFormAsync(http.Request);
            grant = form.GetValueOrDefault("grant_type");
            token = form.GetValueOrDefault("refresh_token");
        }
        else
        {
            Fields fields = Fields.Of(await Body.ReadJsonAsync(http.Request), RefreshFields);
            grant = fields.Text("grant_type") ?? fields.Text("grantType");
            token = fields.Text("refresh_token") ?? fields.Text("refreshToken");
        }
        if (string.IsNullOrEmpty(grant))
            throw new IdentityRefusal("MISSING_GRANT_TYPE");
        if (grant != "refresh_token")
            throw new IdentityRefusal("INVALID_GRANT_TYPE");
        if (string.IsNullOrEmpty(token))
            throw new IdentityRefusal("MISSING_REFRESH_TOKEN");
        (string? owner, string? problem) = accounts.Accounts.UseRefreshToken(token);
        string uid = owner ?? throw new IdentityRefusal(problem!);
        Account account = accounts.Accounts.Find(uid) ?? throw new IdentityRefusal("USER_NOT_FOUND");
        if (account.Disabled)
            throw new IdentityRefusal("USER_DISABLED");
        string idToken = accounts.Tokens.IdToken(
            account,
            account.Email is null ? "custom" : "password",
            accounts.Clock.GetUtcNow().ToUnixTimeSeconds()
        );
        return Answer.Full(
            new RefreshAnswer(
                idToken,
                Tokens.IdTokenSeconds.ToString(CultureInfo.InvariantCulture),
                "Bearer",
                token,
                idToken,
                account.Uid,
                accounts.Settings[ServerSettings.ProjectId]
            )
        );
    }

    static string RequireEmail(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new IdentityRefusal("MISSING_EMAIL");
        return EmailAddress.Normalise(text) ?? throw new IdentityRefusal("INVALID_EMAIL");
    }

    static IResult SignedIn(
        AccountServices accounts,
        Account account,
        string provider,
        bool? isNew,
        string kind,
        bool? registered = null
    )
    {
        string idToken = accounts.Tokens.IdToken(account, provider, accounts.Clock.GetUtcNow().ToUnixTimeSeconds());
        return Answer.Json(
            new SignInAnswer(
                kind,
                account.Uid,
                account.Email,
                account.DisplayName,
                idToken,
                accounts.Accounts.NewRefreshToken(account.Uid),
                Tokens.IdTokenSeconds.ToString(CultureInfo.InvariantCulture),
                isNew,
                registered
            )
        );
    }

    [JsonSerializable(typeof(OobAnswer))]
    [JsonSerializable(typeof(KindAnswer))]
    [JsonSerializable(typeof(SignInAnswer))]
    [JsonSerializable(typeof(LookupAnswer))]
    [JsonSerializable(typeof(UpdateAnswer))]
    [JsonSerializable(typeof(RefreshAnswer))]
    sealed partial class IdentityJson : JsonSerializerContext;

    /// <summary>The accounts REST's answers, written by code made at build time.</summary>
    internal static IJsonTypeInfoResolver JsonTypes => IdentityJson.Default;

    sealed record OobAnswer(string Kind, string Email);

    sealed record KindAnswer(string Kind);

    sealed record SignInAnswer(
        string Kind,
        string LocalId,
        string? Email,
        string? DisplayName,
        string IdToken,
        string RefreshToken,
        string ExpiresIn,
        bool? IsNewUser,
        bool? Registered
    );

    sealed record LookupAnswer(string Kind, IReadOnlyList<UserInfo> Users);

    sealed record ProviderInfo(
        string ProviderId,
        string? Email,
        string? FederatedId,
        string? RawId,
        string? DisplayName
    );

    sealed record UserInfo(
        string LocalId,
        string? Email,
        bool EmailVerified,
        string? DisplayName,
        IReadOnlyList<ProviderInfo> ProviderUserInfo,
        string? PasswordHash,
        long? PasswordUpdatedAt,
        string ValidSince,
        bool? Disabled,
        string? LastLoginAt,
        string CreatedAt,
        string? LastRefreshAt,
        string? CustomAttributes
    )
    {
        public static UserInfo Of(Account account) =>
            new(
                account.Uid,
                account.Email,
                account.EmailVerified,
                account.DisplayName,
                account.Email is null
                    ? []
                    : [new ProviderInfo("password", account.Email, account.Email, account.Email, account.DisplayName)],
                // The hosted service never hands a hash out either.
                account.PasswordHash
                    is null
                    ? null
                    : "UkVEQUNURUQ=",
                account.PasswordUpdatedMs,
                account.ValidSinceSeconds.ToString(CultureInfo.InvariantCulture),
                account.Disabled ? true : null,
                account.LastLoginMs?.ToString(CultureInfo.InvariantCulture),
                account.CreatedMs.ToString(CultureInfo.InvariantCulture),
                account.LastLoginMs is { } login
                    ? DateTimeOffset
                        .FromUnixTimeMilliseconds(login)
                        .ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)
                    : null,
                account.Claims.Count == 0 ? null : account.Claims.ToJsonString()
            );
    }

    sealed record UpdateAnswer(
        string Kind,
        string LocalId,
        string? Email,
        string? DisplayName,
        bool EmailVerified,
        IReadOnlyList<ProviderInfo> ProviderUserInfo,
        string? PasswordHash,
        string? IdToken,
        string? RefreshToken,
        string? ExpiresIn
    )
    {
        public static UpdateAnswer Of(Account account, string? idToken, string? refreshToken) =>
            new(
                "identitytoolkit#SetAccountInfoResponse",
                account.Uid,
                account.Email,
                account.DisplayName,
                account.EmailVerified,
                account.Email is null
                    ? []
                    : [new ProviderInfo("password", account.Email, account.Email, account.Email, account.DisplayName)],
                account.PasswordHash is null ? null : "UkVEQUNURUQ=",
                idToken,
                refreshToken,
                idToken is null ? null : Tokens.IdTokenSeconds.ToString(CultureInfo.InvariantCulture)
            );
    }

    sealed record RefreshAnswer(
        [property: JsonPropertyName("access_token")] string AccessToken,
        [property: JsonPropertyName("expires_in")] string ExpiresIn,
        [property: JsonPropertyName("token_type")] string TokenType,
        [property: JsonPropertyName("refresh_token")] string RefreshToken,
        [property: JsonPropertyName("id_token")] string IdToken,
        [property: JsonPropertyName("user_id")] string UserId,
        [property: JsonPropertyName("project_id")] string ProjectId
    );
}
