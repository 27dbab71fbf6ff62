namespace Wendlestrut.Hub;

/// <summary>How the account screens open the full inbox and read its unread count.</summary>
static class InboxDoor
{
    /// <summary>The inbox's unread posts.</summary>
    public static int UnreadCount => 0;

    /// <summary>Opens the inbox, as a popup or as a screen.</summary>
    public static void Open(bool popup)
    {
        if (mainMenu.Instance?.PopupInbox is { } inbox)
            korvanePlusSystem.Instance?.PushScreen(inbox, popup);
    }
}
