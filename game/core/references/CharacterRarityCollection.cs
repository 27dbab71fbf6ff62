namespace Wendlestrut.Core;

/// <summary>The characters of one rarity, in registry order.</summary>
public sealed class CharacterRarityCollection(int rarity)
{
    public int Rarity { get; } = rarity;
    public List<CharacterProperties> List { get; } = [];
}
