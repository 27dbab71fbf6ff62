namespace Wendlestrut.UI;

/// <summary>Every text of the game, by key, in every language.</summary>
public sealed class Translations : Asset
{
    public const int NumSupportedLanguages = (int)SupportedLanguage.Count;

    const string Untranslated = "Untranslated";

    public List<string> TranslationKeys { get; set; } = [];
    public List<Language> Languages { get; set; } = [];

    /// <summary>
    /// Grows whenever this table's keys or languages move, which makes references look their key up again. It belongs
    /// to the table, not to a game: every game that reads the table sees its keys move.
    /// </summary>
    public int GenerationId { get; private set; } = 1;

    volatile KeyPlaces? keyPlaces;

    /// <summary>The game's table: the content's, shared by every game, or a blank one where the content has none.</summary>
    public static Translations Instance => Stage.Current.Translations;

    /// <summary>The table's keys, and those that the running game has added.</summary>
    public int NumTranslations => TranslationKeys.Count + (Stage.HasCurrent ? AddedByThisGame.Keys.Count : 0);

    public SupportedLanguage CurrentLanguage
    {
        get
        {
            var saved = (SupportedLanguage)Stage.Current.Inventory.CurrentLanguage.Value;
            return IsSupported(saved) ? saved : DeviceLanguage;
        }
        set
        {
            if (IsSupported(value))
                Stage.Current.Inventory.CurrentLanguage.Value = (int)value;
        }
    }

    /// <summary>The language of the device that the game runs on, looked up once for each game.</summary>
    public SupportedLanguage DeviceLanguage =>
        Stage
            .Current.Services.GetOrAdd(static stage => new Device(LanguageForLocale(stage.App.SystemLanguage)))
            .Language;

    /// <summary>Our nearest language to a locale tag such as "de-AT" or "zh-Hans".</summary>
    public static SupportedLanguage LanguageForLocale(string locale) =>
        locale.Split('-', '_') switch
        {
            ["fr", ..] => SupportedLanguage.French,
            ["de", ..] => SupportedLanguage.German,
            ["it", ..] => SupportedLanguage.Italian,
            ["es", ..] => SupportedLanguage.Spanish,
            ["id", ..] => SupportedLanguage.Indonesian,
            ["ja", ..] => SupportedLanguage.Japanese,
            ["ko", ..] => SupportedLanguage.Korean,
            ["pt", ..] => SupportedLanguage.PortugueseBrazil,
            ["ru", ..] => SupportedLanguage.Russian,
            ["tr", ..] => SupportedLanguage.Turkish,
            ["zh", "Hans" or "CN" or "SG", ..] => SupportedLanguage.ChineseSimplified,
            ["zh", ..] => SupportedLanguage.ChineseTraditional,
            _ => SupportedLanguage.English,
        };

    /// <summary>What stands in for a string that nobody has translated yet.</summary>
    public static string Placeholder(string languageName, string key) => $"{Untranslated} {languageName} {key}";

    public void CycleLanguage() =>
        CurrentLanguage = (SupportedLanguage)(((int)CurrentLanguage + 1) % NumSupportedLanguages);

    /// <summary>
    /// The place of a key in the table. A key that the table lacks may be added for the running game alone, untranslated,
    /// after the table's own: the table is shared by every game and is only read once it is built.
    /// </summary>
    public int GetTranslationIndex(string? key, bool createIfNotThere)
    {
        if (string.IsNullOrEmpty(key))
            return -1;
        if (KeyIndex.TryGetValue(key, out int index))
            return index;
        if (!Stage.HasCurrent)
            return -1;

        Added added = AddedByThisGame;
        if (added.Places.TryGetValue(key, out int place))
            return TranslationKeys.Count + place;
        if (!createIfNotThere)
            return -1;
        return TranslationKeys.Count
            + added.Add(key, [.. Languages.Select(language => Placeholder(language.Name, key))]);
    }

    /// <summary>Whether a place is one of the table's own, which is the same for every game.</summary>
    public bool IsShared(int stringIndex) => stringIndex >= 0 && stringIndex < TranslationKeys.Count;

    public string GetTranslation(int stringIndex, SupportedLanguage language = SupportedLanguage.Unknown)
    {
        SupportedLanguage chosen = language == SupportedLanguage.Unknown ? CurrentLanguage : language;
        Language? table = GetLanguage(chosen);
        if (table is null)
            return "";
        if (table.Holds(stringIndex))
            return table.Strings[stringIndex];
        return AddedPlaceholder(stringIndex, (int)chosen) ?? "";
    }

    public string? GetTranslationKey(int stringIndex) =>
        IsShared(stringIndex) ? TranslationKeys[stringIndex]
        : stringIndex < 0 || !Stage.HasCurrent ? null
        : AddedByThisGame.Keys.ElementAtOrDefault(stringIndex - TranslationKeys.Count);

    public Language? GetLanguage(SupportedLanguage language) =>
        language >= 0 && (int)language < Languages.Count ? Languages[(int)language] : null;

    public bool IsTranslated(int stringIndex, SupportedLanguage forLanguage = SupportedLanguage.Unknown) =>
        GetTranslation(stringIndex, forLanguage) is { Length: > 0 } text
        && !text.StartsWith(Untranslated, StringComparison.Ordinal);

    /// <summary>The keys with a prefix that have a string in the current language, in table order.</summary>
    public List<string> TranslatedKeysStartingWith(string prefix) =>
        [
            .. TranslationKeys.Where(
                (key, index) => key.StartsWith(prefix, StringComparison.Ordinal) && IsTranslated(index)
            ),
        ];

    /// <summary>Puts the languages in the order of their values, and makes up any that is missing.</summary>
    protected override void OnLoaded()
    {
        List<Language> ordered =
        [
            .. Enumerable
                .Range(0, NumSupportedLanguages)
                .Select(value => FindOrCreate(((SupportedLanguage)value).ToString())),
        ];
        _ = KeyIndex;
        if (ordered.SequenceEqual(Languages))
            return;
        GenerationId++;
        Languages = ordered;
    }

    static bool IsSupported(SupportedLanguage language) => language is >= 0 and < SupportedLanguage.Count;

    internal static Translations Blank()
    {
        var table = new Translations();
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

    Added AddedByThisGame => Stage.Current.Services.GetOrAdd(static () => new AddedByTable()).To(this);

    string? AddedPlaceholder(int stringIndex, int language)
    {
        if (stringIndex < TranslationKeys.Count || !Stage.HasCurrent)
            return null;
        string[]? placeholders = AddedByThisGame.Placeholders.ElementAtOrDefault(stringIndex - TranslationKeys.Count);
        return placeholders?.ElementAtOrDefault(language);
    }

    sealed record KeyPlaces(List<string> Keys, int Count, Dictionary<string, int> Index);

    /// <summary>The keys that one game added to a table, untranslated, with their placeholder in every language.</summary>
    sealed class Added
    {
        public List<string> Keys { get; } = [];
        public List<string[]> Placeholders { get; } = [];
        public Dictionary<string, int> Places { get; } = [];

        public int Add(string key, string[] placeholders)
        {
            Places[key] = Keys.Count;
            Keys.Add(key);
            Placeholders.Add(placeholders);
            return Keys.Count - 1;
        }
    }

    sealed class AddedByTable
    {
        readonly Dictionary<Translations, Added> byTable = new(ReferenceEqualityComparer.Instance);

        public Added To(Translations table)
        {
            if (!byTable.TryGetValue(table, out Added? added))
                byTable[table] = added = new Added();
            return added;
        }
    }

    /// <summary>What one game found of the device's language; the table is shared, the device is the game's.</summary>
    sealed class Device(SupportedLanguage language)
    {
        public SupportedLanguage Language { get; } = language;
    }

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
