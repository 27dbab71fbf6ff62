using MimeKit;

namespace Wendlestrut.Server.Accounts;

/// <summary>What an address must be before the server stores it or writes a mail to it.</summary>
static class EmailAddress
{
    const int Longest = 254;

    /// <summary>The address in the form it is kept (lower case), or null when it is not one plain address.</summary>
    public static string? Normalise(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > Longest)
            return null;
        foreach (char c in text)
        {
            // Control characters could end a mail header early, and direction marks make an address read as another.
            if (
                char.IsControl(c)
                || char.IsWhiteSpace(c)
                || c
                    is '\u200E'
                        or '\u200F'
                        or (>= '\u202A' and <= '\u202E')
                        or (>= '\u2066' and <= '\u2069')
                        or '\u061C'
                        or '\uFEFF'
            )
                return null;
        }
        if (
            !MailboxAddress.TryParse(ParserOptions.Default, text, out MailboxAddress? mailbox)
            || mailbox.Address != text
        )
            return null;
        int at = text.LastIndexOf('@');
        if (at <= 0 || at == text.Length - 1 || !text[(at + 1)..].Contains('.'))
            return null;
        return text.ToLowerInvariant();
    }
}
