namespace Wendlestrut.Core;

/// <summary>The characters of one rarity, in registry order.</summary>
public sealed class CharacterRarityCollection(int rarity)
{
    public readonly int rarity = rarity;
    public readonly List<CharacterProperties> list = [];
}
