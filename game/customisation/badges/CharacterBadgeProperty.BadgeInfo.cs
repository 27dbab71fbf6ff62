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

        // A badge is content that every game shares; what it costs, and whether it is owned, is that game's.
        public int Cost(Stage stage) => stage.CharacterBadgeProperty.PricePointCosts[(int)Price].Cost;

        public Mesh CostIcon(Stage stage) => stage.CharacterBadgeProperty.PricePointCosts[(int)Price].Icon;

        public int RemainingToUnlock(Stage stage) =>
            IsLocked(stage) ? stage.Achievements.RemainingAcheivementValue(stage, AchievementId) : 0;

        public bool WorldIsUnlocked(Stage stage) =>
            RequiresWorld == WorldType.AllWorlds || World.GetWorldForType(stage.Worlds, RequiresWorld).IsUnlocked();

        internal Achievement? Achievement(Stage stage) =>
            AchievementId.Length == 0 ? null : stage.Achievements.GetAchievementById(AchievementId);

        InventoryItem Owned(Stage stage) => stage.Inventory.GetItem(ownedKey, 0)!;

        public bool IsLocked(Stage stage) => Achievement(stage) is { UnlockedSaveValue.Bool: false };

        public bool IsPurchased(Stage stage) => (Price == PricePoint.None && !IsLocked(stage)) || Owned(stage).Bool;

        public bool CanAfford(Stage stage) => stage.Inventory.Coins.Value >= Cost(stage);

        /// <summary>Takes the coins and hands over the badge, unchecked.</summary>
        public void PurchaseBadge(Stage stage)
        {
            stage.Inventory.Coins.Value -= Cost(stage);
            Owned(stage).Bool = true;
        }
    }
}
