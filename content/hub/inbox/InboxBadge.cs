using Korvane.Liveops.Messaging;
using static Wendlestrut.Content.Screens.Stencil;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// The unread badge on the hub's inbox button on the game's screens: a coral bubble with the count in its top corner
/// and a small hand that points at it while anything is unread.
/// </summary>
static class InboxBadge
{
    const float Bubble = 1.25f;

    /// <summary>Adds the badge to the button's frame; a press of the button opens the inbox.</summary>
    public static void Add(UIRect frame, MeshButton button)
    {
        UIRect count = frame.Frame("Count", Bubble, Bubble).At(Anchor.TopRight, x: -0.05f, y: -0.05f);
        count.Owner.AddModel(
            "Bubble",
            Slabs.Rounded(Bubble, Bubble, Bubble / 2, Palette.Coral),
            new Vector3(0, 0, -0.9f)
        );
        count.Owner.AddModel(
            "Rim",
            Slabs.Rounded(Bubble + 0.2f, Bubble + 0.2f, Bubble / 2 + 0.1f, Palette.Ink),
            new Vector3(0, 0, -0.85f)
        );
        FontRenderer number = count.Word(0.55f, Colour.White);
        number.Transform.LocalPosition = new Vector3(0, 0, -1f);

        UIRect hand = frame.Frame("Hand", 1.1f, 1.1f).At(Anchor.Right, x: 0.85f, y: -0.2f);
        hand.Owner.Add(new MeshRenderer { Mesh = Hand, Material = Materials.Painted });
        hand.Owner.Add<Beckon>();

        InboxNotification notification = frame.Owner.Add(
            new InboxNotification
            {
                ribButton = button.Owner,
                countObject = count.Owner,
                countText = count.Owner.Add(new Number { Label = number }),
                handObject = hand.Owner,
            }
        );
        notification.SetOnClickListener(Open);
        button.onClick = notification.Click;
    }

    static void Open()
    {
        if (korvanePlusSystem.Instance is not { } hub)
            return;
        int unread = NetworkEffectsManager.Instance?.UnreadCount ?? 0;
        korvanePlusSystem.SendInteractionAnalyticsButton($"goto_inbox_rib({unread})");
        hub.ShowRichInbox(popup: false);
    }

    // A pointing hand in butter yellow beside the button: a palm with its finger out towards it.
    static Mesh Hand =>
        field ??= Icon(
            Shapes.Group(Circle(0.3f).At(x: 0.12f), Bar(0.55f, 0.2f).At(x: -0.3f, y: 0.1f)).Painted(Palette.Butter)
        );

    /// <summary>The count, written in the game's lettering.</summary>
    sealed class Number : Component, IScreenText
    {
        public required FontRenderer Label;

        public string Text
        {
            get => Label.displayText;
            set => Label.SetActualText(value);
        }
    }

    /// <summary>
    /// Nudges the hand towards the button and back, on real time, so that it moves while the game waits. The hand
    /// stays on the side of the button that faces the middle of the screen: the hub puts its buttons by either edge,
    /// and a hand beyond the edge would be cut off by the window.
    /// </summary>
    sealed class Beckon : Component
    {
        Vector3 rest;
        Vector3 scale;
        Camera? camera;

        protected override void OnStart() => (rest, scale) = (Transform.LocalPosition, Transform.LocalScale);

        protected override void OnFrame()
        {
            Transform button = Transform.Parent!;
            // The game's interface camera comes with the game's scene, after the hub has built its buttons.
            if (!camera.Exists())
                camera = Scenes.Find<UICamera>()?.Get<Camera>();
            bool byRightEdge = camera.Exists() && camera!.WorldToViewport(button.Position).X > 0.5f;
            float side = byRightEdge ? -1 : 1;
            float nudge = 0.18f * MathF.Abs(MathF.Sin(Clock.UnscaledTime * 4));
            Transform.LocalPosition = new Vector3(side * (rest.X - nudge), rest.Y, rest.Z);
            Transform.LocalScale = scale with { X = side * scale.X };
        }
    }
}
