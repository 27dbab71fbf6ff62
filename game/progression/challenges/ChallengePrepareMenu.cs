/*
 * Refreshes both players' names, colours and avatars from the current challenge and slides the
 * panel into view, on each late frame in which the game's ChallengePrepareMenuAmount is above 0.
 * OnLateFrame reads the challenge, hands each player's data to a PlayerUI and then turns the
 * amount into anchors. ShowName also serves ChallengerBiped's name tag, so a change to its
 * fallback rule shows in both places.
 */
namespace Wendlestrut.Progression;

/// <summary>The screen that introduces the two players while the challenge's world loads.</summary>
public class ChallengePrepareMenu : Component
{
    /// <summary>One player's picture and name.</summary>
    public class PlayerUI
    {
        public SocialAvatarIcon? AvatarIcon { get; set; }
        public FontRenderer? UsernameText { get; set; }
        public UIRect? ScorePosition { get; set; }

        public void Update(Stage stage, string? username, string? avatarURL, bool isLocalPlayer)
        {
            // Without a label the name and colour are skipped, but the avatar is still set.
            if (UsernameText != null)
            {
                var references = stage.References;
                ShowName(
                    stage,
                    UsernameText,
                    username,
                    isLocalPlayer ? Strings.DefaultLocalPlayerName : Strings.DefaultOpponentPlayerName
                );
                UsernameText.Color = isLocalPlayer
                    ? references.LocalPlayerTextColor
                    : references.OpponentPlayerTextColor;
            }

            string defaultAvatar = isLocalPlayer ? SocialAvatarIcon.LocalPlayerKey : SocialAvatarIcon.OpponentPlayerKey;
            AvatarIcon?.AvatarURL = string.IsNullOrEmpty(avatarURL) ? defaultAvatar : avatarURL;
        }
    }

    public PlayerUI LocalPlayerUI { get; set; } = new();
    public PlayerUI OpponentPlayerUI { get; set; } = new();
    public UIRect? ScreenTransitionTransform { get; set; }

    /// <summary>Shows a name exactly as its owner typed it, or the fallback when there is none.</summary>
    public static void ShowName(Stage stage, FontRenderer label, string? username, TranslationReference fallback)
    {
        label.SetLiteralText(string.IsNullOrEmpty(username) ? fallback.TranslationIn(stage) : username);
    }

    protected override void OnLateFrame()
    {
        float amount = Stage.Game.ChallengePrepareMenuAmount;
        if (amount <= 0)
            return;

        var local = Stage.WendleChallenges.CurrentChallengeInfo.LocalPlayer;
        var opponent = Stage.WendleChallenges.CurrentChallengeInfo.OpponentAt(0).Player;
        LocalPlayerUI.Update(Stage, local.Username, local.AvatarURL, isLocalPlayer: true);
        OpponentPlayerUI.Update(Stage, opponent.Username, opponent.AvatarURL, isLocalPlayer: false);

        // The first half of the amount leaves the slide's time at 0: an amount of 0.5 gives 0,
        // 0.75 gives 0.5 and 1 gives 1.
        float slide = Game.GetDistanceForTime(Maths.Clamp01((amount - 0.5f) * 2));
        // The Y anchors stay 1 apart, so the panel keeps its parent's height: a slide of 0 puts it
        // at 1 to 2, just outside the parent, and a slide of 1 at 0 to 1, covering it.
        ScreenTransitionTransform?.AnchorMin = new Vector2(0, 1 - slide);
        ScreenTransitionTransform?.AnchorMax = new Vector2(1, 2 - slide);
    }
}
