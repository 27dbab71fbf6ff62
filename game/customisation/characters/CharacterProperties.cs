namespace Wendlestrut.Customisation;

/// <summary>One character: three slices that are won, chosen and loaded separately.</summary>
public sealed class CharacterProperties : Asset
{
    const int AllSlices = (1 << CharacterSlice.NumSliceTypes) - 1;

    /// <summary>0 is owned from the start; anything higher is won from the prize machine.</summary>
    public int rarity = 1;
    public bool dontShowIfFullyLocked;

    /// <summary>The place in <see cref="GlobalReferences.characters"/>, assigned at start-up.</summary>
    public int characterIndex;
    public RandomSoundCollection? defaultImpactSounds;
    public HeadSliceProperties head = new();
    public BodySliceProperties body = new();
    public LegsSliceProperties legs = new();

    string? m_baseProductName;
    InventoryItem? _selectedBadgeItem;
    TranslationReference? m_translatedNameKey;

    public static int NumCharacters => GlobalReferences.Instance.characters.Length;

    public string baseProductName => m_baseProductName ??= "character." + Name.ToLowerInvariant();

    public TranslationReference translatedNameKey =>
        m_translatedNameKey ??= new TranslationReference($"Character_{Name}_Name", allowCreation: true);

    public InventoryItem selectedBadgeItem =>
        _selectedBadgeItem ??= Inventory.Instance.GetItem("selectedBadge." + baseProductName, -1)!;

    public bool canBeUnlockedInLauncher => rarity > 0;
    public bool unlockedByDefault => rarity == 0;

    /// <summary>One bit for each unlocked slice: legs 1, body 2, head 4.</summary>
    public int unlockedCombinationIndex
    {
        get
        {
            int bits = 0;
            for (int type = 0; type < CharacterSlice.NumSliceTypes; type++)
            {
                if (IsSliceUnlocked((CharacterSlice.Type)type))
                    bits |= 1 << type;
            }
            return bits;
        }
    }

    public int lockedCombinationIndex => ~unlockedCombinationIndex & AllSlices;
    public int numSlicesUnlocked => int.PopCount(unlockedCombinationIndex);
    public bool isFullyUnlocked => unlockedCombinationIndex == AllSlices;
    public bool isFullyLocked => unlockedCombinationIndex == 0;

    /// <summary>The type index of the lowest locked slice, or -1 when none is locked.</summary>
    public int firstLockedSlice => isFullyUnlocked ? -1 : int.TrailingZeroCount(lockedCombinationIndex);

    public static CharacterProperties? GetCharacterProperties(int index) =>
        index >= 0 && index < NumCharacters ? GlobalReferences.Instance.characters[index] : null;

    public static CharacterProperties? GetCharacterProperties(string name) =>
        Array.Find(GlobalReferences.Instance.characters, character => character.baseProductName == name);

    public CharacterSliceProperties? GetPropertiesForSliceType(CharacterSlice.Type type) =>
        type switch
        {
            CharacterSlice.Type.Legs => legs,
            CharacterSlice.Type.Body => body,
            CharacterSlice.Type.Head => head,
            _ => null,
        };

    public bool IsSliceUnlocked(CharacterSlice.Type type) => GetPropertiesForSliceType(type) is { isUnlocked: true };

    protected override void OnLoaded()
    {
        m_baseProductName = null;
        m_translatedNameKey = null;
        head.BelongTo(this);
        body.BelongTo(this);
        legs.BelongTo(this);
    }
}
