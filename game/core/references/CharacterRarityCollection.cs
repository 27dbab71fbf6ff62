namespace Wendlestrut.Core;

/// <summary>The characters of one rarity, in registry order.</summary>
public sealed class CharacterRarityCollection(int rarity)
{
    public readonly int Rarity = rarity;
    public readonly List<CharacterProperties> List = [];
}
