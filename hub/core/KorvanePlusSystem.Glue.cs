namespace Wendlestrut.Hub;

// What the game hands the hub, and the hub's buttons on the game's screens.
public partial class KorvanePlusSystem
{
    /// <summary>Where the game's values for the posts' conditions are kept in the preferences.</summary>
    public const string CustomValuePrefix = "customValue.";

    /// <summary>
    /// Keeps a value of the game's for the hub. The game saves numbers under the very same names, which this text
    /// would wipe out without the prefix.
    /// </summary>
    public void SetCustomValue(string key, string value) => Preferences.SetString(CustomValuePrefix + key, value);

    /// <summary>A value that the game handed over; empty when it never did.</summary>
    public string GetCustomValue(string key) => Preferences.GetString(CustomValuePrefix + key);

    /// <summary>Places the hub's two buttons under the given anchors, or takes them away where an anchor is none.</summary>
    public void SetProfileButtonActive(SceneObject? profileAnchor, SceneObject? inboxAnchor)
    {
        MainMenu? menu = Menu;
        InstanceProfile = Place(InstanceProfile, profileAnchor, menu?.PrefabProfile);
        menu?.ProfileButtonWasActive = profileAnchor is not null;
        InstanceInbox = Place(InstanceInbox, inboxAnchor, menu?.PrefabInbox);
    }

    static SceneObject? Place(SceneObject? placed, SceneObject? anchor, SceneObject? template)
    {
        if (anchor is null)
        {
            if (placed.Exists())
            {
                placed.Transform.SetParent(null);
                placed.Destroy();
            }
            return null;
        }
        if (placed.Exists() || template is null)
            return placed;
        SceneObject button = template.Copy(anchor.Transform, active: true);
        // Drawn by whichever camera draws the screen it stands on.
        TakeLayer(button, anchor.Layer);
        return button;
    }

    static void TakeLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (Transform child in target.Transform.Children)
            TakeLayer(child.Owner, layer);
    }
}
