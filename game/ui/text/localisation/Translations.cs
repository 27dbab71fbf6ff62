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

    /// <summary>The game's table: the content's, shared by every game, or a blank one where the content has none.</summary>
    public static Translations Instance =>
        Stage.Current.Services.GetOrAdd(static () => Assets.Load<Translations>("Translations") ?? Blank());

    public int NumTranslations => TranslationKeys.Count;

    public SupportedLanguage CurrentLanguage
    {
        get
        {
            var saved = (SupportedLanguage)Inventory.Instance.CurrentLanguage.Value;
            return IsSupported(saved) ? saved : DeviceLanguage;
        }
        set
        {
            if (IsSupported(value))
                Inventory.Instance.CurrentLanguage.Value = (int)value;
        }
    }

    /// <summary>The language of the device that the game runs on, looked up once for each game.</summary>
    public SupportedLanguage DeviceLanguage =>
        Stage.Current.Services.GetOrAdd(static () => new Device(LanguageForLocale(App.SystemLanguage))).Language;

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

    public int GetTranslationIndex(string? key, bool createIfNotThere)
    {
        if (string.IsNullOrEmpty(key))
            return -1;
        int index = TranslationKeys.IndexOf(key);
        if (index >= 0 || !createIfNotThere)
            return index;

        GenerationId++;
        TranslationKeys.Add(key);
        foreach (Language language in Languages)
            language.Strings.Add(Placeholder(language.Name, key));
        return TranslationKeys.Count - 1;
    }

    public string GetTranslation(int stringIndex, SupportedLanguage language = SupportedLanguage.Unknown)
    {
        Language? table = GetLanguage(language == SupportedLanguage.Unknown ? CurrentLanguage : language);
        return table?.Holds(stringIndex) == true ? table.Strings[stringIndex] : "";
    }

    public string? GetTranslationKey(int stringIndex) => TranslationKeys.ElementAtOrDefault(stringIndex);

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

    public void RemoveTranslationKey(int index)
    {
        if (GetTranslationKey(index) is null)
            return;
        GenerationId++;
        TranslationKeys.RemoveAt(index);
        foreach (Language language in Languages.Where(language => language.Holds(index)))
            language.Strings.RemoveAt(index);
    }

    /// <summary>Puts the languages in the order of their values, and makes up any that is missing.</summary>
    protected override void OnLoaded()
    {
        List<Language> ordered =
        [
            .. Enumerable
                .Range(0, NumSupportedLanguages)
                .Select(value => FindOrCreate(((SupportedLanguage)value).ToString())),
        ];
        if (ordered.SequenceEqual(Languages))
            return;
        GenerationId++;
        Languages = ordered;
    }

    static bool IsSupported(SupportedLanguage language) => language is >= 0 and < SupportedLanguage.Count;

    static Translations Blank()
    {
        var table = new Translations();
        table.OnLoaded();
        return table;
    }

    Language FindOrCreate(string name) =>
        Languages.FindLast(language => language.Name == name)
        ?? new Language { Name = name, Strings = [.. TranslationKeys.Select(key => Placeholder(name, key))] };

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

        public void SetString(int stringIndex, string value)
        {
            if (Holds(stringIndex))
                Strings[stringIndex] = value;
        }
    }
}
