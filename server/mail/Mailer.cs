using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Wendlestrut.Server.Mail;

/// <summary>
/// Every mail is written as an .eml file into the outbox folder; when an SMTP host is set it is also sent, and a mail
/// that could not be sent is reported as not sent.
/// </summary>
sealed class Mailer(string folder, ServerSettings settings, TimeProvider clock, Action<string> warn)
{
    public const string OutboxName = "outbox";
    const int SmtpTimeoutMs = 15_000;

    public string Outbox => Path.Combine(folder, OutboxName);

    public bool SendsBySmtp => settings[ServerSettings.SmtpHost].Length > 0;

    /// <summary>Writes the mail and, with SMTP set, sends it; false when the sending failed.</summary>
    public async Task<bool> SendAsync(string to, string subject, string text, CancellationToken cancel)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings[ServerSettings.MailFrom]));
        message.To.Add(MailboxAddress.Parse(to));
        message.Subject = subject;
        message.Date = clock.GetUtcNow();
        message.Body = new TextPart("plain") { Text = text };

        // A mail carries a live code and link: the outbox is its owner's alone.
        OwnerOnly.Folder(Outbox);
        // The name says when, never who: the address is the sender's to choose and has no place in a path.
        string name = $"{clock.GetUtcNow():yyyyMMdd'T'HHmmssfff'Z'}-{Accounts.Tokens.NewSecret(6)}.eml";
        await using (FileStream file = OwnerOnly.Create(Path.Combine(Outbox, name)))
            await message.WriteToAsync(file, cancel);

        if (!SendsBySmtp)
            return true;
        try
        {
            using var smtp = new SmtpClient { Timeout = SmtpTimeoutMs };
            int port = int.TryParse(settings[ServerSettings.SmtpPort], out int set) ? set : 587;
            bool signsIn = settings[ServerSettings.SmtpUser].Length > 0;
            // A password goes over an encrypted connection or not at all.
            SecureSocketOptions security =
                !signsIn ? SecureSocketOptions.Auto
                : port == 465 ? SecureSocketOptions.SslOnConnect
                : SecureSocketOptions.StartTls;
            await smtp.ConnectAsync(settings[ServerSettings.SmtpHost], port, security, cancel);
            if (signsIn)
                await smtp.AuthenticateAsync(
                    settings[ServerSettings.SmtpUser],
                    settings[ServerSettings.SmtpPassword],
                    cancel
                );
            await smtp.SendAsync(message, cancel);
            await smtp.DisconnectAsync(quit: true, cancel);
            return true;
        }
        catch (Exception problem) when (problem is not OperationCanceledException)
        {
            warn(
                $"A mail could not be sent through {settings[ServerSettings.SmtpHost]}: {problem.GetType().Name}: {problem.Message}"
            );
            return false;
        }
    }
}
