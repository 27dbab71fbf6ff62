namespace Wendlestrut.Content.Worlds;

/// <summary>What every world starts from: an endless walk for points, seen from the side.</summary>
static class WorldDefaults
{
    public static TagId MarkerTag { get; } = Catalogue.Tag("Checkpoint");

    public static World For(WorldType type)
    {
        var world = new World
        {
            worldType = type,
            title = new TranslationReference($"World{type}Title"),
            info = new TranslationReference($"World{type}Info"),
            unlockRequirement = new TranslationReference($"World{type}Unlock"),

            checkpointAsset = Catalogue.Having(MarkerTag),
            checkpointNormalCoinsAmount = 2,
            checkpointGoldCoinsAmount = 5,
            showCheckpointGoalText = true,

            speedupSounds = Sfx.SpeedUps,
            reachedCheckpointSound = Sfx.Fanfare,
            paverSounds = SoundContent.PaverSounds(),
            incrementalSpeeds = [1, 1.06f, 1.12f, 1.18f, 1.24f, 1.3f, 1.35f, 1.4f],

            characterDepthOffset = new Vector3(-0.7f, Stands.Height, 0),
            unlockableSpawnOffset = new Vector3(-1.8f, Stands.Height, 3.3f),
            minUpsellDistance = 2 * WorldPlan.UsualChunkLength,
            charaterRemoveCPOffset = 10,
            allowOtherPlayers = true,
            missionMinTimeToWait = 2,
            deliveryTruckHeight = Game.startCharacterOffset.Y,
            weathers = WeathersOf(type),
        };

        if (Milestones.Of(type) is { } milestone)
        {
            world.achievementId = milestone.Id;
            world.unlockRequirementInsertNumber = milestone.Distance;
            world.hasSeenItemName = $"HasSeenWorld{type}";
        }
        return world.WithCameras();
    }

    static LightingSettings.Weather[] WeathersOf(WorldType type) =>
        type switch
        {
            WorldType.Lava => Weathers.Lava(),
            WorldType.Halloween => Weathers.Halloween(),
            WorldType.Holiday => Weathers.Holiday(),
            WorldType.CheckpointChallenge => Weathers.CheckpointChallenge(),
            WorldType.RaceTrack => Weathers.RaceTrack(),
            _ => Weathers.City(),
        };
}
