using System.Globalization;

namespace Wendlestrut.UI;

// The panels that may come between a fall and the main menu: revive, new badge and double coins.
// At most one is offered, and the first to be decided wins.
public sealed partial class MainButtons
{
    const float FirstReviveSeconds = 8;
    const float LaterReviveSeconds = 5;
    const int LongReviveOffers = 2;
    const int DoubleCoinsBaseChance = 3;
    const int DoubleCoinsSureChance = 10;
    const float CountDownVolume = 0.3f;

    public float reviveMenuTimer;
    public float totalReviveCountDownTime = 5;
    public NumericCounter? reviveMenuCounter;
    public Image? reviveMenuRadialCounter;
    public FontRenderer? reviveCost;
    public SceneObject[] reviveFromCoinsObjects = [];
    public SceneObject[] reviveFromVideoObjects = [];

    public float doubleCoinsMenuTimer;
    public float totalDoubleCoinsCountDownTime = 5;
    public NumericCounter? doubleCoinsCounter;
    public Image? doubleCoinsRadialCounter;
    public FontRenderer? doubleCoinsNumber;

    public BadgeUnlockUI badgeUnlockPreview = null!;

    Achievement? achievementOnShow;

    public bool shouldShowBadgeMenu { get; set; }

    public bool shouldShowReviveMenu
    {
        get => reviveMenuTimer > 0;
        set => reviveMenuTimer = value ? totalReviveCountDownTime : 0;
    }

    public bool shouldShowDoubleCoinsMenu
    {
        get => doubleCoinsMenuTimer > 0;
        set => doubleCoinsMenuTimer = value ? totalDoubleCoinsCountDownTime : 0;
    }

    public bool shouldShowAnyUpsellsBeforeGameOver =>
        shouldShowUploadCanvas || shouldShowReviveMenu || shouldShowDoubleCoinsMenu || shouldShowBadgeMenu;

    public int currentReviveScoreCost => GetReviveCoinCostForScore(Score.effectiveScore);

    static bool HasBeenRevived => BiPed.Instance?.numberOfRevives > 0;

    /// <summary>40 coins, and 20 more for every full 50 points past 100.</summary>
    public static int GetReviveCoinCostForScore(int score) => 40 + 20 * (Math.Max(0, score - 100) / 50);

    void ClosePanels()
    {
        totalReviveCountDownTime =
            Saved.ReviveOptionShowCount >= LongReviveOffers ? LaterReviveSeconds : FirstReviveSeconds;
        shouldShowReviveMenu = false;
        shouldShowDoubleCoinsMenu = false;
        shouldShowBadgeMenu = false;
        shouldShowUploadCanvas = false;
        shouldShowLeaderboardsCanvas = false;
    }

    void ConsiderRevive()
    {
        bool isAllowed = World.Instance.reviveRule.CanRevive || DebugOptions.ForceAlwaysShowReviveOption;
        bool hasFinished = BiPed.Instance?.deathType == BiPed.DeathType.ReachedCheckpoint;
        if (!isAllowed || hasFinished || game.IsChallengeLoaded || HasBeenRevived)
            return;

        int cost = currentReviveScoreCost;
        bool canPay = Saved.Coins >= cost;
        if (!canPay && !incentivisedAdIsReady)
            return;

        shouldShowReviveMenu = true;
        Saved.ReviveOptionShowCount.Value++;
        Saved.LastShowedReviveOptionAtGameCount.Value = Saved.Games;
        StartCountDown(reviveMenuCounter, reviveMenuTimer);
        foreach (SceneObject part in reviveFromCoinsObjects)
            part.SetActive(canPay);
        foreach (SceneObject part in reviveFromVideoObjects)
            part.SetActive(incentivisedAdIsReady);
        reviveCost?.SetActualText(cost.ToString(CultureInfo.InvariantCulture));
    }

    void ConsiderBadgeUnlock()
    {
        if (game.IsChallengeLoaded || shouldShowAnyUpsellsBeforeGameOver)
            return;
        int index = CharacterBadgeProperty.Instance.UnlockedBadgeThisGame;
        if (index < 1)
            return;

        badgeSelectMenu.overrideIndex = index;
        badgeUnlockPreview.SetBadge(index);
        achievementOnShow = CharacterBadgeProperty.Instance.badges[index].Achievement;
        shouldShowBadgeMenu = true;
    }

    // The chance, in tenths, grows with every completed mission that goes without an offer.
    void ConsiderDoubleCoins()
    {
        if (shouldShowAnyUpsellsBeforeGameOver || HasBeenRevived)
            return;
        if (!incentivisedAdIsReady || game.IsChallengeLoaded || !game.thisGame.missionCompleted)
            return;

        InventoryItem chance = Saved.GetItem("doubleCoinsChance", DoubleCoinsBaseChance)!;
        if (Dice.Range(0, DoubleCoinsSureChance) >= chance)
        {
            chance.Value++;
            return;
        }

        chance.Value = DoubleCoinsBaseChance;
        shouldShowDoubleCoinsMenu = true;
        doubleCoinsNumber?.numberToInsert = game.thisGame.coinsCollected;
        StartCountDown(doubleCoinsCounter, doubleCoinsMenuTimer);
    }

    static void StartCountDown(NumericCounter? counter, float seconds)
    {
        counter?.customDesiredValue = seconds;
        counter?.Reset();
    }

    static void RunCountDown(ref float timer, float total, bool isRunning, NumericCounter? counter, Image? dial)
    {
        if (isRunning)
            timer -= Game.unscaledDeltaTime;
        timer = MathF.Max(timer, 0);
        if (timer == 0)
            return;

        dial?.FillAmount = Maths.Clamp01(timer / total);
        if (counter is null)
            return;
        int secondsLeft = Maths.CeilToInt(timer);
        if (secondsLeft < Maths.RoundToInt(counter.customDesiredValue))
            Utils.PlayUI(GlobalReferences.Instance.reviveCountDownSound, CountDownVolume);
        counter.customDesiredValue = secondsLeft;
    }
}
