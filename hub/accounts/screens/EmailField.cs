using System.Text.RegularExpressions;

namespace Wendlestrut.Hub;

/// <summary>What is wrong with a typed address, so that the field can say it in the player's words.</summary>
public enum AddressProblem
{
    /// <summary>The address will do.</summary>
    None,

    /// <summary>Nothing is typed yet.</summary>
    Missing,

    /// <summary>It is not shaped like an address: no @, no dot after it, a space, two dots in a row.</summary>
    Shape,

    /// <summary>Longer than mail allows, in all or before the @; the service would refuse it.</summary>
    TooLong,
}

/// <summary>The address check of the login and sign-up forms, and the analytics name of an end of editing.</summary>
public static partial class EmailField
{
    /// <summary>The most characters an address may have in all, as mail and the game's server allow.</summary>
    public const int LongestAddress = 254;

    /// <summary>The most characters before the @, as mail allows.</summary>
    public const int LongestLocalPart = 64;

    /// <summary>
    /// A local part of dot-separated runs, an at sign, dot-terminated labels and a last label, nothing more. Letters
    /// and digits of any script count, as the game's server and international mail take them (zoë@exämple.com).
    /// </summary>
    [GeneratedRegex(
        @"\A(?:[\p{L}\p{M}\p{N}!#$%&'*+/=?^_`{|}~-]+(?:\.[\p{L}\p{M}\p{N}!#$%&'*+/=?^_`{|}~-]+)*@(?:[\p{L}\p{M}\p{N}](?:[\p{L}\p{M}\p{N}-]*[\p{L}\p{M}\p{N}])?\.)+[\p{L}\p{M}\p{N}](?:[\p{L}\p{M}\p{N}-]*[\p{L}\p{M}\p{N}])?)\Z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
        matchTimeoutMilliseconds: 200
    )]
    private static partial Regex Address();

    public static bool IsValid(string? text) => Check(text) == AddressProblem.None;

    /// <summary>Whether the address will do, and if not, why.</summary>
    public static AddressProblem Check(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return AddressProblem.Missing;
        // Measured before the pattern: a long address would otherwise be ticked, then refused by the service.
        int at = text.LastIndexOf('@');
        if (text.Length > LongestAddress || at > LongestLocalPart)
            return AddressProblem.TooLong;
        try
        {
            return Address().IsMatch(text) ? AddressProblem.None : AddressProblem.Shape;
        }
        catch (RegexMatchTimeoutException)
        {
            return AddressProblem.Shape;
        }
    }

    /// <summary>The words under a refused address.</summary>
    public static string HintTerm(AddressProblem problem) =>
        problem == AddressProblem.TooLong ? "accounts/EMAIL_TOO_LONG" : "accounts/EMAIL_HINT";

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

    /// <summary>Marks an address, and puts under a refused one the words that say why.</summary>
    public static void Mark(
        HubTexts texts,
        SceneObject? tick,
        SceneObject? cross,
        TextLabel? hint,
        AddressProblem? problem
    )
    {
        Mark(tick, cross, problem is null ? null : problem == AddressProblem.None);
        if (hint is not null && problem is not (null or AddressProblem.None))
            hint.Text = texts.GetTranslation(HintTerm(problem.Value));
    }
}
