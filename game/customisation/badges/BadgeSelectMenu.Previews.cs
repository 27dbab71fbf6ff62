using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

// The models in the carousel, and their flights to and from the chest.
public partial class BadgeSelectMenu
{
    const int PreviewCount = 3;
    const float SlideOffDistance = 3;

    /// <summary>A copy of a badge's model. Positions beyond the ends of the list have neither badge nor model.</summary>
    public sealed class PreviewInfo
    {
        public readonly BadgeInfo? info;
        public readonly SceneObject? badge;
        public readonly List<BadgeMaterialTracker> trackers;
        public bool slideOffWithMenu;

        public PreviewInfo(BadgeInfo? info)
        {
            this.info = info;
            badge = info?.modelTemplate?.Copy(Game.Instance.rootTransform);
            trackers = badge is null ? [] : BadgeMaterialTracker.TrackAll(badge);
            Layers.UI.ApplyToObject(badge);
        }

        public void Place(Vector3 position, Quaternion rotation, float scale, Layers.Layer layer)
        {
            if (badge is null)
                return;

            badge.Transform.Position = position;
            badge.Transform.Rotation = rotation;
            badge.Transform.LocalScale = new Vector3(scale);
            layer.ApplyToObject(badge);
        }

        public void ShowColours(bool inColour)
        {
            foreach (BadgeMaterialTracker tracker in trackers)
            {
                if (inColour)
                    tracker.ShowOwn();
                else
                    tracker.ShowVariants(CharacterSlice.GetGreyVersionOfMaterial);
            }
        }

        public void Destroy() => badge?.Destroy();
    }

    /// <summary>The badges left of, at and right of the centre.</summary>
    public readonly List<PreviewInfo> previewObjects = [];

    /// <summary>The worn badge growing back on the chest after the player has backed out.</summary>
    PreviewInfo? scaleInOnBody;

    /// <summary>Shifts the previews along after the centre has moved by that many positions.</summary>
    void AdjustPreviewObjects(int change)
    {
        for (int dropped = 0; dropped < Math.Abs(change) && previewObjects.Count > 0; dropped++)
        {
            int index = change > 0 ? 0 : previewObjects.Count - 1;
            previewObjects[index].Destroy();
            previewObjects.RemoveAt(index);
        }

        while (previewObjects.Count < PreviewCount)
        {
            if (change > 0)
                previewObjects.Add(PreviewAt(currentSelectedBadge - 1 + previewObjects.Count));
            else
                previewObjects.Insert(0, PreviewAt(currentSelectedBadge + 1 - previewObjects.Count));
        }
    }

    PreviewInfo PreviewAt(int position) =>
        new(position >= 0 && position <= maxScrollIndex ? Badges[badgeResortOrder[position]] : null);

    void DestroyPreviews()
    {
        foreach (PreviewInfo preview in previewObjects)
            preview.Destroy();
        previewObjects.Clear();
        scaleInOnBody?.Destroy();
        scaleInOnBody = null;
    }

    void PutWornBadgeBack()
    {
        foreach (PreviewInfo preview in previewObjects)
            preview.slideOffWithMenu = true;

        BadgeInfo? worn = Badges.GetElementOrDefault(selectedSliceBadgeIndex);
        if (worn?.badgeType == BadgeType.RANDOM)
            worn = SelectedBody
                ?.FindBadge()
                ?.Owner.GetInChildren<CharacterBadge>(includeInactive: true)
                ?.currentLoadedBadgeInfo;
        if (worn?.badgeType == BadgeType.NORMAL)
            scaleInOnBody ??= new PreviewInfo(worn);
    }

    void PlacePreviews()
    {
        if (SelectedBody?.FindBadge() is not { } chest)
            return;

        for (int i = 0; i < previewObjects.Count; i++)
            PlacePreview(previewObjects[i], offset: i - 1, chest);

        scaleInOnBody?.Place(
            chest.Position,
            chest.Rotation,
            Game.GetDistanceForTimeHalfInverted(1 - menuIn),
            Layers.Player
        );
    }

    void PlacePreview(PreviewInfo preview, int offset, Transform chest)
    {
        if (preview.info is not { } info)
            return;

        float arrived = Game.GetDistanceForTimeHalfInverted(menuIn);
        Vector3 slot = badgeView.Position + badgeView.Right * (distanceBetweenBadges * (listPosition - offset));
        if (offset == 0 && info.badgeType != BadgeType.EMPTY && !preview.slideOffWithMenu)
        {
            preview.Place(
                Vector3.LerpClamped(chest.Position, slot, arrived),
                Quaternion.SlerpClamped(chest.Rotation, badgeView.Rotation, arrived),
                scale: 1,
                arrived < 0.01f ? Layers.Player : Layers.UI
            );
        }
        else
        {
            preview.Place(
                slot + Vector3.Down * (SlideOffDistance * (1 - arrived)),
                badgeView.Rotation,
                scale: 1,
                Layers.UI
            );
        }

        bool tempts = offset == 0 && shouldFlashBadge && !info.IsLocked() && info.CanAfford();
        preview.ShowColours(info.IsPurchased() || tempts);
    }
}
