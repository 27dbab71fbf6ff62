using Korvane.Liveops.Messaging;
using static Wendlestrut.Content.Screens.Stencil;

namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// The unread badge on the hub's inbox button on the game's screens: a coral bubble with the count on the button's
/// lower corner and a small hand that points at the button while anything is unread, both on the side of the button
/// that faces the middle of the screen. The hub's slots keep that side free: the profile button stands above the inbox
/// or on its outer side, and the game's counters stand above the slots.
/// </summary>
static class InboxBadge
{
    const float Bubble = 1.25f;

    /// <summary>How far the bubble's middle sits inside the button's frame: on the corner of the slab itself.</summary>
    const float CornerInset = 0.3f;

    /// <summary>Adds the badge to the button's frame; a press of the button opens the inbox.</summary>
    public static void Add(KorvanePlusSystem hub, UIRect frame, MeshButton button)
    {
        // Both are placed for a button by the left edge of the screen; FacingTheMiddle mirrors them by the right edge.
        UIRect count = frame.Frame("Count", Bubble, Bubble).At(Anchor.BottomRight, x: -CornerInset, y: CornerInset);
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

        // A little above the middle, clear of the bubble below it.
        UIRect hand = frame.Frame("Hand", 1.1f, 1.1f).At(Anchor.Right, x: 0.85f, y: 0.2f);
        hand.Owner.Add(new MeshRenderer { Mesh = Hand, Material = Materials.Painted });
        frame.Owner.Add(new FacingTheMiddle { Count = count.Transform, Hand = hand.Transform });

        InboxNotification notification = frame.Owner.Add(
            new InboxNotification
            {
                Hub = hub,
                RibButton = button.Owner,
                CountObject = count.Owner,
                CountText = count.Owner.Add(new Number { Label = number }),
                HandObject = hand.Owner,
            }
        );
        // The host alone is captured: whichever hub holds its place when the button is pressed opens the inbox.
        notification.SetOnClickListener(() => Open(hub.Current));
        button.OnClick = notification.Click;
    }

    static void Open(KorvanePlusSystem hub)
    {
        int unread = hub.InboxBridge?.UnreadCount ?? 0;
        hub.Analytics.SendInteractionAnalyticsButton($"goto_inbox_rib({unread})");
        hub.Screens.ShowRichInbox(popup: false);
    }

    // A pointing hand in butter yellow beside the button: a palm with its finger out towards it. Shared content,
    // built once for the process by whichever game shows it first.
    static readonly Lazy<Mesh> HandMesh = new(static () =>
        Icon(Shapes.Group(Circle(0.3f).At(x: 0.12f), Bar(0.55f, 0.2f).At(x: -0.3f, y: 0.1f)).Painted(Palette.Butter))
    );

    static Mesh Hand => HandMesh.Value;

    /// <summary>The count, written in the game's lettering.</summary>
    sealed class Number : Component, IScreenText
    {
        public required FontRenderer Label { get; set; }

        public string Text
        {
            get => Label.DisplayText;
            set => Label.SetActualText(value);
        }
    }

    /// <summary>
    /// Keeps the bubble and the hand on the side of the button that faces the middle of the screen, away from the
    /// window's edge that would cut them off, and nudges the hand towards the button and back on real time, so that it
    /// moves while the game waits.
    /// </summary>
    sealed class FacingTheMiddle : Component
    {
        public required Transform Count { get; set; }
        public required Transform Hand { get; set; }

        Vector3 countRest;
        Vector3 handRest;
        Vector3 handScale;
        Camera? camera;

        protected override void OnStart() =>
            (countRest, handRest, handScale) = (Count.LocalPosition, Hand.LocalPosition, Hand.LocalScale);

        protected override void OnFrame()
        {
            // The game's interface camera comes with the game's scene, after the hub has built its buttons.
            if (!camera.Exists())
                camera = Scenes.Find<UICamera>()?.Get<Camera>();
            bool byRightEdge = camera.Exists() && camera!.WorldToViewport(Transform.Position).X > 0.5f;
            float side = byRightEdge ? -1 : 1;
            Count.LocalPosition = countRest with { X = side * countRest.X };
            float nudge = 0.18f * MathF.Abs(MathF.Sin(Clock.UnscaledTime * 4));
            Hand.LocalPosition = handRest with { X = side * (handRest.X - nudge) };
            Hand.LocalScale = handScale with { X = side * handScale.X };
        }
    }
}
