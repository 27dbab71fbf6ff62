namespace Wendlestrut.Core;

/// <summary>The characters of one rarity, in registry order.</summary>
public sealed class CharacterRarityCollection(int rarity, CharacterProperties[] characters)
{
    public int Rarity { get; } = rarity;
    public IReadOnlyList<CharacterProperties> List { get; } = characters;
}
