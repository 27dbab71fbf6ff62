namespace Wendlestrut.Customisation;

/// <summary>One character: three slices that are won, chosen and loaded separately.</summary>
public sealed class CharacterProperties : Asset
{
    const int AllSlices = (1 << CharacterSlice.NumSliceTypes) - 1;

    /// <summary>0 is owned from the start; anything higher is won from the prize machine.</summary>
    public int Rarity { get; set; } = 1;
    public bool DontShowIfFullyLocked { get; set; }

    /// <summary>The place in <see cref="GlobalReferences.Characters"/>, assigned at start-up.</summary>
    public int CharacterIndex { get; set; }
    public RandomSoundCollection? DefaultImpactSounds { get; set; }
    public HeadSliceProperties Head { get; set; } = new();
    public BodySliceProperties Body { get; set; } = new();
    public LegsSliceProperties Legs { get; set; } = new();

    string? baseProductName;
    TranslationReference? translatedNameKey;

    public static int NumCharacters(Stage stage) => stage.References.Characters.Length;

    // Both follow from the name alone. Games on other threads may ask at once: the first one made is kept by all.
    public string BaseProductName =>
        baseProductName
        ?? Interlocked.CompareExchange(ref baseProductName, "character." + Name.ToLowerInvariant(), null)
        ?? baseProductName;

    public TranslationReference TranslatedNameKey =>
        translatedNameKey
        ?? Interlocked.CompareExchange(
            ref translatedNameKey,
            new TranslationReference($"Character_{Name}_Name", allowCreation: true),
            null
        )
        ?? translatedNameKey;

    public InventoryItem SelectedBadgeItem(Stage stage) =>
        ContentItems.Of(
            stage,
            this,
            nameof(SelectedBadgeItem),
            static (stage, character) => stage.Inventory.GetItem("selectedBadge." + character.BaseProductName, -1)!
        );

    public bool CanBeUnlockedInLauncher => Rarity > 0;
    public bool UnlockedByDefault => Rarity == 0;

    /// <summary>One bit for each unlocked slice: legs 1, body 2, head 4.</summary>
    public int UnlockedCombinationIndex(Stage stage)
    {
        int bits = 0;
        for (int type = 0; type < CharacterSlice.NumSliceTypes; type++)
        {
            if (IsSliceUnlocked(stage, (SliceType)type))
                bits |= 1 << type;
        }
        return bits;
    }

    public int LockedCombinationIndex(Stage stage) => ~UnlockedCombinationIndex(stage) & AllSlices;

    public int NumSlicesUnlocked(Stage stage) => int.PopCount(UnlockedCombinationIndex(stage));

    public bool IsFullyUnlocked(Stage stage) => UnlockedCombinationIndex(stage) == AllSlices;

    public bool IsFullyLocked(Stage stage) => UnlockedCombinationIndex(stage) == 0;

    /// <summary>The type index of the lowest locked slice, or -1 when none is locked.</summary>
    public int FirstLockedSlice(Stage stage) =>
        IsFullyUnlocked(stage) ? -1 : int.TrailingZeroCount(LockedCombinationIndex(stage));

    public static CharacterProperties? GetCharacterProperties(Stage stage, int index) =>
        index >= 0 && index < NumCharacters(stage) ? stage.References.Characters[index] : null;

    public static CharacterProperties? GetCharacterProperties(Stage stage, string name) =>
        Array.Find(stage.References.Characters, character => character.BaseProductName == name);

    public CharacterSliceProperties? GetPropertiesForSliceType(SliceType type) =>
        type switch
        {
            SliceType.Legs => Legs,
            SliceType.Body => Body,
            SliceType.Head => Head,
            _ => null,
        };

    public bool IsSliceUnlocked(Stage stage, SliceType type) =>
        GetPropertiesForSliceType(type) is { } slice && slice.IsUnlocked(stage);

    // Made as the character is built, so that no game has to make them in play.
    protected override void OnLoaded()
    {
        baseProductName = null;
        translatedNameKey = null;
        _ = BaseProductName;
        _ = TranslatedNameKey;
        Head.BelongTo(this);
        Body.BelongTo(this);
        Legs.BelongTo(this);
    }
}
