using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Wendlestrut.Hub;

/// <summary>
/// The accounts of one backend app: who is signed in, kept across runs, with word when that changes, and the ways to
/// sign in, out and away. The signed-in user's tokens are kept with it, encrypted as the credentials record is, so the
/// next start is still signed in without asking anything. Call it on the main thread; the awaits come back there.
/// </summary>
public sealed class BackendAuth : IDisposable
{
    /// <summary>Where the accounts REST lives: the hosted service, an emulator, or the game's own server.</summary>
    public const string AccountsSetting = "accounts";

    /// <summary>
    /// The longest link taken for one: the game's links are a few hundred characters, and web servers refuse addresses
    /// much past this.
    /// </summary>
    public const int LongestLink = 8192;

    const string KeptKey = "backend.signIn";

    /// <summary>An ID token lives an hour; one this close to its end is renewed before it is handed out.</summary>
    static readonly TimeSpan EarlyRefresh = TimeSpan.FromMinutes(5);

    readonly Stage stage;
    readonly AccountsRest rest;
    Tokens? tokens;
    Task<string>? refreshing;

    public BackendAuth(Stage stage, BackendApp app)
        : this(stage, app.Name, stage.Settings.Get(AccountsSetting), app.Options.ApiKey) => App = app;

    public BackendAuth(Stage stage, string appName, string accountsAddress, string apiKey)
    {
        this.stage = stage;
        AppName = appName;
        rest = new AccountsRest(stage, accountsAddress, apiKey);
        Restore();
    }

    public BackendApp? App { get; }
    public string AppName { get; }
    public BackendUser? CurrentUser { get; private set; }

    /// <summary>Somebody signed in or out.</summary>
    public event EventHandler? StateChanged;

    /// <summary>Signs in with a custom token that the backend made for an account.</summary>
    public async Task<BackendUser> SignInWithCustomTokenAsync(string token)
    {
        if (string.IsNullOrEmpty(token))
            throw new BackendAuthException(
                AuthErrorCode.InvalidCustomToken,
                "There is no custom token to sign in with."
            );
        return await SignedInAsync(
            await rest.CallAsync(
                "signInWithCustomToken",
                new JsonObject { ["token"] = token, ["returnSecureToken"] = true }
            )
        );
    }

    /// <summary>Signs in with the link of a sign-in mail, for the address the mail went to.</summary>
    public async Task<BackendUser> SignInWithEmailLinkAsync(string email, string link)
    {
        string oob =
            SignInCodeOf(link)
            ?? throw new BackendAuthException(AuthErrorCode.InvalidActionCode, "The link is not a sign-in link.");
        return await SignedInAsync(
            await rest.CallAsync("signInWithEmailLink", new JsonObject { ["email"] = email, ["oobCode"] = oob })
        );
    }

    public async Task<BackendUser> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        await SignedInAsync(
            await rest.CallAsync(
                "signUp",
                new JsonObject
                {
                    ["email"] = email,
                    ["password"] = password,
                    ["returnSecureToken"] = true,
                }
            )
        );

    public async Task<BackendUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        await SignedInAsync(
            await rest.CallAsync(
                "signInWithPassword",
                new JsonObject
                {
                    ["email"] = email,
                    ["password"] = password,
                    ["returnSecureToken"] = true,
                }
            )
        );

    /// <summary>Has the service mail a sign-in link to an address; the link leads to the given address.</summary>
    public Task SendSignInLinkToEmailAsync(string email, string continueUrl) =>
        rest.CallAsync(
            "sendOobCode",
            new JsonObject
            {
                ["requestType"] = "EMAIL_SIGNIN",
                ["email"] = email,
                ["continueUrl"] = continueUrl,
                ["canHandleCodeInApp"] = true,
            }
        );

    /// <summary>Forgets the signed-in user here and in the kept values; the service itself keeps no sign-in state.</summary>
    public void SignOut()
    {
        if (CurrentUser is null)
            return;
        CurrentUser.Auth = null;
        CurrentUser = null;
        tokens = null;
        stage.Preferences.Delete(KeptKey);
        stage.Preferences.Save();
        StateChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Whether a link is a sign-in mail's link: it says mode "signIn" and carries a code.</summary>
    public static bool IsSignInWithEmailLink(string? link) => SignInCodeOf(link) is not null;

    /// <summary>
    /// The code of a sign-in link, also of one wrapped in another link's "link" parameter as shortened links are;
    /// none for anything else, a malformed or oversized address included.
    /// </summary>
    public static string? SignInCodeOf(string? link)
    {
        if (CodeOf(link) is { } code)
            return code;
        string? inner = QueryOf(link)?["link"];
        return inner != link ? CodeOf(inner) : null;
    }

    static string? CodeOf(string? link) =>
        QueryOf(link) is { } query && query["mode"] == "signIn" && query["oobCode"] is { Length: > 0 } code
            ? code
            : null;

    static System.Collections.Specialized.NameValueCollection? QueryOf(string? link) =>
        link is { Length: <= LongestLink } && Uri.TryCreate(link, UriKind.Absolute, out Uri? uri)
            ? HttpUtility.ParseQueryString(uri.Query)
            : null;

    public void Dispose() => rest.Dispose();

    internal async Task<string> TokenAsync(BackendUser user, bool forceRefresh)
    {
        if (user != CurrentUser || tokens is null)
            throw new BackendAuthException(AuthErrorCode.NoSignedInUser, "This user is no longer signed in.");
        if (!forceRefresh && tokens.ExpiresAt - DateTimeOffset.UtcNow > EarlyRefresh)
            return tokens.IdToken;
        // Callers that ask at the same moment share one exchange: a refresh token is good for one at a time.
        Task<string> pending = refreshing ??= RefreshAsync(user, tokens.RefreshToken);
        try
        {
            return await pending;
        }
        finally
        {
            if (refreshing == pending)
                refreshing = null;
        }
    }

    internal async Task ReloadAsync(BackendUser user)
    {
        string idToken = await TokenAsync(user, forceRefresh: false);
        JsonObject info = await LookupAsync(user, idToken);
        if (user != CurrentUser)
            return;
        Update(user, info);
        Keep();
    }

    /// <summary>Deletes the signed-in account at the service and signs it out here.</summary>
    internal async Task DeleteAsync(BackendUser user)
    {
        string idToken = await TokenAsync(user, forceRefresh: false);
        await rest.CallAsync("delete", new JsonObject { ["idToken"] = idToken });
        SignOutIfStill(user);
    }

    async Task<string> RefreshAsync(BackendUser user, string refreshToken)
    {
        try
        {
            JsonObject answer = await rest.RefreshAsync(refreshToken);
            var renewed = new Tokens(
                Text(answer, "id_token"),
                Text(answer, "refresh_token"),
                ExpiryOf(Text(answer, "expires_in"))
            );
            if (user == CurrentUser)
            {
                tokens = renewed;
                Keep();
            }
            return renewed.IdToken;
        }
        catch (BackendAuthException refused) when (EndsTheSignIn(refused.ErrorCode))
        {
            // The account was deleted, disabled or its sign-in revoked elsewhere: it is signed out here too.
            SignOutIfStill(user);
            throw;
        }
    }

    static bool EndsTheSignIn(AuthErrorCode code) =>
        code
            is AuthErrorCode.UserNotFound
                or AuthErrorCode.UserDisabled
                or AuthErrorCode.InvalidUserToken
                or AuthErrorCode.UserTokenExpired;

    async Task<BackendUser> SignedInAsync(JsonObject answer)
    {
        var signedIn = new Tokens(
            Text(answer, "idToken"),
            Text(answer, "refreshToken"),
            ExpiryOf(Text(answer, "expiresIn"))
        );
        JsonObject info = await LookupAsync(null, signedIn.IdToken);
        string uid = Text(info, "localId");
        BackendUser? same = CurrentUser?.UserId == uid ? CurrentUser : null;
        BackendUser user = same ?? new BackendUser(uid, null, false) { Auth = this };
        Update(user, info);
        CurrentUser = user;
        tokens = signedIn;
        Keep();
        if (same is null)
            StateChanged?.Invoke(this, EventArgs.Empty);
        return user;
    }

    async Task<JsonObject> LookupAsync(BackendUser? user, string idToken)
    {
        try
        {
            JsonObject answer = await rest.CallAsync("lookup", new JsonObject { ["idToken"] = idToken });
            return answer["users"] is JsonArray { Count: > 0 } users && users[0] is JsonObject first
                ? first
                : throw new BackendAuthException(AuthErrorCode.UserNotFound, "USER_NOT_FOUND");
        }
        catch (BackendAuthException refused) when (user is not null && EndsTheSignIn(refused.ErrorCode))
        {
            SignOutIfStill(user);
            throw;
        }
    }

    void SignOutIfStill(BackendUser user)
    {
        if (user == CurrentUser)
            SignOut();
    }

    static void Update(BackendUser user, JsonObject info)
    {
        user.Email = OptionalText(info, "email");
        user.DisplayName = OptionalText(info, "displayName");
        user.IsEmailVerified =
            info["emailVerified"] is JsonValue flag && flag.TryGetValue(out bool verified) && verified;
    }

    void Keep()
    {
        if (CurrentUser is not { } user || tokens is null)
            return;
        var kept = new KeptSignIn(
            user.UserId,
            user.Email,
            user.DisplayName,
            user.IsEmailVerified,
            tokens.IdToken,
            tokens.RefreshToken,
            tokens.ExpiresAt.ToUnixTimeMilliseconds()
        );
        // Without a key the sign-in lasts this run only: a token is never kept in the clear.
        CredentialsCipher.Keep(stage, KeptKey, JsonSerializer.Serialize(kept, HubJson.Default.KeptSignIn));
        stage.Preferences.Save();
    }

    void Restore()
    {
        if (stage.Preferences.GetString(KeptKey).Length == 0)
            return;
        KeptSignIn? kept = null;
        if (CredentialsCipher.ReadKept(stage, KeptKey) is { } json)
        {
            try
            {
                kept = JsonSerializer.Deserialize(json, HubJson.Default.KeptSignIn);
            }
            catch (JsonException)
            {
                kept = null;
            }
        }
        if (kept is not { Uid.Length: > 0, RefreshToken.Length: > 0 })
        {
            stage.Log.Warning(
                "The kept sign-in could not be read (damaged, or kept under another key); nobody is signed in."
            );
            stage.Preferences.Delete(KeptKey);
            return;
        }
        CurrentUser = new BackendUser(kept.Uid, kept.Email, kept.EmailVerified, kept.DisplayName) { Auth = this };
        tokens = new Tokens(
            kept.IdToken ?? "",
            kept.RefreshToken,
            DateTimeOffset.FromUnixTimeMilliseconds(kept.ExpiresAtMs)
        );
    }

    static DateTimeOffset ExpiryOf(string seconds) =>
        DateTimeOffset.UtcNow.AddSeconds(
            double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out double given) ? given : 0
        );

    static string Text(JsonObject json, string name) =>
        OptionalText(json, name)
        ?? throw new BackendAuthException(AuthErrorCode.Failure, $"The accounts service's answer lacks \"{name}\".");

    static string? OptionalText(JsonObject json, string name) =>
        json[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    sealed record Tokens(string IdToken, string RefreshToken, DateTimeOffset ExpiresAt);

    internal sealed record KeptSignIn(
        string Uid,
        string? Email,
        string? DisplayName,
        bool EmailVerified,
        string? IdToken,
        string RefreshToken,
        long ExpiresAtMs
    );
}
