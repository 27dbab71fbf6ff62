/*
 * Keeps a window of three previews around the centre and places their models in the scene.
 * AdjustPreviewObjects shifts the window after the centre has moved, so CurrentSelectedBadge must
 * already hold the new position. PlacePreviews then sets position, layer and colours from menuIn
 * and ListPosition. When the player backs out on another badge, PutWornBadgeBack makes the window
 * slide away while the worn badge grows on the chest. DestroyPreviews clears both once the menu is
 * gone.
 */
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
        public BadgeInfo? Info { get; }
        public SceneObject? Badge { get; }
        public List<BadgeMaterialTracker> Trackers { get; }
        public bool SlideOffWithMenu { get; set; }

        readonly Stage stage;

        public PreviewInfo(Stage stage, BadgeInfo? info)
        {
            this.stage = stage;
            this.Info = info;
            // The copy belongs to this preview until Destroy; reading ModelTemplate builds the
            // model on first use.
            Badge = info?.ModelTemplate?.Copy(stage.Game.RootTransform);
            Trackers = Badge is null ? [] : BadgeMaterialTracker.TrackAll(Badge);
            Layers.UI.ApplyToObject(Badge);
        }

        public void Place(Vector3 position, Quaternion rotation, float scale, Layers.Layer layer)
        {
            if (Badge is null)
                return;

            Badge.Transform.Position = position;
            Badge.Transform.Rotation = rotation;
            Badge.Transform.LocalScale = new Vector3(scale);
            layer.ApplyToObject(Badge);
        }

        public void ShowColours(bool inColour)
        {
            foreach (BadgeMaterialTracker tracker in Trackers)
            {
                if (inColour)
                    tracker.ShowOwn();
                else
                    tracker.ShowVariants(stage, CharacterSlice.GetGreyVersionOfMaterial);
            }
        }

        public void Destroy() => Badge?.Destroy();
    }

    /// <summary>The badges left of, at and right of the centre.</summary>
    public List<PreviewInfo> PreviewObjects { get; } = [];

    /// <summary>The worn badge growing back on the chest after the player has backed out.</summary>
    PreviewInfo? scaleInOnBody;

    /// <summary>Shifts the previews along after the centre has moved by that many positions.</summary>
    void AdjustPreviewObjects(int change)
    {
        // Drops from the side the centre moves away from. A jump of 10 empties the list after
        // three removals and the loop stops.
        for (int dropped = 0; dropped < Math.Abs(change) && PreviewObjects.Count > 0; dropped++)
        {
            int index = change > 0 ? 0 : PreviewObjects.Count - 1;
            PreviewObjects[index].Destroy();
            PreviewObjects.RemoveAt(index);
        }

        // Moving from 4 to 5 leaves positions 4 and 5, so 5 - 1 + 2 adds 6. Moving from 6 to 5
        // leaves 5 and 6, so 5 + 1 - 2 inserts 4. An empty list with change 0 at 5 gets 6, 5, then
        // 4.
        while (PreviewObjects.Count < PreviewCount)
        {
            if (change > 0)
                PreviewObjects.Add(PreviewAt(CurrentSelectedBadge - 1 + PreviewObjects.Count));
            else
                PreviewObjects.Insert(0, PreviewAt(CurrentSelectedBadge + 1 - PreviewObjects.Count));
        }
    }

    /// <summary>
    /// Positions past the ends still get a preview, so that index 1 stays the centre.
    /// </summary>
    PreviewInfo PreviewAt(int position) =>
        new(Stage, position >= 0 && position <= MaxScrollIndex ? Badges[BadgeResortOrder[position]] : null);

    void DestroyPreviews()
    {
        foreach (PreviewInfo preview in PreviewObjects)
            preview.Destroy();
        PreviewObjects.Clear();
        scaleInOnBody?.Destroy();
        scaleInOnBody = null;
    }

    void PutWornBadgeBack()
    {
        foreach (PreviewInfo preview in PreviewObjects)
            preview.SlideOffWithMenu = true;

        BadgeInfo? worn = Badges.GetElementOrDefault(SelectedSliceBadgeIndex);
        // For the random badge the one drawn on the chest grows back, so the model matches what
        // the player wears.
        if (worn?.BadgeType == BadgeType.Random)
            worn = SelectedBody
                ?.FindBadge()
                ?.Owner.GetInChildren<CharacterBadge>(includeInactive: true)
                ?.CurrentLoadedBadgeInfo;
        // Kept if already made, so pressing back again doesn't add a second copy.
        if (worn?.BadgeType == BadgeType.Normal)
            scaleInOnBody ??= new PreviewInfo(Stage, worn);
    }

    void PlacePreviews()
    {
        if (SelectedBody?.FindBadge() is not { } chest)
            return;

        for (int i = 0; i < PreviewObjects.Count; i++)
            PlacePreview(PreviewObjects[i], offset: i - 1, chest);

        scaleInOnBody?.Place(
            chest.Position,
            chest.Rotation,
            Game.GetDistanceForTimeHalfInverted(1 - menuIn),
            Layers.Player
        );
    }

    void PlacePreview(PreviewInfo preview, int offset, Transform chest)
    {
        if (preview.Info is not { } info)
            return;

        float arrived = Game.GetDistanceForTimeHalfInverted(menuIn);
        // Offset 1 with ListPosition 0.25 gives -0.75 spacings along BadgeView.Right, so later
        // badges lie against that direction.
        Vector3 slot = BadgeView.Position + BadgeView.Right * (ScaledDistanceBetweenBadges * (ListPosition - offset));
        // Only a centre badge other than the empty one flies between chest and slot; neighbours
        // and an abandoned centre sink by up to SlideOffDistance.
        if (offset == 0 && info.BadgeType != BadgeType.Empty && !preview.SlideOffWithMenu)
        {
            preview.Place(
                Vector3.LerpClamped(chest.Position, slot, arrived),
                Quaternion.SlerpClamped(chest.Rotation, BadgeView.Rotation, arrived),
                scale: 1,
                arrived < 0.01f ? Layers.Player : Layers.UI
            );
        }
        else
        {
            preview.Place(
                slot + Vector3.Down * (SlideOffDistance * (1 - arrived)),
                BadgeView.Rotation,
                scale: 1,
                Layers.UI
            );
        }

        // An unowned centre badge within reach alternates between grey and its own colours, in
        // time with the accept button.
        bool tempts = offset == 0 && ShouldFlashBadge && !info.IsLocked(Stage) && info.CanAfford(Stage);
        preview.ShowColours(info.IsPurchased(Stage) || tempts);
    }
}
