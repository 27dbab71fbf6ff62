namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    public const string ResourcePath = "GlobalReferences";

    static GlobalReferences? __instance;

    public readonly List<CharacterRarityCollection> characterRarityCollections = [];

    public static GlobalReferences Instance =>
        __instance ??=
            Assets.Load<GlobalReferences>(ResourcePath)
            ?? throw new InvalidOperationException($"The resource \"{ResourcePath}\" is not registered.");

    protected override void OnLoaded() => RestoreCharactersRarities();

    /// <summary>Numbers the characters and groups them by rarity.</summary>
    public void RestoreCharactersRarities()
    {
        characterRarityCollections.Clear();
        for (int i = 0; i < characters.Length; i++)
        {
            if (characters[i] is not { } character)
                continue;

            character.characterIndex = i;
            GetCharacterRarityCollection(character.rarity).list.Add(character);
        }
    }

    public CharacterRarityCollection GetCharacterRarityCollection(int rarity)
    {
        foreach (CharacterRarityCollection collection in characterRarityCollections)
            if (collection.rarity == rarity)
                return collection;

        characterRarityCollections.Add(new CharacterRarityCollection(rarity));
        return characterRarityCollections[^1];
    }

    public string? GetFirstName(byte index) =>
        (index % 2 == 1 ? femaleNamePrefixes : maleNamePrefixes).GetElementOrDefault(index / 2);

    public string? GetLastName(byte index) => nameSuffixes.GetElementOrDefault(index);

    public Material? GetTilingMaterialForSliceType(int type) =>
        BySliceType(type, legsTilingIconMaterial, bodyTilingIconMaterial, headTilingIconMaterial);

    public Mesh? GetIconMeshForSliceType(int type) => BySliceType(type, legsIconMesh, bodyIconMesh, headIconMesh);

    static T? BySliceType<T>(int type, T legs, T body, T head) =>
        type switch
        {
            0 => legs,
            1 => body,
            2 => head,
            _ => default,
        };
}
