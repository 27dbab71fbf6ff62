/*
 * Keeps a model of the worn badge on the main player's chest. OnFrame compares the saved index
 * with loadedBadgeIndex and swaps the model when they differ, then recolours it through its
 * trackers to suit a dead, fading or normal wearer. CreateBadge and RemoveBadge keep the model,
 * the trackers and CurrentLoadedBadgeInfo in step, and the badge menu reads the last to learn
 * which badge was drawn at random.
 */
using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

/// <summary>Shows the chosen badge on the player's chest, and recolours it along with the character.</summary>
public class CharacterBadge : CharacterAttachement
{
    CharacterSlice? parentSlice;
    int loadedBadgeIndex;
    List<BadgeMaterialTracker> trackers = [];

    public SceneObject? Badge { get; private set; }

    /// <summary>The badge on show: for the random badge, the one that was drawn.</summary>
    public BadgeInfo? CurrentLoadedBadgeInfo { get; private set; }

    public int CurrentBadgeIndex =>
        Math.Max(parentSlice?.Properties.CharacterProperties.SelectedBadgeItem(Stage).Value ?? 0, 0);
    public bool IsPlayerBadge =>
        parentSlice?.BiPed is { } wearer && (wearer == Stage.DeadPlayer || wearer == Stage.Player);

    public override void SetParentSlice(CharacterSlice slice) => parentSlice = slice;

    protected override void OnFrame()
    {
        if (parentSlice is not { IsMainPlayer: true, BiPed: { } wearer })
        {
            // CurrentBadgeIndex never falls below 0, so -1 forces a new copy when a main player
            // wears it again.
            if (Badge is not null)
                loadedBadgeIndex = -1;
            RemoveBadge();
            return;
        }

        if (loadedBadgeIndex != CurrentBadgeIndex)
        {
            RemoveBadge();
            // Recorded before creation, so an index that yields no model isn't tried again on each
            // frame.
            loadedBadgeIndex = CurrentBadgeIndex;
            CreateBadge();
        }

        // The badge menu flies a copy of its own to and from the chest.
        Badge?.SetActive(Stage.Game.BadgeSelectMenuAmount <= 0);
        foreach (BadgeMaterialTracker tracker in trackers)
        {
            if (wearer == Stage.DeadPlayer)
                tracker.ShowVariants(Stage, OnCorpse);
            else if (wearer == Stage.Player && Stage.Game.PlayerFadeAmount > 0)
                tracker.ShowVariants(Stage, CharacterSlice.FadedWithPlayer);
            else
                tracker.ShowOwn();
        }
    }

    protected override void OnDestroy() => RemoveBadge();

    void CreateBadge()
    {
        BadgeInfo[] badges = Stage.CharacterBadgeProperty.Badges;
        BadgeInfo? info = badges.GetElementOrDefault(loadedBadgeIndex);
        if (info?.BadgeType == BadgeType.Random)
        {
            Stage stage = Stage;
            // Only owned normal badges are in the draw, so it can't pick the empty badge or the
            // random one itself.
            info = Utils.RandomElement(
                stage,
                Array.FindAll(badges, other => other.BadgeType == BadgeType.Normal && other.IsPurchased(stage))
            );
        }
        if (info is not { BadgeType: BadgeType.Normal, ModelTemplate: { } template })
            return;

        CurrentLoadedBadgeInfo = info;
        Badge = template.Copy(Transform);
        foreach (Transform part in For.AllChildrenTransformsRecursive(Badge.Transform))
            part.Owner.Layer = Owner.Layer;
        trackers = BadgeMaterialTracker.TrackAll(Badge);
    }

    void RemoveBadge()
    {
        // Without this, OnFrame would go on dressing the renderers of a destroyed model.
        trackers.Clear();
        Badge?.Destroy();
        Badge = null;
        CurrentLoadedBadgeInfo = null;
    }

    static Material OnCorpse(Stage stage, Material source)
    {
        Game game = stage.Game;
        // The fly-back look wins over both tints; after that, a burn younger than the burn flash
        // wins over being caught.
        if (game.LevelBackAmount > 0 && !game.IsInLauncherSelect)
            return CharacterSlice.GetFlybackVersionOfMaterial(stage, source);

        BiPed corpse = stage.DeadPlayer!;
        return corpse.TimeSinceBurned < RedFlash.Burn.Length
            ? RedFlash.Burn.Tint(stage, source, corpse.TimeSinceBurned)
            : RedFlash.Caught.Tint(stage, source, corpse.TimeSinceMonsterCollision);
    }
}
