using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

/// <summary>Shows the chosen badge on the player's chest, and recolours it along with the character.</summary>
public class CharacterBadge : CharacterAttachement
{
    const float BurnSeconds = 1.5f;
    const float CaughtSeconds = 0.5f;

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
        Recolour(wearer == BiPed.ActiveDeadInstance ? CorpseVariant() : LivingVariant(wearer));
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

    void Recolour(Func<Material, Material>? variantOf)
    {
        foreach (BadgeMaterialTracker tracker in trackers)
        {
            if (variantOf is null)
                tracker.ShowOwn();
            else
                tracker.ShowVariants(variantOf);
        }
    }

    static Func<Material, Material>? CorpseVariant()
    {
        if (Game.Instance.levelBackAmount > 0 && !Game.Instance.IsInLauncherSelect)
            return CharacterSlice.GetFlybackVersionOfMaterial;

        return BiPed.Instance switch
        {
            { hasFallenOver: true, timeSinceBurned: < BurnSeconds } => Burned,
            { hasFallenOver: true, TimeSinceMonsterCollision: < CaughtSeconds } => Caught,
            _ => null,
        };
    }

    static Func<Material, Material>? LivingVariant(BiPed wearer) =>
        wearer == BiPed.Instance && Game.Instance.playerFadeAmount > 0 ? Faded : null;

    static Material Burned(Material source) =>
        Reddened(source, Maths.InverseLerp(-0.25f, BurnSeconds, BiPed.Instance!.timeSinceBurned));

    static Material Caught(Material source) =>
        Reddened(source, Maths.InverseLerp(-0.08f, CaughtSeconds, BiPed.Instance!.TimeSinceMonsterCollision));

    static Material Reddened(Material source, float recovered)
    {
        Material red = CharacterSlice.GetRedVersionOfMaterial(source);
        red.SetColour(ShaderProperties.Color, new Colour(1, recovered, recovered));
        return red;
    }

    static Material Faded(Material source)
    {
        Material faded = CharacterSlice.GetFadeoutVersionOfMaterial(source);
        faded.SetFloat(ShaderProperties.CuttoutMaskScalar, Game.Instance.playerFadeAmount);
        return faded;
    }
}
