/*
 * Gives one game a property for each of its named saved values and ties each to its key. The
 * constructor runs through them once, asking GetItem for plain values and GetDate for dates, with
 * the property's own name as the key. It then marks the total distance as procedural and calls
 * Reload as its last step. The properties have no setter, so each keeps the same item for the
 * inventory's lifetime and only the value inside changes. A new saved value needs both a property
 * and a line in the constructor.
 */
namespace Wendlestrut.Core;

// Each field's name is its key in players' saves: never rename one, not even to mend its spelling.
public sealed partial class Inventory
{
    public InventoryItem Version { get; }
    public InventoryItem TotalDistanceReached { get; }
    public InventoryItem LastLevelRank { get; }
    public InventoryItem CurrentGoldCheckpointsInARow { get; }
    public InventoryItem BestGoldCheckpointsInARow { get; }
    public InventoryItem GamesTotalWhenReachedLastCheckpoint { get; }
    public InventoryItem CheckpointsInCurrentWorld { get; }
    public InventoryItem Games { get; }
    public InventoryItem Coins { get; }
    public InventoryItem SelectedCharacter { get; }
    public InventoryItem CharacterUnlockCount { get; }
    public InventoryItem LastGotRepeatAtUnlockCount { get; }
    public InventoryItem RandomValueForNextCharacterUnlock { get; }
    /// <summary>
    /// Worded as a negative: when this is on, Game asks for quality level 0, otherwise for 1.
    /// </summary>
    public InventoryItem DisableShadows { get; }
    public InventoryItem RemindersEnabled { get; }
    public InventoryItem SelectedLegs { get; }
    public InventoryItem SelectedBody { get; }
    public InventoryItem SelectedHead { get; }
    /// <summary>
    /// The mixer treats this and SFXVolume as switches: it reads only their Bool, and a number
    /// between silent and full makes no difference to the loudness it sets.
    /// </summary>
    public InventoryItem MusicVolume { get; }
    public InventoryItem SFXVolume { get; }
    /// <summary>
    /// An index into Stage.Worlds, not a WorldType value; Game writes it when a new world has been
    /// unlocked.
    /// </summary>
    public InventoryItem SelectedWorldType { get; }
    public InventoryItem CurrentLanguage { get; }
    public InventoryItem BeFemale { get; }
    public SavedDate StartedPlayingAtTime { get; }
    public InventoryItem HasSeenModeSelectButton { get; }
    public SavedDate TimeOfLastAdWatch { get; }
    public SavedDate TimeOfLastRevive { get; }
    public InventoryItem RevivesUsed { get; }
    public InventoryItem ReviveOptionShowCount { get; }
    public InventoryItem LastShowedReviveOptionAtGameCount { get; }
    public InventoryItem AdsWatched { get; }
    /// <summary>
    /// Spelt differently from the similar counters for gifts and prizes further down. Each spelling
    /// is part of its key, so copy these names exactly.
    /// </summary>
    public InventoryItem WatchAdSeenCountSinceAvailable { get; }
    public SavedDate TimeOfLastInterstitial { get; }
    public SavedDate TimeOfNextFreeGift { get; }
    public InventoryItem GiftsOpened { get; }
    public InventoryItem FreeGiftSeenCountSinceAvaiable { get; }
    public InventoryItem CoinsToAwardNextGift { get; }
    public SavedDate TimeOfNextHolidayGift { get; }
    public InventoryItem HolidayGiftsOpened { get; }
    public InventoryItem BadgeCount { get; }
    public InventoryItem WinAPrizeSeenCountSinceAvaiable { get; }
    public InventoryItem WinAPrizePurchaseCount { get; }
    public InventoryItem GamesSinceShowedUploadCanvas { get; }
    public InventoryItem HolidayUnlocked { get; }
    public InventoryItem HasFiredMultiplayerUnlockedAnalyticEvent { get; }
    public InventoryItem HasTriedSignIn { get; }
    public InventoryItem TotalStepCount { get; }

    /// <summary>
    /// Internal, so only this assembly can make an inventory, and each one belongs to the stage
    /// handed in.
    /// </summary>
    internal Inventory(Stage stage)
    {
        // Set before the first lookup, because GetItem and GetDate run on an object that is still
        // being built and may need the stage.
        this.stage = stage;
        // With nameof the key follows the property, so a rename compiles without complaint yet
        // looks for the value under a new key, leaving the player's old one unread. A property
        // left out of this list would stay null.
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
        // Given -1 rather than left to the usual start, so that a value not yet chosen can be told
        // from 0.
        RandomValueForNextCharacterUnlock = GetItem(nameof(RandomValueForNextCharacterUnlock), -1);
        DisableShadows = GetItem(nameof(DisableShadows));
        RemindersEnabled = GetItem(nameof(RemindersEnabled));
        SelectedLegs = GetItem(nameof(SelectedLegs));
        SelectedBody = GetItem(nameof(SelectedBody));
        SelectedHead = GetItem(nameof(SelectedHead));
        // Both volumes start at 100 and not at zero, since the mixer silences whichever one reads
        // as false; a new player hears sound without visiting the settings.
        MusicVolume = GetItem(nameof(MusicVolume), 100);
        SFXVolume = GetItem(nameof(SFXVolume), 100);
        SelectedWorldType = GetItem(nameof(SelectedWorldType));
        // Starts at -1, which no list index can be, so an unset language is distinct from the one
        // at 0.
        CurrentLanguage = GetItem(nameof(CurrentLanguage), -1);
        BeFemale = GetItem(nameof(BeFemale));
        // Dates come from GetDate and are held as SavedDate; the property's type and the call used
        // here have to match.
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
        // The first gift is set at 100 coins before anything has been saved.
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

        // Marked before Reload, so that the reload already finds the flag in place.
        TotalDistanceReached.IsProceduralValue = true;
        // Comes last, when each property above has its item; a value looked up after this line
        // would miss this reload.
        Reload();
    }
}
