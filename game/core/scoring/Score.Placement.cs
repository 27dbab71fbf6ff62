namespace Wendlestrut.Core;

// The score and the coin counter ride with the camera in play, and glide into the end-of-run menu as it pulls back.
public sealed partial class Score
{
    const float FullyInMenu = 0.999f;
    const float ShrunkAwayAtCameraBlend = 0.1f;
    const float SecondsLeftInMenuAfterReset = 0.4f;
    const float NarrowScreenAspect = 0.6f;

    // Any screen that keeps the score high has no room above it for the coins, however narrow.
    const float WideScreenAspect = NarrowScreenAspect;
    const float CoinCounterLingersFor = 1.5f;
    const float CoinCounterSlidePerSecond = 2;
    const float ShadowCopyScale = 0.075f;
    const float ShadowCopySwellOnDeath = 0.25f;
    const float ShadowCopySwellPerSecond = 8;
    const float PushForSelectionMenus = 5;
    const float HiddenAtSelectionAmount = 0.7f;

    // The outlines of both texts reach beyond their letters' advance, so the gap must clear two outlines.
    const float BestScoreGap = 0.55f;
    const float LongNumberScale = 0.75f;

    public PositionInFrontOfCamera CameraPositioner { get; set; } = null!;
    public float ScaleWhenInGame { get; set; }
    public Vector3 ScreenPosWhenInGame { get; set; }
    public Vector3 ScreenPosWhenInGamePortrait { get; set; }
    public Vector3 ScreenPosWhenInMenu { get; set; }

    /// <summary>The end-of-run menu; it stands where <see cref="ScreenPosWhenInMenu"/> puts the positioner.</summary>
    public Transform MenuTransform { get; set; } = null!;
    public Transform MenuFinalPosition { get; set; } = null!;
    public Transform CoinFinalPosition { get; set; } = null!;

    public Transform CoinCounterTransform { get; set; } = null!;
    public NumericCounter CoinCounter { get; set; } = null!;
    public float CoinCounterHeight { get; set; }
    public float CoinCounterOffscreenHeight { get; set; }

    /// <summary>Moves the coin counter to the score's side on screens that have no room above it.</summary>
    public Vector3 CoinCounterWideScreenShift { get; set; }

    public bool HasReachedFullMenuSincePlayerDied { get; set; }

    Vector3 defaultCounterScale;
    float coinCounterInAmount;
    float coinsLastWantedInAtTime = -1000;

    public float ScaleWhenInMenu =>
        Stage.Game.IsChallengeLoaded || Stage.World.IsTimed ? ScaleWhenInGame * LongNumberScale : ScaleWhenInGame;

    protected override void OnLateFrame()
    {
        Game game = Stage.Game;
        ForgetDestroyedComboTexts();

        float cameraBlend = game.CurrentCameraLerpBetweenInGameAndMenu;
        float sizeInMenu = Utils.LinearMap(cameraBlend, ShrunkAwayAtCameraBlend, 1);
        float inMenu = TrackMenuAmount(game, cameraBlend);

        bool isFinal = IsInFinalForm(game);
        CameraPositioner.CameraType = isFinal ? CameraType.Menu : CameraType.Main;
        counter.DrawZero = isFinal;
        if (isFinal)
        {
            coinCounterInAmount = 0;
            inMenu = 1;
        }
        else if (!game.HasPlayerStartedStepping && currentScore > 0)
        {
            ResetScore();
        }

        float size = isFinal ? sizeInMenu : 1;
        SlideCoinCounter(game);
        StyleCounters(game, inMenu, size);
        PlaceCounters(game, inMenu);

        if (BestScoreText is not null)
        {
            // The counter measures itself in font pixels.
            float scoreWidth = Utils.SafeRatio0(counter.FontSize * counter.LastSetTotalWidth, Stage.PCFFont.Size);
            float bestScale = counter.FontSize > 0 ? sizeInMenu : 0;
            BestScoreText.Transform.SetLocalXPosition(scoreWidth + BestScoreGap * bestScale);

            // It goes when the score does, or the prize machine's cameras would find it hanging in the sky.
            BestScoreText.Transform.LocalScale = new Vector3(bestScale);
        }
    }

    float TrackMenuAmount(Game game, float cameraBlend)
    {
        bool hasDied = game.PlayerHasDiedThisRound;
        float inMenu = hasDied || EffectiveScore <= 0 ? Maths.Clamp01(cameraBlend) : 0;
        if (!hasDied && game.IsInGameplay)
            HasReachedFullMenuSincePlayerDied = false;
        else if (inMenu > FullyInMenu)
            HasReachedFullMenuSincePlayerDied = true;
        return inMenu;
    }

    bool IsInFinalForm(Game game) =>
        (game.UnscaledTimeSinceReset < SecondsLeftInMenuAfterReset && !game.HasPlayerStartedStepping)
        || (game.PlayerHasDiedThisRound && currentScore == 0)
        || HasReachedFullMenuSincePlayerDied;

    void SlideCoinCounter(Game game)
    {
        if (game.TotalNumberOfTransientCollectedCoinEntities > 0)
            coinsLastWantedInAtTime = Stage.GameState.UnscaledTime;

        bool isRelevant =
            game.IsPaused || Stage.GameState.UnscaledTime - coinsLastWantedInAtTime < CoinCounterLingersFor;
        bool isWanted = isRelevant && game.InGameMenuState == InGameMenuState.None;
        coinCounterInAmount = Utils.MoveUnilateralTowards(
            coinCounterInAmount,
            isWanted,
            CoinCounterSlidePerSecond * Stage.GameState.UnscaledDeltaTime
        );
    }

    void StyleCounters(Game game, float inMenu, float size)
    {
        // The prize machine shows a balance of its own in the corner, which takes over from the run's.
        bool isHidden =
            (inMenu >= 1 && !MenuTransform.Owner.ActiveSelf)
            || game.AnySelectionMenuInAmount > HiddenAtSelectionAmount
            || CharacterLauncherMachine.AreScreensInView(game);
        counter.FontSize = isHidden ? 0 : size * Maths.Lerp(ScaleWhenInGame, ScaleWhenInMenu, inMenu);
        counter.Alignment = game.IsChallengeLoaded ? 0.5f : Maths.Lerp(0.5f, 0, inMenu);
        counter.InsideColor = game.IsChallengeLoaded ? Stage.References.LocalPlayerTextColor : Colour.White;

        float swell = game.PlayerHasDiedThisRound
            ? Game.GetDistanceForTime(ShadowCopySwellPerSecond * game.TimeSincePlayerLastDied)
            : 0;
        counter.AlsoDrawAtScale = EffectiveScore == 0 ? 0 : ShadowCopyScale * (1 + ShadowCopySwellOnDeath * swell);

        CoinCounter.Alignment = Maths.Lerp(0.5f, 1, inMenu);
        CoinCounterTransform.Owner.SetActive(counter.FontSize > 0);
        CoinCounterTransform.LocalScale = size * defaultCounterScale;
    }

    void PlaceCounters(Game game, float inMenu)
    {
        Vector3 inGameSpot =
            Stage.GameState.AspectRatio < NarrowScreenAspect ? ScreenPosWhenInGamePortrait : ScreenPosWhenInGame;
        CameraPositioner.OffsetFromCamera = Vector3.Lerp(inGameSpot, ScreenPosWhenInMenu, inMenu);
        CameraPositioner.UpdateTransform();

        Vector3 push =
            Vector3.Back * (PushForSelectionMenus * Game.GetDistanceForTimeHalf(2 * game.AnySelectionMenuInAmount));
        Transform scoreSpot =
            inMenu > 0 && game.IsChallengeLoaded
                ? game.MainButtons.LocalChallengePlayerUI.ScorePosition?.Transform ?? MenuFinalPosition
                : MenuFinalPosition;
        Transform.LocalPosition = inMenu * OffsetInMenu(scoreSpot) + push;

        float coinHeight = Maths.Lerp(
            CoinCounterOffscreenHeight,
            CoinCounterHeight,
            Game.GetDistanceForTimeHalfInverted(coinCounterInAmount)
        );
        Vector3 coinSpot =
            Vector3.Up * coinHeight
            + (Stage.GameState.AspectRatio > WideScreenAspect ? CoinCounterWideScreenShift : Vector3.Zero);
        CoinCounterTransform.LocalPosition = Vector3.Lerp(coinSpot, OffsetInMenu(CoinFinalPosition), inMenu) + push;
    }

    // The menu's own scale may be nil while it pops in, so only its rotation is undone.
    Vector3 OffsetInMenu(Transform spot) => MenuTransform.Rotation.Inverted * (spot.Position - MenuTransform.Position);
}
