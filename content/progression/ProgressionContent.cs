/*
 * Connects the progression features to the game in three steps. Register enters achievements, the
 * mission system and one entry per table row in the shared catalogue as builders; Fill supplies
 * the mission stand's template; Build creates the screens and stores most of them in fields of the
 * game and its menus. Build reads objects that must already exist, such as the camera mover, the
 * main buttons and the version label.
 */
using Vimora;

namespace Wendlestrut.Content.Progression;

/// <summary>Everything around the walk: missions, achievements, other players, gifts, stickers and developer tools.</summary>
public static class ProgressionContent
{
    const int ClipSide = 320;

    public static void Register()
    {
        ContentCatalogue.Shared.Register("Achievements", AchievementTable.Build);
        ContentCatalogue.Shared.Register("Missions/MissionSystem", MissionSystem);
        // The mission system is registered ahead of the rows it loads. That works as long as its
        // builder is first run after this loop has finished.
        foreach (var row in MissionTable.Rows)
            ContentCatalogue.Shared.Register(MissionTable.PathOf(row), () => MissionTable.Build(row));
    }

    public static void Fill(GlobalReferences references) =>
        references.MissionStandPrefab = MissionStandScreen.Template();

    /// <summary>Needs the cameras and the main menus to have been built.</summary>
    public static void Build(Game game)
    {
        game.MissionDisplay = MissionToast.Build(game.Stage);
        game.StickerEditorMenu = StickerScreen.Build(game.Stage);
        game.OtherPlayers = new SceneObject(game.Stage, "OtherPlayers").Add(
            new OtherPlayers { NameTagOffset = new Vector3(0, 0, 0.62f), NameTagFontSize = 0.5f }
        );
        game.WorldSelectMenu.ChallengesPrepareCanvas = ChallengeScreen.Build(game.Stage);
        game.MainButtons.DeliveryTruck = GiftDelivery.Build(game.RootTransform.Owner);
        // The recorder must be assigned before the next line, which reads it back from MainButtons
        // to pass it to the upload offer.
        game.MainButtons.GameplayRecorder = AddRecorder(game.CameraMover.Owner);
        UploadOffer.Build(game.MainButtons, game.MainButtons.GameplayRecorder);
        LeaderboardScreen.Build(game.Stage);
        DeveloperScreen.Build(game.Stage);
        new SceneObject(game.Stage, "GiftLinks").Add(new DevGiftManager { UserIDText = AddPlayerId(game) });
    }

    /// <summary>Under the version number on the settings screen.</summary>
    static FontRenderer AddPlayerId(Game game) =>
        game.BuildVersion!.Label(key: null, size: 0.35f, width: 3.4f, height: 0.8f).At(Anchor.Bottom, y: -0.4f);

    /// <summary>
    /// Clips are square, 320 by 320; AutoAspect is off so that the screen's shape does not alter
    /// that. The Recorder is put on the camera's object before RecordGameplay, so it is already
    /// there when the latter is added.
    /// </summary>
    static RecordGameplay AddRecorder(SceneObject mainCamera)
    {
        mainCamera.Add(
            new Recorder
            {
                Width = ClipSide,
                Height = ClipSide,
                AutoAspect = false,
            }
        );
        return mainCamera.Add<RecordGameplay>();
    }

    /// <summary>
    /// Tutorial missions are fetched from the catalogue by path, in table order, so their rows must
    /// be registered by the time this runs. The collection expression runs the lazy query once and
    /// stores the results.
    /// </summary>
    static SceneObject MissionSystem()
    {
        var stepEffect = Emitters.OneShot("MissionStep", Emitters.Sparkles(Palette.Lavender, size: 0.35f, count: 7));
        var tutorials = MissionTable
            .Rows.Where(row => row.Tutorial)
            .Select(row => ContentCatalogue.Shared.Load<MissionInfo>(MissionTable.PathOf(row))!);

        var system = SceneObject.Template("MissionSystem");
        system.Add(new Mission { IncrementPrefab = stepEffect, TutorialMissions = [.. tutorials] });
        return system;
    }
}
