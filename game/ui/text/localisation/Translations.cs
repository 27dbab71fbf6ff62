namespace Wendlestrut.UI;

/// <summary>Every text of the game, by key, in every language.</summary>
public sealed class Translations : Asset
{
    public const int NumSupportedLanguages = (int)SupportedLanguage.Count;

    const string Untranslated = "Untranslated";

    static Translations? __instance;

    public List<string> translationKeys = [];
    public List<Language> languages = [];

    SupportedLanguage _deviceLanguage = SupportedLanguage.Unknown;

    /// <summary>Grows whenever keys or languages move, which makes references look their key up again.</summary>
    public static int GenerationId { get; private set; } = 1;

    public static Translations Instance => __instance ??= Assets.Load<Translations>("Translations") ?? Blank();

    public int NumTranslations => translationKeys.Count;

    public SupportedLanguage currentLanguage
    {
        get
        {
            var saved = (SupportedLanguage)Inventory.Instance.CurrentLanguage.Value;
            return IsSupported(saved) ? saved : deviceLanguage;
        }
        set
        {
            if (IsSupported(value))
                Inventory.Instance.CurrentLanguage.Value = (int)value;
        }
    }

    public SupportedLanguage deviceLanguage
    {
        get
        {
            if (_deviceLanguage == SupportedLanguage.Unknown)
                _deviceLanguage = LanguageForLocale(App.SystemLanguage);
            return _deviceLanguage;
        }
    }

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
        currentLanguage = (SupportedLanguage)(((int)currentLanguage + 1) % NumSupportedLanguages);

    public int GetTranslationIndex(string? key, bool createIfNotThere)
    {
        if (string.IsNullOrEmpty(key))
            return -1;
        int index = translationKeys.IndexOf(key);
        if (index >= 0 || !createIfNotThere)
            return index;

        GenerationId++;
        translationKeys.Add(key);
        foreach (Language language in languages)
            language.strings.Add(Placeholder(language.name, key));
        return translationKeys.Count - 1;
    }

    public string GetTranslation(int stringIndex, SupportedLanguage language = SupportedLanguage.Unknown)
    {
        Language? table = GetLanguage(language == SupportedLanguage.Unknown ? currentLanguage : language);
        return table?.Holds(stringIndex) == true ? table.strings[stringIndex] : "";
    }

    public string? GetTranslationKey(int stringIndex) => translationKeys.ElementAtOrDefault(stringIndex);

    public Language? GetLanguage(SupportedLanguage language) =>
        language >= 0 && (int)language < languages.Count ? languages[(int)language] : null;

    public bool IsTranslated(int stringIndex, SupportedLanguage forLanguage = SupportedLanguage.Unknown) =>
        GetTranslation(stringIndex, forLanguage) is { Length: > 0 } text
        && !text.StartsWith(Untranslated, StringComparison.Ordinal);

    /// <summary>The keys with a prefix that have a string in the current language, in table order.</summary>
    public List<string> TranslatedKeysStartingWith(string prefix) =>
        [
            .. translationKeys.Where(
                (key, index) => key.StartsWith(prefix, StringComparison.Ordinal) && IsTranslated(index)
            ),
        ];

    public void RemoveTranslationKey(int index)
    {
        if (GetTranslationKey(index) is null)
            return;
        GenerationId++;
        translationKeys.RemoveAt(index);
        foreach (Language language in languages.Where(language => language.Holds(index)))
            language.strings.RemoveAt(index);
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
        if (ordered.SequenceEqual(languages))
            return;
        GenerationId++;
        languages = ordered;
    }

    static bool IsSupported(SupportedLanguage language) => language is >= 0 and < SupportedLanguage.Count;

    static Translations Blank()
    {
        var table = new Translations();
        table.OnLoaded();
        return table;
    }

    Language FindOrCreate(string name) =>
        languages.FindLast(language => language.name == name)
        ?? new Language { name = name, strings = [.. translationKeys.Select(key => Placeholder(name, key))] };

    /// <summary>One language's strings, in the order of the keys.</summary>
    public sealed class Language
    {
        public string name = "";
        public string localeID = "";
        public string appStoreLocaleID = "";
        public List<string> strings = [];

        public bool Holds(int stringIndex) => stringIndex >= 0 && stringIndex < strings.Count;

        public void SetString(int stringIndex, string value)
        {
            if (Holds(stringIndex))
                strings[stringIndex] = value;
        }
    }
}
