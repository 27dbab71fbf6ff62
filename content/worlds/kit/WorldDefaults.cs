/*
 * Builds the base definition that WorldPlan.Define completes for each world. For fills in the
 * shared rules, sounds and offsets, picks weathers by type and adds unlock data where a milestone
 * exists. Define then sets chunk lengths, styles and stages on the result and runs the plan's
 * Rules last, so a plan's own values win over those given here.
 */
namespace Wendlestrut.Content.Worlds;

/// <summary>What every world starts from: an endless walk for points, seen from the side.</summary>
static class WorldDefaults
{
    /// <summary>
    /// Catalogue.Tag gives one id per name, so templates listed under this tag are what
    /// CheckpointAsset draws.
    /// </summary>
    public static TagId MarkerTag { get; } = Catalogue.Tag("Checkpoint");

    public static World For(WorldType type)
    {
        var world = new World
        {
            WorldType = type,
            Title = new TranslationReference($"World{type}Title"),
            Info = new TranslationReference($"World{type}Info"),
            UnlockRequirement = new TranslationReference($"World{type}Unlock"),

            CheckpointAsset = Catalogue.Having(MarkerTag),
            CheckpointNormalCoinsAmount = 2,
            CheckpointGoldCoinsAmount = 5,
            ShowCheckpointGoalText = true,

            SpeedupSounds = Sfx.SpeedUps,
            ReachedCheckpointSound = Sfx.Fanfare,
            PaverSounds = SoundContent.PaverSounds(),
            IncrementalSpeeds = [1, 1.06f, 1.12f, 1.18f, 1.24f, 1.3f, 1.35f, 1.4f],

            CharacterDepthOffset = new Vector3(-0.7f, Stands.Height, 0),
            UnlockableSpawnOffset = new Vector3(-1.8f, Stands.Height, 3.3f),
            MinUpsellDistance = 2 * WorldPlan.UsualChunkLength,
            CharaterRemoveCPOffset = 10,
            AllowOtherPlayers = true,
            MissionMinTimeToWait = 2,
            DeliveryTruckHeight = Game.StartCharacterOffset.Y,
            Weathers = WeathersOf(type),
        };

        // A type without a milestone skips this, so its achievement, unlock distance and seen flag
        // keep World's own defaults.
        if (Milestones.Of(type) is { } milestone)
        {
            world.AchievementId = milestone.Id;
            world.UnlockRequirementInsertNumber = milestone.Distance;
            world.HasSeenItemName = $"HasSeenWorld{type}";
        }
        return world.WithCameras();
    }

    /// <summary>
    /// Types not named here share the city's weathers, so a new world needs a case only to differ.
    /// </summary>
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
