/*
 * Remembers when each control last had the focus and picks one when no valid control has it. The
 * module's OnFrame calls KeepSomethingSelected first, which in the menus counts
 * LookForSelectableTimer down and then lets LookForSelecable score the stage's controls by their
 * remembered time. OnFrame ends by stamping the focused control with the unscaled time, so scores
 * are readings of that clock. FocusChildSelectableWhenEnabled runs the same search for one panel.
 */
namespace Wendlestrut.UI;

// The memory of what was selected when, which decides where the focus goes when nothing has it.
public partial class TVOSInputModule
{
    /// <summary>Counts as selected a moment after the start: ahead of anything never selected.</summary>
    public const float PreferredTime = 0.1f;

    /// <summary>
    /// Still above float.MinValue, so a control without a history can win when nothing better is on
    /// offer.
    /// </summary>
    const float NeverSelected = -100;

    readonly List<PreviouslySelectedItem> previouslySelectedItems = [];

    public int LookForSelectableTimer { get; private set; }

    public Selectable? ActiveValidSelectable =>
        EventSystem.Selected?.Get<Selectable>() is { } selectable && IsValidSelectable(selectable) ? selectable : null;

    public static bool IsValidSelectable(Selectable? selectable) =>
        selectable.Exists()
        && selectable is { Interactable: true, IsActiveAndEnabled: true }
        && Utils.MinAbsElement(selectable.Transform.WorldScale) > 0;

    /// <summary>
    /// The longer wait wins: a request for 1 frame leaves a running 3 alone. KeepSomethingSelected
    /// drops the wait once a valid control has the focus.
    /// </summary>
    public void WaitAtLeastThisManyFramesBeforeAttemptingToFindSelectable(int frames) =>
        LookForSelectableTimer = Math.Max(LookForSelectableTimer, frames);

    public void Select(SceneObject target) => EventSystem.Selected = target;

    public void ClearSelection() => EventSystem.Selected = null;

    public PreviouslySelectedItem? GetPreviouslySelectedItem(Selectable? selectable, bool createIfNotThere)
    {
        previouslySelectedItems.RemoveAll(static item => !item.Selectable.Exists());
        foreach (PreviouslySelectedItem item in previouslySelectedItems)
        {
            if (item.Selectable == selectable)
                return item;
        }
        if (!createIfNotThere || !selectable.Exists())
            return null;

        previouslySelectedItems.Add(new PreviouslySelectedItem(selectable));
        return previouslySelectedItems[^1];
    }

    public float GetLastSelectedAtTime(Selectable selectable) =>
        GetPreviouslySelectedItem(selectable, createIfNotThere: false)?.LastSelectedAtTime ?? NeverSelected;

    public void ClearSelectionHistoryOnChildren(SceneObject root) =>
        previouslySelectedItems.RemoveAll(item => !item.Selectable.Exists() || IsAtOrBelow(item.Selectable, root));

    /// <summary>Selects the control that was selected last, or failing that a preferred one, and returns it.</summary>
    public SceneObject? LookForSelecable(SceneObject? onlyAcceptChildrenOf, SceneObject? preferred)
    {
        Selectable? best = null;
        float bestScore = float.MinValue;
        for (int i = 0; i < Stage.Interface.Selectables.Count; i++)
        {
            Selectable candidate = Stage.Interface.Selectables[i];
            if (
                !IsValidSelectable(candidate)
                || (onlyAcceptChildrenOf is not null && !IsAtOrBelow(candidate, onlyAcceptChildrenOf))
            )
                continue;

            // NavigationMode.None scores float.MinValue, which the strict comparison below cannot
            // accept unless the next step lifts it to 0.1. A preferred control that never had the
            // focus thus beats others at -100, but loses to one focused at 12 seconds.
            float score =
                candidate.Navigation == NavigationMode.None ? float.MinValue : GetLastSelectedAtTime(candidate);
            if (candidate.Owner == preferred || candidate.Get<StealFocusWhenEnabled>() is not null)
                score = MathF.Max(score, PreferredTime);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }

        // Makes the next countdown in KeepSomethingSelected reach 0, so the search is repeated
        // then.
        if (best is null)
            LookForSelectableTimer = 1;
        else
            Select(best.Owner);
        return best?.Owner;
    }

    static bool IsAtOrBelow(Selectable selectable, SceneObject root)
    {
        Transform? at = selectable.Transform;
        while (at is not null && at != root.Transform)
            at = at.Parent;
        return at is not null;
    }

    void KeepSomethingSelected()
    {
        if (ActiveValidSelectable is not null)
        {
            LookForSelectableTimer = 0;
            return;
        }

        ClearSelection();
        bool isInMenus = !Stage.Game.CanPause;
        // The timer runs only in the menus, as && skips the decrement during play. A timer of 3
        // searches on the third call.
        if (isInMenus && --LookForSelectableTimer <= 0)
            LookForSelecable(null, null);
    }

    /// <summary>When a control last had the focus.</summary>
    public sealed class PreviouslySelectedItem(Selectable selectable)
    {
        public Selectable Selectable { get; } = selectable;
        /// <summary>
        /// A new entry changes no score until it is stamped.
        /// </summary>
        public float LastSelectedAtTime { get; set; } = NeverSelected;
    }
}
