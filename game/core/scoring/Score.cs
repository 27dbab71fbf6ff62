namespace Wendlestrut.Core;

/// <summary>The run's score and its display.</summary>
public sealed partial class Score : Component
{
    const int MostCollectedComboScore = 10;
    const float FinalFormAfterDeath = 1;

    /// <summary>Presents gathered since the last checkpoint.</summary>
    public int CollectedScore { get; set; }

    public bool IsNewBest { get; set; }
    public NumericCounter ScoreCounter { get; set; } = null!;
    public FontRenderer? BestScoreText { get; set; }

    int currentScore;
    NumericCounter counter = null!;

    // Beating nothing is no record worth announcing.
    bool bestWasZero;

    public static Score Instance => Stage.Current.Score;

    public static int EffectiveScore => Game.Instance.HasPlayerStartedStepping ? Instance.CurrentScore : 0;

    /// <summary>Points, or tenths of a second in a timed world.</summary>
    public int CurrentScore
    {
        get => World.Instance.IsTimed ? Utils.FloorToInt(TotalGameTime * 10) : currentScore;
        set
        {
            if (value == currentScore)
                return;

            currentScore = value;
            InventoryItem best = Inventory.Instance.BestScore;
            if (World.Instance.IsTimed || value <= best.Value)
                return;

            best.Value = value;
            IsNewBest |= !bestWasZero;
        }
    }

    public float TotalGameTime => BiPed.Instance?.TotalTimeAliveStepping ?? 0;

    public int CollectedComboScore =>
        Math.Min(2 * Game.Instance.MainPlayerGround.LastCollectedComboNumber, MostCollectedComboScore);

    public bool ShouldPopIntoFinalForm =>
        Game.Instance.PlayerHasDiedThisRound && Game.Instance.TimeSincePlayerLastDied > FinalFormAfterDeath;

    public bool ShouldShowNewBest => IsNewBest && ShouldPopIntoFinalForm;

    public void AddStep(int value)
    {
        CurrentScore += value;
        RealtimeScoreSharing.UpdateShareData();
    }

    public void ResetScore()
    {
        counter.DrawZero = false;
        currentScore = 0;
        CollectedScore = 0;
        IsNewBest = false;
        bestWasZero = Inventory.Instance.BestScore.Value == 0;
        counter.Reset();
    }

    public void UpdateBestScoreText()
    {
        if (BestScoreText is null)
            return;

        BestScoreText.Owner.SetActive(!Game.Instance.IsChallengeLoaded);
        int best = Inventory.Instance.BestScore.Value;
        if (World.Instance.IsTimed)
        {
            BestScoreText.SetActualText(Strings.BestScoreTimed.Formated(best / 10, best % 10));
        }
        else
        {
            BestScoreText.TranslationKey = Strings.BestScore;
            BestScoreText.NumberToInsert = best;
        }
    }

    protected override void OnCreate()
    {
        counter = GetInChildren<NumericCounter>()!;
        CameraPositioner ??= GetInParent<PositionInFrontOfCamera>()!;
        defaultCounterScale = CoinCounterTransform.LocalScale;
        currentScore = 0;
    }
}
