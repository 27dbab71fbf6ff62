namespace Wendlestrut.Core;

// Each field's name is its key in players' saves: never rename one, not even to mend its spelling.
public sealed partial class Inventory
{
    public readonly InventoryItem Version;
    public readonly InventoryItem TotalDistanceReached;
    public readonly InventoryItem LastLevelRank;
    public readonly InventoryItem CurrentGoldCheckpointsInARow;
    public readonly InventoryItem BestGoldCheckpointsInARow;
    public readonly InventoryItem GamesTotalWhenReachedLastCheckpoint;
    public readonly InventoryItem CheckpointsInCurrentWorld;
    public readonly InventoryItem Games;
    public readonly InventoryItem Coins;
    public readonly InventoryItem SelectedCharacter;
    public readonly InventoryItem CharacterUnlockCount;
    public readonly InventoryItem LastGotRepeatAtUnlockCount;
    public readonly InventoryItem RandomValueForNextCharacterUnlock;
    public readonly InventoryItem DisableShadows;
    public readonly InventoryItem RemindersEnabled;
    public readonly InventoryItem SelectedLegs;
    public readonly InventoryItem SelectedBody;
    public readonly InventoryItem SelectedHead;
    public readonly InventoryItem MusicVolume;
    public readonly InventoryItem SFXVolume;
    public readonly InventoryItem SelectedWorldType;
    public readonly InventoryItem CurrentLanguage;
    public readonly InventoryItem BeFemale;
    public readonly SavedDate StartedPlayingAtTime;
    public readonly InventoryItem HasSeenModeSelectButton;
    public readonly SavedDate TimeOfLastAdWatch;
    public readonly SavedDate TimeOfLastRevive;
    public readonly InventoryItem RevivesUsed;
    public readonly InventoryItem ReviveOptionShowCount;
    public readonly InventoryItem LastShowedReviveOptionAtGameCount;
    public readonly InventoryItem AdsWatched;
    public readonly InventoryItem WatchAdSeenCountSinceAvailable;
    public readonly SavedDate TimeOfLastInterstitial;
    public readonly SavedDate TimeOfNextFreeGift;
    public readonly InventoryItem GiftsOpened;
    public readonly InventoryItem FreeGiftSeenCountSinceAvaiable;
    public readonly InventoryItem CoinsToAwardNextGift;
    public readonly SavedDate TimeOfNextHolidayGift;
    public readonly InventoryItem HolidayGiftsOpened;
    public readonly InventoryItem BadgeCount;
    public readonly InventoryItem WinAPrizeSeenCountSinceAvaiable;
    public readonly InventoryItem WinAPrizePurchaseCount;
    public readonly InventoryItem GamesSinceShowedUploadCanvas;
    public readonly InventoryItem HolidayUnlocked;
    public readonly InventoryItem HasFiredMultiplayerUnlockedAnalyticEvent;
    public readonly InventoryItem HasTriedSignIn;
    public readonly InventoryItem TotalStepCount;

    Inventory()
    {
        Version = GetItem(nameof(Version));
        TotalDistanceReached = GetItem(nameof(TotalDistanceReached));
        LastLevelRank = GetItem(nameof(LastLevelRank));
        CurrentGoldCheckpointsInARow = GetItem(nameof(CurrentGoldCheckpointsInARow));
        BestGoldCheckpointsInARow = GetItem(nameof(BestGoldCheckpointsInARow));
        GamesTotalWhenReachedLastCheckpoint = GetItem(nameof(GamesTotalWhenReachedLastCheckpoint));
        CheckpointsInCurrentWorld = GetItem(nameof(CheckpointsInCurrentWorld));
        Games = GetItem(nameof(Games));
        Coins = GetItem(nameof(Coins));
        SelectedCharacter = GetItem(nameof(SelectedCharacter));
        CharacterUnlockCount = GetItem(nameof(CharacterUnlockCount));
        LastGotRepeatAtUnlockCount = GetItem(nameof(LastGotRepeatAtUnlockCount));
        RandomValueForNextCharacterUnlock = GetItem(nameof(RandomValueForNextCharacterUnlock), -1);
        DisableShadows = GetItem(nameof(DisableShadows));
        RemindersEnabled = GetItem(nameof(RemindersEnabled));
        SelectedLegs = GetItem(nameof(SelectedLegs));
        SelectedBody = GetItem(nameof(SelectedBody));
        SelectedHead = GetItem(nameof(SelectedHead));
        MusicVolume = GetItem(nameof(MusicVolume), 100);
        SFXVolume = GetItem(nameof(SFXVolume), 100);
        SelectedWorldType = GetItem(nameof(SelectedWorldType));
        CurrentLanguage = GetItem(nameof(CurrentLanguage), -1);
        BeFemale = GetItem(nameof(BeFemale));
        StartedPlayingAtTime = GetDate(nameof(StartedPlayingAtTime));
        HasSeenModeSelectButton = GetItem(nameof(HasSeenModeSelectButton));
        TimeOfLastAdWatch = GetDate(nameof(TimeOfLastAdWatch));
        TimeOfLastRevive = GetDate(nameof(TimeOfLastRevive));
        RevivesUsed = GetItem(nameof(RevivesUsed));
        ReviveOptionShowCount = GetItem(nameof(ReviveOptionShowCount));
        LastShowedReviveOptionAtGameCount = GetItem(nameof(LastShowedReviveOptionAtGameCount));
        AdsWatched = GetItem(nameof(AdsWatched));
        WatchAdSeenCountSinceAvailable = GetItem(nameof(WatchAdSeenCountSinceAvailable));
        TimeOfLastInterstitial = GetDate(nameof(TimeOfLastInterstitial));
        TimeOfNextFreeGift = GetDate(nameof(TimeOfNextFreeGift));
        GiftsOpened = GetItem(nameof(GiftsOpened));
        FreeGiftSeenCountSinceAvaiable = GetItem(nameof(FreeGiftSeenCountSinceAvaiable));
        CoinsToAwardNextGift = GetItem(nameof(CoinsToAwardNextGift), 100);
        TimeOfNextHolidayGift = GetDate(nameof(TimeOfNextHolidayGift));
        HolidayGiftsOpened = GetItem(nameof(HolidayGiftsOpened));
        BadgeCount = GetItem(nameof(BadgeCount));
        WinAPrizeSeenCountSinceAvaiable = GetItem(nameof(WinAPrizeSeenCountSinceAvaiable));
        WinAPrizePurchaseCount = GetItem(nameof(WinAPrizePurchaseCount));
        GamesSinceShowedUploadCanvas = GetItem(nameof(GamesSinceShowedUploadCanvas));
        HolidayUnlocked = GetItem(nameof(HolidayUnlocked));
        HasFiredMultiplayerUnlockedAnalyticEvent = GetItem(nameof(HasFiredMultiplayerUnlockedAnalyticEvent));
        HasTriedSignIn = GetItem(nameof(HasTriedSignIn));
        TotalStepCount = GetItem(nameof(TotalStepCount));

        TotalDistanceReached.IsProceduralValue = true;
        Reload();
    }
}
