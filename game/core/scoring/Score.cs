/*
 * Holds the run's points, raises the saved best as they grow and writes the best-score text.
 * Points arrive through AddStep, whose assignment to CurrentScore updates the best before the
 * score is shared. In a timed world the score is read from the player's time instead, and the
 * setter leaves the best alone. ResetScore prepares the next run and must come before its first
 * points, since it notes whether there was a best to beat.
 */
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

    public int EffectiveScore => Stage.Game.HasPlayerStartedStepping ? CurrentScore : 0;

    /// <summary>Points, or tenths of a second in a timed world.</summary>
    public int CurrentScore
    {
        // Tenths are rounded down: 12.34 seconds reads as 123.
        get => Stage.World.IsTimed ? Utils.FloorToInt(TotalGameTime * 10) : currentScore;
        set
        {
            if (value == currentScore)
                return;

            currentScore = value;
            InventoryItem best = Stage.Inventory.BestScore;
            if (Stage.World.IsTimed || value <= best.Value)
                return;

            best.Value = value;
            // Once set, the flag lasts until ResetScore. The saved best rises with every further
            // point, so comparing with it later could not tell that a record fell. A first run
            // that lifts the best from 0 sets nothing.
            IsNewBest |= !bestWasZero;
        }
    }

    public float TotalGameTime => Stage.Player?.TotalTimeAliveStepping ?? 0;

    /// <summary>
    /// Two points for each combo up to the cap: 3 gives 6, while 5 and 7 both give 10.
    /// </summary>
    public int CollectedComboScore =>
        Math.Min(2 * Stage.Game.MainPlayerGround.LastCollectedComboNumber, MostCollectedComboScore);

    public bool ShouldPopIntoFinalForm =>
        Stage.Game.PlayerHasDiedThisRound && Stage.Game.TimeSincePlayerLastDied > FinalFormAfterDeath;

    public bool ShouldShowNewBest => IsNewBest && ShouldPopIntoFinalForm;

    public void AddStep(int value)
    {
        CurrentScore += value;
        RealtimeScoreSharing.UpdateShareData(Stage);
    }

    public void ResetScore()
    {
        counter.DrawZero = false;
        currentScore = 0;
        CollectedScore = 0;
        IsNewBest = false;
        bestWasZero = Stage.Inventory.BestScore.Value == 0;
        counter.Reset();
    }

    public void UpdateBestScoreText()
    {
        if (BestScoreText is null)
            return;

        BestScoreText.Owner.SetActive(!Stage.Game.IsChallengeLoaded);
        int best = Stage.Inventory.BestScore.Value;
        if (Stage.World.IsTimed)
        {
            // The timed best is stored in tenths, so 123 is passed on as 12 and 3.
            BestScoreText.SetActualText(Strings.BestScoreTimed.Formated(Stage, best / 10, best % 10));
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
        // Read before the display first rescales the counter, because later sizes are multiples of
        // this one.
        defaultCounterScale = CoinCounterTransform.LocalScale;
        currentScore = 0;
    }
}
