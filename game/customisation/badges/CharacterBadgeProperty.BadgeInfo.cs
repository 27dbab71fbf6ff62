namespace Wendlestrut.Customisation;

public partial class CharacterBadgeProperty
{
    /// <summary>One badge: its model, its texts and what it takes to own it.</summary>
    public sealed class BadgeInfo(string name)
    {
        public readonly string name = name;

        /// <summary>Built when it is first needed: most players never see most badges.</summary>
        public Lazy<SceneObject>? model;
        public BadgeType badgeType;
        public TranslationReference title = TranslationReference.Empty;
        public TranslationReference description = TranslationReference.Empty;

        /// <summary>Shown in place of the description while the badge is locked.</summary>
        public TranslationReference locked = TranslationReference.Empty;

        /// <summary>Says how much is still to go, once <see cref="requiresWorld"/> is open.</summary>
        public TranslationReference remainDesc = TranslationReference.Empty;
        public string achievementId = "";
        public PricePoint price;
        public WorldType requiresWorld = WorldType.AllWorlds;

        readonly string ownedKey = "badge." + name;

        public SceneObject? modelTemplate => model?.Value;
        public int Cost => Instance.pricePointCosts[(int)price].cost;
        public Mesh CostIcon => Instance.pricePointCosts[(int)price].icon;
        public int RemainingToUnlock => IsLocked() ? Achievements.Instance.RemainingAcheivementValue(achievementId) : 0;
        public bool WorldIsUnlocked =>
            requiresWorld == WorldType.AllWorlds || World.GetWorldForType(requiresWorld).IsUnlocked();

        internal Achievement? Achievement =>
            achievementId.Length == 0 ? null : Achievements.Instance.GetAchievementById(achievementId);

        InventoryItem Owned => Inventory.Instance.GetItem(ownedKey, 0)!;

        public bool IsLocked() => Achievement is { unlockedSaveValue.Bool: false };

        public bool IsPurchased() => (price == PricePoint.NONE && !IsLocked()) || Owned.Bool;

        public bool CanAfford() => Inventory.Instance.Coins.Value >= Cost;

        /// <summary>Takes the coins and hands over the badge, unchecked.</summary>
        public void PurchaseBadge()
        {
            Inventory.Instance.Coins.Value -= Cost;
            Owned.Bool = true;
        }
    }
}
