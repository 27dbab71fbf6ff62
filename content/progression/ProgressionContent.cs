using Vimora;

namespace Wendlestrut.Content.Progression;

/// <summary>Everything around the walk: missions, achievements, other players, gifts, stickers and developer tools.</summary>
public static class ProgressionContent
{
    const int ClipSide = 320;

    public static void Register()
    {
        Assets.Register("Achievements", AchievementTable.Build);
        Assets.Register("Missions/MissionSystem", MissionSystem);
        foreach (var row in MissionTable.Rows)
            Assets.Register(MissionTable.PathOf(row), () => MissionTable.Build(row));
    }

    public static void Fill(GlobalReferences references) =>
        references.missionStandPrefab = MissionStandScreen.Template();

    /// <summary>Needs the cameras and the main menus to have been built.</summary>
    public static void Build(Game game)
    {
        game.missionDisplay = MissionToast.Build();
        game.stickerEditorMenu = StickerScreen.Build();
        game.otherPlayers = new SceneObject("OtherPlayers").Add(
            new OtherPlayers { nameTagOffset = new Vector3(0, 0, 0.62f), nameTagFontSize = 0.5f }
        );
        game.worldSelectMenu.challengesPrepareCanvas = ChallengeScreen.Build();
        game.mainButtons.deliveryTruck = GiftDelivery.Build(game.rootTransform.Owner);
        game.mainButtons.gameplayRecorder = AddRecorder(game.cameraMover.Owner);
        UploadOffer.Build(game.mainButtons, game.mainButtons.gameplayRecorder);
        LeaderboardScreen.Build();
        DeveloperScreen.Build();
        new SceneObject("GiftLinks").Add(new DevGiftManager { userIDText = AddPlayerId(game) });
    }

    /// <summary>Under the version number on the settings screen.</summary>
    static FontRenderer AddPlayerId(Game game) =>
        game.buildVersion!.Label(key: null, size: 0.35f, width: 3.4f, height: 0.8f).At(Anchor.Bottom, y: -0.4f);

    static RecordGameplay AddRecorder(SceneObject mainCamera)
    {
        mainCamera.Add(
            new Recorder
            {
                m_Width = ClipSide,
                m_Height = ClipSide,
                m_AutoAspect = false,
            }
        );
        return mainCamera.Add<RecordGameplay>();
    }

    static SceneObject MissionSystem()
    {
        var stepEffect = Emitters.OneShot("MissionStep", Emitters.Sparkles(Palette.Lavender, size: 0.35f, count: 7));
        var tutorials = MissionTable
            .Rows.Where(row => row.Tutorial)
            .Select(row => Assets.Load<MissionInfo>(MissionTable.PathOf(row))!);

        var system = SceneObject.Template("MissionSystem");
        system.Add(new Mission { incrementPrefab = stepEffect, tutorialMissions = [.. tutorials] });
        return system;
    }
}
