/*
 * Holds at most one copied badge model, which SetBadge replaces and disabling destroys; an index
 * with no badge or model leaves nothing on show.
 */
namespace Wendlestrut.Customisation;

/// <summary>Shows one badge on the end-of-game screen.</summary>
public class BadgeUnlockUI : Component
{
    public Vector3 BadgeScale { get; set; } = Vector3.One;

    SceneObject? child;

    public void SetBadge(int index)
    {
        RemoveBadge();
        child = Stage.CharacterBadgeProperty.Badges.GetElementOrDefault(index)?.ModelTemplate?.Copy(Transform);
        child?.Transform.LocalScale = BadgeScale;
        Layers.UI.ApplyToObject(child);
    }

    protected override void OnDisable() => RemoveBadge();

    void RemoveBadge()
    {
        child?.Destroy();
        child = null;
    }
}
