namespace Wendlestrut.UI;

/// <summary>
/// Every text of the game, by key, in every language: content, built once and then only read, by every game. What a
/// game makes of it (its language, the keys it added) is kept in that game's <see cref="Translations"/>.
/// </summary>
public sealed class TranslationTable : Asset
{
    const string Untranslated = "Untranslated";

    public List<string> TranslationKeys { get; set; } = [];
    public List<Language> Languages { get; set; } = [];

    /// <summary>
    /// Grows whenever this table's keys or languages move, which makes references look their key up again. It belongs
    /// to the table, not to a game: every game that reads the table sees its keys move.
    /// </summary>
    public int GenerationId { get; private set; } = 1;

    volatile KeyPlaces? keyPlaces;

    /// <summary>What stands in for a string that nobody has translated yet.</summary>
    public static string Placeholder(string languageName, string key) => $"{Untranslated} {languageName} {key}";

    /// <summary>Whether a text is the stand-in for one that nobody has translated yet.</summary>
    public static bool IsPlaceholder(string text) => text.StartsWith(Untranslated, StringComparison.Ordinal);

    /// <summary>The place of one of the table's own keys, the same for every game; -1 for one that it lacks.</summary>
    public int IndexOf(string key) => KeyIndex.TryGetValue(key, out int index) ? index : -1;

    /// <summary>Whether a place is one of the table's own, which is the same for every game.</summary>
    public bool Holds(int stringIndex) => stringIndex >= 0 && stringIndex < TranslationKeys.Count;

    public Language? GetLanguage(SupportedLanguage language) =>
        language >= 0 && (int)language < Languages.Count ? Languages[(int)language] : null;

    /// <summary>Puts the languages in the order of their values, and makes up any that is missing.</summary>
    protected override void OnLoaded()
    {
        List<Language> ordered =
        [
            .. Enumerable
                .Range(0, Translations.NumSupportedLanguages)
                .Select(value => FindOrCreate(((SupportedLanguage)value).ToString())),
        ];
        _ = KeyIndex;
        if (ordered.SequenceEqual(Languages))
            return;
        GenerationId++;
        Languages = ordered;
    }

    internal static TranslationTable Blank()
    {
        var table = new TranslationTable();
        table.OnLoaded();
        return table;
    }

    Language FindOrCreate(string name) =>
        Languages.FindLast(language => language.Name == name)
        ?? new Language { Name = name, Strings = [.. TranslationKeys.Select(key => Placeholder(name, key))] };

    // The keys' places, worked out once from the built table: looking a key up is then the same for every game, and
    // quick also for one that the table lacks.
    Dictionary<string, int> KeyIndex
    {
        get
        {
            KeyPlaces? places = keyPlaces;
            if (places is null || places.Keys != TranslationKeys || places.Count != TranslationKeys.Count)
            {
                var index = new Dictionary<string, int>(TranslationKeys.Count);
                for (int i = 0; i < TranslationKeys.Count; i++)
                    index.TryAdd(TranslationKeys[i], i);
                keyPlaces = places = new KeyPlaces(TranslationKeys, TranslationKeys.Count, index);
            }
            return places.Index;
        }
    }

    sealed record KeyPlaces(List<string> Keys, int Count, Dictionary<string, int> Index);

    /// <summary>One language's strings, in the order of the keys.</summary>
    public sealed class Language
    {
        public string Name { get; set; } = "";
        public string LocaleID { get; set; } = "";
        public string AppStoreLocaleID { get; set; } = "";
        public List<string> Strings { get; set; } = [];

        public bool Holds(int stringIndex) => stringIndex >= 0 && stringIndex < Strings.Count;
    }
}
