namespace Wendlestrut.Hub;

/// <summary>A term whose text is read in the current language whenever it is used.</summary>
public sealed record LocalizedString(string? Term)
{
    /// <summary>The term's text now, in the given texts; empty for no term.</summary>
    public string In(HubTexts texts) => texts.GetTranslation(Term);
}
