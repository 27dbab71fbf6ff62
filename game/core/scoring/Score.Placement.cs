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

    public PositionInFrontOfCamera cameraPositioner = null!;
    public float scaleWhenInGame;
    public Vector3 screenPosWhenInGame;
    public Vector3 screenPosWhenInGamePortrait;
    public Vector3 screenPosWhenInMenu;

    /// <summary>The end-of-run menu; it stands where <see cref="screenPosWhenInMenu"/> puts the positioner.</summary>
    public Transform menuTransform = null!;
    public Transform menuFinalPosition = null!;
    public Transform coinFinalPosition = null!;

    public Transform coinCounterTransform = null!;
    public NumericCounter coinCounter = null!;
    public float coinCounterHeight;
    public float coinCounterOffscreenHeight;

    /// <summary>Moves the coin counter to the score's side on screens that have no room above it.</summary>
    public Vector3 coinCounterWideScreenShift;

    public bool hasReachedFullMenuSincePlayerDied;

    Vector3 defaultCounterScale;
    float coinCounterInAmount;
    float coinsLastWantedInAtTime = -1000;

    public float scaleWhenInMenu =>
        Game.Instance.IsChallengeLoaded || World.Instance.IsTimed ? scaleWhenInGame * LongNumberScale : scaleWhenInGame;

    protected override void OnLateFrame()
    {
        Game game = Game.Instance;
        ForgetDestroyedComboTexts();

        float cameraBlend = game.currentCameraLerpBetweenInGameAndMenu;
        float sizeInMenu = Utils.LinearMap(cameraBlend, ShrunkAwayAtCameraBlend, 1);
        float inMenu = TrackMenuAmount(game, cameraBlend);

        bool isFinal = IsInFinalForm(game);
        cameraPositioner.cameraType = isFinal
            ? PositionInFrontOfCamera.CameraType.Menu
            : PositionInFrontOfCamera.CameraType.Main;
        counter.drawZero = isFinal;
        if (isFinal)
        {
            coinCounterInAmount = 0;
            inMenu = 1;
        }
        else if (!game.HasPlayerStartedStepping && m_score > 0)
        {
            ResetScore();
        }

        float size = isFinal ? sizeInMenu : 1;
        SlideCoinCounter(game);
        StyleCounters(game, inMenu, size);
        PlaceCounters(game, inMenu);

        if (bestScoreText is not null)
        {
            // The counter measures itself in font pixels.
            float scoreWidth = Utils.SafeRatio0(counter.fontSize * counter.lastSetTotalWidth, PCFFont.Instance.size);
            float bestScale = counter.fontSize > 0 ? sizeInMenu : 0;
            bestScoreText.Transform.SetLocalXPosition(scoreWidth + BestScoreGap * bestScale);

            // It goes when the score does, or the prize machine's cameras would find it hanging in the sky.
            bestScoreText.Transform.LocalScale = new Vector3(bestScale);
        }
    }

    float TrackMenuAmount(Game game, float cameraBlend)
    {
        bool hasDied = game.playerHasDiedThisRound;
        float inMenu = hasDied || effectiveScore <= 0 ? Maths.Clamp01(cameraBlend) : 0;
        if (!hasDied && game.IsInGameplay)
            hasReachedFullMenuSincePlayerDied = false;
        else if (inMenu > FullyInMenu)
            hasReachedFullMenuSincePlayerDied = true;
        return inMenu;
    }

    bool IsInFinalForm(Game game) =>
        (game.unscaledTimeSinceReset < SecondsLeftInMenuAfterReset && !game.HasPlayerStartedStepping)
        || (game.playerHasDiedThisRound && m_score == 0)
        || hasReachedFullMenuSincePlayerDied;

    void SlideCoinCounter(Game game)
    {
        if (game.totalNumberOfTransientCollectedCoinEntities > 0)
            coinsLastWantedInAtTime = Game.unscaledTime;

        bool isRelevant = game.IsPaused || Game.unscaledTime - coinsLastWantedInAtTime < CoinCounterLingersFor;
        bool isWanted = isRelevant && game.inGameMenuState == InGameMenuState.None;
        coinCounterInAmount = Utils.MoveUnilateralTowards(
            coinCounterInAmount,
            isWanted,
            CoinCounterSlidePerSecond * Game.unscaledDeltaTime
        );
    }

    void StyleCounters(Game game, float inMenu, float size)
    {
        // The prize machine shows a balance of its own in the corner, which takes over from the run's.
        bool isHidden =
            (inMenu >= 1 && !menuTransform.Owner.ActiveSelf)
            || game.anySelectionMenuInAmount > HiddenAtSelectionAmount
            || CharacterLauncherMachine.AreScreensInView;
        counter.fontSize = isHidden ? 0 : size * Maths.Lerp(scaleWhenInGame, scaleWhenInMenu, inMenu);
        counter.alignment = game.IsChallengeLoaded ? 0.5f : Maths.Lerp(0.5f, 0, inMenu);
        counter.insideColor = game.IsChallengeLoaded ? GlobalReferences.Instance.localPlayerTextColor : Colour.White;

        float swell = game.playerHasDiedThisRound
            ? Game.GetDistanceForTime(ShadowCopySwellPerSecond * game.timeSincePlayerLastDied)
            : 0;
        counter.alsoDrawAtScale = effectiveScore == 0 ? 0 : ShadowCopyScale * (1 + ShadowCopySwellOnDeath * swell);

        coinCounter.alignment = Maths.Lerp(0.5f, 1, inMenu);
        coinCounterTransform.Owner.SetActive(counter.fontSize > 0);
        coinCounterTransform.LocalScale = size * defaultCounterScale;
    }

    void PlaceCounters(Game game, float inMenu)
    {
        Vector3 inGameSpot = Game.aspectRatio < NarrowScreenAspect ? screenPosWhenInGamePortrait : screenPosWhenInGame;
        cameraPositioner.offsetFromCamera = Vector3.Lerp(inGameSpot, screenPosWhenInMenu, inMenu);
        cameraPositioner.UpdateTransform();

        Vector3 push =
            Vector3.Back * (PushForSelectionMenus * Game.GetDistanceForTimeHalf(2 * game.anySelectionMenuInAmount));
        Transform scoreSpot =
            inMenu > 0 && game.IsChallengeLoaded
                ? game.mainButtons.localChallengePlayerUI.scorePosition?.Transform ?? menuFinalPosition
                : menuFinalPosition;
        Transform.LocalPosition = inMenu * OffsetInMenu(scoreSpot) + push;

        float coinHeight = Maths.Lerp(
            coinCounterOffscreenHeight,
            coinCounterHeight,
            Game.GetDistanceForTimeHalfInverted(coinCounterInAmount)
        );
        Vector3 coinSpot =
            Vector3.Up * coinHeight + (Game.aspectRatio > WideScreenAspect ? coinCounterWideScreenShift : Vector3.Zero);
        coinCounterTransform.LocalPosition = Vector3.Lerp(coinSpot, OffsetInMenu(coinFinalPosition), inMenu) + push;
    }

    // The menu's own scale may be nil while it pops in, so only its rotation is undone.
    Vector3 OffsetInMenu(Transform spot) => menuTransform.Rotation.Inverted * (spot.Position - menuTransform.Position);
}
