using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

/// <summary>Shows the chosen badge on the player's chest, and recolours it along with the character.</summary>
public class CharacterBadge : CharacterAttachement
{
    CharacterSlice? parentSlice;
    int loadedBadgeIndex;
    List<BadgeMaterialTracker> trackers = [];

    public SceneObject? badge { get; private set; }

    /// <summary>The badge on show: for the random badge, the one that was drawn.</summary>
    public BadgeInfo? currentLoadedBadgeInfo { get; private set; }

    public int currentBadgeIndex =>
        Math.Max(parentSlice?.properties.characterProperties.selectedBadgeItem.Value ?? 0, 0);
    public bool isPlayerBadge =>
        parentSlice?.biPed is { } wearer && (wearer == BiPed.ActiveDeadInstance || wearer == BiPed.Instance);

    public override void SetParentSlice(CharacterSlice slice) => parentSlice = slice;

    protected override void OnFrame()
    {
        if (parentSlice is not { isMainPlayer: true, biPed: { } wearer })
        {
            if (badge is not null)
                loadedBadgeIndex = -1;
            RemoveBadge();
            return;
        }

        if (loadedBadgeIndex != currentBadgeIndex)
        {
            RemoveBadge();
            loadedBadgeIndex = currentBadgeIndex;
            CreateBadge();
        }

        // The badge menu flies a copy of its own to and from the chest.
        badge?.SetActive(Game.Instance.badgeSelectMenuAmount <= 0);
        foreach (BadgeMaterialTracker tracker in trackers)
        {
            if (wearer == BiPed.ActiveDeadInstance)
                tracker.ShowVariants(OnCorpse);
            else if (wearer == BiPed.Instance && Game.Instance.playerFadeAmount > 0)
                tracker.ShowVariants(CharacterSlice.FadedWithPlayer);
            else
                tracker.ShowOwn();
        }
    }

    protected override void OnDestroy() => RemoveBadge();

    void CreateBadge()
    {
        BadgeInfo[] badges = CharacterBadgeProperty.Instance.badges;
        BadgeInfo? info = badges.GetElementOrDefault(loadedBadgeIndex);
        if (info?.badgeType == BadgeType.RANDOM)
            info = Array
                .FindAll(badges, static other => other.badgeType == BadgeType.NORMAL && other.IsPurchased())
                .RandomElement();
        if (info is not { badgeType: BadgeType.NORMAL, modelTemplate: { } template })
            return;

        currentLoadedBadgeInfo = info;
        badge = template.Copy(Transform);
        foreach (Transform part in For.AllChildrenTransformsRecursive(badge.Transform))
            part.Owner.Layer = Owner.Layer;
        trackers = BadgeMaterialTracker.TrackAll(badge);
    }

    void RemoveBadge()
    {
        trackers.Clear();
        badge?.Destroy();
        badge = null;
        currentLoadedBadgeInfo = null;
    }

    static Material OnCorpse(Material source)
    {
        if (Game.Instance.levelBackAmount > 0 && !Game.Instance.IsInLauncherSelect)
            return CharacterSlice.GetFlybackVersionOfMaterial(source);

        BiPed corpse = BiPed.ActiveDeadInstance!;
        return corpse.timeSinceBurned < RedFlash.Burn.Length
            ? RedFlash.Burn.Tint(source, corpse.timeSinceBurned)
            : RedFlash.Caught.Tint(source, corpse.TimeSinceMonsterCollision);
    }
}
