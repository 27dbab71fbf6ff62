using System.Text.Json.Nodes;
using Wendlestrut.Server.Mail;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.Accounts;

/// <summary>What the accounts REST and the account functions share: who is signed in, the codes and the mails.</summary>
sealed class AccountServices
{
    public AccountServices(Services services)
    {
        Settings = services.Settings;
        Store = services.Store;
        Clock = services.Clock;
        Warn = services.Warn;
        OpenInGame = services.OpenInGame;
        Accounts = new AccountStore(services.Store, services.Clock);
        Tokens = new Tokens(services.Settings, services.Clock);
        Codes = new ActionCodes(services.Store, Tokens, services.Clock);
        Mailer = new Mailer(services.Folder, services.Settings, services.Clock, services.Warn);
    }

    public ServerSettings Settings { get; }
    public Store Store { get; }
    public TimeProvider Clock { get; }
    public Action<string> Warn { get; }

    /// <inheritdoc cref="Services.OpenInGame"/>
    public Action<string>? OpenInGame { get; }
    public AccountStore Accounts { get; }
    public ActionCodes Codes { get; }
    public Tokens Tokens { get; }
    public Mailer Mailer { get; }

    public enum Mailed
    {
        Sent,
        TooMany,
        NotSent,
    }

    /// <summary>The account an ID token stands for, or the accounts service's refusal.</summary>
    public Account SignedIn(string? idToken)
    {
        if (string.IsNullOrEmpty(idToken))
            throw new IdentityRefusal("MISSING_ID_TOKEN");
        (JsonObject? claims, string? problem) = Tokens.ReadIdToken(idToken);
        if (claims is null)
            throw new IdentityRefusal(problem!);
        Account account = Accounts.Find((string)claims["sub"]!) ?? throw new IdentityRefusal("USER_NOT_FOUND");
        if (account.Disabled)
            throw new IdentityRefusal("USER_DISABLED");
        // Tokens from before the account's valid-since time were revoked with it.
        if ((long?)claims["iat"] < account.ValidSinceSeconds)
            throw new IdentityRefusal("TOKEN_EXPIRED");
        return account;
    }

    /// <summary>
    /// Where a mailed link points: the address the game asked for when its host is one of the operator's link domains,
    /// otherwise the operator's own. Anyone may ask for a mail to anyone, and a link to a stranger's site would hand the
    /// code in it to that site.
    /// </summary>
    public string LinkBase(string? requested)
    {
        if (
            Uri.TryCreate(requested, UriKind.Absolute, out Uri? uri)
            && uri.Scheme is "https" or "http"
            && IsLinkDomain(uri.Host)
        )
            return uri.GetLeftPart(UriPartial.Path);
        if (!string.IsNullOrEmpty(requested))
            Warn(
                $"A mail's link was asked to point at a host that is not one of \"{ServerSettings.LinkDomains}\"; it points at the server's own link address."
            );
        return Settings[ServerSettings.SignInLinkAddress];
    }

    bool IsLinkDomain(string host)
    {
        foreach (
            string domain in Settings[ServerSettings.LinkDomains]
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            if (
                host.Equals(domain, StringComparison.OrdinalIgnoreCase)
                || host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase)
            )
                return true;
        }
        return false;
    }

    public string Link(string linkBase, string mode, string oob) =>
        $"{linkBase}?mode={mode}&oobCode={Uri.EscapeDataString(oob)}&apiKey={Uri.EscapeDataString(Settings[ServerSettings.ApiKey])}&lang=en";

    public async Task<Mailed> MailSignInAsync(string email, string linkBase, CancellationToken cancel)
    {
        if (Codes.Issue(ActionCodes.SignIn, email, linkBase) is not { } code)
            return Mailed.TooMany;
        string link = Link(linkBase, ActionCodes.SignIn, code.Oob);
        string text = $"""
            Your code: {code.Digits}

            Type it in the game, or open this link on the device you play on:
            {link}

            The code and the link work once, for {ActionCodes.MinutesValid} minutes. If you did not ask to sign in to Wendlestrut, you can ignore this mail.
            """;
        return await Mailer.SendAsync(email, $"Your Wendlestrut sign-in code is {code.Digits}", text, cancel)
            ? Mailed.Sent
            : Mailed.NotSent;
    }

    /// <summary>Mails a verification, change-of-address or reset link; a change of address names the account that asked.</summary>
    public async Task<Mailed> MailActionAsync(
        string kind,
        string email,
        string linkBase,
        CancellationToken cancel,
        string? uid = null
    )
    {
        if (Codes.Issue(kind, email, linkBase, uid) is not { } code)
            return Mailed.TooMany;
        string link = Link(linkBase, kind, code.Oob);
        (string subject, string text) = kind switch
        {
            ActionCodes.VerifyEmail => (
                "Confirm your address for Wendlestrut",
                $"Open this link to confirm that this address is yours:\n{link}\n\nIt works once, for {ActionCodes.MinutesValid} minutes."
            ),
            ActionCodes.ChangeEmail => (
                "Confirm your new address for Wendlestrut",
                $"Open this link to make this address the one of your Wendlestrut account:\n{link}\n\nIt works once, for {ActionCodes.MinutesValid} minutes. If you did not ask for it, you can ignore this mail."
            ),
            _ => (
                "Reset your Wendlestrut password",
                $"Open this link to choose a new password:\n{link}\n\nIt works once, for {ActionCodes.MinutesValid} minutes. If you did not ask for it, you can ignore this mail."
            ),
        };
        return await Mailer.SendAsync(email, subject, text, cancel) ? Mailed.Sent : Mailed.NotSent;
    }

    /// <summary>
    /// Uses a sign-in link once; the first sign-in of an address makes its account. A link proves the address: when the
    /// account's address was not proven before, whoever made the account with it may have been someone else, so its
    /// password is cleared and every earlier sign-in ends.
    /// </summary>
    public (Account Account, bool IsNew) SignInWithLink(string oob, string email)
    {
        long now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        (Account account, bool isNew, string? vendor) = Store.Write(
            (connection, transaction) =>
            {
                (ActionCodes.Used? used, string? problem) = ActionCodes.Use(
                    connection,
                    transaction,
                    [ActionCodes.SignIn],
                    oob,
                    email,
                    now
                );
                if (used is null)
                    throw new IdentityRefusal(problem!);
                Account? known = AccountStore.FindByEmail(connection, transaction, used.Email);
                if (known is null)
                    return (
                        AccountStore.Create(
                            connection,
                            transaction,
                            used.Email,
                            verified: true,
                            passwordHash: null,
                            now
                        ),
                        true,
                        used.VendorId
                    );
                if (!known.EmailVerified)
                {
                    connection.Execute(
                        transaction,
                        "UPDATE account SET password_hash = NULL, password_updated_ms = NULL WHERE uid = $uid",
                        ("$uid", known.Uid)
                    );
                    AccountStore.EndSignIns(connection, transaction, known.Uid, now);
                }
                connection.Execute(
                    transaction,
                    "UPDATE account SET email_verified = 1, last_login_ms = $now, login_failures = 0 WHERE uid = $uid",
                    ("$now", now),
                    ("$uid", known.Uid)
                );
                return (AccountStore.Find(connection, transaction, known.Uid)!, false, used.VendorId);
            }
        );
        if (account.Disabled)
            throw new IdentityRefusal("USER_DISABLED");
        Accounts.RememberDevice(account.Uid, vendor);
        return (account, isNew);
    }

    /// <summary>
    /// Applies a verification or change-of-address link. A new address becomes the account's only through the mail
    /// sent to it, and with it every earlier sign-in ends, as after any change of the credentials.
    /// </summary>
    public Account ApplyEmailCode(string oob)
    {
        long now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return Store.Write(
            (connection, transaction) =>
            {
                (ActionCodes.Used? used, string? problem) = ActionCodes.Use(
                    connection,
                    transaction,
                    [ActionCodes.VerifyEmail, ActionCodes.ChangeEmail],
                    oob,
                    null,
                    now
                );
                if (used is null)
                    throw new IdentityRefusal(problem!);
                if (used.Kind == ActionCodes.ChangeEmail)
                {
                    Account owner =
                        (used.Uid is null ? null : AccountStore.Find(connection, transaction, used.Uid))
                        ?? throw new IdentityRefusal("USER_NOT_FOUND");
                    Account? holder = AccountStore.FindByEmail(connection, transaction, used.Email);
                    if (holder is not null && holder.Uid != owner.Uid)
                        throw new IdentityRefusal("EMAIL_EXISTS");
                    connection.Execute(
                        transaction,
                        "UPDATE account SET email = $email, email_verified = 1 WHERE uid = $uid",
                        ("$email", used.Email),
                        ("$uid", owner.Uid)
                    );
                    AccountStore.EndSignIns(connection, transaction, owner.Uid, now);
                    return AccountStore.Find(connection, transaction, owner.Uid)!;
                }
                Account account =
                    AccountStore.FindByEmail(connection, transaction, used.Email)
                    ?? throw new IdentityRefusal("USER_NOT_FOUND");
                connection.Execute(
                    transaction,
                    "UPDATE account SET email_verified = 1 WHERE uid = $uid",
                    ("$uid", account.Uid)
                );
                return account with { EmailVerified = true };
            }
        );
    }
}
