namespace Wendlestrut.Progression;

/// <summary>One kind of mission. Its name is what the save remembers it by.</summary>
public class MissionInfo : Asset
{
    public enum ActionType
    {
        Distance,
        Score,
        Coins,
        Coffee,
        Checkpoint,
        Step,
        Paver,
        Landmark,
        Highscore,
        UniquePaver,
    }

    /// <summary>Weight in the random choice; 0 for a mission that is only ever given as a tutorial.</summary>
    public float Chance { get; set; }

    /// <summary>The text, with the codes of <see cref="MissionFormatProvider"/>.</summary>
    public TranslationReference StartStr { get; set; } = TranslationReference.Empty;
    public ActionType Action { get; set; }

    /// <summary>When set, only actions with this tag count. It is also a translation key.</summary>
    public string TagType { get; set; } = "";
    public WorldType World { get; set; } = WorldType.AllWorlds;

    /// <summary>One bit for each world type in which the mission is not offered.</summary>
    public int ExludeWorld { get; set; }
    public bool ResetOnFall { get; set; }
    public bool ShowIncrementFootEffect { get; set; }
    public int MinTarget { get; set; }
    public int IncrTarget { get; set; }
    public float MinPercentage { get; set; }
    public float IncrPercentage { get; set; }
    public int MinReward { get; set; }
    public int IncrReward { get; set; }

    /// <summary>The number of difficulty steps.</summary>
    public int NumOfMissions { get; set; }

    /// <summary>The score of which a <see cref="ActionType.Highscore"/> mission asks for a share.</summary>
    public int BestScore(Stage stage) => Level.World.GetWorldForType(stage.Worlds, World).BestScore.Value;

    public int GetTarget(Stage stage, int increment) => GetTarget(increment, BestScore(stage));

    public int GetTarget(int increment, int bestScore) =>
        Action == ActionType.Highscore
            ? (int)((MinPercentage + increment * IncrPercentage) * bestScore)
            : MinTarget + increment * IncrTarget;

    public int GetReward(int increment) => MinReward + increment * IncrReward;

    public bool Excludes(WorldType worldType) => (ExludeWorld & (1 << (int)worldType)) != 0;

    public bool IsOfferedIn(WorldType worldType) =>
        !Excludes(worldType) && (World is WorldType.AllWorlds or WorldType.RandomWorld || World == worldType);
}
