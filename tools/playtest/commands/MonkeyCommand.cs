using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>Lets the <see cref="Monkey"/> loose, and checks now and then that there is still a way back to walking.</summary>
static class MonkeyCommand
{
    const int FramesPerMinute = 60 * Clock.StepsPerSecond;
    const int MinutesBetweenChecks = 2;

    public static Command Describe()
    {
        var minutes = Report.Option("--minutes", "Game minutes to go on for.", 30);
        var seed = Report.SeedOption();
        var command = new Command("monkey", "Random input, looking for errors and dead ends.") { minutes, seed };
        command.SetAction(line => Report.Run(figures => Play(line.GetValue(minutes), line.GetValue(seed), figures)));
        return command;
    }

    static void Play(int minutes, int seed, JsonObject figures)
    {
        using var driver = new Driver(PlayerFor(seed));
        var monkey = new Monkey(driver, seed) { HasFriends = seed % 4 == 3 };
        figures["stuck"] = 0;
        try
        {
            for (int minute = 0; minute < minutes; minute += MinutesBetweenChecks)
            {
                monkey.Play(frames: Math.Min(MinutesBetweenChecks, minutes - minute) * FramesPerMinute);
                driver.Host.Resize(1280, 720);
                driver.ReturnToWalking();
            }
        }
        catch (StuckFailure)
        {
            figures["stuck"] = 1;
            throw;
        }
        finally
        {
            figures["frames"] = driver.Stage.Clock.Frame;
            figures["statesSeen"] = new JsonArray([.. monkey.StatesSeen.Select(state => JsonValue.Create(state))]);
        }
    }

    // Even seeds are new players. Odd ones are old hands with coins to spend, each starting in another world.
    static Setup PlayerFor(int seed) =>
        seed % 2 == 0
            ? new Setup { Seed = seed }
            : new Setup
            {
                Seed = seed,
                World = (WorldType)Utils.Mod(seed / 2 + 1, World.WorldsLength),
                IsEverythingUnlocked = true,
                HasSeenEveryWorld = true,
                Coins = 5000,
                Distance = 300,
            };
}
