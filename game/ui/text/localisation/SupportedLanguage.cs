namespace Wendlestrut.UI;

/// <summary>The game's languages. The values are saved, so their order is fixed.</summary>
public enum SupportedLanguage
{
    Unknown = -1,
    English,
    French,
    Italian,
    German,
    Spanish,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    Indonesian,
    PortugueseBrazil,
    Turkish,
    Russian,
    Count,
}
