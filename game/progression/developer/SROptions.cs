/*
 * Gives the developer panel a flat set of members that act on one stage. Most properties pass
 * straight through to stage.DebugOptions and keep no copy, while the methods change saved values
 * in the inventory or call the stage's services. PanelEntry finds the public members by
 * reflection, so a new public property or parameterless method appears in the panel without being
 * registered, and helpers must stay private to be left out.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Progression;

/// <summary>What the developer panel lists: each property is an option and each method an action, in this order.</summary>
// The panel lists the properties and methods by reflection, which keeps them in a trimmed program.
[DynamicallyAccessedMembers(
    DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicMethods
)]
public class SROptions(Stage stage) : INotifyPropertyChanged
{
    const string Ads = "Ads";
    const string HubDebugToggle = "Screens/Canvas/qa_menu/debug_container/debug_toggle_menu_content";

    /// <summary>
    /// Held in this object, not in stage.DebugOptions, so it starts as true with each new
    /// SROptions.
    /// </summary>
    public bool IsQZDebugButtonShowing { get; set; } = true;

    public event PropertyChangedEventHandler? PropertyChanged;

    public bool ForceAlwaysShowAdIfAvailable
    {
        get => stage.DebugOptions.ForceAlwaysShowAdIfAvailable;
        set => stage.DebugOptions.ForceAlwaysShowAdIfAvailable = value;
    }

    public bool ForceDontDrawBackground
    {
        get => stage.DebugOptions.ForceDontDrawBackground;
        set => stage.DebugOptions.ForceDontDrawBackground = value;
    }

    public int ForcedCameraAngle
    {
        get => stage.DebugOptions.ForcedCameraAngle;
        set => stage.DebugOptions.ForcedCameraAngle = value;
    }

    public bool Force9x16AspectRatio
    {
        get => stage.DebugOptions.Force9x16AspectRatio;
        set => stage.DebugOptions.Force9x16AspectRatio = value;
    }

    public bool AllowFirstPerson
    {
        get => stage.DebugOptions.AllowFirstPerson;
        set => stage.DebugOptions.AllowFirstPerson = value;
    }

    public bool ForceAlwaysShowReviveOption
    {
        get => stage.DebugOptions.ForceAlwaysShowReviveOption;
        set => stage.DebugOptions.ForceAlwaysShowReviveOption = value;
    }

    public bool PoorDevice
    {
        get => stage.DebugOptions.PoorDevice;
        set => stage.DebugOptions.PoorDevice = value;
    }

    public bool PostProcessing
    {
        get => stage.DebugOptions.PostProcessing;
        set => stage.DebugOptions.PostProcessing = value;
    }

    public bool AllowCameraChange
    {
        get => stage.DebugOptions.AllowCameraChange;
        set => stage.DebugOptions.AllowCameraChange = value;
    }

    public bool AllowMusic
    {
        get => stage.DebugOptions.AllowMusic;
        set => stage.DebugOptions.AllowMusic = value;
    }

    public bool Invincible
    {
        get => stage.DebugOptions.Invincible;
        set => stage.DebugOptions.Invincible = value;
    }

    public bool Slomo
    {
        get => stage.DebugOptions.Slomo;
        set => stage.DebugOptions.Slomo = value;
    }

    public bool SuperSlomo
    {
        get => stage.DebugOptions.SuperSlomo;
        set => stage.DebugOptions.SuperSlomo = value;
    }

    public bool ShowMusicDebug
    {
        get => stage.DebugOptions.ShowMusicDebug;
        set => stage.DebugOptions.ShowMusicDebug = value;
    }

    public bool NoEndGameButtons
    {
        get => stage.DebugOptions.NoEndGameButtons;
        set => stage.DebugOptions.NoEndGameButtons = value;
    }

    public int ForceDeathText
    {
        get => stage.DebugOptions.ForceDeathText;
        set
        {
            stage.DebugOptions.ForceDeathText = value;
            // CurrentForcedDeathText is computed from this index, so its listeners are told here;
            // the event is raised even when the same number is set again.
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(CurrentForcedDeathText)));
        }
    }

    public int WorldTypeForChallengeTest
    {
        get => stage.DebugOptions.WorldTypeForChallengeTest;
        // Both ends are allowed, giving WorldCount + 1 settings. Stepping down from 0 stays at 0,
        // and stepping up from WorldCount stays there.
        set => stage.DebugOptions.WorldTypeForChallengeTest = Math.Clamp(value, 0, Leaderboards.WorldCount);
    }

    /// <summary>
    /// Uses ForceDeathText as a zero-based index into the matching translation keys. A negative
    /// index or one past the end finds no key and gives the dash, so the index itself needs no
    /// clamping.
    /// </summary>
    public string CurrentForcedDeathText =>
        stage.Translations.TranslatedKeysStartingWith("DeathPhrase").ElementAtOrDefault(ForceDeathText) is { } key
            ? new TranslationReference(key).TranslationIn(stage)
            : " - ";

    /// <summary>
    /// Has no setter, so the panel shows the number but hides the buttons that would step it.
    /// </summary>
    public int NumberOfGames => Saved.Games.Value;

    Inventory Saved => stage.Inventory;

    /// <summary>
    /// A missing character yields three nulls and a missing part yields one; OfType drops them, so
    /// callers get only real slices.
    /// </summary>
    IEnumerable<CharacterSliceProperties> AllSlices =>
        stage
            .References.Characters.SelectMany(character =>
                new CharacterSliceProperties?[] { character?.Head, character?.Body, character?.Legs }
            )
            .OfType<CharacterSliceProperties>();

    public void ResetProgress() => stage.Inventory.DeleteAll();

    public void Give100Coins() => Saved.Coins.Value += 100;

    public void ResetGamesCount() => Saved.Games.Value = 0;

    /// <summary>
    /// Flips the flag first, then looks for the image. Each lookup may fail, for instance when the
    /// named scene is not found, and then only the flag changes.
    /// </summary>
    public void ToggleQZDebugButton()
    {
        IsQZDebugButtonShowing = !IsQZDebugButtonShowing;
        var toggle = stage.Scenes.FindByName("korvanePlusLogin")?.Transform.Find(HubDebugToggle)?.Owner.Get<Image>();
        // The shown state is red with an alpha of 50 / 255, about 0.2, so what lies beneath stays
        // visible; the hidden state is fully clear.
        toggle?.Colour = IsQZDebugButtonShowing ? new Colour(1, 0, 0, 50 / 255f) : Colour.Clear;
    }

    public void UnlockAllCostumes()
    {
        foreach (var slice in AllSlices)
            slice.Unlock(stage);
    }

    /// <summary>
    /// Writes 0 straight into each slice's saved value, whereas UnlockAllCostumes goes through the
    /// slice's own Unlock.
    /// </summary>
    public void LockAllCostumes()
    {
        foreach (var slice in AllSlices)
            slice.UnlockedValue(stage).Value = 0;
    }

    [Category(Ads)]
    public void AdsTestSuite() => stage.WendleAds.TestSuite();

    public void MakeNextDeliveryAvailable() => MoveNextDelivery(TimeSpan.Zero);

    public void MakeNextDeliveryAvailableIn10Seconds() => MoveNextDelivery(TimeSpan.FromSeconds(10));

    /// <summary>
    /// Makes the last advert count as watched an hour ago, instead of clearing the record.
    /// </summary>
    [Category(Ads)]
    public void MakeNextAdAvailable() => Saved.TimeOfLastAdWatch.TimeSince = TimeSpan.FromHours(1);

    public void SetWindowToCaptureSize()
    {
        Force9x16AspectRatio = true;
        stage.Screen.Resize(1440, 1920, fullScreen: true);
    }

    public void CycleLanguage() => stage.Translations.CycleLanguage();

    /// <summary>
    /// Does nothing unless the player has died in this round, and also nothing when the stage has
    /// no player.
    /// </summary>
    public void ResurrectPlayer()
    {
        if (stage.Game.PlayerHasDiedThisRound)
            stage.Player?.StartRevive();
    }

    public void DistancePlus100() => MoveAlong(100);

    public void DistanceMinus100() => MoveAlong(-100);

    /// <summary>
    /// An active mission blocks this, so a running mission is not disturbed by a new stand.
    /// </summary>
    public void SpawnMissionStand()
    {
        if (!stage.Mission.HasActiveMission)
            MissionStand.ResetScene(stage, Vector3.Zero, spawnAtNextCP: false);
    }

    public void CompleteMission() => stage.Mission.ForceComplete();

    public void TestChallenge() => stage.WendleChallenges.DebugTestChallenge();

    public void TestReward() => WendleRewards.DEBUGClaimReward(stage);

    /// <summary>
    /// Makes the next gift due now and clears both counters, so the calendar starts from the
    /// beginning; ProgressAdventDay moves only the time and keeps what was opened.
    /// </summary>
    public void ResetAdventCalendar()
    {
        Saved.TimeOfNextHolidayGift.SetToNow();
        Saved.HolidayGiftsOpened.Value = 0;
        Saved.HolidayUnlocked.Value = 0;
    }

    public void ProgressAdventDay() => Saved.TimeOfNextHolidayGift.SetToNow();

    /// <summary>
    /// The result of ShowIncentivised is dropped here, so the panel does not report that no advert
    /// was available.
    /// </summary>
    [Category(Ads)]
    public void TestRewardedVideoAd() => stage.WendleAds.ShowIncentivised();

    [Category(Ads)]
    public void TestInterstitialVideoAd() => stage.WendleAds.ShowInterstitial();

    public void TestStarterPromo() { }

    public void TestRetainedPromo() { }

    public void TriggerCapsuleReward() => stage.Game.LauncherMachine.GiveCapsulePrize();

    /// <summary>
    /// Only moves a delivery time that already exists; if none has been set, it stays unset and
    /// both delivery actions do nothing.
    /// </summary>
    void MoveNextDelivery(TimeSpan fromNow)
    {
        if (Saved.TimeOfNextFreeGift.HasBeenSet)
            Saved.TimeOfNextFreeGift.TimeUntil = fromNow;
    }

    /// <summary>
    /// Saves the new distance before reloading the scene, and never goes below 0: from 40, a step
    /// of -100 gives 0, not -60.
    /// </summary>
    void MoveAlong(int distance)
    {
        Saved.DistanceReached.Value = Math.Max(0, Saved.DistanceReached.Value + distance);
        stage.Game.ReloadScene();
    }
}
