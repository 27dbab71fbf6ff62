namespace Wendlestrut.Core;

/// <summary>The run's score and its display.</summary>
public sealed partial class Score : Component
{
    const int MostCollectedComboScore = 10;
    const float FinalFormAfterDeath = 1;

    /// <summary>Presents gathered since the last checkpoint.</summary>
    public int m_collectedScore;

    public bool isNewBest;
    public NumericCounter scoreCounter = null!;
    public FontRenderer? bestScoreText;

    int m_score;
    NumericCounter counter = null!;

    // Beating nothing is no record worth announcing.
    bool bestWasZero;

    public static Score Instance => Game.Instance.score;

    public static int effectiveScore => Game.Instance.HasPlayerStartedStepping ? Instance.score : 0;

    /// <summary>Points, or tenths of a second in a timed world.</summary>
    public int score
    {
        get => World.Instance.IsTimed ? Utils.FloorToInt(totalGameTime * 10) : m_score;
        set
        {
            if (value == m_score)
                return;

            m_score = value;
            InventoryItem best = Inventory.Instance.BestScore;
            if (World.Instance.IsTimed || value <= best.Value)
                return;

            best.Value = value;
            isNewBest |= !bestWasZero;
        }
    }

    public int collectedScore
    {
        get => m_collectedScore;
        set => m_collectedScore = value;
    }

    public float totalGameTime => BiPed.Instance?.totalTimeAliveStepping ?? 0;

    public int CollectedComboScore =>
        Math.Min(2 * Game.Instance.mainPlayerGround.lastCollectedComboNumber, MostCollectedComboScore);

    public bool shouldPopIntoFinalForm =>
        Game.Instance.playerHasDiedThisRound && Game.Instance.timeSincePlayerLastDied > FinalFormAfterDeath;

    public bool shouldShowNewBest => isNewBest && shouldPopIntoFinalForm;

    public void AddStep(int value)
    {
        score += value;
        RealtimeScoreSharing.UpdateShareData();
    }

    public void ResetScore()
    {
        counter.drawZero = false;
        m_score = 0;
        m_collectedScore = 0;
        isNewBest = false;
        bestWasZero = Inventory.Instance.BestScore.Value == 0;
        counter.Reset();
    }

    public void UpdateBestScoreText()
    {
        if (bestScoreText is null)
            return;

        bestScoreText.Owner.SetActive(!Game.Instance.IsChallengeLoaded);
        int best = Inventory.Instance.BestScore.Value;
        if (World.Instance.IsTimed)
        {
            bestScoreText.SetActualText(Strings.BestScoreTimed.Formated(best / 10, best % 10));
        }
        else
        {
            bestScoreText.translationKey = Strings.BestScore;
            bestScoreText.numberToInsert = best;
        }
    }

    protected override void OnCreate()
    {
        counter = GetInChildren<NumericCounter>()!;
        cameraPositioner ??= GetInParent<PositionInFrontOfCamera>()!;
        defaultCounterScale = coinCounterTransform.LocalScale;
        m_score = 0;
    }
}
