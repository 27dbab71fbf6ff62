namespace Wendlestrut.Progression;

/// <summary>The screen that introduces the two players while the challenge's world loads.</summary>
public class ChallengePrepareMenu : Component
{
    /// <summary>One player's picture and name.</summary>
    public class PlayerUI
    {
        public SocialAvatarIcon? avatarIcon;
        public FontRenderer? usernameText;
        public UIRect? scorePosition;

        public void Update(string? username, string? avatarURL, bool isLocalPlayer)
        {
            if (usernameText != null)
            {
                var references = GlobalReferences.Instance;
                ShowName(
                    usernameText,
                    username,
                    isLocalPlayer ? Strings.DefaultLocalPlayerName : Strings.DefaultOpponentPlayerName
                );
                usernameText.color = isLocalPlayer
                    ? references.localPlayerTextColor
                    : references.opponentPlayerTextColor;
            }

            string defaultAvatar = isLocalPlayer ? SocialAvatarIcon.LocalPlayerKey : SocialAvatarIcon.OpponentPlayerKey;
            avatarIcon?.avatarURL = string.IsNullOrEmpty(avatarURL) ? defaultAvatar : avatarURL;
        }
    }

    public PlayerUI localPlayerUI = new();
    public PlayerUI opponentPlayerUI = new();
    public UIRect? screenTransitionTransform;

    /// <summary>Shows a name exactly as its owner typed it, or the fallback when there is none.</summary>
    public static void ShowName(FontRenderer label, string? username, TranslationReference fallback)
    {
        label.SetLiteralText(string.IsNullOrEmpty(username) ? fallback.Translation : username);
    }

    protected override void OnLateFrame()
    {
        float amount = Game.Instance.challengePrepareMenuAmount;
        if (amount <= 0)
            return;

        var local = WendleChallenges.currentChallengeInfo.localPlayer;
        var opponent = WendleChallenges.currentChallengeInfo.OpponentAt(0).player;
        localPlayerUI.Update(local.username, local.avatarURL, isLocalPlayer: true);
        opponentPlayerUI.Update(opponent.username, opponent.avatarURL, isLocalPlayer: false);

        float slide = Game.GetDistanceForTime(Maths.Clamp01((amount - 0.5f) * 2));
        screenTransitionTransform?.AnchorMin = new Vector2(0, 1 - slide);
        screenTransitionTransform?.AnchorMax = new Vector2(1, 2 - slide);
    }
}
