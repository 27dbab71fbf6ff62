using System.Text.RegularExpressions;

namespace Wendlestrut.Hub;

/// <summary>The address check of the login and sign-up forms, and the analytics name of an end of editing.</summary>
public static partial class EmailField
{
    /// <summary>A local part of dot-separated runs, an at sign, dot-terminated labels and a last label, nothing more.</summary>
    [GeneratedRegex(
        @"\A(?:[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?)\Z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
        matchTimeoutMilliseconds: 200
    )]
    private static partial Regex Address();

    public static bool IsValid(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            return Address().IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>Why a field started taking text, as analytics names it.</summary>
    public static string NameOf(InputBeginReason reason) => reason.ToString().ToLowerInvariant();

    /// <summary>Why a field stopped taking text, as analytics names it.</summary>
    public static string NameOf(InputEndReason reason) => reason.ToString().ToLowerInvariant();

    /// <summary>Shows the tick for a valid entry and the cross for an invalid one, or neither while unchecked.</summary>
    public static void Mark(SceneObject? tick, SceneObject? cross, bool? valid)
    {
        tick?.SetActive(valid == true);
        cross?.SetActive(valid == false);
    }
}
