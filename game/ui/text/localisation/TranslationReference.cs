using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A translation key that remembers where in the table it was found.</summary>
/// <param name="allowCreation">Whether a key that the table lacks is added to it, untranslated.</param>
public sealed class TranslationReference(string? key, bool allowCreation = false)
{
    public static TranslationReference Empty { get; } = new(null);

    // What the last look-up found, in which table and at which of its generations. One reference is read by every
    // game, so the three are kept together and replaced at once, and only a place in the table's own keys is kept:
    // a key that a game added is that game's alone.
    Found? found;

    public string Key { get; } = key ?? "";

    public int StringIndex
    {
        get
        {
            if (Key.Length == 0)
                return -1;
            Translations table = Translations.Instance;
            Found? last = found;
            if (last is not null && last.Table == table && last.GenerationId == table.GenerationId)
                return last.StringIndex;

            int index = table.GetTranslationIndex(Key, allowCreation);
            if (table.IsShared(index))
                found = new Found(table, table.GenerationId, index);
            return index;
        }
    }

    /// <summary>The text in the current language; empty for a missing key.</summary>
    public string Translation => GetTranslationForLanguage(SupportedLanguage.Unknown);

    public string GetTranslationForLanguage(SupportedLanguage lang) =>
        Translations.Instance.GetTranslation(StringIndex, lang);

    public string Formated(params object?[] args) => string.Format(CultureInfo.InvariantCulture, Translation, args);

    sealed record Found(Translations Table, int GenerationId, int StringIndex);
}
