namespace Wendlestrut.Content.Hub;

/// <summary>The hub's profile and inbox buttons, which the game's screens carry where they leave room for them.</summary>
public static class HubButtons
{
    /// <summary>The side of a hub button, as the game's corner buttons have it.</summary>
    public const float Side = 2.6f;

    public static SceneObject Profile()
    {
        SceneObject template = Template("HubProfileButton", HubIcons.Profile, Candy.Special, onClick: null);
        template.Add<ProfileButtonPress>();
        return template;
    }

    public static SceneObject Inbox(KorvanePlusSystem hub)
    {
        SceneObject template = Template("HubInboxButton", HubIcons.Inbox, Candy.Reward, onClick: null);
        global::Wendlestrut.Content.Hub.Inbox.InboxBadge.Add(
            hub,
            template.Get<UIRect>()!,
            template.GetInChildren<MeshButton>(includeInactive: true)!
        );
        return template;
    }

    /// <summary>
    /// Marks a free slot on a game screen, two buttons high or two wide, as the place for the hub's buttons. Upright, the
    /// profile goes above the inbox; wide, the inbox goes on the side towards the middle of the screen. Either way the
    /// inbox's side that faces the middle stays free for its unread badge.
    /// </summary>
    public static void Container(UIRect slot, string placement)
    {
        bool upright = slot.SizeDelta.Y > slot.SizeDelta.X;
        bool byRightEdge = slot.AnchorMin.X > 0.5f;
        Vector2 profileEnd =
            upright ? Anchor.Top
            : byRightEdge ? Anchor.Right
            : Anchor.Left;
        Vector2 inboxEnd =
            upright ? Anchor.Bottom
            : byRightEdge ? Anchor.Left
            : Anchor.Right;
        SceneObject profile = Inside(slot, "ProfileAnchor", profileEnd);
        SceneObject inbox = Inside(slot, "InboxAnchor", inboxEnd);
        slot.Owner.Add(
            new WendleKorvanePlus
            {
                ProfileButton = profile,
                InboxButton = inbox,
                Placement = placement,
            }
        );
    }

    // A button's middle, one half of a button in from that end of the slot.
    static SceneObject Inside(UIRect slot, string name, Vector2 end)
    {
        Vector2 inwards = (Anchor.Middle - end) * Side;
        return slot.Frame(name, 0, 0).At(end, inwards.X, inwards.Y).Owner;
    }

    static SceneObject Template(string name, Mesh icon, Colour colour, Action? onClick)
    {
        SceneObject template = SceneObject.Template(name);
        UIRect frame = template.Add(new UIRect { SizeDelta = new Vector2(Side, Side) });
        frame.Button("Button", icon, colour, onClick, Side);
        return template;
    }
}
