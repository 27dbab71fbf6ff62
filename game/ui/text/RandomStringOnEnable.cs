namespace Wendlestrut.UI;

/// <summary>Gives the text below it one of a family of keys, a new draw each time it is shown.</summary>
public sealed class RandomStringOnEnable : Component
{
    public string KeyMustStartWith { get; set; } = "";

    protected override void OnEnable()
    {
        List<string> keys = Stage.Translations.TranslatedKeysStartingWith(KeyMustStartWith);
        string? key = keys.Count > 0 ? keys[Dice.Range(0, keys.Count)] : null;
        GetInChildren<FontRenderer>(includeInactive: true)?.TranslationKey = new TranslationReference(key);
    }
}
