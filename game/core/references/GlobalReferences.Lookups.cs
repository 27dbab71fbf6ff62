namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    public const string ResourcePath = "GlobalReferences";

    public List<CharacterRarityCollection> CharacterRarityCollections { get; } = [];

    public static GlobalReferences Instance =>
        Stage.Current.Services.GetOrAdd(static () =>
            Assets.Load<GlobalReferences>(ResourcePath)
            ?? throw new InvalidOperationException($"The resource \"{ResourcePath}\" is not registered.")
        );

    protected override void OnLoaded() => RestoreCharactersRarities();

    /// <summary>Numbers the characters and groups them by rarity.</summary>
    public void RestoreCharactersRarities()
    {
        CharacterRarityCollections.Clear();
        for (int i = 0; i < Characters.Length; i++)
        {
            if (Characters[i] is not { } character)
                continue;

            character.CharacterIndex = i;
            GetCharacterRarityCollection(character.Rarity).List.Add(character);
        }
    }

    public CharacterRarityCollection GetCharacterRarityCollection(int rarity)
    {
        foreach (CharacterRarityCollection collection in CharacterRarityCollections)
            if (collection.Rarity == rarity)
                return collection;

        CharacterRarityCollections.Add(new CharacterRarityCollection(rarity));
        return CharacterRarityCollections[^1];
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
