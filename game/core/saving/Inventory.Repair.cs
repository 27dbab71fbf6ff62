namespace Wendlestrut.Core;

// A save may have been edited, damaged, or written while the clock was wrong.
public sealed partial class Inventory
{
    // Far beyond honest play, and far enough below the integer limit that awards cannot overflow.
    const int MostOfAnything = 999_999_999;

    // Every coin of a gift flies by itself.
    const int MostCoinsInAGift = 500;

    void Repair()
    {
        InventoryItem[] counts =
        [
            Coins,
            Games,
            TotalStepCount,
            CurrentGoldCheckpointsInARow,
            CheckpointsInCurrentWorld,
            CharacterUnlockCount,
            RevivesUsed,
            ReviveOptionShowCount,
            AdsWatched,
            WatchAdSeenCountSinceAvailable,
            GiftsOpened,
            FreeGiftSeenCountSinceAvaiable,
            WinAPrizeSeenCountSinceAvaiable,
            WinAPrizePurchaseCount,
            GamesSinceShowedUploadCanvas,
        ];
        foreach (InventoryItem count in counts)
            count.KeepWithin(0, MostOfAnything);

        CoinsToAwardNextGift.KeepWithin(1, MostCoinsInAGift);
        TimeOfLastAdWatch.KeepInPast();
    }
}
