namespace Wendlestrut.Customisation;

/// <summary>The definition of a character's legs, body or head, and whether the player owns it.</summary>
public abstract class CharacterSliceProperties
{
    public Character.NamedBodyProperties[]? Bodies { get; set; }
    public Character.NamedBodyProperties[] FemaleBodies { get; set; } = [];

    /// <summary>The owner, set when it loads.</summary>
    public CharacterProperties CharacterProperties { get; set; } = null!;

    /// <summary>The place in the running game's turntable row, which the turntable sets as it orders the row.</summary>
    public int UnlockedIndex(Stage stage) => RowPlaces(stage).GetValueOrDefault(this);

    public void SetUnlockedIndex(Stage stage, int index) => RowPlaces(stage)[this] = index;

    public bool HasFemaleVersion { get; set; } = true;

    public abstract string TypeName { get; }

    // The slice is content that every game shares; the row it stands in is one game's.
    static Dictionary<CharacterSliceProperties, int> RowPlaces(Stage stage) =>
        stage.Services.GetOrAdd(static () => new TurntablePlaces()).Places;

    /// <summary>The name of the model, and of its first body part.</summary>
    public abstract string BaseBodyName { get; }
    public abstract int TypeIndex { get; }

    public int CharacterIndex => CharacterProperties?.CharacterIndex ?? -1;

    /// <summary>0 while locked, else the unlock count at which the slice was won (-1 when it was given).</summary>
    public InventoryItem UnlockedValue(Stage stage) =>
        ContentItems.Of(
            stage,
            this,
            nameof(UnlockedValue),
            static (stage, slice) =>
                stage.Inventory.GetItem($"{slice.CharacterProperties.BaseProductName}.{slice.TypeName}", 0)!
        );

    public bool IsUnlocked(Stage stage) => CharacterProperties.UnlockedByDefault || UnlockedValue(stage).Value != 0;

    public static CharacterSliceProperties? GetPropertiesForCharacterAndType(
        Stage stage,
        int characterIndex,
        SliceType type
    ) => CharacterProperties.GetCharacterProperties(stage, characterIndex)?.GetPropertiesForSliceType(type);

    public abstract CharacterSlice ConstructSlice(Stage stage);

    public void Unlock(Stage stage)
    {
        Inventory inventory = stage.Inventory;
        int count = Math.Max(inventory.CharacterUnlockCount.Value, 0) + 1;
        inventory.CharacterUnlockCount.Value = count;
        inventory.RandomValueForNextCharacterUnlock.Value = stage.Dice.Range(0, int.MaxValue);
        if (IsUnlocked(stage))
            inventory.LastGotRepeatAtUnlockCount.Value = count;
        UnlockedValue(stage).Value = count;
    }

    public string GetPathToModelFile(bool female) =>
        $"Characters/{CharacterProperties.Name}/{BaseBodyName}{(female && HasFemaleVersion ? "Female" : "")}";

    public Character.NamedBodyProperties[] GetBodiesList(bool female) =>
        female && HasFemaleVersion && FemaleBodies.Length > 0 ? FemaleBodies : Bodies ?? [];

    /// <summary>The entry with the longest name that starts the part's name; none for an object that is no part.</summary>
    public Character.BodyProperties? GetPropertiesForBody(string name, bool female)
    {
        Character.NamedBodyProperties? best = null;
        foreach (Character.NamedBodyProperties entry in GetBodiesList(female))
        {
            bool matches = entry.Properties != null && name.StartsWith(entry.Name, StringComparison.OrdinalIgnoreCase);
            if (matches && (best == null || entry.Name.Length > best.Name.Length))
                best = entry;
        }
        return best?.Properties;
    }

    internal void BelongTo(CharacterProperties owner)
    {
        Bodies ??= [new() { Name = BaseBodyName }];
        CharacterProperties = owner;
    }

    sealed class TurntablePlaces
    {
        public Dictionary<CharacterSliceProperties, int> Places { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
