using System.Runtime.CompilerServices;

namespace Wendlestrut.UI;

/// <summary>The translation keys that code and scenes use by name. Each is named as its key.</summary>
public static class Strings
{
    /// <summary>The keys to choose from when authoring. It stands first: the keys below add themselves to it.</summary>
    public static readonly List<string> ChoosableTranslationKeys = [" - ", "???"];

    public static readonly TranslationReference WinAPrize = Key();
    public static readonly TranslationReference TutorialText = Key();
    public static readonly TranslationReference TutorialTextHold = Key();
    public static readonly TranslationReference TutorialTextHoldNotTooMuch = Key();
    public static readonly TranslationReference TutorialTextCrack = Key();
    public static readonly TranslationReference Credits = Key();
    public static readonly TranslationReference PrivacyPolicy = Key();
    public static readonly TranslationReference Faster = Key();
    public static readonly TranslationReference CoinsToGo = Key();
    public static readonly TranslationReference NewBest = Key();
    public static readonly TranslationReference BestScore = Key();
    public static readonly TranslationReference BestScoreTimed = Key();
    public static readonly TranslationReference EarnCoins = Key();
    public static readonly TranslationReference OtherPlayerTopScoreFormat = Key();
    public static readonly TranslationReference CoinsEarnedFromAd = Key();
    public static readonly TranslationReference SpecialDelivery = Key();
    public static readonly TranslationReference SpecialDeliveryReadyIn = Key();
    public static readonly TranslationReference YouGotNCoins = Key();
    public static readonly TranslationReference CharacterAmountUnlockedFormating = Key();
    public static readonly TranslationReference NewPieceUnlocked = Key();
    public static readonly TranslationReference GotSamePiece = Key();
    public static readonly TranslationReference DeliveryReadyNotification = Key();
    public static readonly TranslationReference Checkpoint = Key();
    public static readonly TranslationReference ComboPointsFormat = Key();
    public static readonly TranslationReference NumberOfCoinsEarned = Key();
    public static readonly TranslationReference Start = Key();
    public static readonly TranslationReference Combo = Key();
    public static readonly TranslationReference Settings = Key();
    public static readonly TranslationReference NearbyScoreIsOn = Key();
    public static readonly TranslationReference NearbyScoreGot = Key();
    public static readonly TranslationReference TweetTextLowScore = Key();
    public static readonly TranslationReference TweetTextHighScore = Key();
    public static readonly TranslationReference TweetTextOkayScore = Key();
    public static readonly TranslationReference TweetTextBestScore = Key();
    public static readonly TranslationReference RarityUncommon = Key();
    public static readonly TranslationReference RarityRare = Key();
    public static readonly TranslationReference DisableShadows = Key();
    public static readonly TranslationReference CheckpointChallengeCheckpointText = Key();
    public static readonly TranslationReference RaceModeFinish = Key();
    public static readonly TranslationReference DefaultLocalPlayerName = Key();
    public static readonly TranslationReference DefaultOpponentPlayerName = Key();
    public static readonly TranslationReference QuickMatchButtonText = Key();
    public static readonly TranslationReference Language = Key();
    public static readonly TranslationReference LocaleLanguageName = Key();
    public static readonly TranslationReference Ok = Key();
    public static readonly TranslationReference Cancel = Key();
    public static readonly TranslationReference ShareGif = Key();
    public static readonly TranslationReference FailedToUploadGIF = Key();
    public static readonly TranslationReference GenericCheckConnectionMessage = Key();
    public static readonly TranslationReference AppStoreDescription = Key();
    public static readonly TranslationReference AppStoreName = Key();
    public static readonly TranslationReference AppStoreKeywords = Key();
    public static readonly TranslationReference GooglePlayDescription = Key();
    public static readonly TranslationReference GooglePlayLocaleIds = Key();
    public static readonly TranslationReference GooglePlayShortDescription = Key();
    public static readonly TranslationReference GooglePlayYoutubeVideo = Key();
    public static readonly TranslationReference ChallengeCheckpointReplacement = Key();
    public static readonly TranslationReference ChallengeCheckpointReplacementSetScore = Key();
    public static readonly TranslationReference PresentTime = Key("Present_Time");
    public static readonly TranslationReference NextGift = Key("Next_Gift");
    public static readonly TranslationReference TermsOfService = Key();
    public static readonly TranslationReference ActivityStartStrReward = Key("ActivityStartStr_Reward");
    public static readonly TranslationReference ActivityStartStrStep = Key("ActivityStartStr_Step");
    public static readonly TranslationReference ActivityStartStrTime = Key("ActivityStartStr_Time");
    public static readonly TranslationReference ActivityProcessStrStep = Key("ActivityProcessStr_Step");
    public static readonly TranslationReference ActivityProcessStrTime = Key("ActivityProcessStr_Time");
    public static readonly TranslationReference ActivityReviveTitleStep = Key("ActivityReviveTitle_Step");
    public static readonly TranslationReference ActivityReviveTitleTime = Key("ActivityReviveTitle_Time");
    public static readonly TranslationReference ActivityReviveContentStep = Key("ActivityReviveContent_Step");
    public static readonly TranslationReference ActivityReviveContentTime = Key("ActivityReviveContent_Time");
    public static readonly TranslationReference ReviveTitle = Key();
    public static readonly TranslationReference ActivityReviveTitleDead = Key("ActivityReviveTitle_Dead");
    public static readonly TranslationReference ActivityPlayCount = Key();
    public static readonly TranslationReference ActivityAdForPlayCount = Key();
    public static readonly TranslationReference LeftDays = Key();
    public static readonly TranslationReference MirelFireFigherText3 = Key();
    public static readonly TranslationReference MirelFireFigherText2 = Key();
    public static readonly TranslationReference StartGame = Key();

    // A key is its member's name, but where the tables' key is older than the member's C# name: that one is given.
    static TranslationReference Key([CallerMemberName] string name = "")
    {
        ChoosableTranslationKeys.Add(name);
        return new TranslationReference(name, allowCreation: true);
    }
}
