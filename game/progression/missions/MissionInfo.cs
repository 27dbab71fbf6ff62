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
    public float chance;

    /// <summary>The text, with the codes of <see cref="MissionFormatProvider"/>.</summary>
    public TranslationReference startStr = TranslationReference.Empty;
    public ActionType action;

    /// <summary>When set, only actions with this tag count. It is also a translation key.</summary>
    public string tagType = "";
    public WorldType world = WorldType.AllWorlds;

    /// <summary>One bit for each world type in which the mission is not offered.</summary>
    public int exludeWorld;
    public bool resetOnFall;
    public bool showIncrementFootEffect;
    public int minTarget;
    public int incrTarget;
    public float minPercentage;
    public float incrPercentage;
    public int minReward;
    public int incrReward;

    /// <summary>The number of difficulty steps.</summary>
    public int numOfMissions;

    /// <summary>The score of which a <see cref="ActionType.Highscore"/> mission asks for a share.</summary>
    public int BestScore => World.GetWorldForType(world).BestScore.Value;

    public int GetTarget(int increment) => GetTarget(increment, BestScore);

    public int GetTarget(int increment, int bestScore) =>
        action == ActionType.Highscore
            ? (int)((minPercentage + increment * incrPercentage) * bestScore)
            : minTarget + increment * incrTarget;

    public int GetReward(int increment) => minReward + increment * incrReward;

    public bool Excludes(WorldType worldType) => (exludeWorld & (1 << (int)worldType)) != 0;

    public bool IsOfferedIn(WorldType worldType) =>
        !Excludes(worldType) && (world is WorldType.AllWorlds or WorldType.RandomWorld || world == worldType);
}
