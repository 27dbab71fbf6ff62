namespace Wendlestrut.UI;

/// <summary>Gives a remote's focus to one of a panel's controls as soon as the panel shows.</summary>
public sealed class FocusChildSelectableWhenEnabled : Component
{
    /// <summary>The control to prefer when none of the panel's is remembered.</summary>
    public SceneObject? Initial { get; set; }

    bool hasFocusedChild;
    bool clearHistoryBeforeNextEnable;

    public void ClearHistoryBeforeNextEnable() => clearHistoryBeforeNextEnable = true;

    protected override void OnEnable() => hasFocusedChild = false;

    protected override void OnFrame()
    {
        if (
            hasFocusedChild
            || Stage.TVOSInputModule is not { } remote
            || Utils.MinAbsElement(Transform.LocalScale) <= 0
        )
            return;

        if (clearHistoryBeforeNextEnable)
        {
            clearHistoryBeforeNextEnable = false;
            remote.ClearSelectionHistoryOnChildren(Owner);
            remote
                .GetPreviouslySelectedItem(Initial?.Get<Selectable>(), createIfNotThere: true)
                ?.LastSelectedAtTime = TVOSInputModule.PreferredTime;
        }
        hasFocusedChild = remote.LookForSelecable(Owner, Initial) is not null;
    }
}
