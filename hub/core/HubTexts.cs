using System.Globalization;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's texts: terms looked up in the game's tables, which the hub is handed. Without tables every term is
/// missing.
/// </summary>
public sealed class HubTexts(Stage stage, Func<ITermTable?> terms)
{
    const string NotFound = "STRING_NOT_FOUND";

    static readonly (string Code, string Term)[] LanguageNames =
    [
        ("en", "Language_names/English"),
        ("fr", "Language_names/French"),
        ("de", "Language_names/German"),
        ("es", "Language_names/Spanish"),
        ("it", "Language_names/Italian"),
        ("pt_pt", "Language_names/Portuguese"),
        ("ru", "Language_names/Russian"),
        ("pl", "Language_names/Polish"),
        ("ar", "Language_names/Arabic"),
        ("ja", "Language_names/Japanese"),
        ("ko", "Language_names/Korean"),
        ("zh_cn", "Language_names/Chinese (Simplified)"),
        ("zh_tw", "Language_names/Chinese (Traditional)"),
    ];

    /// <summary>The term's text, or a marked fallback when the tables lack it.</summary>
    public string GetTranslation(string? term) =>
        string.IsNullOrEmpty(term) ? "" : Find(term) ?? OnStringNotFound(term);

    /// <summary>The term's text, or the term itself.</summary>
    public string GetTranslationIfAvailable(string? term) => string.IsNullOrEmpty(term) ? "" : Find(term) ?? term;

    /// <summary>The term's text with the parameters put in their places, each translated when it is a term.</summary>
    public string GetFormattedTranslation(string term, params object?[] parameters)
    {
        string format = Find(term) ?? term;
        object[] texts = new object[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            string? text = parameters[i] is IFormattable number
                ? number.ToString(null, CultureInfo.InvariantCulture)
                : parameters[i]?.ToString();
            texts[i] = text is null ? "" : GetTranslationIfAvailable(text);
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, texts);
        }
        catch (FormatException malformed)
        {
            stage.Log.Error("failure formatting: " + format);
            stage.Log.Error(" " + malformed.Message);
            return format;
        }
    }

    /// <summary>What stands for a term that the tables lack.</summary>
    public string OnStringNotFound(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        stage.Log.Warning("Missing String: " + term);
        return NotFound;
    }

    /// <summary>The display name of one of the hub's language codes; empty for any other code.</summary>
    public static LocalizedString GetLanguageNameFromCode(string code)
    {
        foreach ((string known, string term) in LanguageNames)
        {
            if (string.Equals(known, code, StringComparison.Ordinal))
                return new LocalizedString(term);
        }
        return new LocalizedString((string?)null);
    }

    /// <summary>The device's language as the hub's backend knows it: two letters, or zh_cn and zh_tw for Chinese.</summary>
    public static string GetSystemLanguage(Stage stage) => LanguageCodeOf(stage.Host.Language);

    /// <summary>The hub's code for a locale tag such as "de-AT", "zh-Hant-TW" or "zh-Hans".</summary>
    public static string LanguageCodeOf(string locale)
    {
        string[] parts = locale.Split('-', '_');
        string language = parts[0].ToLowerInvariant();
        if (language != "zh")
            return language;
        foreach (string part in parts)
        {
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase))
                return "zh_tw";
            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase))
                return "zh_cn";
        }
        return language;
    }

    string? Find(string term) => terms()?.Find(term);
}
