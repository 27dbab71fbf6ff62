/*
 * Turns a reward's metadata into something the player sees. ClaimReward reads the dictionary and
 * takes one of two paths, a launch of the prize machine or a coin delivery. Both paths switch off
 * certain open menus, then set what the reward consists of, and start the machine or open the gift
 * last. The class keeps no state; everything it changes belongs to the stage's game.
 */
using System.Globalization;

namespace Wendlestrut.Progression;

/// <summary>Hands over a reward: a free go on the prize machine, or coins brought by the truck.</summary>
public static class WendleRewards
{
    public static CharacterLauncherMachine? CharacterLauncher(Stage stage) => stage.Game.LauncherMachine;

    /// <summary>No reward service is connected, so there is nothing to start.</summary>
    public static void Initialise() { }

    public static void DEBUGClaimReward(Stage stage) => ClaimReward(stage, new() { ["RewardCoins"] = 2 });

    /// <summary>
    /// One reward is given per call, and a free launch wins over coins. If the stage has no
    /// launcher machine, a "freeLaunch" entry is passed over and "RewardCoins" is tried instead;
    /// with neither, nothing happens.
    /// </summary>
    public static void ClaimReward(Stage stage, Dictionary<string, object> metadata)
    {
        if (metadata.TryGetValue("freeLaunch", out object? wedge) && CharacterLauncher(stage) is { } machine)
            LaunchForFree(stage, machine, ToInt(wedge), metadata.GetValueOrDefault("forceNewMultiplier"));
        else if (metadata.TryGetValue("RewardCoins", out object? coins))
            DeliverCoins(stage, ToInt(coins));
    }

    /// <summary>
    /// Accepts any boxed number or numeric text; text that is not a number throws.
    /// </summary>
    static int ToInt(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    static void LaunchForFree(Stage stage, CharacterLauncherMachine machine, int wedge, object? newMultiplier)
    {
        var game = stage.Game;
        if (game.IsInStickerEditor)
            game.IsInStickerEditor = false;
        else if (game.IsInCharacterSelect)
            game.IsInCharacterSelect = false;

        machine.Owner.SetActive(true);
        // The choice must be in place before LaunchWithoutSpin starts the machine at the end of
        // this method.
        machine.OverrideSelection = wedge;
        if (newMultiplier != null)
            machine.NewModifier = ToInt(newMultiplier);
        game.IsInLauncherSelect = true;
        machine.LaunchWithoutSpin();
    }

    static void DeliverCoins(Stage stage, int coins)
    {
        var game = stage.Game;

        // The truck comes to the end-of-run menu, so the run has to be over.
        if (!(game.HasPlayerStartedStepping && game.PlayerHasDiedThisRound))
            stage.Player?.FallOver(DeathType.MenuSwap, null);

        if (game.IsInStickerEditor)
            game.IsInStickerEditor = false;
        else if (game.IsInCharacterSelect)
            game.IsInCharacterSelect = false;
        else if (game.IsInWorldSelect)
            game.SnapOutOfWorldSelect();
        else if (game.IsInLauncherSelect)
            game.IsInLauncherSelect = false;

        // Set before the gift is opened, so that the delivery starts with the right amount.
        // Without a truck the amount is dropped and the gift opens all the same.
        game.MainButtons.DeliveryTruck?.OverrideCoinAmount = coins;
        game.MainButtons.OpenFreeGift(forceOpen: true);
    }
}
