namespace Wendlestrut.Customisation;

public partial class CharacterBadgeProperty
{
    /// <summary>One badge: its model, its texts and what it takes to own it.</summary>
    public sealed class BadgeInfo(string name)
    {
        public string Name { get; } = name;

        /// <summary>Built when it is first needed: most players never see most badges.</summary>
        public Lazy<SceneObject>? Model { get; set; }
        public BadgeType BadgeType { get; set; }
        public TranslationReference Title { get; set; } = TranslationReference.Empty;
        public TranslationReference Description { get; set; } = TranslationReference.Empty;

        /// <summary>Shown in place of the description while the badge is locked.</summary>
        public TranslationReference Locked { get; set; } = TranslationReference.Empty;

        /// <summary>Says how much is still to go, once <see cref="RequiresWorld"/> is open.</summary>
        public TranslationReference RemainDesc { get; set; } = TranslationReference.Empty;
        public string AchievementId { get; set; } = "";
        public PricePoint Price { get; set; }
        public WorldType RequiresWorld { get; set; } = WorldType.AllWorlds;

        readonly string ownedKey = "badge." + name;

        public SceneObject? ModelTemplate => Model?.Value;
        public int Cost => Instance.PricePointCosts[(int)Price].Cost;
        public Mesh CostIcon => Instance.PricePointCosts[(int)Price].Icon;
        public int RemainingToUnlock => IsLocked() ? Achievements.Instance.RemainingAcheivementValue(AchievementId) : 0;
        public bool WorldIsUnlocked =>
            RequiresWorld == WorldType.AllWorlds || World.GetWorldForType(RequiresWorld).IsUnlocked();

        internal Achievement? Achievement =>
            AchievementId.Length == 0 ? null : Achievements.Instance.GetAchievementById(AchievementId);

        InventoryItem Owned => Inventory.Instance.GetItem(ownedKey, 0)!;

        public bool IsLocked() => Achievement is { UnlockedSaveValue.Bool: false };

        public bool IsPurchased() => (Price == PricePoint.None && !IsLocked()) || Owned.Bool;

        public bool CanAfford() => Inventory.Instance.Coins.Value >= Cost;

        /// <summary>Takes the coins and hands over the badge, unchecked.</summary>
        public void PurchaseBadge()
        {
            Inventory.Instance.Coins.Value -= Cost;
            Owned.Bool = true;
        }
    }
}
