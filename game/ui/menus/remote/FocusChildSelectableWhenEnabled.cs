namespace Wendlestrut.UI;

/// <summary>Gives a remote's focus to one of a panel's controls as soon as the panel shows.</summary>
public sealed class FocusChildSelectableWhenEnabled : Component
{
    /// <summary>The control to prefer when none of the panel's is remembered.</summary>
    public SceneObject? initial;

    bool hasFocusedChild;
    bool m_clearHistoryBeforeNextEnable;

    public void ClearHistoryBeforeNextEnable() => m_clearHistoryBeforeNextEnable = true;

    protected override void OnEnable() => hasFocusedChild = false;

    protected override void OnFrame()
    {
        if (
            hasFocusedChild
            || TVOSInputModule.current is not { } remote
            || Utils.MinAbsElement(Transform.LocalScale) <= 0
        )
            return;

        if (m_clearHistoryBeforeNextEnable)
        {
            m_clearHistoryBeforeNextEnable = false;
            remote.ClearSelectionHistoryOnChildren(Owner);
            remote
                .GetPreviouslySelectedItem(initial?.Get<Selectable>(), createIfNotThere: true)
                ?.lastSelectedAtTime = TVOSInputModule.PreferredTime;
        }
        hasFocusedChild = remote.LookForSelecable(Owner, initial) is not null;
    }
}
