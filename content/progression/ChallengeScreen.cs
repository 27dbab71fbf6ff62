/*
 * Builds the overlay for a challenge, with a heading at the top and a bill below that holds one
 * card for each player and a starburst between them. Build hands the cards from Card and the
 * sliding frame to the ChallengePrepareMenu on the root. The root is returned inactive, so nothing
 * shows until a caller activates it.
 */
using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>Who is up against whom, shown around the world's miniature while the real one loads.</summary>
static class ChallengeScreen
{
    public static SceneObject Build(Engine.Stage stage)
    {
        var root = CameraRig.Overlay(stage, "ChallengePrepare");
        var screen = root.Canvas().Frame("Slide");
        screen
            .Label(Words("ChallengeHeading"), 1.6f, 18, 3)
            .At(Anchor.Top, y: -2.2f)
            .InPortrait(Anchor.Top, y: -4)
            .Coloured(Palette.Lemon)
            .Springing();

        // The cards are 7.8 wide and centred 5.5 to either side, so they reach 9.4 of the bill's
        // half width of 9.5.
        var bill = screen.Frame("Bill", 19, 6).At(Anchor.Bottom, y: 3.6f).InPortrait(Anchor.Bottom, y: 5.5f);
        var versus = bill.Picture("Versus", Burst(), Icons.Size).At(y: 0.3f);
        // Back is towards the viewer, so the word stands in front of both stars of Burst, at 0.2
        // and 0.3.
        versus.Label(Words("ChallengeVersus"), 1.05f, 3.4f, 2).Transform.LocalPosition = Vector3.Back * 0.6f;

        root.Add(
            new ChallengePrepareMenu
            {
                LocalPlayerUI = Card(bill, "LocalPlayer", x: -5.5f, Palette.Navy),
                OpponentPlayerUI = Card(bill, "Opponent", x: 5.5f, Palette.Wine),
                ScreenTransitionTransform = screen,
            }
        );
        root.SetActive(false);
        return root;
    }

    static Model Burst() =>
        Shapes.Group(
            Stencil.Star(2.75f, points: 10, waist: 0.72f).Painted(Palette.Ink).At(z: -0.2f),
            Stencil.Star(2.5f, points: 10, waist: 0.72f).Painted(Palette.Pumpkin).At(z: -0.3f)
        );

    static ChallengePrepareMenu.PlayerUI Card(UIRect bill, string name, float x, Colour colour)
    {
        var card = bill.Panel(name, 7.8f, 5.6f, colour).At(x);
        return new ChallengePrepareMenu.PlayerUI
        {
            AvatarIcon = card.Frame("Avatar", 2.8f, 2.8f).At(y: 0.7f).Owner.Add<SocialAvatarIcon>(),
            UsernameText = card.Label(key: null, 0.7f, 6.2f, 1.4f).At(y: -1.5f).Unwrapped(),
        };
    }
}
