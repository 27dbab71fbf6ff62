using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A translation key that remembers where in the table it was found.</summary>
/// <param name="allowCreation">Whether a key that the table lacks is added to it, untranslated.</param>
public sealed class TranslationReference(string? key, bool allowCreation = false)
{
    public static TranslationReference Empty { get; } = new(null);

    int generationId;
    int stringIndex;

    public string Key { get; } = key ?? "";

    public int StringIndex
    {
        get
        {
            if (Key.Length == 0)
                return -1;
            if (generationId != Translations.GenerationId)
            {
                stringIndex = Translations.Instance.GetTranslationIndex(Key, allowCreation);
                generationId = Translations.GenerationId;
            }
            return stringIndex;
        }
    }

    /// <summary>The text in the current language; empty for a missing key.</summary>
    public string Translation => GetTranslationForLanguage(SupportedLanguage.Unknown);

    public string GetTranslationForLanguage(SupportedLanguage lang) =>
        Translations.Instance.GetTranslation(StringIndex, lang);

    public string Formated(params object?[] args) => string.Format(CultureInfo.InvariantCulture, Translation, args);
}
