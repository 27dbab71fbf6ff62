/*
 * Collects presents and judges whether a checkpoint section's set was taken without a miss. A step
 * comes in through StepAmongPresents, which collects the present under the foot or, on a paver
 * without one, checks whether the last was passed by. CollectPresent stamps the time and asks
 * CheckCollectedCombo, which walks the neighbours within the section to tell whether the set has
 * begun, goes on, has failed or is complete. The ground's LastCollectedComboNumber carries the run
 * of complete sets from section to section, and a failure puts it back to 0.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Level;

// Presents, which are collected in one set for each checkpoint section.
public sealed partial class Crack
{
    const int MostPresentsFlownToPlayer = 6;

    /// <summary>The x of the middle of the present's half, on a paver one unit wide.</summary>
    float PresentSide => PresentType == HalfPaverType.Left ? -0.25f : 0.25f;

    bool IsPresentWaiting => IsPresentPaver && PresentCollectedAtTime < 0;

    /// <summary>
    /// The cast cuts towards zero: with sections of 50, a position of 130 gives 2, but -10 gives 0
    /// just as 10 does.
    /// </summary>
    int Section => (int)(MaxPos / stage.World.CheckpointLength);

    /// <summary>Judges the present just collected here; true when it completes its section's set.</summary>
    public bool CheckCollectedCombo()
    {
        // Provisional: the ground's own count follows only in CompleteSet.
        CollectedComboNumber = Ground!.LastCollectedComboNumber + 1;

        if (FindFirstPresentBehind(out bool missedOne) is not { } first)
        {
            CollectedComboState = CollectComboState.First;
            return false;
        }

        if (missedOne || CollectedComboFailed)
        {
            for (Crack? paver = first; paver != this && IsInMySection(paver); paver = paver.NextCrack)
                paver.CollectedComboFailed = true;
            Ground.LastCollectedComboNumber = 0;
            return false;
        }

        if (HasPresentAhead())
        {
            CollectedComboState = CollectComboState.Mid;
            return false;
        }

        CompleteSet(first);
        return true;
    }

    /// <summary>Fails the section's set when this foot has just walked past a present on its own side.</summary>
    public void CheckCollectedFailed(Foot foot)
    {
        // Looks only at the paver just behind. A present on its other half is not held against
        // this foot.
        if (PrevCrack is not { IsPresentWaiting: true } passed || passed.PresentType != HalfUnder(foot))
            return;

        for (Crack? paver = this; IsInMySection(paver); paver = paver.PrevCrack)
            paver.CollectedComboFailed = true;
        Ground!.LastCollectedComboNumber = 0;
    }

    void StepAmongPresents(Foot foot)
    {
        if (!IsPresentPaver)
            CheckCollectedFailed(foot);
        else if (IsPresentWaiting && PresentType == HalfUnder(foot))
            CollectPresent();
    }

    void CollectPresent()
    {
        GlobalReferences references = stage.References;
        // Ends IsPresentWaiting, so that the present cannot be taken twice, and starts its flight
        // in DrawPresent.
        PresentCollectedAtTime = stage.Clock.Time;
        references.PresentCollectSounds.PlayNextSound(stage, AudioMixerType.Foley, 1);
        stage.Score.CollectedScore++;
        bool completedSet = CheckCollectedCombo();

        SceneObject? sparkle = PlaceEffect(references.PresentCollectParticle, new Vector3(PresentSide, 0, PaverMiddle));
        int setsInARow = Ground!.LastCollectedComboNumber;
        if (setsInARow != 0 && sparkle?.GetInChildren<ParticleSystem>() is { } particles)
        {
            // A finished set is already in the count and an unfinished one is not: during the
            // third set in a row, 2 + 1 and 3 give the same colour.
            int thisSet = completedSet ? setsInARow : setsInARow + 1;
            particles.Colours = [stage.Game.GetColorForCombo(StepsPerBonus * thisSet)];
        }
    }

    bool IsInMySection([NotNullWhen(true)] Crack? paver) => paver?.Section == Section;

    Crack? FindFirstPresentBehind(out bool missedOne)
    {
        Crack? first = null;
        missedOne = false;
        // Pavers a little before 0 would also fall into section 0, so they are kept out here.
        // Going backwards, the present found last is the first of the section.
        for (Crack? paver = PrevCrack; IsInMySection(paver) && paver.MaxPos >= 0; paver = paver.PrevCrack)
        {
            if (!paver.IsPresentPaver)
                continue;
            first = paver;
            missedOne |= paver.IsPresentWaiting;
        }
        return first;
    }

    bool HasPresentAhead()
    {
        for (Crack? paver = NextCrack; IsInMySection(paver); paver = paver.NextCrack)
        {
            if (paver.IsPresentPaver)
                return true;
        }
        return false;
    }

    void CompleteSet(Crack first)
    {
        CollectedComboState = CollectComboState.Last;
        // Runs up to and including this paver. The null test ends the walk when no paver follows.
        for (Crack? paver = first; paver is not null && paver != NextCrack; paver = paver.NextCrack)
            paver.CashInAtTime = stage.Clock.Time;
        Ground!.LastCollectedComboNumber = CollectedComboNumber;

        // The text shows the whole bonus, and only the flying presents are capped: a bonus of 10
        // sends 6.
        int bonus = stage.Score.CollectedComboScore;
        stage.Score.ShowComboText(Ground, bonus, new Vector3(2 * PresentSide, Height, PaverEnd));
        stage.Game.AddHolidayPresents(
            Math.Min(bonus, MostPresentsFlownToPlayer),
            gotoPlayer: true,
            pos: new Vector3(PresentSide, 0, PaverMiddle),
            timeToFly: 0.4f,
            timeForSpawn: 0.3f
        );
    }
}
