namespace Wendlestrut.Customisation;

/// <summary>Shows one badge on the end-of-game screen.</summary>
public class BadgeUnlockUI : Component
{
    public Vector3 badgeScale = Vector3.One;

    SceneObject? child;

    public void SetBadge(int index)
    {
        RemoveBadge();
        child = CharacterBadgeProperty.Instance.badges.GetElementOrDefault(index)?.modelTemplate?.Copy(Transform);
        child?.Transform.LocalScale = badgeScale;
        Layers.UI.ApplyToObject(child);
    }

    protected override void OnDisable() => RemoveBadge();

    void RemoveBadge()
    {
        child?.Destroy();
        child = null;
    }
}
