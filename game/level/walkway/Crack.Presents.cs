using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Level;

// Presents, which are collected in one set for each checkpoint section.
public sealed partial class Crack
{
    const int MostPresentsFlownToPlayer = 6;

    /// <summary>The x of the middle of the present's half, on a paver one unit wide.</summary>
    float presentSide => presentType == HalfPaverType.LEFT ? -0.25f : 0.25f;

    bool isPresentWaiting => isPresentPaver && presentCollectedAtTime < 0;

    int section => (int)(maxPos / World.Instance.checkpointLength);

    /// <summary>Judges the present just collected here; true when it completes its section's set.</summary>
    public bool CheckCollectedCombo()
    {
        collectedComboNumber = ground!.lastCollectedComboNumber + 1;

        if (FindFirstPresentBehind(out bool missedOne) is not { } first)
        {
            collectedComboState = CollectComboState.FIRST;
            return false;
        }

        if (missedOne || collectedComboFailed)
        {
            for (Crack? paver = first; paver != this && IsInMySection(paver); paver = paver.nextCrack)
                paver.collectedComboFailed = true;
            ground.lastCollectedComboNumber = 0;
            return false;
        }

        if (HasPresentAhead())
        {
            collectedComboState = CollectComboState.MID;
            return false;
        }

        CompleteSet(first);
        return true;
    }

    /// <summary>Fails the section's set when this foot has just walked past a present on its own side.</summary>
    public void CheckCollectedFailed(Foot foot)
    {
        if (prevCrack is not { isPresentWaiting: true } passed || passed.presentType != HalfUnder(foot))
            return;

        for (Crack? paver = this; IsInMySection(paver); paver = paver.prevCrack)
            paver.collectedComboFailed = true;
        ground!.lastCollectedComboNumber = 0;
    }

    void StepAmongPresents(Foot foot)
    {
        if (!isPresentPaver)
            CheckCollectedFailed(foot);
        else if (isPresentWaiting && presentType == HalfUnder(foot))
            CollectPresent();
    }

    void CollectPresent()
    {
        GlobalReferences references = GlobalReferences.Instance;
        presentCollectedAtTime = Clock.Time;
        references.presentCollectSounds.PlayNextSound(AudioMixerType.Foley, 1);
        Score.Instance.m_collectedScore++;
        bool completedSet = CheckCollectedCombo();

        SceneObject? sparkle = PlaceEffect(references.presentCollectParticle, new Vector3(presentSide, 0, paverMiddle));
        int setsInARow = ground!.lastCollectedComboNumber;
        if (setsInARow != 0 && sparkle?.GetInChildren<ParticleSystem>() is { } particles)
        {
            int thisSet = completedSet ? setsInARow : setsInARow + 1;
            particles.Colours = [Game.Instance.GetColorForCombo(StepsPerBonus * thisSet)];
        }
    }

    bool IsInMySection([NotNullWhen(true)] Crack? paver) => paver?.section == section;

    Crack? FindFirstPresentBehind(out bool missedOne)
    {
        Crack? first = null;
        missedOne = false;
        for (Crack? paver = prevCrack; IsInMySection(paver) && paver.maxPos >= 0; paver = paver.prevCrack)
        {
            if (!paver.isPresentPaver)
                continue;
            first = paver;
            missedOne |= paver.isPresentWaiting;
        }
        return first;
    }

    bool HasPresentAhead()
    {
        for (Crack? paver = nextCrack; IsInMySection(paver); paver = paver.nextCrack)
        {
            if (paver.isPresentPaver)
                return true;
        }
        return false;
    }

    void CompleteSet(Crack first)
    {
        collectedComboState = CollectComboState.LAST;
        for (Crack? paver = first; paver is not null && paver != nextCrack; paver = paver.nextCrack)
            paver.cashInAtTime = Clock.Time;
        ground!.lastCollectedComboNumber = collectedComboNumber;

        int bonus = Score.Instance.CollectedComboScore;
        Score.Instance.ShowComboText(ground, bonus, new Vector3(2 * presentSide, Height, paverEnd));
        Game.Instance.AddHolidayPresents(
            Math.Min(bonus, MostPresentsFlownToPlayer),
            gotoPlayer: true,
            pos: new Vector3(presentSide, 0, paverMiddle),
            timeToFly: 0.4f,
            timeForSpawn: 0.3f
        );
    }
}
