/*
 * Picks the offer buttons for the main menu after a fall. DecideOffers works out whether an advert
 * is due, ChooseOffers goes from fixed priorities down to a random draw, and CountShowings records
 * what was picked in saved counters that shape later choices. ShowOffers then switches the buttons
 * to match. The choice travels as an Offers value, so nothing on screen changes until it is
 * complete.
 */
namespace Wendlestrut.UI;

// Which of the main menu's offer buttons show after a fall, and the saved counters that pace them.
public sealed partial class MainButtons
{
    public const int CoinsEarnedFromNextAd = 20;
    public const int CoinsNeededForNextPrize = 100;

    const int GamesBeforeFirstGift = 6;
    const int FreshGiftShowings = 2;
    const int FreshAdShowings = 2;
    const int FreshPrizeShowings = 4;
    const double MinutesBetweenAds = 2.5;
    const int UnlocksBeforeBadgeOffer = 3;
    const int WorldReminderAfterDistance = 400;
    const int WorldReminderFromDistance = 501;
    const int GamesBetweenCostumeReminders = 25;
    const int UnlocksBeforeCostumeReminder = 3;

    const float AdChance = 0.33f;
    const float GiftChance = 0.5f;
    const float AffordablePrizeChance = 0.5f;
    const float DistantPrizeChance = 0.33f;

    /// <summary>Each price tier that the coins reach adds one chance in this many of a badge offer.</summary>
    const int BadgeOdds = 5;

    public MeshButton FreeGiftButton { get; set; } = null!;
    public MeshButton WatchAdButton { get; set; } = null!;
    public MeshButton WinAPrizeButton { get; set; } = null!;
    public MeshButton BuyBadgeButton { get; set; } = null!;
    public MeshButton WorldReminderButton { get; set; } = null!;
    public MeshButton CostumeReminderButton { get; set; } = null!;
    public MeshButton QuickMatchReminderButton { get; set; } = null!;

    /// <summary>
    /// Uses the saved total, not DisplayedCoins, so coins still in flight count.
    /// </summary>
    bool CanAffordPrize => Saved.Coins >= CoinsNeededForNextPrize;

    /// <summary>
    /// Reads the current offers back from the buttons themselves, so there is no second record to
    /// keep in step.
    /// </summary>
    Offers ShownOffers =>
        new()
        {
            FreeGift = FreeGiftButton.Owner.ActiveSelf,
            WatchAd = WatchAdButton.Owner.ActiveSelf,
            WinAPrize = WinAPrizeButton.Owner.ActiveSelf,
            BuyBadge = BuyBadgeButton.Owner.ActiveSelf,
            WorldReminder = WorldReminderButton.Owner.ActiveSelf,
            CostumeReminder = CostumeReminderButton.Owner.ActiveSelf,
            QuickMatch = QuickMatchReminderButton.Owner.ActiveSelf,
        };

    /// <summary>
    /// While an upsell is pending the present buttons stay, less an advert that cannot be played,
    /// and no showing is counted. Otherwise a new choice is made, with the debug options applied
    /// before the count.
    /// </summary>
    Offers DecideOffers(bool mayOfferAd)
    {
        bool isAdOnHand = mayOfferAd && IncentivisedAdIsReady;
        if (ShouldShowAnyUpsellsBeforeGameOver)
            return ShownOffers with { WatchAd = ShownOffers.WatchAd && isAdOnHand };

        ReportMultiplayerUnlockOnce();
        // An advert needs more than 2.5 minutes since the last one watched and at least one prize
        // already bought.
        bool isAdDue =
            isAdOnHand
            && Saved.TimeOfLastAdWatch.TimeSince.TotalMinutes > MinutesBetweenAds
            && Saved.WinAPrizePurchaseCount > 0;
        Offers offers = ChooseOffers(isAdDue);
        if (Stage.DebugOptions.ForceAlwaysShowAdIfAvailable && IncentivisedAdIsReady)
            offers = offers with { WatchAd = true, FreeGift = false };
        if (Stage.DebugOptions.NoEndGameButtons)
            offers = default;
        CountShowings(offers);
        return offers;
    }

    Offers ChooseOffers(bool isAdDue)
    {
        bool isGiftReady = Stage.Inventory.CanOpenNextFreeGift;
        bool isGiftFresh = isGiftReady && Saved.FreeGiftSeenCountSinceAvaiable < FreshGiftShowings;
        // Until a first gift has been opened, the gift is the only offer: nothing at 6 games, the
        // gift from 7. A newly ready gift is also shown alone for its first two showings. No
        // reminder is added in either case.
        if (isGiftFresh || Saved.GiftsOpened == 0)
            return new Offers { FreeGift = Saved.Games > GamesBeforeFirstGift };

        Offers offers;
        if (isGiftReady)
            offers = new Offers { FreeGift = true, WinAPrize = true };
        else if (isAdDue && Saved.WatchAdSeenCountSinceAvailable < FreshAdShowings)
            offers = new Offers { WatchAd = true, WinAPrize = IsAboutOneAdFromPrize };
        else
            offers = DrawOffers(isAdDue);
        return WithReminder(offers);
    }

    /// <summary>
    /// One advert pays 20 coins: 80 becomes 100 and buys a prize, while 75 becomes 95 and falls
    /// just short.
    /// </summary>
    bool IsAboutOneAdFromPrize => Saved.Coins.Value is >= 75 and <= 94;

    /// <summary>
    /// Reached only when no gift is ready, so a FreeGift drawn here shows the countdown and not a
    /// gift to open.
    /// </summary>
    Offers DrawOffers(bool isAdDue)
    {
        Offers offers = default;
        offers.WatchAd = isAdDue && Dice.Value < AdChance;
        // The gift and advert buttons are never drawn together.
        offers.FreeGift = !offers.WatchAd && Dice.Value < GiftChance;
        bool isPrizeDrawn = Dice.Value < (CanAffordPrize ? AffordablePrizeChance : DistantPrizeChance);
        // An affordable prize is certain for its first four counted showings and left to chance
        // after that.
        offers.WinAPrize =
            isPrizeDrawn || (CanAffordPrize && Saved.WinAPrizeSeenCountSinceAvaiable < FreshPrizeShowings);
        offers.BuyBadge =
            !offers.WinAPrize
            && Saved.CharacterUnlockCount >= UnlocksBeforeBadgeOffer
            && Dice.Range(0, BadgeOdds) < Stage.CharacterBadgeProperty.HighestPricePoint(Stage);
        if (offers != default)
            return offers;

        // The row is never left empty.
        if (!CanAffordPrize)
            return new Offers { FreeGift = true };
        // An even choice if a badge is affordable; otherwise any draw above 0 gives the prize.
        bool offerPrize = Dice.Value > (Stage.CharacterBadgeProperty.CanAffordBadge(Stage) ? 0.5f : 0);
        return new Offers { WinAPrize = offerPrize, BuyBadge = !offerPrize };
    }

    Offers WithReminder(Offers offers)
    {
        World world = Stage.World;
        // Needs two unlocked worlds, enough checkpoints and a distance of 501 or more. With
        // checkpoints 50 apart, 400 / 50 asks for 8 of them.
        offers.WorldReminder =
            World.NumberOfUnlockedWorlds(Stage.Worlds) >= 2
            && Saved.CheckpointsInCurrentWorld >= Utils.SafeDivide(WorldReminderAfterDistance, world.CheckpointLength)
            && world.DistanceReached >= WorldReminderFromDistance;
        if (offers.WorldReminder)
            Saved.CheckpointsInCurrentWorld.Value = 0;
        else
            offers.CostumeReminder =
                Saved.Games % GamesBetweenCostumeReminders == 0
                && Saved.CharacterUnlockCount > UnlocksBeforeCostumeReminder;
        return offers;
    }

    /// <summary>
    /// The old count is compared, so the bottom row is delayed on the first showing only. Keep |=
    /// here: it evaluates its right side even when the delay is already set, where || would skip
    /// the increment.
    /// </summary>
    void CountShowings(Offers offers)
    {
        if (offers.WinAPrize && CanAffordPrize)
            Saved.WinAPrizeSeenCountSinceAvaiable.Value++;
        if (offers.FreeGift && Stage.Inventory.CanOpenNextFreeGift)
            DelayBottomButtons |= Saved.FreeGiftSeenCountSinceAvaiable.Value++ == 0;
        if (offers.WatchAd)
            DelayBottomButtons |= Saved.WatchAdSeenCountSinceAvailable.Value++ == 0;
    }

    void ReportMultiplayerUnlockOnce()
    {
        int distance = Stage.Worlds[0].DistanceReached;
        // After more than 5 games a distance of 23 is enough; before that it takes 29.
        bool isUnlocked = (Saved.Games > 5 && distance > 22) || distance > 28;
        if (!isUnlocked || Saved.HasFiredMultiplayerUnlockedAnalyticEvent.Bool)
            return;

        // Set before the event is sent, so later calls return early.
        Saved.HasFiredMultiplayerUnlockedAnalyticEvent.Bool = true;
        WendleChallenges.AnalyticsCustomEvent(
            "multiplayer_unlocked",
            new Dictionary<string, object> { ["social_network"] = "none", ["enabled"] = WendleChallenges.IsSupported }
        );
    }

    /// <summary>
    /// Sets every offer button, so passing default hides them all. The advert button is dressed
    /// before it is switched on.
    /// </summary>
    void ShowOffers(Offers offers)
    {
        if (offers.WatchAd)
            DressWatchAdButton();
        WatchAdButton.Interactable = true;

        FreeGiftButton.Owner.SetActive(offers.FreeGift);
        WatchAdButton.Owner.SetActive(offers.WatchAd);
        WinAPrizeButton.Owner.SetActive(offers.WinAPrize);
        BuyBadgeButton.Owner.SetActive(offers.BuyBadge);
        WorldReminderButton.Owner.SetActive(offers.WorldReminder);
        CostumeReminderButton.Owner.SetActive(offers.CostumeReminder);
        QuickMatchReminderButton.Owner.SetActive(offers.QuickMatch && WendleChallenges.IsSupported);
    }

    void DressWatchAdButton()
    {
        CoinsEarned = CoinsEarnedFromNextAd;
        // The label is optional; without one the button still gets its icon and colours.
        FontRenderer? label = Utils.FindDescendant(WatchAdButton.Transform, "Text")?.Owner.Get<FontRenderer>();
        label?.SetActualText($"{Strings.EarnCoins.TranslationIn(Stage)} : {CoinsEarned}");
        WatchAdButton.Icon = Stage.References.MirelUIButtonIconAdForCoins;
        WatchAdButton.MainColor = Stage.References.MirelWatchAdButtonMainColor;
        WatchAdButton.BorderColor = Colour.White;
    }

    /// <summary>
    /// A value type: WithReminder changes its own copy, and DrawOffers can compare with default to
    /// see whether anything was drawn.
    /// </summary>
    record struct Offers(
        bool FreeGift,
        bool WatchAd,
        bool WinAPrize,
        bool BuyBadge,
        bool WorldReminder,
        bool CostumeReminder,
        bool QuickMatch
    );
}
