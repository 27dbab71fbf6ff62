namespace Wendlestrut.Hub;

/// <summary>The hub's terms, looked up in the game's table in the language that the player chose in the game.</summary>
public sealed class GameTerms(Stage stage) : ITermTable
{
    public string? Find(string term)
    {
        Translations texts = stage.Translations;
        int index = texts.GetTranslationIndex(term, createIfNotThere: false);
        return index < 0 ? null : texts.GetTranslation(index, SupportedLanguage.Unknown);
    }
}
