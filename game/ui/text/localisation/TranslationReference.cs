using System.Globalization;

namespace Wendlestrut.UI;

/// <summary>A translation key that remembers where in the table it was found.</summary>
/// <param name="allowCreation">Whether a key that the table lacks is added to the game's texts, untranslated.</param>
public sealed class TranslationReference(string? key, bool allowCreation = false)
{
    public static TranslationReference Empty { get; } = new(null);

    // What the last look-up found, in which table and at which of its generations. One reference is read by every
    // game, so the three are kept together and replaced at once, and only a place in the table's own keys is kept:
    // a key that a game added is that game's alone.
    Found? found;

    public string Key { get; } = key ?? "";

    /// <summary>The key's place in a game's texts; -1 for no key, or for one that they lack.</summary>
    public int StringIndexIn(Stage stage) => StringIndexIn(stage.Translations);

    /// <summary>The text in the game's current language; empty for a missing key.</summary>
    public string TranslationIn(Stage stage) => GetTranslationForLanguage(stage, SupportedLanguage.Unknown);

    public string GetTranslationForLanguage(Stage stage, SupportedLanguage lang)
    {
        Translations texts = stage.Translations;
        return texts.GetTranslation(StringIndexIn(texts), lang);
    }

    public string Formated(Stage stage, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, TranslationIn(stage), args);

    int StringIndexIn(Translations texts)
    {
        if (Key.Length == 0)
            return -1;
        TranslationTable table = texts.Table;
        Found? last = found;
        if (last is not null && last.Table == table && last.GenerationId == table.GenerationId)
            return last.StringIndex;

        int index = texts.GetTranslationIndex(Key, allowCreation);
        if (table.Holds(index))
            found = new Found(table, table.GenerationId, index);
        return index;
    }

    sealed record Found(TranslationTable Table, int GenerationId, int StringIndex);
}
