namespace Wendlestrut.Customisation;

/// <summary>The definition of a character's legs, body or head, and whether the player owns it.</summary>
public abstract class CharacterSliceProperties
{
    public Character.NamedBodyProperties[]? bodies;
    public Character.NamedBodyProperties[] femaleBodies = [];

    /// <summary>The owner, set when it loads.</summary>
    public CharacterProperties characterProperties = null!;

    /// <summary>The place in the turntable's row.</summary>
    public int unlockedIndex;
    public bool HasFemaleVersion = true;

    InventoryItem? _unlockedItem;

    public abstract string TypeName { get; }

    /// <summary>The name of the model, and of its first body part.</summary>
    public abstract string BaseBodyName { get; }
    public abstract int TypeIndex { get; }

    public int characterIndex => characterProperties?.characterIndex ?? -1;

    /// <summary>0 while locked, else the unlock count at which the slice was won (-1 when it was given).</summary>
    public InventoryItem unlockedValue =>
        _unlockedItem ??= Inventory.Instance.GetItem($"{characterProperties.baseProductName}.{TypeName}", 0)!;

    public bool isUnlocked => characterProperties.unlockedByDefault || unlockedValue.Value != 0;

    public static CharacterSliceProperties? GetPropertiesForCharacterAndType(
        int characterIndex,
        CharacterSlice.Type type
    ) => CharacterProperties.GetCharacterProperties(characterIndex)?.GetPropertiesForSliceType(type);

    public abstract CharacterSlice ConstructSlice();

    public void Unlock()
    {
        Inventory inventory = Inventory.Instance;
        int count = Math.Max(inventory.CharacterUnlockCount.Value, 0) + 1;
        inventory.CharacterUnlockCount.Value = count;
        inventory.RandomValueForNextCharacterUnlock.Value = Dice.Range(0, int.MaxValue);
        if (isUnlocked)
            inventory.LastGotRepeatAtUnlockCount.Value = count;
        unlockedValue.Value = count;
    }

    public string GetPathToModelFile(bool female) =>
        $"Characters/{characterProperties.Name}/{BaseBodyName}{(female && HasFemaleVersion ? "Female" : "")}";

    public Character.NamedBodyProperties[] GetBodiesList(bool female) =>
        female && HasFemaleVersion && femaleBodies.Length > 0 ? femaleBodies : bodies ?? [];

    /// <summary>The entry with the longest name that starts the part's name; none for an object that is no part.</summary>
    public Character.BodyProperties? GetPropertiesForBody(string name, bool female)
    {
        Character.NamedBodyProperties? best = null;
        foreach (Character.NamedBodyProperties entry in GetBodiesList(female))
        {
            bool matches = entry.properties != null && name.StartsWith(entry.name, StringComparison.OrdinalIgnoreCase);
            if (matches && (best == null || entry.name.Length > best.name.Length))
                best = entry;
        }
        return best?.properties;
    }

    internal void BelongTo(CharacterProperties owner)
    {
        bodies ??= [new() { name = BaseBodyName }];
        characterProperties = owner;
    }
}
