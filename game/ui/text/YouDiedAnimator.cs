/*
 * Picks a headline each time the component is enabled: a new best comes before a reached
 * checkpoint, and both before a drawn death phrase. The phrase is remembered in the stage's
 * services, so the next draw can leave it out even if another instance makes it. OnEnable then
 * sets the entry to the current unscaled time and passes HoldTime on for the exit.
 */
namespace Wendlestrut.UI;

/// <summary>Chooses and plays the headline that greets the end of a run.</summary>
public sealed class YouDiedAnimator : Component
{
    /// <summary>Seconds before the headline starts to leave.</summary>
    public float HoldTime { get; set; }

    protected override void OnEnable()
    {
        if (GetInChildren<FontRenderer>(includeInactive: true) is not { } headline)
            return;

        headline.TranslationKey = ChooseHeadline();
        headline.AnimateInStartingAtUnscaledTime = Stage.GameState.UnscaledTime;
        headline.AnimateOut(HoldTime);
        Transform.LocalScale = Vector3.One;
    }

    TranslationReference ChooseHeadline()
    {
        if (Stage.Score.IsNewBest)
            return Strings.NewBest;
        if (Stage.Player?.DeathType == DeathType.ReachedCheckpoint)
            return Strings.RaceModeFinish;

        Now.LastChosenKey = ChooseDeathPhrase();
        return new TranslationReference(Now.LastChosenKey);
    }

    string? ChooseDeathPhrase()
    {
        List<string> keys = Stage.Translations.TranslatedKeysStartingWith("DeathPhrase");
        // Zero or more forces a phrase by index, held to the last one: 9 among 5 phrases gives the
        // fifth. The previous phrase then stays in the list, so that the indexes do not shift.
        int forced = Stage.DebugOptions.ForceDeathText;
        if (forced < 0 && Now.LastChosenKey is not null)
            keys.Remove(Now.LastChosenKey);
        if (keys.Count == 0)
            return null;
        return keys[forced >= 0 ? Math.Min(forced, keys.Count - 1) : Dice.Range(0, keys.Count)];
    }

    Headlines Now => Stage.Services.GetOrAdd(static () => new Headlines());

    /// <summary>What this game last said of a fall.</summary>
    sealed class Headlines
    {
        public string? LastChosenKey { get; set; }
    }
}
