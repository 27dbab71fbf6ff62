/*
 * Lets a bot walk for a number of landings and turns the walk into figures: run lengths, deaths by
 * cause, frame costs and a hash of the walker's positions. Walk hands NoteFrame to the driver
 * inside its stop condition, so the check for the end also does the counting. The fields fill up
 * there, and Write reads them afterwards. SaveStrip comes last and carries on from where the walk
 * ended, so its frames stay out of the figures.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>Lets the bot walk, and measures how it fared and what the frames cost.</summary>
sealed class WalkCommand(Driver driver, Bot bot)
{
    const int StripPictures = 12;
    const int FramesBetweenStripPictures = 4;
    /// <summary>
    /// The 64-bit FNV prime; stateHash starts at the matching offset basis.
    /// </summary>
    const ulong HashPrime = 1099511628211;

    readonly FrameMeter meter = new();
    readonly List<int> runSteps = [];
    readonly Dictionary<DeathType, int> deaths = [];
    /// <summary>
    /// bot.Landings runs on over all runs, so a run's steps are a difference: runs that end at 12
    /// and 30 landings count 12 and 18.
    /// </summary>
    int landingsAtRunStart;
    int walkingFrames;
    ulong stateHash = 14695981039346656037;

    public static Command Describe()
    {
        var world = Report.Option("--world", "The world to walk in.", WorldType.City);
        var steps = Report.Option("--steps", "How many landings to make.", 300);
        var seed = Report.SeedOption();
        var jitter = Report.Option("--jitter-ms", "The standard deviation of the bot's release timing.", 0f);
        var from = Report.Option("--from", "The distance already reached.", 0);
        var strip = new Option<string>("--strip") { Description = "A PNG file for twelve frames of a stride." };

        var command = new Command("walk", "A bot walks, and restarts after each fall.")
        {
            world,
            steps,
            seed,
            jitter,
            from,
            strip,
        };
        command.SetAction(line =>
            Report.Run(figures =>
            {
                using var driver = new Driver(
                    new Setup
                    {
                        World = line.GetValue(world),
                        Seed = line.GetValue(seed),
                        Distance = line.GetValue(from),
                    }
                );
                var walk = new WalkCommand(driver, new Bot(driver, line.GetValue(jitter), line.GetValue(seed)));
                walk.Walk(line.GetValue(steps));
                walk.Write(figures);
                if (line.GetValue(strip) is { } path)
                    walk.SaveStrip(path);
            })
        );
        return command;
    }

    void Walk(int steps)
    {
        driver.Meter = meter;
        // The time allowed grows with the steps: 300 landings get 60 + 1200 = 1260 seconds.
        driver.WalkUntil(bot, () => NoteFrame() >= steps, seconds: 60f + steps * 4f);
        driver.Meter = null;
    }

    /// <summary>
    /// Has side effects: each call counts a frame and feeds the hash, so an extra call from
    /// elsewhere would skew both.
    /// </summary>
    int NoteFrame()
    {
        if (driver.Game.PlayerHasDiedThisRound)
            NoteEndOfRun((driver.Stage.DeadPlayer ?? driver.Stage.Player)?.DeathType ?? DeathType.NotDead);
        else if (driver.Stage.Player is { HasStartedStepping: true } walker)
        {
            walkingFrames++;
            Hash(walker.AverageFootPos);
            Hash(walker.HeadCenter);
        }
        return bot.Landings;
    }

    /// <summary>
    /// Must read landingsAtRunStart before moving it on. A run that reached a goal still enters
    /// runSteps, and so the median.
    /// </summary>
    void NoteEndOfRun(DeathType cause)
    {
        runSteps.Add(bot.Landings - landingsAtRunStart);
        landingsAtRunStart = bot.Landings;

        // Reaching a goal ends a run too, but is no death.
        if (cause != DeathType.ReachedCheckpoint)
            deaths[cause] = deaths.GetValueOrDefault(cause) + 1;
    }

    /// <summary>
    /// Takes the exact bits of each float, so the smallest drift in a position changes the result,
    /// and so does the order of the points. The product relies on ulong overflow wrapping round.
    /// </summary>
    void Hash(Vector3 point)
    {
        for (int axis = 0; axis < 3; axis++)
            stateHash = (stateHash ^ BitConverter.SingleToUInt32Bits(point[axis])) * HashPrime;
    }

    void Write(JsonObject figures)
    {
        int lastRun = bot.Landings - landingsAtRunStart;
        figures["steps"] = bot.Landings;
        figures["distance"] = Math.Max(
            driver.Stage.World.DistanceReached.Value,
            driver.Stage.Player?.CurrentDistanceReached ?? 0
        );
        figures["deaths"] = deaths.Values.Sum();
        figures["deathsByCause"] = new JsonObject(
            deaths.Select(pair => KeyValuePair.Create($"{pair.Key}", (JsonNode?)pair.Value))
        );
        // The unfinished last run counts only if no run has ended; otherwise the median is of
        // ended runs alone.
        figures["medianRunSteps"] = runSteps.Count == 0 ? lastRun : FrameMeter.Percentile(runSteps, 0.5);
        // Frames become seconds, shared among the landings. Math.Max keeps a walk without landings
        // from dividing by zero.
        figures["secondsPerStep"] = Math.Round(
            (double)walkingFrames / Clock.StepsPerSecond / Math.Max(1, bot.Landings),
            3
        );
        meter.Every.Write(figures);
        figures["walking"] = meter.Walking.Write(new JsonObject());
        // The forced collection leaves out garbage that merely hasn't been collected yet.
        figures["heapMb"] = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);
        figures["stateHash"] = $"{stateHash:x16}";
    }

    /// <summary>
    /// Pictures fall on frames 0, 4, 8 and so on up to 44, with three plain steps between them. The
    /// bot is updated on picture frames too, where Picture takes the place of Step.
    /// </summary>
    void SaveStrip(string path)
    {
        List<Texture> pictures = [];
        for (int frame = 0; pictures.Count < StripPictures; frame++)
        {
            bot.Update();
            if (frame % FramesBetweenStripPictures == 0)
                pictures.Add(driver.Picture());
            else
                driver.Step();
        }
        Driver.SaveStrip(pictures, path);
    }
}
