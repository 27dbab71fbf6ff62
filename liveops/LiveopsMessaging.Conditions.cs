using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Korvane.Liveops.Messaging;

public sealed partial class LiveopsMessaging
{
    readonly HashSet<string> games = [];
    bool cacheGamesValid;
    int randomPercentile = -1;

    /// <summary>Whether every condition holds; the first that fails ends the test. An empty list holds.</summary>
    public bool CheckConditions(
        List<Condition> conditions,
        PlacementInstance? instance = null,
        int currentTime = 0,
        int timeStampLastShown = 0,
        int realtimeSinceStartup = 0,
        int timesTriggered = 0,
        int timesTriggeredBoot = 0
    )
    {
        foreach (Condition condition in conditions)
        {
            bool global = condition.CooldownType == Condition.CooldownScope.Global;
            bool passes = condition.Type switch
            {
                Condition.Test.Cooldown => global
                    ? SinceOver(currentTime, timeStampLastShown, condition.ConstantInt)
                    : instance is null || SinceOver(currentTime, instance.TimeStampLastShown, condition.ConstantInt),
                Condition.Test.CooldownTimesTriggered => global
                    ? CountReached(timesTriggered, condition.ConstantInt)
                    : instance is null || CountReached(instance.TimesTriggeredCooldown, condition.ConstantInt),
                Condition.Test.CooldownTimesTriggeredBoot => global
                    ? CountReached(timesTriggeredBoot, condition.ConstantInt)
                    : instance is null || CountReached(instance.TimesTriggeredDaily, condition.ConstantInt),
                Condition.Test.CooldownBoot => realtimeSinceStartup > condition.ConstantInt,
                Condition.Test.CooldownFirstTrigger => currentTime - (instance?.TimeStampFirstTriggered ?? 0)
                    > condition.ConstantInt,
                Condition.Test.CompareGreaterEqual => GetValue(condition) is { } x && x >= condition.ConstantInt,
                Condition.Test.CompareRange => GetValue(condition) is { } x
                    && x >= condition.ConstantInt
                    && x < condition.Constant1Int,
                Condition.Test.CompareAny => AnyListed(condition) == true,
                Condition.Test.CompareNone => AnyListed(condition) == false,
                _ => false,
            };
            if (!passes)
                return false;
        }
        return true;
    }

    // A time or count of 0 means it never happened, which passes; a missing constant then fails the test.
    static bool SinceOver(int now, int last, int? seconds) => last == 0 || now - last > seconds;

    static bool CountReached(int count, int? least) => count == 0 || count >= least;

    /// <summary>The quantity a comparison reads; null when a custom value is no whole number.</summary>
    int? GetValue(Condition condition) =>
        condition.Value switch
        {
            Condition.Quantity.PlayedDay => Options.GetPlayedDay!(),
            Condition.Quantity.RandomPercentile => GetRandomPercentile(),
            Condition.Quantity.MatchesPlayed => Options.GetPlayedGames!(),
            Condition.Quantity.Custom => int.TryParse(
                CustomValue(condition.CustomKey),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out int number
            )
                ? number
                : null,
            _ => 0,
        };

    // Null when the condition's quantity cannot be listed, which fails both the any and the none test.
    bool? AnyListed(Condition condition)
    {
        if (condition.Value is not (Condition.Quantity.Custom or Condition.Quantity.Game))
            return null;
        foreach (string item in (condition.ConstantString ?? "").Split(','))
        {
            bool found =
                condition.Value == Condition.Quantity.Custom
                    ? CustomValue(condition.CustomKey).Contains(item, StringComparison.Ordinal)
                    : HasGameInstalled(item);
            if (found)
                return true;
        }
        return false;
    }

    string CustomValue(string? key) => key is not null && Options.GetCustomValue is { } get ? get(key) ?? "" : "";

    /// <summary>This player's fixed place from 0 to 99, from the vendor id; 0 while there is none yet.</summary>
    public int GetRandomPercentile()
    {
        if (randomPercentile >= 0)
            return randomPercentile;
        string vendorId = Options.GetVendorId!();
        if (string.IsNullOrEmpty(vendorId))
            return 0;
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(vendorId));
        randomPercentile = (int)(BinaryPrimitives.ReadUInt32LittleEndian(digest) % 100);
        return randomPercentile;
    }

    /// <summary>Whether one of the maker's games is installed. Only phones can tell; elsewhere none is.</summary>
    public bool HasGameInstalled(string gameName) => GetGames().Contains(gameName);

    /// <summary>The ids of the maker's installed games.</summary>
    public HashSet<string> GetGames()
    {
        if (cacheGamesValid)
            return this.games;
        cacheGamesValid = true;
        this.games.Clear();
        GameInfo[] games = System.Text.Json.JsonSerializer.Deserialize(
            RichInboxPost.GamesJson,
            LiveopsJson.General.GameInfoArray
        )!;
        foreach (GameInfo game in games)
        {
            if (game is { Id: not null, Android: not null } && IsAppInstalledInternal?.Invoke(game.Android) == true)
                this.games.Add(game.Id);
        }
        return this.games;
    }

    /// <summary>The platform's answer whether a phone package is installed; without one, none is.</summary>
    public Func<string, bool>? IsAppInstalledInternal { get; init; }
}
