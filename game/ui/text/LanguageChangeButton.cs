namespace Wendlestrut.UI;

/// <summary>A button, named after a language, that shows that language's own name and switches to it.</summary>
public sealed class LanguageChangeButton : Component
{
    public SupportedLanguage Language { get; set; } = SupportedLanguage.Unknown;

    public void ChangeToThisLanguage()
    {
        Inventory.Instance.CurrentLanguage.Value = (int)Language;
        Game.Instance.IsSelectingLanguage = false;
    }

    protected override void OnStart()
    {
        Language = (SupportedLanguage)Translations.Instance.Languages.FindIndex(table => table.Name == Name);
        GetInChildren<FontRenderer>()?.SetActualText(Strings.LocaleLanguageName.GetTranslationForLanguage(Language));
        Get<MeshButton>()?.OnClick += ChangeToThisLanguage;
        SelectIfCurrent();
    }

    protected override void OnEnable() => SelectIfCurrent();

    void SelectIfCurrent()
    {
        if (Language == Translations.Instance.CurrentLanguage)
            EventSystem.Current?.Selected = Owner;
    }
}
