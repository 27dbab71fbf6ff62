namespace Wendlestrut.Content.Hub;

/// <summary>The hub's profile and inbox buttons, which the game's screens carry where they leave room for them.</summary>
public static class HubButtons
{
    /// <summary>The side of a hub button, as the game's corner buttons have it.</summary>
    public const float Side = 2.6f;

    public static SceneObject Profile() =>
        Template("HubProfileButton", HubIcons.Profile, Candy.Special, WendleKorvanePlus.ShowSignup);

    public static SceneObject Inbox()
    {
        SceneObject template = Template("HubInboxButton", HubIcons.Inbox, Candy.Reward, onClick: null);
        global::Wendlestrut.Content.Hub.Inbox.InboxBadge.Add(
            template.Get<UIRect>()!,
            template.GetInChildren<MeshButton>(includeInactive: true)!
        );
        return template;
    }

    /// <summary>
    /// Marks a free slot on a game screen, two buttons high or two wide, as the place for the hub's buttons: the
    /// profile first, above or to the left.
    /// </summary>
    public static void Container(UIRect slot, string placement)
    {
        bool upright = slot.SizeDelta.Y > slot.SizeDelta.X;
        SceneObject profile = (
            upright
                ? slot.Frame("ProfileAnchor", 0, 0).At(Anchor.Top, y: -Side / 2)
                : slot.Frame("ProfileAnchor", 0, 0).At(Anchor.Left, x: Side / 2)
        ).Owner;
        SceneObject inbox = (
            upright
                ? slot.Frame("InboxAnchor", 0, 0).At(Anchor.Bottom, y: Side / 2)
                : slot.Frame("InboxAnchor", 0, 0).At(Anchor.Right, x: -Side / 2)
        ).Owner;
        slot.Owner.Add(
            new WendleKorvanePlus
            {
                ProfileButton = profile,
                InboxButton = inbox,
                Placement = placement,
            }
        );
    }

    static SceneObject Template(string name, Mesh icon, Colour colour, Action? onClick)
    {
        SceneObject template = SceneObject.Template(name);
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(Side, Side) });
        frame.Button("Button", icon, colour, onClick, Side);
        return template;
    }
}
