namespace Wendlestrut.UI;

/// <summary>A button, named after a language, that shows that language's own name and switches to it.</summary>
public sealed class LanguageChangeButton : Component
{
    public SupportedLanguage language = SupportedLanguage.Unknown;

    public void ChangeToThisLanguage()
    {
        Inventory.Instance.CurrentLanguage.Value = (int)language;
        Game.Instance.IsSelectingLanguage = false;
    }

    protected override void OnStart()
    {
        language = (SupportedLanguage)Translations.Instance.languages.FindIndex(table => table.name == Name);
        GetInChildren<FontRenderer>()?.SetActualText(Strings.LocaleLanguageName.GetTranslationForLanguage(language));
        Get<MeshButton>()?.onClick += ChangeToThisLanguage;
        SelectIfCurrent();
    }

    protected override void OnEnable() => SelectIfCurrent();

    void SelectIfCurrent()
    {
        if (language == Translations.Instance.currentLanguage)
            EventSystem.Current?.Selected = Owner;
    }
}
