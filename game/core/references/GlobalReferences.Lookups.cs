namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    public const string ResourcePath = "GlobalReferences";

    // Worked out from the characters once, when the references are built, and only read after that: every game in the
    // process shares them.
    CharacterRarityCollection[] rarities = [];

    protected override void OnLoaded() => NumberCharacters();

    /// <summary>The characters of a rarity, in registry order; none for a rarity that no character has.</summary>
    public CharacterRarityCollection GetCharacterRarityCollection(int rarity)
    {
        foreach (CharacterRarityCollection collection in rarities)
        {
            if (collection.Rarity == rarity)
                return collection;
        }
        return new CharacterRarityCollection(rarity, []);
    }

    /// <summary>Numbers the characters and groups them by rarity, in the order in which rarities first appear.</summary>
    void NumberCharacters()
    {
        List<(int Rarity, List<CharacterProperties> Characters)> byRarity = [];
        for (int i = 0; i < Characters.Length; i++)
        {
            if (Characters[i] is not { } character)
                continue;

            character.CharacterIndex = i;
            int place = byRarity.FindIndex(group => group.Rarity == character.Rarity);
            if (place < 0)
                byRarity.Add((character.Rarity, [character]));
            else
                byRarity[place].Characters.Add(character);
        }
        rarities = [.. byRarity.Select(group => new CharacterRarityCollection(group.Rarity, [.. group.Characters]))];
    }

    public string? GetFirstName(byte index) =>
        (index % 2 == 1 ? FemaleNamePrefixes : MaleNamePrefixes).GetElementOrDefault(index / 2);

    public string? GetLastName(byte index) => NameSuffixes.GetElementOrDefault(index);

    public Material? GetTilingMaterialForSliceType(int type) =>
        BySliceType(type, LegsTilingIconMaterial, BodyTilingIconMaterial, HeadTilingIconMaterial);

    public Mesh? GetIconMeshForSliceType(int type) => BySliceType(type, LegsIconMesh, BodyIconMesh, HeadIconMesh);

    static T? BySliceType<T>(int type, T legs, T body, T head) =>
        type switch
        {
            0 => legs,
            1 => body,
            2 => head,
            _ => default,
        };
}
