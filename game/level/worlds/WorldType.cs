namespace Wendlestrut.Level;

/// <summary>The playable worlds, in the order of a game's worlds, and two markers that are no worlds.</summary>
public enum WorldType
{
    City = 0,
    Lava = 1,
    Halloween = 2,
    Holiday = 3,
    CheckpointChallenge = 4,
    RaceTrack = 5,

    /// <summary>Whichever world is current.</summary>
    RandomWorld = 9998,

    /// <summary>Any world.</summary>
    AllWorlds = 9999,
}
