/*
 * Ties a button to a language by matching its Name against the translation tables at the start; a
 * click then stores that language in the inventory and ends the language choice.
 */
namespace Wendlestrut.UI;

/// <summary>A button, named after a language, that shows that language's own name and switches to it.</summary>
public sealed class LanguageChangeButton : Component
{
    public SupportedLanguage Language { get; set; } = SupportedLanguage.Unknown;

    public void ChangeToThisLanguage()
    {
        Stage.Inventory.CurrentLanguage.Value = (int)Language;
        Stage.Game.IsSelectingLanguage = false;
    }

    protected override void OnStart()
    {
        // The table's index in the list becomes the enum value, so both must keep the same order;
        // no match gives -1.
        Language = (SupportedLanguage)Stage.Translations.Table.Languages.FindIndex(table => table.Name == Name);
        GetInChildren<FontRenderer>()
            ?.SetActualText(Strings.LocaleLanguageName.GetTranslationForLanguage(Stage, Language));
        Get<MeshButton>()?.OnClick += ChangeToThisLanguage;
        // Repeated here because a call from OnEnable before this point compares a Language not yet
        // looked up.
        SelectIfCurrent();
    }

    protected override void OnEnable() => SelectIfCurrent();

    void SelectIfCurrent()
    {
        if (Language == Stage.Translations.CurrentLanguage)
            Stage.Interface.EventSystem?.Selected = Owner;
    }
}
