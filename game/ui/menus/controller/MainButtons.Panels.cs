/*
 * Decides after a fall which offer, if any, stands between the player and the main menu, and runs
 * the countdowns of the timed ones. ClosePanels resets the panels and picks the length of the next
 * revive countdown, so it has to come before the Consider methods. ConsiderRevive does not look
 * for an open panel, while the badge and double-coins checks give way to one, so the revive has to
 * be decided first. A timer above zero is itself the sign that its panel is wanted; RunCountDown
 * wears it down to zero, which withdraws the offer.
 */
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

    public float ReviveMenuTimer { get; set; }
    public float TotalReviveCountDownTime { get; set; } = 5;
    public NumericCounter? ReviveMenuCounter { get; set; }
    public Image? ReviveMenuRadialCounter { get; set; }
    public FontRenderer? ReviveCost { get; set; }
    public SceneObject[] ReviveFromCoinsObjects { get; set; } = [];
    public SceneObject[] ReviveFromVideoObjects { get; set; } = [];

    public float DoubleCoinsMenuTimer { get; set; }
    public float TotalDoubleCoinsCountDownTime { get; set; } = 5;
    public NumericCounter? DoubleCoinsCounter { get; set; }
    public Image? DoubleCoinsRadialCounter { get; set; }
    public FontRenderer? DoubleCoinsNumber { get; set; }

    public BadgeUnlockUI BadgeUnlockPreview { get; set; } = null!;

    Achievement? achievementOnShow;

    public bool ShouldShowBadgeMenu { get; set; }

    public bool ShouldShowReviveMenu
    {
        get => ReviveMenuTimer > 0;
        set => ReviveMenuTimer = value ? TotalReviveCountDownTime : 0;
    }

    public bool ShouldShowDoubleCoinsMenu
    {
        get => DoubleCoinsMenuTimer > 0;
        set => DoubleCoinsMenuTimer = value ? TotalDoubleCoinsCountDownTime : 0;
    }

    public bool ShouldShowAnyUpsellsBeforeGameOver =>
        ShouldShowUploadCanvas || ShouldShowReviveMenu || ShouldShowDoubleCoinsMenu || ShouldShowBadgeMenu;

    /// <summary>
    /// The steps come from integer division: a score of 149 still costs 40, 150 costs 60 and 275
    /// costs 100.
    /// </summary>
    public int CurrentReviveScoreCost => GetReviveCoinCostForScore(Stage.Score.EffectiveScore);

    bool HasBeenRevived => Stage.Player?.NumberOfRevives > 0;

    /// <summary>40 coins, and 20 more for every full 50 points past 100.</summary>
    public static int GetReviveCoinCostForScore(int score) => 40 + 20 * (Math.Max(0, score - 100) / 50);

    void ClosePanels()
    {
        // The setter of ShouldShowReviveMenu copies this total, so it must be chosen before the
        // offer: after 0 or 1 earlier offers the player gets 8 seconds, from 2 on only 5.
        TotalReviveCountDownTime =
            Saved.ReviveOptionShowCount >= LongReviveOffers ? LaterReviveSeconds : FirstReviveSeconds;
        ShouldShowReviveMenu = false;
        ShouldShowDoubleCoinsMenu = false;
        ShouldShowBadgeMenu = false;
        ShouldShowUploadCanvas = false;
        ShouldShowLeaderboardsCanvas = false;
    }

    void ConsiderRevive()
    {
        // The debug option overrides only the world's rule; a finished run, a challenge or an
        // earlier revive still rules the offer out.
        bool isAllowed = Stage.World.ReviveRule.CanRevive || Stage.DebugOptions.ForceAlwaysShowReviveOption;
        bool hasFinished = Stage.Player?.DeathType == DeathType.ReachedCheckpoint;
        if (!isAllowed || hasFinished || Game.IsChallengeLoaded || HasBeenRevived)
            return;

        int cost = CurrentReviveScoreCost;
        bool canPay = Saved.Coins >= cost;
        if (!canPay && !IncentivisedAdIsReady)
            return;

        ShouldShowReviveMenu = true;
        Saved.ReviveOptionShowCount.Value++;
        Saved.LastShowedReviveOptionAtGameCount.Value = Saved.Games;
        StartCountDown(ReviveMenuCounter, ReviveMenuTimer);
        // Coins and video are judged separately, so both ways to pay can show at once; the check
        // above guarantees at least one.
        foreach (SceneObject part in ReviveFromCoinsObjects)
            part.SetActive(canPay);
        foreach (SceneObject part in ReviveFromVideoObjects)
            part.SetActive(IncentivisedAdIsReady);
        ReviveCost?.SetActualText(cost.ToString(CultureInfo.InvariantCulture));
    }

    void ConsiderBadgeUnlock()
    {
        if (Game.IsChallengeLoaded || ShouldShowAnyUpsellsBeforeGameOver)
            return;
        // An index of 0 or below counts as nothing to announce.
        int index = Stage.CharacterBadgeProperty.UnlockedBadgeThisGame(Stage);
        if (index < 1)
            return;

        BadgeSelectMenu.OverrideIndex = index;
        BadgeUnlockPreview.SetBadge(index);
        achievementOnShow = Stage.CharacterBadgeProperty.Badges[index].Achievement(Stage);
        ShouldShowBadgeMenu = true;
    }

    // The chance, in tenths, grows with every completed mission that goes without an offer.
    void ConsiderDoubleCoins()
    {
        if (ShouldShowAnyUpsellsBeforeGameOver || HasBeenRevived)
            return;
        if (!IncentivisedAdIsReady || Game.IsChallengeLoaded || !Game.ThisGame.MissionCompleted)
            return;

        InventoryItem chance = Saved.GetItem("doubleCoinsChance", DoubleCoinsBaseChance)!;
        // With a chance of 3, a roll of 0, 1 or 2 makes the offer, and a higher one raises the
        // chance to 4 for next time. Games turned away by the checks above neither roll nor raise
        // it.
        if (Dice.Range(0, DoubleCoinsSureChance) >= chance)
        {
            chance.Value++;
            return;
        }

        chance.Value = DoubleCoinsBaseChance;
        ShouldShowDoubleCoinsMenu = true;
        DoubleCoinsNumber?.NumberToInsert = Game.ThisGame.CoinsCollected;
        StartCountDown(DoubleCoinsCounter, DoubleCoinsMenuTimer);
    }

    static void StartCountDown(NumericCounter? counter, float seconds)
    {
        counter?.CustomDesiredValue = seconds;
        counter?.Reset();
    }

    /// <summary>Runs a timer down while the buttons are in place and shows what is left; gives the timer back.</summary>
    float RunCountDown(float timer, float total, bool isRunning, NumericCounter? counter, Image? dial)
    {
        // While not running, the time stands still but the dial and number are still refreshed.
        if (isRunning)
            timer -= Stage.GameState.UnscaledDeltaTime;
        timer = MathF.Max(timer, 0);
        if (timer == 0)
            return timer;

        dial?.FillAmount = Maths.Clamp01(timer / total);
        if (counter is null)
            return timer;
        int secondsLeft = Maths.CeilToInt(timer);
        // Rounding up makes this true once per whole second: counting from 8, a timer of 7.9 still
        // reads 8 and is silent, 7.0 reads 7 and sounds, and storing that 7 below keeps it quiet
        // until 6.
        if (secondsLeft < Maths.RoundToInt(counter.CustomDesiredValue))
            Utils.PlayUI(Stage, Stage.References.ReviveCountDownSound, CountDownVolume);
        counter.CustomDesiredValue = secondsLeft;
        return timer;
    }
}
