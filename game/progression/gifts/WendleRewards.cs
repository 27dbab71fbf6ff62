using System.Globalization;

namespace Wendlestrut.Progression;

/// <summary>Hands over a reward: a free go on the prize machine, or coins brought by the truck.</summary>
public static class WendleRewards
{
    public static CharacterLauncherMachine? CharacterLauncher => Game.Instance.LauncherMachine;

    /// <summary>No reward service is connected, so there is nothing to start.</summary>
    public static void Initialise() { }

    public static void DEBUGClaimReward() => ClaimReward(new() { ["RewardCoins"] = 2 });

    public static void ClaimReward(Dictionary<string, object> metadata)
    {
        if (metadata.TryGetValue("freeLaunch", out object? wedge) && CharacterLauncher is { } machine)
            LaunchForFree(machine, ToInt(wedge), metadata.GetValueOrDefault("forceNewMultiplier"));
        else if (metadata.TryGetValue("RewardCoins", out object? coins))
            DeliverCoins(ToInt(coins));
    }

    static int ToInt(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    static void LaunchForFree(CharacterLauncherMachine machine, int wedge, object? newMultiplier)
    {
        var game = Game.Instance;
        if (game.IsInStickerEditor)
            game.IsInStickerEditor = false;
        else if (game.IsInCharacterSelect)
            game.IsInCharacterSelect = false;

        machine.Owner.SetActive(true);
        machine.OverrideSelection = wedge;
        if (newMultiplier != null)
            machine.NewModifier = ToInt(newMultiplier);
        game.IsInLauncherSelect = true;
        machine.LaunchWithoutSpin();
    }

    static void DeliverCoins(int coins)
    {
        var game = Game.Instance;

        // The truck comes to the end-of-run menu, so the run has to be over.
        if (!(game.HasPlayerStartedStepping && game.PlayerHasDiedThisRound))
            BiPed.Instance?.FallOver(DeathType.MenuSwap, null);

        if (game.IsInStickerEditor)
            game.IsInStickerEditor = false;
        else if (game.IsInCharacterSelect)
            game.IsInCharacterSelect = false;
        else if (game.IsInWorldSelect)
            game.SnapOutOfWorldSelect();
        else if (game.IsInLauncherSelect)
            game.IsInLauncherSelect = false;

        game.MainButtons.DeliveryTruck?.OverrideCoinAmount = coins;
        game.MainButtons.OpenFreeGift(forceOpen: true);
    }
}
