using System.Globalization;
using Korvane.Liveops.Messaging;

namespace Wendlestrut.Hub;

/// <summary>The small moves that every account screen makes with the parts it may or may not have been given.</summary>
static class ScreenParts
{
    /// <summary>Binds a button that the layout may have left out.</summary>
    public static void Bind(Button? button, Action handler)
    {
        if (button is not null)
            button.OnClick += handler;
    }

    /// <summary>Shows or hides an object that the layout may have left out.</summary>
    public static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);

    public static void Show(Component? part, bool shown) => part?.Owner.SetActive(shown);

    public static void SetInteractable(Selectable? control, bool interactable)
    {
        if (control is not null)
            control.Interactable = interactable;
    }

    /// <summary>Whether a button is there and shown in the scene.</summary>
    public static bool IsShown(Component? part) => part is not null && part.Owner.IsActive;

    /// <summary>What a screen's inbox button does: tells analytics how many posts wait unread, then opens the inbox.</summary>
    public static void OpenInbox(KorvanePlusSystem hub)
    {
        hub.Analytics.SendInteractionAnalyticsButton(
            string.Format(CultureInfo.InvariantCulture, "goto_inbox_rib({0})", hub.InboxBridge?.UnreadCount ?? 0)
        );
        hub.Screens.ShowRichInbox(false);
    }

    /// <summary>
    /// Puts the caret in a field as its screen comes up, so that the player can type at once. A screen is enabled
    /// before the fields inside it, which take no caret until they are, so the field is asked a frame later.
    /// </summary>
    public static IEnumerator<Wait> FocusWhenShown(InputField field)
    {
        yield return Wait.Frame;
        field.Activate();
    }

    /// <summary>The back key, as the hub's screens read it once per frame.</summary>
    public static bool BackPressed(Stage stage) => stage.Input.WasPressed(Key.Escape);

    /// <summary>The main menu's error banner of the current orientation, when the hub has one.</summary>
    public static ErrorNotification? Banner(KorvanePlusSystem hub) => hub.Menu?.ErrorPopup;

    /// <summary>Shows or hides the hub's busy wheel.</summary>
    public static void Wheel(KorvanePlusSystem hub, bool shown) => hub.Menu?.ShowSpinningWheel(shown);

    /// <summary>A wait for a task, for routines that resume every frame.</summary>
    public static IEnumerable<Wait> Until(Task task)
    {
        while (!task.IsCompleted)
            yield return Wait.Frame;
    }

    /// <summary>Turns a button's transition off for one change of its state, so that it does not animate into it.</summary>
    public static void WithoutTransition(Pressable? button, Action change)
    {
        if (button is null)
        {
            change();
            return;
        }
        ButtonTransition kept = button.Transition;
        button.Transition = ButtonTransition.None;
        change();
        button.Transition = kept;
    }
}
