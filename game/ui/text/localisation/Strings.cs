/*
 * Creates one shared TranslationReference for each text that code asks for by name, and gathers
 * the same keys into a list for authoring. The initialisers run in the order written when the
 * class is first used, and each calls Key, which records the key and wraps it. No text is looked
 * up here: that happens when a reference is asked for its translation in a particular Stage. The
 * references are shared by every game, while the language, and any key the table lacks, belong to
 * the game that asks.
 */
using System.Runtime.CompilerServices;

namespace Wendlestrut.UI;

/// <summary>The translation keys that code and scenes use by name. Each is named as its key.</summary>
public static class Strings
{
    // It stands first, so that it is made before the keys below add themselves to it; nothing adds to it after that.
    static readonly List<string> Choosable = [" - ", "???"];

    /// <summary>The keys to choose from when authoring.</summary>
    public static IReadOnlyList<string> ChoosableTranslationKeys => Choosable;

    /// <summary>
    /// The compiler passes the property's own name to Key, here "WinAPrize". Renaming a member
    /// without an explicit key therefore changes which text it finds, although everything still
    /// compiles.
    /// </summary>
    public static TranslationReference WinAPrize { get; } = Key();
    /// <summary>
    /// This key is also a prefix of the ones below it, so
    /// Translations.TranslatedKeysStartingWith("TutorialText") returns those as well, where they
    /// are translated.
    /// </summary>
    public static TranslationReference TutorialText { get; } = Key();
    public static TranslationReference TutorialTextHold { get; } = Key();
    public static TranslationReference TutorialTextHoldNotTooMuch { get; } = Key();
    public static TranslationReference TutorialTextCrack { get; } = Key();
    public static TranslationReference Credits { get; } = Key();
    public static TranslationReference PrivacyPolicy { get; } = Key();
    public static TranslationReference Faster { get; } = Key();
    public static TranslationReference CoinsToGo { get; } = Key();
    public static TranslationReference NewBest { get; } = Key();
    public static TranslationReference BestScore { get; } = Key();
    public static TranslationReference BestScoreTimed { get; } = Key();
    public static TranslationReference EarnCoins { get; } = Key();
    public static TranslationReference OtherPlayerTopScoreFormat { get; } = Key();
    public static TranslationReference CoinsEarnedFromAd { get; } = Key();
    public static TranslationReference SpecialDelivery { get; } = Key();
    public static TranslationReference SpecialDeliveryReadyIn { get; } = Key();
    public static TranslationReference YouGotNCoins { get; } = Key();
    /// <summary>
    /// The spelling is part of the key and has to match the table letter for letter.
    /// </summary>
    public static TranslationReference CharacterAmountUnlockedFormating { get; } = Key();
    public static TranslationReference NewPieceUnlocked { get; } = Key();
    public static TranslationReference GotSamePiece { get; } = Key();
    public static TranslationReference DeliveryReadyNotification { get; } = Key();
    public static TranslationReference Checkpoint { get; } = Key();
    public static TranslationReference ComboPointsFormat { get; } = Key();
    public static TranslationReference NumberOfCoinsEarned { get; } = Key();
    public static TranslationReference Start { get; } = Key();
    public static TranslationReference Combo { get; } = Key();
    public static TranslationReference Settings { get; } = Key();
    public static TranslationReference NearbyScoreIsOn { get; } = Key();
    public static TranslationReference NearbyScoreGot { get; } = Key();
    public static TranslationReference TweetTextLowScore { get; } = Key();
    public static TranslationReference TweetTextHighScore { get; } = Key();
    public static TranslationReference TweetTextOkayScore { get; } = Key();
    public static TranslationReference TweetTextBestScore { get; } = Key();
    public static TranslationReference RarityUncommon { get; } = Key();
    public static TranslationReference RarityRare { get; } = Key();
    public static TranslationReference DisableShadows { get; } = Key();
    public static TranslationReference CheckpointChallengeCheckpointText { get; } = Key();
    public static TranslationReference RaceModeFinish { get; } = Key();
    public static TranslationReference DefaultLocalPlayerName { get; } = Key();
    public static TranslationReference DefaultOpponentPlayerName { get; } = Key();
    public static TranslationReference QuickMatchButtonText { get; } = Key();
    public static TranslationReference Language { get; } = Key();
    public static TranslationReference LocaleLanguageName { get; } = Key();
    public static TranslationReference Ok { get; } = Key();
    public static TranslationReference Cancel { get; } = Key();
    public static TranslationReference ShareGif { get; } = Key();
    /// <summary>
    /// Keys are compared with regard to case, so the capitals here and the small letters in
    /// ShareGif both matter; making them alike would change a key.
    /// </summary>
    public static TranslationReference FailedToUploadGIF { get; } = Key();
    public static TranslationReference GenericCheckConnectionMessage { get; } = Key();
    public static TranslationReference AppStoreDescription { get; } = Key();
    public static TranslationReference AppStoreName { get; } = Key();
    public static TranslationReference AppStoreKeywords { get; } = Key();
    public static TranslationReference GooglePlayDescription { get; } = Key();
    public static TranslationReference GooglePlayLocaleIds { get; } = Key();
    public static TranslationReference GooglePlayShortDescription { get; } = Key();
    public static TranslationReference GooglePlayYoutubeVideo { get; } = Key();
    public static TranslationReference ChallengeCheckpointReplacement { get; } = Key();
    public static TranslationReference ChallengeCheckpointReplacementSetScore { get; } = Key();
    /// <summary>
    /// An explicit argument replaces the member's name, so this looks up "Present_Time". Without it
    /// the search would be for "PresentTime", a different key.
    /// </summary>
    public static TranslationReference PresentTime { get; } = Key("Present_Time");
    public static TranslationReference NextGift { get; } = Key("Next_Gift");
    public static TranslationReference TermsOfService { get; } = Key();
    /// <summary>
    /// Nothing checks these literals against the table when the program is built or started. A
    /// mistyped one shows up only as an untranslated text on screen.
    /// </summary>
    public static TranslationReference ActivityStartStrReward { get; } = Key("ActivityStartStr_Reward");
    public static TranslationReference ActivityStartStrStep { get; } = Key("ActivityStartStr_Step");
    public static TranslationReference ActivityStartStrTime { get; } = Key("ActivityStartStr_Time");
    public static TranslationReference ActivityProcessStrStep { get; } = Key("ActivityProcessStr_Step");
    public static TranslationReference ActivityProcessStrTime { get; } = Key("ActivityProcessStr_Time");
    public static TranslationReference ActivityReviveTitleStep { get; } = Key("ActivityReviveTitle_Step");
    public static TranslationReference ActivityReviveTitleTime { get; } = Key("ActivityReviveTitle_Time");
    public static TranslationReference ActivityReviveContentStep { get; } = Key("ActivityReviveContent_Step");
    public static TranslationReference ActivityReviveContentTime { get; } = Key("ActivityReviveContent_Time");
    /// <summary>
    /// Unlike its neighbours, this key has no underscore and is simply the member's name.
    /// </summary>
    public static TranslationReference ReviveTitle { get; } = Key();
    public static TranslationReference ActivityReviveTitleDead { get; } = Key("ActivityReviveTitle_Dead");
    public static TranslationReference ActivityPlayCount { get; } = Key();
    public static TranslationReference ActivityAdForPlayCount { get; } = Key();
    public static TranslationReference LeftDays { get; } = Key();
    /// <summary>
    /// The number is part of the key and implies no order: this one is declared, and so listed for
    /// authoring, before the one ending in 2.
    /// </summary>
    public static TranslationReference MirelFireFigherText3 { get; } = Key();
    public static TranslationReference MirelFireFigherText2 { get; } = Key();
    public static TranslationReference StartGame { get; } = Key();

    // A key is its member's name, but where the tables' key is older than the member's C# name: that one is given.
    static TranslationReference Key([CallerMemberName] string name = "")
    {
        // Keys are listed in the order of their declarations, after the two fixed entries, so
        // WinAPrize stands at index 2. Duplicates are not filtered: two members with one key would
        // list it twice.
        Choosable.Add(name);
        // With creation allowed, a key that the table lacks still gets a place in the asking
        // game's Translations, after the table's own. If the table has 80 keys and the game has
        // added none, the first missing key gets index 80, and in English Faster would read
        // "Untranslated English Faster". Such a place is not remembered by the reference, since it
        // holds for that game alone.
        return new TranslationReference(name, allowCreation: true);
    }
}
